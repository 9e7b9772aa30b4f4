using Furrowdale.Engine.Tweens;
using Furrowdale.Engine.UI;
using SkiaSharp;

namespace Furrowdale.Engine.Tests.UI;

/// <summary>Texts in a window that grows open again and again, its frames falling at other moments each time.</summary>
public class TextScalingTests : UiTest
{
    const int Openings = 30;

    // Each opening drew the texts at sizes of its own, and the glyph cache kept the masks of every one: some hundreds
    // of kilobytes a window, at each opening, until the cache was full. Drawn at the same few sizes while they grow,
    // the openings after the first few find the masks they need already there; at rest they look as they always did.
    [Fact]
    public void TextsThatGrowOpenAgainAndAgainComeBackToTheGlyphsTheyHave()
    {
        var node = Show(
            Ui.Column(
                    8,
                    Ui.Label(out _, "Storage of the village barn", 44),
                    Ui.Label(out _, "Wheat, carrots, eggs and 240 coins", 30),
                    Ui.Label(out _, "Time left: 29m 33s", 26)
                )
                .Sized(900, 300)
        );
        Host.Step(10);
        using var still = Host.Capture();
        var random = new Random(17);
        SKGraphics.PurgeFontCache();
        var kept = new List<long>();
        for (var opening = 0; opening < Openings; opening++)
        {
            var time = (float)random.NextDouble() / 18;
            for (; time < 1.2f; time += 1 / 18f * (0.7f + 0.6f * (float)random.NextDouble()))
            {
                node.Scale = new(Ease.OutBack.At(Math.Min(time, 1)));
                Host.Step(1);
                Host.Capture().Dispose();
            }
            // Open a moment, drawn in every frame.
            node.Scale = Vector2.One;
            for (var frame = 0; frame < 10; frame++)
            {
                Host.Step(1);
                Host.Capture().Dispose();
            }
            kept.Add(SKGraphics.GetFontCacheUsed());
            // Closed, and out of sight until it opens again.
            node.Active = false;
            Host.Step(20);
            node.Active = true;
        }
        var lastTen = kept[^1] - kept[^11];
        Assert.True(lastTen < kept[0] / 10, $"The glyph cache held {string.Join(", ", kept)} bytes.");

        using var rested = Host.Capture();
        for (var y = 380; y < 700; y += 2)
        for (var x = 500; x < 1420; x++)
            Assert.Equal(still.GetPixel(x, y), rested.GetPixel(x, y));
    }
}
