using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Seasons;

/// <summary>
/// The Harvest Season as its model plays it against the server: claims, the pass, tasks, stages, the skip, the
/// endless levels and the end. The journeys begin inside the season's dates, which the content dates from its build.
/// </summary>
public class SeasonModelJourneys : Journey
{
    /// <summary>The types of the windows shown since the launch, in their order.</summary>
    readonly List<string> opened = [];

    [Fact]
    public void A_basic_reward_is_taken_then_the_pass_is_bought_and_a_premium_one_is_taken()
    {
        var season = InSeason(days: 1);
        Assert.True(season.enableEntities);
        Assert.Equal(0, season.level);
        LevelUp(season, 1);
        var (coins, gems) = (game.Save.Amount("coins"), game.Save.Amount("gems"));
        var first = season.levelModels[1];
        Assert.Equal(1, season.GetLevelNotTakenReward());
        game.Do(first.GetReward);
        game.WaitUntil(() => first.isRewardTaken);
        Assert.Equal(coins + 100, game.Save.Amount("coins"));
        Assert.Equal(0, season.GetLevelNotTakenReward());

        BuyPass(season);
        Assert.Equal(1, season.GetLevelNotTakenReward());
        game.Do(first.GetPremiumReward);
        game.WaitUntil(() => first.isPremiumRewardTaken);
        Assert.Equal(gems + 5, game.Save.Amount("gems"));
        Assert.False(season.isProcessing);
    }

    [Fact]
    public void A_daily_task_done_rests_its_slot_and_another_slots_rest_is_bought_off()
    {
        var season = InSeason(days: 1);
        var slots = season.dailyTaskSlots!;
        Assert.Equal(3, slots.Count);
        Assert.All(slots, slot => Assert.NotNull(slot.quest));
        // A task above the village's level is never drawn.
        Assert.DoesNotContain(slots, slot => slot.questId == game.Id("quests", "season_daily_master"));

        var points = game.Save.Amount("season_points");
        foreach (var slot in slots.Take(2))
        {
            var quest = slot.quest!;
            game.FinishQuest(quest);
            var claims = game.Commands.Count(name => name == "season/take-tasks-rewards");
            // A second press while the first claim is under way claims nothing more.
            game.Do(() =>
            {
                quest.GetRewards();
                quest.GetRewards();
            });
            game.WaitUntil(() => slot.IsOnCooldown());
            Assert.Null(slot.quest);
            Assert.True(quest.isArchived);
            Assert.Equal(claims + 1, game.Commands.Count(name => name == "season/take-tasks-rewards"));
            game.Do(quest.GetRewards);
            Assert.Equal(claims + 1, game.Commands.Count(name => name == "season/take-tasks-rewards"));
        }
        Assert.True(game.Save.Amount("season_points") > points);
        Assert.Equal(
            2,
            season.GetDailyTaskRenderedModels().Count(model => model is SeasonDailyTaskSlotModel { quest: null })
        );

        var (resting, skipped) = (slots[0], slots[1]);
        var gems = game.Save.Amount("gems");
        var price = skipped.GetSkipPrice();
        Assert.InRange(price, 1, 100);
        // A second press, before the first is answered or once it is, buys nothing more: the slot rests no more.
        game.Do(() =>
        {
            skipped.SkipCooldown();
            skipped.SkipCooldown();
        });
        game.ConfirmSpend();
        game.ConfirmSpend();
        game.WaitUntil(() => !skipped.IsOnCooldown() && skipped.quest != null);
        game.Do(skipped.SkipCooldown);
        game.ConfirmSpend();
        Assert.Equal(1, game.Commands.Count(name => name == "season/skip-daily-task-slot-timer"));
        Assert.Equal(gems - price, game.Save.Amount("gems"));
        Assert.True(resting.IsOnCooldown());
        Assert.False(season.isProcessing);

        // The other slot's rest runs out by itself, and the server gives it its next task.
        game.Wait(hours: 1, minutes: 1);
        game.WaitUntil(() => resting.quest != null);
        Assert.Contains("season/trigger-daily-task-slot", game.Commands);

        // A day after the season began for the village, the daily tasks are renewed and the task tab redrawn.
        var redrawn = new List<string>();
        game.Do(() => season.updateCategorySignal.Add(redrawn.Add));
        var reset = season.GetResetDailyTaskTimer().secondsLeft;
        Assert.InRange(reset, 1, 86_400);
        game.Wait(seconds: reset + 5);
        game.WaitUntil(() => redrawn.Contains(SeasonCategoryName.TASK));
        Assert.Contains("season/trigger-reset-timer", game.Commands);
        Assert.True(season.GetResetDailyTaskTimer().secondsLeft > 86_000);
        Assert.All(season.dailyTaskSlots!, slot => Assert.NotNull(slot.quest));
    }

