using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Seasons;

/// <summary>
/// The Blossom Fair as the showcase village plays it: a refused start, the start for its costs, the way to its
/// fairground, the warning an hour before it closes, and its end, which the server settles and the client lets go of.
/// The fair is dated from the content's build, so the journeys set their clock inside its dates.
/// </summary>
public class EventJourneys : Journey
{
    [Theory]
    [InlineData("en-GB")]
    [InlineData("de-DE")]
    public void The_fair_is_begun_travelled_to_warns_of_its_end_and_is_settled_at_home(string language)
    {
        game.Device.Language = language;
        var fair = AtFair(hoursBeforeEnd: 2);
        Assert.False(fair.started);
        Assert.Equal(0, fair.GetProgress());
        Assert.Null(Location("fairground"));

        // A refusal frees the fair again, so that its start can be asked for once more.
        game.ExpectErrors("command error");
        game.Controls.Refuse("event/start");
        game.Do(fair.HandleStartEvent);
        game.WaitUntil(() => game.Commands.Contains("event/start") && !fair.isProcessing);
        Assert.False(fair.started);

        var (coins, gems) = (game.Save.Amount("coins"), game.Save.Amount("gems"));
        game.Do(fair.ShowStartWindow);
        var start = game.Window<EventStartWindow>();
        Shot(language, "fair-start");
        // The time left counts down on its ribbon, as on the fair's button.
        var left = game.Find<RibbonBigTimerView>(within: start).timerTF;
        Assert.Equal(fair.timer.GetTimeUSFormat(), left.text);
        game.Wait(minutes: 2);
        Assert.Equal(fair.timer.GetTimeUSFormat(), left.text);
        game.Click(game.Button(Translator.Translate("ui_button_start_event"), within: start));
        game.Gone<EventStartWindow>();
        game.WaitUntil(() => fair.started && !fair.isProcessing);
        Assert.Equal((coins - 500, gems - 5), (game.Save.Amount("coins"), game.Save.Amount("gems")));
        Assert.True(game.User.eventsHandler.hasStartedEvent);
        var opening = game.User.questsHandler.GetQuestModel(game.Id("quests", "fair_opening"));
        Assert.Same(fair, opening?.eventModel);
        var ribbon = game.User.resourcesHandler.GetResource(game.Id("resources", "blossom_ribbon"))!;
        Assert.Same(fair, ribbon.eventModel);
        game.Change(player =>
            player.Gain("test", new LocalServer.Cost(player.Library.Id("resources", "blossom_ribbon"), 4))
        );

        // Acknowledged, the start is remembered on the device.
        game.Do(fair.ShowStartWindow);
        game.Click(game.Button("Got it", within: game.Window<EventStartWindow>()));
        game.Gone<EventStartWindow>();
        Assert.Contains(fair.instanceId, game.User.eventsHandler.viewedEventIds);

        var fairground = Location("fairground")!;
        Assert.Same(fair, fairground.eventModel);
        game.Do(() => fairground.ChangeLocation());
        game.WaitUntil(() => fairground.isActive && !game.User.locationHandler.isLocationLoading);
        Assert.Equal(fairground.id, game.Save.User.LocationId);
        Shot(language, "fair-fairground");
        // The fair's countdown hangs under its button, clear of the season's button and its call to look.
        var countdown = game.Find<RibbonSmallEventTimerView>(within: game.Find<EventPanelView>()).UiNode.WorldRect;
        var seasonButton = game.Find<QuickAccessSeasonButton>();
        Assert.DoesNotContain(game.All<UiElement>(seasonButton).Where(part => part.Node.IsActiveInScene), part =>
            part.UiNode.WorldRect.Overlaps(countdown)
        );
        // The call to look stands whole on the screen, whose edge the HUD's right column stands at.
        var call = game.Find<ExclamationIcon>(within: seasonButton).UiNode.WorldRect;
        Assert.True(call.XMax <= Screen.Bounds.XMax, $"the season's call to look at {call} leaves the screen");
        // The season's own countdown stands inside its button, under its label, not over the buttons below it.
        var seasonLeft = game.Find<RibbonSmallEventTimerView>(within: seasonButton).UiNode.WorldRect;
        var seasonRect = seasonButton.UiNode.WorldRect;
        Assert.True(
            seasonLeft.YMin >= seasonRect.YMin - 1 && seasonLeft.YMax <= seasonRect.YMax + 1,
            $"the season's countdown at {seasonLeft} stands outside its button at {seasonRect}"
        );

        // An hour before the end the fair warns that its fairground will close.
        game.Wait(hours: 1, seconds: 5);
        var warning = Translator.Translate(
            "ui_notification_close_location",
            new() { ["location_names"] = fairground.staticModel.name }
        );
        game.WaitUntil(() => game.Sees(warning), what: "the warning");
        Shot(language, "fair-warning");

        // At its end the played fair is settled: the stop is sent, its entities go, and the player is taken home.
        game.Wait(hours: 1);
        game.WaitUntil(() => game.Commands.Contains("event/stop") && game.User.eventsHandler.activeEvent is null);
        game.WaitUntil(() => !game.User.locationHandler.isLocationLoading && !fairground.isActive);
        Assert.False(fair.started);
        Assert.Null(fairground.eventModel);
        Assert.Null(ribbon.eventModel);
        // The ribbons stay known to the client, for the end window that shows them taken back.
        Assert.Same(ribbon, game.User.resourcesHandler.GetResource(ribbon.instanceId));
        var save = game.Save;
        Assert.Equal(0, save.Amount("blossom_ribbon"));
        Assert.Equal(0, save.State<EventBook>().EventId);
        var entry = Assert.Single(save.State<InboxEntries>().All, entry => entry.EventFinishReward == true);
        Assert.Equal([game.Id("resources", "blossom_ribbon")], entry.TakenResources);
        Assert.Contains(save.Villagers.Values, villager => villager.CharacterId == game.Id("characters", "juggler"));
        Assert.DoesNotContain(game.Id("quests", "fair_opening"), save.Quests.Keys);
        // The end window shows the ribbons taken back beside the prize; any close collects it.
        var end = game.Window<EventEndWindow>();
        game.Label("The fair is over", end);
        // The ribbons taken back beside the small picture of the prize; the large one is for an end that took nothing.
        game.Label("4", Assert.Single(game.All<EventTakenResourcesView>(end)));
        Assert.Single(game.All<EventRewardImage>(end));
        Shot(language, "fair-end");
        var chests = save.Amount("golden_chest");
        game.Back();
        game.Gone<EventEndWindow>();
        game.WaitUntil(() => game.Save.Amount("golden_chest") == chests + 1);
    }

