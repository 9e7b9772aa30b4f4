using Furrowdale.Journeys;

namespace Furrowdale.Bench;

/// <summary>The break runs at full size: each figure is the number of failures that a run found.</summary>
static class BreakBudgets
{
    /// <summary>The runs play seed 1 unless FURROWDALE_BREAK_SEED names another.</summary>
    static readonly int seed = int.TryParse(Environment.GetEnvironmentVariable("FURROWDALE_BREAK_SEED"), out var s)
        ? s
        : 1;

    /// <summary>
    /// The monkey's actions, with or without refusals, 100,000 unless FURROWDALE_BREAK_ACTIONS names fewer (the
    /// two-player run plays a fifth of them): a seed plays alike, so a shorter run comes to what a failure's action
    /// found sooner.
    /// </summary>
    static readonly int actions = int.TryParse(
        Environment.GetEnvironmentVariable("FURROWDALE_BREAK_ACTIONS"),
        out var a
    )
        ? a
        : 100_000;

    [Budget("monkey", 0)]
    static double Monkey() => Report([.. BreakRuns.Monkey(actions, seed), .. NeverSentByAPlayer()]);

    /// <summary>The local server's commands that no player of the desktop game sends, and why.</summary>
    static readonly Dictionary<string, string> NoPlayerSends = new()
    {
        ["reset-progress"] = "the developer menu's alone, which a player's village does not show",
        ["order/gift-accept"] = "the shop's gift orders are offered to the client's screens, and no screen takes them",
        ["order/gift-decline"] = "the shop's gift orders are offered to the client's screens, and no screen takes them",
        ["order/gift-take-declined"] =
            "the shop's gift orders are offered to the client's screens, and no screen takes them",
        ["quest-map/fail"] = "the quest map's failing of a phase is called by nothing in the client",
        ["object/commit-position"] =
            "the client commits the place it found for an object that the server gave without one, and the local server "
            + "gives none: what it gives it places in the same request (a restored object where it was set down, a spawn "
            + "by spawned-objects-place)",
    };

    /// <summary>
    /// The commands that need another player, and what of theirs: the two-player run sends them, where the other player
    /// plays too.
    /// </summary>
    /// <remarks>
    /// None at present: the showcase's neighbours, who follow, wait, are blocked and send gifts, and the clubs of which
    /// the player may lead one and join another, let one player send every such command, and the monkey's chores do.
    /// </remarks>
    static readonly Dictionary<string, string> WithAnotherPlayer = [];

    /// <summary>
    /// A failure for each command that a player sends on the desktop and the monkey's run never sent: a fault there
    /// would be invisible to every break run.
    /// </summary>
    static List<string> NeverSentByAPlayer() =>
        [
            .. BreakRuns
                .NeverSent(BreakRuns.CommandsOfTheLastRun)
                .Where(name => !NoPlayerSends.ContainsKey(name) && !WithAnotherPlayer.ContainsKey(name))
                .Select(name => $"Never sent: {name}"),
        ];

    [Budget("refusals", 0)]
    static double Refusals() => Report(BreakRuns.Monkey(actions, seed, refusedShare: 0.2));

    // A cut link costs a Refresh and a load: twelve actions between two cuts reach more of the village's commands for a
    // third more time.
    [Budget("link-drops", 0)]
    static double LinkDrops() => Report(BreakRuns.LinkDrops(drops: 200, seed, actionsBetween: 12));

    [Budget("kills", 0)]
    static double Kills() => Report(BreakRuns.Kills(kills: 100, seed, shared: 10));

    // Two players on one server, each with as many random actions as a fifth of a monkey run, and something done
    // together after every 25 of each.
    [Budget("two-players", 0)]
    static double TwoPlayers() =>
        Report([.. BreakRuns.TwoPlayers(actions: actions / 5, seed), .. NeverSentWithAnotherPlayer()]);

    /// <summary>
    /// A failure for each command that needs another player and the two-player run never sent, by either player: the
    /// monkey's report leaves them to this run.
    /// </summary>
    static List<string> NeverSentWithAnotherPlayer() =>
        [
            .. WithAnotherPlayer
                .Keys.Where(name => !BreakRuns.CommandsOfTheLastRun.Contains(name))
                .Order(StringComparer.Ordinal)
                .Select(name => $"Never sent with another player: {name}"),
        ];

    [Budget("bad-input", 0)]
    static double BadInput() => Report(BreakRuns.BadInput(mutations: 2000, seed));

    static BreakBudgets() => BreakRuns.ListsWhatItNeverSent = true;

    static double Report(List<string> failures)
    {
        failures.ForEach(Console.Error.WriteLine);
        return failures.Count;
    }
}