    [Fact]
    public void The_golden_perk_of_daily_tasks_makes_them_pay_half_as_many_points_again()
    {
        var season = InSeason(days: 1);
        LevelUp(season, 2);
        BuyPass(season);
        var second = season.levelModels[2];
        game.Do(second.GetPremiumReward);
        game.WaitUntil(() => second.isPremiumRewardTaken);
        CloseWindows();
        game.WaitUntil(() => season.dailyTaskPointModifier != null);
        Assert.Equal(1.5f, season.dailyTaskPointModifierValue);
        Assert.Null(season.globalTaskPointModifier);

        var quest = season.dailyTaskSlots![0].quest!;
        var library = new LocalServer.Library(ContentFolder.Find());
        var listed = library
            .Get("quests", quest.instanceId)
            .Costs("rewards")
            .Single(cost => cost.ResourceId == game.Id("resources", "season_points"))
            .Delta;
        var points = game.Save.Amount("season_points");
        game.FinishQuest(quest);
        game.Do(quest.GetRewards);
        game.WaitUntil(() => quest.isArchived);
        Assert.Equal(points + listed * 3 / 2, game.Save.Amount("season_points"));
    }

    [Fact]
    public void The_first_stages_tasks_are_done_and_the_next_stage_opens_when_its_time_is_out()
    {
        var season = InSeason(days: 13, hours: 23);
        Assert.Equal(0, season.activeStageIndex);
        var stage = season.stageModels[0];
        Assert.Equal(5, stage.GetQuests().Count);
        Assert.Equal([0, 1], season.GetStageModels().Select(model => model.index));
        // Seen in the pass window, the new tasks are taken, and the season is free meanwhile.
        Assert.True(season.HasNewTask());
        game.Do(season.TakeNewQuests);
        Assert.Contains("season/take-quests", game.Commands);
        game.WaitUntil(() => !season.HasNewTask());
        Assert.False(season.isProcessing);
        foreach (var quest in stage.GetQuests())
            game.FinishQuest(quest);
        game.Do(season.GetCompletedQuestRewards);
        game.WaitUntil(() => stage.GetCompletedQuests().Count == 5);
        Assert.Equal([1], season.GetStageModels().Select(model => model.index));
        Assert.Equal([0], season.GetArchivedGlobalTasks().Select(model => model.index));
        Assert.True(game.Save.Amount("season_points") >= 320);

        game.Wait(hours: 1, minutes: 1);
        game.WaitUntil(() => season.activeStageIndex == 1);
        Assert.Contains("season/trigger-global-task-stage", game.Commands);
        Assert.Equal(2, season.stageModels[1].GetQuests().Count);
    }

