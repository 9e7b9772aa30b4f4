/*
 * Packs the frames of many pictures into one texture with a JSON description of where each lies.
 * Pack lists the frames, has Shelve place them, draws them and describes them under their names.
 * Places are in logical pixels throughout; only the bitmap is multiplied by the density.
 */
using System.Text.Json;
using SkiaSharp;

namespace Furrowdale.Content.Packing;

/// <summary>One texture of many frames, and its description. Every frame's pivot is its top left corner.</summary>
public sealed record Atlas(byte[] Texture, string Extension, byte[] Description)
{
    /// <summary>
    /// Opaque frames spill 1 pixel over each side, so 2 is the least that keeps neighbours apart.
    /// </summary>
    const int Gap = 2;
    const int MaxTexels = 8192;

    /// <summary>
    /// Needs at least one frame, since Max throws on an empty sequence.
    /// </summary>
    public static Atlas Pack(string name, IReadOnlyDictionary<string, DrawnPicture> pictures)
    {
        // Tallest first, so that frames in a row are of similar height and waste little room.
        // Pictures of several frames get numbered names, such as cow0000 and cow0001.
        var frames = (
            from picture in pictures
            from index in Enumerable.Range(0, picture.Value.Frames.Length)
            orderby picture.Value.Height descending
            select (
                Name: picture.Value.Frames.Length > 1 ? $"{picture.Key}{index:D4}" : picture.Key,
                picture.Value,
                index
            )
        ).ToList();
        var places = Shelve([.. frames.Select(frame => new SKSizeI(frame.Value.Width, frame.Value.Height))]);
        // The densest picture sets the scale for all.
        var density = pictures.Values.Max(picture => picture.Density);
        var (width, height) = (places.Max(place => place.Right) + Gap, places.Max(place => place.Bottom) + Gap);
        if (Math.Max(width, height) * density > MaxTexels)
            throw new InvalidDataException($"The atlas \"{name}\" is too large: split its family.");

        using var texture = new SKBitmap(width * density, height * density);
        using var canvas = new SKCanvas(texture);
        canvas.Clear();
        canvas.Scale(density);
        var described = new Dictionary<string, object>();
        // Zip relies on Shelve returning places in the order of its sizes.
        foreach (var ((frameName, picture, index), place) in frames.Zip(places))
        {
            // Repeating the edge keeps neighbouring ground tiles from showing a seam when they are filtered.
            if (picture.IsOpaque)
                picture.Draw(canvas, index, SKRect.Inflate(place, 1, 1));
            picture.Draw(canvas, index, place);
            described[frameName] = new
            {
                frame = new
                {
                    x = place.Left,
                    y = place.Top,
                    w = place.Width,
                    h = place.Height,
                },
                spriteSourceSize = new { x = 0, y = 0 },
            };
        }
        return new(
            DrawnPicture.Encode(texture),
            DrawnPicture.ExtensionAt(density),
            JsonSerializer.SerializeToUtf8Bytes(new { frames = described })
        );
    }

    /// <summary>Lays the sizes out in rows that make roughly a square.</summary>
    public static List<SKRectI> Shelve(List<SKSizeI> sizes)
    {
        // Four frames of 14 by 14 count as 16 by 16 with their gaps: 1.1 times the root of 1024 is
        // 35.2, so two fit in a row and the atlas becomes 34 by 34.
        var width = 1.1 * Math.Sqrt(sizes.Sum(size => (double)(size.Width + Gap) * (size.Height + Gap)));
        List<SKRectI> places = [];
        var (x, y, bottom) = (Gap, Gap, 0);
        foreach (var size in sizes)
        {
            // The first check lets a frame wider than the limit have a row to itself instead of
            // leaving an empty one.
            if (x > Gap && x + size.Width > width)
                (x, y) = (Gap, bottom + Gap);
            places.Add(SKRectI.Create(x, y, size.Width, size.Height));
            (x, bottom) = (x + size.Width + Gap, Math.Max(bottom, y + size.Height));
        }
        return places;
    }
}
