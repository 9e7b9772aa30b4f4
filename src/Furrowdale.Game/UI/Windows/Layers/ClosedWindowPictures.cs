namespace Furrowdale.UI;

/// <summary>
/// Lets go of the pictures that only the windows and panels just closed showed, once the village and its HUD alone
/// have been on the screen a moment: by then whatever stays on it has been drawn again, and keeps its pictures. Letting
/// them go as each window closed took the HUD's too, while another window that opened at once had put it away. The
/// large ones are held a while first, for a window opened again a moment after it closed, also after another one in
/// between, and go once the village alone has shown that while; another window or panel that opens meanwhile keeps only
/// as many as <see cref="Texture.TrimHeld"/> allows. What the drawing library made to draw the windows goes at once
/// (<see cref="Texture.ForgetWhatDrawingMade"/>), and what the collector took for them goes in the first frame after
/// that in which the player holds no button (<see cref="WindowsMemory"/>).
/// </summary>
/// <param name="hold">Finds what the frames drawn last left undrawn, and keeps it for now.</param>
/// <param name="letGoHeld">Lets go of what is held, but what has been drawn since.</param>
/// <param name="framesDrawn">
/// The frames drawn so far. Only drawn frames count: frames played without being drawn, as a headless host plays them
/// between its pictures, draw nothing again, and the HUD's pictures went with the windows'.
/// </param>
public sealed class ClosedWindowPictures(Action hold, Action letGoHeld, Func<int> framesDrawn)
{
    /// <summary>Longer than a panel takes to slide away, or the HUD's to slide back.</summary>
    public const float QUIET_SECONDS = 0.5f;

    /// <summary>
    /// The frames drawn after which what closed is surely no longer among those last drawn, however slow they come.
    /// </summary>
    public const int QUIET_FRAMES = Texture.UndrawnFrames + 2;

    /// <summary>
    /// How long after that the pictures are held for a window opened again, while the village alone shows: the time
    /// that windows stand open does not count.
    /// </summary>
    public const float HELD_SECONDS = 5;

    bool owed;
    bool holding;
    float quietSeconds;
    float heldSeconds;

    // The frames drawn before the last frame in which something was on the screen.
    int drawnBeforeQuiet;

    /// <summary>The game's one, which <see cref="InterfaceView"/> gives each frame.</summary>
    internal static readonly WindowsMemory windowsMemory = new();

    public ClosedWindowPictures()
        : this(HoldUndrawn, () => Texture.LetGoHeld(), () => Texture.FramesDrawn) { }

    // The drawing library's own copies and masks go too, made again where the village needs them, and the collector's
    // heap gives back what the windows made it take.
    static void HoldUndrawn()
    {
        Texture.HoldUndrawn();
        Texture.ForgetWhatDrawingMade();
        windowsMemory.AfterWindowsClosed();
    }

    /// <summary>Called once a frame, after its work and before it is drawn.</summary>
    /// <param name="busy">Whether a window or a panel is on the screen, or still opening or closing.</param>
    /// <param name="seconds">The time since the last frame.</param>
    /// <returns>Whether it held pictures or let them go.</returns>
    public bool AfterFrame(bool busy, float seconds)
    {
        if (busy)
        {
            (owed, quietSeconds, drawnBeforeQuiet) = (true, 0, framesDrawn());
            return false;
        }
        quietSeconds += seconds;
        if (holding && (heldSeconds += seconds) >= HELD_SECONDS)
            return LetGoHeld();
        if (!owed || quietSeconds < QUIET_SECONDS || framesDrawn() - drawnBeforeQuiet < QUIET_FRAMES)
            return false;
        (owed, holding, heldSeconds) = (false, true, 0);
        hold();
        return true;
    }

    bool LetGoHeld()
    {
        holding = false;
        letGoHeld();
        return true;
    }
}