    [Fact]
    public void A_level_is_bought_and_the_endless_levels_are_claimed_once_each()
    {
        var season = InSeason(days: 1);
        LevelUp(season, 1);
        var gems = game.Save.Amount("gems");
        Assert.True(season.skipLevelEnabled);
        game.Do(season.SkipLevel);
        game.ConfirmSpend();
        game.WaitUntil(() => season.level == 2);
        Assert.Equal(gems - 20, game.Save.Amount("gems"));
        Assert.Equal(1, season.levelSkipCount);

        LevelUp(season, 14);
        Assert.True(season.isAutoGeneratedLevelReached);
        Assert.False(season.skipLevelEnabled);
        Assert.Equal([13, 14], season.autoGeneratedLevelModels.Select(model => model.level));
        var (endless, coins) = (season.autoGeneratedLevelModels[0], game.Save.Amount("coins"));
        Assert.Equal(4500 + 500, endless.minPoints);
        game.Do(endless.GetReward);
        game.WaitUntil(() => endless.isRewardTaken);
        Assert.Equal(coins + 200, game.Save.Amount("coins"));
        BuyPass(season);
        // Claimed without the pass, it stays claimed; the next one pays its premium present.
        Assert.False(endless.canGetReward);
        var next = season.autoGeneratedLevelModels[1];
        gems = game.Save.Amount("gems");
        game.Do(next.GetPremiumReward);
        game.WaitUntil(() => next.isPremiumRewardTaken);
        Assert.Equal(gems + 10, game.Save.Amount("gems"));
        Assert.False(next.canGetReward);
    }

    [Fact]
    public void The_season_ends_with_its_points_traded_its_rewards_sent_and_the_award_of_its_place()
    {
        var season = InSeason(days: 91, hours: -1);
        LevelUp(season, 2);
        var ended = false;
        game.Do(() => season.completeSignal.Add(() => ended = true));
        game.Wait(hours: 1, minutes: 1);
        game.WaitUntil(() => ended);
        // The end window tells of the points traded, then the inbox of the rewards left behind.
        var end = game.Window<EventEndWindow>();
        game.Label("Your season points have been traded for coins at the market.", within: end);
        // With the points that the season held as it ran out.
        game.Label($"{season.levelModels[2].minPoints}", within: end);
        game.Wait(seconds: 1);
        game.Screenshot("seasons/season-ended");
        // The pearl reef's countdown, which stands at the foot of the screen while a window is open, keeps off the
        // window's frame, which reaches down over its place.
        var frame = end.GetChild().WorldRect;
        Assert.All(game.All<RestartNotificationView>().Where(card => card.Node.IsActiveInScene), card =>
            Assert.False(card.UiNode.WorldRect.Overlaps(frame), $"a countdown at {card.UiNode.WorldRect} over {frame}")
        );
        game.Click(game.Button("Collect", within: end));
        game.Gone<EventEndWindow>();
        Accept("The season is over, but its rewards are still yours.");
        // Once no window reaches over it, the countdown is back in sight.
        game.WaitUntil(() => game.All<RestartNotificationView>() is [_, ..], what: "the pearl reef's countdown");
        Assert.False(season.enableEntities);
        Assert.True(season.ratingTimerBehavior.timer.running);
        Assert.Same(season, game.User.seasonsHandler.activeSeason);
        Assert.Equal(0, game.Save.Amount("season_points"));
        var inbox = game.Save.State<InboxEntries>().All.FindAll(entry => entry.Type == "season");
        Assert.Equal(2, inbox.Count);
        Assert.Equal([game.Id("resources", "season_points")], inbox[0].TakenResources);
        // Level 1's and 2's basic rewards were never taken.
        Assert.Contains(inbox[1].Resources, cost => cost.ResourceId == game.Id("resources", "coins"));

        game.Wait(hours: 1, minutes: 1);
        game.WaitUntil(() => game.Save.State<InboxEntries>().All.Count(entry => entry.Type == "season") == 3);
        Assert.Contains("season/trigger-delay-rating-timer", game.Commands);
        game.Label("You finished among the best farmers of the season. Here is your prize.");
        game.Screenshot("seasons/season-award");
        var run = game.Save.State<SeasonBook>().Runs[season.instanceId];
        Assert.True(run.Settled);
        // Most of the seeded players had more points than the showcase's 250.
        Assert.True(run.Ranking > 5);
    }

