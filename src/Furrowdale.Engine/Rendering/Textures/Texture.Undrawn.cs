using SkiaSharp;

namespace Furrowdale.Engine.Rendering;

// Pictures let go once the frames have stopped drawing them, as those of a window that has closed.
public sealed partial class Texture
{
    /// <summary>The last frames drawn that must have left a picture undrawn for <see cref="HoldUndrawn"/>.</summary>
    public const int UndrawnFrames = 10;

    // Kept through a reset, as the pictures kept for the process are: those of a game gone are dropped as they go.
    static readonly List<WeakReference<Texture>> goingWhenUndrawn = [];
    static int framesDrawn;

    // What the windows closed last left undrawn, kept a while for one that opens again (HoldUndrawn), and the frames
    // drawn by then.
    static readonly List<WeakReference<Texture>> held = [];
    static int heldAt;

    /// <summary>
    /// The least bytes of texels that a picture holds in memory (<see cref="HeldBytes"/>) for <see cref="HoldUndrawn"/>
    /// to hold it, a megabyte, as 512x512 texels: smaller ones decode again in a millisecond or so, and held, the many
    /// that a round of windows leaves stood among the C library's small blocks, whose heaps the memory budget's play on
    /// the processor found 12-17 MB higher.
    /// </summary>
    public const long LeastHeldBytes = 1L << 20;

    bool goesWhenUndrawn;

    // The frame, counted by FrameDrawn, that last drew the picture.
    int drawnIn = -1;

    /// <summary>
    /// Has the picture let go when <see cref="HoldUndrawn"/> finds it undrawn: one that a window shows, which would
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
    /// Finds the pictures marked with <see cref="LetGoWhenUndrawn"/> that the last <see cref="UndrawnFrames"/> frames
    /// drawn did not draw (once the windows have closed, those that only they showed) and keeps them a while: a window
    /// opened again a moment after it closed decoded them anew, the special offer's banner some 20-45 ms of another
    /// thread's processor. <see cref="LetGoHeld"/> lets them go, but those drawn since, and <see cref="TrimHeld"/> some
    /// of them as another window opens. Those holding under <see cref="LeastHeldBytes"/> go at once.
    /// </summary>
    public static void HoldUndrawn()
    {
        var drawnSince = framesDrawn - UndrawnFrames;
        lock (goingWhenUndrawn)
        {
            held.Clear();
            goingWhenUndrawn.RemoveAll(marked =>
            {
                if (!marked.TryGetTarget(out var texture) || texture.IsDisposed)
                    return true;
                if (texture.drawnIn >= drawnSince || texture.IsLetGo)
                    return false;
                if (texture.HeldBytes >= LeastHeldBytes)
                    held.Add(marked);
                else
                    texture.LetGo();
                return false;
            });
            heldAt = framesDrawn;
        }
    }

    /// <summary>Lets go of the pictures that <see cref="HoldUndrawn"/> kept, but those drawn since.</summary>
    public static void LetGoHeld()
    {
        lock (goingWhenUndrawn)
        {
            foreach (var marked in held)
                if (marked.TryGetTarget(out var texture) && texture.drawnIn < heldAt && !texture.IsLetGo)
                    texture.LetGo();
            held.Clear();
        }
    }

    /// <summary>
    /// The most bytes of texels that stay held (<see cref="HoldUndrawn"/>) while other windows open, those drawn last
    /// first: a window opened again after another one, as the window of a new VIP level that the next purchase in the
    /// shop brings, had its pictures let go as the other opened, and decoded them anew, some 10-12 ms of other threads'
    /// processor.
    /// </summary>
    public const long MostHeldBytes = 8L << 20;

    /// <summary>
    /// Keeps holding, as another window opens, the pictures held that were drawn last, as many as fit in
    /// <see cref="MostHeldBytes"/>, and lets go of the rest; those in <paramref name="shownAgain"/>, which that window shows, are not counted
    /// and stay.
    /// </summary>
    public static void TrimHeld(IReadOnlySet<Texture> shownAgain)
    {
        lock (goingWhenUndrawn)
            try
            {
                freesAfterDrawing = true;
                TrimHeldNow(shownAgain);
            }
            finally
            {
                freesAfterDrawing = false;
            }
    }

