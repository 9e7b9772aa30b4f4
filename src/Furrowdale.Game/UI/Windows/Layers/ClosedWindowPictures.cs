namespace Furrowdale.UI;

/// <summary>
/// Lets go of the pictures that only the windows and panels just closed showed, once the village and its HUD alone
/// have been on the screen a moment: by then whatever stays on it has been drawn again, and keeps its pictures. Letting
/// them go as each window closed took the HUD's too, while another window that opened at once had put it away.
/// </summary>
/// <param name="framesDrawn">
/// The frames drawn so far. Only drawn frames count: frames played without being drawn, as a headless host plays them
/// between its pictures, draw nothing again, and the HUD's pictures went with the windows'.
/// </param>
public sealed class ClosedWindowPictures(Action letGo, Func<int> framesDrawn)
{
    /// <summary>Longer than a panel takes to slide away, or the HUD's to slide back.</summary>
    public const float QUIET_SECONDS = 0.5f;

    /// <summary>
    /// The frames drawn after which what closed is surely no longer among those last drawn, however slow they come.
    /// </summary>
    public const int QUIET_FRAMES = Texture.UndrawnFrames + 2;

    bool owed;
    float quietSeconds;

    // The frames drawn before the last frame in which something was on the screen.
    int drawnBeforeQuiet;

    public ClosedWindowPictures()
        : this(Texture.LetGoUndrawn, () => Texture.FramesDrawn) { }

    /// <summary>Called once a frame, after its work and before it is drawn.</summary>
    /// <param name="busy">Whether a window or a panel is on the screen, or still opening or closing.</param>
    /// <param name="seconds">The time since the last frame.</param>
    /// <returns>Whether it let pictures go.</returns>
    public bool AfterFrame(bool busy, float seconds)
    {
        if (busy)
        {
            (owed, quietSeconds, drawnBeforeQuiet) = (true, 0, framesDrawn());
            return false;
        }
        quietSeconds += seconds;
        if (!owed || quietSeconds < QUIET_SECONDS || framesDrawn() - drawnBeforeQuiet < QUIET_FRAMES)
            return false;
        owed = false;
        letGo();
        return true;
    }
}
