namespace Furrowdale.Tests.UI;

public class ClosedWindowPicturesTests
{
    const float Frame = 1 / 60f;

    int holdings;
    int lettings;
    int drawn;

    ClosedWindowPictures Pictures() => new(() => holdings++, () => lettings++, () => drawn);

    /// <summary>A frame played and, unless said, drawn.</summary>
    bool Play(ClosedWindowPictures pictures, bool busy, float frame = Frame, bool draws = true)
    {
        var letGo = pictures.AfterFrame(busy, frame);
        if (draws)
            drawn++;
        return letGo;
    }

    /// <summary>The frames that the village alone shows before the pictures are held, or go.</summary>
    int QuietFrames(ClosedWindowPictures pictures, float frame = Frame, int most = 600, bool draws = true)
    {
        for (var count = 1; count <= most; count++)
            if (Play(pictures, busy: false, frame, draws))
                return count;
        return -1;
    }

    /// <summary>A window shown and closed, and the village alone shown until its pictures are held.</summary>
    ClosedWindowPictures Held()
    {
        var pictures = Pictures();
        Play(pictures, busy: true);
        Assert.Equal(30, QuietFrames(pictures));
        Assert.Equal((1, 0), (holdings, lettings));
        return pictures;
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
        Assert.Equal((1, 0), (holdings, lettings));
        // Held for a window opened again, until the village alone has shown a while longer.
        var held = (int)MathF.Ceiling(ClosedWindowPictures.HELD_SECONDS / frame);
        Assert.InRange(QuietFrames(pictures, frame), held - 1, held + 1);
        Assert.Equal(-1, QuietFrames(pictures, frame));
        Assert.Equal((1, 1), (holdings, lettings));
    }

    // A window opened again after another, as the shop after the window of a new level that a purchase brought, found
    // its pictures gone with the other's opening and decoded them anew: they stay while other windows stand open, and
    // go once the village alone has shown a while after those have closed too.
    [Fact]
    public void Held_pictures_stay_through_another_window_until_the_village_alone_has_shown_a_while_after_it()
    {
        var pictures = Held();
        for (var frame = 0; frame < 2 * ClosedWindowPictures.HELD_SECONDS / Frame; frame++)
            Assert.False(Play(pictures, busy: true));
        Assert.Equal((1, 0), (holdings, lettings));

        // Closed too: what both left is held anew, and goes together once the village alone has shown that while.
        Assert.Equal(30, QuietFrames(pictures));
        Assert.Equal((2, 0), (holdings, lettings));
        var held = (int)MathF.Ceiling(ClosedWindowPictures.HELD_SECONDS / Frame);
        Assert.InRange(QuietFrames(pictures), held - 1, held + 1);
        Assert.Equal((2, 1), (holdings, lettings));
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
        Assert.Equal((1, 0), (holdings, lettings));
    }

    // Frames played without being drawn, as a headless host plays them, leave the last frames drawn those in which the
    // window stood over the HUD: letting go after them took the HUD's pictures, which its next frame decoded again.
    [Fact]
    public void Frames_that_are_not_drawn_do_not_count_as_the_village_shown()
    {
        var pictures = Pictures();
        Play(pictures, busy: true);
        Assert.Equal(-1, QuietFrames(pictures, draws: false));
        Assert.Equal(0, holdings);
        Assert.Equal(ClosedWindowPictures.QUIET_FRAMES, QuietFrames(pictures));
        Assert.Equal(1, holdings);
    }
}
