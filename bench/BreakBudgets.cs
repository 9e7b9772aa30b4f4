using Furrowdale.Journeys;

namespace Furrowdale.Bench;

/// <summary>The break runs at full size: each figure is the number of failures that a run found.</summary>
static class BreakBudgets
{
    /// <summary>The runs play seed 1 unless FURROWDALE_BREAK_SEED names another.</summary>
    static readonly int seed = int.TryParse(Environment.GetEnvironmentVariable("FURROWDALE_BREAK_SEED"), out var s)
        ? s
        : 1;

    [Budget("monkey", 0)]
    static double Monkey() => Report(BreakRuns.Monkey(actions: 100_000, seed));

    [Budget("refusals", 0)]
    static double Refusals() => Report(BreakRuns.Monkey(actions: 100_000, seed, refusedShare: 0.2));

    // A cut link costs a Refresh and a load: twelve actions between two cuts reach more of the village's commands for a
    // third more time.
    [Budget("link-drops", 0)]
    static double LinkDrops() => Report(BreakRuns.LinkDrops(drops: 200, seed, actionsBetween: 12));

    [Budget("kills", 0)]
    static double Kills() => Report(BreakRuns.Kills(kills: 100, seed, shared: 10));

    // Two players on one server, each with as many random actions as a fifth of a monkey run, and something done
    // together after every 25 of each.
    [Budget("two-players", 0)]
    static double TwoPlayers() => Report(BreakRuns.TwoPlayers(actions: 20_000, seed));

    [Budget("bad-input", 0)]
    static double BadInput() => Report(BreakRuns.BadInput(mutations: 2000, seed));

    static BreakBudgets() => BreakRuns.ListsWhatItNeverSent = true;

    static double Report(List<string> failures)
    {
        failures.ForEach(Console.Error.WriteLine);
        return failures.Count;
    }
}
