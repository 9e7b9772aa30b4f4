/*
 * Paints the icon on a 64 by 64 canvas with one fill and one outline paint, recoloured between the
 * tile and the wheat.
 */
namespace Furrowdale.Desktop;

/// <summary>The window's icon: an ear of wheat on a green tile.</summary>
static class AppIcon
{
    public static Texture Paint() => Texture.Paint(64, 64, Draw, density: 2);

    static void Draw(SKCanvas canvas)
    {
        using var fill = new SKPaint { IsAntialias = true, Color = Color.FromRgb(0x6cc23a) };
        using var line = new SKPaint
        {
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = 2.5f,
            StrokeCap = SKStrokeCap.Round,
            Color = Color.FromRgb(0x3d7a1e),
        };
        canvas.DrawRoundRect(3, 3, 58, 58, 13, 13, fill);
        canvas.DrawRoundRect(3, 3, 58, 58, 13, 13, line);

        (fill.Color, line.Color) = (Color.FromRgb(0xf9c52e), Color.FromRgb(0x9a6410));
        // Tilts the stalk and grains about the centre; the tile, drawn before, stays upright.
        canvas.RotateDegrees(20, 32, 32);
        canvas.DrawLine(32, 20, 32, 56, line);
        line.StrokeWidth = 1.2f;
        Grain(y: 22, lean: 0);
        for (var y = 30; y <= 48; y += 9)
        {
            Grain(y, lean: -42);
            Grain(y, lean: 42);
        }

        void Grain(float y, float lean)
        {
            // Keeps the lean of one grain from adding to the next.
            canvas.Save();
            canvas.RotateDegrees(lean, 32, y);
            // For y = 22 the oval spans 6.5 to 21.5, so its lower tip sits just above the pivot.
            canvas.DrawOval(32, y - 8, 4, 7.5f, fill);
            canvas.DrawOval(32, y - 8, 4, 7.5f, line);
            canvas.Restore();
        }
    }
}
