using System.Diagnostics;
using System.Runtime.ExceptionServices;
using SkiaSharp;

namespace Furrowdale.Engine.Rendering;

// The work before each band, begun by the drawing threads as soon as it is asked for, while the frame is still being
// recorded on the calling thread: the world's changed areas do not depend on the interface recorded over them, and
// the drawing threads would otherwise stand idle until the recording ends. Each piece is the work of one band of the
// frame (the first row alone, then the bands), claimed in turn. Once the recording ends, the calling thread takes the
// pieces that are left and waits for those under way; one whose thread the machine has set aside is done again by
// the calling thread on rows of its own, and the thread that wakes later copies the same pixels into the picture that
// the work brings up to date. The bands then leave out the work of every piece done. A piece that failed is left to
// its band, which does it again whole. Nothing else may draw on the work's surface until every piece is done
// (CompleteAhead).
public static partial class RasterBands
{
    // Where a piece of the work ahead stands.
    const int AheadUnclaimed = 0;
    const int AheadWorking = 1;
    const int AheadTakenOver = 2;
    const int AheadDone = 3;
    const int LeftToBand = 4;

    static readonly int[] aheadStates = new int[MostBands + 1];
    static readonly int[] aheadOwners = new int[MostBands + 1];
    static readonly long[] aheadClocks = new long[MostBands + 1];
    static readonly long[] aheadStill = new long[MostBands + 1];

    // Which bands of the drawing played now had their work done ahead, the first row first, and the level of the
    // drawing whose work was all done before its recording ended.
    static readonly bool[] doneAhead = new bool[MostBands + 1];
    static int completedLevel = -1;

    // Whether the drawing being played leaves out the work done ahead.
    static bool worksAhead;

    // The work begun ahead, the level of the drawing in bands whose playing waits for it, and its pieces.
    static BandWork? ahead;
    static int aheadLevel = -1;
    static int aheadPieces;
    static int nextPiece;
    static SKRectI aheadArea;
    static int aheadBandHeight;
    static ShownIn aheadSideIn;
    static ExceptionDispatchInfo? aheadFailure;

    // The drawing threads at the work ahead, with the bit Closed set once no more may join, as for shared work.
    static int atWorkAhead = Closed;
    static readonly ManualResetEventSlim lastLeftAhead = new(false);

    // Threads still at pieces that were done again for them.
    static bool aheadStraggling;

    /// <summary>
    /// Runs on a drawing thread as it has taken a piece of the work ahead and has yet to begin it; null but in tests,
    /// which hold a thread up there as a busy machine does.
    /// </summary>
    internal static Action? BeforeClaimingAhead { get; set; }

    /// <summary>Begins the work before each band of the drawing being recorded at this level on the drawing threads.</summary>
    static void BeginAhead(int level, SKRectI rows, BandWork before)
    {
        if (threadCount == 1 || ahead != null || aheadStraggling || rows.Height < 2 * MinBandHeight || rows.Width <= 0)
            return;
        var side = sidePixels[level];
        aheadSideIn = new(new Pixels(side), side.Info, side.BytesPerPixel, before.Surface);
        var count = Math.Min(threadCount * BandsPerThread, rows.Height / MinBandHeight);
        (aheadArea, aheadBandHeight, aheadPieces) = (rows, (rows.Height + count - 1) / count, count + 1);
        for (var piece = 0; piece < aheadPieces; piece++)
            (aheadStates[piece], aheadOwners[piece]) = (AheadUnclaimed, -1);
        (ahead, aheadLevel, nextPiece, aheadFailure) = (before, level, 0, null);
        if (helpers.Length == 0)
            helpers = [.. Enumerable.Range(1, threadCount - 1).Select(number => new Band(number))];
        foreach (var helper in helpers)
            helper.AimAhead(before.Surface, side);
        lastLeftAhead.Reset();
        Volatile.Write(ref atWorkAhead, 0);
        foreach (var helper in helpers)
            helper.Start();
    }

    /// <summary>The rows of a piece of the work ahead: the first row, then the bands, as the drawing plays them.</summary>
    static SKRectI RowsOfPiece(int piece)
    {
        if (piece == 0)
            return SKRectI.Create(aheadArea.Left, aheadArea.Top, aheadArea.Width, 1);
        var top = aheadArea.Top + (piece - 1) * aheadBandHeight;
        var bottom = Math.Min(top + aheadBandHeight, aheadArea.Bottom);
        return new SKRectI(aheadArea.Left, piece == 1 ? top + 1 : top, aheadArea.Right, bottom);
    }

    /// <summary>Whether a drawing thread that has woken may still join the work ahead, which it must then leave.</summary>
    static bool TryJoinAhead()
    {
        var seen = Volatile.Read(ref atWorkAhead);
        while (seen < Closed)
        {
            var was = Interlocked.CompareExchange(ref atWorkAhead, seen + 1, seen);
            if (was == seen)
                return true;
            seen = was;
        }
        return false;
    }

    static void LeaveAhead()
    {
        if (Interlocked.Decrement(ref atWorkAhead) == Closed)
            lastLeftAhead.Set();
    }

