using Furrowdale.Engine.Assets;
using Furrowdale.Engine.Rendering;
using Furrowdale.Engine.UI;
using SkiaSharp;

namespace Furrowdale.Engine.Tests.UI;

// A window's picture that every drawing showed far comes back at half its texels, and shows the same pixels.
public class SeenFarPictureTests : UiTest
{
    const int Side = 512;

    // Screen pixels a side that the picture is drawn at: from a tenth of a screen pixel to a texel to just under a half.
    [Theory]
    [InlineData(52)]
    [InlineData(130)]
    [InlineData(201)]
    [InlineData(250)]
    public void APictureSeenFarComesBackAtHalfItsTexelsAndDrawsTheSamePixelsAsItsFullTexels(int drawn)
    {
        var (window, picture) = Image(Picture(), drawn);
        using var whole = Shown();
        Assert.Equal(FullBytes, picture.HeldBytes);

        CloseAndOpen(window, picture);
        using var fromCopy = Shown();

        Assert.Equal(FullBytes / 4, picture.HeldBytes);
        Assert.False(picture.IsLetGo);
        Assert.Equal(whole.EncodePng(), fromCopy.EncodePng());
    }

    [Fact]
    public void SeenNearerThanItCameBackTheFullTexelsAreDrawnAndComeBackNextTime()
    {
        var (window, picture) = Image(Picture(), 200);
        Shown().Dispose();
        CloseAndOpen(window, picture);
        Shown().Dispose();
        Assert.Equal(FullBytes / 4, picture.HeldBytes);

        // The window grows with the screen: a texel is now more than half a pixel.
        window.Sized(300, 300);
        using var near = Shown();
        var (reference, _) = Image(Picture(), 300);
        window.Active = false;
        using var expected = Shown();
        Assert.Equal(expected.EncodePng(), near.EncodePng());
        reference.Active = false;
        window.Active = true;

        Assert.Equal(FullBytes, picture.HeldBytes);
        CloseAndOpen(window, picture);
        Shown().Dispose();
        Assert.Equal(FullBytes, picture.HeldBytes);
    }

    // Sliced, a picture is drawn without mipmaps, from its full texels wherever it is seen.
    [Fact]
    public void APictureDrawnSlicedComesBackWhole()
    {
        var (window, picture) = Image(Picture(), 100);
        window.Get<UiImage>()!.Mode = ImageMode.Sliced;
        Shown().Dispose();
        CloseAndOpen(window, picture);
        Shown().Dispose();
        Assert.Equal(FullBytes, picture.HeldBytes);
    }

    // Noise of every colour and opacity, so that no two neighbouring texels are alike.
    static Texture Picture()
    {
        var random = new Random(62);
        using var painted = Texture.Paint(Side, Side, canvas =>
        {
            using var paint = new SKPaint();
            for (var y = 0; y < Side; y += 2)
            for (var x = 0; x < Side; x += 2)
            {
                paint.Color = new SKColor((uint)random.Next());
                canvas.DrawRect(x, y, 2 + random.Next(3), 2 + random.Next(3), paint);
            }
        });
        var picture = AssetDecoder.Decode<Texture>("picture.png", painted.EncodePng(), keepFile: true);
        picture.LetGoWhenUndrawn();
        return picture;
    }

    static long FullBytes => (long)Side * Side * 4;

    // A part of the picture that starts at an odd texel, as a sprite of a sheet may.
    [Fact]
    public void APartOfThePictureSeenFarDrawsTheSamePixelsFromItsCopy()
    {
        var (window, picture) = Image(Picture(), 60, new Rect(new(3, 5), new(301, 297)));
        using var whole = Shown();
        CloseAndOpen(window, picture);
        using var fromCopy = Shown();
        Assert.Equal(FullBytes / 4, picture.HeldBytes);
        Assert.Equal(whole.EncodePng(), fromCopy.EncodePng());
    }

    (UiNode Node, Texture Picture) Image(Texture picture, float side, Rect? part = null)
    {
        var sprite = part is { } rect ? new Sprite(picture, rect, new(0.5f)) : new Sprite(picture);
        var node = Ui.Image(sprite).Sized(side, side);
        node.SetParent(Root);
        return (node, picture);
    }

    Texture Shown()
    {
        Host.Step(1);
        return Host.Capture();
    }

    // As a window closes, its pictures go once the frames have left them undrawn; opening again readies them.
    void CloseAndOpen(UiNode window, Texture picture)
    {
        window.Active = false;
        for (var frame = 0; frame < Texture.UndrawnFrames; frame++)
            Shown().Dispose();
        Texture.HoldUndrawn();
        Texture.LetGoHeld();
        Assert.True(picture.IsLetGo);
        window.Active = true;
        UiImage.PrepareUnder(window);
        Host.Settle();
    }
}
