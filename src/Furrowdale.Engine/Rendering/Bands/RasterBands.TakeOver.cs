using System.Diagnostics;
using SkiaSharp;

namespace Furrowdale.Engine.Rendering;

// On a busy machine a drawing thread may be set aside in the middle of its band for a few milliseconds while other
// programs run, and the frame would wait for it. A drawing thread plays its band of the frame into rows of its own, and
// shows them only if its band is still its own by then: once the calling thread has run out of bands, it plays the band
// of a thread that stands still itself, and the thread that wakes later finds its band shown and lets its rows go. A
// thread set aside in the work before its band is done for in the same way: the calling thread does that work on rows
// of the other surface of its own, and the thread that wakes finishes it where it was, copying the same pixels into
// any picture that the work brings up to date, and then leaves the band alone. Only the work and the playing may be
// left to a thread that wakes after the drawing has ended: they touch nothing that the drawing's caller may let go
// once it has returned, while fetching the rows reads the drawing's own pixels.
public static partial class RasterBands
{
    // How long a drawing thread may stand still in the middle of a band before the calling thread draws it instead.
    static readonly long patience = Stopwatch.Frequency / 4000;

    // How often the calling thread looks at the clocks of the threads whose bands it waits for.
    static readonly long lookEvery = Stopwatch.Frequency / 20000;

    // Where a band stands. A thread that wakes after its drawing ended finds its band shown, and the next drawing
    // begins only once it has left.
    const int Unclaimed = 0;
    const int Working = 1;
    const int Fetching = 2;
    const int Playing = 3;
    const int Showing = 4;
    const int TakenOver = 5;
    const int Shown = 6;

    static readonly int[] bandStates = new int[MostBands];
    static readonly int[] bandOwners = new int[MostBands];
    static readonly long[] ownerClocks = new long[MostBands];
    static readonly long[] stillSince = new long[MostBands];

    // Whether the bands of the drawing under way may be taken over, and the pixels they are shown in.
    static bool takesOver;
    static ShownIn shownIn;

    // Threads still at a drawing whose every band is shown, and what they may still be reading or doing.
    static bool straggling;
    static SKPicture? leftToStragglers;
    static BandWork? workLeftToStragglers;

    static readonly Rows takenOverRows = new();

    // The rows of the surface of the work before each band, for the bands whose work is taken over.
    static readonly Rows takenOverSide = new();
    static ShownIn sideIn;

    [ThreadStatic]
    static SKPixmap? sideRowsInUse;

    /// <summary>
    /// While this thread does the work before a band of another that stands still, the pixels of the rows of its own
    /// that its canvas draws on in place of the surface's, laid out as the surface's; else null.
    /// </summary>
    internal static SKPixmap? RowsBeside => sideRowsInUse;

    /// <summary>
    /// Runs on a drawing thread as it begins to play a band of a frame into rows of its own; null but in tests, which
    /// hold a thread up there as a busy machine does.
    /// </summary>
    public static Action? BeforePlayingOwnBand { get; set; }

    /// <summary>
    /// The same, as it begins the work before a band of a frame that has such work, there or ahead of the frame.
    /// </summary>
    public static Action? BeforeWorkingOwnBand { get; set; }

    static RasterBands() => Statics.OnReset(AwaitStragglers);

    /// <summary>Whether a drawing thread's clock can be read here, so that one that stands still can be told.</summary>
    static readonly bool canTellStill = ThreadClock.Works();

    /// <summary>
    /// Waits for the drawing threads still at a drawing whose bands were drawn by others, and lets go of what they
    /// read: before the threads are given other work, and before the pictures that a frame shows are changed or let go.
    /// </summary>
    internal static void AwaitStragglers()
    {
        if (!straggling && !aheadStraggling)
            return;
        if (straggling)
        {
            lastLeft.Wait();
            straggling = false;
            (frame, shared) = (null, null);
            leftToStragglers?.Dispose();
            leftToStragglers = null;
        }
        if (aheadStraggling)
        {
            lastLeftAhead.Wait();
            aheadStraggling = false;
        }
        var done = workLeftToStragglers;
        workLeftToStragglers = null;
        done?.Done();
    }

    static SKRectI RowsOfBand(int band)
    {
        var top = area.Top + band * bandHeight;
        var bottom = Math.Min(top + bandHeight, area.Bottom);
        // The first band leaves out the row that was drawn before the others began.
        return new SKRectI(area.Left, band == 0 ? top + 1 : top, area.Right, bottom);
    }

    /// <summary>Readies the bands of a drawing to be taken over, where that can be told and done.</summary>
    /// <param name="beside">The pixels of the surface of the work before each band, if there is such work.</param>
    static void ReadyToTakeOver(bool wanted, SKSurface surface, SKPixmap target, SKPixmap? beside)
    {
        takesOver = wanted && canTellStill && bandCount <= MostBands;
        if (!takesOver)
            return;
        shownIn = new(new Pixels(target), target.Info, target.BytesPerPixel, surface);
        if (beside != null)
            sideIn = new(new Pixels(beside), beside.Info, beside.BytesPerPixel, work!.Surface);
        for (var band = 0; band < bandCount; band++)
        {
            bandStates[band] = Unclaimed;
            bandOwners[band] = -1;
            // Made now for every band, so that a frame that takes one over makes nothing.
            takenOverRows.Ready(shownIn, bandHeight, RowsOfBand(band));
            if (beside != null)
                takenOverSide.Ready(sideIn, bandHeight, RowsOfBand(band));
        }
    }

