namespace Furrowdale.Engine.Rendering;

// Pictures let go once the frames have stopped drawing them, as those of a window that has closed.
public sealed partial class Texture
{
    /// <summary>
    /// The frames drawn after <see cref="LetGoUndrawn"/> before it lets pictures go: a second at the usual rate, by
    /// which a panel has slid away.
    /// </summary>
    public const int LetGoAfterFrames = 60;

    /// <summary>The last frames that must have left a picture undrawn for it to go.</summary>
    const int UndrawnFrames = 10;

    // Kept through a reset, as the pictures kept for the process are: those of a game gone are dropped as they go.
    static readonly List<WeakReference<Texture>> goingWhenUndrawn = [];
    static int framesDrawn;
    static int? letGoAt;
    static bool askedAgain;

    bool goesWhenUndrawn;

    // The frame, counted by FrameDrawn, that last drew the picture.
    int drawnIn = -1;

    /// <summary>
    /// Has the picture let go when <see cref="LetGoUndrawn"/> finds it undrawn: one that a window shows, which would
    /// otherwise stay decoded, and with GL on the graphics card, for the rest of the run. It should keep its file, so
    /// that letting it go costs nothing and it is decoded again as it is next readied or drawn. Any thread may call it,
    /// as often as it likes.
    /// </summary>
    public void LetGoWhenUndrawn()
    {
        if (goesWhenUndrawn)
            return;
        lock (goingWhenUndrawn)
            if (!goesWhenUndrawn && this != White)
            {
                goesWhenUndrawn = true;
                goingWhenUndrawn.Add(new(this));
            }
    }

    /// <summary>
    /// Lets go, <see cref="LetGoAfterFrames"/> frames later, of the pictures marked with
    /// <see cref="LetGoWhenUndrawn"/> that the last <see cref="UndrawnFrames"/> of them did not draw: called as a
    /// window or panel closes, whose pictures then go unless what stays on the screen shows them too. A call while one
    /// waits has another follow it, for what closed just before it may still be on the screen in those last frames;
    /// putting it off instead let the pictures of windows closed one after another pile up.
    /// </summary>
    public static void LetGoUndrawn()
    {
        if (letGoAt == null)
            letGoAt = framesDrawn + LetGoAfterFrames;
        else
            askedAgain = true;
    }

    /// <summary>Counts a frame drawn, and lets go of the pictures that the last ones left undrawn if it is time.</summary>
    internal static void FrameDrawn()
    {
        framesDrawn++;
        if (letGoAt is not { } due || framesDrawn < due)
            return;
        (letGoAt, askedAgain) = (askedAgain ? framesDrawn + LetGoAfterFrames : null, false);
        var drawnSince = framesDrawn - UndrawnFrames;
        lock (goingWhenUndrawn)
            goingWhenUndrawn.RemoveAll(marked =>
            {
                if (!marked.TryGetTarget(out var texture) || texture.IsDisposed)
                    return true;
                if (texture.drawnIn < drawnSince && !texture.IsLetGo)
                    texture.LetGo();
                return false;
            });
    }
}
