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

    /// <summary>
    /// How many times as long the subject takes with something switched on as with it off. Each round times a few
    /// runs each way, close together, after a collection and a run to settle in; which way goes first alternates. The
    /// median over rounds.
    /// </summary>
    public static double ToggledRatio(Action subject, Action switchOn, Action switchOff, int rounds = 31, int runs = 5)
    {
        switchOn();
        WarmUp(subject);
        switchOff();
        WarmUp(subject);
        var ratios = new double[rounds];
        for (var round = 0; round < rounds; round++)
        {
            var onFirst = round % 2 == 0;
            var first = Settled(onFirst ? switchOn : null, subject, runs);
            var second = Settled(onFirst ? switchOff : switchOn, subject, runs);
            if (!onFirst)
                switchOff();
            ratios[round] = onFirst ? first / second : second / first;
        }
        return ratios.Order().ElementAt(rounds / 2);
    }

    static double Settled(Action? change, Action subject, int runs)
    {
        // What the change made or let go is collected first, so that the runs timed after it do not carry the
        // collections of its own garbage, nor the copying of what it made from the young generations to the old.
        if (change != null)
        {
            change();
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        subject();
        var total = 0.0;
        for (var i = 0; i < runs; i++)
            total += Once(subject);
        return total;
    }

    /// <summary>The median time of one run.</summary>
    public static double Milliseconds(Action subject, int rounds = 61)
    {
        WarmUp(subject);
        return Median(rounds, () => Once(subject));
    }

    /// <summary>The mean of what one run allocates on this thread.</summary>
    /// <param name="warmUpRuns">
    /// Runs first so many times, rather than for a time: where what a run allocates depends on how many ran before,
    /// as in a game whose clock each run advances, the runs measured are then the same ones on any machine.
    /// </param>
    public static double AllocatedBytes(Action subject, int rounds = 100, int warmUpRuns = 0)
    {
        if (warmUpRuns > 0)
            for (var i = 0; i < warmUpRuns; i++)
                subject();
        else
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
