using System.Collections.Concurrent;

namespace Furrowdale.Engine.Device;

/// <summary>
/// Threads of their own for decoding what comes in bundles, apart from the thread pool. A village's dozens of atlases,
/// queued on the pool as they were asked for, held its threads for tens of milliseconds each, and whatever was queued
/// after them waited its turn behind them all: the local server's sending of the login's answer, the reading of it,
/// the requests over HTTP. Here they take their share of the processor as any thread does, and the pool stays free.
/// </summary>
public sealed class DecodingThreads : TaskScheduler
{
    /// <summary>One thread fewer than there are processors, so that one is left for the rest.</summary>
    public static DecodingThreads Shared => shared.Value;

    static readonly Lazy<DecodingThreads> shared = new(() => new(Math.Max(1, Environment.ProcessorCount - 1)));

    readonly BlockingCollection<Task> queue = [];
    readonly int count;

    DecodingThreads(int count)
    {
        this.count = count;
        for (var number = 1; number <= count; number++)
            new Thread(Serve) { IsBackground = true, Name = $"Decoding {number}" }.Start();
    }

    public override int MaximumConcurrencyLevel => count;

    /// <summary>Runs the work on one of the threads.</summary>
    /// <remarks>
    /// Within it these threads are hidden: a task, a continuation or an await that the work begins without naming where
    /// it runs goes to the thread pool, as it would from anywhere else. Queued here, behind the decodings, it would
    /// never begin while every thread decodes and waits for it. What waits for the work goes on on the pool too, never
    /// on the thread that decoded it, which is kept for the decodings.
    /// </remarks>
    public Task<T> Run<T>(Func<T> work) =>
        Task.Factory.StartNew(
            work,
            CancellationToken.None,
            TaskCreationOptions.DenyChildAttach
                | TaskCreationOptions.HideScheduler
                | TaskCreationOptions.RunContinuationsAsynchronously,
            this
        );

    void Serve()
    {
        foreach (var task in queue.GetConsumingEnumerable())
            TryExecuteTask(task);
    }

    protected override void QueueTask(Task task) => queue.Add(task);

    // Never on the thread that waits: a decoding that a frame waited for would run in the frame.
    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => false;

    protected override IEnumerable<Task> GetScheduledTasks() => queue.ToArray();
}
