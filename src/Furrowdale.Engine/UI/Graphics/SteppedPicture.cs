using SkiaSharp;

namespace Furrowdale.Engine.UI;

/// <summary>
/// What is drawn while its scale changes slowly, painted at a step of that scale (<see cref="ScaleSteps"/>) and drawn
/// from there at the scale it has, so that it keeps pace with what it stands on while the drawing library still makes
/// its masks at the steps alone. Drawn at the step itself, it stood still for frames and then jumped.
/// </summary>
internal sealed class SteppedPicture : IDisposable
{
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.None);

    // Drawn far smaller than it was painted, early in a growth, its letters would shimmer without the smaller levels.
    static readonly SKSamplingOptions Shrunk = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    // A picture is painted at the step at or above the scale, a step higher where it grows, and drawn only smaller,
    // as far as this part of its own scale: it serves some steps, so that the texts of a window settling after its
    // growth are painted once, and those of a reward that grows by half a few times, rather than at every step.
    const float Shrinks = 1 / 8f;

    // As far as a window's growth overshoots, where its texts are soft for a frame or two.
    const float Enlarged = 1 / 8f;

    // Room around the area for the smoothed edges of what is drawn at its rim.
    const int Margin = 2;

    // Beyond this a picture costs more memory than it is worth, and the steps are close enough for the eye.
    const int MostPixels = 1 << 21;

    SKImage? image;
    Vector2 step;
    SKRect area;

    /// <summary>Draws on the canvas at its scale, painting the picture afresh where the one it has does not serve.</summary>
    /// <param name="canvas">Where to draw, scaled as the picture is to look.</param>
    /// <param name="rest">The scale that what is drawn rests at, which the steps are parts of.</param>
    /// <param name="reach">All that <paramref name="paint"/> covers, in the canvas's own units.</param>
    /// <param name="paint">Draws what the picture shows, in the canvas's own units.</param>
    /// <param name="shrinking">Whether the scale grows smaller, so that a picture painted at it serves on.</param>
    /// <returns>False where the picture would be too large or too small, and nothing is drawn.</returns>
    public bool Draw(SKCanvas canvas, Vector2 rest, SKRect reach, Action<SKCanvas> paint, bool shrinking)
    {
        var scale = ScaleSteps.Of(canvas);
        if (
            (image == null || reach != area || !Serves(scale))
            && !Paint(
                ScaleSteps.AtOrAbove(shrinking ? scale : scale * (1 + 1f / ScaleSteps.PerRest), rest),
                reach,
                paint
            )
        )
            return false;
        DrawImage(canvas, reach, Smooth);
        return true;
    }

    /// <summary>
    /// Draws on the canvas at its scale from a picture painted once at a fixed scale, as it rests, up to an eighth
    /// larger: a text growing fast, as in a window that grows open, painted with the glyphs that it rests with rather
    /// than at each step that it passes, for every step's glyphs had to be made again once the cache had let them go.
    /// </summary>
    /// <param name="at">The scale that the picture is painted at.</param>
    /// <returns>False where the picture would be too large or too small, or the canvas too far above its scale.</returns>
    public bool DrawFrom(SKCanvas canvas, Vector2 at, SKRect reach, Action<SKCanvas> paint)
    {
        var scale = ScaleSteps.Of(canvas);
        if (!Enlarges(scale, at))
            return false;
        if ((image == null || reach != area || step != at) && !Paint(at, reach, paint))
            return false;
        DrawImage(canvas, reach, Shrunk);
        return true;
    }

    /// <summary>Whether a picture painted at one scale may be drawn at another, at most a little larger.</summary>
    public static bool Enlarges(Vector2 scale, Vector2 at) =>
        scale.X <= at.X * (1 + Enlarged) && scale.Y <= at.Y * (1 + Enlarged);

    bool Paint(Vector2 at, SKRect reach, Action<SKCanvas> paint)
    {
        Forget();
        if (PaintAt(at, reach, paint) is not { } painted)
            return false;
        Take(painted, at, reach);
        return true;
    }

    /// <summary>
    /// Paints what <see cref="Draw"/> or <see cref="DrawFrom"/> would paint at a scale, on any thread, for a picture
    /// to be taken later (<see cref="Take"/>).
    /// </summary>
    /// <returns>Null where the picture would be too large or too small.</returns>
    public static SKImage? PaintAt(Vector2 at, SKRect reach, Action<SKCanvas> paint)
    {
        var (width, height) = (Pixels(reach.Width, at.X), Pixels(reach.Height, at.Y));
        if (width <= 2 * Margin || height <= 2 * Margin || (long)width * height > MostPixels)
            return null;
        if (PictureCanvas.Create(new SKImageInfo(width, height)) is not { } picture)
            return null;
        using (picture)
        {
            var canvas = picture.Canvas;
            canvas.Translate(Margin, Margin);
            canvas.Scale(at.X, at.Y);
            canvas.Translate(-reach.Left, -reach.Top);
            paint(canvas);
            return picture.Snapshot();
        }
    }

    /// <summary>Takes a picture that <see cref="PaintAt"/> painted at that scale of what covers that reach.</summary>
    public void Take(SKImage painted, Vector2 at, SKRect reach)
    {
        Forget();
        (image, step, area) = (painted, at, reach);
    }

    void DrawImage(SKCanvas canvas, SKRect reach, in SKSamplingOptions sampling)
    {
        canvas.Save();
        canvas.Translate(reach.Left, reach.Top);
        canvas.Scale(1 / step.X, 1 / step.Y);
        canvas.DrawImage(image, -Margin, -Margin, sampling);
        canvas.Restore();
    }

    /// <summary>Lets go of the picture, as when what it shows has changed or holds still.</summary>
    public void Forget()
    {
        image?.Dispose();
        image = null;
    }

    public void Dispose() => Forget();

    bool Serves(Vector2 scale) =>
        scale.X <= step.X
        && scale.Y <= step.Y
        && scale.X >= step.X * (1 - Shrinks)
        && scale.Y >= step.Y * (1 - Shrinks);

    static int Pixels(float length, float scale) => (int)MathF.Ceiling(length * scale) + 2 * Margin;
}