    /// <summary>Takes pieces of the work ahead in turn until none is left, on a canvas on the work's surface.</summary>
    static void WorkAhead(SKCanvas canvas, int owner)
    {
        // Read once: a thread that the machine set aside may wake after the drawing has ended.
        var (before, pieces) = (ahead, aheadPieces);
        if (before == null)
            return;
        for (int piece; (piece = Interlocked.Increment(ref nextPiece) - 1) < pieces; )
        {
            Volatile.Write(ref aheadOwners[piece], owner);
            if (owner > 0)
                BeforeClaimingAhead?.Invoke();
            if (Interlocked.CompareExchange(ref aheadStates[piece], AheadWorking, AheadUnclaimed) == AheadUnclaimed)
                WorkPiece(canvas, before, piece, owner);
        }
        if (owner > 0)
            return;
        // A thread that the machine set aside between taking a piece and beginning it has not begun it: this thread
        // does it, and that thread then leaves it alone.
        for (var piece = 0; piece < pieces; piece++)
            if (Interlocked.CompareExchange(ref aheadStates[piece], AheadWorking, AheadUnclaimed) == AheadUnclaimed)
                WorkPiece(canvas, before, piece, owner);
    }

    static void WorkPiece(SKCanvas canvas, BandWork before, int piece, int owner)
    {
        try
        {
            if (owner > 0)
                BeforeWorkingOwnBand?.Invoke();
            before.Draw(canvas, RowsOfPiece(piece));
        }
        catch (Exception exception)
        {
            // Left to the band, which does the work again, whole.
            Interlocked.CompareExchange(ref aheadFailure, ExceptionDispatchInfo.Capture(exception), null);
            Interlocked.CompareExchange(ref aheadStates[piece], LeftToBand, AheadWorking);
            return;
        }
        Interlocked.CompareExchange(ref aheadStates[piece], AheadDone, AheadWorking);
    }

    /// <summary>
    /// As the recording at this level ends: this thread does the pieces that no thread has begun, and waits for those
    /// under way, doing again those whose thread stands still. Whether the drawing's bands are to leave out the work
    /// of those done ahead (<see cref="WorkedAhead"/>).
    /// </summary>
    static bool FinishAhead(int level)
    {
        if (completedLevel == level)
        {
            completedLevel = -1;
            return true;
        }
        if (aheadLevel != level || ahead is not { } before)
            return false;
        try
        {
            // This thread takes what is left, rather than wait for the others to.
            WorkAhead(before.Surface.Canvas, 0);
            AwaitPieces(before, takesOver: canTellStill);
        }
        finally
        {
            Close();
        }
        for (var piece = 0; piece < aheadPieces; piece++)
            doneAhead[piece] = Volatile.Read(ref aheadStates[piece]) == AheadDone;
        // A piece that failed is left to its band, which fails as well if the fault is its own.
        aheadFailure = null;
        return true;
    }

    /// <summary>Whether the work before a band of the drawing being played was done ahead: the first row is -1.</summary>
    static bool WorkedAhead(int band) => worksAhead && doneAhead[band + 1];

    /// <summary>
    /// Does every piece of the work ahead not yet begun on this thread and waits for the others, so that the surface
    /// of the work may be used otherwise: a piece whose thread stands still is waited for, as that thread may still
    /// draw on the surface. Nothing where no work is ahead.
    /// </summary>
    internal static void CompleteAhead()
    {
        if (ahead is not { } before)
            return;
        var level = aheadLevel;
        try
        {
            WorkAhead(before.Surface.Canvas, 0);
            AwaitPieces(before, takesOver: false);
        }
        finally
        {
            Close();
        }
        // Left to its band, a piece that failed would draw on the surface again after others have used it.
        aheadFailure?.Throw();
        doneAhead.AsSpan(0, aheadPieces).Fill(true);
        completedLevel = level;
    }

    /// <summary>Waits until no piece is under way, doing again on rows of this thread's own those that stand still.</summary>
    static void AwaitPieces(BandWork before, bool takesOver)
    {
        var lastLook = 0L;
        var spin = new SpinWait();
        for (var piece = 0; piece < aheadPieces; piece++)
            (aheadClocks[piece], aheadStill[piece]) = (-1, 0);
        while (true)
        {
            var now = Stopwatch.GetTimestamp();
            var looks = takesOver && now - lastLook >= lookEvery;
            if (looks)
                lastLook = now;
            var left = false;
            for (var piece = 0; piece < aheadPieces; piece++)
            {
                if (Volatile.Read(ref aheadStates[piece]) != AheadWorking)
                    continue;
                left = true;
                if (!looks || !PieceStandsStill(piece, now))
                    continue;
                if (Interlocked.CompareExchange(ref aheadStates[piece], AheadTakenOver, AheadWorking) != AheadWorking)
                    continue;
                // Its thread may go on with the work on the surface, copying the same pixels as these.
                WorkBeside(before, RowsOfPiece(piece), aheadSideIn, aheadBandHeight);
                Volatile.Write(ref aheadStates[piece], AheadDone);
                spin.Reset();
            }
            if (!left)
                return;
            spin.SpinOnce(sleep1Threshold: -1);
        }
    }

    /// <summary>Lets no more threads join the work ahead, and notes whether some are still at it.</summary>
    static void Close()
    {
        aheadStraggling = Interlocked.Add(ref atWorkAhead, Closed) != Closed;
        (ahead, aheadLevel) = (null, -1);
    }

    /// <summary>Whether the thread at a piece has not run for a while, as far as its clock tells.</summary>
    static bool PieceStandsStill(int piece, long now)
    {
        var owner = Volatile.Read(ref aheadOwners[piece]);
        var clock = owner >= 1 ? ThreadClock.Read(helpers[owner - 1].Clock) : 0;
        if (clock != aheadClocks[piece] || aheadStill[piece] == 0)
        {
            (aheadClocks[piece], aheadStill[piece]) = (clock, now);
            return false;
        }
        return now - aheadStill[piece] >= patience;
    }
}
