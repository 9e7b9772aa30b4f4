using Furrowdale.Engine.Tweens;
using Furrowdale.Engine.UI;

namespace Furrowdale.Engine.Tests.UI;

/// <summary>
/// Shapes in windows that grow, shrink, come back or change size: drawn from the pictures they hold, or from halved
/// copies, so that each frame looks as the shape will once at rest.
/// </summary>
public class ShapeScalingTests : UiTest
{
    // A window that opens again starts at the scale its closing left it at. Its shapes are about to grow, so they draw
    // the picture they hold, as they did as it closed, rather than each painting a new one for a single frame.
    [Fact]
    public void AShapeBackInSightAtItsLastScaleDrawsAsItLeft()
    {
        var node = FramedShapeAtRest(800, 400, 0.2f);
        // It shrinks as it closes, and goes.
        foreach (var scale in (float[])[0.7f, 0.5f])
        {
            node.Scale = new(scale, scale);
            Host.Step(1);
            Host.Capture().Dispose();
        }
        node.Scale = new(0.3f, 0.3f);
        Host.Step(1);
        using var left = Host.Capture();
        node.Active = false;
        Host.Step(10);
        Host.Capture().Dispose();
        node.Active = true;
        Host.Step(1);
        using var back = Host.Capture();
        AssertSamePixels(left, back, 820, 460, 1100, 620);
    }

    // Coming back, a window grows to the scale it rested at: its shapes draw the pictures they hold all the way there,
    // and look at once as they did, rather than being painted anew for the growth and then again once at rest.
    [Fact]
    public void AShapeThatGrowsBackToTheScaleItRestedAtLooksAtOnceAsItDid()
    {
        var node = FramedShapeAtRest(800, 400, 0);
        node.Scale = new(0.9f, 0.9f);
        Rested().Dispose();
        using var rested = Host.Capture();
        node.Active = false;
        Host.Step(10);
        Host.Capture().Dispose();
        node.Active = true;
        foreach (var scale in (float[])[0.3f, 0.6f, 0.85f, 0.9f])
        {
            node.Scale = new(scale, scale);
            Host.Step(1);
            Host.Capture().Dispose();
        }
        using var back = Host.Capture();
        AssertSamePixels(rested, back, 560, 340, 1360, 740);
    }

    // A window growing open draws its shapes from copies of their pictures halved to about the size they are seen
    // at, without smoothing: each frame of the growth looks as the shape does when it comes to rest at that size.
    [Theory]
    [InlineData(800, 0.9f, Axis.Vertical)]
    [InlineData(800, 0.45f, Axis.Vertical)]
    [InlineData(1200, 0.2f, Axis.Vertical)]
    [InlineData(800, 0.45f, Axis.Horizontal)]
    [InlineData(1200, 0.2f, Axis.Horizontal)]
    public void AShapeGrowingLooksAsItWillAtRestAtEachSize(int width, float scale, Axis fading)
    {
        // Fading across, it is painted whole; fading down, narrow and drawn out.
        var style = new ShapeStyle(new ColorRamp(Color.White, Color.Yellow, fading), 24)
        {
            Stroke = Color.Blue,
            StrokeWidth = 6,
            Shadow = Color.Black with { A = 0.35f },
            ShadowBlur = 12,
        };
        var node = Show(Ui.Shape(style).Sized(width, 400));
        Host.Step(10);
        Host.Capture().Dispose();
        node.Scale = new(scale * 0.97f, scale * 0.97f);
        Host.Step(1);
        Host.Capture().Dispose();
        node.Scale = new(scale, scale);
        Host.Step(1);
        using var growing = Host.Capture();
        using var still = Rested();

        // Its stroke and its fill in the same places, within a pixel, and of much the same colours all over.
        Assert.Equal(Outline(still), Outline(growing), (x, y) => Math.Abs(x - y) <= 1);
        var (left, right) = (960 - (int)(width * scale / 2) - 20, 960 + (int)(width * scale / 2) + 20);
        var (top, bottom) = (540 - (int)(200 * scale) - 20, 540 + (int)(200 * scale) + 20);
        Assert.InRange(MeanDifference(growing, still, left, right, top, bottom), 0, 4 / 255.0);

        // Where the stroke begins and ends along the middle row and column.
        static int[] Outline(Texture picture)
        {
            bool Stroke(int x, int y) => picture.GetPixel(x, y) is var c && c.B > 0.6f && c.R < 0.5f;
            var row = Enumerable.Range(0, 1920).Where(x => Stroke(x, 540)).ToList();
            var column = Enumerable.Range(0, 1080).Where(y => Stroke(960, y)).ToList();
            return [row[0], row[^1], column[0], column[^1]];
        }
    }

