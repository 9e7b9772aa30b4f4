using System.Diagnostics;

namespace Furrowdale.Bench;

/// <summary>Ways to measure that hold up on a busy machine.</summary>
static class Measure
{
    // Long enough for the runtime to recompile hot methods with full optimisation.
    static readonly TimeSpan warmUpTime = TimeSpan.FromSeconds(2);

    /// <summary>How many times as long as the baseline the subject takes: the median over rounds run in turn.</summary>
    public static double Ratio(Action subject, Action baseline, int rounds = 61)
    {
        WarmUp(subject + baseline);
        return Median(rounds, () => Once(subject) / Once(baseline));
    }

    /// <summary>The median time of one run.</summary>
    public static double Milliseconds(Action subject, int rounds = 61)
    {
        WarmUp(subject);
        return Median(rounds, () => Once(subject));
    }

    /// <summary>The mean of what one run allocates on this thread.</summary>
    public static double AllocatedBytes(Action subject, int rounds = 100)
    {
        WarmUp(subject);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < rounds; i++)
            subject();
        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / rounds;
    }

    static void WarmUp(Action action)
    {
        for (var start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < warmUpTime; )
            action();
    }

    static double Once(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    static double Median(int rounds, Func<double> sample) =>
        Enumerable.Range(0, rounds).Select(_ => sample()).Order().ElementAt(rounds / 2);
}
