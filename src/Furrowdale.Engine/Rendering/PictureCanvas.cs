using SkiaSharp;

namespace Furrowdale.Engine.Rendering;

/// <summary>
/// A canvas on fresh, clear texels in memory, to paint a picture on and keep it as an image. A drawing surface would
/// do the same, but the first call for its canvas builds a table of what the surface owns, with a lock for every
/// processor: some 1.6 kB of garbage for each picture, which the interface paints by the hundred as a window grows
/// open (its texts, at the scale they rest at), and which brought collections into the openings of windows that
/// follow one another with no quiet moment between. Here a picture leaves a few hundred bytes.
/// </summary>
internal readonly struct PictureCanvas : IDisposable
{
    readonly SKBitmap texels;

    PictureCanvas(SKBitmap texels, SKCanvas canvas) => (this.texels, Canvas) = (texels, canvas);

    public SKCanvas Canvas { get; }

    /// <summary>A canvas on clear texels laid out so, or null where they cannot be had.</summary>
    public static PictureCanvas? Create(SKImageInfo info)
    {
        var texels = new SKBitmap();
        if (!texels.TryAllocPixels(info))
        {
            texels.Dispose();
            return null;
        }
        var canvas = new SKCanvas(texels);
        canvas.Clear();
        return new(texels, canvas);
    }

    /// <summary>The picture as painted, sharing its texels: nothing more may be painted after.</summary>
    public SKImage Snapshot()
    {
        Canvas.Flush();
        texels.SetImmutable();
        return SKImage.FromBitmap(texels);
    }

    public void Dispose()
    {
        Canvas.Dispose();
        texels.Dispose();
    }
}