    [Fact]
    public void A_refused_claim_frees_the_season_and_the_claim_can_be_made_again()
    {
        var season = InSeason(days: 1);
        LevelUp(season, 1);
        var first = season.levelModels[1];
        game.Controls.Refuse("season/take-level-up-reward");
        game.ExpectErrors("season/take-level-up-reward");
        game.Do(first.GetReward);
        Assert.Contains("season/take-level-up-reward", game.Commands);
        game.WaitUntil(() => !season.isProcessing);
        Assert.False(first.isRewardTaken);

        game.Do(first.GetReward);
        game.WaitUntil(() => first.isRewardTaken);
        Assert.False(season.isProcessing);
    }

    [Fact]
    public void The_sawmill_offers_the_pass_and_rising_levels_remind_of_it_and_of_the_perks_missed()
    {
        var season = InSeason(days: 1);
        // While the pass is not bought, the energy bar's star offers the season's perks, and its hint says so.
        var energyStar = game.Find<EnergyProgressBar>().modifierView;
        Assert.True(energyStar.visible);
        game.Click(energyStar);
        game.Label(Translator.Translate(season.ui.modifierHelperHintDescriptionAlias!));
        game.Back();
        var window = game.OpenPlans<QueueFactoryWindow>("sawmill");
        var helper = game.Find<QueueFactoryPerkHelperView>(within: window);
        game.Screenshot("seasons/sawmill-offers-the-pass");
        // Everything of the offer stands on its card, the pass's ticket too.
        var card = helper.UiNode.WorldRect;
        var beyond = game.All<UiElement>(helper)
            .Where(part => part.Node.IsActiveInScene)
            .Where(part =>
                part.UiNode.WorldRect is var rect
                && (
                    rect.X < card.X - 1 || rect.XMax > card.XMax + 1 || rect.Y < card.Y - 1 || rect.YMax > card.YMax + 1
                )
            )
            .Select(part => $"{part.Node.Name} at {part.UiNode.WorldRect}");
        Assert.True(!beyond.Any(), $"beyond the card at {card}: {string.Join("; ", beyond)}");
        game.Click(game.Find<SeasonPremiumPassBuyButtonSmall>(within: helper));
        Assert.Contains(opened, type => type == "season_premium_pass_product");
        CloseWindows();

        // The second level's golden reward is a perk, and the third is the first that reminds of the pass.
        LevelUp(season, 2);
        Assert.Contains(opened, type => type == "season_pass_perk_reminder");
        Assert.DoesNotContain(opened, type => type == "season_premium_pass_reminder");
        // The reminder lists the golden rewards of the three levels reached, and its button buys the pass at its price.
        game.Do(() => game.User.SendCommand(new DeveloperSeasonLevelSkipCommand(season.instanceId)));
        game.WaitUntil(() => season.level == 3);
        var reminder = game.Window<SeasonPremiumPassReminderWindow>();
        Assert.Single(opened, type => type == "season_premium_pass_reminder");
        game.Label("3 more rewards with the golden pass:", within: reminder);
        Assert.Equal(
            [1, 2, 3],
            game.All<SeasonPremiumPassRewardIdleItem>(reminder).Select(item => item.model.level).Order()
        );
        Assert.IsType<CustomHeader>(reminder.header);
        game.Click(game.Button("Buy for 7.99 USD", within: reminder));
        game.Gone<SeasonPremiumPassReminderWindow>();
        if (game.Sees("OK"))
            game.Click(game.Button("OK"));
        game.WaitUntil(() => season.isPremiumPassActivated);
        CloseWindows();
        game.WaitUntil(() => !energyStar.visible);
        // The hidden perk of the eighth level is not among them.
        Assert.Equal(
            ((string[])["season_daily_boost", "season_global_boost", "season_workbench"])
                .Select(name => game.Id("resources", name))
                .Order(),
            season.GetPerks().Select(perk => perk.instanceId).Order()
        );

        LevelUp(season, 7);
        Assert.Single(opened, type => type == "season_premium_pass_reminder");
        game.OpenPlans<QueueFactoryWindow>("sawmill");
        game.Gone<QueueFactoryPerkHelperView>();
    }

