/*
 * Drives the game against a local server and checks what a session does over its link: launching,
 * queued commands, pushes, perks, milestones, timed requests and, above all, a lost link. The
 * tests read the client's side through `game.User` and the server's through `game.Save`. Those
 * that lose the link first announce the "[network] disconnected" line with `ExpectErrors`, then
 * cut it, and usually look for the `DisconnectedWindow` and go through Refresh. A restart replaces
 * `game.User`, so anything taken from it earlier belongs to the session before.
 */
using Furrowdale.LocalServer;
using Cost = Furrowdale.LocalServer.Cost;

namespace Furrowdale.Journeys.Net;

public class SessionTests : Journey
{
    /// <summary>
    /// The command's name on the wire. It picks the answers to hold and also the log lines to
    /// count, so it must match what `VillageNameSetCommand` sends.
    /// </summary>
    const string Rename = "user/set-village-name";

    [Fact]
    public void The_second_launch_takes_every_bundle_from_the_cache()
    {
        game.StartServer();
        // The first launch must list a known bundle: this proves that the listener hears
        // downloads, without which the empty list of the second launch would prove nothing.
        Assert.Contains("library_android", BundlesOfALaunch());
        game.Screenshot("net/village");
        game.Quit();
        Assert.Empty(BundlesOfALaunch());

        List<string> BundlesOfALaunch()
        {
            // A new list for each call keeps the first launch's files out of the second's result.
            var files = new List<string>();
            game.Launch(() => Downloads.Requested += (_, link) => files.Add(Path.GetFileName(link)));
            game.WaitUntilLoaded();
            // Manifests may be asked for at each launch without failing the test:
            // "library_android" is kept, "en_android.manifest" is dropped.
            return files.FindAll(file => file.Contains("_android") && !file.Contains(".manifest"));
        }
    }

    [Fact]
    public void A_system_proxy_is_not_asked_for_the_local_server()
    {
        // The default proxy belongs to the whole process, so it is put back in the `finally`, even
        // when the start fails; otherwise later tests would inherit it.
        var usual = HttpClient.DefaultProxy;
        HttpClient.DefaultProxy = new System.Net.WebProxy("http://127.0.0.1:9");
        try
        {
            game.Start();
            Assert.True(game.User.dataAccessLayer.connected);
        }
        finally
        {
            HttpClient.DefaultProxy = usual;
        }
    }

    [Fact]
    public void Three_quick_actions_apply_in_order_with_at_most_two_awaiting()
    {
        game.Start();
        var (player, names) = (game.User.player, new List<string>());
        player.changeVillageNameSignal.Add(() => names.Add(player.GetVillageName()));
        // From here the renames get no answer until `release` is called, which keeps the first
        // ones awaiting while the third is sent.
        var release = game.Controls.Hold(Rename);

        foreach (var name in (string[])["Ash", "Birch", "Cedar"])
            game.Do(() => game.User.SendCommand(new VillageNameSetCommand(name)));
        // Three commands were given but only two have gone out: the third waits in the client for
        // an answer to make room.
        Assert.Equal(2, game.Log.Count(line => line.Contains("[socket] >>") && line.Contains(Rename)));
        Assert.Empty(names);

        release();
        game.Step();
        // The signal adds a name as each rename is applied, so this list shows the order as well
        // as the number. A rename applied on sending would already have failed the empty check
        // above.
        Assert.Equal(["Ash", "Birch", "Cedar"], names);
        Assert.Equal("Cedar", game.Save.User.VillageName);
    }

