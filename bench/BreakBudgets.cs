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

    static double Report(List<string> failures)
    {
        failures.ForEach(Console.Error.WriteLine);
        return failures.Count;
    }
}
