using Furrowdale.Engine.Device;
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys;

/// <summary>What the break runs count as lost after a kill or a cut link, and what they must not.</summary>
public class CheckTests : Journey
{
    /// <summary>What a break run would do to the game.</summary>
    Breaker Breaker => field ??= new(game);

    readonly SaveKiller killer = new();

    public CheckTests() => game.NotesFacts = true;

    // The ruin's last clearing comes due, and the server dies as it writes the answer to the client's trigger. The
    // login after that finishes the clearing and takes the ruin away, which is no loss: the stored save has the ruin.
    [Fact]
    public void A_buildup_finished_by_the_login_after_its_trigger_died_is_no_loss()
    {
        game.SaveStream = killer.Wrap;
        game.Start(Village.Showcase, save =>
        {
            var ruin = save.ObjectsNamed("old_ruin").Single();
            ruin.UpgradeIndex = save.TypeOf(ruin).Upgrades[^2].Index;
            ruin.ConstructionEnd = save.Now + 20;
        });
        game.Controls.Received += (name, parameters) =>
        {
            if (name == "trigger" && $"{parameters["type"]}" == "upgrade")
                killer.Arm(writesFirst: 0, bytes: 100);
        };
        try
        {
            game.Wait(seconds: 30);
        }
        catch (JourneyException) when (killer.Killed) { }
        Assert.True(killer.Killed);

        Assert.Empty(BreakRuns.BackFromAKill(game, killer));
        Assert.Empty(game.Save.ObjectsNamed("old_ruin"));
    }

    // Unlocking the moor from the woods brings the moor's objects in the answer, and the client lists them with the
    // woods' until the next load; they are still the player's after it.
    [Fact]
    public void Objects_that_an_answer_brought_of_another_location_are_no_loss()
    {
        game.Start(Village.Showcase);
        game.Click(game.Object("woods_gate"));
        game.Click(game.Button("Go"));
        game.WaitUntilLoaded();
        game.Click(game.Object("moor_gate"));
        game.Click(game.Button("Unlock"));
        game.Window<ShareWindowOneLine>();
        game.Back();
        var moor = game.Id("locations", "moor");
        Assert.Contains(game.Save.Objects.Values, owned => owned.LocationId == moor);

        Assert.Empty(BreakRuns.BackFromAKill(game, killer));
    }

    // The dog's coins for its meal lie on the map for ten seconds before they are counted, as the server has them
    // already: they are waited for before what the client was told of is taken.
    [Fact]
    public void The_coins_of_a_fed_pet_are_waited_for_after_a_kill()
    {
        game.Start(Village.Showcase);
        game.LookAt(74, 92);
        game.Click(game.Object("dog_house"));
        game.Click(game.Find<PetDetailedView>().GetActionButton());
        game.WaitUntil(() => game.All<PetCoinLootView>() is not []);

        Assert.Empty(BreakRuns.BackFromAKill(game, killer));
    }

    // A server that stores the save from before an answered change, as a lost write would leave it, is caught: the
    // object and the coins that the change brought are missing after the server starts again.
    [Fact]
    public void A_lost_write_is_seen_after_a_kill()
    {
        game.Start(Village.Showcase);
        game.Controls.LoseAWriteOnTheNextDrop(game.Account);
        var coins = game.Id("resources", "coins");
        game.Change(save =>
        {
            save.AddObject(game.Id("objects", "flower_pot"), save.User.LocationId, 60, 60);
            save.Gain("gift", new LocalServer.Cost(coins, 5));
        });
        game.Wait(seconds: 1);
        var potId = game.Save.ObjectsNamed("flower_pot").Max(owned => owned.Id);
        game.Tolerate("[network] disconnected");
        game.Controls.Drop();

        var found = BreakRuns.BackFromAKill(game, killer);
        Assert.Contains($"lost: object {potId} (Flower pot) is gone", found);
        Assert.Contains(found, line => line.StartsWith($"lost: resource {coins} was", StringComparison.Ordinal));
    }