    [Fact]
    public void Before_its_start_the_season_counts_down_then_begins_and_greets_a_player_who_has_not_seen_it()
    {
        var season = InSeason(days: 0, hours: -1);
        Assert.True(season.isNotStarted);
        Assert.False(season.enableEntities);
        Assert.Same(season, game.User.uiModel.panelModel.season);
        // This player has not been shown the season: it greets them when it begins.
        game.Change(save => save.State<SeasonBook>().SeenAll = false);
        // A header picture that cannot be loaded leaves the window its title.
        var pictures =
            (Dictionary<int, string?>)
                typeof(SeasonDataUIConfig)
                    .GetField(
                        "urls",
                        System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
                    )!
                    .GetValue(season.ui)!;
        var headerId = season.ui.windowHeaderConfig!.image_file_id;
        game.ExpectErrors("no-such-header.png");
        game.Do(() => pictures[headerId] = "pictures/no-such-header.png");
        game.Do(() => season.ShowSeasonWindow(SeasonCategoryName.REWARD));
        Assert.Contains(opened, type => type == "season_pass_upcoming");
        Assert.DoesNotContain(opened, type => type == "season_pass");
        var upcoming = game.Window<SeasonPassUpcomingWindow>();
        game.Wait(seconds: 2);
        game.Label("A season is coming", upcoming);
        game.Back();
        game.Gone<SeasonPassUpcomingWindow>();
        game.Do(() => pictures.Remove(headerId));
        game.Do(() => season.ShowSeasonWindow(SeasonCategoryName.REWARD));
        game.Window<SeasonPassUpcomingWindow>();
        game.Screenshot("seasons/season-upcoming");

        game.Wait(hours: 1, minutes: 1);
        game.WaitUntil(() => season.enableEntities);
        Assert.Contains("season/start", game.Commands);
        Assert.Contains(opened, type => type == "season_pass_start");
        // The countdown's window went with the countdown; the greeting leads on to the pass's tasks.
        game.Gone<SeasonPassUpcomingWindow>();
        var start = game.Window<SeasonPassStartWindow>();
        game.Screenshot("seasons/season-start");
        game.Click(game.Button("Show", within: start));
        game.Gone<SeasonPassStartWindow>();
        Assert.Equal(SeasonCategoryName.TASK, game.Window<SeasonPassWindow>().activeCategory?.name);
        game.WaitUntil(() => game.Save.State<SeasonBook>().Runs[season.instanceId].Shown);
        Assert.Contains("season/take", game.Commands);
        Assert.False(season.isNew);
        Assert.Equal(3, season.dailyTaskSlots!.Count);
        Assert.Equal(5, season.stageModels[0].GetQuests().Count);
    }

    [Fact]
    public void The_developers_shortcuts_renew_the_day_and_end_the_season_at_once()
    {
        var season = InSeason(days: 1);
        var tasks = season.dailyTaskSlots!.Select(slot => slot.questId).ToList();
        // The daily tasks' button offers it only in the season's developer mode, which a player lacks.
        game.Do(season.SkipResetTimer);
        Assert.DoesNotContain("developer/season-reset-timer-skip", game.Commands);
        game.Wait(minutes: 10);
        var reset = season.GetResetDailyTaskTimer().secondsLeft;
        game.Do(() => game.User.SendCommand(new DeveloperSeasonResetTimerSkip(season.instanceId)));
        game.WaitUntil(() => season.GetResetDailyTaskTimer().secondsLeft > reset);
        Assert.Contains("developer/season-reset-timer-skip", game.Commands);
        Assert.All(season.dailyTaskSlots!, slot => Assert.NotNull(slot.quest));
        Assert.NotEqual(tasks, season.dailyTaskSlots!.Select(slot => slot.questId));

        var ended = false;
        game.Do(() => season.completeSignal.Add(() => ended = true));
        game.Do(() => game.User.SendCommand(new DeveloperSeasonStopCommand()));
        game.WaitUntil(() => ended);
        Assert.False(season.enableEntities);
        Assert.Null(season.dailyTaskSlots);
        Assert.True(season.ratingTimerBehavior.timer.running);
        var end = game.Window<EventEndWindow>();
        game.Label("Your season points have been traded for coins at the market.", within: end);
        game.Click(game.Button("Collect", within: end));
        game.Gone<EventEndWindow>();
    }

