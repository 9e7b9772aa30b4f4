using System.Reflection;
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys;

/// <summary>
/// Seeded runs that try to break the game in the showcase village, each in a file of its own; here is what they share.
/// Each gives back what went wrong; the suite runs them small and the bench at full size.
/// </summary>
public static partial class BreakRuns
{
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

    /// <summary>The socket commands that the server received in the run that ended last, every player's.</summary>
    public static IReadOnlyList<string> CommandsOfTheLastRun { get; private set; } = [];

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
        /// <summary>What the run does to its game, and keeps meanwhile; it holds the game.</summary>
        public Breaker Breaker { get; } = new(new GameDriver());

        public GameDriver Game => Breaker.Game;

        public List<string> Failures { get; } = [];

        /// <summary>
        /// The showcase village as a player has it: the developer menu, whose buttons throw on purpose, is not there.
        /// It is played a day into the Harvest Season, whose pass, fair and contests are dated from the content's
        /// build: on the journeys' own day they had not begun, and the input met only the pass's notice of its start.
        /// </summary>
        /// <param name="arrange">Changes the new save; a run that is given one begins 20 minutes before the season.</param>
        public void Start(Action<GameDriver>? meddle = null, Action<Player>? arrange = null)
        {
            if (arrange == null)
                Seasons.SeasonClock.InTheHarvestSeason(Game, days: 1);
            else
                Game.Time.SetUtcNow(Seasons.SeasonClock.HarvestSeasonDay(days: 0).AddMinutes(-20));
            Game.Start(Village.Showcase, save =>
            {
                save.User.Developer = false;
                arrange?.Invoke(save);
            });
            meddle?.Invoke(Game);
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
            // A fault that no step put into words, such as a null met, is told with where it was met.
            Console.Error.WriteLine(
                $"Failure {Failures.Count}, at {step}: {(error is JourneyException ? error.Message : $"{error}")}"
            );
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
                Game.WaitForCamera();
                Breaker.Spent.Launched(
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

        /// <summary>
        /// What the server took in gems for each kind of request, most first, as its ledger noted them: the run's gems
        /// are few, and what spends them decides how long the errands that pay gems go on.
        /// </summary>
        string GemsSpent()
        {
            var gems = Game.Server.Library.Premium;
            var spent = Game
                .Controls.KeepLedger()
                .Since(0)
                .Where(entry => !entry.Refused && entry.Charged.GetValueOrDefault(gems) < 0)
                .GroupBy(entry => entry.Name)
                .Select(kind => (kind.Key, Gems: -kind.Sum(entry => entry.Charged[gems]), Times: kind.Count()))
                .OrderByDescending(kind => kind.Gems)
                .Select(kind => $"{kind.Key} {kind.Gems} in {kind.Times}");
            return string.Join(", ", spent) is { Length: > 0 } told ? told : "none";
        }

        public List<string> Finish()
        {
            CommandsOfTheLastRun = Game.Commands;
            if (Breaker.Spent.Actions > 0)
                Failures.AddRange(Traps(Breaker.Spent));
            Console.Error.WriteLine(
                $"{name}: {Tally(Game.Commands)}; {Game.Launches} launches"
                    + (
                        Game.Controls.RefusedAtRandom is (var refused, > 0 and var of)
                            ? $"; {refused} of {of} refused"
                            : ""
                    )
                    + (ListsWhatItNeverSent ? "; never sent: " + string.Join(", ", NeverSent(Game.Commands)) : "")
            );
            if (Breaker.Spent.Actions > 0)
                Console.Error.WriteLine(
                    $"{name}, how the actions were spent: {Breaker.Spent.Report()}"
                        + (
                            Game.HasServer && Game.Save is var save
                                ? "\nleft at the end: "
                                    + string.Join(
                                        ", ",
                                        ((string[])["coins", "gems", "energy", "wood"]).Select(r =>
                                            $"{save.Amount(r)} {r}"
                                        )
                                    )
                                    + $"\ngems spent, by command: {GemsSpent()}"
                                : ""
                        )
                        + (Breaker.DoesChores ? $"\nchores: {Breaker.ChoresDone()}" : "")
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
