using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Furrowdale.Content.Drawing;

/// <summary>Makes a picture of an SVG file: it has the file's name, and the size of its view box.</summary>
public static class SvgPictures
{
    public static Picture Read(string path)
    {
        var viewBox = XDocument.Load(path).Root?.Attribute("viewBox")?.Value.Split(' ');
        if (
            viewBox is not ["0", "0", var w, var h]
            || !int.TryParse(w, out var width)
            || !int.TryParse(h, out var height)
        )
            throw new InvalidDataException($"{path}: the viewBox must read \"0 0 width height\" in whole numbers.");
        var bounds = SKRectI.Create(width, height);
        return new(Path.GetFileNameWithoutExtension(path), (canvas, _) => Paint(canvas, path, bounds))
        {
            Family = new FileInfo(path).Directory!.Name,
            Source = path,
            Bounds = bounds,
        };
    }

    static void Paint(SKCanvas canvas, string path, SKRectI bounds)
    {
        using var svg = new SKSvg();
        var drawing = svg.Load(path) ?? throw new InvalidDataException($"{path}: nothing to draw.");
        canvas.Scale(bounds.Width / drawing.CullRect.Width, bounds.Height / drawing.CullRect.Height);
        canvas.DrawPicture(drawing);
    }
}
