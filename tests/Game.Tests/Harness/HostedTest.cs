namespace Furrowdale.Tests;

/// <summary>A test with a running frame loop and ticker on a manual clock, and fresh device settings.</summary>
public abstract class HostedTest : IDisposable
{
    protected readonly HeadlessHost host = new();

    protected HostedTest() => host.Run(Ticker.Init);

    protected string log => string.Concat(host.Log);
    protected IEnumerable<string> logLines => host.Log.Select(entry => entry.PlainText);

    public virtual void Dispose()
    {
        host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected T Finish<T>(Func<Task<T>> start)
    {
        var task = host.Run(start);
        Until(() => task.IsCompleted);
        return task.GetAwaiter().GetResult();
    }

    protected void Finish(Func<Task> start) =>
        Finish(async () =>
        {
            await start();
            return true;
        });

    /// <summary>Runs the main thread's queue, with the clock standing still, until the condition holds.</summary>
    protected static void Until(Func<bool> condition) =>
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    MainThread.RunQueued();
                    return condition();
                },
                TimeSpan.FromSeconds(30)
            )
        );
}
