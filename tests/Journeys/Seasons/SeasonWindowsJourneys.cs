using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Seasons;

/// <summary>
/// The Harvest Season's windows as a player meets them: the HUD's button opens the pass, whose tabs show the tasks,
/// the reward track and the perks; rewards are taken, the golden pass bought, tasks rewarded and slots skipped. The
/// journeys play inside the season's dates, which the content dates from its build.
/// </summary>
public class SeasonWindowsJourneys : Journey
{
    [Fact]
    public void The_pass_opens_from_the_hud_and_a_basic_then_a_golden_reward_are_taken_with_the_pass_bought_on_the_way()
    {
        var season = InSeason(days: 1);
        var pass = OpenPass();
        Assert.Equal(SeasonCategoryName.TASK, pass.activeCategory?.name);
        Assert.Equal(5, season.stageModels[0].GetQuests().Count);
        var global = game.Find<GlobalTaskView>(within: pass);
        Assert.Equal(5, game.All<SeasonTaskQuestItem>(global).Count);
        // The stage's first row of tasks stands whole inside the panel, not cut off at the tab's bottom.
        var panel = global.UiNode.WorldRect;
        foreach (var card in game.All<SeasonTaskQuestItem>(global).Take(SeasonStageBaseItem.PER_ROW))
        {
            var (whole, seen) = (card.UiNode.WorldRect, panel.Intersect(card.UiNode.WorldRect));
            Assert.True(
                Math.Abs(whole.Height - seen.Height) < 0.5f,
                $"a task at {whole} is cut off by the panel at {panel}"
            );
        }
        // The points bar's level badge stands on the window's parchment, not out over its rim.
        var frame = pass
            .Node.GetInChildren<LayoutComponentsWindow>(true)!
            .UiNode.GetInChildren<WindowBackground>()!
            .UiNode.WorldRect;
        foreach (var badge in game.All<ImageLoader>(game.Find<SeasonResourceProgressBar>(within: pass)))
            Assert.True(
                badge.UiNode.WorldRect.XMax <= frame.XMax,
                $"the level badge at {badge.UiNode.WorldRect} beyond the parchment at {frame}"
            );
        game.Screenshot("seasons/pass-tasks");

        // The HUD's arrow can be sent to the season's button: the windows close, and it points there.
        game.Do(() => new ShowSeasonPassButtonAction(game.User).Execute());
        game.Gone<SeasonPassWindow>();
        game.Find<ArrowPointer>(arrow =>
            arrow.Node.IsActiveInScene && arrow.UiNode.GetInParents<QuickAccessSeasonButton>() != null
        );
        pass = OpenPass();

        LevelUp(season, 1);
        // The HUD's button calls to the rewards that wait, with their count, and opens their tab.
        var hudButton = game.Find<QuickAccessSeasonButton>();
        game.WaitUntil(() => game.Sees("Rewards!", within: hudButton));
        Assert.Equal(1, season.GetLevelNotTakenReward());
        Assert.False(season.HasCompletedTask());
        Assert.Equal(SeasonCategoryName.REWARD, hudButton.activeCategoryName);
        Assert.Equal(240, hudButton.UiNode.SizeDelta.Y);
        Assert.True(game.Sees("1", within: hudButton));
        pass = OpenPass();
        Assert.Equal(SeasonCategoryName.REWARD, pass.activeCategory?.name);
        game.Click(game.Button("Rewards", within: pass));
        var tab = game.Find<SeasonRewardCategoryItem>(within: pass);
        game.Wait(seconds: 2);
        var first = season.levelModels[1];
        // Twelve milestones 220 apart from 132 in; the fill stands at the first level's, with its 100 points.
        var bar = game.Find<SeasonPassRewardProgressBar>(within: tab);
        Assert.Equal(132 + 220 * 11, bar.maxWidth);
        game.WaitUntil(() => bar.progressAnimation == null && bar.recordedWidth == 132);
        Assert.True(bar.milestoneItems[0].isReached);
        // The track's scroll bar shows while the track is dragged; taking hold of it then is reported once, with the
        // season's id.
        string barUse = $"[app event] user_scroll_bar_use, target_name: season_id, target: {season.instanceId}";
        int BarUses() => game.Log.Count(line => line.Contains(barUse));
        int barUses = BarUses();
        var track = game.Find<SeasonPassRewardView>(within: tab);
        game.Drag(track, -120, 0);
        Assert.Equal(barUses, BarUses());
        game.Drag(game.Find<ScrollSlider>(within: track), 60, 0);
        Assert.Equal(barUses + 1, BarUses());
        // Dragged back to its start, it brings the track back to the first levels.
        game.Drag(game.Find<ScrollSlider>(within: track), -2000, 0);
        Assert.Equal(barUses + 2, BarUses());
        Assert.False(bar.milestoneItems[1].isReached);
        game.Button("Next level for 20", within: tab);
        // The third level has no basic reward: its place shows the faint placeholder on no background.
        SeasonBasicPassRewardItem BasicOf(SeasonLevelModel level) =>
            game.All<SeasonBasicPassRewardItem>(tab)
                .First(item => item is not SeasonPremiumPassRewardItem && item.model == level);
        var empty = BasicOf(season.levelModels[3]);
        Assert.Null(empty.model.rewardCost);
        Assert.False(empty.backgroundShown);
        Assert.True(BasicOf(season.levelModels[2]).backgroundShown);
        var basic = game.All<SeasonBasicPassRewardItem>(tab)
            .First(item => item is not SeasonPremiumPassRewardItem && item.model == first);
        game.Screenshot("seasons/pass-rewards");
        var coins = game.Save.Amount("coins");
        game.Click(game.Button("Take", within: basic));
        game.WaitUntil(() => first.isRewardTaken);
        CloseRewardWindows();
        Assert.Equal(coins + 100, game.Save.Amount("coins"));

        // The golden pass's button opens the shop page, whose button buys it through the store.
        pass = OpenPass();
        game.Click(game.Button("Golden pass", within: pass));
        var product = game.Window<SeasonPremiumPassProductWindow>();
        game.Screenshot("seasons/premium-pass-product");
        game.Click(game.Find<ActionButton>(within: product));
        if (game.Sees("OK"))
            game.Click(game.Button("OK"));
        game.WaitUntil(() => season.isPremiumPassActivated);
        CloseRewardWindows();

        pass = OpenPass();
        game.Click(game.Button("Rewards", within: pass));
        tab = game.Find<SeasonRewardCategoryItem>(within: pass);
        game.Wait(seconds: 2);
        var golden = game.All<SeasonPremiumPassRewardItem>(tab).First(item => item.model == first);
        var gems = game.Save.Amount("gems");
        game.Click(game.Button("Take", within: golden));
        game.WaitUntil(() => first.isPremiumRewardTaken);
        CloseRewardWindows();
        Assert.Equal(gems + 5, game.Save.Amount("gems"));
        Assert.Equal(0, season.GetLevelNotTakenReward());

        // With the pass the perks tab lists the season's perks; the hidden one stays out.
        pass = OpenPass();
        game.Click(game.Button("Perks", within: pass));
        var perks = game.Find<SeasonPerksCategoryItem>(within: pass);
        Assert.Equal(3, game.All<SeasonPerkItem>(perks).Count);
        // Three perks stand in the middle between the ornaments, with no arrows and no scrolling.
        var perkLoader = game.Find<SeasonPerkLoader>(within: perks);
        // The row's arrows, when it has them, report each step once, with the season's id.
        string arrowUse = $"[app event] user_arrow_use, target_name: season_id, target: {season.instanceId}";
        int arrowUses = game.Log.Count(line => line.Contains(arrowUse));
        game.Do(() => perkLoader.arrows!.showNextPage.Invoke());
        game.Do(() => perkLoader.arrows!.showPreviousPage.Invoke());
        Assert.Equal(arrowUses + 2, game.Log.Count(line => line.Contains(arrowUse)));
        Assert.False(perkLoader.scrolls);
        Assert.DoesNotContain(game.All<Arrows>(perks), arrows => arrows.Node.IsActiveInScene);
        var perkRow = game.All<SeasonPerkItem>(perks)
            .Select(item => item.UiNode.WorldRect)
            .Aggregate((a, b) => a.Union(b));
        var listRect = perkLoader.UiNode.WorldRect;
        Assert.True(
            Math.Abs(perkRow.Center.X - listRect.Center.X) < 2,
            $"the perks at {perkRow} stand off {listRect}'s middle"
        );
        // Each perk's name stands under its card, clear of the picture.
        foreach (var perk in game.All<SeasonPerkItem>(perks))
        {
            var name = game.Find<TextBox>(within: perk).UiNode.WorldRect;
            foreach (var picture in game.All<ImageLoader>(perk))
                Assert.False(
                    name.Overlaps(picture.UiNode.WorldRect),
                    $"a perk's name at {name} lies over {picture.UiNode.WorldRect}"
                );
        }
        game.Screenshot("seasons/pass-perks");

        // The second level's golden perk, taken while the tab is open, shows its tick at once.
        LevelUp(season, 2);
        pass = OpenPass();
        game.Click(game.Button("Perks", within: pass));
        perks = game.Find<SeasonPerksCategoryItem>(within: pass);
        var daily = game.All<SeasonPerkItem>(perks)
            .Single(item => item.model.instanceId == game.Id("resources", "season_daily_boost"));
        Assert.False(daily.drawnActive);
        game.Do(season.levelModels[2].GetPremiumReward);
        game.WaitUntil(() => daily.model.isModifierActive);
        Assert.True(daily.drawnActive);
    }