    // The first clearing of the ruin comes due while the link is down. The login after Refresh finishes it and pays
    // for it, which is not a credit paid twice: the stored save has what the client was shown.
    [Fact]
    public void The_pay_of_a_buildup_finished_by_the_login_after_a_cut_is_no_credit_paid_twice()
    {
        StartClearingTheRuin(lastStep: false);
        var stone = game.Save.Amount("stone");
        game.Tolerate("[network] disconnected");
        var (shown, ran) = (game.Shown(), game.Ledger.Count);
        Breaker.DropNow();
        game.Wait(seconds: 30);

        Assert.Empty(BreakRuns.BackFromADrop(Breaker, shown, ran));
        Assert.True(game.Save.Amount("stone") > stone);
    }

    // The first clearing of the ruin comes due, and the link drops as the answer to its trigger leaves: the server has
    // finished the clearing and paid for it, and the client never heard. After Refresh the village shows the clearing
    // done, which is neither a loss nor a credit paid twice.
    [Fact]
    public void A_trigger_whose_answer_the_cut_link_lost_shows_as_stored_after_Refresh()
    {
        StartClearingTheRuin(lastStep: false);
        var (ruin, stone) = (game.Save.ObjectsNamed("old_ruin").Single().Id, game.Save.Amount("stone"));
        game.Tolerate("[network] disconnected");
        var (shown, ran) = (game.Shown(), game.Ledger.Count);
        var dropped = 0;
        game.Controls.Answering += name =>
        {
            if (name == "trigger" && Interlocked.Exchange(ref dropped, 1) == 0)
                Breaker.DropOnACommand();
        };
        game.WaitUntil(
            () => Volatile.Read(ref dropped) == 1,
            seconds: 30,
            "the link to drop under the trigger's answer"
        );

        var back = BreakRuns.BackFromADrop(Breaker, shown, ran);
        Assert.True(back is [], string.Join("\n", back));
        Assert.True(game.Save.Amount("stone") > stone);
        Assert.Equal(game.Save.Objects[ruin].UpgradeIndex, game.Placed("old_ruin").upgradeIndex);
    }

    // A character's wish runs out while the link is down. The save keeps its end, and the village that loads after
    // Refresh shows none: it is over on both sides, which is no loss.
    [Fact]
    public void A_character_s_wish_that_runs_out_while_the_link_is_down_is_no_loss()
    {
        game.Start(Village.Showcase);
        var save = game.Save;
        var wisher = save.Villagers.Values.First(villager =>
            save.KindOf(villager)?.Wish?.Enabled == true && villager.LocationId == save.User.LocationId
        );
        game.Change(now =>
        {
            var wish = now.Villagers[wisher.Id].State<CharacterWish>();
            var (wood, coins) = (now.Library.Id("resources", "wood"), now.Library.Id("resources", "coins"));
            (wish.End, wish.CooldownEnd, wish.Price, wish.Coins) = (
                now.Now + 12,
                now.Now + 600,
                new(wood, -4),
                new(coins, 20)
            );
        });
        Assert.Contains($"location {wisher.LocationId} character {wisher.Id} wish", game.Shown().Facts.Keys);
        game.Tolerate("[network] disconnected");
        var (shown, ran) = (game.Shown(), game.Ledger.Count);
        Breaker.DropNow();
        game.Wait(seconds: 30);

        Assert.Empty(BreakRuns.BackFromADrop(Breaker, shown, ran));
        Assert.NotNull(game.Save.Villagers[wisher.Id].State<CharacterWish>().End);
    }

    // One push brings the town hall and a character's new wish. A file that the game writes while it takes the push
    // in comes before the wish: what the client shows then is part of the push, and a kill there is held to nothing
    // the client showed, rather than miss the wish that the save has by right.
    [Fact]
    public void What_shows_while_an_answer_is_half_taken_in_is_not_held_against_the_save()
    {
        game.Start(Village.Showcase);
        var (writes, lost) = (0, new List<string>());
        AtomicFile.WriteStream = file =>
        {
            if (Path.GetFileName(AtomicFile.Destination(file.Name)) == "settings.json")
            {
                writes++;
                if (KilledGame.Shown(game, onTheClient: true, onTheMainThread: false) is { } told)
                    lost.AddRange(GameDriver.LostFrom(game.Save, told.Holdings, onlyLess: true));
            }
            return file;
        };
        // As the push is read, before any of it is taken in.
        ConsoleLog.Written += entry =>
        {
            if (entry.PlainText.StartsWith("[socket notification] <<", StringComparison.Ordinal))
                Platform.Settings.Set("break_check_write", writes);
        };
        var wisher = PushTaxesAndAWish();

        Assert.True(writes > 0);
        Assert.Empty(lost);
        Assert.Contains($"location {wisher.LocationId} character {wisher.Id} wish", game.Shown().Facts.Keys);
    }

