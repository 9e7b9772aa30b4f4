using Furrowdale.Engine.Rendering;
using Furrowdale.Engine.UI;
using SkiaSharp;

namespace Furrowdale.Engine.Tests.UI;

// A turned picture is cut to where it shows, and draws the same pixels as drawn whole.
public class TurnedPictureTests : UiTest
{
    // The part stands as far from the top as from the bottom: a sprite is placed from the bottom, a picture painted
    // from the top.
    const int Side = 296;
    const int Part = 256;
    const int PartAt = 20;

    // Screen pixels a side, degrees turned, opacity, the clear texels between the part and its neighbours in the
    // sheet, and the scale of the parent it turns in: three times as large as the part as rays are drawn, as large, a
    // little smaller, and so small that the smaller copies are read; with neighbours that touch it, which the
    // filtering of its edge reads; mirrored; and in a parent squashed so far that, turned, a texel spans less than a
    // pixel across the diagonal, where the smaller copies are read though its sides are drawn larger.
    [Theory]
    [InlineData(760, 23.7f, 1f, 2, 1f, 1f, true)]
    [InlineData(500, 131f, 0.6f, 2, 1f, 1f, true)]
    [InlineData(256, 45f, 1f, 2, 1f, 1f, true)]
    [InlineData(201, 7f, 1f, 2, 1f, 1f, true)]
    [InlineData(150, 60f, 1f, 2, 1f, 1f, false)]
    [InlineData(640, 301.3f, 1f, 0, 1f, 1f, false)]
    [InlineData(500, 40f, 1f, 2, -1f, 1f, true)]
    [InlineData(600, 40f, 1f, 2, 1f, 0.35f, true)]
    [InlineData(256, 45f, 1f, 2, 1f, 0.4f, false)]
    public void ATurnedRoundPictureCutToWhereItShowsDrawsTheSamePixels(
        int drawn,
        float degrees,
        float opacity,
        int gap,
        float parentAcross,
        float parentDown,
        bool cut
    )
    {
        var sprite = new Sprite(Sheet(gap), new Rect(new(PartAt, PartAt), new(Part, Part)), new(0.5f));
        var parent = new UiNode { Position = new(913.4f, 537.8f), Scale = new(parentAcross, parentDown) };
        parent.SetParent(Root);
        var node = Ui.Image(sprite).Sized(drawn, drawn);
        node.Get<UiImage>()!.Color = Color.White.WithAlpha(opacity);
        node.Rotation = degrees;
        node.SetParent(parent);
        Host.Step(1);

        using var cutToItsShape = Host.Capture();
        TurnedPicture.Cuts = false;
        try
        {
            using var whole = Host.Capture();
            Assert.Equal(whole.EncodePng(), cutToItsShape.EncodePng());
        }
        finally
        {
            TurnedPicture.Cuts = true;
        }

        var matrix = SKMatrix.CreateScale(parentAcross, parentDown).PreConcat(SKMatrix.CreateRotationDegrees(degrees));
        using var paint = new SKPaint();
        var made = TurnedPicture.Cut(matrix, sprite.Texture.Image, sprite.Source, SKRect.Create(drawn, drawn), paint);
        Assert.Equal(cut, made != null);
    }

    // Upright, opaque to its corners, or drawn with a layer's blend, a picture is drawn whole.
    [Fact]
    public void APictureUprightOrVisibleToItsCornersOrBlendedIsNotCut()
    {
        var round = new Sprite(Sheet(2), new Rect(new(PartAt, PartAt), new(Part, Part)), new(0.5f));
        var opaque = new Sprite(Texture.Solid(Color.White, Part, Part));
        var target = SKRect.Create(760, 760);
        var turned = SKMatrix.CreateRotationDegrees(30);
        using var over = new SKPaint();
        using var replacing = new SKPaint { BlendMode = SKBlendMode.Src };

        Assert.NotNull(TurnedPicture.Cut(turned, round.Texture.Image, round.Source, target, over));
        Assert.Null(TurnedPicture.Cut(SKMatrix.CreateScale(2, 2), round.Texture.Image, round.Source, target, over));
        Assert.Null(TurnedPicture.Cut(turned, opaque.Texture.Image, opaque.Source, target, over));
        Assert.Null(TurnedPicture.Cut(turned, round.Texture.Image, round.Source, target, replacing));
    }

    // A sheet with a round picture of rays in a soft disc, and noise all around it but for a gap of clear texels.
    static Texture Sheet(int gap) => Texture.Paint(Side, Side, canvas =>
        {
            var random = new Random(62);
            using var paint = new SKPaint();
            for (var y = 0; y < Side; y += 3)
            for (var x = 0; x < Side; x += 3)
            {
                paint.Color = new SKColor((uint)random.Next());
                canvas.DrawRect(x, y, 3, 3, paint);
            }
            using var clear = new SKPaint { BlendMode = SKBlendMode.Clear };
            canvas.DrawRect(SKRect.Create(PartAt - gap, PartAt - gap, Part + 2 * gap, Part + 2 * gap), clear);
            var middle = new SKPoint(PartAt + Part / 2f, PartAt + Part / 2f);
            using var fade = SKShader.CreateRadialGradient(
                middle,
                Part / 2f - 2,
                [new SKColor(0xFFFFE27A), new SKColor(0x00F9C52E)],
                [0.15f, 1],
                SKShaderTileMode.Clamp
            );
            using var soft = new SKPaint { Shader = fade, IsAntialias = true };
            canvas.DrawCircle(middle, Part / 2f - 2, soft);
            for (var ray = 0; ray < 12; ray++)
            {
                canvas.Save();
                canvas.RotateDegrees(ray * 30, middle.X, middle.Y);
                var (x, y, reach) = (middle.X, middle.Y, Part / 2f - 1);
                using var wedge = SKPath.ParseSvgPathData(
                    FormattableString.Invariant($"M{x} {y}L{x + reach} {y - 16}L{x + reach} {y + 16}Z")
                );
                canvas.DrawPath(wedge, soft);
                canvas.Restore();
            }
        });
}
