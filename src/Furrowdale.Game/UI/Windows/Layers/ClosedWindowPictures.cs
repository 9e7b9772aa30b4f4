namespace Furrowdale.UI;

/// <summary>
/// Lets go of the pictures that only the windows and panels just closed showed, once the village and its HUD alone
/// have been on the screen a while: by then whatever stays on it has been drawn again, and keeps its pictures. Letting
/// them go as each window closed took the HUD's too, while another window that opened at once had put it away.
/// </summary>
public sealed class ClosedWindowPictures(Action letGo)
{
    /// <summary>A second at the usual rate, by which the HUD's panels have slid back.</summary>
    public const int QUIET_FRAMES = 60;

    bool owed;
    int quietFrames;

    public ClosedWindowPictures()
        : this(Texture.LetGoUndrawn) { }

    /// <summary>Called once a frame, after its work.</summary>
    /// <param name="busy">Whether a window or a panel is on the screen, or still opening or closing.</param>
    /// <returns>Whether it let pictures go.</returns>
    public bool AfterFrame(bool busy)
    {
        if (busy)
            (owed, quietFrames) = (true, 0);
        else if (owed && ++quietFrames >= QUIET_FRAMES)
        {
            owed = false;
            letGo();
            return true;
        }
        return false;
    }
}
