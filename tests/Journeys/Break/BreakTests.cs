namespace Furrowdale.Journeys;

/// <summary>The break runs at the size of the suite; the bench plays them at full size.</summary>
public class BreakTests
{
    [Fact]
    public void Monkey() => NoFailures(BreakRuns.Monkey(actions: 150));

    [Fact]
    public void Refusals() => NoFailures(BreakRuns.Monkey(actions: 150, refusedShare: 0.2));

    [Fact]
    public void Link_drops() => NoFailures(BreakRuns.LinkDrops(drops: 4));

    [Fact]
    public void Kills() => NoFailures(BreakRuns.Kills(kills: 3));

    [Fact]
    public void Bad_input() => NoFailures(BreakRuns.BadInput(mutations: 12));

    static void NoFailures(List<string> failures) => Assert.True(failures is [], string.Join("\n", failures));
}
