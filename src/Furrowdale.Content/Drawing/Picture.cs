using SkiaSharp;

namespace Furrowdale.Content.Drawing;

/// <summary>The cells that a thing stands on: its width along iso x and its height along iso y.</summary>
public readonly record struct Footprint(int Width, int Height);

/// <summary>
/// The pixels of a picture. All frames have one size, a whole number of logical pixels; the offset leads from the
/// anchor to their top left corner, in logical pixels with y down, as a layer's "offset_x" and "offset_y" do.
/// </summary>
public sealed record RenderedPicture(IReadOnlyList<SKBitmap> Frames, int OffsetX, int OffsetY, int Density)
    : IDisposable
{
    public int Width => Frames[0].Width / Density;
    public int Height => Frames[0].Height / Density;

    public void Dispose()
    {
        foreach (var frame in Frames)
            frame.Dispose();
    }
}

/// <summary>
/// A named still or animation that is drawn only when asked. It is painted in logical pixels around its anchor: the
/// top corner of an object's footprint, the point between a character's feet, or an icon's top left corner.
/// </summary>
public sealed record Picture(string Name, Action<SKCanvas, int> PaintFrame)
{
    static readonly SKRect Reach = new(-1024, -1024, 1024, 1024);

    /// <summary>The family that it belongs to, which shares an atlas.</summary>
    public string Family { get; init; } = "";

    /// <summary>The file that it is drawn from.</summary>
    public string Source { get; init; } = "";
    public Footprint? Footprint { get; init; }
    public int FrameCount { get; init; } = 1;

    /// <summary>Frames a second; 0 for a still.</summary>
    public int Fps { get; init; }

    /// <summary>Bitmap pixels to one logical pixel.</summary>
    public int Density { get; init; } = 2;

    /// <summary>The fixed frame of an icon or a tile. Without one, the picture is trimmed to what it paints.</summary>
    public SKRectI? Bounds { get; init; }

    /// <summary>It covers its whole frame, so it may be stored without transparency.</summary>
    public bool IsOpaque { get; init; }

    /// <summary>For a ground tile: the land that it is a part of, which tells how each cell is painted.</summary>
    public Ground? Land { get; init; }

    /// <summary>Draws every frame. Safe to call for several pictures at once.</summary>
    public RenderedPicture Render()
    {
        if (Bounds is { } fixedBounds)
            return Rasterise(fixedBounds, PaintFrame);

        var recordings = Enumerable.Range(0, FrameCount).Select(Record).ToList();
        var reach = SKRectI.Ceiling(recordings.Select(frame => frame.CullRect).Aggregate(SKRect.Union), true);
        if (reach.Width <= 0 || reach.Height <= 0)
            throw new InvalidOperationException($"The picture \"{Name}\" paints nothing.");
        using var loose = Rasterise(reach, (canvas, frame) => canvas.DrawPicture(recordings[frame]));
        recordings.ForEach(frame => frame.Dispose());
        return Trim(loose);
    }

    SKPicture Record(int frame)
    {
        using var recorder = new SKPictureRecorder();
        PaintFrame(recorder.BeginRecording(Reach, useRTree: true), frame);
        return recorder.EndRecording();
    }

    RenderedPicture Rasterise(SKRectI bounds, Action<SKCanvas, int> paint)
    {
        var frames = new SKBitmap[FrameCount];
        for (var frame = 0; frame < FrameCount; frame++)
        {
            frames[frame] = new SKBitmap(bounds.Width * Density, bounds.Height * Density);
            using var canvas = new SKCanvas(frames[frame]);
            canvas.Clear();
            canvas.Scale(Density);
            canvas.Translate(-bounds.Left, -bounds.Top);
            paint(canvas, frame);
        }
        return new(frames, bounds.Left, bounds.Top, Density);
    }

    RenderedPicture Trim(RenderedPicture loose)
    {
        var used = loose.Frames.Select(PaintedArea).Where(area => !area.IsEmpty).Aggregate(SKRectI.Union);
        used.Offset(loose.OffsetX, loose.OffsetY);
        var whole = SKRect.Create(loose.OffsetX, loose.OffsetY, loose.Width, loose.Height);
        return Rasterise(used, (canvas, frame) =>
            canvas.DrawBitmap(loose.Frames[frame], whole, SKSamplingOptions.Default)
        );
    }

    SKRectI PaintedArea(SKBitmap bitmap)
    {
        var pixels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        int width = bitmap.Width,
            height = bitmap.Height;
        var area = SKRectI.Empty;
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * width, width);
            var first = row.IndexOfAnyExcept(0u);
            if (first < 0)
                continue;
            var line = new SKRectI(
                first / Density,
                y / Density,
                row.LastIndexOfAnyExcept(0u) / Density + 1,
                y / Density + 1
            );
            area = area.IsEmpty ? line : SKRectI.Union(area, line);
        }
        return area;
    }
}
