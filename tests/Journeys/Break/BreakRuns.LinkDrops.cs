using Furrowdale.LocalServer;

namespace Furrowdale.Journeys;

// The link-drop run: random input, and the link cut now and then.
public static partial class BreakRuns
{
    /// <summary>
    /// Random input, and the link cut now and then: between actions, as a command arrives, or as its answer leaves once
    /// the server has run it and stored its change.
    /// </summary>
    /// <param name="meddle">Puts the server at fault once the village is loaded, to see that the run notices.</param>
    public static List<string> LinkDrops(
        int drops,
        int seed = 1,
        int actionsBetween = 4,
        Action<GameDriver>? meddle = null
    )
    {
        var run = new Run($"link-drops-seed{seed}");
        var random = new Random(seed);
        var (game, breaker) = (run.Game, run.Breaker);
        game.NotesFacts = true;
        breaker.RunsErrands = true;
        run.Start(meddle);
        // A command that is sent as the link breaks is no failed command: the lost link is what the game tells of.
        game.ExpectErrors("[network] disconnected");
        var cutAgain = 0;
        for (var drop = 0; drop < drops; drop++)
        {
            for (var i = 0; i < actionsBetween; i++)
                run.Try($"drop {drop}, action {i}", () => breaker.Mash(random));
            run.Try($"drop {drop}", () =>
            {
                game.CloseWindows();
                var answered = game.Disagreements();
                var (shown, ran) = (game.Shown(), game.Ledger.Count);
                var dropNow = random.Next(2) == 0;
                if (!dropNow && !breaker.DropOnTheNextCommand(random))
                {
                    // No command came, but a purchase goes by the store, not the socket: what the mashing did is
                    // answered by now, and the drop may not lose it either.
                    game.CloseWindows();
                    answered.AddRange(game.Disagreements());
                    (shown, ran) = (game.Shown(), game.Ledger.Count);
                    dropNow = true;
                }
                if (dropNow)
                    breaker.DropNow();
                // Now and then the link drops again under the login that Refresh makes, as a poor network's does.
                using var again =
                    random.Next(AgainUnderTheLogin) == 0
                        ? breaker.DropTheNextLogin(asItIsAnswered: random.Next(2) == 0)
                        : null;
                var back = BackFromADrop(breaker, shown, ran);
                if (again is { Dropped: true })
                    cutAgain++;
                run.Failures.AddRange(answered.Select(line => $"drop {drop}, before: {line}"));
                run.Failures.AddRange(back.Select(line => $"drop {drop}, {line}"));
            });
        }
        Console.Error.WriteLine(
            $"link-drops-seed{seed}: {cutAgain} of {drops} cut again under the login after Refresh"
        );
        run.Try("the end", () => run.CheckTheEnd());
        return run.Finish();
    }

    /// <summary>One cut link in so many is cut again under the login after Refresh.</summary>
    const int AgainUnderTheLogin = 6;

    /// <summary>
    /// What a cut link lost: once it is cut, the player presses Refresh (again, if the link drops under it), and the
    /// village that loads must agree with the server, which must have run every command once at most and kept what the client was shown before the cut.
    /// </summary>
    /// <param name="shown">What the client showed just before the cut.</param>
    /// <param name="ran">How far the server's ledger went then.</param>
    public static List<string> BackFromADrop(Breaker breaker, Holdings shown, int ran)
    {
        var game = breaker.Game;
        Player? stored = null;
        int? storedAt = null;
        if (!breaker.RelaunchedSinceTheDrop)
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
        if (!breaker.ComeBackFromACut())
            return ["the village did not come back after Refresh"];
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
                stored is null || breaker.DroppedOnACommand
                    ? game.AmountsLostSince(shown, ran)
                    : GameDriver.AmountsLostFrom(stored, shown)
            ).Select(line => $"lost: {line}"),
            // As the server stored them before the login, and since: a loss is told once, though both see it.
            .. (stored is not null && storedAt is { } readAt ? game.FactsLostFrom(stored, shown, ran, readAt) : [])
                .Union(game.FactsLostSince(shown, ran))
                .Select(line => $"lost: {line}"),
        ];
    }
}
