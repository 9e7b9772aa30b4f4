using SkiaSharp;

namespace Furrowdale.Engine.Rendering;

/// <summary>
/// Draws a frame into pixels in memory on several threads at once. The frame is recorded as the main thread draws
/// it; then each thread plays the recording back into bands of rows of the same pixels, cut to its band, so that no
/// two threads write the same pixel. Pictures come out as one thread alone would draw them; where the smoothed edge
/// of a shape or of a rounded clip crosses into the next band, it may differ by a few levels, as each band works out
/// its edges afresh.
/// </summary>
public static partial class RasterBands
{
    // Below this, playing the whole recording once more costs more than the rows that it saves.
    const int MinBandHeight = 24;

    // More bands than threads, so that a thread that has the busy middle of the screen does not hold up the others.
    const int BandsPerThread = 3;

    // A drawing in bands may draw another in bands while it is being recorded, as into a picture kept for later.
    const int MostNested = 4;

    const int MostThreads = 8;
    const int MostBands = MostThreads * BandsPerThread;

    static readonly int threadCount = Math.Clamp(Environment.ProcessorCount, 1, MostThreads);
    static readonly SKPictureRecorder[] recorders =
    [
        .. Enumerable.Range(0, MostNested).Select(_ => new SKPictureRecorder()),
    ];
    static readonly SKCanvas?[] recordings = new SKCanvas?[MostNested];
    static readonly SKPixmap[] targets = [.. Enumerable.Range(0, MostNested).Select(_ => new SKPixmap())];
    static readonly SKPixmap[] sidePixels = [.. Enumerable.Range(0, MostNested).Select(_ => new SKPixmap())];
    static readonly BandWork?[] bandWork = new BandWork?[MostNested];
    static readonly bool[] coveredFirst = new bool[MostNested];
    static readonly SKPaint unsharing = new() { BlendMode = SKBlendMode.Src };
    static readonly SKPaint unsharingColour = new() { BlendMode = SKBlendMode.Src };

    static int nesting;

    // What the threads share while they draw in bands.
    static SKPicture? frame;
    static SKRectI area;
    static int bandCount;
    static int bandHeight;
    static int nextBand;
    static BandWork? work;

    // The drawing under way begins by covering all its rows with opaque paint.
    static bool coversRows;

    // The canvas on the other surface of the work done before each band, for the thread that draws it.
    [ThreadStatic]
    static SKCanvas? side;

    // A drawing thread's own rows to play a band into, and its number; none on the calling thread.
    [ThreadStatic]
    static Rows? ownRows;

    [ThreadStatic]
    static int helperNumber;

    /// <summary>
    /// Whether a canvas is the recording of a drawing that is then played into memory in bands: what is drawn on it
    /// ends up in the pixels of the surface that was given to <see cref="TryDraw"/>, untransformed.
    /// </summary>
    public static bool Records(SKCanvas canvas) => Array.IndexOf(recordings, canvas, 0, nesting) >= 0;

    /// <summary>
    /// The bands of rows, top first, that a drawing in bands of these rows is played into, each cut to its own; the
    /// rows whole where they would not be drawn in bands. Drawn cut to each band in turn on one thread, a picture
    /// comes out as the threads draw it.
    /// </summary>
    public static void CutIntoBands(SKRectI rows, List<SKRectI> bands)
    {
        bands.Clear();
        if (threadCount == 1 || rows.Height < 2 * MinBandHeight || rows.Width <= 0)
        {
            bands.Add(rows);
            return;
        }
        var count = Math.Min(threadCount * BandsPerThread, rows.Height / MinBandHeight);
        var height = (rows.Height + count - 1) / count;
        // The first row is drawn on its own, before the others begin.
        bands.Add(SKRectI.Create(rows.Left, rows.Top, rows.Width, 1));
        for (var band = 0; band < count; band++)
        {
            var top = rows.Top + band * height;
            var bottom = Math.Min(top + height, rows.Bottom);
            if (band == 0)
                top++;
            if (bottom > top)
                bands.Add(new SKRectI(rows.Left, top, rows.Right, bottom));
        }
    }

