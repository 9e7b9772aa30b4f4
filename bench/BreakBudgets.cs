using Furrowdale.Journeys;

namespace Furrowdale.Bench;

/// <summary>The break runs at full size: each figure is the number of failures that a run found.</summary>
static class BreakBudgets
{
    [Budget("monkey", 0)]
    static double Monkey() => Report(BreakRuns.Monkey(actions: 100_000));

    [Budget("refusals", 0)]
    static double Refusals() => Report(BreakRuns.Monkey(actions: 100_000, refusedShare: 0.2));

    [Budget("link-drops", 0)]
    static double LinkDrops() => Report(BreakRuns.LinkDrops(drops: 200));

    [Budget("kills", 0)]
    static double Kills() => Report(BreakRuns.Kills(kills: 100));

    [Budget("bad-input", 0)]
    static double BadInput() => Report(BreakRuns.BadInput(mutations: 2000));

    static double Report(List<string> failures)
    {
        failures.ForEach(Console.Error.WriteLine);
        return failures.Count;
    }
}