    [Fact]
    public void The_pass_window_once_open_takes_the_new_tasks_and_tells_the_quest_that_waits_for_it()
    {
        var season = InSeason(days: 1);
        game.Change(save => save.StartQuest("guided_tour"));
        game.WaitUntil(() => game.User.questsHandler.GetQuestModel(game.Id("quests", "guided_tour")) != null);
        var tour = game.User.questsHandler.GetQuestModel(game.Id("quests", "guided_tour"))!;
        var shown = tour.GetConditions().Single(condition => condition is ConditionShowPassWindowModel);
        Assert.False(shown.completed);

        // The quest's help opens the active season's pass on its tasks; the window's opening does the rest.
        Assert.True(season.HasNewTask());
        game.Do(() => new ShowPassWindowAction(game.User).Execute());
        Assert.Contains(opened, type => type == "season_pass");
        Assert.Contains("season/show-window", game.Commands);
        game.WaitUntil(() => shown.completed);
        Assert.Contains("season/take-quests", game.Commands);
        game.WaitUntil(() => !season.HasNewTask());
        // A task finished while the window shows it is claimed at once.
        var done = season.stageModels[0].GetQuests()[0];
        game.FinishQuest(done);
        game.WaitUntil(() => done.isArchived);
        Assert.Contains("season/take-tasks-rewards", game.Commands);
        Assert.False(season.HasCompletedTask());
    }

    /// <summary>The showcase village, that many days after the season's start, once the season has begun for it.</summary>
    SeasonModel InSeason(int days, int hours = 0)
    {
        // The village is founded then too, so that its own timers agree with the day.
        var library = new LocalServer.Library(ContentFolder.Find());
        var start = library.Get("seasons", library.Id("seasons", "harvest_season")).Int("start_time");
        game.Time.SetUtcNow(DateTimeOffset.FromUnixTimeSeconds(start + days * 86_400L + hours * 3_600L));
        // A developer's account, whose skips finish tasks and levels at once.
        game.StartServer(Village.Showcase, GameDriver.AsDeveloper);
        game.Launch();
        game.WaitUntilLoaded();
        game.Do(() =>
        {
            var ui = game.User.uiModel;
            foreach (
                var queue in (DialogService[])
                    [ui.windowObjectService.windowService, ui.windowObjectService.dialogService]
            )
                queue.openWindowSignal.Add(model => opened.Add(model.type));
        });
        var season = game.User.seasonsHandler.activeSeason!;
        Assert.Equal(game.Id("seasons", "harvest_season"), season.instanceId);
        return season;
    }

    /// <summary>The developer's skip, level by level, up to that level.</summary>
    void LevelUp(SeasonModel season, int level)
    {
        while (season.level < level)
        {
            var next = season.level + 1;
            game.Do(() => game.User.SendCommand(new DeveloperSeasonLevelSkipCommand(season.instanceId)));
            game.WaitUntil(() => season.level == next);
            CloseWindows();
        }
    }

    void BuyPass(SeasonModel season)
    {
        game.Do(season.BuyPremiumPass);
        if (game.Sees("OK"))
            game.Click(game.Button("OK"));
        game.WaitUntil(() => season.isPremiumPassActivated);
        CloseWindows();
    }

    /// <summary>Accepts the inbox entry on screen, which tells that.</summary>
    void Accept(string told)
    {
        game.Label(told);
        game.Click(game.Button("Accept"));
        game.WaitUntil(() => !game.Sees(told), what: "the entry accepted");
    }

    /// <summary>The reminders and reward windows that rising levels bring.</summary>
    void CloseWindows() => game.Do(() => game.User.uiModel.CloseAllWindows());
}
