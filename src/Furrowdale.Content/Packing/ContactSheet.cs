/*
 * Lays the first frame of every picture out on one sheet and returns it as a PNG. Atlas.Shelve
 * places a cell for each picture, and the drawing pass then pairs pictures with places by
 * position.
 */
using SkiaSharp;

namespace Furrowdale.Content.Packing;

/// <summary>A page for the eye: the first frame of each picture on grass, with its name.</summary>
public static class ContactSheet
{
    const int Caption = 16;

    public static byte[] Draw(IReadOnlyDictionary<string, DrawnPicture> pictures)
    {
        using var font = new SKFont(SKTypeface.Default, 11);
        using var ink = new SKPaint { Color = new(0x3a, 0x24, 0x10), IsAntialias = true };
        // A cell is 8 wider than the wider of frame and caption, and 16 taller than the frame: a
        // 40 by 30 picture with a short name takes 48 by 46.
        var places = Atlas.Shelve([
            .. pictures.Select(p => new SKSizeI(
                Math.Max(p.Value.Width, (int)font.MeasureText(p.Key)) + 8,
                p.Value.Height + Caption
            )),
        ]);
        using var sheet = new SKBitmap(places.Max(place => place.Right), places.Max(place => place.Bottom));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0x8f, 0xca, 0x52));
        foreach (var ((name, picture), place) in pictures.Zip(places))
        {
            picture.Draw(canvas, 0, SKRect.Create(place.Left, place.Top, picture.Width, picture.Height));
            canvas.DrawText(name, place.Left, place.Bottom - 4, SKTextAlign.Left, font, ink);
        }
        return DrawnPicture.Encode(sheet);
    }
}
