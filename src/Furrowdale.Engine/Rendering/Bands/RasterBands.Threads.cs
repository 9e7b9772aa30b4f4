using System.Runtime.ExceptionServices;
using SkiaSharp;

namespace Furrowdale.Engine.Rendering;

// The drawing threads, and how work is shared out among them and waited for.
public static partial class RasterBands
{
    // A surface for each drawing in bands that may be under way at once, one for the work before a band of the
    // frame, and one for other work shared out.
    const int MostSurfaces = MostNested + 2;

    // The drawing threads at work on what is shared, with this bit set once no more may join: a thread that wakes
    // after this thread has run out of work has nothing to add, and is not waited for.
    const int Closed = 1 << 30;
    static int atWork = Closed;
    static readonly ManualResetEventSlim lastLeft = new(false);
    static Band[] helpers = [];

    // What the threads share while they work.
    static Action<SKCanvas>? shared;
    static ExceptionDispatchInfo? failure;
    static readonly SKPixmap sharedPixels = new();

    /// <summary>
    /// Runs some work on this thread and on the drawing threads at once, each with a canvas of its own on the pixels
    /// of a surface in memory, and waits for all: the work shares itself out, as by taking numbered pieces in turn.
    /// False, having run nothing, where the surface's pixels are not in memory or there is only one thread.
    /// </summary>
    public static bool TryShare(SKSurface surface, Action<SKCanvas> work)
    {
        AwaitStragglers();
        if (threadCount == 1 || shared != null || !surface.PeekPixels(sharedPixels))
            return false;
        Share(surface.Canvas, surface, sharedPixels, work, null);
        return true;
    }

    static void Share(
        SKCanvas canvas,
        SKSurface surface,
        SKPixmap target,
        Action<SKCanvas> work,
        (SKSurface Surface, SKPixmap Pixels)? beside
    )
    {
        if (helpers.Length == 0)
            helpers = [.. Enumerable.Range(1, threadCount - 1).Select(number => new Band(number))];
        foreach (var helper in helpers)
            helper.Aim(surface, target, beside);
        side = beside?.Surface.Canvas;
        (failure, shared) = (null, work);
        lastLeft.Reset();
        Volatile.Write(ref atWork, 0);
        foreach (var helper in helpers)
            helper.Start();
        Run(canvas);
        // On a busy machine a thread may wake long after the work is shared out; once this one has found nothing
        // left, only those that took a piece are waited for, or, for bands that may be taken over, only until each
        // band is shown.
        if (takesOver)
            straggling = TakeOverStillBands(canvas);
        else if (Interlocked.Add(ref atWork, Closed) != Closed)
            lastLeft.Wait();
        if (!straggling)
            shared = null;
        failure?.Throw();
    }

    /// <summary>Whether a drawing thread that has woken may still join the work, which it must then leave.</summary>
    static bool TryJoin()
    {
        var seen = Volatile.Read(ref atWork);
        while (seen < Closed)
        {
            var was = Interlocked.CompareExchange(ref atWork, seen + 1, seen);
            if (was == seen)
                return true;
            seen = was;
        }
        return false;
    }

    static void Leave()
    {
        if (Interlocked.Decrement(ref atWork) == Closed)
            lastLeft.Set();
    }

    static void Run(SKCanvas canvas)
    {
        try
        {
            shared!(canvas);
        }
        catch (Exception exception)
        {
            Interlocked.CompareExchange(ref failure, ExceptionDispatchInfo.Capture(exception), null);
        }
    }

    /// <summary>
    /// A thread that does its share of the work when asked, on surfaces of its own on the pixels: one for each of the
    /// last few that it drew into, so that a frame and the pictures painted during it do not make new ones each time.
    /// </summary>
    sealed class Band
    {
        readonly SemaphoreSlim go = new(0);
        readonly List<(Pixels Key, SKSurface Surface)> surfaces = [];
        readonly int number;
        SKSurface? surface;
        SKSurface? beside;
        SKSurface? aheadSurface;

        public Band(int number)
        {
            this.number = number;
            new Thread(Run) { IsBackground = true, Name = $"Drawing {number}" }.Start();
        }

        /// <summary>The clock of the thread's processor time; 0 until it has started, or where there is none.</summary>
        public int Clock { get; private set; }

        public void Aim(SKSurface owner, SKPixmap target, (SKSurface Surface, SKPixmap Pixels)? other)
        {
            surface = Find(owner, target);
            beside = other is { } given ? Find(given.Surface, given.Pixels) : null;
        }

        /// <summary>Aims the thread at the surface of the work before each band, for the work begun ahead.</summary>
        public void AimAhead(SKSurface owner, SKPixmap target) => aheadSurface = Find(owner, target);

        SKSurface? Find(SKSurface owner, SKPixmap target)
        {
            var key = new Pixels(target);
            var found = surfaces.Count - 1;
            while (found >= 0 && surfaces[found].Key != key)
                found--;
            if (found >= 0)
            {
                // The last used go last, so that the one let go for a new surface is the longest unused.
                var kept = surfaces[found];
                surfaces.RemoveAt(found);
                surfaces.Add(kept);
            }
            else
            {
                if (surfaces.Count == MostSurfaces)
                {
                    surfaces[0].Surface.Dispose();
                    surfaces.RemoveAt(0);
                }
                var made = SKSurface.Create(target.Info, key.Address, key.RowBytes, owner.SurfaceProperties);
                if (made == null)
                    return null;
                surfaces.Add((key, made));
            }
            return surfaces[^1].Surface;
        }

        public void Start() => go.Release();

        void Run()
        {
            Clock = canTellStill ? ThreadClock.Mine() : 0;
            (ownRows, helperNumber) = (new Rows(), number);
            while (true)
            {
                go.Wait();
                if (TryJoin())
                    try
                    {
                        side = beside?.Canvas;
                        if (surface != null)
                            RasterBands.Run(surface.Canvas);
                    }
                    finally
                    {
                        Leave();
                    }
                if (TryJoinAhead())
                    try
                    {
                        if (aheadSurface != null)
                            WorkAhead(aheadSurface.Canvas, number);
                    }
                    finally
                    {
                        LeaveAhead();
                    }
            }
        }
    }

    readonly record struct Pixels(
        IntPtr Address,
        int Width,
        int Height,
        int RowBytes,
        SKColorType Type,
        SKAlphaType Alpha
    )
    {
        public Pixels(SKPixmap pixmap)
            : this(pixmap.GetPixels(), pixmap.Width, pixmap.Height, pixmap.RowBytes, pixmap.ColorType, pixmap.AlphaType)
        { }
    }
}
