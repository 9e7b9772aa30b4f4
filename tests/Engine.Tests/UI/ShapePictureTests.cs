using Furrowdale.Engine.UI;

namespace Furrowdale.Engine.Tests.UI;

/// <summary>The pictures that shapes are drawn from: shared, kept through resizes, and settled on whole pixels.</summary>
public class ShapePictureTests : UiTest
{
    [Fact]
    public void CachedShapeFollowsItsStyleAndSize()
    {
        var node = Show(Ui.Shape(out var shape, new(Color.Red) { Stroke = Color.Blue, StrokeWidth = 10 }).Sized(100));
        Assert.Equal(Color.Blue, Host.Capture().GetPixel(1005, 540));
        (node.Width, shape.Style) = (200, shape.Style with { Fill = Color.Green });
        for (int frame = 0; frame < 2; frame++)
            Assert.Equal(
                (Color.Green, Color.Blue),
                (Host.Capture().GetPixel(1005, 540), Host.Capture().GetPixel(1055, 540))
            );
    }

    [Fact]
    public void WideShapeDrawnOutFromItsEndsLooksAsOnePaintedWhole()
    {
        var style = new ShapeStyle(new ColorRamp(Color.White, Color.Yellow), 24)
        {
            Stroke = Color.Blue,
            StrokeWidth = 4,
            Lip = 6,
            Gloss = 0.4f,
            Shadow = Color.Black with { A = 0.35f },
            ShadowBlur = 12,
        };
        // Narrow enough to be painted whole, and wide enough to be drawn out from the same ends.
        const int whole = 168;
        const int wide = 1200;
        var node = Show(Ui.Shape(style).Sized(whole, 200));
        Host.Step(10);
        var (left, right) = Ends(whole);
        node.Width = wide;
        Host.Step(10);
        var (wideLeft, wideRight) = Ends(wide);
        Assert.Equal(left, wideLeft);
        Assert.Equal(right, wideRight);

        // Columns through the rounded corners, rows from above the shape to its shadow below.
        (List<Color>, List<Color>) Ends(int width)
        {
            using var picture = Host.Capture();
            List<Color> Column(float x) =>
                [.. Enumerable.Range(420, 240).Select(y => Quantized(picture.GetPixel(x, y)))];
            return (
                [.. Column(960 - width / 2 + 6), .. Column(960 - width / 2 + 14)],
                [.. Column(960 + width / 2 - 6), .. Column(960 + width / 2 - 14)]
            );
        }

        static Color Quantized(Color color) =>
            new(
                MathF.Round(color.R * 64),
                MathF.Round(color.G * 64),
                MathF.Round(color.B * 64),
                MathF.Round(color.A * 64)
            );
    }

