using Furrowdale.Engine.Assets;
using Furrowdale.Engine.Device;
using Furrowdale.Engine.UI;
using SkiaSharp;

namespace Furrowdale.Engine.Tests.UI;

// A window's pictures, which go from memory once it has closed and come back as they were when it opens again.
public class UndrawnPictureTests : UiTest
{
    [Fact]
    public void PicturesThatTheFramesAfterAClosingLeaveUndrawnGoBackToTheirFilesAndDrawAsBeforeWhenShownAgain()
    {
        var (closed, closedPicture) = Image(Picture(new SKColor(200, 120, 40), marked: true), -300);
        var (_, staying) = Image(Picture(new SKColor(40, 90, 220), marked: true), 0);
        var (unmarked, unmarkedPicture) = Image(Picture(new SKColor(90, 200, 60), marked: false), 300);
        var (late, latePicture) = Image(Picture(new SKColor(230, 60, 180), marked: true), 600);
        Host.Step(2);
        using var before = Host.Capture();

        closed.Active = unmarked.Active = false;
        Frames(Texture.UndrawnFrames - 2);
        // Still on the screen in the last frames, as a panel sliding away is.
        late.Active = false;
        Frames(2);
        Texture.HoldUndrawn();
        Texture.LetGoHeld();

        Assert.True(closedPicture.IsLetGo, "the picture that no frame drew stayed");
        Assert.True(PendingWork.IsIdle, "the picture was packed rather than put back in its file");
        Assert.False(staying.IsLetGo, "the picture on show went");
        Assert.False(unmarkedPicture.IsLetGo, "a picture not marked to go went");
        Assert.False(latePicture.IsLetGo, "a picture drawn in the last frames went");
        Frames(Texture.UndrawnFrames);
        Texture.HoldUndrawn();
        Texture.LetGoHeld();
        Assert.True(latePicture.IsLetGo, "the picture closed last stayed");

        closed.Active = unmarked.Active = late.Active = true;
        Host.Step(1);
        using var again = Host.Capture();
        Assert.False(closedPicture.IsLetGo);
        foreach (var x in (int[])[660, 960, 1260, 1560])
            Assert.Equal(before.GetPixel(x, 540), again.GetPixel(x, 540));
    }

    // Held through the windows that open after them, the large pictures of those closed are bounded: beyond a number of
    // bytes, those drawn longest ago go as another window opens; what that one shows stays.
    [Fact]
    public void TheLargePicturesHeldAreThoseDrawnLastUpToTheBytesThatAreHeld()
    {
        const int Side = 1024;
        // One more than the bytes held hold, besides the one shown again.
        var count = (int)(Texture.MostHeldBytes / (Side * Side * 4)) + 2;
        var shown = Enumerable
            .Range(0, count)
            .Select(i => Image(Picture(new SKColor((byte)(30 * i), 90, 200), marked: true, Side), -800 + 230 * i))
            .ToList();
        ClosedOneAfterAnotherAndHeld(shown);
        Assert.All(shown, each => Assert.False(each.Picture.IsLetGo, "a large picture was not held"));
        // The next window shows the second.
        Texture.TrimHeld(new HashSet<Texture> { shown[1].Picture });

        Assert.True(shown[0].Picture.IsLetGo, "the picture drawn longest ago was held beyond the bytes held");
        Assert.All(shown.Skip(1), each => Assert.False(each.Picture.IsLetGo, "a picture drawn later went"));
        Texture.LetGoHeld();
        Assert.All(shown, each => Assert.True(each.Picture.IsLetGo, "a held picture stayed"));
    }

    // A picture drawn last that is larger than all the bytes held goes by itself: those drawn before it that fit stay.
    [Fact]
    public void APictureTooLargeToHoldGoesAloneAndThoseDrawnBeforeItThatFitStay()
    {
        var fitting = (int)Math.Sqrt(Texture.MostHeldBytes / 2 / 4);
        var tooLarge = (int)Math.Sqrt(Texture.MostHeldBytes / 4) + 64;
        var shown = new[] { fitting, fitting, tooLarge }
            .Select(
                (side, i) => Image(Picture(new SKColor(90, (byte)(60 * i), 200), marked: true, side), -500 + 400 * i)
            )
            .ToList();
        ClosedOneAfterAnotherAndHeld(shown);
        Texture.TrimHeld(new HashSet<Texture>());

        Assert.True(shown[2].Picture.IsLetGo, "a picture larger than the bytes held was held");
        Assert.All(shown.Take(2), each => Assert.False(each.Picture.IsLetGo, "a picture that fits went with it"));
        Texture.LetGoHeld();
    }

    [Fact]
    public void OpeningAgainDecodesWhatItsImagesShowOnOtherThreads()
    {
        var (window, picture) = Image(Picture(new SKColor(200, 120, 40), marked: true), 0);
        Host.Step(1);
        Host.Capture().Dispose();
        window.Active = false;
        Frames(Texture.UndrawnFrames);
        Texture.HoldUndrawn();
        Texture.LetGoHeld();
        Assert.True(picture.IsLetGo);

        window.Active = true;
        UiImage.PrepareUnder(window);
        Assert.False(PendingWork.IsIdle, "nothing is being decoded");
        Host.Settle();
        Assert.True(picture.Prepare().IsCompleted, "the picture was not decoded ahead");
        Assert.False(picture.IsLetGo);
    }

