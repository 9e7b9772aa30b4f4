using System.Diagnostics;
using System.Text.Json;
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys;

// The game's side: one life of the game in its own process, from its start on what the last one left to the kill.
public static partial class KilledGame
{
    /// <summary>Plays one life, telling the process that started it what happens on standard output.</summary>
    public static int RunHere(string orders)
    {
        var life = JsonSerializer.Deserialize<Life>(orders)!;
        var output = new StreamWriter(Console.OpenStandardOutput()) { AutoFlush = true };
        // What the game and the runtime print goes to the other stream, so that nothing comes between the lines.
        Console.SetOut(Console.Error);
        ConsoleLog.Output = Console.Error;
        var gate = new Lock();

        using var game = new GameDriver(
            new DirectoryInfo(life.Folder),
            DateTimeOffset.FromUnixTimeMilliseconds(life.Now),
            keepsFolder: true
        );
        var breaker = new Breaker(game);
        // Set where the change that the kill stops is made in the player's save by the server, not by its client.
        var behindTheClient = false;
        var writes = new DoomedWrites(life.Folder, life.Target, life.WritesFirst, life.Cut, Tell)
        {
            MainThreadId = Environment.CurrentManagedThreadId,
            Shown = onTheMainThread =>
                behindTheClient ? null : Shown(game, life.Target != Target.Server, onTheMainThread),
            Now = () => game.Time.GetUtcNow().ToUnixTimeMilliseconds(),
        };
        (game.SaveStream, game.WholeFileStream) = (writes.OfTheServer, writes.OfTheGame);
        var broken = false;
        // A shared change is killed only where the life makes one, once the village is shown.
        if (life.Answered > 0 || life.Target == Target.Shared)
            writes.CountLater();

        Try("starting", () =>
        {
            game.StartServer(Village.Showcase, save => save.User.Developer = false);
            if (life.Told is { } told)
                foreach (
                    var line in GameDriver.LostFrom(game.Server.ReadSave(told.Account), told.Holdings, onlyLess: true)
                )
                    Tell($"failure lost: {line}");
            game.Launch();
            game.WaitUntilLoaded();
            if (life.Index == 0)
                return;
            writes.LetThrough(all: true);
            try
            {
                game.Disagreements().ForEach(line => Tell($"failure after the kill: {line}"));
                game.FactsUnlikeTheServer().ForEach(line => Tell($"failure after the kill: {line}"));
                KillRunGifts
                    .Unaccounted(game, game.User.player.id)
                    .ForEach(line => Tell($"failure after the kill: {line}"));
                KillRunChanges.Unwhole(game).ForEach(line => Tell($"failure after the kill: {line}"));
            }
            finally
            {
                writes.LetThrough(all: false);
            }
        });
        if (life.Target == Target.Shared && !broken)
            Try("sharing", () =>
            {
                var begun = Share(game, writes, life.Index);
                Tell($"change {begun?.Kind.ToString() ?? "KillRunGift"}");
                behindTheClient = begun is not null && KillRunChanges.ChangesThePlayersSave(begun);
            });
        var random = new Random(life.Seed * 7919 + life.Index);
        breaker.RunsErrands = true;
        var (answeredAtStart, waiting) = (Answered(), life.Answered > 0);
        // A late kill comes once the village is shown: where the input quits the game first, the relaunch's own writes
        // are not counted, and the commands are counted again in the village opened anew.
        var relaunched = false;
        breaker.BeforeRelaunch = () =>
        {
            if (life.Answered == 0)
                return;
            writes.CountLater();
            relaunched = true;
        };
        for (var i = 0; i < life.Actions && !broken; i++)
        {
            Try($"action {i}", () => breaker.Mash(random));
            if (relaunched)
                (answeredAtStart, waiting, relaunched) = (Answered(), true, false);
            // The answers rest on writes that went through: the kill comes after them, in a save that holds them.
            if (waiting && Answered() - answeredAtStart >= life.Answered)
            {
                writes.CountFromNow();
                waiting = false;
            }
        }
        // No write was stopped: the game closes as a player closes it, and what it reported last counts too.
        try
        {
            game.Finish();
        }
        catch (Exception error)
        {
            Tell($"failure closing: {error.Message}");
        }
        game.StopServer();
        writes.TellFinished();
        Tell($"time {game.Time.GetUtcNow().ToUnixTimeMilliseconds()}");
        Tell("closed");
        return 0;

        int Answered() => game.IsLoaded && game.User.dataAccessLayer is DataAccessLayer link ? link.receivedCount : 0;

        void Tell(string line)
        {
            lock (gate)
                output.WriteLine(line.ReplaceLineEndings(" / "));
        }

        void Try(string step, Action action)
        {
            try
            {
                action();
            }
            catch (Exception error)
            {
                Tell($"failure {step}: {error.Message}");
                game.KeepEvidence($"kills-seed{life.Seed}-life{life.Index}");
                game.ForgetProblems();
                try
                {
                    game.Quit();
                    if (!game.HasServer)
                        game.StartServer(Village.Showcase);
                    game.Relaunch();
                }
                catch (Exception again)
                {
                    Tell($"failure {step}, relaunching: {again.Message}");
                    broken = true;
                }
            }
        }
    }

