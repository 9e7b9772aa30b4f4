using Furrowdale.Engine.Tweens;
using Furrowdale.Engine.UI;
using SkiaSharp;

namespace Furrowdale.Engine.Tests.UI;

/// <summary>Texts in a window that grows open again and again, its frames falling at other moments each time.</summary>
public class TextScalingTests : UiTest
{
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
        SKGraphics.PurgeFontCache();
        var kept = OpenAgainAndAgain(node, 17, SKGraphics.GetFontCacheUsed);
        var lastTen = kept[^1] - kept[^11];
        Assert.True(lastTen < kept[0] / 10, $"The glyph cache held {string.Join(", ", kept)} bytes.");

        using var rested = Host.Capture();
        for (var y = 380; y < 700; y += 2)
        for (var x = 500; x < 1420; x++)
            Assert.Equal(still.GetPixel(x, y), rested.GetPixel(x, y));
    }

    // A window is built anew at each opening, so its texts are first seen in the first frame of its growth, at a
    // scale of that opening's own: they are drawn at a step from that frame on too.
    [Fact]
    public void TextsOfAWindowBuiltAnewAtEachOpeningComeBackToTheGlyphsTheyHave()
    {
        var random = new Random(23);
        SKGraphics.PurgeFontCache();
        var kept = new List<int>();
        for (var opening = 0; opening < 12; opening++)
        {
            var window = Ui.Column(
                    8,
                    Ui.Label(out _, "Storage of the village barn", 44),
                    Ui.Label(out _, "Time left: 29m 33s", 26)
                )
                .Sized(900, 200);
            window.Scale = new(0.05f + 0.025f * (float)random.NextDouble());
            Show(window);
            Host.Capture().Dispose();
            for (var time = 0.1f; time < 1; time += 0.1f)
            {
                window.Scale = new(Ease.OutBack.At(time));
                Host.Step(1);
                Host.Capture().Dispose();
            }
            window.Destroy();
            Host.Step(1);
            kept.Add(SKGraphics.GetFontCacheCountUsed());
        }
        Assert.True(kept[^1] == kept[0], $"The glyph cache held {string.Join(", ", kept)} sets.");
    }
}
