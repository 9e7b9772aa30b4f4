using Furrowdale.Engine.Tests.Rendering;
using Furrowdale.Engine.UI;
using SkiaSharp;

namespace Furrowdale.Engine.Tests.UI;

/// <summary>Glowing cards drawn on the graphics card: their rims are blurred in memory, as on the processor.</summary>
public class GlowsOnCardTests : CardTest
{
    // While it grows the rim is drawn from one mask blurred at the scale it is likely to rest at; at rest, from the mask
    // that the processor draws, copied onto the same pixels (blurred on the card, it was up to 10 levels away). One
    // that rests at the scale its first mask was blurred at keeps that mask; one that rests at another is blurred again.
    [Theory]
    [InlineData(100, 100, 1f, 1)]
    [InlineData(300, 200, 1.1f, 2)]
    public void AGlowOnTheCardShowsAsInMemory(int width, int height, float restScale, int masks)
    {
        using var card = Card();
        using var surface = card.Surface();
        var node = Show(Block(width, height));
        var shine = node.Add(Glowing());
        foreach (var scale in (float[])[0.5f, 0.7f, 0.9f, 1.05f])
        {
            node.Scale = new(scale);
            Host.Step(1);
            Drawn(surface, card.Context);
        }
        Assert.Equal(1, shine.RimMasksPainted);
        node.Scale = new(restScale);
        for (var frame = 0; frame < 3; frame++)
        {
            Host.Step(1);
            Drawn(surface, card.Context);
        }
        var onCard = Drawn(surface, card.Context);
        Assert.Equal(masks, shine.RimMasksPainted);
        using var inMemory = Host.Capture();

        var (left, top, right, bottom) = (
            960 - width / 2 - 40,
            540 - height / 2 - 40,
            960 + width / 2 + 40,
            540 + height / 2 + 40
        );
        var worst = 0;
        for (var y = top; y < bottom; y++)
        for (var x = left; x < right; x++)
            worst = Math.Max(worst, Distance(At(onCard, x, y), inMemory.GetPixel(x, y)));
        Assert.True(worst <= 1, $"the rim at rest on the card is up to {worst} away from the one in memory");
        var rim = At(onCard, (int)(960 - width * restScale / 2) + 3, 540);
        Assert.True(rim.Green < 230 && rim.Red > 250, $"the rim is {rim}");
    }

    // Blurred on the card, each size and scale of a glowing card that grows open linked programs of its own for the
    // lengths of the blur's kernel; a card's mask is drawn with the programs that any picture is.
    [Fact]
    public void GlowsOfOtherSizesGrowingOnTheCardLinkNoMorePrograms()
    {
        using var card = Card();
        using var surface = card.Surface();
        GrowAndRest(surface, Show(Block(100, 100)), 0.5f);
        var linked = CardContext.ProgramsLinked;
        GrowAndRest(surface, Show(Block(420, 300)), 0.2f);
        GrowAndRest(surface, Show(Block(40, 60).At(-300, 0)), 0.8f);
        Assert.Equal(linked, CardContext.ProgramsLinked);
    }

    void GrowAndRest(SKSurface surface, UiNode node, float from)
    {
        node.Add(Glowing());
        var context = (GRContext)surface.Context;
        for (var scale = from; scale < 1.2f; scale += 0.13f)
        {
            node.Scale = new(scale);
            Host.Step(1);
            Drawn(surface, context);
        }
        node.Scale = Vector2.One;
        for (var frame = 0; frame < 3; frame++)
        {
            Host.Step(1);
            Drawn(surface, context);
        }
    }

    static UiShine Glowing() =>
        new()
        {
            Color = Color.Red,
            Position = 0.5f,
            Glows = true,
        };

    static int Distance(SKColor a, SKColor b) =>
        Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));

    static SKColor At(byte[] rgba, int x, int y)
    {
        var i = (y * Screen.Width + x) * 4;
        return new(rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }
}