    [Fact]
    public void A_fair_left_unstarted_is_stopped_too_and_settles_nothing()
    {
        var fair = AtFair(hoursBeforeEnd: 0.5);
        game.Wait(minutes: 31);
        game.WaitUntil(() => game.Commands.Contains("event/stop") && game.User.eventsHandler.activeEvent is null);
        Assert.False(fair.started);
        Assert.DoesNotContain(game.Save.State<InboxEntries>().All, entry => entry.EventFinishReward == true);
    }

    [Fact]
    public void An_end_that_took_nothing_shows_its_prize_alone_and_the_guide_to_a_gate_leads_nowhere_past_it()
    {
        game.Start(Village.Showcase);
        var fair = Furrowdale.Data.Library.Instance.GetEvent(game.Id("events", "blossom_fair"))!;
        // An end of which nothing is known to be taken shows the prize alone, large; its close collects it too.
        var collected = false;
        game.Do(() => game.User.eventsHandler.ShowEndEventWindow(fair, [], () => collected = true));
        var end = game.Window<EventEndWindow>();
        Assert.Empty(game.All<EventTakenResourcesView>(end));
        Assert.Single(game.All<EventRewardImage>(end));
        game.Label("Your prize", end);
        game.Screenshot("seasons/fair-end-prize");
        game.Click(game.Button("Collect", within: end));
        game.Gone<EventEndWindow>();
        Assert.True(collected);

        List<int> gate = [game.Id("objects", "woods_gate")];
        IAction? Guide()
        {
            IAction? found = null;
            game.Do(() =>
            {
                var helper = new EventTargetObjectHelper(gate, game.User);
                helper.UpdateAction();
                found = helper.GetAction();
            });
            return found;
        }

        // At home the gate to the woods is shown; in the woods, to which it leads, nothing is.
        Assert.NotNull(Guide());
        var woods = Location("woods")!;
        game.Do(() => woods.ChangeLocation());
        game.WaitUntil(() => woods.isActive && !game.User.locationHandler.isLocationLoading);
        Assert.Null(Guide());
    }