    [Fact]
    public void A_push_is_held_until_the_location_is_ready()
    {
        game.StartServer();
        // `before` is only a placeholder here; the callback fills it while the game loads. Read
        // after the launch, the amount would already hold the gift.
        var (coins, before) = (game.Id("resources", "coins"), 0);
        game.Launch(() => Downloads.Requested += (_, link) => PushWhileLoading(link));
        game.WaitUntilLoaded();

        // Exactly one gain of 5: a push that was dropped would leave `before`, and one applied
        // twice would give `before` + 10.
        Assert.Equal(before + 5, game.User.resourcesHandler.basicResource.amount);

        // The player is logged in by now, but has no resources yet to add the coins to.
        void PushWhileLoading(string link)
        {
            if (!link.EndsWith("en_android.manifest"))
                return;
            // Must be read ahead of the change below, which adds the 5 coins to the same save.
            before = game.Save.Amount(coins);
            game.Controls.Change(game.Account, save => save.Gain("gift", new Cost(coins, 5)));
        }
    }

    [Fact]
    public void After_a_dropped_link_Refresh_restarts_and_nothing_is_lost()
    {
        game.Start();
        game.Do(() => game.User.SendCommand(new VillageNameSetCommand("Cedar")));
        var before = game.User;

        game.ExpectErrors("[network] disconnected");
        game.Controls.Drop();
        game.Window<DisconnectedWindow>();
        game.Screenshot("net/disconnected");
        game.Click(game.Button("Refresh"));
        game.WaitUntilLoaded();

        // A new user object shows that the game started over, so the name checked next had to come
        // from the server and not from the old session's memory.
        Assert.NotSame(before, game.User);
        Assert.Equal("Cedar", game.User.player.GetVillageName());
        game.Gone<DisconnectedWindow>();
    }

    // The socket tells of its end more than once (the close sent, the server's close frame, the read loop's end): the
    // Refresh that the player sees must still take the press once it has told again.
    [Fact]
    public void A_link_that_is_lost_again_keeps_a_single_window()
    {
        game.Start();
        game.ExpectErrors("[network] disconnected");
        game.Controls.Drop();
        game.Window<DisconnectedWindow>();
        // Taken before the second notice, so that the press further down goes to the button of the
        // first window, not to one that replaced it.
        var refresh = game.Button("Refresh");
        // Calls the handler directly to repeat the notice at a known moment.
        game.Do(game.User.OnSocketDisconnect);
        game.Wait(seconds: 1);

        Assert.Equal(
            ["disconnect"],
            game.User.uiModel.windowObjectService.windowService.openModels.Select(model => model.type)
        );
        game.Click(refresh);
        game.WaitUntilLoaded();
        game.Gone<DisconnectedWindow>();
    }

    // The window is modal, and a modal window leaves the panel in front: the club's chat stood bright beside it, and
    // sent what was written in it.
    [Fact]
    public void A_link_lost_with_the_chat_open_puts_the_chat_away()
    {
        game.Start();
        game.Click(game.Button("Chat"));
        // Kept from before the cut, so that its node can still be examined once the chat is away.
        var chat = game.Find<ChatView>();
        game.ExpectErrors("[network] disconnected");
        game.Controls.Drop();
        game.Window<DisconnectedWindow>();
        game.Gone<ChatView>();
        game.Screenshot("net/disconnected-from-the-chat");
        Assert.False(chat.Node.IsActiveInScene);
        game.Click(game.Button("Refresh"));
        game.WaitUntilLoaded();
    }

    // The talks stand above the windows: a link lost while the new village's greeting was told hid its window under
    // the talk, which went on to its end as though nothing had happened, and its window came only then.
    [Fact]
    public void A_link_lost_in_a_talk_ends_the_talk_and_shows_its_window()
    {
        game.StartServer(Village.New);
        game.Launch();
        game.WaitUntilLoaded();
        // Waits for at least one talk, so that the link is cut during the greeting and not ahead
        // of it.
        game.WaitUntil(() => game.Talks() is [_, ..], what: "the greeting");
        game.ExpectErrors("[network] disconnected");
        game.Controls.Drop();
        var cut = game.Window<DisconnectedWindow>();
        game.WaitUntil(() => game.Talks() is [], what: "the talk to end");
        // Leaves time for another talk to come up over the window before asking whether Refresh
        // can be seen.
        game.Step(30);
        Assert.True(game.Sees("Refresh"));
        game.Screenshot("net/disconnected-in-a-talk");
        game.Click(game.Button("Refresh", within: cut));
        game.WaitUntilLoaded();
    }

