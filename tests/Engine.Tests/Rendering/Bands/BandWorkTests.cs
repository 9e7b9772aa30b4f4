using SkiaSharp;

namespace Furrowdale.Engine.Tests;

/// <summary>Work done on the rows of each band just before the frame draws the band, as for the world's kept picture.</summary>
public sealed class BandWorkTests : BandTest
{
    // The world's kept picture is brought up to date band by band, by the thread that then draws the band. A band whose
    // thread the machine set aside in the work is worked again by the frame's own thread, so a row may be seen twice.
    [Fact]
    public void WorkBeforeEachBandDoesEachRowBeforeTheFrameDrawsIt()
    {
        BandTest.NeedsThreads();
        using var kept = new KeptPicture { BeforeWork = () => Thread.SpinWait(2000) };
        var finished = 0;

        Assert.False(
            RasterBands.TryWorkBeforeEachBand(kept.Surface.Canvas, Whole, kept.Side, kept.Work, () => finished++)
        );
        Assert.True(RasterBands.TryDraw(kept.Surface.Canvas, recording =>
            {
                Assert.False(
                    RasterBands.TryWorkBeforeEachBand(
                        recording,
                        SKRectI.Create(10, 10),
                        kept.Side,
                        kept.Work,
                        () => { }
                    )
                );
                Assert.True(
                    RasterBands.TryWorkBeforeEachBand(recording, Whole, kept.Side, kept.Work, () => finished++)
                );
                Assert.False(
                    RasterBands.TryWorkBeforeEachBand(recording, Whole, kept.Side, kept.Work, () => finished++)
                );
                kept.Show(recording);
            }));

        Assert.All(kept.Seen, count => Assert.InRange(count, 1, 2));
        kept.AssertFrame(SKColors.Green, SomeRows);
        // The work is let go once every thread has left it: at the latest as the next drawing begins.
        Assert.True(RasterBands.TryDraw(kept.Surface.Canvas, kept.Show));
        Assert.Equal(1, finished);

        // A drawing that fails still lets the work go, at the latest as the next drawing begins (a drawing thread may
        // not have left it yet), and the next is drawn as ever.
        Assert.Throws<InvalidOperationException>(() => RasterBands.TryDraw(kept.Surface.Canvas, recording =>
            {
                RasterBands.TryWorkBeforeEachBand(recording, Whole, kept.Side, kept.Work, () => finished++);
                throw new InvalidOperationException("broken");
            }));
        Assert.True(RasterBands.TryDraw(kept.Surface.Canvas, recording => recording.Clear(SKColors.Blue)));
        Assert.Equal(2, finished);
        kept.AssertFrame(SKColors.Blue, [Height / 2]);
    }