    /// <summary>
    /// Makes a change that spans two players, and counts the store's writes from the one that the kill is to stop. The
    /// first four of each six lives make the players' own (<see cref="KillRunChanges"/>): a friend's gift sent, one
    /// taken, a gift to a club member's request and a newcomer taken into the club, each stopped as the store takes it
    /// from the save that holds it in its outbox. The other two, and any whose change the village does not allow now,
    /// have the showcase's neighbour send the player a gift that lands in the save by itself: on odd lives the kill
    /// is the sender's, whose save holds the gift in its outbox and the store does not; on even lives the gift goes
    /// through and the player's next command takes it, whose save holds it, while the store still has it waiting.
    /// </summary>
    /// <returns>The players' own change, where one was made.</returns>
    static KillRunChanges.Begun? Share(GameDriver game, DoomedWrites writes, int life)
    {
        if (
            (life - 1) % 6 is < 4 and var turn
            && KillRunChanges.Make(game, (KillRunChanges.Kind)turn, writes.CountFromNow) is { } begun
        )
            return begun;
        var player = game.User.player.id;
        if (life % 2 == 1)
        {
            writes.CountFromNow();
            // The stopped write holds its thread, which must not be the one that runs the game's frames.
            _ = Task.Run(() => KillRunGifts.Send(game, player));
            return null;
        }
        KillRunGifts.Send(game, player);
        writes.CountFromNow();
        return null;
    }

    /// <summary>
    /// What the client shows once it has taken in every answer that the server has sent; null where that cannot be
    /// known: while the village loads, halfway through a message, or in the middle of a frame with answers still to
    /// take in. When a file of the game itself is held, the commands that it still waits for are waited for too, as
    /// the server goes on with them.
    /// </summary>
    internal static Told? Shown(GameDriver game, bool onTheClient, bool onTheMainThread)
    {
        // A file written as the link takes in a message comes before the rest of that message: its answered command is
        // in the save, and not yet in what the client shows.
        if (!game.IsLoaded || TakingInAMessage())
            return null;
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!AllTakenIn())
        {
            if (onTheMainThread || DateTime.UtcNow > deadline)
                return null;
            MainThread.RunQueued();
            Thread.Sleep(1);
        }
        return new(game.User.player.id, game.Shown());

        static bool TakingInAMessage() =>
            new StackTrace()
                .GetFrames()
                .Any(frame => frame.GetMethod()?.DeclaringType == typeof(SocketConnectionFacade));

        bool AllTakenIn() =>
            game.User.dataAccessLayer is DataAccessLayer link
            && link.receivedCount == game.Controls.SentTo(game.Device.Id)
            && !(onTheClient && PendingWork.Names.Contains(SocketConnectionFacade.ANSWER_WORK));
    }
}