    [Fact]
    public void A_daily_task_is_rewarded_in_the_window_its_slot_rests_and_another_slots_rest_is_bought_off()
    {
        var season = InSeason(days: 1);
        var slots = season.dailyTaskSlots!;
        var pass = OpenPass();
        var (first, second) = (slots[0], slots[1]);
        var claims = game.Commands.Count(name => name == "season/take-tasks-rewards");
        game.FinishQuest(first.quest!);
        // The open window takes the reward of the task done, its points fly into the bar, and the slot rests.
        game.WaitUntil(() => pass.flyingIconCount > 0);
        game.WaitUntil(() => first.IsOnCooldown() && pass.flyingIconCount == 0);
        Assert.Equal(game.Save.Amount("season_points"), season.mainResource!.amount);
        Assert.Equal(claims + 1, game.Commands.Count(name => name == "season/take-tasks-rewards"));
        var resting = game.All<SeasonDailyTaskSlotItem>(pass).Single(item => item.slot == first);
        game.Screenshot("seasons/daily-slot-rests");

        game.FinishQuest(second.quest!);
        game.WaitUntil(() => second.IsOnCooldown());
        var gems = game.Save.Amount("gems");
        var price = second.GetSkipPrice();
        var view = game.All<SeasonDailyTaskSlotItem>(pass).Single(item => item.slot == second);
        game.Click(game.Find<PremiumButtonSmall>(within: view));
        game.ConfirmSpend();
        game.WaitUntil(() => !second.IsOnCooldown() && second.quest != null);
        Assert.Equal(gems - price, game.Save.Amount("gems"));
        Assert.True(first.IsOnCooldown());
        Assert.NotNull(resting);
    }

