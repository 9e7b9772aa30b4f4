using System.Runtime.CompilerServices;
using Furrowdale.Engine.UI;
using SkiaSharp;

namespace Furrowdale.Engine.Tests.UI;

/// <summary>Shapes' pictures moved to the graphics card: drawn there as they were from memory, and kept only there.</summary>
public class ShapesOnCardTests : CardTest
{
    static readonly ShapeStyle Leaf = new(new ColorRamp(Color.Green, Color.Yellow, Axis.Horizontal))
    {
        Path = "M50 0 C90 20 100 60 50 100 C0 60 10 20 50 0 Z",
        Stroke = Color.Black,
        StrokeWidth = 3,
    };

    // A picture whole, a wide frame drawn out from its ends and its middle's rows, a path; at rest on whole pixels,
    // turned, and seen small while it grows, from a halved copy.
    [Theory]
    [InlineData("framed", 300, 200, 1f, 0f)]
    [InlineData("framed", 1200, 300, 1f, 0f)]
    [InlineData("framed", 1200, 300, 0.3f, 0f)]
    [InlineData("framed", 300, 200, 0.45f, 0f)]
    [InlineData("framed", 300, 200, 1f, 10f)]
    [InlineData("leaf", 240, 320, 1f, 0f)]
    [InlineData("leaf", 240, 320, 0.2f, 0f)]
    public void AShapeDrawnFromTheCardLooksAsDrawnFromMemory(
        string look,
        int width,
        int height,
        float scale,
        float turn
    )
    {
        using var card = Card();
        using var surface = card.Surface();
        var node = Show(Ui.Shape(out var shape, look == "leaf" ? Leaf : Glossy).Sized(width, height));
        Host.Step(10);
        // Seen at another scale from the next frame on, as while it grows, before it is pictured again at rest.
        (node.Scale, node.Rotation) = (new(scale), turn);
        Host.Step(1);

        var fromMemory = Drawn(surface, null);
        var inMemory = shape.Pictures.ToList();
        Assert.DoesNotContain(true, inMemory.Select(picture => picture.IsTextureBacked));
        var fromCard = Drawn(surface, card.Context);
        Assert.True(fromMemory.SequenceEqual(fromCard), "The shape looks otherwise drawn from the card.");

        // What was drawn is on the card now, and its copy in memory is freed; nothing else moved.
        var moved = inMemory.Where(picture => !shape.Pictures.Contains(picture)).ToList();
        Assert.NotEmpty(moved);
        Assert.Equal(moved.Select(_ => 0L), moved.Select(picture => (long)picture.Handle));
        Assert.Equal(moved.Count, shape.Pictures.Count(picture => picture.IsTextureBacked));
        Assert.True(fromCard.SequenceEqual(Drawn(surface, card.Context)), "The shape looks otherwise drawn again.");
    }

    // A picture that the cache lets go of is freed once no shape draws it; one that a shape still holds is drawn on.
    [Fact]
    public void APictureLetGoIsFreedOnceNoShapeHoldsIt()
    {
        using var card = Card();
        using var surface = card.Surface();
        var limit = UiShape.PixelLimit;
        try
        {
            UiShape.PixelLimit = 100_000;
            var gone = DrawnAndDestroyed(surface, card.Context, Color.Red);
            var kept = Show(Ui.Shape(out var shape, Diamond(Color.Green)));
            kept.Sized(200, 200).At(-400, 0);
            Host.Step(10);
            Drawn(surface, card.Context);
            var keptPictures = shape.Pictures.ToList();
            // The next, larger than both, has the cache let go of them.
            Show(Ui.Shape(Diamond(Color.White)).Sized(300, 300).At(400, 0));
            Host.Step(10);
            Drawn(surface, card.Context);
            GC.Collect();
            GC.WaitForPendingFinalizers();
            Host.Step(40);

            Assert.Equal(gone.Select(_ => true), gone.Select(picture => picture.Handle == 0));
            Assert.Equal(keptPictures.Select(_ => true), keptPictures.Select(picture => picture.Handle != 0));
            Assert.True(keptPictures.SequenceEqual(shape.Pictures), "The shape that is kept has other pictures.");
            Drawn(surface, card.Context);
            using var pixel = new SKBitmap(1, 1);
            Assert.True(surface.ReadPixels(pixel.Info, pixel.GetPixels(), pixel.RowBytes, 960 - 400, 540));
            Assert.Equal((SKColor)Color.Green, pixel.GetPixel(0, 0));
        }
        finally
        {
            UiShape.PixelLimit = limit;
        }
    }

    // Apart, so that nothing of the shape stays reachable from the test once it is destroyed.
    [MethodImpl(MethodImplOptions.NoInlining)]
    List<SKImage> DrawnAndDestroyed(SKSurface surface, GRContext context, Color color)
    {
        var node = Show(Ui.Shape(out var shape, Diamond(color)).Sized(200, 200));
        Host.Step(10);
        Drawn(surface, context);
        var pictures = shape.Pictures.ToList();
        Assert.Contains(true, pictures.Select(picture => picture.IsTextureBacked));
        node.Destroy();
        Host.Step(1);
        return pictures;
    }

    static ShapeStyle Diamond(Color color) =>
        new(color)
        {
            Path = "M50 0 L100 50 L50 100 L0 50 Z",
            Stroke = Color.Blue,
            StrokeWidth = 4,
        };
}
