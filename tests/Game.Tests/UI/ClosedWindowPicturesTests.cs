namespace Furrowdale.Tests.UI;

public class ClosedWindowPicturesTests
{
    int lettings;

    ClosedWindowPictures Pictures() => new(() => lettings++);

    [Fact]
    public void The_pictures_go_once_the_village_alone_has_shown_a_while_after_the_windows_closed()
    {
        var pictures = Pictures();
        // Nothing closed yet: the village and its HUD keep theirs.
        for (var frame = 0; frame < 2 * ClosedWindowPictures.QUIET_FRAMES; frame++)
            Assert.False(pictures.AfterFrame(busy: false));

        pictures.AfterFrame(busy: true);
        for (var frame = 1; frame < ClosedWindowPictures.QUIET_FRAMES; frame++)
            Assert.False(pictures.AfterFrame(busy: false));
        Assert.True(pictures.AfterFrame(busy: false));
        for (var frame = 0; frame < 2 * ClosedWindowPictures.QUIET_FRAMES; frame++)
            Assert.False(pictures.AfterFrame(busy: false));
        Assert.Equal(1, lettings);
    }

    // The next window put the HUD away: letting go then would take the HUD's pictures too, to be decoded again as it
    // comes back.
    [Fact]
    public void A_window_opened_before_then_puts_it_off_until_the_village_alone_has_shown_a_while_again()
    {
        var pictures = Pictures();
        pictures.AfterFrame(busy: true);
        for (var frame = 1; frame < ClosedWindowPictures.QUIET_FRAMES; frame++)
            pictures.AfterFrame(busy: false);
        Assert.False(pictures.AfterFrame(busy: true));
        for (var frame = 1; frame < ClosedWindowPictures.QUIET_FRAMES; frame++)
            Assert.False(pictures.AfterFrame(busy: false));
        Assert.True(pictures.AfterFrame(busy: false));
        Assert.Equal(1, lettings);
    }
}