    [Fact]
    public void A_task_of_giving_is_done_with_the_give_button_of_its_card()
    {
        var season = InSeason(days: 1);
        game.Change(save => save.State<Wallet>().Amounts[save.Library.Id("resources", "planks")] = 20);
        var pass = OpenPass();
        var card = game.Find<SeasonTaskConditionGiveItem>(within: game.Find<GlobalTaskView>(within: pass));
        var quest = season
            .stageModels[0]
            .GetQuests()
            .Single(task => task.GetConditions()[0] is ConditionResourceGiveModel);
        game.Screenshot("seasons/task-of-giving");
        game.Click(game.Find<ResourceGiveButton>(within: card));
        game.WaitUntil(() => quest.isArchived);
        Assert.Equal(5, game.Save.Amount("planks"));
    }

    [Fact]
    public void The_next_stage_counts_down_in_the_tasks_tab_and_opens_and_the_tasks_done_are_listed()
    {
        var season = InSeason(days: 13, hours: 23);
        var pass = OpenPass();
        // The open stage's five tasks fill the list: the next stage, with its countdown, comes under it.
        game.Wheel(game.Find<SeasonStageItem>(within: pass), -5);
        var next = game.Find<SeasonNextStageItem>(within: pass);
        game.Screenshot("seasons/next-stage");
        // Its countdown stands whole at the right of its title, inside the stage's cell.
        var countdown = game.Find<ObjectTimerView>(within: next).UiNode.WorldRect;
        var cell = next.UiNode.WorldRect;
        Assert.True(
            countdown.X >= cell.X
                && countdown.XMax <= cell.XMax
                && countdown.Y >= cell.Y
                && countdown.YMax <= cell.YMax,
            $"the countdown at {countdown} stands out of its stage at {cell}"
        );
        game.Wheel(game.Find<SeasonNextStageItem>(within: pass), 5);
        var done = season.stageModels[0].GetQuests()[0];
        game.FinishQuest(done);
        // Its points fly into the bar as the stage is drawn without it.
        game.WaitUntil(() => pass.flyingIconCount > 0);
        game.WaitUntil(() => done.isArchived);
        // The open tab is drawn again as the reward is taken: the stage leaves the task out, and the button counts it.
        game.Button("Done 1/5", within: pass);
        Assert.Equal(4, game.All<SeasonTaskQuestItem>(game.Find<SeasonStageItem>(within: pass)).Count);
        CloseRewardWindows();
        pass = OpenPass();
        Assert.Equal(4, game.All<SeasonTaskQuestItem>(game.Find<SeasonStageItem>(within: pass)).Count);
        game.Click(game.Button("Done 1/5", within: pass));
        var window = game.Window<SeasonGlobalTaskWindow>();
        Assert.Single(game.All<SeasonGlobalTaskCompletedItem>(window));
        // One stage leaves room under it, which an ornament fills, and the parchment ends close under that.
        var ornament = Assert.Single(game.All<DecorationOrnamentView>(window), view => view.Node.IsActiveInScene);
        var parchment = game.Find<WindowBackground>(within: window).UiNode.WorldRect;
        Assert.InRange(ornament.UiNode.WorldRect.Y - parchment.Y, 0, 120);
        game.Screenshot("seasons/completed-tasks");
        CloseRewardWindows();

        game.Wait(hours: 1, minutes: 1);
        game.WaitUntil(() => season.activeStageIndex == 1);
        pass = OpenPass();
        // The first stage's open tasks still come first; the new stage is under them.
        game.Wheel(game.Find<SeasonStageItem>(within: pass), -5);
        game.Find<SeasonStageItem>(stage => stage.model.index == 1, within: pass);
        game.Screenshot("seasons/second-stage-open");
    }

