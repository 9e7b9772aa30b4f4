using System.Reflection;
using Furrowdale.LocalServer;
using Spoils = Furrowdale.Journeys.BadInput;

namespace Furrowdale.Journeys;

/// <summary>
/// Seeded runs that try to break the game in the showcase village. Each gives back what went wrong; the suite runs
/// them small and the bench at full size.
/// </summary>
public static partial class BreakRuns
{
    /// <summary>Random input; afterwards the windows close, the map drags and the client agrees with the server.</summary>
    /// <param name="refusedShare">The share of socket commands that the server refuses.</param>
    /// <param name="meddle">Puts the server at fault once the village is loaded, to see that the run notices.</param>
    public static List<string> Monkey(
        int actions,
        int seed = 1,
        double refusedShare = 0,
        Action<ServerControls>? meddle = null
    )
    {
        var run = new Run($"{(refusedShare > 0 ? "refusals" : "monkey")}-seed{seed}");
        var random = new Random(seed);
        run.Game.RunsErrands = true;
        run.Start(meddle);
        if (refusedShare > 0)
        {
            run.Game.ExpectErrors("Refused by chance for a test");
            // Buying several missing resources at once stops at a refused one, and says so in its own error line.
            run.Game.Tolerate("Failed to purchase");
            run.Game.Controls.RefuseAtRandom(refusedShare, seed);
        }
        // What a relaunch would set right is looked at first: what the client showed until the player quit must have
        // agreed with the server too.
        // The server refuses nothing meanwhile, so that what a refusal left to be sent again is answered.
        var action = 0;
        run.Game.BeforeRelaunch = () =>
        {
            run.Game.Controls.RefuseAtRandom(0);
            run.LookAtTheQuit($"action {action}");
            run.Game.Controls.RefuseAtRandom(refusedShare, seed + action);
        };
        for (; action < actions; action++)
            run.Try($"action {action}", () => run.Game.Mash(random));
        run.Game.Controls.RefuseAtRandom(0);
        run.Try("the end", () => run.CheckTheEnd());
        return run.Finish();
    }

    /// <summary>
    /// Random input, and the link cut now and then: between actions, as a command arrives, or as its answer leaves once
    /// the server has run it and stored its change.
    /// </summary>
    /// <param name="meddle">Puts the server at fault once the village is loaded, to see that the run notices.</param>
    public static List<string> LinkDrops(
        int drops,
        int seed = 1,
        int actionsBetween = 4,
        Action<ServerControls>? meddle = null
    )
    {
        var run = new Run($"link-drops-seed{seed}");
        var random = new Random(seed);
        var game = run.Game;
        game.NotesFacts = true;
        game.RunsErrands = true;
        run.Start(meddle);
        game.ExpectErrors("[network] disconnected");
        // A command that is sent as the link breaks fails, and the game says so in its log, in words that depend on
        // how far the send got: the socket was closed already, or closed under it.
        game.Tolerate("[socket] unable to send");
        game.Tolerate($"Type: {SocketCommandError.SEND_FAILED}.");
        for (var drop = 0; drop < drops; drop++)
        {
            for (var i = 0; i < actionsBetween; i++)
                run.Try($"drop {drop}, action {i}", () => game.Mash(random));
            run.Try($"drop {drop}", () =>
            {
                game.CloseWindows();
                var answered = game.Disagreements();
                var (shown, ran) = (game.Shown(), game.Ledger.Count);
                var dropNow = random.Next(2) == 0;
                if (!dropNow && !game.DropOnTheNextCommand(random))
                {
                    // No command came, but a purchase goes by the store, not the socket: what the mashing did is
                    // answered by now, and the drop may not lose it either.
                    game.CloseWindows();
                    answered.AddRange(game.Disagreements());
                    (shown, ran) = (game.Shown(), game.Ledger.Count);
                    dropNow = true;
                }
                if (dropNow)
                    game.DropNow();
                var back = BackFromADrop(game, shown, ran);
                run.Failures.AddRange(answered.Select(line => $"drop {drop}, before: {line}"));
                run.Failures.AddRange(back.Select(line => $"drop {drop}, {line}"));
            });
        }
        run.Try("the end", () => run.CheckTheEnd());
        return run.Finish();
    }

