/*
 * Pictures are followed from their address or pixels to what a view shows: sizes and opacity,
 * loads that fail or overtake each other, frame animations, and textures released when undrawn.
 * Files holds what can be fetched under the Static address, so a name without an entry makes a
 * load fail. Finish waits for the task it is given, and host.Settle for work that the task left
 * running. Listeners are added before the first load, so that no event is missed.
 */
namespace Furrowdale.Tests.UI;

public class PictureTests : ContentTest
{
    /// <summary>
    /// The box is 100 wide and high. Default doubles 40x30 to 80x60, but 60x30 doubled would be 120
    /// wide, so it is scaled down to 100x50. Contain enlarges 20x40 by 2.5 until its height fills
    /// the box, and Fill gives up the picture's shape.
    /// </summary>
    [Theory]
    [InlineData(Icon.ImageFit.Default, 40, 30, 80, 60)]
    [InlineData(Icon.ImageFit.Default, 60, 30, 100, 50)]
    [InlineData(Icon.ImageFit.Contain, 20, 40, 50, 100)]
    [InlineData(Icon.ImageFit.Fill, 200, 100, 100, 100)]
    public void An_icon_fits_its_picture(Icon.ImageFit fit, int width, int height, float shownWidth, float shownHeight)
    {
        Show(Kit.Icon(out Icon icon, 100));
        icon.SetImageFit(fit);
        icon.Render(Texture.Solid(Color.Red, width, height));

        Assert.Equal(0, Vector2.Distance(new(shownWidth, shownHeight), icon.GetImageSize()), 2);
    }

    [Fact]
    public void An_icon_tells_its_opacity_only_while_it_shows_a_picture()
    {
        Show(Kit.Icon(out Icon icon, 100));
        icon.alpha = 0.5f;
        // -1 means that no picture is shown; the 0.5 just set is kept all the same, and applies
        // once a picture is rendered.
        Assert.Equal(-1, icon.alpha);

        icon.Render(Texture.Solid(Color.Red, 10, 10));
        Assert.Equal(0.5f, icon.alpha);

        icon.Clear();
        Assert.Equal(-1, icon.alpha);
    }

    [Theory]
    [InlineData("old.png")]
    [InlineData("missing.png")]
    public void Only_the_latest_picture_counts(string superseded)
    {
        (Files["old.png"], Files["new.png"]) = (Png(4), Png(8));
        var events = new List<string>();
        Show(Kit.Picture(out var loader, 100));
        loader.onLoadComplete.Add(() => events.Add("shown"));
        loader.onLoadErrorCallback.Add(() => events.Add("failed"));

        // The loads start together, so the second overtakes the first, and the third repeats an
        // address already under way. One "shown" is expected in all, and no "failed" even when the
        // overtaken picture is missing.
        Finish(() =>
            Task.WhenAll(
                loader.LoadImage(Static + superseded),
                loader.LoadImage(Static + "new.png"),
                loader.LoadImage(Static + "new.png")
            )
        );

        Assert.Equal(["shown"], events);
        Assert.Same(Finish(() => UIAssets.LoadImage(Static + "new.png")), loader.texture);
    }

    [Fact]
    public void A_bubble_shows_the_picture_asked_for_last_and_none_without_an_address()
    {
        (Files["old.png"], Files["new.png"]) = (Png(4), Png(8));
        var bubble = host.Run(() => Templates.Create<ObjectBubbleWithLoadableIcon>());
        var icon = bubble.Node.Children.Single(child => child.Name == "Icon").Get<SpriteRenderer>()!;

        // Both calls fall within one run, so the second address is set before the first picture
        // can arrive; a late old.png must not replace the new one.
        host.Run(() =>
        {
            bubble.Init(new StateRenderer(), Static + "old.png");
            bubble.Init(new StateRenderer(), Static + "new.png");
        });
        var shown = Finish(() => UIAssets.LoadImage(Static + "new.png"));
        host.Step(2);
        Assert.Same(shown, icon.Sprite?.Texture);

        // Without an address the sprite is cleared within the call: no step follows before the
        // assert.
        host.Run(() => bubble.Init(new StateRenderer(), null));
        Assert.Null(icon.Sprite);
    }

    [Fact]
    public void A_fallback_that_fails_too_is_not_asked_for_again()
    {
        var failures = 0;
        Show(Kit.Picture(out var loader, 100));
        // The handler asks for the fallback at every failure, the fallback's own included. The two
        // failures are missing.png and fallback.png; a further request that failed again would go
        // round without end.
        loader.onLoadErrorCallback.Add(() =>
        {
            failures++;
            loader.LoadImage(Static + "fallback.png");
        });

        Finish(() => loader.LoadImage(Static + "missing.png"));
        // Finish waits only for the first load; the fallback, started inside the handler, needs
        // this to come to its end.
        host.Settle();

        Assert.Equal(2, failures);
        Assert.Contains("[ImageLoader] Error", log);
    }

    // Kept or not, a picture that the server does not give is told of once, with its address and the reason, and not
    // with the place in the cache where it would have been kept, which was never written.
    [Theory]
    [InlineData("v1/missing.png")]
    [InlineData(Static + "missing.png")]
    public void A_picture_that_cannot_be_fetched_is_told_of_in_one_line(string url)
    {
        Show(Kit.Picture(out var loader, 100));
        Finish(() => loader.LoadImage(url));
        host.Settle();

        var told = Assert.Single(logLines, line => line.Contains("missing.png"));
        Assert.Contains($"[ImageLoader] Error {url}: ", told);
        // Both forms of the address must end as the same full one: the short form gets Static in
        // front, and the full form must not get it twice.
        Assert.Contains($"unable to download {Static}{url.Replace(Static, "")}: HTTP 404", told);
        Assert.DoesNotContain("Cache", told);
        Assert.DoesNotContain('\n', told);
    }

