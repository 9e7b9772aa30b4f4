using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Seasons;

/// <summary>
/// The contests and milestone tracks as the showcase village plays them: a second player's harvest that reorders the
/// pumpkin contest, its end with the window that will not close until the place's prize is taken; the qualification
/// for Lantern Night's contest and the lantern walk that goes round. The contests are dated from the content's build,
/// so the journeys set their clock inside their dates.
/// </summary>
public class ContestJourneys : Journey
{
    void At(string table, string name, string key, long offset)
    {
        var library = new LocalServer.Library(ContentFolder.Find());
        var time = library.Get(table, library.Id(table, name)).Int(key) + offset;
        game.Time.SetUtcNow(DateTimeOffset.FromUnixTimeSeconds(time));
    }

    static int Progress(Player save, int questId) => save.Quests[questId].Conditions[0].Progress;

    [Theory]
    [InlineData("en-GB")]
    [InlineData("de-DE")]
    public void A_second_players_harvest_reorders_the_contest_and_the_window_that_will_not_close_pays_the_place(
        string language
    )
    {
        game.Device.Language = language;
        At("local_rating", "pumpkin_contest", "end_time", -2 * 3600);
        game.Start(Village.Showcase);
        var contestId = game.Id("local_rating", "pumpkin_contest");
        var contest = game.User.localRatingsHandler.GetLocalRating(contestId)!;
        Assert.False(contest.isLocked);
        Assert.True(contest.timer.running);
        Assert.NotNull(contest.goalQuest);
        // The fair's ribbon track belongs to the contest: it has no button of its own.
        Assert.Same(
            contest.eventMilestone,
            game.User.eventMilestonesHandler.GetEventMilestone(game.Id("event_milestone", "fair_ribbons"))
        );
        Assert.Empty(game.All<QuickAccessEventMilestoneButton>());

        game.Click(game.Find<QuickAccessLocalRatingButton>());
        var window = game.Window<LocalRatingWindow>();
        game.WaitUntil(() => contest.users is { Count: > 2 }, what: "the group's places");
        var places = contest.users!;
        Assert.Equal(Enumerable.Range(1, places.Count), places.Select(line => line.topRank));
        Assert.Equal("Willow", places[0].name);
        Assert.Equal(places.Count, contest.userRank);
        game.Label("The biggest pumpkin", window);
        Shot(language, "contest-leaderboard");
        game.Back();
        game.Gone<LocalRatingWindow>();

        // A second player of the village's group harvests its pumpkins; the first sees it at the list's renewal.
        var b = game.SecondPlayer();
        b.Click(b.Object("crop_pumpkin"));
        b.Drag(b.Find<GeneratorMenuItem>(), b.Object("crop_pumpkin"));
        b.Wait(seconds: 2);
        var goal = game.Id("quests", "pumpkin_contest_goal");
        var harvested = Progress(b.Save, goal);
        Assert.True(harvested > 0, "the second player's pumpkins count");
        game.Wait(minutes: 5, seconds: 2);
        game.Click(game.Find<QuickAccessLocalRatingButton>());
        game.Window<LocalRatingWindow>();
        game.WaitUntil(
            () => contest.users?.Find(line => line.id == b.Account)?.score == harvested,
            what: "the second player's score"
        );
        Assert.True(
            contest.users!.FindIndex(line => line.id == b.Account) < contest.users.FindIndex(line => line.isMe)
        );

        // The player's own pumpkins move them up at once, by the goal quest.
        game.Change(save => save.Gain("test", new LocalServer.Cost(save.Library.Id("resources", "pumpkin"), 60)));
        game.WaitUntil(() => contest.users!.Find(line => line.isMe)!.topRank == 1, what: "the first place");
        Assert.Equal(60, contest.users!.Find(line => line.isMe)!.score);
        Shot(language, "contest-reordered");
        game.Back();

        // At its end the contest's window comes, and does not close until its prize is taken.
        game.Wait(hours: 2, seconds: 5);
        game.WaitUntil(() => game.Commands.Contains("local-rating/trigger") && contest.canGetReward, what: "the end");
        window = game.Window<LocalRatingWindow>();
        Assert.False(contest.GetWindowModel().canClose);
        game.Button("Collect", within: window);
        Shot(language, "contest-prize");
        // Leaving it asks for the prize: a refused claim frees the contest again, so that it can be asked for once more.
        game.ExpectErrors("command error");
        game.Controls.Refuse("local-rating/get-reward");
        game.Back();
        game.Gone<LocalRatingWindow>();
        game.WaitUntil(
            () => game.Commands.Contains("local-rating/get-reward") && !contest.isProcessing,
            what: "the refusal"
        );
        Assert.True(contest.canGetReward);
        // The ended contest keeps its button until the list is drawn again; its close button takes the prize.
        game.Click(game.Find<QuickAccessLocalRatingButton>());
        window = game.Window<LocalRatingWindow>();
        var gems = game.Save.Amount("gems");
        game.Click(window.closeButton!);
        game.Gone<LocalRatingWindow>();
        game.WaitUntil(() => contest.rewarded, what: "the prize");
        Assert.Equal(2, game.Commands.Count(command => command == "local-rating/get-reward"));
        Assert.Equal(gems + 30, game.Save.Amount("gems"));
        Assert.True(game.Save.State<ContestBook>().Entries[contestId].Rewarded);
        game.Label(Translator.Translate("local_rating_reward_window_descr", new() { ["local_rating_rank"] = "1" }));
    }