    // Shapes that come back smaller than they were ever seen make their halved copies over the first frames, a few in
    // each; those that wait are drawn smoothed from the picture meanwhile, and look much as they will at rest.
    [Fact]
    public void ShapesWaitingForTheirHalvedCopiesLookMuchAsTheyWillAtRest()
    {
        Color[] fills = [Color.Yellow, Color.Green, Color.Red];
        var shapes = fills
            .Select(
                (fill, i) =>
                    Ui.Shape(
                            new ShapeStyle(new ColorRamp(Color.White, fill, Axis.Horizontal), 24)
                            {
                                Stroke = Color.Blue,
                                StrokeWidth = 6,
                            }
                        )
                        .Sized(900, 300)
                        .At(0, 350 * (i - 1))
            )
            .ToArray();
        var group = Show(Ui.Box(shapes).Sized(1000, 1000));
        Host.Step(10);
        Host.Capture().Dispose();
        group.Scale = new(0.3f, 0.3f);
        Host.Step(1);
        using var growing = Host.Capture();
        using var still = Rested();

        // Of much the same colours all over, if a little softer where smoothed: a shape drawn from another's picture,
        // or from the wrong part of its own, would be far off over a third of the area.
        Assert.InRange(MeanDifference(growing, still, 960 - 160, 960 + 160, 540 - 170, 540 + 170), 0, 6 / 255.0);
    }

    // A window whose content changes takes another size once: its frame is pictured at the new size at once, and shows
    // from the first frame as it will once settled, rather than being painted afresh in every frame until then.
    [Fact]
    public void AShapeResizedOnceShowsAtOnceAsItWillOnceSettled()
    {
        var node = FramedShapeAtRest(600, 400, 0.3f);
        node.Height = 300;
        Host.Step(1);
        using var first = Host.Capture();
        using var settled = Rested();
        AssertSamePixels(settled, first, 620, 350, 1300, 730);
    }

    // The mean over a rectangle of the largest difference in any channel, pixel by pixel.
    static double MeanDifference(Texture one, Texture other, int left, int right, int top, int bottom)
    {
        double off = 0;
        for (var y = top; y < bottom; y++)
        for (var x = left; x < right; x++)
        {
            var (a, b) = (one.GetPixel(x, y), other.GetPixel(x, y));
            off += Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));
        }
        return off / ((right - left) * (bottom - top));
    }

    // A window's first frame pictures its shapes at the size they will rest at, and the copies at a half and a quarter
    // that its growth starts from: the larger windows' took 2-6 ms of that frame's main thread. Other threads paint
    // them while the frame is recorded; each frame of the growth is the same, pixel for pixel, as when every shape
    // painted its own as it was drawn.
    [Fact]
    public void ShapesPaintedAheadOfAWindowsFirstFrameAreTheSamePixelsAsThosePaintedInIt()
    {
        var limit = UiShape.PixelLimit;
        try
        {
            // Kept no longer than they are drawn, the pictures of one growth are not there for the next.
            UiShape.PixelLimit = 1;
            AssertPaintedAheadAsInTheFrame(GrowthFrames, ahead: 4);
        }
        finally
        {
            UiShape.PixelLimit = limit;
        }

        // The pixels of each frame of a window's growth: its frame fading down, drawn out from a narrow picture, a
        // glossy button, one fading across and a leaf of a path; and how many were taken from other threads.
        (List<byte[]> Frames, int TakenAhead) GrowthFrames()
        {
            var window = Ui.Shape(Framed with { ShadowBlur = 20 })
                .Sized(1400, 800)
                .Holding(
                    Ui.Row(
                        20,
                        Ui.Shape(
                                new ShapeStyle(new ColorRamp(Color.Green, new Color(0.1f, 0.5f, 0.1f)), 30)
                                {
                                    Gloss = 0.5f,
                                    Lip = 8,
                                    Stroke = Color.Blue,
                                    StrokeWidth = 3,
                                }
                            )
                            .Sized(300, 90),
                        Ui.Shape(new ShapeStyle(new ColorRamp(Color.Red, Color.Yellow, Axis.Horizontal), 12))
                            .Sized(260, 260),
                        Ui.Shape(
                                new ShapeStyle(new ColorRamp(Color.Green, Color.Green))
                                {
                                    Path = "M50 0 C90 30 90 70 50 100 C10 70 10 30 50 0 Z",
                                }
                            )
                            .Sized(120, 200)
                    )
                );
            window.Scale = new(0.06f);
            var taken = UiShape.TakenAhead;
            var frames = DrawnGrowingOpen(window);
            return (frames, UiShape.TakenAhead - taken);
        }
    }

    // A window's frame: a stroked, shadowed shape, shown and drawn until it has come to rest.
    UiNode FramedShapeAtRest(float width, float height, float at)
    {
        var node = Show(Ui.Shape(Framed).Sized(width, height).At(at, at));
        Rested().Dispose();
        return node;
    }

    // Drawn ten frames on, where a shape that has come to rest is pictured at its size, and ten frames after that, from
    // that picture.
    Texture Rested()
    {
        Host.Step(10);
        Host.Capture().Dispose();
        Host.Step(10);
        return Host.Capture();
    }
}