    // The same push: the hall's reminder goes to the settings once the whole push is taken in, so a kill as it is
    // written is held against what the client showed, and the reminder counts the taxes as they now stand.
    [Fact]
    public void The_town_hall_s_reminder_is_written_once_the_push_that_changed_the_hall_is_taken_in()
    {
        game.Start(Village.Showcase);
        var (held, lost) = (0, new List<string>());
        AtomicFile.WriteStream = file =>
        {
            if (Path.GetFileName(AtomicFile.Destination(file.Name)) == "settings.json")
                if (KilledGame.Shown(game, onTheClient: true, onTheMainThread: false) is { } told)
                {
                    held++;
                    lost.AddRange(GameDriver.LostFrom(game.Save, told.Holdings, onlyLess: true));
                }
            return file;
        };
        PushTaxesAndAWish();

        Assert.True(held > 0);
        Assert.Empty(lost);
        var hall = (TownHallModel)game.Placed("town_hall");
        var due =
            (float)(hall.capacity - hall.resourceAmount) / hall.GetTotalTaxesAmountInCycleTime() * hall.cycleTime
            - hall.cycleTime
            + hall.timer.secondsLeft;
        var reminder = game.Device.Notifications[Platform.Settings.GetInt(TownHallModel.NOTIFICATION_KEY)];
        Assert.InRange((reminder.Time - game.Time.GetUtcNow()).TotalSeconds, due - 2, due + 2);
    }

    /// <summary>
    /// Pushes a tax more in the town hall and a new wish of a character, in one push; gives the character.
    /// </summary>
    Villager PushTaxesAndAWish()
    {
        var save = game.Save;
        var wisher = save.Villagers.Values.First(villager =>
            save.KindOf(villager)?.Wish?.Enabled == true
            && villager.LocationId == save.User.LocationId
            && villager.State<CharacterWish>().End is null
        );
        var hall = save.Objects.Values.First(owned => save.TypeOf(owned).Type == "town_hall");
        game.Change(now =>
        {
            now.Objects[hall.Id].State<TaxChest>().Amount++;
            var wish = now.Villagers[wisher.Id].State<CharacterWish>();
            var (wood, coins) = (now.Library.Id("resources", "wood"), now.Library.Id("resources", "coins"));
            (wish.End, wish.CooldownEnd, wish.Price, wish.Coins) = (
                now.Now + 300,
                now.Now + 600,
                new(wood, -4),
                new(coins, 20)
            );
        });
        return wisher;
    }

    // The experience passes a milestone of the level, whose wood the server gives at once and the game keeps for the
    // milestone's window: the link is cut before the window takes it, and the wood is no credit paid twice.
    [Fact]
    public void A_milestone_s_reward_that_waits_for_its_window_is_no_credit_paid_twice_after_a_cut()
    {
        game.Start();
        game.Tolerate("[network] disconnected");
        game.ReachExperience(3150);
        Assert.NotEmpty(game.User.milestoneLevelUpHandler.waitingRewards);
        var (shown, ran) = (game.Shown(), game.Ledger.Count);
        Breaker.DropNow();

        Assert.Empty(BreakRuns.BackFromADrop(Breaker, shown, ran));
    }

    // The game is closed and opened again just as the link is cut, as random input that quits may do: no cut link is
    // shown, and the village that loaded again is checked as it is.
    [Fact]
    public void A_game_opened_again_as_the_link_was_cut_is_checked_without_a_refresh()
    {
        game.Start();
        game.Tolerate("[network] disconnected");
        var (shown, ran) = (game.Shown(), game.Ledger.Count);
        Breaker.DropNow();
        game.Relaunch();

        Assert.Empty(BreakRuns.BackFromADrop(Breaker, shown, ran));
    }

