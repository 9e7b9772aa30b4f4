using System.Collections.Concurrent;

namespace Furrowdale.Engine.Device;

/// <summary>
/// A piece of work that goes on outside the frame loop, such as a download. While there is any, stepping the clock
/// proves nothing, so a test steps frames until <see cref="IsIdle"/>. Safe to use from any thread.
/// </summary>
public sealed class PendingWork : IDisposable
{
    // Even work that is done before it is awaited resumes through the queue, so that no order depends on thread timing.
    private const ConfigureAwaitOptions ResumeLater =
        ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.ForceYielding;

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
    public static Task<T> Run<T>(string name, Func<T> work) => Run(name, () => Task.FromResult(work()));

    /// <inheritdoc cref="Run{T}(string, Func{T})"/>
    public static async Task<T> Run<T>(string name, Func<Task<T>> work)
    {
        using (Begin(name))
            return await Task.Run(work).ConfigureAwait(ResumeLater);
    }

    /// <inheritdoc cref="Run{T}(string, Func{T})"/>
    public static async Task Run(string name, Action work)
    {
        using (Begin(name))
            await Task.Run(work).ConfigureAwait(ResumeLater);
    }

    public void Dispose() => Open.TryRemove(this, out _);
}