    [Fact]
    public void A_bar_tries_a_failed_skin_again()
    {
        Show(Kit.Progress(out BaseProgressBar bar, 300));
        Finish(() => bar.LoadProgressBar(Static + "skin.png"));
        Assert.False(bar.barFill.fill.hasIcon);
        Assert.Single(logLines, line => line.Contains("unable to show the picture") && line.Contains("skin.png"));

        // The file now appears under the address that failed before, so the bar passes only if the
        // second call fetches anew and doesn't remember the failure.
        Files["skin.png"] = Png(4);
        Finish(() => bar.LoadProgressBar(Static + "skin.png"));

        Assert.True(bar.barFill.fill.hasIcon);
        Assert.False(bar.barFill.animatedFill);
    }

    [Fact]
    public void A_superseded_animation_is_dropped_with_its_failure()
    {
        (Files["old.json"], Files["new.json"]) = (Utf8("""{"images": "none"}"""), Utf8("{}"));
        Show(Kit.Animation(out var loader, 100));

        // Neither config gives a usable animation, yet one error is expected: the overtaken load
        // must fail without a word, and only the latest may report.
        Finish(() => Task.WhenAll(loader.LoadConfig(Static + "old.json"), loader.LoadConfig(Static + "new.json")));

        Assert.Single(logLines, line => line.Contains("load config error"));
    }

    [Fact]
    public void Frames_are_cut_from_the_top_and_played_in_a_loop()
    {
        // Frames count y from the top and Rect from the bottom: 256 - 20 - 40 = 196, with the
        // height 40.9 cut to 40. The pivot is a share of the frame's size, 15 of 30 and 8 of 40,
        // which gives 0.5 and 0.2.
        var frame = FrameData.Read(
            [Texture.Solid(Color.Red, 64, 256)],
            Newtonsoft.Json.Linq.JArray.Parse("[10, 20, 30, 40.9, 0, -15, 8]")
        );
        Assert.Equal((new Rect(10, 196, 30, 40), new Vector2(0.5f, 0.2f)), (frame.rect, frame.pivot));

        var laps = 0;
        Show(Ui.Box().With(out UISpriteAnimation player));
        player.Setup([frame.ToSprite(), frame.ToSprite(), frame.ToSprite()], framerate: 2, isFitSize: false);
        player.onAnimationEnd.Add(() => laps++);
        player.Play();
        // Three frames at 2 a second make a lap of 1.5 seconds, so 3.2 seconds hold two laps and
        // end 0.2 into the first frame.
        host.Advance(3.2);

        Assert.Equal((2, 0), (laps, player.currentIndex));
        Assert.Equal(new(60, 80), player.image.UiNode.Size);
    }

    // A frame keeps its shape and stays inside its box on both sides, such as a show's nearly square stage in a wide
    // box, which used to follow the frame's longer side out of the box.
    [Theory]
    [InlineData(390, 377, 400, 280, 289.7f, 280)]
    [InlineData(200, 100, 400, 280, 400, 200)]
    [InlineData(100, 200, 92, 92, 46, 92)]
    [InlineData(50, 50, 400, 280, 280, 280)]
    public void A_fitted_frame_stays_inside_its_box(
        int width,
        int height,
        int boxWidth,
        int boxHeight,
        float shownWidth,
        float shownHeight
    )
    {
        // The smaller of the two ratios sets the scale: for 390x377 in 400x280 that is 280 / 377,
        // about 0.743, which gives a width of 289.7. Small frames are enlarged too, as 50x50
        // becomes 280x280.
        var shown = UISpriteAnimation.Fit(new(width, height), new(boxWidth, boxHeight));
        Assert.Equal(0, Vector2.Distance(new(shownWidth, shownHeight), shown), 1);
    }

    // The interface's own pictures go back to their files once no frame draws them, as those of a closed window, and
    // draw as before when shown again.
    [Fact]
    public void A_built_in_picture_that_the_frames_leave_undrawn_goes_and_comes_back()
    {
        var shown = UIAssets.GetFrame("ui_icon_lock");
        var hidden = UIAssets.GetFrame("ui_icon_key");
        Show(Ui.Row(10, Ui.Image(shown).Sized(100, 100), Ui.Image(out var later, hidden).Sized(100, 100)));
        later.Node.Active = false;
        // One frame more than UndrawnFrames is drawn, so that the hidden picture is past the limit
        // while the other is drawn each time.
        for (var frame = 0; frame <= Texture.UndrawnFrames; frame++)
            host.Capture().Dispose();

        // The order matters: the first call picks out the undrawn textures, and the second
        // releases those it picked.
        Texture.HoldUndrawn();
        Texture.LetGoHeld();

        Assert.True(hidden.Texture.IsLetGo, "the picture that no frame drew stayed");
        Assert.False(shown.Texture.IsLetGo, "the picture on show went");
        later.Node.Active = true;
        // Drawing alone must bring the texture back, as nothing here asks for it to be loaded
        // again.
        using var again = host.Capture();
        Assert.False(hidden.Texture.IsLetGo);
    }

    static void Show(UiNode node) => Ui.Canvas(0, node).SetParent(null);
}
