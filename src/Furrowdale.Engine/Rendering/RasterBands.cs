using System.Runtime.ExceptionServices;
using SkiaSharp;

namespace Furrowdale.Engine.Rendering;

/// <summary>
/// Draws a frame into pixels in memory on several threads at once. The frame is recorded as the main thread draws
/// it; then each thread plays the recording back into bands of rows of the same pixels, cut to its band, so that no
/// two threads write the same pixel and every pixel comes out as one thread alone would have drawn it.
/// </summary>
static class RasterBands
{
    // Below this, playing the whole recording once more costs more than the rows that it saves.
    const int MinBandHeight = 24;

    // More bands than threads, so that a thread that has the busy middle of the screen does not hold up the others.
    const int BandsPerThread = 3;

    static readonly int threadCount = Math.Clamp(Environment.ProcessorCount, 1, 8);
    static readonly SKPictureRecorder recorder = new();
    static readonly SKPixmap pixels = new();
    static readonly CountdownEvent finished = new(1);
    static Band[] helpers = [];
    static (IntPtr Address, int Width, int Height, int RowBytes, SKColorType Type, SKAlphaType Alpha) target;

    // What the threads share during one frame.
    static SKPicture? frame;
    static SKRectI area;
    static int bandCount;
    static int bandHeight;
    static int nextBand;
    static ExceptionDispatchInfo? failure;

    /// <summary>
    /// Draws on several threads when the canvas draws straight into pixels in memory, untransformed; false, having
    /// drawn nothing, when it does not.
    /// </summary>
    public static bool TryDraw(SKCanvas canvas, Action<SKCanvas> draw)
    {
        if (threadCount == 1 || !canvas.TotalMatrix.IsIdentity)
            return false;
        if (canvas.Surface is not { } surface || !surface.PeekPixels(pixels))
            return false;
        area = canvas.DeviceClipBounds;
        if (area.Height < 2 * MinBandHeight || area.Width <= 0)
            return false;

        var recording = recorder.BeginRecording(area);
        draw(recording);
        using var picture = recorder.EndRecording();
        (frame, failure, nextBand) = (picture, null, 0);
        bandCount = Math.Min(threadCount * BandsPerThread, area.Height / MinBandHeight);
        bandHeight = (area.Height + bandCount - 1) / bandCount;

        // The canvas draws the first row itself. The world clears the screen first, so the surface has drawn
        // something, and has moved to pixels of its own if a snapshot still shared its old ones: only then do the
        // other threads learn where to draw.
        Play(canvas, SKRectI.Create(area.Left, area.Top, area.Width, 1));
        if (!surface.PeekPixels(pixels))
            throw new InvalidOperationException("The surface has lost its pixels.");
        ShareOut(surface);
        finished.Reset(helpers.Length);
        foreach (var helper in helpers)
            helper.Start();
        DrawBands(canvas);
        finished.Wait();
        frame = null;
        failure?.Throw();
        return true;
    }

    /// <summary>Gives each helper a surface of its own on the pixels, made again only when they move.</summary>
    static void ShareOut(SKSurface surface)
    {
        var now = (
            pixels.GetPixels(),
            pixels.Width,
            pixels.Height,
            pixels.RowBytes,
            pixels.ColorType,
            pixels.AlphaType
        );
        if (now == target && helpers.Length > 0)
            return;
        target = now;
        if (helpers.Length == 0)
            helpers = [.. Enumerable.Range(1, threadCount - 1).Select(number => new Band(number))];
        var info = pixels.Info;
        var properties = surface.SurfaceProperties;
        foreach (var helper in helpers)
            helper.Aim(info, properties);
    }

    static void DrawBands(SKCanvas canvas)
    {
        try
        {
            for (int band; (band = Interlocked.Increment(ref nextBand) - 1) < bandCount; )
            {
                var top = area.Top + band * bandHeight;
                var bottom = Math.Min(top + bandHeight, area.Bottom);
                // The first band leaves out the row that was drawn before the others began.
                Play(canvas, new SKRectI(area.Left, band == 0 ? top + 1 : top, area.Right, bottom));
            }
        }
        catch (Exception exception)
        {
            failure ??= ExceptionDispatchInfo.Capture(exception);
        }
    }

    static void Play(SKCanvas canvas, SKRectI rows)
    {
        if (rows.Height <= 0)
            return;
        var saved = canvas.Save();
        canvas.ClipRect(rows);
        canvas.DrawPicture(frame);
        canvas.RestoreToCount(saved);
    }

    /// <summary>A thread that draws bands when asked, into a surface of its own on the frame's pixels.</summary>
    sealed class Band
    {
        readonly SemaphoreSlim go = new(0);
        SKSurface? surface;

        public Band(int number) => new Thread(Run) { IsBackground = true, Name = $"Drawing {number}" }.Start();

        public void Aim(SKImageInfo info, SKSurfaceProperties properties)
        {
            surface?.Dispose();
            surface = SKSurface.Create(info, pixels.GetPixels(), pixels.RowBytes, properties);
        }

        public void Start() => go.Release();

        void Run()
        {
            while (true)
            {
                go.Wait();
                if (surface != null)
                    DrawBands(surface.Canvas);
                finished.Signal();
            }
        }
    }
}
