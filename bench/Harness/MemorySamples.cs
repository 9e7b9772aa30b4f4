using System.Diagnostics;

namespace Furrowdale.Bench;

/// <summary>
/// Where a play's resident memory lay as it went, for finding when its peak came: with
/// <c>FURROWDALE_BENCH_MEMORY_SAMPLES=1</c> in the environment, the window program is looked at every quarter of a
/// second, and each look at which its peak rose is told with the step of the play under way and where the memory lay
/// (<see cref="ResidentParts"/>); with <c>all</c>, every look, each of the C library's heaps apart (the main one
/// first), and the lines that the program logged between.
/// </summary>
sealed class MemorySamples : IDisposable
{
    static readonly bool wanted = Environment.GetEnvironmentVariable("FURROWDALE_BENCH_MEMORY_SAMPLES") is "1" or "all";

    // Every look told, and the C library's heaps each apart.
    static readonly bool all = Environment.GetEnvironmentVariable("FURROWDALE_BENCH_MEMORY_SAMPLES") == "all";

    readonly WindowLaunch launch;
    readonly Thread thread;
    readonly List<string> rises = [];
    volatile bool done;
    double lastPeak;

    /// <summary>The step of the play under way, such as "round 2: build panel".</summary>
    public static volatile string Step = "";

    MemorySamples(WindowLaunch launch)
    {
        this.launch = launch;
        thread = new(Look) { IsBackground = true };
        thread.Start();
    }

    /// <summary>Starts looking where the environment asks for it, else gives null.</summary>
    public static MemorySamples? Start(WindowLaunch launch) => wanted ? new(launch) : null;

    void Look()
    {
        var clock = Stopwatch.StartNew();
        var logged = 0;
        while (!done && !launch.HasEnded)
        {
            var peak = launch.PeakResidentMegabytes();
            var rose = peak > lastPeak + 0.5;
            lastPeak = Math.Max(lastPeak, peak);
            if (all)
                foreach (var line in launch.LoggedSince(ref logged))
                    lock (rises)
                        rises.Add(FormattableString.Invariant($"    | {clock.Elapsed.TotalSeconds, 6:0.00} s {line}"));
            if (rose || all)
                lock (rises)
                    rises.Add(
                        FormattableString.Invariant(
                            $"    {(rose ? '^' : ' ')}{clock.Elapsed.TotalSeconds, 6:0.00} s {Step}: the most {peak:0} MB, now {launch.ResidentMegabytes():0} ({ResidentParts.Of(launch.ProcessId, all)})"
                        )
                    );
            Thread.Sleep(250);
        }
    }

    public void Dispose()
    {
        done = true;
        thread.Join();
        lock (rises)
            Console.Error.WriteLine(string.Join('\n', rises));
    }
}
