using SkiaSharp;

namespace Furrowdale.Content.Drawing;

/// <summary>A file of drawings that share an atlas. Every subclass is discovered by <see cref="ArtCatalog"/>.</summary>
public abstract class ArtFamily
{
    /// <summary>The file of the subclass, relative to the repository.</summary>
    public string Source => $"src/{GetType().Assembly.GetName().Name}/Art/{GetType().Name}.cs";

    public abstract IEnumerable<Picture> Pictures();

    /// <summary>A still, or an animation of several frames, drawn around its anchor.</summary>
    protected static Picture Sprite(string name, Action<Pen> draw, int frames = 1, int fps = 8) =>
        new(name, (canvas, frame) => draw(new Pen(canvas, (double)frame / frames)))
        {
            FrameCount = frames,
            Fps = frames > 1 ? fps : 0,
        };

    /// <summary>Something that stands on cells, drawn from the top corner of its footprint.</summary>
    protected static Picture Thing(string name, int width, int height, Action<Pen> draw, int frames = 1, int fps = 8) =>
        Sprite(name, draw, frames, fps) with
        {
            Footprint = new(width, height),
        };

    /// <summary>Something on a square footprint, drawn around the footprint's middle.</summary>
    protected static Picture Centred(string name, int size, Action<Pen> draw, int frames = 1, int fps = 8) =>
        Thing(
            name,
            size,
            size,
            pen =>
            {
                using (pen.At((size / 2.0, size / 2.0, 0)))
                    draw(pen);
            },
            frames,
            fps
        );

    /// <summary>A picture with a fixed frame, drawn from its top left corner.</summary>
    protected static Picture Framed(string name, int width, int height, Action<Pen> draw) =>
        Sprite(name, draw) with
        {
            Bounds = SKRectI.Create(width, height),
        };
}
