namespace Furrowdale.Engine.Rendering;

/// <summary>Something drawn in the world. It is not asked to draw while its bounds are off screen.</summary>
public abstract class Renderer : Sortable
{
    int look;
    int seenLook;
    Matrix3x2 seenMatrix;
    bool seenWaiting;

    /// <summary>What it covers in its node's space.</summary>
    public abstract Rect LocalBounds { get; }

    /// <summary>The upright box that it covers in the world.</summary>
    public Rect Bounds => LocalBounds.Transform(Node.WorldMatrix);

    /// <summary>
    /// Whether it calls <see cref="Repaint"/> whenever it would draw differently in the same place. One that does not
    /// is painted afresh on every frame, wherever it is.
    /// </summary>
    protected virtual bool ReportsChanges => false;

    /// <summary>
    /// Whether a clip through it leaves the pixels inside as they would be without one. Edges that are not upright
    /// are laid out again against a clip, and may then take a pixel more or less; such a renderer is painted again
    /// whole or not at all.
    /// </summary>
    internal virtual bool CutsCleanly => false;

    /// <summary>
    /// Whether a picture that it draws is still being decoded, and so left out. Its texels come in on their own, with
    /// no <see cref="Repaint"/>: the world's kept picture takes the end of the wait for a change of looks.
    /// </summary>
    internal virtual bool IsWaitingForTexels => false;

    /// <summary>
    /// Whether it last drew a picture from a smaller copy while the picture's full texels came: their coming changes
    /// no note, so it is painted again in every frame until it draws them.
    /// </summary>
    internal virtual bool IsDrawnFromCopy => false;

    /// <summary>Whether it draws nothing but through <see cref="WorldCanvas.DrawSprite"/>, and on no layer or clip of its own.</summary>
    internal virtual bool DrawsSpritesAlone => false;

    /// <summary>
    /// Whether, as it is now, a cut anywhere through it leaves the pixels inside as they would be without one, where
    /// the world's kept picture paints its changed areas straight into pixels in memory (see
    /// <see cref="WorldCanvas.DrawsExactly"/>). Else a renderer that <see cref="CutsCleanly"/> is cut anywhere but on
    /// its left.
    /// </summary>
    internal virtual bool CutsAnywhere(WorldCanvas canvas) => false;

    /// <summary>Where it was when the world's kept picture last noticed it; nothing while <see cref="IsSeen"/> is false.</summary>
    internal Rect SeenBounds { get; private set; }

    internal bool IsSeen { get; private set; }

    protected abstract void Draw(WorldCanvas canvas);

    /// <summary>Says that it looks different, so that the world's kept picture is painted again where it is.</summary>
    protected void Repaint()
    {
        look++;
        List?.Owner?.Touch();
    }

    /// <summary>Whether, as last noted, it may change without telling: the world's kept picture then looks at it always.</summary>
    internal bool KeepsLooking => !ReportsChanges || seenWaiting || IsDrawnFromCopy;

    internal sealed override void Render(WorldCanvas canvas)
    {
        // Painting only some areas again comes right after every renderer was noted, where it is now.
        var bounds = canvas.IsLimited && IsSeen ? SeenBounds : Bounds;
        if (!bounds.Overlaps(canvas.VisibleRect) || !bounds.Overlaps(canvas.PaintRect))
            return;
        if (!canvas.IsLimited)
            Draw(canvas);
        else
            for (var pass = 0; pass < canvas.PassCount; pass++)
                if (canvas.EnterPass(pass, bounds, DrawsSpritesAlone))
                    Draw(canvas);
        // Drawn from a copy only now, after it was noted: its group must be looked at again in the next frame, or a
        // group that nothing touches would be passed over and keep showing the copy.
        if (IsDrawnFromCopy)
            List?.Owner?.Touch();
    }

    /// <summary>
    /// Takes note of where it is and how it looks. True when either differs from the last note: then it covered
    /// <paramref name="was"/> (nothing if it was not seen) and covers <paramref name="now"/>.
    /// </summary>
    internal bool Notice(out Rect was, out Rect now)
    {
        ref readonly var matrix = ref Node.WorldMatrix;
        was = IsSeen ? SeenBounds : default;
        var waiting = IsWaitingForTexels;
        if (
            IsSeen
            && ReportsChanges
            && look == seenLook
            && matrix == seenMatrix
            && waiting == seenWaiting
            && !IsDrawnFromCopy
        )
        {
            now = was;
            return false;
        }
        now = Bounds;
        (SeenBounds, seenMatrix, seenLook, seenWaiting, IsSeen) = (now, matrix, look, waiting, true);
        return true;
    }

    /// <summary>It is no longer drawn: the next note of it starts afresh.</summary>
    internal override void Forget() => IsSeen = false;

    /// <summary>Tells the world's kept picture what to paint again after <see cref="Notice"/> found a change.</summary>
    internal virtual void ReportChange(Rect was, Rect now, bool glows)
    {
        WorldPicture.Changed(was, glows);
        WorldPicture.Changed(now, glows);
    }

    /// <summary>Tells the world's kept picture where it was last seen, now that it has left or changed places.</summary>
    internal virtual void ReportPlace()
    {
        if (IsSeen)
            WorldPicture.Changed(SeenBounds, glows: true);
    }

    /// <summary>A few boxes that hold all it draws, as of the last note: its bounds, or less where it can tell.</summary>
    internal virtual int PieceCount => 1;

    internal virtual Rect Piece(int index) => SeenBounds;
}
