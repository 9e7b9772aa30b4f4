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

    public static bool HasWork => !context.Queue.IsEmpty;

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

    /// <summary>Runs what is queued now; what that queues in turn waits for the next call.</summary>
    public static void RunQueued()
    {
        using var scope = Enter();
        var queue = context.Queue;
        for (var left = queue.Count; left > 0 && queue.TryDequeue(out var work); left--)
            EngineLog.Guard(work, static work => work.Callback(work.State));
    }

    /// <summary>Awaits of the previous run keep the old context, which nobody drains any more.</summary>
    internal static void Reset() => context = new();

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

        public override void Post(SendOrPostCallback callback, object? state) => Queue.Enqueue((callback, state));

        public override SynchronizationContext CreateCopy() => this;
    }
}