    // A second copy of the game plays on the first's server, which takes its content server with it as it closes.
    [Fact]
    public void The_window_of_a_lost_link_shows_its_picture_when_the_server_has_gone()
    {
        game.Start();
        game.Wait(seconds: 1);
        game.ExpectErrors("[network] disconnected");
        // Stops the whole server where the other tests only drop the link, so the picture has to
        // appear without it. Refresh is not pressed, as there is no server left to load from.
        game.StopServer();
        var cut = game.Window<DisconnectedWindow>();
        game.WaitUntil(() => game.Find<ImageLoader>(within: cut).hasIcon, what: "the picture of the lost link");
        game.Screenshot("net/disconnected-server-gone");
    }

    [Fact]
    public void A_link_lost_on_the_way_to_the_woods_offers_Refresh()
    {
        game.Start(Village.Showcase);
        game.ExpectErrors("[network] disconnected");
        // Listening starts before the trip does, so the cut comes as the server receives the
        // "location-change" request.
        game.Controls.Received += DropOnTheWay;
        game.Click(game.Object("woods_gate"));
        game.Click(game.Button("Go"));
        game.Window<DisconnectedWindow>();
        // Taken off before Refresh: left on, it would cut the link again at any "location-change"
        // that followed.
        game.Controls.Received -= DropOnTheWay;

        game.Click(game.Button("Refresh"));
        game.WaitUntilLoaded();
        game.Gone<DisconnectedWindow>();

        void DropOnTheWay(string name, System.Text.Json.Nodes.JsonObject _)
        {
            if (name == "location-change")
                game.Controls.Drop();
        }
    }

    // A hint hangs above the windows: one that something still under way opens once the link is lost (a cut link's run
    // met a tree's hint) would cover the only way out.
    [Fact]
    public void A_hint_asked_for_once_the_link_is_lost_stays_shut()
    {
        var oak = game.StartWithStocks(Village.New, ("tree_oak", 108, 106))[0];
        game.ExpectErrors("[network] disconnected");
        game.Controls.Drop();
        game.Window<DisconnectedWindow>();
        // Asks the object for its hint directly, since the window now stands in the way of a press
        // on the map.
        game.Do(oak.ShowStockHint);
        game.Step();

        Assert.Empty(game.All<StockHint>());
        game.Click(game.Button("Refresh"));
        game.WaitUntilLoaded();
    }

    [Fact]
    public void A_link_lost_in_the_background_is_restored_on_return()
    {
        game.Start();
        game.ExpectErrors("[network] disconnected");
        game.Controls.Drop();
        game.Do(() => InputQueue.Focus(false));
        game.Window<DisconnectedWindow>();

        // Nothing presses Refresh here: the return of focus alone must bring the game back.
        game.Do(() => InputQueue.Focus(true));
        game.WaitUntilLoaded();
        Assert.True(game.User.dataAccessLayer.connected);
    }

    [Fact]
    public void An_energy_perk_raises_the_capacity_until_it_expires()
    {
        game.Start();
        var energy = game.User.resourcesHandler.GetResource(game.Id("resources", "energy"))!;
        var usual = energy.capacity;

        game.Change(save => save.Gain("gift", new Cost(game.Id("resources", "hearty_breakfast"), 1)));
        // 4.9 minutes are 294 seconds, and the 8 more below make 302: the perk must still hold at
        // the first mark and be over by the second.
        game.Wait(minutes: 4.9);
        Assert.Equal(usual + 10, energy.capacity);
        Assert.Contains($"{energy.amount}/{usual + 10}", game.Texts(game.Find<TopPanelView>()));
        game.Screenshot("net/energy-perk");
        game.Wait(seconds: 8);
        Assert.Equal(usual, energy.capacity);
    }

