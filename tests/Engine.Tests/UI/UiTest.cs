using Furrowdale.Engine.Tweens;
using Furrowdale.Engine.UI;
using SkiaSharp;

namespace Furrowdale.Engine.Tests.UI;

/// <summary>A headless host with one canvas; fails a test that logged an error.</summary>
public abstract class UiTest : IDisposable
{
    protected UiTest() => Root = Stage.Root.AddChild(Ui.Canvas());

    protected HeadlessHost Host { get; } = new();
    protected UiNode Root { get; }

    /// <summary>A window's frame: white fading down to yellow, round-cornered, stroked in blue and shadowed.</summary>
    protected static readonly ShapeStyle Framed = new(new ColorRamp(Color.White, Color.Yellow), 24)
    {
        Stroke = Color.Blue,
        StrokeWidth = 4,
        Shadow = Color.Black with { A = 0.35f },
        ShadowBlur = 12,
    };

    /// <summary>The frame thick and glossy, as a large button's.</summary>
    protected static readonly ShapeStyle Glossy = Framed with { Lip = 6, Gloss = 0.4f };

    protected static UiNode Block(float width, float height, Color? color = null) =>
        Ui.Shape(new(color ?? Color.White)).Sized(width, height);

    protected static Vector2 Center(UiNode node) => UiSystem.ScreenCenter(node);

    protected UiNode Show(UiNode node)
    {
        node.SetParent(Root);
        Host.Step(2);
        return node;
    }

    /// <summary>Asserts that two pictures of the screen match pixel for pixel on every other row of a box.</summary>
    protected static void AssertSamePixels(Texture expected, Texture actual, int left, int top, int right, int bottom)
    {
        for (var y = top; y < bottom; y += 2)
        for (var x = left; x < right; x++)
            Assert.Equal((x, y, expected.GetPixel(x, y)), (x, y, actual.GetPixel(x, y)));
    }

    /// <summary>
    /// Asserts that a window's growth drawn with pictures painted ahead on other threads, as many as given, is the same
    /// in each frame, pixel for pixel, as the growth drawn with every picture painted in its frame and none ahead.
    /// </summary>
    protected static void AssertPaintedAheadAsInTheFrame(Func<(List<byte[]> Frames, int TakenAhead)> growth, int ahead)
    {
        PaintedAhead.IsAwaited = true;
        try
        {
            var (paintedAhead, takenAhead) = growth();
            PaintedAhead.IsOn = false;
            var (inFrame, takenInFrame) = growth();
            Assert.Equal((ahead, 0), (takenAhead, takenInFrame));
            for (var frame = 0; frame < paintedAhead.Count; frame++)
                Assert.True(paintedAhead[frame].SequenceEqual(inFrame[frame]), $"Frame {frame} of the growth differs.");
        }
        finally
        {
            (PaintedAhead.IsAwaited, PaintedAhead.IsOn) = (false, true);
        }
    }

    /// <summary>
    /// The pixels of the first twelve frames of a window that grows open from the scale it stands at, as a window's
    /// frame does, with an overshoot over ten frames; the window goes once they are drawn.
    /// </summary>
    protected List<byte[]> DrawnGrowingOpen(UiNode window)
    {
        window.SetParent(Root);
        window.TweenScale(1, 10 / (float)FrameLoop.TargetFrameRate).WithEase(Ease.OutBack);
        var frames = new List<byte[]>();
        using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
        for (var frame = 0; frame < 12; frame++)
        {
            Host.StepDrawn(surface);
            using var image = surface.Snapshot();
            using var pixels = image.PeekPixels();
            frames.Add(pixels.GetPixelSpan().ToArray());
        }
        window.Destroy();
        Host.Step(1);
        return frames;
    }

    /// <summary>
    /// Grows a node open again and again, as a window does, its frames falling at other moments of the growth each
    /// time; after each opening it is drawn at rest a moment, measured, and put out of sight. What each measure read.
    /// </summary>
    protected List<long> OpenAgainAndAgain(UiNode node, int seed, Func<long> measure, int openings = 30)
    {
        var random = new Random(seed);
        var kept = new List<long>();
        for (var opening = 0; opening < openings; opening++)
        {
            var time = (float)random.NextDouble() / 18;
            for (; time < 1.2f; time += 1 / 18f * (0.7f + 0.6f * (float)random.NextDouble()))
            {
                node.Scale = new(Ease.OutBack.At(Math.Min(time, 1)));
                Host.Step(1);
                Host.Capture().Dispose();
            }
            node.Scale = Vector2.One;
            for (var frame = 0; frame < 10; frame++)
            {
                Host.Step(1);
                Host.Capture().Dispose();
            }
            kept.Add(measure());
            node.Active = false;
            Host.Step(20);
            node.Active = true;
        }
        return kept;
    }

    public void Dispose()
    {
        var errors = Host.Errors.ToList();
        Host.Dispose();
        Assert.Empty(errors);
    }
}