    /// <summary>
    /// What a cut link lost: once it is cut, the player presses Refresh, and the village that loads must agree with the
    /// server, which must have run every command once at most and kept what the client was shown before the cut.
    /// </summary>
    /// <param name="shown">What the client showed just before the cut.</param>
    /// <param name="ran">How far the server's ledger went then.</param>
    public static List<string> BackFromADrop(GameDriver game, GameDriver.Holdings shown, int ran)
    {
        Player? stored = null;
        int? storedAt = null;
        if (!game.RelaunchedSinceTheDrop)
        {
            // A story that was being told is read to its end first, as a player would.
            game.WaitUntil(() => game.All<DisconnectedWindow>() is [_, ..] || game.Talks() is [_, ..]);
            if (game.Talks() is [_, ..])
                game.ReadDialog();
            game.Window<DisconnectedWindow>();
            // What was shown is looked for in the save as the server stored it, before the login after Refresh hands
            // over what came due meanwhile, such as the pay of a buildup whose time ran out while the link was down.
            // Where the ledger had come to then, unless a request ran as it was read.
            var at = game.Ledger.Count;
            stored = game.Save;
            storedAt = game.Ledger.Count == at ? at : null;
            // The question whether to leave may have been asked just before.
            if (game.All<EscapeWindow>() is [_, ..])
                game.Back();
            // Found by its text in whatever language the random settings left.
            game.Click(game.Button(Translator.Translate("ui_button_refresh")));
        }
        game.WaitUntilLoaded();
        return
        [
            .. game.Disagreements().Select(line => $"after: {line}"),
            .. game.FactsUnlikeTheServer().Select(line => $"after: {line}"),
            // The command that the drop cut was run once or not at all, as was every other.
            .. game.PaidTwice().Select(line => $"paid twice: {line}"),
            // What the command cut short, and a login since, may have changed is in the server's ledger; the rest of
            // what was shown before the drop must still be there.
            .. (
                stored is null || game.DroppedOnACommand
                    ? game.AmountsLostSince(shown, ran)
                    : GameDriver.AmountsLostFrom(stored, shown)
            ).Select(line => $"lost: {line}"),
            // As the server stored them before the login, and since: a loss is told once, though both see it.
            .. (stored is not null && storedAt is { } readAt ? game.FactsLostFrom(stored, shown, ran, readAt) : [])
                .Union(game.FactsLostSince(shown, ran))
                .Select(line => $"lost: {line}"),
        ];
    }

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
        var (game, random) = (run.Game, new Random(seed));
        using var content = new ContentCopy();
        game.ContentFolder = content.Folder;
        run.Start();
        // Each sort of file that a launch fetches is a target of its own.
        SpoilTarget[] targets =
        [
            new(BadInputKind.Push),
            new(BadInputKind.Answer),
            new(BadInputKind.Error),
            new(BadInputKind.Save),
            new(BadInputKind.CachedFile),
            new(BadInputKind.Library),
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
                var (outcome, caught) = game.Spoil(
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

    /// <summary>How many socket commands of each kind the server received, the most sent first.</summary>
    public static string Tally(IEnumerable<string> commands)
    {
        var kinds = commands.Where(name => name != "auth").CountBy(name => name).OrderByDescending(kind => kind.Value);
        return $"{kinds.Sum(kind => kind.Value)} commands of {kinds.Count()} kinds: "
            + string.Join(", ", kinds.Select(kind => $"{kind.Key} {kind.Value}"));
    }

    /// <summary>
    /// Whether a run ends by naming the commands it never sent: set at full size, where the list says what the random
    /// input misses; a short run misses most of them, and the list would only bury its other lines.
    /// </summary>
    public static bool ListsWhatItNeverSent { get; set; }

    /// <summary>
    /// The server's commands that none of these is, in the order of their names: what a run never reached. The
    /// developer's menu is left out, as the runs play without it.
    /// </summary>
    public static List<string> NeverSent(IEnumerable<string> commands)
    {
        var sent = commands.ToHashSet();
        return
        [
            .. typeof(CommandAttribute)
                .Assembly.GetTypes()
                .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
                .SelectMany(method => method.GetCustomAttributes<CommandAttribute>())
                .Select(mark => mark.Name)
                .Where(name => !sent.Contains(name) && !name.StartsWith("developer/", StringComparison.Ordinal))
                .Distinct()
                .Order(StringComparer.Ordinal),
        ];
    }

    /// <summary>
    /// The most tries to leave (Escape, a press on a close button) that one stretch under open windows may gather. Each
    /// closes a window or an alert, so where windows lie over each other, or one opens again at once, a stretch takes a
    /// few; under windows that the input cannot leave it gathers one in every six actions or so.
    /// </summary>
    public const int MostTriesToLeaveWindows = 14;

    /// <summary>The most actions in a row that send no command, as when the input is stuck on a map that takes nothing.</summary>
    public const int MostActionsWithoutACommand = 1000;

    /// <summary>What says that the random input was caught where it could not get out, and so tested nothing more.</summary>
    public static List<string> Traps(ActionTally spent)
    {
        var traps = new List<string>();
        if (spent.MostTriesToLeaveWindows is (> MostTriesToLeaveWindows and var tries, var stretch))
            traps.Add($"The input tried {tries} times to leave, and windows stayed open: {stretch}");
        if (spent.WithoutACommand.Length > MostActionsWithoutACommand)
            traps.Add($"No command was sent for {spent.WithoutACommand}");
        return traps;
    }

    /// <summary>A journey of its own, which notes the failures of each step and plays on from a fresh launch.</summary>
    sealed class Run(string name)
    {
        public GameDriver Game { get; } = new();
        public List<string> Failures { get; } = [];

        /// <summary>The showcase village as a player has it: the developer menu, whose buttons throw on purpose, is not there.</summary>
        public void Start(Action<ServerControls>? meddle = null)
        {
            Game.Start(Village.Showcase, save => save.User.Developer = false);
            meddle?.Invoke(Game.Controls);
        }

        /// <summary>The game did not come back after a failure, so the rest of the run is skipped.</summary>
        bool broken;

        public void Try(string step, Action action)
        {
            if (broken)
                return;
            try
            {
                action();
            }
            catch (Exception error)
            {
                Note(step, error);
                Recover(step);
            }
        }

        void Note(string step, Exception error)
        {
            Failures.Add($"{step}: {error.Message}");
            Console.Error.WriteLine($"Failure {Failures.Count}, at {step}: {error.Message}");
            Game.KeepEvidence($"{name}-{Failures.Count}");
            Game.ForgetProblems();
        }

        /// <summary>Plays on from a fresh launch, as a player would after a fault.</summary>
        void Recover(string step)
        {
            try
            {
                var launching = System.Diagnostics.Stopwatch.GetTimestamp();
                Game.Quit();
                if (!Game.HasServer)
                    Game.StartServer(Village.Showcase);
                Game.Relaunch();
                Game.Spent.Launched(
                    "after a failure",
                    System.Diagnostics.Stopwatch.GetElapsedTime(launching).TotalSeconds
                );
            }
            catch (Exception error)
            {
                Note($"{step}, relaunching", error);
                broken = true;
            }
        }

        public void CheckTheEnd()
        {
            if (!Game.CloseWindows())
                Failures.Add(
                    Game.InHand is { } held ? $"Escape does not put back {held.GetType().Name} {held.instanceId}"
                    : Game.OpenWindows() is [_, ..] and var open
                        ? $"A window stays open: {string.Join(", ", open.Select(w => w.Node.Name))}"
                    : "Escape does not put an object's bubble away"
                );
            if (!Game.MapDrags())
            {
                Failures.Add("The map does not drag.");
                Game.Screenshot("break/map-stuck", midAnimation: true);
            }
            Failures.AddRange(Game.Disagreements());
            Failures.AddRange(Game.Busy().Select(what => $"{what} stays busy"));
            Failures.AddRange(Game.PaidTwice());
        }

        /// <summary>Notes what the client that the player has just quit disagrees with, and what it left busy.</summary>
        public void LookAtTheQuit(string step)
        {
            List<string> found =
            [
                .. Game.Disagreements(),
                .. Game.Busy().Select(what => $"{what} stays busy"),
                .. Game.PaidTwice(),
            ];
            if (found is [])
                return;
            Failures.AddRange(found.Select(line => $"{step}, as the game quit: {line}"));
            Game.KeepEvidence($"{name}-{Failures.Count}");
        }

        public List<string> Finish()
        {
            if (Game.Spent.Actions > 0)
                Failures.AddRange(Traps(Game.Spent));
            Console.Error.WriteLine(
                $"{name}: {Tally(Game.Commands)}; {Game.Launches} launches"
                    + (
                        Game.Controls.RefusedAtRandom is (var refused, > 0 and var of)
                            ? $"; {refused} of {of} refused"
                            : ""
                    )
                    + (ListsWhatItNeverSent ? "; never sent: " + string.Join(", ", NeverSent(Game.Commands)) : "")
            );
            if (Game.Spent.Actions > 0)
                Console.Error.WriteLine(
                    $"{name}, how the actions were spent: {Game.Spent.Report()}"
                        + (
                            Game.HasServer && Game.Save is var save
                                ? "\nleft at the end: "
                                    + string.Join(
                                        ", ",
                                        ((string[])["coins", "gems", "energy", "wood"]).Select(r =>
                                            $"{save.Amount(r)} {r}"
                                        )
                                    )
                                : ""
                        )
                );
            using (Game)
                try
                {
                    Game.Finish();
                }
                catch (Exception error)
                {
                    Failures.Add($"At the end: {error.Message}");
                }
            return Failures;
        }
    }
}
