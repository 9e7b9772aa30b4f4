using SkiaSharp;

namespace Furrowdale.Engine.UI;

/// <summary>
/// The scales at which what is drawn afresh while its scale changes, as in a window that grows open or shrinks
/// closed, is drawn: a fixed set of them, the one it rests at among them. The drawing library keeps what it makes at
/// each scale, the masks of glyphs and of blurs, and each opening's frames fall at other moments of the growth: drawn
/// at the scale of each frame, every opening left hundreds of kilobytes of its own behind, until the caches were full.
/// </summary>
internal static class ScaleSteps
{
    // A step is at most a 64th away, too little to see in a growth that lasts a few frames.
    public const int PerRest = 32;

    /// <summary>The scale of a canvas along each axis.</summary>
    public static Vector2 Of(SKCanvas canvas)
    {
        var matrix = canvas.TotalMatrix;
        return new(float.Hypot(matrix.ScaleX, matrix.SkewY), float.Hypot(matrix.SkewX, matrix.ScaleY));
    }

    /// <summary>
    /// Scales the canvas about a point to the step nearest to its scale, and moves it onto whole pixels, where what is
    /// drawn would fall between them in new ways; a canvas already at a step stays as it is.
    /// </summary>
    /// <param name="rest">The scale that what is drawn rests at, or is likely to.</param>
    public static void Take(SKCanvas canvas, Vector2 rest, SKPoint about)
    {
        var scale = Of(canvas);
        if (scale.X <= 0 || scale.Y <= 0 || rest.X <= 0 || rest.Y <= 0)
            return;
        var stepped = Nearest(scale, rest);
        if (stepped == scale)
            return;
        canvas.Scale(stepped.X / scale.X, stepped.Y / scale.Y, about.X, about.Y);
        var matrix = canvas.TotalMatrix;
        (matrix.TransX, matrix.TransY) = (MathF.Round(matrix.TransX), MathF.Round(matrix.TransY));
        canvas.SetMatrix(matrix);
    }

    /// <summary>The step nearest to a scale, along each axis.</summary>
    public static Vector2 Nearest(Vector2 scale, Vector2 rest) =>
        new(Step(scale.X, rest.X, MathF.Round), Step(scale.Y, rest.Y, MathF.Round));

    /// <summary>The step at a scale or the nearest above it, along each axis.</summary>
    public static Vector2 AtOrAbove(Vector2 scale, Vector2 rest) =>
        new(Step(scale.X, rest.X, MathF.Ceiling), Step(scale.Y, rest.Y, MathF.Ceiling));

    static float Step(float scale, float rest, Func<float, float> toWhole) =>
        rest * Math.Max(1, toWhole(scale / rest * PerRest)) / PerRest;
}
