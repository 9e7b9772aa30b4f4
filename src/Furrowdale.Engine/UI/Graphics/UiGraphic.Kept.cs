using SkiaSharp;

namespace Furrowdale.Engine.UI;

// What the interface's kept picture notes of a graphic, to tell whether it must be painted again.
public abstract partial class UiGraphic
{
    /// <summary>How far beyond its rectangle a graphic that cannot tell is taken to paint, as text and particles may.</summary>
    internal const float UnknownOverhang = 400;

    (Color Color, float Grey, Color Fill, ColorRamp? Gradient) seenLook = (Color.White, 0, default, null);

    /// <summary>Where and how the kept picture last showed it.</summary>
    internal KeptNote Kept;

    /// <summary>
    /// All that it may paint, on a canvas whose origin is the pivot and whose y runs down: the kept picture paints
    /// again what lies there when it changes, and nothing else.
    /// </summary>
    internal virtual SKRect Paints(SKRect box) => Covers(box, UnknownOverhang);

    /// <summary>
    /// Whether it may look otherwise from one frame to the next with nothing about it changed, as particles do: the
    /// kept picture then paints it again in every frame. So is one lit by a moving shine on its node.
    /// </summary>
    internal virtual bool IsChanging => false;

    /// <summary>Whether it paints over what lies under it the usual way, so that it can be painted over a clear layer first.</summary>
    internal virtual bool PaintsOver => true;

    /// <summary>
    /// Takes note of what it looks like, apart from its place: true when that differs from the last note. Every
    /// property that changes what it draws where it stands takes part.
    /// </summary>
    internal virtual bool NoticeLook() => Noticed(ref seenLook, (Color, Grey, ColorFill, Gradient));

    /// <summary>
    /// Whether the look that the last note found changed is one that it is drawn otherwise once it has rested some
    /// frames, as a shape is from a picture of its style: the kept picture paints it again until then, as after a move.
    /// </summary>
    internal virtual bool SettlesAnew => false;

    /// <summary>
    /// It is shown from the kept picture in a drawing that does not draw it again: what counts the drawings that
    /// show something counts this one too, as a picture's use that keeps its texels.
    /// </summary>
    internal virtual void StillShown() { }

    private protected static bool Noticed<T>(ref T seen, T now)
    {
        if (EqualityComparer<T>.Default.Equals(seen, now))
            return false;
        seen = now;
        return true;
    }
}

/// <summary>What the interface's kept picture noted of a graphic as it last showed it.</summary>
internal struct KeptNote
{
    /// <summary>The drawing, counted by the kept picture, that last showed it; and its place in that drawing's order.</summary>
    public int Drawing;
    public int Index;

    /// <summary>The drawing that paints it again, if that is this one.</summary>
    public int PaintedIn;

    public Matrix3x2 Matrix;
    public Rect Box;
    public float Opacity;
    public float Grey;
    public int Clips;

    /// <summary>The pixels that it may paint on the screen.</summary>
    public SKRectI Area;

    /// <summary>When it last moved, came, changed its size or took a look that settles, as a drawing and as a frame.</summary>
    public int MovedIn;
    public int MovedInFrame;

    public bool WasChanging;
}