    /// <summary>
    /// Has the drawing in bands that is being recorded on this canvas do some work on the rows of each band just
    /// before it draws them, on the thread that draws them, with a canvas of that thread's own on the pixels of
    /// another surface in memory of the same size: so a picture that the recording draws can be brought up to date
    /// where it changed, band by band, in the same pass as the frame rather than in one of its own. The work sees
    /// each row, the first row alone and then the bands that <see cref="CutIntoBands"/> gives, and may write only
    /// those rows, of that surface and of any picture of the same size. The drawing threads begin it at once, while
    /// the recording goes on, so it must not depend on what is recorded after it; once the recording ends, the
    /// calling thread does what is left of it before the frame is played, and anything else that draws on that
    /// surface in the meantime has it finished first (<see cref="CompleteAhead"/>). A band whose thread the machine
    /// sets aside in the work is worked again by the calling thread, on rows of its own in place of the surface's
    /// (their pixels are <see cref="RowsBeside"/>), while the first thread may finish later: what the frame shows
    /// must come from such a picture, into which both copy the same pixels, rather than from the surface.
    /// <paramref name="done"/> runs once every thread has left the work, at the latest as the next drawing in bands
    /// begins, or once the drawing has failed. False, having asked for nothing, where the canvas is not the recording
    /// of such a drawing of the whole of these rows, or the surface's pixels are not in memory.
    /// </summary>
    public static bool TryWorkBeforeEachBand(
        SKCanvas canvas,
        SKRectI rows,
        SKSurface surface,
        Action<SKCanvas, SKRectI> draw,
        Action done
    )
    {
        var level = nesting - 1;
        if (level < 0 || recordings[level] != canvas || bandWork[level] != null)
            return false;
        if (canvas.DeviceClipBounds != rows || !surface.PeekPixels(sidePixels[level]))
            return false;
        if (sidePixels[level].Width < rows.Right || sidePixels[level].Height < rows.Bottom)
            return false;
        bandWork[level] = new(surface, draw, done);
        BeginAhead(level, rows, bandWork[level]!);
        return true;
    }

    /// <summary>
    /// Tells the drawing in bands that is being recorded on this canvas that all it has recorded so far is opaque paint
    /// over the whole of its rows, as a picture of the world laid first under everything else: a band that a thread
    /// plays into rows of its own then needs no copy of what the rows held before. Nothing where the canvas is not
    /// the recording of such a drawing.
    /// </summary>
    internal static void CoveredWhole(SKCanvas canvas)
    {
        var level = nesting - 1;
        if (level >= 0 && recordings[level] == canvas)
            coveredFirst[level] = true;
    }

    /// <summary>
    /// Draws on several threads when the canvas draws straight into pixels in memory, untransformed, clipped to a
    /// rectangle at most and with no layer open (see <see cref="CanvasLayers"/>); false, having drawn nothing, when
    /// it does not.
    /// </summary>
    public static bool TryDraw(SKCanvas canvas, Action<SKCanvas> draw)
    {
        AwaitStragglers();
        // The other threads draw on surfaces of their own, cut to their bands alone: a clip that is not a
        // rectangle would hold only for the rows that this thread draws, and they would draw past an open layer
        // straight into the pixels under it.
        if (threadCount == 1 || nesting == MostNested || !canvas.TotalMatrix.IsIdentity || !canvas.IsClipRect)
            return false;
        if (CanvasLayers.AnyOpen(canvas))
            return false;
        var target = targets[nesting];
        if (canvas.Surface is not { } surface || !surface.PeekPixels(target))
            return false;
        var rows = canvas.DeviceClipBounds;
        if (rows.Height < 2 * MinBandHeight || rows.Width <= 0)
            return false;
        // The other threads learn where to draw from the pixels as they stand: they must be the surface's own.
        Unshare(canvas, target, rows);
        if (!surface.PeekPixels(target))
            return false;

        var recorder = recorders[nesting];
        // Kept with a tree of where each thing is drawn, so that a band plays only what reaches into it.
        var level = nesting;
        coveredFirst[level] = false;
        var recording = recordings[nesting++] = recorder.BeginRecording(rows, useRTree: true);
        BandWork? before = null;
        SKPicture? picture = null;
        try
        {
            try
            {
                draw(recording);
            }
            finally
            {
                recordings[--nesting] = null;
                (before, bandWork[level]) = (bandWork[level], null);
                worksAhead = FinishAhead(level);
            }
            picture = recorder.EndRecording();

            // The canvas draws the first row itself, before the others begin.
            (frame, area, work, coversRows) = (picture, rows, before, coveredFirst[level]);
            var first = SKRectI.Create(rows.Left, rows.Top, rows.Width, 1);
            if (before != null && !WorkedAhead(-1))
                before.Draw(before.Surface.Canvas, first);
            Play(canvas, first);
            if (!surface.PeekPixels(target))
                throw new InvalidOperationException("The surface has lost its pixels.");
            nextBand = 0;
            bandCount = Math.Min(threadCount * BandsPerThread, rows.Height / MinBandHeight);
            bandHeight = (rows.Height + bandCount - 1) / bandCount;
            // The frame itself, drawn while nothing else is: the pictures drawn during its recording are waited for.
            ReadyToTakeOver(level == 0, surface, target, before == null ? null : sidePixels[level]);
            Share(canvas, surface, target, DrawBands, before == null ? null : (before.Surface, sidePixels[level]));
        }
        finally
        {
            // Threads left at bands that were drawn for them read the frame, and may still do the work before
            // them, until they leave.
            if (straggling)
                (leftToStragglers, workLeftToStragglers) = (picture, before);
            else
            {
                frame = null;
                picture?.Dispose();
            }
            work = null;
            (takesOver, coversRows) = (false, false);
            // Threads left at work ahead may still be doing what they took.
            if (!straggling && aheadStraggling)
                workLeftToStragglers = before;
            else if (!straggling)
                before?.Done();
        }
        return true;
    }