    [Fact]
    public void A_contest_entered_at_the_level_that_reaches_it_has_its_button_at_once()
    {
        SeasonClock.InTheHarvestSeason(game, days: 6);
        game.Start(Village.New, save =>
        {
            save.User.Level = 7;
            save.Gain("start", new LocalServer.Cost(save.Library.Experience, 520 - save.Amount("experience")));
        });
        var contestId = game.Id("local_rating", "pumpkin_contest");
        Assert.Null(game.User.localRatingsHandler.GetLocalRating(contestId));
        Assert.DoesNotContain(game.All<QuickAccessLocalRatingButton>(), button => button.visible);

        // The eighth level enters the village in the pumpkin contest, whose button comes without a new start.
        game.Change(save => save.Gain("test", new LocalServer.Cost(save.Library.Experience, 20)));
        game.WaitUntil(() => game.Save.User.Level == 8, what: "the eighth level");
        var contest = game.User.localRatingsHandler.GetLocalRating(contestId);
        Assert.NotNull(contest);
        // Once the level's windows are closed, the HUD shows it on the right.
        while (game.All<BaseWindow>().Exists(window => window.visible))
            game.Back();
        var button = game.Find<QuickAccessLocalRatingButton>(where: shown => shown.visible);
        Assert.Same(contest, button.localRating);
    }

