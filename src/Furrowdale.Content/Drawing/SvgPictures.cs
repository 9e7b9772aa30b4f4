/*
 * Turns an SVG file into a Picture whose size is known at once but whose drawing is put off. Read
 * checks the root element and takes size, name and family from it and the path; the callback it
 * hands over runs Paint, which loads the file anew each time. A root of class "lit" is first
 * reworked by Light, in memory only.
 */
using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Furrowdale.Content.Drawing;

/// <summary>Makes a picture of an SVG file: it has the file's name, and its width and height or else its view box's.</summary>
public static class SvgPictures
{
    const string BuiltInFolder = "images";

    public static Picture Read(string path, string contentFolder)
    {
        var root = XDocument.Load(path).Root!;
        // Width and height attributes win over the view box: "0 0 32 48" with a width of 64 gives
        // 64 by 48. Only the numbers used must be whole, so "64px" fails.
        if (
            root.Attribute("viewBox")?.Value.Split(' ') is not ["0", "0", var w, var h]
            || !int.TryParse(root.Attribute("width")?.Value ?? w, out var width)
            || !int.TryParse(root.Attribute("height")?.Value ?? h, out var height)
        )
            throw new InvalidDataException($"{path}: the viewBox must read \"0 0 width height\" in whole numbers.");
        var bounds = SKRectI.Create(width, height);
        var folders = Path.GetRelativePath(contentFolder, Path.GetDirectoryName(path)!)
            .Split(Path.DirectorySeparatorChar);
        // Below the built-in folder the family is the whole path, as in "images/WorldView";
        // elsewhere it is the last folder alone, so "animals/farm" gives "farm".
        return new(Path.GetFileNameWithoutExtension(path), (canvas, _) => Paint(canvas, path, bounds))
        {
            Family = folders[0] == BuiltInFolder ? string.Join('/', folders) : folders[^1],
            Source = path,
            Bounds = bounds,
        };
    }

    static void Paint(SKCanvas canvas, string path, SKRectI bounds)
    {
        var root = XDocument.Load(path).Root!;
        if (root.Attribute("class")?.Value == "lit")
            Light(root);
        using var svg = new SKSvg();
        var drawing = svg.FromSvg(root.ToString()) ?? throw new InvalidDataException($"{path}: nothing to draw.");
        // Stretches each axis by itself: a drawing 32 wide in bounds of 64 is doubled across,
        // whatever its height does.
        canvas.Scale(bounds.Width / drawing.CullRect.Width, bounds.Height / drawing.CullRect.Height);
        canvas.DrawPicture(drawing);
    }

    /// <summary>Gives every shape that has a plain fill and no stroke of its own the game's lighting and outline.</summary>
    static void Light(XElement root)
    {
        var svg = root.Name.Namespace;
        // Keyed by colour, so shapes of the same fill share one gradient; #0000ff becomes
        // "lit255".
        var gradients = new Dictionary<int, XElement>();
        foreach (var shape in root.Descendants())
        {
            // Any stroke attribute, even "none", opts a shape out, as do named colours and short
            // ones like #abc.
            if (shape.Attribute("stroke") != null || shape.Attribute("fill")?.Value is not ['#', .. { Length: 6 } hex])
                continue;
            var rgb = int.Parse(hex, NumberStyles.HexNumber);
            Colour colour = rgb;
            gradients[rgb] = new(
                svg + "linearGradient",
                new XAttribute("id", $"lit{rgb}"),
                new XAttribute("x1", .25),
                new XAttribute("x2", .7),
                new XAttribute("y2", 1),
                Stop(0, colour.Light(.42)),
                Stop(.5, colour),
                Stop(1, colour.Dark(.2))
            );
            shape.SetAttributeValue("fill", $"url(#lit{rgb})");
            shape.SetAttributeValue("stroke", colour.Mix(Palette.Timber, .15).Outline.ToString());
        }
        // Added after the loop, so that the walk over the descendants doesn't meet the new
        // elements.
        root.AddFirst(new XElement(svg + "defs", gradients.Values));

        XElement Stop(double offset, Colour colour) =>
            new(svg + "stop", new XAttribute("offset", offset), new XAttribute("stop-color", colour.ToString()));
    }
}