    /// <summary>
    /// A band that a drawing thread took: its work is done and its rows are played apart, and shown unless it was
    /// taken over.
    /// </summary>
    static void DrawOwnBand(Rows own, int band, int helper, BandWork? before)
    {
        var rows = RowsOfBand(band);
        Volatile.Write(ref bandOwners[band], helper);
        if (Interlocked.CompareExchange(ref bandStates[band], Working, Unclaimed) != Unclaimed)
            return;
        if (before != null && rows.Height > 0 && !WorkedAhead(band))
        {
            BeforeWorkingOwnBand?.Invoke();
            before.Draw(Side(), rows);
        }
        if (Interlocked.CompareExchange(ref bandStates[band], Fetching, Working) != Working)
            return;
        var canvas = own.Fetch(shownIn, rows, coversRows);
        Volatile.Write(ref bandStates[band], Playing);
        BeforePlayingOwnBand?.Invoke();
        Play(canvas, rows);
        if (Interlocked.CompareExchange(ref bandStates[band], Showing, Playing) != Playing)
            return;
        own.Show(shownIn, rows);
        Volatile.Write(ref bandStates[band], Shown);
    }

    /// <summary>A band that the calling thread took, drawn straight into the pixels: nobody takes it over.</summary>
    static void DrawBandInPlace(SKCanvas canvas, int band, BandWork? before)
    {
        var rows = RowsOfBand(band);
        Volatile.Write(ref bandStates[band], TakenOver);
        if (before != null && rows.Height > 0 && !WorkedAhead(band))
            before.Draw(Side(), rows);
        Play(canvas, rows);
        Volatile.Write(ref bandStates[band], Shown);
    }

    /// <summary>
    /// Waits until every band is shown, drawing those of threads that stand still: a band not yet begun, or still at
    /// the work before it, straight into the pixels, one being played into rows of its own. Fetching the rows of a band
    /// and showing them are short and waited for. True if threads are left at work on bands that were drawn for them.
    /// </summary>
    static bool TakeOverStillBands(SKCanvas canvas)
    {
        var lastLook = 0L;
        var spin = new SpinWait();
        for (var band = 0; band < bandCount; band++)
            (ownerClocks[band], stillSince[band]) = (-1, 0);
        while (true)
        {
            var now = Stopwatch.GetTimestamp();
            var looks = now - lastLook >= lookEvery;
            if (looks)
                lastLook = now;
            var left = false;
            for (var band = 0; band < bandCount; band++)
            {
                var state = Volatile.Read(ref bandStates[band]);
                if (state == Shown)
                    continue;
                left = true;
                if (!looks || state is not (Unclaimed or Working or Playing) || !StandsStill(band, now))
                    continue;
                if (Interlocked.CompareExchange(ref bandStates[band], TakenOver, state) != state)
                    continue;
                DrawTakenOver(canvas, band, state);
                Volatile.Write(ref bandStates[band], Shown);
                spin.Reset();
            }
            // A band that failed is never shown: then all that took one are waited for, as for other work.
            if (!left || failure != null)
                return CloseToStragglers();
            spin.SpinOnce(sleep1Threshold: -1);
        }
    }

    /// <summary>
    /// Draws a band taken over from a thread that stands still at it, by where that thread stood: not yet begun, at the
    /// work before the band, or playing it into rows of its own.
    /// </summary>
    static void DrawTakenOver(SKCanvas canvas, int band, int state)
    {
        var rows = RowsOfBand(band);
        if (state == Unclaimed)
        {
            // Its thread has not begun, and will leave it alone.
            if (work != null && rows.Height > 0 && !WorkedAhead(band))
                work.Draw(Side(), rows);
            Play(canvas, rows);
        }
        else if (state == Working)
        {
            // Its thread may go on with the work on the surface beside, but will leave the band alone.
            if (work != null && rows.Height > 0 && !WorkedAhead(band))
                WorkBeside(work, rows);
            Play(canvas, rows);
        }
        else
        {
            // Its thread may go on playing into its own rows; these are played apart as well.
            Play(takenOverRows.Fetch(shownIn, rows, coversRows), rows);
            takenOverRows.Show(shownIn, rows);
        }
    }

    /// <summary>Does the work before a band on rows of this thread's own, beside those its thread may still draw on.</summary>
    static void WorkBeside(BandWork before, SKRectI rows) => WorkBeside(before, rows, sideIn, bandHeight);

    static void WorkBeside(BandWork before, SKRectI rows, in ShownIn side, int tallest)
    {
        var rowsBeside = takenOverSide.Ready(side, tallest, rows);
        sideRowsInUse = takenOverSide.View(side, rows);
        try
        {
            before.Draw(rowsBeside, rows);
        }
        finally
        {
            sideRowsInUse = null;
        }
    }

    /// <summary>
    /// Lets no more threads join once every band is shown or one failed, and says whether threads are left at work on
    /// bands that were drawn for them; after a failure, those are waited for.
    /// </summary>
    static bool CloseToStragglers()
    {
        var stragglers = Interlocked.Add(ref atWork, Closed) != Closed;
        if (stragglers && failure != null)
            lastLeft.Wait();
        return stragglers && failure == null;
    }

    /// <summary>Whether the thread at a band has not run for a while, as far as its clock tells.</summary>
    static bool StandsStill(int band, long now)
    {
        var owner = Volatile.Read(ref bandOwners[band]);
        var clock = owner >= 0 ? ThreadClock.Read(helpers[owner - 1].Clock) : 0;
        if (clock != ownerClocks[band] || stillSince[band] == 0)
        {
            (ownerClocks[band], stillSince[band]) = (clock, now);
            return false;
        }
        return now - stillSince[band] >= patience;
    }
}