    // A drawing thread set aside in the work before its band is not waited for either: the frame's own thread does the
    // work on rows of its own and draws the band, and the thread that wakes later finishes the work and leaves the
    // band alone.
    [Fact]
    public void AThreadThatStandsStillInTheWorkBeforeItsBandIsNotWaitedFor()
    {
        BandTest.NeedsThreads();
        using var release = new ManualResetEventSlim();
        // The hold is open only while a frame is drawn, so that a thread set aside on its way to it in the last frame
        // cannot take it while the next waits for that thread to leave.
        var (open, held, left, finished) = (false, 0, 0, 0);
        using var kept = new KeptPicture
        {
            BeforeWork = () =>
            {
                var onDrawingThread = Thread.CurrentThread.Name?.StartsWith("Drawing") == true;
                if (onDrawingThread && Volatile.Read(ref open) && Interlocked.Exchange(ref held, 1) == 0)
                {
                    // A frame that waited for the thread would wait this out, and find it gone.
                    release.Wait(TimeSpan.FromSeconds(30));
                    Volatile.Write(ref left, 1);
                }
            },
        };
        void Draw(SKColor colour, bool withWork = true)
        {
            kept.Paint.Color = colour;
            Assert.True(RasterBands.TryDraw(kept.Surface.Canvas, recording =>
                {
                    Volatile.Write(ref open, true);
                    if (withWork)
                        Assert.True(
                            RasterBands.TryWorkBeforeEachBand(recording, Whole, kept.Side, kept.Work, () => finished++)
                        );
                    kept.Show(recording);
                }));
            Volatile.Write(ref open, false);
        }

        var frames = 0;
        try
        {
            for (; Volatile.Read(ref held) == 0 && frames < 200; frames++)
                Draw(SKColors.Green);
            Assert.Equal(1, Volatile.Read(ref held));
            // The frame came back with the thread still held: it did not wait for it, however slowly the machine went.
            Assert.True(Volatile.Read(ref left) == 0, "The frame waited for the held thread.");
            // The work of every frame but the last was let go as the next began; the last's thread is still at it.
            Assert.Equal(frames - 1, finished);
            kept.AssertFrame(SKColors.Green, EveryRow);
        }
        finally
        {
            release.Set();
        }
        // The next drawing waits for the thread, and lets the work of the last go before its own.
        Draw(SKColors.Blue);
        Assert.InRange(finished, frames, frames + 1);
        Draw(SKColors.Blue, withWork: false);
        Assert.Equal(frames + 1, finished);
        kept.AssertFrame(SKColors.Blue, EveryRow);
    }

    // The drawing threads begin the work as it is asked for, while the frame is still being recorded: the world's
    // changed areas are painted while the interface over them is recorded. What must draw on the work's surface
    // before the frame is played, as the kept interface does, has the rest of it done first, and the bands then do
    // none of it again.
    [Fact]
    public void WorkBeforeEachBandBeginsWhileTheFrameIsStillBeingRecorded()
    {
        BandTest.NeedsThreads();
        using var other = SKSurface.Create(new SKImageInfo(Width, Height));
        var onDrawingThreads = 0;
        using var kept = new KeptPicture
        {
            BeforeWork = () =>
            {
                if (Thread.CurrentThread.Name?.StartsWith("Drawing") == true)
                    Interlocked.Increment(ref onDrawingThreads);
            },
        };

        var begunWhileRecording = false;
        Assert.True(RasterBands.TryDraw(kept.Surface.Canvas, recording =>
            {
                Assert.True(RasterBands.TryWorkBeforeEachBand(recording, Whole, kept.Side, kept.Work, () => { }));
                begunWhileRecording = SpinWait.SpinUntil(
                    () => Volatile.Read(ref onDrawingThreads) > 0,
                    TimeSpan.FromSeconds(30)
                );
                kept.Show(recording);
            }));
        Assert.True(begunWhileRecording, "No drawing thread began the work while the frame was recorded.");
        Assert.All(kept.Seen, count => Assert.InRange(count, 1, 2));
        kept.AssertFrame(SKColors.Green, SomeRows);

        Array.Clear(kept.Seen);
        kept.Paint.Color = SKColors.Blue;
        Assert.True(RasterBands.TryDraw(kept.Surface.Canvas, recording =>
            {
                Assert.True(RasterBands.TryWorkBeforeEachBand(recording, Whole, kept.Side, kept.Work, () => { }));
                RasterBands.CompleteAhead();
                Assert.All(kept.Seen, count => Assert.Equal(1, count));
                // A drawing in bands of its own in between, as the kept interface's on the side, leaves that so.
                Assert.True(RasterBands.TryDraw(other.Canvas, inner => inner.Clear(SKColors.Red)));
                kept.Show(recording);
            }));
        Assert.All(kept.Seen, count => Assert.Equal(1, count));
        kept.AssertFrame(SKColors.Blue, SomeRows);
    }

