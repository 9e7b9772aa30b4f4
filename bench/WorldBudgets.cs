using System.Diagnostics;
using Furrowdale.Engine;
using Furrowdale.Engine.Rendering;
using Furrowdale.Engine.Scene;
using Furrowdale.Objects;
using Furrowdale.World;
using SkiaSharp;

namespace Furrowdale.Bench;

/// <summary>What a frame of the large village costs.</summary>
static class WorldBudgets
{
    const int Frames = 1220;

    /// <summary>The median milliseconds of a frame whose drawing calls do nothing.</summary>
    [Budget("frame-cpu", 3)]
    static double Median() => FrameTimes()[Frames / 2];

    /// <summary>The same at the 99th percentile.</summary>
    [Budget("frame-cpu-99", 8)]
    static double Worst() => FrameTimes()[Frames * 99 / 100];

    /// <summary>Bytes allocated by a frame in which nobody touches the game: the mean over a minute of play.</summary>
    /// <remarks>
    /// The minute from the village's thirtieth second, whatever the machine's speed: a warm-up for a time ended
    /// earlier on a quiet machine than on a busy one, and some 20 seconds measured after it held the arrivals of the
    /// village's 33rd second (a character's views and the commands they send, some 230 kB in all) in one run and not
    /// in the next, which read 170 bytes or 400.
    /// </remarks>
    [Budget("frame-alloc", 256)]
    static double Allocation()
    {
        using var village = new LargeVillage();
        using var canvas = new SKNoDrawCanvas(Screen.Width, Screen.Height);
        return Measure.AllocatedBytes(() => village.Frame(canvas), rounds: 60 * 60, warmUpRuns: 30 * 60);
    }

    /// <summary>A whole frame, against a bare loop that draws the sprites that are in sight.</summary>
    /// <remarks>
    /// At its goal of 0.16: 0.10-0.14 in pairs run in turn on three pinned cores at a load of 7-14, where main before
    /// the sprites painted straight read 0.16-0.18. On processors with AVX2 but not AVX-512, which paint them straight
    /// 8 pixels at a time, 0.12-0.13 against 0.15-0.16 with the canvas painting them (three pairs, load 11-21), and
    /// 0.110-0.123 against 0.144-0.159 with that painting compiled optimised at its first call (three pairs, load 8-9).
    /// </remarks>
    [Budget("frame-draw", 0.16)]
    static double Drawing()
    {
        using var village = new LargeVillage();
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        return Measure.Ratio(() => village.Frame(surface.Canvas), BareLoop(surface.Canvas));
    }

    /// <summary>A frame with four times the objects, all the new ones out of sight, against one without them.</summary>
    /// <remarks>
    /// A frame repaints only where something changed, so what it costs swings with where the walkers happen to be.
    /// The objects are therefore added and taken away again round by round, and each frame with them is set against
    /// a neighbouring frame without them, the two in turn taking the lead, each after the collection of what the
    /// change made or let go.
    /// The limit is 1.25. It stood at 1.5, for the far objects seemed to cost some 0.7-1 ms: that was the twins of the
    /// villagers among them, who had walked into sight by the time their twins came and stood there, over a hundred
    /// drawn and animated, and every fifth frame painted whole as their animations changed more places than the kept
    /// picture notes in a frame (1.25-1.38 in ten runs). With objects alone, and their twins checked to be out of
    /// sight, it reads 0.99-1.15 in 21 runs on three pinned cores at a load of 8-20; the rest lies in the first frames
    /// after a switch (1.02 over frames long after it), and the limit leaves a margin over what a loaded machine reads.
    /// </remarks>
    [Budget("off-screen", 1.25)]
    static double OffScreen()
    {
        using var village = new LargeVillage();
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        // Objects only: a villager far away now walks into sight later in the run, and his twins, standing where he
        // was when they came, would be drawn there.
        var far = Stage
            .FindAll<LocationEntityView>()
            .FindAll(view => view is ObjectView && view.isOffScreen && view.entityModel.state != null);
        var world = LocationViewController.worldView!;
        var twins = new List<LocationEntityView>();
        return Measure.ToggledRatio(
            () => village.Frame(surface.Canvas),
            switchOn: () =>
            {
                for (var i = 0; i < 3 * LargeVillage.ObjectCount; i++)
                    twins.Add(world.AddEntityView(new Twin(far[i % far.Count].entityModel)));
                if (twins.Find(twin => !twin.isOffScreen) is { } near)
                    throw new InvalidOperationException(
                        $"A twin of the far {((Twin)near.entityModel).Of.GetType().Name} stands in sight."
                    );
            },
            switchOff: () =>
            {
                foreach (var twin in twins)
                    world.RemoveEntityView(twin);
                twins.Clear();
            }
        );
    }

    static double[] FrameTimes()
    {
        using var village = new LargeVillage();
        return FrameTimes(village);
    }

    /// <summary>
    /// The milliseconds of each of many frames, whose drawing calls do nothing, lowest first; what the player does
    /// between frames is not counted.
    /// </summary>
    public static double[] FrameTimes(LargeVillage village, Action? betweenFrames = null)
    {
        using var canvas = new SKNoDrawCanvas(Screen.Width, Screen.Height);
        Measure.Milliseconds(() =>
        {
            betweenFrames?.Invoke();
            village.Frame(canvas);
        });
        var times = new double[Frames];
        foreach (ref var time in times.AsSpan())
        {
            betweenFrames?.Invoke();
            var start = Stopwatch.GetTimestamp();
            village.Frame(canvas);
            time = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return [.. times.Order()];
    }

    static Action BareLoop(SKCanvas canvas)
    {
        var camera = Camera.Main;
        var toDevice = camera.ViewMatrix * new System.Numerics.Matrix3x2(1, 0, 0, -1, 0, Screen.Height);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);
        var sprites = Stage
            .FindAll<SpriteRenderer>()
            .Where(renderer => renderer.Sprite != null && renderer.Bounds.Overlaps(camera.VisibleRect))
            .Select(renderer => (Sprite: renderer.Sprite!, Target: renderer.Bounds.Transform(toDevice).ToSkia()))
            .ToArray();
        return () =>
        {
            canvas.Clear(SKColors.Black);
            foreach (var (sprite, target) in sprites)
                canvas.DrawImage(sprite.Texture.Image, sprite.Source, target, sampling);
        };
    }

    /// <summary>Looks like another entity, and stands where it does.</summary>
    sealed class Twin(LocationEntityModel other)
        : LocationEntityModel(0, null, other.isoX, other.isoY, other.isoWidth, other.isoHeight)
    {
        public LocationEntityModel Of => other;

        public override Data.GraphicStateData? GetGraphicState() => other.state;

        public override ViewRenderer GetViewRenderer(Node parentLayer) => new TwinRenderer(this);
    }

    sealed class TwinRenderer(Twin twin) : ViewRenderer(twin)
    {
        public override LocationEntityView Render() => Show(new Node("Twin", null).Add<LocationEntityView>());
    }
}