    [Theory]
    [InlineData("en-GB")]
    [InlineData("de-DE")]
    public void Lantern_night_opens_its_contest_and_walk_after_three_quests_and_the_walk_goes_round(string language)
    {
        game.Device.Language = language;
        At("local_rating", "lantern_contest", "start_time", 86_400);
        // A developer's account, whose skips finish the night's quests at once.
        game.Start(Village.Showcase, GameDriver.AsDeveloper);
        // Lantern Night is free: it begins by itself and greets the player, whose button says so once it has begun.
        game.Click(game.Button("Got it", within: game.Window<EventStartWindow>()));
        game.Gone<EventStartWindow>();
        var night = game.User.eventsHandler.activeEvent!;
        Assert.True(night is { started: true, isProcessing: false });
        // The device remembers that the night's start was acknowledged.
        Assert.Contains(
            $"{night.instanceId}",
            (Platform.Settings.GetString(EventsHandler.VIEWED_EVENT_LIST) ?? "").Split(',')
        );
        // The night's button on the HUD, over the buttons of its contest and its walk.
        var panel = game.Find<EventPanelView>();
        Assert.True(panel.visible);
        game.Label("0%", panel);
        Shot(language, "event-panel");

        var contest = game.User.localRatingsHandler.GetLocalRating(game.Id("local_rating", "lantern_contest"))!;
        var walk = game.User.eventMilestonesHandler.GetEventMilestone(game.Id("event_milestone", "lantern_track"))!;
        Assert.True(contest.isLocked);
        Assert.True(walk.isLocked);
        Assert.Equal(0, contest.GetActiveUnlockQuestIndex());

        game.Click(game.Find<QuickAccessLocalRatingButton>());
        var window = game.Window<LocalRatingWindow>();
        game.Label("Qualify to take part", window);
        game.Label("Harvest wheat", window);
        Shot(language, "contest-qualification");

        // Each step done brings the next; the last hands over to the places.
        string[] steps = ["lantern_lights_1", "lantern_lights_2", "lantern_lights_3"];
        for (var i = 0; i < steps.Length; i++)
        {
            var step = game.Id("quests", steps[i]);
            game.WaitUntil(() => contest.unlockQuest?.instanceId == step, what: $"step {i + 1}");
            game.Do(() => game.User.SendCommand(new DeveloperQuestSkipCommand(step)));
            game.WaitUntil(
                () => game.User.questsHandler.GetQuestModel(step) is { isActive: false },
                what: $"step {i + 1} done"
            );
        }
        game.WaitUntil(() => !contest.isLocked && contest.goalQuest != null, what: "the contest open");
        game.WaitUntil(() => game.Find<LocalRatingWindowUnlockedView>(within: window).visible, what: "the places");
        game.Label("The brightest lantern", window);
        Shot(language, "contest-qualified");
        game.Back();
        game.WaitUntil(() => !walk.isLocked, what: "the walk open");

        // At the next login the contest and the walk stay open, and the night, begun and acknowledged, is neither
        // begun nor announced again.
        var starts = game.Commands.Count(command => command == "event/start");
        game.Relaunch();
        Assert.Empty(game.All<EventStartWindow>());
        Assert.Equal(starts, game.Commands.Count(command => command == "event/start"));
        Assert.True(game.User.eventsHandler.activeEvent is { started: true });
        contest = game.User.localRatingsHandler.GetLocalRating(contest.instanceId)!;
        walk = game.User.eventMilestonesHandler.GetEventMilestone(walk.instanceId)!;
        Assert.False(contest.isLocked);
        Assert.NotNull(contest.goalQuest);
        Assert.False(walk.isLocked);
        // The contest counts husk lanterns, which the weaving shed plaits while the contest asks for them.
        Assert.True(game.User.questActionHandler.IsQuestActionPlanActive(game.Id("plans", "night_lantern")));
        game.Change(save => save.Gain("test", new LocalServer.Cost(save.Library.Id("resources", "husk_lantern"), 3)));
        game.WaitUntil(() => contest.goalQuest!.GetConditionProgress() == 3, what: "the lanterns counted");

        // The walk, which has a button of its own, opened with the same steps.
        game.Click(game.Find<QuickAccessEventMilestoneButton>());
        var track = game.Window<EventMilestoneWindow>();
        game.Label("The last prize", track);
        var coins = game.Save.Amount("coins");
        var wheat = game.Id("resources", "wheat");
        game.Change(save => save.Gain("test", new LocalServer.Cost(wheat, 25)));
        game.WaitUntil(() => walk.milestoneIndex == 1 && walk.GetPoints() == 25, what: "the first lantern");
        Assert.Equal(coins + 100, game.Save.Amount("coins"));
        // The threshold's reward comes as loot, told as the milestone's.
        game.Label("Milestone reward");
        Shot(language, "lantern-walk-reward");
        game.Click(game.Button("Collect"));
        // The walk's window comes back from under the loot, its bar moved on.
        track = game.Window<EventMilestoneWindow>();
        game.Label("5/30", track);
        Shot(language, "lantern-walk");

        // Past the last lantern the walk begins again, and the points count anew within the round.
        game.Change(save => save.Gain("test", new LocalServer.Cost(wheat, 60)));
        game.WaitUntil(() => walk.totalPoints == 85 && walk.milestoneIndex == 0, what: "the second round");
        Assert.Equal(5, walk.GetPoints());
        Assert.False(walk.isLastMilestoneReached);
        game.Click(game.Button("Collect"));
        track = game.Window<EventMilestoneWindow>();
        game.Label("5/20", track);
        Shot(language, "lantern-walk-round");
    }

