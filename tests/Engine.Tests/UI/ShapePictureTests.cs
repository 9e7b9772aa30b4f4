using Furrowdale.Engine.UI;

namespace Furrowdale.Engine.Tests.UI;

/// <summary>The pictures that shapes are drawn from: shared, drawn out wide as one whole, on whole pixels.</summary>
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
    public void AShapeTooTallToPictureSharplyIsPaintedWhole()
    {
        // As tall as the bubble of a text of a megabyte: a picture of it would be two pixels wide.
        Show(Ui.Shape(new(Color.Red) { Stroke = Color.Blue, StrokeWidth = 10 }).Sized(400, 600_000));
        Host.Step(10);
        using var picture = Host.Capture();
        Assert.Equal(
            (Color.Blue, Color.Red, Color.Red),
            (picture.GetPixel(765, 540), picture.GetPixel(780, 540), picture.GetPixel(1140, 540))
        );
    }

    [Fact]
    public void AShapeIsPicturedOnlyOnceItsShadowReachesTheScreen()
    {
        // Below the bottom edge, as the build panel's board while the panel slides, within the margin that a text is
        // drawn in for what stands out of its rectangle; under a window's shade, over which the interface is drawn
        // straight rather than kept.
        Show(Block(1920, 1080, Color.White with { A = 0.5f }));
        var style = new ShapeStyle(Color.Red) { Shadow = Color.Black, ShadowBlur = 8 };
        var node = Show(Ui.Shape(out var shape, style).Sized(400, 100).At(0, -540 - 50 - 40));
        Host.Capture().Dispose();
        Assert.Empty(shape.Pictures);

        // Its top 4 below the edge, its blurred shadow, moved 4 up, reaches onto the screen.
        node.Position = new(0, -540 - 50 - 4);
        using var picture = Host.Capture();
        Assert.NotEmpty(shape.Pictures);
        Assert.True(picture.GetPixel(960, 0.5f).R < picture.GetPixel(100, 0.5f).R);
    }

    [Fact]
    public void WideShapeDrawnOutFromItsEndsLooksAsOnePaintedWhole()
    {
        // Narrow enough to be painted whole, and wide enough to be drawn out from the same ends.
        const int Whole = 168;
        const int Wide = 1200;
        var node = Show(Ui.Shape(Glossy).Sized(Whole, 200));
        Host.Step(10);
        var (left, right) = Ends(Whole);
        node.Width = Wide;
        Host.Step(10);
        var (wideLeft, wideRight) = Ends(Wide);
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
        var style = Glossy with { Fill = new ColorRamp(Color.White, Color.Yellow with { A = 0.5f }) };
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
        var node = Show(Ui.Shape(Framed).Sized(width, 200).At(0.2f, 0.2f));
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
}
