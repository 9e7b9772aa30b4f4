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

    // A picture is painted at the step at or above the scale, a step higher where it grows, and drawn only smaller,
    // as far as this part of its own scale: it serves some steps, so that the texts of a window settling after its
    // growth are painted once, and those of a reward that grows by half a few times, rather than at every step.
    const float Shrinks = 1 / 8f;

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
        if (image == null || reach != area || !Serves(scale))
        {
            Forget();
            var stepped = ScaleSteps.AtOrAbove(shrinking ? scale : scale * (1 + 1f / ScaleSteps.PerRest), rest);
            var (width, height) = (Pixels(reach.Width, stepped.X), Pixels(reach.Height, stepped.Y));
            if (width <= 2 * Margin || height <= 2 * Margin || (long)width * height > MostPixels)
                return false;
            using var surface = SKSurface.Create(new SKImageInfo(width, height));
            if (surface == null)
                return false;
            surface.Canvas.Translate(Margin, Margin);
            surface.Canvas.Scale(stepped.X, stepped.Y);
            surface.Canvas.Translate(-reach.Left, -reach.Top);
            paint(surface.Canvas);
            (image, step, area) = (surface.Snapshot(), stepped, reach);
        }

        canvas.Save();
        canvas.Translate(reach.Left, reach.Top);
        canvas.Scale(1 / step.X, 1 / step.Y);
        canvas.DrawImage(image, -Margin, -Margin, Smooth);
        canvas.Restore();
        return true;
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
