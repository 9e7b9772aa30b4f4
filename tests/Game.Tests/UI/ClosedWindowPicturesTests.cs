namespace Furrowdale.Tests.UI;

public class ClosedWindowPicturesTests
{
    const float Frame = 1 / 60f;

    int lettings;
    int drawn;

    ClosedWindowPictures Pictures() => new(() => lettings++, () => drawn);

    /// <summary>A frame played and, unless said, drawn.</summary>
    bool Play(ClosedWindowPictures pictures, bool busy, float frame = Frame, bool draws = true)
    {
        var letGo = pictures.AfterFrame(busy, frame);
        if (draws)
            drawn++;
        return letGo;
    }

    /// <summary>The frames that the village alone shows before the pictures go.</summary>
    int QuietFrames(ClosedWindowPictures pictures, float frame = Frame, int most = 600, bool draws = true)
    {
        for (var count = 1; count <= most; count++)
            if (Play(pictures, busy: false, frame, draws))
                return count;
        return -1;
    }

    [Theory]
    [InlineData(Frame, 30)] // half a second at the usual rate
    [InlineData(0.2f, ClosedWindowPictures.QUIET_FRAMES)] // and however slow the frames, what closed has left the last ones drawn
    public void The_pictures_go_once_the_village_alone_has_shown_a_while_after_the_windows_closed(
        float frame,
        int frames
    )
    {
        var pictures = Pictures();
        // Nothing closed yet: the village and its HUD keep theirs.
        Assert.Equal(-1, QuietFrames(pictures, frame));

        Play(pictures, busy: true, frame);
        Assert.Equal(frames, QuietFrames(pictures, frame));
        Assert.Equal(-1, QuietFrames(pictures, frame));
        Assert.Equal(1, lettings);
    }

    // The next window put the HUD away: letting go then would take the HUD's pictures too, to be decoded again as it
    // comes back.
    [Fact]
    public void A_window_opened_before_then_puts_it_off_until_the_village_alone_has_shown_a_while_again()
    {
        var pictures = Pictures();
        Play(pictures, busy: true);
        Assert.Equal(-1, QuietFrames(pictures, most: 29));
        Assert.False(Play(pictures, busy: true));
        Assert.Equal(30, QuietFrames(pictures));
        Assert.Equal(1, lettings);
    }

    // Frames played without being drawn, as a headless host plays them, leave the last frames drawn those in which the
    // window stood over the HUD: letting go after them took the HUD's pictures, which its next frame decoded again.
    [Fact]
    public void Frames_that_are_not_drawn_do_not_count_as_the_village_shown()
    {
        var pictures = Pictures();
        Play(pictures, busy: true);
        Assert.Equal(-1, QuietFrames(pictures, draws: false));
        Assert.Equal(0, lettings);
        Assert.Equal(ClosedWindowPictures.QUIET_FRAMES, QuietFrames(pictures));
        Assert.Equal(1, lettings);
    }
}
