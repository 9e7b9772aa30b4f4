using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Furrowdale.Engine.Device;

/// <summary>
/// A piece of work that goes on outside the frame loop, such as a download. While there is any, stepping the clock
/// proves nothing, so a test steps frames until <see cref="IsIdle"/>. Safe to use from any thread.
/// </summary>
public sealed class PendingWork : IDisposable
{
    private static readonly ConcurrentDictionary<PendingWork, string> Open = [];

    static PendingWork() => Statics.OnReset(Open.Clear);

    private PendingWork() { }

    public static bool IsIdle => Open.IsEmpty;

    /// <summary>What is being waited for.</summary>
    public static IEnumerable<string> Names => Open.Values;

    /// <summary>Dispose of the result once the outcome has reached the main thread, so that no gap shows as idle.</summary>
    public static PendingWork Begin(string name)
    {
        var work = new PendingWork();
        Open[work] = name;
        return work;
    }

    /// <summary>Runs a function on the thread pool, and resumes where it was called, never within this call.</summary>
    /// <remarks>
    /// The function runs as it stands, not wrapped in one that returns a task: path searches come several a second.
    /// </remarks>
    public static Task<T> Run<T>(string name, Func<T> work)
    {
        var pending = Begin(name);
        return Returned(pending, Task.Run(work));
    }

    /// <summary>
    /// Runs a decoding on the threads kept for it (<see cref="DecodingThreads"/>), and resumes where it was called,
    /// never within this call.
    /// </summary>
    public static Task<T> Decode<T>(string name, Func<T> work)
    {
        var pending = Begin(name);
        return Returned(pending, DecodingThreads.Shared.Run(work));
    }

    /// <inheritdoc cref="Run{T}(string, Func{T})"/>
    public static Task<T> Run<T>(string name, Func<Task<T>> work)
    {
        var pending = Begin(name);
        return Returned(pending, Task.Run(work));
    }

    /// <summary>The outcome of work begun, back on the caller's thread.</summary>
    private static async Task<T> Returned<T>(PendingWork pending, Task<T> done)
    {
        using (pending)
        {
            var caller = SynchronizationContext.Current;
            // Awaited on the thread pool, even when it is done by now, and posted back from there.
            await ((Task)done).ConfigureAwait(
                ConfigureAwaitOptions.ForceYielding | ConfigureAwaitOptions.SuppressThrowing
            );
            await new BackTo(caller);
            return await done;
        }
    }

    /// <inheritdoc cref="Run{T}(string, Func{T})"/>
    public static Task Run(string name, Action work) => Run(name, () =>
        {
            work();
            return true;
        });

    /// <summary>
    /// Posts the rest of the caller's work to its context from another thread, so that the way back is the same whether
    /// the work ended at once or took a while. Had the caller's own thread found the work done and posted the rest
    /// itself, the main thread would run it within the frame that began the work, where a frame that holds what other
    /// threads hand over runs work that ends a moment later only at its end, and two plays of the same input parted.
    /// </summary>
    private readonly struct BackTo(SynchronizationContext? caller) : INotifyCompletion
    {
        public BackTo GetAwaiter() => this;

        public bool IsCompleted => caller is null;

        public void OnCompleted(Action continuation) =>
            caller!.Post(static continuation => ((Action)continuation!)(), continuation);

        public void GetResult() { }
    }

    public void Dispose() => Open.TryRemove(this, out _);
}