    [Fact]
    public void The_rewards_of_two_milestones_add_up_and_are_handed_out_once()
    {
        game.Start();
        var milestones = game.User.milestoneLevelUpHandler;
        var passed = milestones.GetLevelMilestonesData(game.User.player.level);
        // Rewards of the same resource are summed over the milestones: 10 and 20 of one resource
        // are owed as 30.
        var owed = passed
            .SelectMany(milestone => milestone.rewards)
            .GroupBy(reward => reward.resourceId)
            .ToDictionary(rewards => rewards.Key, rewards => rewards.Sum(reward => reward.delta));
        var before = owed.Keys.ToDictionary(id => id, Amount);

        // Both before the window takes any: the second must not replace the first.
        foreach (var milestone in passed)
            game.ReachExperience(milestone.points);
        game.Step();
        Assert.Equal(2, milestones.milestoneIndex);

        game.Window<MilestoneLevelUpWindow>();
        game.Label("You reached a milestone!");
        game.Screenshot("net/milestone-chest");
        game.Click(game.Find<InteractiveImageLoader>(within: game.All<BaseWindow>()[^1]));
        game.Wait(seconds: 5);
        game.Screenshot("net/milestone-rewards");
        game.Click(game.Button("Collect"));
        game.WaitForLoot();

        var save = game.Save;
        Assert.All(owed, reward => Assert.Equal(before[reward.Key] + reward.Value, Amount(reward.Key)));
        // The client's amounts must also match the server's, or the rewards would only seem to
        // have been given.
        Assert.All(owed.Keys, id => Assert.Equal(save.Amount(id), Amount(id)));
        var windows = game.All<BaseWindow>().Count;
        // Asks for the rewards a second time: no window may open, and the amounts must stay at one
        // payment.
        game.Host.Run(milestones.GetRewardOfMilestones);
        game.Wait(seconds: 3);
        Assert.Equal(windows, game.All<BaseWindow>().Count);
        Assert.All(owed, reward => Assert.Equal(before[reward.Key] + reward.Value, Amount(reward.Key)));

        int Amount(int id) => game.User.resourcesHandler.GetResource(id)!.amount;
    }

    [Fact]
    public void Progress_is_saved_at_every_interval_while_the_link_holds()
    {
        game.Start();
        // The waits add up to 295, 600 less 295 is never reached at once: the marks are 295, 305
        // and 610 seconds, which give 0, 1 and 2 saves for an interval of 300.
        Assert.Equal([0, 1, 2], ((int[])[295, 10, 305]).Select(SavesAfter));

        game.ExpectErrors("[network] disconnected");
        game.Do(game.User.DisconnectFromServer);
        // This reaches 915 seconds, past a third interval, yet the count stays at 2 because the
        // link is closed.
        Assert.Equal(2, SavesAfter(305));

        int SavesAfter(int seconds)
        {
            game.Wait(seconds);
            // Counts over the whole session, not just the last wait, so the expected numbers build
            // up.
            return game.Commands.Count(name => name == "user/save-progress");
        }
    }

    [Fact]
    public void The_login_is_prolonged_every_two_minutes()
    {
        game.Start();
        // The marks are 110, 125 and 245 seconds, on either side of 120 and then past 240. The
        // count is again a running total.
        Assert.Equal([0, 1, 2], ((int[])[110, 15, 120]).Select(ProlongedAfter));

        int ProlongedAfter(int seconds)
        {
            // The interval runs on game time, which a long wait skips.
            for (var frame = 0; frame < seconds * 4; frame++)
                game.Host.Skip(TimeSpan.FromSeconds(0.25));
            game.Step();
            return game.Log.Count(line => line.Contains("[api] << prolong"));
        }
    }

    [Fact]
    public void Skipping_costs_one_for_each_minute_begun()
    {
        game.Start();
        // Minutes are rounded up, with one as the least: 60 seconds cost 1, 61 begin a second
        // minute and cost 2, 3600 cost 60, and 0 still costs 1.
        Assert.Equal([1, 1, 2, 60], ((int[])[0, 60, 61, 3600]).Select(TimerBehavior.CalculateSkipPrice));
    }
}