    // Set while TrimHeld lets pictures go, as a window opens: freeing their texels, several megabytes each, took the
    // main thread 0.5-1 ms a picture in the window's first frame (the club window's second opening 1.5-1.7 ms, for two
    // pictures of 2000x660 and 1800x1120 texels that the windows before it had left held).
    static bool freesAfterDrawing;

    static void TrimHeldNow(IReadOnlySet<Texture> shownAgain)
    {
        var kept = new List<Held>();
        foreach (var marked in held)
            if (marked.TryGetTarget(out var texture) && !texture.IsLetGo)
                kept.Add(new(marked, texture));
        kept.Sort((a, b) => b.Texture.drawnIn.CompareTo(a.Texture.drawnIn));
        held.Clear();
        long bytes = 0;
        foreach (var (marked, texture) in kept)
            if (shownAgain.Contains(texture) || texture.drawnIn >= heldAt)
                held.Add(marked);
            else if (bytes + texture.HeldBytes <= MostHeldBytes)
            {
                bytes += texture.HeldBytes;
                held.Add(marked);
            }
            else
                texture.LetGo();
    }

    /// <summary>A picture held, as the list of those held has it.</summary>
    readonly record struct Held(WeakReference<Texture> Marked, Texture Texture);

    /// <summary>Whether <see cref="HoldUndrawn"/> keeps pictures that have not been let go since.</summary>
    public static bool IsHolding
    {
        get
        {
            lock (goingWhenUndrawn)
                return held.Count > 0;
        }
    }

    /// <summary>
    /// Lets go of those of some pictures marked with <see cref="LetGoWhenUndrawn"/> that the last
    /// <see cref="UndrawnFrames"/> frames drawn did not draw: those of a part of a window or panel that it no longer
    /// shows while it stays open, as a tab of it that another has replaced. Those still drawn elsewhere stay.
    /// </summary>
    public static void LetGoUndrawn(IEnumerable<Texture> among)
    {
        var drawnSince = framesDrawn - UndrawnFrames;
        foreach (var texture in among)
            if (texture.goesWhenUndrawn && !texture.IsDisposed && texture.drawnIn < drawnSince && !texture.IsLetGo)
                texture.LetGo();
    }

    /// <summary>
    /// Empties the drawing library's cache of what it made to draw pictures: the smaller copies of those drawn
    /// smaller than they are, as a window's are while it grows open and shrinks away, and the blurred masks of shadows
    /// and rims.
    /// Called as the windows have closed, when the village alone is on the screen: what it keeps is made again in the
    /// frame that next needs it, the same pixels, and the village alone needs little of it. Kept, it held what every
    /// window opened had needed, as long as their pictures lived: in the large village's rounds of windows the C
    /// library's heaps held some 20 MB less with the cache emptied so, the most resident some 20 MB less. The large
    /// pictures still held for a window opened again (<see cref="HoldUndrawn"/>) have their smaller copies made
    /// again here, as they were made when they came back: a window opened again grows from them, where every
    /// drawing thread would make them anew in its first frame. So have the large ones whose texels came back for a
    /// window that closed before it drew them: they wait, decoded, for the next window that shows them, which takes
    /// them as they are; the order's scene, 2000x760 texels, had all three drawing threads make its smaller copies in
    /// the first frame of that window's next opening, some 4.5 ms of their processor.
    /// </summary>
    public static void ForgetWhatDrawingMade()
    {
        SKGraphics.PurgeResourceCache();
        lock (goingWhenUndrawn)
        {
            foreach (var marked in held)
                if (marked.TryGetTarget(out var texture) && !texture.IsDisposed && !texture.IsLetGo)
                    texture.MakeSmallerCopies();
            foreach (var marked in goingWhenUndrawn)
                if (marked.TryGetTarget(out var texture) && !texture.IsDisposed)
                    texture.MakeSmallerCopiesOfWaiting();
        }
    }

    /// <summary>The frames drawn so far: a frame played without being drawn, as a headless one, shows nothing.</summary>
    public static int FramesDrawn => framesDrawn;

    internal static void FrameDrawn() => (framesDrawn, movesToCardLeft) = (framesDrawn + 1, 1);
}
