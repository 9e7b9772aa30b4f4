using Furrowdale.Engine.UI;
using SkiaSharp;

namespace Furrowdale.Engine.Tests.UI;

public class GraphicsTests : UiTest
{
    [Theory]
    [InlineData(FillMode.FromLeft, -40, 0, 0, 0)]
    [InlineData(FillMode.FromTop, 0, 40, 0, -40)]
    [InlineData(FillMode.Clockwise, 20, 20, -20, 20)]
    [InlineData(FillMode.Anticlockwise, -20, 20, 20, 20)]
    public void QuarterFillShowsItsPartOnly(FillMode mode, int inX, int inY, int outX, int outY)
    {
        Show(Block(100, 100).Set<UiShape>(shape => (shape.FillMode, shape.FillAmount) = (mode, 0.25f)));
        using var picture = Host.Capture();
        Assert.Equal(
            (Color.White, Color.Black),
            (picture.GetPixel(960 + inX, 540 + inY), picture.GetPixel(960 + outX, 540 + outY))
        );
    }

    // A glowing card that scales from frame to frame, as in its window's opening or closing, has its rim blurred where
    // it is drawn rather than into a mask on the main thread in every frame. Once it holds still the mask is made, once,
    // and kept; it shows as the rim blurred afresh, and the card does not change as the mask takes over.
    [Fact]
    public void AMovingGlowsRimIsBlurredWhereItIsDrawnAndMaskedOnceItHoldsStill()
    {
        var node = Show(Block(100, 100));
        var shine = node.Add(
            new UiShine
            {
                Color = Color.Red,
                Position = 0.5f,
                Glows = true,
            }
        );
        foreach (var scale in (float[])[0.5f, 0.6f, 0.7f, 0.8f, 0.9f])
        {
            node.Scale = new(scale, scale);
            Frame().Dispose();
        }
        node.Scale = Vector2.One;
        using var moving = Frame();
        Assert.Equal(0, shine.RimMasksPainted);
        Frame().Dispose();
        Frame().Dispose();
        using var kept = Frame();
        Assert.Equal(1, shine.RimMasksPainted);
        // Turned upside down, the square looks the same, but a turned rim is always blurred where it is drawn.
        node.Rotation = 180;
        using var fresh = Frame();

        var rim = kept.GetPixel(912, 540);
        Assert.True(rim.G < 0.9f && rim.R > 0.99f, $"the rim is {rim}");
        foreach (
            var (shown, reference, how) in new[]
            {
                (kept, fresh, "kept and blurred afresh"),
                (moving, kept, "moving and kept"),
            }
        )
            for (var y = 470; y < 610; y++)
            for (var x = 890; x < 1030; x++)
            {
                SKColor a = shown.GetPixel(x, y),
                    b = reference.GetPixel(x, y);
                var error = Math.Max(
                    Math.Abs(a.Red - b.Red),
                    Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue))
                );
                Assert.True(error <= 2, $"({x}, {y}) is {a} and {b} as {how}");
            }
    }

    // At rest the rim is drawn from its mask around the mask's clear middle, whose pixels it would leave as they were:
    // cards of the shop's size and of others, over a backdrop, look as with the whole mask drawn, pixel for pixel.
    [Fact]
    public void AGlowAtRestShowsAsItsWholeMaskDrawnWould()
    {
        var style = new ShapeStyle(Color.FromRgb(0xf4e9d2), 24)
        {
            Stroke = Color.FromRgb(0xb89a6a),
            StrokeWidth = 3,
            Lip = 4,
        };
        Show(Block(1200, 800, Color.FromRgb(0x3c6e47)));
        var shines = new List<UiShine>();
        foreach (var (width, height, x) in ((float, float, float)[])[(188, 300, -300), (200, 614, 0), (60, 44, 260)])
        {
            var card = Show(Ui.Shape(style).Sized(width, height).At(x + 0.3f, 20.6f));
            shines.Add(
                card.Add(
                    new UiShine
                    {
                        Color = Color.FromRgb(0xffb347),
                        Position = 0.5f,
                        Brightness = 0.31f,
                        Glows = true,
                    }
                )
            );
        }
        for (var frame = 0; frame < 3; frame++)
            Frame().Dispose();
        Assert.All(shines, shine => Assert.Equal(1, shine.RimMasksPainted));
        // Each card's middle is left undrawn, or the rim costs what it did.
        Assert.All(shines, shine => Assert.False(shine.RimMaskClear.IsEmpty));
        using var around = Host.Capture();
        UiShine.DrawsRimWhole = true;
        try
        {
            using var whole = Host.Capture();
            using var a = around.Image.PeekPixels();
            using var b = whole.Image.PeekPixels();
            var shown = a.GetPixelSpan<uint>();
            var reference = b.GetPixelSpan<uint>();
            var differs = 0;
            for (var i = 0; i < shown.Length; i++)
                differs += shown[i] == reference[i] ? 0 : 1;
            Assert.Equal(0, differs);
            var rim = around.GetPixel(960 - 300 - 94 + 4, 560);
            Assert.True(rim.B < 0.8f, $"the rim is {rim}");
        }
        finally
        {
            UiShine.DrawsRimWhole = false;
        }
    }

    // A glow that moves once it has rested, as in its window opening again, is drawn from the mask it rested with, to
    // the scale and place it has: it shows where, and nearly as, its rim blurred afresh there would.
    [Theory]
    [InlineData(1, 0.4f, 0.8f, 0.3f)]
    [InlineData(1.1f, 0.3f, 1.25f, -0.6f)]
    public void AGlowThatMovesAfterItRestedIsDrawnFromItsMaskWhereItsRimIs(
        float restScale,
        float restShift,
        float scale,
        float shift
    )
    {
        var node = Show(Block(100, 100));
        (node.Scale, node.AnchoredPosition) = (new(restScale), node.AnchoredPosition + new Vector2(restShift));
        var shine = node.Add(
            new UiShine
            {
                Color = Color.Red,
                Position = 0.5f,
                Glows = true,
            }
        );
        for (var frame = 0; frame < 3; frame++)
            Frame().Dispose();
        Assert.Equal(1, shine.RimMasksPainted);
        (node.Scale, node.AnchoredPosition) = (new(scale), node.AnchoredPosition + new Vector2(shift));
        using var moving = Frame();
        Assert.Equal(1, shine.RimMasksPainted);
        // Turned upside down, the square looks the same, and its rim is blurred afresh where it is drawn.
        node.Rotation = 180;
        using var fresh = Frame();

        var worst = 0;
        for (var y = 450; y < 630; y++)
        for (var x = 870; x < 1050; x++)
        {
            SKColor a = moving.GetPixel(x, y),
                b = fresh.GetPixel(x, y);
            worst = Math.Max(worst, Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));
        }
        Assert.True(worst <= 8, $"the moving rim is up to {worst} away from one blurred afresh");
    }

    // Blurred where it is drawn while it grows, a rim left a blurred mask of each frame's size in the drawing library's
    // cache, other sizes at each opening, until the cache was full: some megabytes at each opening of the shop.
    [Fact]
    public void AGlowThatGrowsOpenAgainAndAgainComesBackToTheBlursItHas()
    {
        var node = Show(Block(300, 400));
        node.Add(
            new UiShine
            {
                Color = Color.Red,
                Position = 0.5f,
                Glows = true,
            }
        );
        SKGraphics.PurgeResourceCache();
        var kept = OpenAgainAndAgain(node, 5, SKGraphics.GetResourceCacheTotalBytesUsed);
        Assert.True(kept[^1] - kept[^11] < kept[0] / 10, $"The cache held {string.Join(", ", kept)} bytes.");
    }

    /// <summary>The next frame, drawn.</summary>
    Texture Frame()
    {
        Host.Step(1);
        return Host.Capture();
    }

    [Fact]
    public void AShineKeepsTheShadowThatAShapeCastsBeyondItsRectangle()
    {
        var style = new ShapeStyle(Color.White)
        {
            Shadow = Color.Blue,
            ShadowBlur = 4,
            ShadowOffset = new(0, -30),
        };
        var node = Show(Ui.Shape(style).Sized(100));
        node.Add(new UiShine { Position = 0.5f });
        Host.Step(1);
        using var picture = Host.Capture();
        Assert.True(picture.GetPixel(1000, 540 - 70).B > 0.5f);
    }

    [Fact]
    public void GroupsFadeAndGreyAndClipsCut()
    {
        Show(Ui.Box(Block(400, 400, Color.Green)).Sized(100).Clipped().With(new UiGroup { Opacity = 0.5f, Grey = 1 }));
        using var picture = Host.Capture();
        var inside = picture.GetPixel(960, 540);
        Assert.Equal(0.29f, inside.R, 0.01f);
        Assert.Equal((inside.R, Color.Black), (inside.G, picture.GetPixel(1020, 540)));
    }
}
