using SkiaSharp;

namespace Furrowdale.Engine.UI;

/// <summary>
/// Pictures that the frame about to be drawn will paint as it records the interface, painted before it by this thread
/// and the thread pool together: the shapes and the texts of a window that grows open, at the size and scale that its
/// growth draws them from. Each is taken by whatever draws it, which waits where another thread is still painting it,
/// and paints it itself where none has begun; one that the frame does not draw is let go at the next. Painted by the
/// same code from the same looks, the pictures are the same pixels as those painted as they are drawn.
/// </summary>
internal static class PaintedAhead
{
    internal interface IPainting
    {
        void Paint();
    }

    /// <summary>
    /// What one painting ahead holds, behind a gate that whoever takes it only tries: the frame never waits for another
    /// thread that has begun a picture, which on a busy machine may not run again for milliseconds, and paints its own
    /// instead. A picture given up so is let go by the thread that painted it, once it is done.
    /// </summary>
    internal abstract class Painting : IPainting
    {
        readonly Lock gate = new();
        bool givenUp;

        // Set once the picture is taken or let go, behind the gate: a painting that had not begun paints nothing then.
        bool taken;

        // What the painting paints from and its owner has let go of, to be disposed once no thread paints from it;
        // Ended once the painting has.
        object? leftOver;
        static readonly object Ended = new();

        /// <summary>The picture painted, behind the gate, until it is taken or let go.</summary>
        protected SKImage? Picture { get; set; }

        /// <summary>Paints, behind the gate, unless the picture was taken or let go first; faults are caught, and
        /// leave nothing painted.</summary>
        protected abstract void PaintBehindGate();

        /// <summary>Lets go of all that was painted and not taken, behind the gate; what had not begun is not painted.
        /// </summary>
        protected virtual void LetGoBehindGate()
        {
            taken = true;
            Picture?.Dispose();
            Picture = null;
        }

        public void Paint()
        {
            lock (gate)
                if (!givenUp)
                {
                    WhilePainting?.Invoke();
                    if (!taken)
                        PaintBehindGate();
                }
            if (Volatile.Read(ref givenUp))
                lock (gate)
                    LetGoBehindGate();
            (Interlocked.Exchange(ref leftOver, Ended) as IDisposable)?.Dispose();
        }

        /// <summary>Whether the painting has ended, on whatever thread painted it.</summary>
        public bool HasEnded => Volatile.Read(ref leftOver) == Ended;

        /// <summary>
        /// Disposes something that the painting paints from: at once where it has ended, else as it ends, on the thread
        /// that paints it, so that the frame need not wait for it.
        /// </summary>
        public void DisposeOnceEnded(IDisposable paintedFrom)
        {
            if (Interlocked.CompareExchange(ref leftOver, paintedFrom, null) != null)
                paintedFrom.Dispose();
        }

        /// <summary>The picture, if another thread has painted it; null where none has, which none now will.</summary>
        public SKImage? Take() =>
            Take(() =>
            {
                taken = true;
                var painted = Picture;
                Picture = null;
                return painted;
            });

        /// <summary>What <paramref name="take"/> gives of what was painted; null, and given up, while it is being
        /// painted.</summary>
        protected T? Take<T>(Func<T?> take)
            where T : class
        {
            if (!gate.TryEnter())
            {
                Volatile.Write(ref givenUp, true);
                return null;
            }
            try
            {
                return take();
            }
            finally
            {
                gate.Exit();
            }
        }

        /// <summary>Lets go of what was painted and not taken; what had not begun is not painted.</summary>
        public void LetGo()
        {
            Volatile.Write(ref givenUp, true);
            if (!gate.TryEnter())
                return;
            try
            {
                LetGoBehindGate();
            }
            finally
            {
                gate.Exit();
            }
        }
    }

    static readonly List<IPainting> found = [];

    /// <summary>Whether pictures are painted ahead at all; off, each graphic paints its own as it is drawn.</summary>
    internal static bool IsOn { get; set; } = true;

    /// <summary>Whether a frame waits until the other threads have painted all they took, as a test that compares
    /// does.</summary>
    internal static bool IsAwaited { get; set; }

    /// <summary>
    /// Where set, takes each frame's paintings in place of the thread pool and this thread, as a test that paints them
    /// at moments of its own choosing does.
    /// </summary>
    internal static Action<IPainting[]>? SharesOut { get; set; }

    /// <summary>Called as a painting begins, behind its gate, on the thread that paints it, as a test that holds one does.</summary>
    internal static Action? WhilePainting { get; set; }

    /// <summary>Finds what the frame will paint of what came into the scene, and paints it on several threads.
    /// </summary>
    /// <param name="drawing">Whether the frame is drawn: in one that is not, nothing is painted.</param>
    public static void BeforeDrawing(bool drawing)
    {
        drawing &= IsOn;
        // The largest first: a window's frame takes a millisecond, a text a fraction of one.
        UiShape.FindAhead(drawing);
        UiLabel.FindAhead(drawing);
        if (found.Count == 0)
            return;
        if (SharesOut is { } sharesOut)
        {
            sharesOut([.. found]);
            found.Clear();
            return;
        }
        var helpers = Math.Min(found.Count, Math.Max(1, Environment.ProcessorCount - 1));
        var batch = new Batch([.. found], helpers);
        found.Clear();
        for (var helper = 0; helper < helpers; helper++)
            ThreadPool.UnsafeQueueUserWorkItem(static batch => batch.Run(), batch, preferLocal: false);
        if (IsAwaited)
        {
            batch.Done.Wait();
            return;
        }
        // This thread takes its share too, rather than waiting later for a picture that another thread is painting:
        // on a busy machine the others may not wake before the frame needs what they took.
        batch.Share();
    }

    public static void Add(IPainting painting) => found.Add(painting);

    /// <summary>
    /// Whether a node lies outside what a clip above it shows, as a list's row scrolled out of its view, where the
    /// frame draws nothing of it.
    /// </summary>
    public static bool IsClippedAway(UiNode node)
    {
        var rect = node.WorldRect;
        for (var above = node.Parent; above != null; above = above.Parent)
            if (
                above is UiNode clipping
                && PaintedParts.Of(above).Clip is { Enabled: true }
                && !clipping.WorldRect.Overlaps(rect)
            )
                return true;
        return false;
    }

    /// <summary>The paintings of one frame, shared out among the threads that take them in turn.</summary>
    sealed class Batch(IPainting[] paintings, int helpers)
    {
        int next = -1;

        /// <summary>Set once every helper has left.</summary>
        public CountdownEvent Done { get; } = new(helpers);

        public void Run()
        {
            Share();
            Done.Signal();
        }

        /// <summary>Paints the next painting that no thread has taken, until none is left.</summary>
        public void Share()
        {
            for (
                var index = Interlocked.Increment(ref next);
                index < paintings.Length;
                index = Interlocked.Increment(ref next)
            )
                paintings[index].Paint();
        }
    }
}
