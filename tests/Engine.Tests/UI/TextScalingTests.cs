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
        AssertSamePixels(still, rested, 500, 380, 1420, 700);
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
            GrowOpen(window, frames: 10);
            Host.Capture().Dispose();
            for (var frame = 1; frame < 10; frame++)
            {
                Host.Step(1);
                Host.Capture().Dispose();
            }
            window.Destroy();
            Host.Step(1);
            kept.Add(SKGraphics.GetFontCacheCountUsed());
        }
        Assert.True(kept[^1] == kept[0], $"The glyph cache held {string.Join(", ", kept)} sets.");
    }

    // Every kind of window, opened once and then again, draws its texts in some 610 sets of glyphs (a font at a size and
    // scale each). When the cache let the oldest go at 512, a window opened after all the others rasterised its texts
    // again, a millisecond or two a set. As many sets as that and the first are all still there.
    [Fact]
    public void TheGlyphsOfAWindowOpenedAfterSixHundredOthersAreStillThere()
    {
        SKGraphics.PurgeFontCache();
        var first = Show(Ui.Label(out _, "Storage of the village barn", 20).Sized(900, 120));
        Host.Step(1);
        Host.Capture().Dispose();
        first.Destroy();
        for (var size = 0; size < 620; size++)
        {
            var other = Show(Ui.Label(out _, "Time left: 29m 33s", 14 + size * 0.03f).Sized(900, 120));
            Host.Step(1);
            Host.Capture().Dispose();
            other.Destroy();
        }
        var sets = SKGraphics.GetFontCacheCountUsed();
        Assert.True(sets > 600, $"Only {sets} sets were drawn.");

        var again = Show(Ui.Label(out _, "Storage of the village barn", 20).Sized(900, 120));
        Host.Step(1);
        Host.Capture().Dispose();
        again.Destroy();
        Assert.Equal(sets, SKGraphics.GetFontCacheCountUsed());
    }

    // A window's growth passes a dozen steps of scale in a few frames: drawn at each, its texts made glyphs at every
    // one, and a window opened again after others had filled the cache made them all again. Painted once as they
    // rest and drawn from there, smaller and at the overshoot a little larger, they are made at their rest alone.
    [Fact]
    public void TextsOfAWindowGrowingOpenMakeGlyphsAtTheirRestAlone()
    {
        var window = ShownSmall();
        AssertGrowsOpenWithTheGlyphsOfItsRestAlone(window);
    }

    // A window too large for the screen has a scaler of its own that fits it, and its texts rest at that scaler's
    // scale, not the design's. Painted for their growth at the design's scale at the first opening, they made glyphs
    // at a size they never rest at, and those that they rest at only when they first came to rest, or, in a window
    // closed again at once, at its second opening, where they were the most of its drawing.
    [Fact]
    public void TextsOfAWindowFittedToTheScreenGrowOpenWithTheGlyphsOfTheirRestAlone()
    {
        var window = ShownSmall(window => Ui.Canvas(1, window).With(new UiScaler { ReferenceSize = new(2400, 1350) }));
        AssertGrowsOpenWithTheGlyphsOfItsRestAlone(window);
    }

    // A window that is kept between its openings, closed before its texts came to rest, as a menu left again at once:
    // its texts come back in the first frame of its growth, scaled within their canvas, and are drawn from their rest
    // as they were the first time. Drawn as they stood there, at that frame's own small scale, they made glyphs of
    // their own on every drawing thread, the most of a second opening's drawing.
    [Fact]
    public void TextsOfAWindowClosedBeforeTheyRestedGrowOpenAgainWithTheGlyphsOfTheirRestAlone()
    {
        var window = ShownSmall();
        GrowOpen(window, frames: 10);
        Host.Capture().Dispose();
        for (var frame = 1; frame <= 3; frame++)
        {
            Host.Step(1);
            Host.Capture().Dispose();
        }
        window.KillTweens();
        window.Active = false;
        Host.Step(30);

        window.Scale = new(0.06f);
        window.Active = true;
        AssertGrowsOpenWithTheGlyphsOfItsRestAlone(window);
    }

    // Rows that scale themselves, as a list's that fit a narrow place, rest at their own scale within the window's:
    // guessed at the window's alone before they first rested, their texts were painted for the growth at a scale that
    // they never rest at, and the glyphs of their rest made besides.
    [Fact]
    public void TextsInANodeThatScalesItselfGrowOpenWithTheGlyphsOfTheirRestAlone()
    {
        var window = ShownSmall(inside: texts =>
        {
            texts.Scale = new(0.8f);
            return Ui.Box().Sized(900, 200).Holding(texts);
        });
        AssertGrowsOpenWithTheGlyphsOfItsRestAlone(window);
    }

    // A window's growth draws its texts from pictures painted at their rest, in its first frame, and outlined glyphs in
    // sets new to the process are costly to make: the settings' texts took 6 ms of that frame's main thread. Other
    // threads paint them while the frame is recorded; each frame of the growth is the same, pixel for pixel, as when
    // every text painted its own picture as it was drawn.
    [Fact]
    public void TextsPaintedAheadOfAWindowsFirstFrameAreTheSamePixelsAsThosePaintedInIt() =>
        AssertPaintedAheadAsInTheFrame(GrowthFrames, ahead: 3);

    // The frame does not wait for a picture that another thread is still painting ahead: it paints its own, and the
    // other thread goes on. The text may change meanwhile, as a countdown does: the glyphs that thread paints from stay
    // until it is done with them, and go then.
    [Fact]
    public void GlyphsThatAnotherThreadStillPaintsFromStayUntilItIsDoneThoughTheTextChanges()
    {
        var entered = new SemaphoreSlim(0);
        var release = new ManualResetEventSlim();
        var main = Environment.CurrentManagedThreadId;
        PaintedAhead.WhilePainting = () =>
        {
            if (Environment.CurrentManagedThreadId == main)
                return;
            entered.Release();
            release.Wait();
        };
        // Painted on a thread of its own, which this one lets into the painting and then holds there.
        PaintedAhead.SharesOut = paintings =>
        {
            new Thread(() =>
            {
                foreach (var painting in paintings)
                    painting.Paint();
            })
            {
                IsBackground = true,
            }.Start();
            Assert.True(entered.Wait(TimeSpan.FromSeconds(10)), "No painting ahead began.");
        };
        try
        {
            var window = Ui.Column(8, Ui.Label(out var time, "Time left: 29m 33s", 36)).Sized(900, 300);
            time.Effect = new TextEffect(Color.White, 0.1f);
            window.Scale = new(0.06f);
            window.SetParent(Root);
            GrowOpen(window, frames: 10);
            using var surface = SKSurface.Create(new SKImageInfo(Screen.Width, Screen.Height));
            Host.StepDrawn(surface);
            var paintedFrom = time.DrawnGlyphs!;
            time.Text = "Time left: 29m 32s";
            Host.StepDrawn(surface, frames: 3);
            Assert.NotSame(paintedFrom, time.DrawnGlyphs);
            Assert.False(paintedFrom.IsDisposed, "The glyphs went while another thread painted from them.");
            release.Set();
            Assert.True(SpinWait.SpinUntil(() => paintedFrom.IsDisposed, TimeSpan.FromSeconds(10)));
            window.Destroy();
            Host.Step(1);
        }
        finally
        {
            // Where the glyphs went, the thread held stays where it is rather than paint from them.
            (PaintedAhead.WhilePainting, PaintedAhead.SharesOut) = (null, null);
        }
    }

    // The pixels of each frame of a window's growth, its texts outlined, shadowed, tinted or see-through, from an
    // empty glyph cache; and how many of its texts were drawn from pictures painted on other threads.
    (List<byte[]> Frames, int TakenAhead) GrowthFrames()
    {
        SKGraphics.PurgeFontCache();
        var rim = new Color(0.45f, 0.25f, 0.1f);
        var window = Ui.Column(
                8,
                Ui.Label(out var title, "Storage of the village barn", 44),
                Ui.Label(out var time, "Time left: <color=#c33>29m</color> 33s", 26),
                Ui.Label(out var faint, "Wheat, carrots, eggs", 30),
                Ui.Label(out var plain, "240 coins", 30)
            )
            .Sized(900, 300);
        title.Effect = new TextEffect(rim, 0.12f, rim, new(0, -44 / 24f));
        time.Effect = new TextEffect(Color.White, 0.1f);
        faint.Color = new Color(0.2f, 0.6f, 0.3f, 0.7f);
        // Greyed, it is drawn through a filter, and paints its own picture.
        plain.Grey = 1;
        window.Scale = new(0.06f);
        var taken = UiLabel.TakenAhead;
        var frames = DrawnGrowingOpen(window);
        return (frames, UiLabel.TakenAhead - taken);
    }

    // A window of two texts at the small scale that its growth starts from, shown as it stands or within what
    // `around` puts it in; `inside` puts the texts in something of their own within the window.
    UiNode ShownSmall(Func<UiNode, UiNode>? around = null, Func<UiNode, UiNode>? inside = null)
    {
        var texts = Ui.Column(
                8,
                Ui.Label(out _, "Storage of the village barn", 44),
                Ui.Label(out _, "Time left: 29m 33s", 26)
            )
            .Sized(900, 200);
        var window = inside?.Invoke(texts) ?? texts;
        window.Scale = new(0.06f);
        Show(around?.Invoke(window) ?? window);
        return window;
    }

    // As a window's frame grows open: by a tween, with an overshoot, over some frames.
    static void GrowOpen(UiNode window, int frames) =>
        window.TweenScale(1, frames / (float)FrameLoop.TargetFrameRate).WithEase(Ease.OutBack);

    // Grown open with an overshoot and left to rest, from an empty glyph cache: its texts keep a set or two.
    void AssertGrowsOpenWithTheGlyphsOfItsRestAlone(UiNode window)
    {
        SKGraphics.PurgeFontCache();
        GrowOpen(window, frames: 10);
        Host.Capture().Dispose();
        for (var frame = 1; frame <= 10; frame++)
        {
            Host.Step(1);
            Host.Capture().Dispose();
        }
        for (var frame = 0; frame < 10; frame++)
        {
            Host.Step(1);
            Host.Capture().Dispose();
        }
        Assert.InRange(SKGraphics.GetFontCacheCountUsed(), 1, 2);
    }

    // A reward that beckons grows and shrinks a little, slowly: drawn at the steps of its scale, some 3% apart, its
    // text stood still for frames while its plate grew, then jumped a step, some 15 pixels, at once, twice each way.
    // It keeps pace with its plate, and pulsing again and again, its frames at other moments each time, it is drawn at
    // no more sizes than there are steps between its least and its largest scale.
    [Theory]
    [InlineData(1.05f, 0.8f)]
    [InlineData(1.5f, 1)]
    public void ALabelInASlowPulseGrowsWithItsPlate(float largest, float seconds)
    {
        var plate = Show(
            Ui.Shape(new(Color.Red), Ui.Label(out _, "Storage of the village barn", 36, Color.Blue)).Sized(560, 90)
        );
        Host.Step(10);
        var rest = Measure();
        var sets = SKGraphics.GetFontCacheCountUsed();
        var frames = (int)(seconds * FrameLoop.TargetFrameRate);
        foreach (var phase in (float[])[0, 0.5f, 0.25f, 0.75f])
        {
            var (off, jump) = Pulse(phase);
            // Letters drawn at another size are not quite the same letters made larger: drawn at its own scale in
            // every frame, the text reads up to 1.5 px off its plate's width, and a pixel from frame to frame.
            Assert.True(Math.Abs(off.Pixels) <= 3, $"In frame {off.Frame} the text was {off.Pixels} px off.");
            Assert.True(Math.Abs(jump.Pixels) <= 2, $"In frame {jump.Frame} the text jumped {jump.Pixels} px.");
        }
        var steps = (int)MathF.Ceiling((largest - 1) * 32) + 2;
        Assert.InRange(SKGraphics.GetFontCacheCountUsed() - sets, 0, steps);

        // The frames in which the text was furthest from the width it would have at the scale its plate is drawn at,
        // and in which that changed the most.
        ((int Frame, float Pixels) Off, (int Frame, float Pixels) Jump) Pulse(float phase)
        {
            var (worst, jump, last) = ((Frame: 0, Pixels: 0f), (Frame: 0, Pixels: 0f), 0f);
            for (var frame = 1; frame <= 2 * frames; frame++)
            {
                var way = MathF.Sin(MathF.PI * Math.Min(frame + phase, 2 * frames) / (2 * frames));
                plate.Scale = new(1 + (largest - 1) * way * way);
                Host.Step(1);
                var now = Measure();
                var off = (now.Text / rest.Text * rest.Plate / now.Plate - 1) * rest.Width * plate.Scale.X;
                if (Math.Abs(off) > Math.Abs(worst.Pixels))
                    worst = (frame, off);
                if (frame > 1 && Math.Abs(off - last) > Math.Abs(jump.Pixels))
                    jump = (frame, off - last);
                last = off;
            }
            return (worst, jump);
        }

        // How far the ink of the text and of the plate spreads from side to side, and how wide the text is.
        (float Text, float Plate, float Width) Measure()
        {
            using var picture = Host.Capture();
            using var pixels = picture.Image.PeekPixels();
            var (text, box) = (new Spread(), new Spread());
            var (left, right) = (int.MaxValue, 0);
            for (var y = 440; y < 640; y++)
            for (var x = 480; x < 1440; x++)
            {
                var color = pixels.GetPixelColor(x, y);
                text.Add(x, color.Blue / 255.0);
                box.Add(x, (color.Red + color.Blue) / 255.0);
                if (color.Blue > 127)
                    (left, right) = (Math.Min(left, x), Math.Max(right, x));
            }
            return (text.Deviation, box.Deviation, right - left + 1);
        }
    }

    // A picture of the screen is drawn once more in a frame that the screen has drawn, and must match it: a text that
    // grows by a step or more a frame is drawn at a step in both, not from a picture the second time, as though the
    // frame had not changed its scale; one that grows slowly is drawn from the same picture both times.
    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.004f)]
    public void AScalingTextDrawnTwiceInOneFrameLooksTheSameBothTimes(float growthPerFrame)
    {
        var plate = Show(
            Ui.Shape(new(Color.Red), Ui.Label(out _, "Storage of the village barn", 36, Color.Blue)).Sized(560, 90)
        );
        Host.Step(10);
        Host.Capture().Dispose();
        for (var frame = 1; frame <= 6; frame++)
        {
            plate.Scale = new(1.013f + growthPerFrame * frame);
            Host.Step(1);
            using var screen = Host.Capture();
            using var afresh = Host.CaptureAfresh();
            Assert.Null(FirstPixelDrawnTwoWays(screen, afresh, new SKRectI(440, 400, 1480, 680), frame));
        }
    }

    // Rows are compared whole: reading the box a pixel at a time took most of half a minute.
    static string? FirstPixelDrawnTwoWays(Texture one, Texture other, SKRectI box, int frame)
    {
        using var a = one.Image.PeekPixels();
        using var b = other.Image.PeekPixels();
        var first = a.GetPixelSpan<uint>();
        var second = b.GetPixelSpan<uint>();
        var (firstWidth, secondWidth) = (a.RowBytes / a.BytesPerPixel, b.RowBytes / b.BytesPerPixel);
        for (var y = box.Top; y < box.Bottom; y++)
        {
            var row = first.Slice(y * firstWidth + box.Left, box.Width);
            var at = row.CommonPrefixLength(second.Slice(y * secondWidth + box.Left, box.Width));
            if (at < box.Width)
                return $"In frame {frame} the pixel at {box.Left + at}, {y} was drawn two ways.";
        }
        return null;
    }

    // The spread of ink along a row of pixels, which grows with what is drawn, and unlike its area is not swayed by
    // how the edges of small letters are darkened.
    sealed class Spread
    {
        double weight,
            sum,
            squares;

        public float Deviation => (float)Math.Sqrt(squares / weight - sum * sum / (weight * weight));

        public void Add(int x, double ink) =>
            (weight, sum, squares) = (weight + ink, sum + ink * x, squares + ink * x * x);
    }
}
