/*
 * Shows part of a graphic by clipping what the subclass paints in DrawWhole. Draw clips to a
 * rectangle for the four straight modes and to a wedge for the two radial ones; an amount of 0
 * paints nothing and 1 paints without a clip. The wedge is kept between draws until the box or the
 * sweep changes.
 */
using SkiaSharp;

namespace Furrowdale.Engine.UI;

/// <summary>Where a partly filled graphic starts. The radial ones start at twelve o'clock.</summary>
public enum FillMode
{
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,
    Clockwise,
    Anticlockwise,
}

/// <summary>A graphic of which only a part may be shown, as in a progress bar or a timer dial.</summary>
public abstract class FillableGraphic : UiGraphic
{
    (SKRect Box, float Sweep) wedgeKey;
    SKPath? wedge;

    public FillMode FillMode { get; set; }

    public float FillAmount
    {
        get;
        // Clamp would let NaN through, and Draw's tests for 0 and 1 would both miss it.
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    } = 1;

    protected abstract void DrawWhole(SKCanvas canvas, SKRect box, SKPaint paint);

    (FillMode Mode, float Amount) seenFill = (FillMode.FromLeft, 1);

    /// <summary>
    /// The single | runs both checks; with || a change seen by the base would leave seenFill out of
    /// date.
    /// </summary>
    internal override bool NoticeLook() => base.NoticeLook() | Noticed(ref seenFill, (FillMode, FillAmount));

    internal sealed override SKRect Covers(SKRect box, float overhang) => Reach(box);

    protected sealed override void Draw(SKCanvas canvas, SKRect box, SKPaint paint)
    {
        if (FillAmount == 0 || box.Width <= 0 || box.Height <= 0)
            return;
        if (FillAmount == 1)
        {
            DrawWhole(canvas, box, paint);
            return;
        }

        canvas.Save();
        if (FillMode is FillMode.Clockwise or FillMode.Anticlockwise)
            canvas.ClipPath(Wedge(box), antialias: true);
        else
            canvas.ClipRect(FilledPart(box), antialias: true);
        DrawWhole(canvas, box, paint);
        canvas.Restore();
    }

    SKPath Wedge(SKRect box)
    {
        // A quarter gives 90 degrees, from twelve o'clock to three, or to nine when anticlockwise.
        float sweep = FillAmount * (FillMode == FillMode.Clockwise ? 360 : -360);
        if (wedge is not null && wedgeKey == (box, sweep))
            return wedge;
        wedgeKey = (box, sweep);
        using var builder = new SKPathBuilder();
        builder.MoveTo(box.MidX, box.MidY);
        // The oval is three times the box in each direction, so its arc passes outside the
        // corners.
        builder.ArcTo(SKRect.Inflate(box, box.Width, box.Height), -90, sweep, forceMoveTo: false);
        builder.Close();
        wedge?.Dispose();
        return wedge = builder.Detach();
    }

    /// <summary>
    /// The canvas has y going down, so filling from the bottom moves Top: a box from 0 to 100 at
    /// 0.25 starts at 75.
    /// </summary>
    SKRect FilledPart(SKRect box) =>
        FillMode switch
        {
            FillMode.FromLeft => box with { Right = box.Left + box.Width * FillAmount },
            FillMode.FromRight => box with { Left = box.Right - box.Width * FillAmount },
            FillMode.FromBottom => box with { Top = box.Bottom - box.Height * FillAmount },
            _ => box with { Bottom = box.Top + box.Height * FillAmount },
        };
}