    [Fact]
    public void An_endless_level_is_claimed_once_from_the_last_cell_of_the_track()
    {
        var season = InSeason(days: 1);
        LevelUp(season, 13);
        var pass = OpenPass();
        game.Click(game.Button("Rewards", within: pass));
        var cell = game.Find<AutoGeneratedLevelView>(within: pass);
        game.Wait(seconds: 2);
        var endless = season.autoGeneratedLevelModels.Single(model => model.level == 13);
        game.Screenshot("seasons/endless-level");
        game.Click(game.Button("Collect", within: cell));
        game.WaitUntil(() => endless.isRewardTaken);
        Assert.Single(game.Commands, name => name == "season/take-level-up-reward");
        Assert.False(endless.canGetReward);
    }

    SeasonModel InSeason(int days, int hours = 0)
    {
        SeasonClock.InTheHarvestSeason(game, days, hours);
        // A developer's account, whose skips finish tasks and levels at once.
        game.StartServer(Village.Showcase, GameDriver.AsDeveloper);
        game.Launch();
        game.WaitUntilLoaded();
        return game.User.seasonsHandler.activeSeason!;
    }

    SeasonPassWindow OpenPass()
    {
        if (game.All<SeasonPassWindow>() is [var open])
            return open;
        // What a claim or a purchase brings may queue windows of its own; the right column slides back in after them.
        for (var tries = 0; tries < 3 && game.All<BaseWindow>() is not []; tries++)
        {
            CloseRewardWindows();
            game.Wait(seconds: 1);
        }
        game.Wait(seconds: 1);
        game.Click(game.Find<QuickAccessSeasonButton>());
        return game.Window<SeasonPassWindow>();
    }

    void LevelUp(SeasonModel season, int level)
    {
        while (season.level < level)
        {
            var next = season.level + 1;
            game.Do(() => game.User.SendCommand(new DeveloperSeasonLevelSkipCommand(season.instanceId)));
            game.WaitUntil(() => season.level == next);
            CloseRewardWindows();
        }
    }

    /// <summary>The reminders and reward windows that claims and rising levels bring.</summary>
    void CloseRewardWindows() => game.Do(() => game.User.uiModel.CloseAllWindows());
}