    [Theory]
    [InlineData("en-GB")]
    [InlineData("de-DE")]
    public void The_ratings_show_friends_and_the_best_and_the_pass_shows_the_seasons_best(string language)
    {
        game.Device.Language = language;
        SeasonClock.InTheHarvestSeason(game, days: 1);
        game.Start(Village.Showcase);
        if (game.Find<TopPanelDropdown>().isHidden)
            game.Click(game.Named("Unroll right"));
        game.Click(game.Named("ratings"));
        var window = game.Window<RatingWindow>();
        var experience = game.User.ratingsController.GetRatingCategories()[0];
        game.WaitUntil(() => experience.friendRatingsHandler.isRatingsReady, what: "the friends' list");
        var friends = experience.friendRatingsHandler.ratings;
        Assert.Equal(Enumerable.Range(1, friends.Count), friends.Select(line => line.topRank));
        Assert.Contains(friends, line => line.isMe);
        Assert.DoesNotContain(friends, line => line.name == "Willow");
        game.Label("Friends only", window);
        Shot(language, "ratings-friends");

        // Without the friends' filter, the best players, whose profiles come from "users/get".
        game.Click(game.Label("Friends only", window));
        game.WaitUntil(
            () => experience.topRatingsHandler is { isRatingsReady: true, isPlayerRatingsReady: true },
            what: "the top list"
        );
        // The countdown of the list just come shows at once, not after the timer's next tick.
        Assert.False(game.Sees("00:00:00", window));
        Assert.Contains(experience.topRatingsHandler.ratings, line => line.name == "Willow");
        Assert.NotNull(experience.topRatingsHandler.playerRating);
        Shot(language, "ratings-top");
        OwnLineStandsUnderTheList(
            game.All<RatingItem>(window).Where(line => line is not PlayerRatingItem),
            game.Find<PlayerRatingItem>(within: window)
        );
        Assert.Equal(2, game.User.ratingsController.GetRatingCategories().Count);
        game.Back();
        game.Gone<RatingWindow>();

        // The pass's rating tab: the season's best with the prize of each place, and the player's own line.
        var season = game.User.seasonsHandler.activeSeason!;
        game.Click(game.Find<QuickAccessSeasonButton>());
        var pass = game.Window<SeasonPassWindow>();
        game.Click(game.Button(Translator.Translate("ui_category_season_rating"), within: pass));
        var tab = game.Find<SeasonRatingCategoryItem>(within: pass);
        game.WaitUntil(
            () => tab.category.IsRatingsReady() && tab.category.IsPlayerRatingsReady(),
            what: "the season's list"
        );
        game.Label("The list renews in:", pass);
        var best = tab.category.GetRatings();
        Assert.Equal(Enumerable.Range(1, best.Count), best.Select(line => line.topRank));
        Assert.Equal(best.Select(line => line.score).OrderDescending(), best.Select(line => line.score));
        Shot(language, "pass-rating");
        OwnLineStandsUnderTheList(
            game.All<SeasonRatingItem>(tab).Where(line => line is not PlayerSeasonRatingItem),
            game.Find<PlayerSeasonRatingItem>(within: tab)
        );
        Assert.Same(season, tab.category.season);
    }

    /// <summary>A rating at rest shows whole lines, and the player's own line stands under the list, over none of them.</summary>
    static void OwnLineStandsUnderTheList(IEnumerable<RatingItem> lines, RatingItem own)
    {
        var rows = lines.Select(line => line.UiNode).ToList();
        var list = rows[0].GetInParents<ScrollView>()!;
        var shown = list.Viewport.WorldRect;
        var cut = GameDriver.CutAtTopOrBottom(list, rows);
        Assert.True(
            cut.Count == 0,
            $"lines cut by the list's edge at {shown}: {string.Join(", ", cut.Select(row => row.WorldRect))}"
        );
        Assert.True(
            own.UiNode.WorldRect.YMax <= shown.YMin,
            $"the own line at {own.UiNode.WorldRect} reaches into the list at {shown}"
        );
    }

    /// <summary>The English screens under seasons/, the German ones beside them under seasons/de/.</summary>
    void Shot(string language, string name) =>
        game.Screenshot(language.StartsWith("de", StringComparison.Ordinal) ? $"seasons/de/{name}" : $"seasons/{name}");
}