    // The player asks for the fairground with work still queued and answers the question only once the fair's last
    // ten minutes have begun: the fairground is no longer travelled to, as when it is asked for then, and nothing is
    // sent that the server, at the fair's last second, would refuse.
    [Fact]
    public void A_journey_to_the_fairground_confirmed_in_its_last_minutes_is_not_made()
    {
        var fair = AtFair(hoursBeforeEnd: 610 / 3600.0);
        game.Do(fair.HandleStartEvent);
        game.WaitUntil(() => fair.started && !fair.isProcessing);
        var (home, fairground) = (Location("home")!, Location("fairground")!);
        game.Do(() =>
            game.Avatar.AddGoal(new Hud.TravelTests.Errand(new ShowBusyHintAction(game.Placed("barn"), game.User)))
        );
        game.Do(() => new ShowMapWindowAction(game.User, fairground.id).Execute());
        var map = game.Window<Furrowdale.Quests.Containers.EpisodeAccessWindow>();
        game.Click(game.Find<MapWindowItem>(item => item.model == fairground, within: map));
        var question = game.Window<ConfirmWindow>();
        game.Label(Translator.Translate("ui_confirm_descr_change_location"), question);

        game.Wait(seconds: 11);
        Assert.True(fair.timer.secondsLeft < EventModel.CHANGE_LOCATION_MIN_TIME);
        game.Click(game.Button("Confirm", within: question));
        game.Label("You can't travel there right now.");
        game.Screenshot("seasons/fair-last-minutes-not-travelled-to", midAnimation: true);
        game.Wait(seconds: 2);
        Assert.DoesNotContain("location-change", game.Commands);
        Assert.True(home.isActive && !fairground.isActive);
        Assert.Equal(home.id, game.Save.User.LocationId);
    }

    EventModel AtFair(double hoursBeforeEnd)
    {
        var library = new LocalServer.Library(ContentFolder.Find());
        var end = library.Get("events", library.Id("events", "blossom_fair")).Int("end_time");
        game.Time.SetUtcNow(DateTimeOffset.FromUnixTimeSeconds(end - (long)(hoursBeforeEnd * 3600)));
        game.StartServer(Village.Showcase);
        game.Launch();
        game.WaitUntilLoaded();
        var fair = game.User.eventsHandler.activeEvent!;
        Assert.Equal(game.Id("events", "blossom_fair"), fair.instanceId);
        // Nothing opens by itself: the fair has its costs, and only a free event begins without a press.
        Assert.Empty(game.All<BaseWindow>());
        return fair;
    }

    UserLocationModel? Location(string name) => game.User.locationHandler.GetUserLocation(game.Id("locations", name));

    /// <summary>The English screens under seasons/, the German ones beside them under seasons/de/.</summary>
    void Shot(string language, string name) =>
        game.Screenshot(language.StartsWith("de", StringComparison.Ordinal) ? $"seasons/de/{name}" : $"seasons/{name}");
}
