using SkiaSharp;

namespace Furrowdale.Engine.UI;

// How a shape's picture is drawn where the shape is: onto whole pixels, drawn out, or from a smaller copy.
public sealed partial class UiShape
{
    static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);
    static readonly SKSamplingOptions WholePixels = new(SKFilterMode.Nearest);
    static readonly SKPaint RowPaint = new();

    /// <summary>
    /// Draws a picture over the area, a narrow one with its middle drawn out to the whole width. Seen smaller than it
    /// was painted, as while a window grows open, it is drawn from a copy painted at half its size, or a quarter, the
    /// smallest that stays at least as large as it is seen, and each screen pixel takes the copy's pixel under it:
    /// smoothing between pixels costs four or five times as much on the processor, and a growing window looks the same
    /// either way. A copy is painted rather than scaled down from the picture, which costs several times as much.
    /// </summary>
    static void DrawPicture(SKCanvas canvas, Pictured pictured, Look look, SKRect area, SKPaint paint)
    {
        if (DrawnToWholePixels(canvas, pictured, look, area, paint))
            return;
        var (halvings, exact) = Halved(pictured, look.Density, canvas.TotalMatrix);
        var shown = pictured.ToDraw(canvas, halvings);
        var picture = pictured.Image;
        var sampling = exact ? WholePixels : Sampling;
        float shrink = 1 << halvings;
        if (NarrowWidth(look) is not { } narrow)
        {
            canvas.DrawImage(
                shown,
                SKRect.Create(picture.Width / shrink, picture.Height / shrink),
                area,
                sampling,
                paint
            );
            return;
        }
        float texelsPerUnit = picture.Width / (narrow + 2 * look.Style.Reach);
        int end = picture.Width / 2 - 1;
        float endWidth = end / texelsPerUnit;
        var (left, right, top, bottom) = (end / shrink, (picture.Width - end) / shrink, 0, picture.Height / shrink);
        // Smoothed edges would show as seams where the pieces meet between screen pixels.
        bool smooth = paint.IsAntialias;
        paint.IsAntialias = false;
        canvas.DrawImage(
            shown,
            new SKRect(0, top, left, bottom),
            area with
            {
                Right = area.Left + endWidth,
            },
            sampling,
            paint
        );
        var middle = new SKRect(area.Left + endWidth, area.Top, area.Right - endWidth, area.Bottom);
        if (!exact || !DrawnAsRows(canvas, pictured.MiddleOf(halvings), bottom, middle, paint))
            canvas.DrawImage(shown, new SKRect(left, top, right, bottom), middle, sampling, paint);
        canvas.DrawImage(
            shown,
            new SKRect(right, top, picture.Width / shrink, bottom),
            area with
            {
                Left = area.Right - endWidth,
            },
            sampling,
            paint
        );
        paint.IsAntialias = smooth;
    }

    /// <summary>
    /// Where the canvas shows the picture at the scale that it was painted at, as a shape at rest, copies its pixels
    /// onto whole screen pixels, which costs a fraction of smoothing them onto pixels between: its edges may move by
    /// under a pixel. A narrow picture's ends are copied, and its middle, the same in every column, is drawn out.
    /// </summary>
    static bool DrawnToWholePixels(SKCanvas canvas, Pictured pictured, Look look, SKRect area, SKPaint paint)
    {
        var m = canvas.TotalMatrix;
        if (
            m is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, Persp2: 1 }
            || MathF.Abs(m.ScaleX - look.Density) > 0.0001f
            || MathF.Abs(m.ScaleY - look.Density) > 0.0001f
        )
            return false;
        float left = MathF.Round(area.Left * m.ScaleX + m.TransX);
        float top = MathF.Round(area.Top * m.ScaleY + m.TransY);
        float right = MathF.Round(area.Right * m.ScaleX + m.TransX);
        var picture = pictured.ToDraw(canvas, 0);
        canvas.Save();
        canvas.ResetMatrix();
        if (NarrowWidth(look) is null)
            canvas.DrawImage(picture, left, top, WholePixels, paint);
        else
        {
            int end = picture.Width / 2 - 1;
            float height = picture.Height;
            canvas.DrawImage(
                picture,
                SKRect.Create(end, height),
                SKRect.Create(left, top, end, height),
                WholePixels,
                paint
            );
            var middle = new SKRect(left + end, top, right - end, top + height);
            if (!DrawnAsRows(canvas, pictured.MiddleOf(0), height, middle, paint))
                canvas.DrawImage(picture, new SKRect(end, 0, picture.Width - end, height), middle, WholePixels, paint);
            canvas.DrawImage(
                picture,
                new SKRect(picture.Width - end, 0, picture.Width, height),
                SKRect.Create(right - end, top, end, height),
                WholePixels,
                paint
            );
        }
        canvas.Restore();
        return true;
    }

    /// <summary>
    /// Draws the middle of a narrow picture, the same in every column, as runs of rows of one colour, where each screen
    /// pixel takes the picture's pixel under it: a window's frame drawn out across its width from a column of pixels
    /// costs the processor four to six times as much, and more where it is faded.
    /// </summary>
    /// <param name="rows">The rows of the picture that the area shows, from its top.</param>
    static bool DrawnAsRows(SKCanvas canvas, MiddleRun[]? runs, float rows, SKRect area, SKPaint paint)
    {
        if (runs is null)
            return false;
        float scale = area.Height / rows;
        float alpha = paint.ColorF.Alpha;
        RowPaint.ColorFilter = paint.ColorFilter;
        foreach (var run in runs)
        {
            float end = Math.Min(run.End, rows);
            if (run.Colour.Alpha <= 0 || end <= run.Start)
                continue;
            RowPaint.ColorF = run.Colour.WithAlpha(run.Colour.Alpha * alpha);
            canvas.DrawRect(
                new SKRect(area.Left, area.Top + run.Start * scale, area.Right, area.Top + end * scale),
                RowPaint
            );
        }
        RowPaint.ColorFilter = null;
        return true;
    }
}
