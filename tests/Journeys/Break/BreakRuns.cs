using Furrowdale.LocalServer;

namespace Furrowdale.Journeys;

/// <summary>
/// Seeded runs that try to break the game in the showcase village. Each gives back what went wrong; the suite runs
/// them small and the bench at full size.
/// </summary>
public static class BreakRuns
{
    /// <summary>Random input; afterwards the windows close, the map drags and the client agrees with the server.</summary>
    /// <param name="refusedShare">The share of socket commands that the server refuses.</param>
    public static List<string> Monkey(int actions, int seed = 1, double refusedShare = 0)
    {
        var run = new Run();
        var random = new Random(seed);
        run.Start();
        if (refusedShare > 0)
        {
            run.Game.ExpectErrors("Refused by chance for a test");
            run.Game.Controls.RefuseAtRandom(refusedShare, seed);
        }
        for (var i = 0; i < actions; i++)
            run.Try($"action {i}", () => run.Game.Mash(random));
        run.Game.Controls.RefuseAtRandom(0);
        run.Try("the end", () => run.CheckTheEnd());
        return run.Finish();
    }

    /// <summary>Random input, and the link cut now and then: between actions, or as a command arrives.</summary>
    public static List<string> LinkDrops(int drops, int seed = 1, int actionsBetween = 4)
    {
        var run = new Run();
        var random = new Random(seed);
        var game = run.Game;
        run.Start();
        game.ExpectErrors("[network] disconnected");
        for (var drop = 0; drop < drops; drop++)
        {
            for (var i = 0; i < actionsBetween; i++)
                run.Try($"drop {drop}, action {i}", () => game.Mash(random));
            run.Try($"drop {drop}", () =>
            {
                game.CloseWindows();
                var answered = game.Disagreements();
                var amounts = game.Amounts();
                if (random.Next(2) == 0)
                    game.DropNow();
                else
                    game.DropOnTheNextCommand(random);
                game.Window<DisconnectedWindow>();
                game.Click(game.Button("Refresh"));
                game.WaitUntilLoaded();
                run.Failures.AddRange(answered.Select(line => $"drop {drop}, before: {line}"));
                run.Failures.AddRange(game.Disagreements().Select(line => $"drop {drop}, after: {line}"));
                if (game.LostSince(amounts) is [_, ..] lost && game.DroppedOnACommand is false)
                    run.Failures.AddRange(lost.Select(line => $"drop {drop}, lost: {line}"));
            });
        }
        run.Try("the end", () => run.CheckTheEnd());
        return run.Finish();
    }

    /// <summary>A journey of its own, which notes the failures of each step and plays on from a fresh launch.</summary>
    sealed class Run
    {
        public GameDriver Game { get; } = new();
        public List<string> Failures { get; } = [];

        /// <summary>The showcase village as a player has it: the developer menu, whose buttons throw on purpose, is not there.</summary>
        public void Start() => Game.Start(Village.Showcase, save => save.User.Developer = false);

        public void Try(string step, Action action)
        {
            try
            {
                action();
            }
            catch (Exception error)
            {
                Failures.Add($"{step}: {error.Message}");
                Console.Error.WriteLine($"Failure {Failures.Count}, at {step}: {error.Message}");
                Game.KeepEvidence($"break-{Failures.Count}");
                Game.ForgetProblems();
                Game.Relaunch();
            }
        }

        public void CheckTheEnd()
        {
            if (!Game.CloseWindows())
                Failures.Add($"A window stays open: {string.Join(", ", Game.OpenWindows().Select(w => w.Node.Name))}");
            if (!Game.MapDrags())
            {
                Failures.Add("The map does not drag.");
                Game.Screenshot("break/map-stuck");
            }
            Failures.AddRange(Game.Disagreements());
        }

        public List<string> Finish()
        {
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
