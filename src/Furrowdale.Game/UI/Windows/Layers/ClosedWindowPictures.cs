namespace Furrowdale.UI;

/// <summary>
/// Lets go of the pictures that only the windows and panels just closed showed, once the village and its HUD alone
/// have been on the screen a moment: by then whatever stays on it has been drawn again, and keeps its pictures. Letting
/// them go as each window closed took the HUD's too, while another window that opened at once had put it away.
/// </summary>
public sealed class ClosedWindowPictures(Action letGo)
{
    /// <summary>Longer than a panel takes to slide away, or the HUD's to slide back.</summary>
    public const float QUIET_SECONDS = 0.5f;

    /// <summary>
    /// The frames after which what closed is surely no longer among those last drawn, however slow they come.
    /// </summary>
    public const int QUIET_FRAMES = Texture.UndrawnFrames + 2;

    bool owed;
    float quietSeconds;
    int quietFrames;

    public ClosedWindowPictures()
        : this(Texture.LetGoUndrawn) { }

    /// <summary>Called once a frame, after its work.</summary>
    /// <param name="busy">Whether a window or a panel is on the screen, or still opening or closing.</param>
    /// <param name="seconds">The time since the last frame.</param>
    /// <returns>Whether it let pictures go.</returns>
    public bool AfterFrame(bool busy, float seconds)
    {
        if (busy)
        {
            (owed, quietSeconds, quietFrames) = (true, 0, 0);
            return false;
        }
        (quietSeconds, quietFrames) = (quietSeconds + seconds, quietFrames + 1);
        if (!owed || quietSeconds < QUIET_SECONDS || quietFrames < QUIET_FRAMES)
            return false;
        owed = false;
        letGo();
        return true;
    }
}