    /// <summary>
    /// Moves the surface to pixels of its own if a snapshot still shares them, as it does before its next draw:
    /// writing one pixel over with itself is a draw like any other, and changes nothing.
    /// </summary>
    static void Unshare(SKCanvas canvas, SKPixmap pixels, SKRectI rows)
    {
        // A pixel that is wholly opaque or wholly clear is its own colour, and written back as one, exactly; any
        // other goes through a copy of itself, for its colour would come back rounded.
        var info = pixels.Info;
        var colour = pixels.GetPixelColor(rows.Left, rows.Top);
        if (
            info.ColorSpace == null
            && info.ColorType is SKColorType.Rgba8888 or SKColorType.Bgra8888
            && info.AlphaType != SKAlphaType.Unpremul
            && colour.Alpha is 0 or 255
        )
        {
            unsharingColour.Color = colour;
            canvas.DrawRect(SKRect.Create(rows.Left, rows.Top, 1, 1), unsharingColour);
            return;
        }
        using var pixel = SKImage.FromPixelCopy(
            info.WithSize(1, 1),
            pixels.GetPixels(rows.Left, rows.Top),
            pixels.RowBytes
        );
        canvas.DrawImage(pixel, rows.Left, rows.Top, SKSamplingOptions.Default, unsharing);
    }

    static void DrawBands(SKCanvas canvas)
    {
        // Read once: a thread that the machine set aside between taking a band and looking at these may go on after
        // its band was drawn for it and the drawing has ended, and must not then draw straight into the pixels.
        var (mayBeTakenOver, before) = (takesOver, work);
        for (int band; (band = Interlocked.Increment(ref nextBand) - 1) < bandCount; )
        {
            if (mayBeTakenOver)
            {
                if (ownRows is { } own)
                    DrawOwnBand(own, band, helperNumber, before);
                else
                    DrawBandInPlace(canvas, band, before);
                continue;
            }
            var rows = RowsOfBand(band);
            if (before != null && rows.Height > 0 && !WorkedAhead(band))
                before.Draw(Side(), rows);
            Play(canvas, rows);
        }
    }

    static SKCanvas Side() =>
        side ?? throw new InvalidOperationException("A drawing thread has no surface for the work before its band.");

    static void Play(SKCanvas canvas, SKRectI rows)
    {
        if (rows.Height <= 0)
            return;
        var saved = canvas.Save();
        canvas.ClipRect(rows);
        canvas.DrawPicture(frame);
        canvas.RestoreToCount(saved);
    }

    sealed record BandWork(SKSurface Surface, Action<SKCanvas, SKRectI> Draw, Action Done);
}