    // The drawn-out middle of a wide shape, faded or greyed as a window under a dialog is, is of the colours of the
    // middle of one painted whole, row by row.
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.6f, 0f)]
    [InlineData(0.85f, 0.7f)]
    public void WideShapeDrawnOutHasTheMiddleOfOnePaintedWhole(float opacity, float grey)
    {
        var style = new ShapeStyle(new ColorRamp(Color.White, Color.Yellow with { A = 0.5f }), 24)
        {
            Stroke = Color.Blue,
            StrokeWidth = 4,
            Lip = 6,
            Gloss = 0.4f,
            Shadow = Color.Black with { A = 0.35f },
            ShadowBlur = 12,
        };
        List<Color> Middle(int width)
        {
            var node = Show(Ui.Shape(style).Sized(width, 300));
            (node.GetOrAdd<UiGroup>().Opacity, node.GetOrAdd<UiGroup>().Grey) = (opacity, grey);
            Host.Step(10);
            using var picture = Host.Capture();
            node.Destroy();
            return [.. Enumerable.Range(360, 360).Select(y => picture.GetPixel(960, y))];
        }

        var whole = Middle(168);
        var wide = Middle(1200);
        for (var row = 0; row < whole.Count; row++)
            Assert.True(
                new[] { whole[row].R - wide[row].R, whole[row].G - wide[row].G, whole[row].B - wide[row].B }.All(d =>
                    Math.Abs(d) < 1.5f / 255
                ),
                $"row {360 + row}: {wide[row]}, not {whole[row]}"
            );
    }

    // At a window size that scales the interface by a fraction, the joins of the drawn-out middle fall between
    // screen pixels and must not show as seams.
    [Theory]
    [InlineData(1920, 1080, 0)]
    [InlineData(1920, 1080, 0.4f)]
    [InlineData(1440, 810, 0.3f)]
    [InlineData(1366, 768, 0)]
    public void WideShapeIsTheSameAllAlongItsMiddle(int width, int height, float shift)
    {
        var style = new ShapeStyle(new ColorRamp(Color.White, Color.Yellow), 24)
        {
            Stroke = Color.Blue,
            StrokeWidth = 4,
        };
        Host.Resize(width, height);
        Show(Ui.Shape(style).Sized(1200, 200).At(shift, 0));
        Host.Step(10);
        using var picture = Host.Capture();
        float scale = height / 1080f;
        int left = (int)(width / 2 - 560 * scale),
            right = (int)(width / 2 + 560 * scale);
        for (var y = (int)(height / 2 - 90 * scale); y < height / 2 + 90 * scale; y += 7)
        for (var x = left; x < right; x++)
            AssertClose(picture.GetPixel(left, y), picture.GetPixel(x, y), $"at ({x}, {y})");

        // A sampling step differs by a shade at most; a seam lets the black behind show through.
        static void AssertClose(Color expected, Color actual, string where) =>
            Assert.True(
                new[]
                {
                    expected.R - actual.R,
                    expected.G - actual.G,
                    expected.B - actual.B,
                    expected.A - actual.A,
                }.All(d => Math.Abs(d) < 0.02f),
                $"{actual} {where}, not {expected}"
            );
    }

    // At rest, a shape's picture is copied onto whole pixels: a shift by a fraction of a pixel changes nothing, where
    // smoothing it between pixels would blur every edge. A shift by a pixel moves it by one.
    // So too where the interface is scaled a little under its design size, as a window fitted to the screen is.
    [Theory]
    [InlineData(160, 1)]
    [InlineData(1200, 1)]
    [InlineData(600, 0.95f)]
    public void AShapeAtRestLandsOnWholePixels(int width, float scale)
    {
        var style = new ShapeStyle(new ColorRamp(Color.White, Color.Yellow), 24)
        {
            Stroke = Color.Blue,
            StrokeWidth = 4,
            Shadow = Color.Black with { A = 0.35f },
            ShadowBlur = 12,
        };
        var node = Show(Ui.Shape(style).Sized(width, 200).At(0.2f, 0.2f));
        node.Scale = new(scale, scale);
        Host.Step(10);
        // Seen at that scale, and some frames later seen still at it.
        Host.Capture().Dispose();
        Host.Step(10);
        using var still = Host.Capture();
        node.Position += new Vector2(0.1f, -0.1f);
        Host.Step(2);
        using var nudged = Host.Capture();
        node.Position += new Vector2(1, 0);
        Host.Step(2);
        using var moved = Host.Capture();
        for (var y = 400; y < 680; y += 3)
        for (var x = 940 - width / 2; x < 980 + width / 2; x++)
        {
            Assert.Equal(still.GetPixel(x, y), nudged.GetPixel(x, y));
            Assert.Equal(still.GetPixel(x, y), moved.GetPixel(x + 1, y));
        }
    }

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
        for (var y = 460; y < 620; y += 2)
        for (var x = 820; x < 1100; x++)
            Assert.Equal(left.GetPixel(x, y), back.GetPixel(x, y));
    }

    // Coming back, a window grows to the scale it rested at: its shapes draw the pictures they hold all the way there,
    // and look at once as they did, rather than being painted anew for the growth and then again once at rest.
    [Fact]
    public void AShapeThatGrowsBackToTheScaleItRestedAtLooksAtOnceAsItDid()
    {
        var node = FramedShapeAtRest(800, 400, 0);
        node.Scale = new(0.9f, 0.9f);
        for (var rest = 0; rest < 2; rest++)
        {
            Host.Step(10);
            Host.Capture().Dispose();
        }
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
        for (var y = 340; y < 740; y += 2)
        for (var x = 560; x < 1360; x++)
            Assert.Equal(rested.GetPixel(x, y), back.GetPixel(x, y));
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
        Host.Step(10);
        Host.Capture().Dispose();
        Host.Step(10);
        using var still = Host.Capture();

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
        Host.Step(10);
        Host.Capture().Dispose();
        Host.Step(10);
        using var still = Host.Capture();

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
        Host.Step(10);
        Host.Capture().Dispose();
        Host.Step(10);
        using var settled = Host.Capture();
        for (var y = 350; y < 730; y += 2)
        for (var x = 620; x < 1300; x++)
            Assert.Equal(settled.GetPixel(x, y), first.GetPixel(x, y));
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

    // A window's frame: a stroked, shadowed shape, shown and drawn until it has come to rest.
    UiNode FramedShapeAtRest(float width, float height, float at)
    {
        var style = new ShapeStyle(new ColorRamp(Color.White, Color.Yellow), 24)
        {
            Stroke = Color.Blue,
            StrokeWidth = 4,
            Shadow = Color.Black with { A = 0.35f },
            ShadowBlur = 12,
        };
        var node = Show(Ui.Shape(style).Sized(width, height).At(at, at));
        for (var rest = 0; rest < 2; rest++)
        {
            Host.Step(10);
            Host.Capture().Dispose();
        }
        return node;
    }
}