    // The rare reward of an order is shown in a window of its own a moment after the answer, and is the player's once
    // that is closed: backing out closes it too, though it opens after the order board has gone.
    [Fact]
    public void Backing_out_closes_the_window_of_a_rare_reward_that_comes_a_moment_later()
    {
        game.Start(Village.Showcase, save => OrderSteps.MakeTheFirstOrderRare(save, "orderboard_festive"));
        var board = (OrderboardModel)game.Placed("orderboard_festive");
        var snack = game.Id("resources", "energy_snack");
        var order = board.orderController.orders.First(order => order.rewards.Any(line => line.resourceId == snack));
        game.Supply(order.costs);
        game.OpenOrders<OrderboardChristmasWindow>("orderboard_festive");
        game.Click(game.Button("Complete", within: game.OrderCard(order.index)));

        Assert.True(game.CloseWindows());
        Assert.Empty(game.Disagreements());
    }

    /// <summary>The showcase, with a clearing of the old ruin under way that comes due in 20 seconds.</summary>
    void StartClearingTheRuin(bool lastStep) => game.Start(Village.Showcase, save =>
        {
            var ruin = save.ObjectsNamed("old_ruin").Single();
            var steps = save.TypeOf(ruin).Upgrades;
            ruin.UpgradeIndex = lastStep ? steps[^2].Index : 0;
            ruin.ConstructionEnd = save.Now + 20;
        });

    // A kill may come at any frame of a visit to a neighbour and of the way home: what the client shows of the
    // neighbour's village is not what it was told of the player's own, and nothing of the home is lost.
    [Fact]
    public void What_shows_on_a_visit_is_not_held_against_the_save()
    {
        game.Start(Village.Showcase);
        var (world, visits) = (game.User.locationHandler, game.User.visitHandler);
        var hazel = game.User.neighboursHandler.GetFollowing(
            game.Server.Library.Seed("neighbour_hazel").Server.Account
        )!;
        var (lost, looked) = (new List<string>(), 0);
        game.Host.Run(() => hazel.HandleVisit(game.Id("locations", "home"), null));
        Look(() => visits is { isVisiting: true, isVisitLocationDrawing: false } && !world.isLocationLoading);
        game.Host.Run(game.User.uiModel.panelModel.RightBottomPanel.HandleHomeButtonClick);
        Look(() => !visits.isVisiting && !world.isLocationLoading && game.IsLoaded);
        Assert.True(looked > 0);
        Assert.True(lost is [], string.Join("\n", lost.Distinct().Take(10)));

        void Look(Func<bool> until)
        {
            for (var frame = 0; frame < 600 && (frame < 5 || !until()); frame++)
            {
                game.Step();
                if (KilledGame.Shown(game, onTheClient: false, onTheMainThread: true) is { } told)
                {
                    looked++;
                    lost.AddRange(GameDriver.LostFrom(game.Save, told.Holdings, onlyLess: true));
                }
            }
        }
    }

    // A stock's bubble opens with the camera on the stock, in the middle of the screen, where the end of a run drags:
    // Escape puts it away as a player backs out, and the map drags.
    [Fact]
    public void The_end_of_a_run_puts_away_a_stock_s_bubble_before_it_drags_the_map()
    {
        var birch = game.StartWithStocks(Village.New, ("tree_birch", 108, 106))[0];
        game.OpenStock(birch);
        Assert.True(game.CloseWindows());
        game.Gone<StockHint>();
        Assert.True(game.MapDrags());
    }

    // A gift to a club member's request, made whole, is no loss: the request has it once more, and where the player
    // pays for it from their own store, as for the showcase's wood after its wheat is filled, their save holds less.
    [Fact]
    public void Gifts_to_club_requests_made_whole_are_no_loss()
    {
        game.Start();
        foreach (var paid in new[] { false, true })
        {
            var begun = KillRunChanges.Make(game, KillRunChanges.Kind.Donation, stopping: () => { });
            Assert.NotNull(begun);
            Assert.Equal((KillRunChanges.Kind.Donation, paid), (begun.Kind, begun.Held is not null));
            game.WaitUntil(
                () =>
                    game.Save.Shared<GroupsStore>()
                        .All.SelectMany(group => group.ResourceRequests)
                        .Single(request => request.Id == begun.Of)
                        .Donations.GetValueOrDefault(begun.Player) > begun.Before,
                what: "the gift to the request"
            );
            Assert.Empty(KillRunChanges.Unwhole(game));
        }
    }
}
