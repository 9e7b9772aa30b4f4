using System.Collections.Concurrent;

namespace Furrowdale.Engine;

/// <summary>The main thread's queue. Awaits begun during a frame resume through it.</summary>
public static class MainThread
{
    static QueueContext context = new();

    [ThreadStatic]
    static int depth;

    /// <summary>Whether the caller is running inside a frame or inside <see cref="Enter"/>.</summary>
    public static bool IsCurrent => depth > 0;

    public static bool HasWork => !context.Queue.IsEmpty || !context.Held.IsEmpty;

    /// <summary>
    /// Whether what another thread hands over while a frame runs waits until that frame is over, rather than being run
    /// in the frame's own turn at the queue if it comes in time for it. Tests that play on a manual clock hold it back,
    /// so that a frame does the same whether a path search or a server's answer took a moment or less: run in the
    /// frame, a walk began and an answer was applied a frame sooner than when it came a little later, and two plays of
    /// the same input parted. A new host lets it go.
    /// </summary>
    public static bool HoldsWhatComesMidFrame { get; set; }

    static volatile bool inFrame;

    /// <summary>Queues an action from any thread.</summary>
    public static void Post(Action action) => context.Post(static action => ((Action)action!)(), action);

    /// <summary>Makes the calling thread the main thread until the scope is disposed.</summary>
    public static Scope Enter()
    {
        var scope = new Scope(SynchronizationContext.Current);
        SynchronizationContext.SetSynchronizationContext(context);
        depth++;
        return scope;
    }

    /// <summary>Makes the calling thread the main thread for one frame, until the scope is disposed.</summary>
    internal static FrameScope EnterFrame()
    {
        inFrame = true;
        return new(Enter());
    }

    /// <summary>Runs what is queued now; what that queues in turn waits for the next call.</summary>
    public static void RunQueued()
    {
        using var scope = Enter();
        if (!inFrame)
            context.ReleaseHeld();
        var queue = context.Queue;
        for (var left = queue.Count; left > 0 && queue.TryDequeue(out var work); left--)
            EngineLog.Guard(work, static work => work.Callback(work.State));
    }

    /// <summary>Awaits of the previous run keep the old context, which nobody drains any more.</summary>
    internal static void Reset()
    {
        context = new();
        HoldsWhatComesMidFrame = false;
    }

    public readonly struct FrameScope(Scope scope) : IDisposable
    {
        public void Dispose()
        {
            inFrame = false;
            context.ReleaseHeld();
            scope.Dispose();
        }
    }

    public readonly struct Scope(SynchronizationContext? previous) : IDisposable
    {
        public void Dispose()
        {
            depth--;
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    sealed class QueueContext : SynchronizationContext
    {
        public ConcurrentQueue<(SendOrPostCallback Callback, object? State)> Queue { get; } = new();

        /// <summary>What other threads handed over during a frame, while <see cref="HoldsWhatComesMidFrame"/>.</summary>
        public ConcurrentQueue<(SendOrPostCallback Callback, object? State)> Held { get; } = new();

        public override void Post(SendOrPostCallback callback, object? state) =>
            (HoldsWhatComesMidFrame && inFrame && depth == 0 ? Held : Queue).Enqueue((callback, state));

        public void ReleaseHeld()
        {
            while (Held.TryDequeue(out var work))
                Queue.Enqueue(work);
        }

        public override SynchronizationContext CreateCopy() => this;
    }
}