    // A drawing thread that the machine sets aside between taking a piece of the work and beginning it has begun none
    // of it: the frame's own thread does that piece too before anything else draws on the work's surface, and the
    // thread that wakes leaves it alone.
    [Fact]
    public void WorkAheadTakenButNotBegunIsDoneBeforeTheSurfaceIsUsedOtherwise()
    {
        BandTest.NeedsThreads();
        using var kept = new KeptPicture();
        using var release = new ManualResetEventSlim();
        var holding = 0;
        RasterBands.BeforeClaimingAhead = () =>
        {
            if (Interlocked.Exchange(ref holding, 1) == 0)
                release.Wait();
        };
        var unseenOnceCompleted = -1;
        try
        {
            Assert.True(RasterBands.TryDraw(kept.Surface.Canvas, recording =>
                {
                    Assert.True(RasterBands.TryWorkBeforeEachBand(recording, Whole, kept.Side, kept.Work, () => { }));
                    Assert.True(
                        SpinWait.SpinUntil(() => Volatile.Read(ref holding) == 1, TimeSpan.FromSeconds(30)),
                        "No drawing thread took a piece of the work."
                    );
                    RasterBands.CompleteAhead();
                    unseenOnceCompleted = kept.Seen.Count(count => count == 0);
                    release.Set();
                    kept.Show(recording);
                }));
        }
        finally
        {
            RasterBands.BeforeClaimingAhead = null;
            release.Set();
        }
        Assert.Equal(0, unseenOnceCompleted);
        // The next drawing begins once the thread that woke has left.
        Assert.True(RasterBands.TryDraw(kept.Surface.Canvas, kept.Show));
        Assert.All(kept.Seen, count => Assert.Equal(1, count));
        kept.AssertFrame(SKColors.Green, SomeRows);
    }

    static readonly SKRectI Whole = SKRectI.Create(Width, Height);
    static readonly int[] SomeRows = [0, 1, Height / 2, Height - 1];
    static readonly int[] EveryRow = [.. Enumerable.Range(0, Height)];

    /// <summary>
    /// A frame's surface, the side that the work draws on, and the kept picture that the work brings up to date from
    /// the side and that the frame shows.
    /// </summary>
    sealed class KeptPicture : IDisposable
    {
        readonly SKSurface kept = SKSurface.Create(new SKImageInfo(Width, Height));
        readonly SKPixmap keptPixels;
        readonly SKImage shown;

        public KeptPicture()
        {
            keptPixels = kept.PeekPixels();
            shown = SKImage.FromPixels(keptPixels);
        }

        public SKSurface Surface { get; } = SKSurface.Create(new SKImageInfo(Width, Height));
        public SKSurface Side { get; } = SKSurface.Create(new SKImageInfo(Width, Height));

        /// <summary>What the work paints its rows with.</summary>
        public SKPaint Paint { get; } = new() { Color = SKColors.Green };

        /// <summary>How many times each row was worked.</summary>
        public int[] Seen { get; } = new int[Height];

        /// <summary>What a test does on the thread that works, before the rows are worked.</summary>
        public Action? BeforeWork { get; init; }

        /// <summary>The work before each band: counts, paints and copies its rows to the kept picture.</summary>
        public void Work(SKCanvas canvas, SKRectI rows)
        {
            BeforeWork?.Invoke();
            for (var y = rows.Top; y < rows.Bottom; y++)
                Interlocked.Increment(ref Seen[y]);
            canvas.DrawRect(rows, Paint);
            CopyRows(canvas, keptPixels, rows);
        }

        /// <summary>Draws the kept picture over the frame, as the world's is.</summary>
        public void Show(SKCanvas recording) => recording.DrawImage(shown, 0, 0, SKSamplingOptions.Default);

        /// <summary>Asserts that the last frame drawn on the surface is of the colour on those rows.</summary>
        public void AssertFrame(SKColor colour, int[] rows)
        {
            using var frame = Surface.Snapshot();
            Assert.All(rows, y => Assert.Equal(colour, Pixel(frame, y)));
        }

        public void Dispose()
        {
            Paint.Dispose();
            shown.Dispose();
            keptPixels.Dispose();
            kept.Dispose();
            Side.Dispose();
            Surface.Dispose();
        }
    }
}