    // Drawn smaller than it is, as in a window growing open, a picture is drawn on the processor from smaller copies
    // of itself, which every drawing thread made at once in the first frame that drew it after it came back.
    [Fact]
    public void APictureThatComesBackHasItsSmallerCopiesMadeBeforeAFrameDrawsIt()
    {
        var (_, picture) = Image(Picture(new SKColor(200, 120, 40), marked: true, side: 512), 0);
        picture.LetGo();
        SKGraphics.PurgeResourceCache();
        var before = SKGraphics.GetResourceCacheTotalBytesUsed();

        picture.Prepare();
        Host.Settle();
        var made = SKGraphics.GetResourceCacheTotalBytesUsed() - before;
        // The copy at half the size alone holds a quarter of the texels.
        Assert.True(made >= 512 * 512 * 4 / 4, $"{made} bytes of smaller copies were made");
        // Its texels wait undrawn: gone, it leaves the drawing library's cache to the tests after it.
        picture.Dispose();
    }

    // As the windows close, the drawing library lets go of the smaller copies it drew their pictures from: made again
    // where a picture is next drawn smaller, they give the same pixels.
    [Fact]
    public void APictureDrawnSmallerAfterTheDrawingsOwnCopiesWentDrawsTheSamePixels()
    {
        using var painted = Texture.Paint(512, 512, canvas =>
        {
            using var paint = new SKPaint
            {
                Shader = SKShader.CreateLinearGradient(
                    new(0, 0),
                    new(512, 512),
                    [new SKColor(200, 120, 40), new SKColor(40, 90, 220)],
                    SKShaderTileMode.Repeat
                ),
            };
            canvas.DrawPaint(paint);
            using var stripes = new SKPaint { Color = SKColors.White };
            for (var x = 0; x < 512; x += 6)
                canvas.DrawRect(x, 0, 2, 512, stripes);
        });
        var picture = AssetDecoder.Decode<Texture>("picture.png", painted.EncodePng(), keepFile: true);
        var (node, _) = Image(picture, 0);
        Host.Step(2);
        using var before = Host.Capture();
        Assert.True(SKGraphics.GetResourceCacheTotalBytesUsed() > 0, "nothing was drawn from smaller copies");

        Texture.ForgetWhatDrawingMade();
        Assert.Equal(0, SKGraphics.GetResourceCacheTotalBytesUsed());
        // Drawn anew, rather than copied from the picture of the last frame.
        node.Active = false;
        Frames(1);
        node.Active = true;
        Host.Step(1);
        using var after = Host.Capture();
        Assert.True(SKGraphics.GetResourceCacheTotalBytesUsed() > 0, "the picture was not drawn again smaller");
        Assert.Equal(before.EncodePng(), after.EncodePng());
    }

    // A large picture held for its window's next opening has its smaller copies made again as the others go, so that
    // the window grows open again from them.
    [Fact]
    public void APictureHeldForItsWindowKeepsItsSmallerCopiesAsTheDrawingsOwnGo()
    {
        var (window, picture) = Image(Picture(new SKColor(200, 120, 40), marked: true, side: 1024), 0);
        Frames(2);
        window.Active = false;
        Frames(Texture.UndrawnFrames);
        Texture.HoldUndrawn();
        Assert.False(picture.IsLetGo, "the large picture was not held");

        Texture.ForgetWhatDrawingMade();
        var kept = SKGraphics.GetResourceCacheTotalBytesUsed();
        // The copy at half the size alone holds a quarter of the texels.
        Assert.True(kept >= 1024 * 1024 * 4 / 4, $"{kept} bytes of smaller copies were kept");
        Texture.LetGoHeld();
    }

    // One whose texels came back for a window that closed before it drew them waits, decoded, for the next window that
    // shows it: its smaller copies are made again too, or every drawing thread would make them in that window's first
    // frame.
    [Fact]
    public void APictureThatCameBackUndrawnKeepsItsSmallerCopiesAsTheDrawingsOwnGo()
    {
        using var picture = Picture(new SKColor(200, 120, 40), marked: true, side: 1024);
        picture.LetGo();
        picture.Prepare();
        Host.Settle();
        Assert.True(picture.IsLetGo, "the texels that came back were taken undrawn");

        Texture.ForgetWhatDrawingMade();
        var kept = SKGraphics.GetResourceCacheTotalBytesUsed();
        // The copy at half the size alone holds a quarter of the texels.
        Assert.True(kept >= 1024 * 1024 * 4 / 4, $"{kept} bytes of smaller copies were kept");
    }

    (UiNode Node, Texture Picture) Image(Texture picture, float x)
    {
        var node = Ui.Image(new Sprite(picture)).Sized(200, 200);
        node.AnchoredPosition = new(x, 0);
        node.SetParent(Root);
        return (node, picture);
    }

    // A window's picture keeps its file, to go back to.
    static Texture Picture(SKColor color, bool marked, int side = 64)
    {
        using var painted = Texture.Paint(side, side, canvas => canvas.Clear(color));
        var picture = AssetDecoder.Decode<Texture>("picture.png", painted.EncodePng(), keepFile: marked);
        if (marked)
            picture.LetGoWhenUndrawn();
        return picture;
    }

    // Shown a moment and closed one after another, so that the first was drawn longest ago, then left undrawn until
    // their pictures are held.
    void ClosedOneAfterAnotherAndHeld(List<(UiNode Node, Texture Picture)> shown)
    {
        Frames(2);
        foreach (var (node, _) in shown)
        {
            node.Active = false;
            Frames(1);
        }
        Frames(Texture.UndrawnFrames);
        Texture.HoldUndrawn();
    }

    void Frames(int count)
    {
        for (var frame = 0; frame < count; frame++)
        {
            Host.Step(1);
            Host.Capture().Dispose();
        }
    }
}
