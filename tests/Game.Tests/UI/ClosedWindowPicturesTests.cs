namespace Furrowdale.Tests.UI;

public class ClosedWindowPicturesTests
{
    const float Frame = 1 / 60f;

    int lettings;

    ClosedWindowPictures Pictures() => new(() => lettings++);

    /// <summary>The frames that the village alone shows before the pictures go.</summary>
    int QuietFrames(ClosedWindowPictures pictures, float frame = Frame, int most = 600)
    {
        for (var count = 1; count <= most; count++)
            if (pictures.AfterFrame(busy: false, frame))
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

        pictures.AfterFrame(busy: true, frame);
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
        pictures.AfterFrame(busy: true, Frame);
        Assert.Equal(-1, QuietFrames(pictures, most: 29));
        Assert.False(pictures.AfterFrame(busy: true, Frame));
        Assert.Equal(30, QuietFrames(pictures));
        Assert.Equal(1, lettings);
    }
}
