/*
 * Compares drawing the same sprites through the engine's scene and by direct canvas calls, and
 * measures what an unchanging frame allocates. The scene side moves its nodes and plays a whole
 * frame; the bare side works out each rectangle from the same homes and drift, so what differs is
 * the scene's own work. Frames go through `DrawFrame`, which turns an engine error into an
 * exception.
 */
using System.Numerics;
using Furrowdale.Engine;
using Furrowdale.Engine.Rendering;
using Furrowdale.Engine.Scene;
using SkiaSharp;

namespace Furrowdale.Bench;

/// <summary>What the scene costs on top of the drawing itself.</summary>
static class DrawingBudgets
{
    const int SpriteCount = 5000;
    const int SpriteSize = 32;

    /// <summary>Moving sprites drawn through the scene, against a bare loop that draws the same.</summary>
    [Budget("sprites", 1.2)]
    static double Sprites()
    {
        using var host = new HeadlessHost();
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        var canvas = surface.Canvas;
        var sprite = Ball();
        var nodes = Scatter(sprite);
        // Start positions kept apart from the nodes, so that each frame's drift is added to them
        // afresh and does not build up.
        var homes = Array.ConvertAll(nodes, node => node.Position);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);
        return Measure.Ratio(ThroughScene, Bare);

        // Frame 45 gives 45 % 20 + 0.25 = 5.25 on both axes, and frame 60 starts again at 0.25.
        static Vector2 Drift() => new(Clock.Frame % 20 + 0.25f);

        void ThroughScene()
        {
            var drift = Drift();
            for (var i = 0; i < nodes.Length; i++)
                nodes[i].Position = homes[i] + drift;
            DrawFrame(host, canvas);
        }

        void Bare()
        {
            canvas.Clear(SKColors.Black);
            var offset = Drift() + Screen.Size / 2;
            foreach (var home in homes)
            {
                // Homes count from the screen's centre with y upwards, the canvas from its top
                // left with y downwards: home (0, 0) with a drift of 5.25 lands 5.25 right of the
                // centre and 5.25 above it.
                var (x, y) = (home.X + offset.X, Screen.Height - home.Y - offset.Y);
                var target = SKRect.Create(x - SpriteSize / 2, y - SpriteSize / 2, SpriteSize, SpriteSize);
                canvas.DrawImage(sprite.Texture.Image, sprite.Source, target, sampling);
            }
        }
    }

    /// <summary>Bytes allocated by a frame in which nothing changes.</summary>
    [Budget("idle-alloc", 256)]
    static double IdleAllocation()
    {
        using var host = new HeadlessHost();
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        Scatter(Ball());
        UiBudgets.ShowTable(500);
        return Measure.AllocatedBytes(() => DrawFrame(host, surface.Canvas));
    }

    static void DrawFrame(HeadlessHost host, SKCanvas canvas)
    {
        host.Time.Advance(TimeSpan.FromSeconds(1.0 / 60));
        FrameLoop.Step(canvas);
        if (host.Errors is [var error, ..])
            throw new InvalidOperationException(error);
    }

    static Sprite Ball()
    {
        using var paint = new SKPaint { Color = SKColors.Gold, IsAntialias = true };
        const float radius = SpriteSize / 2f;
        return new(
            Texture.Paint(SpriteSize, SpriteSize, canvas => canvas.DrawCircle(radius, radius, radius, paint), 2)
        );
    }

    static Node[] Scatter(Sprite sprite)
    {
        var random = new Random(1);
        var nodes = new Node[SpriteCount];
        for (var i = 0; i < nodes.Length; i++)
        {
            nodes[i] = new("Ball", null) { Position = new(random.Next(-900, 900), random.Next(-480, 480)) };
            // Rising orders match the array order in which the bare loop draws, so overlapping
            // balls cover each other alike on both sides.
            nodes[i].Add(new SpriteRenderer { Sprite = sprite, SortingOrder = i });
        }
        return nodes;
    }
}
