using Spoils = Furrowdale.Journeys.BadInput;

namespace Furrowdale.Journeys;

// The bad-input run: spoilt files and messages.
public static partial class BreakRuns
{
    /// <summary>
    /// Spoilt files and messages: the save, the files in the client's cache, the served bundles and library, and
    /// pushes. Each must end in the game's own error screen, a line of its log that names what was spoilt, or a fresh
    /// copy fetched; or be one that the game's readers take whole. Never in an exception that nobody caught, nor in a
    /// wait without end.
    /// </summary>
    /// <param name="outcomes">Gets what became of each mutation.</param>
    public static List<string> BadInput(int mutations, int seed = 1, List<SpoilOutcome>? outcomes = null)
    {
        outcomes ??= [];
        var run = new Run($"bad-input-seed{seed}");
        var (game, breaker, random) = (run.Game, run.Breaker, new Random(seed));
        using var content = new ContentCopy();
        game.ContentFolder = content.Folder;
        run.Start();
        // Each sort of file that a launch fetches is a target of its own.
        SpoilTarget[] targets =
        [
            new(BadInputKind.Push),
            new(BadInputKind.Answer),
            new(BadInputKind.ApiAnswer),
            new(BadInputKind.Error),
            new(BadInputKind.Reply),
            new(BadInputKind.Save),
            new(BadInputKind.CachedFile),
            new(BadInputKind.Settings),
            new(BadInputKind.Library),
            new(BadInputKind.Shared),
            new(BadInputKind.Others),
            .. content
                .ServedOf(game.Fetched)
                .Select(Spoils.SortOf)
                .Where(sort => sort != "library")
                .Distinct()
                .Order()
                .Select(sort => new SpoilTarget(BadInputKind.Bundle, sort)),
        ];
        var plan = Spoils.Plan(targets, mutations, random);
        for (var i = 0; i < plan.Count; i++)
        {
            var (target, how) = plan[i];
            run.Try($"mutation {i} ({target}, {how})", () =>
            {
                var (outcome, caught) = breaker.Spoil(
                    target.Kind,
                    random,
                    content,
                    target.Sort is { } sort ? path => Spoils.SortOf(path) == sort : null,
                    how
                );
                outcomes.Add(outcome);
                if (outcome.Failure is { } failure)
                    run.Failures.Add($"mutation {i}: {failure}");
                run.Failures.AddRange(caught);
            });
        }
        Console.Error.WriteLine(
            $"bad-input-seed{seed}: {plan.Count} mutations; by target: "
                + string.Join(", ", plan.CountBy(step => step.Target.ToString()).Select(c => $"{c.Key} {c.Value}"))
                + "; by spoilage: "
                + string.Join(", ", plan.CountBy(step => step.How).Select(c => $"{c.Key} {c.Value}"))
        );
        Console.Error.WriteLine($"bad-input-seed{seed}, what became of each mutation:\n{Table(outcomes)}");
        return run.Finish();
    }

    /// <summary>How many mutations of each sort ended in each outcome, as a table.</summary>
    public static string Table(IReadOnlyCollection<SpoilOutcome> outcomes)
    {
        var columns = outcomes.Select(o => o.Outcome).Distinct().Order().ToList();
        var rows = outcomes.GroupBy(o => $"{o.Kind} {o.Sort}").OrderBy(row => row.Key);
        var lines = new List<string> { $"| mutation | {string.Join(" | ", columns)} | all |" };
        lines.Add($"|---|{string.Concat(columns.Select(_ => "---|"))}---|");
        foreach (var row in rows)
            lines.Add(
                $"| {row.Key} | {string.Join(" | ", columns.Select(c => row.Count(o => o.Outcome == c)))} | {row.Count()} |"
            );
        lines.Add(
            $"| all | {string.Join(" | ", columns.Select(c => outcomes.Count(o => o.Outcome == c)))} | {outcomes.Count} |"
        );
        return string.Join('\n', lines);
    }
}
