namespace Furrowdale.Journeys;

/// <summary>
/// Holds every worker thread until disposed, so that work handed to them waits, as it does on a busy machine: what the
/// main thread does not wait for goes on without it.
/// </summary>
public sealed class HeldWorkers : IDisposable
{
    readonly ManualResetEventSlim released = new();

    // Queued first, they are taken before anything queued after them, by every worker there is or comes.
    public HeldWorkers()
    {
        for (var i = 0; i < 512; i++)
            ThreadPool.UnsafeQueueUserWorkItem(_ => released.Wait(), null);
    }

    public void Dispose() => released.Set();
}
