using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Containers;

public class DailyTaskJourneys : Journey
{
    [Theory]
    [InlineData("en-GB")]
    [InlineData("de-DE")]
    public void The_chores_of_a_day_are_done_by_their_buttons_and_the_day_pays_its_reward(string language)
    {
        game.Device.Language = language;
        game.Start(Village.Showcase, save => Day(save, 2, "dt_read_help", "dt_hold_coins", "dt_give_wheat"));
        game.Find<DailyTaskButton>();
        game.Screenshot($"containers/daily-task-button-{language[..2]}");
        var window = OpenWindow();
        game.Screenshot($"containers/daily-task-{language[..2]}");
        var task = Task();
        Assert.Equal((2, 3), (task.day, task.quests.Count));

        game.Click(game.Find<ResourceGiveButton>(within: Item(task, "dt_give_wheat")));
        game.WaitUntil(() => Quest(task, "dt_give_wheat").isCompleted);
        game.Click(game.Button(Translator.Translate("ui_daily_task_help_button"), within: Item(task, "dt_read_help")));
        game.WaitUntil(() => Quest(task, "dt_read_help").isCompleted);
        window = OpenWindow();
        game.WaitUntil(() => task.readyToReward);
        game.Screenshot($"containers/daily-task-ready-{language[..2]}");
        var coins = game.Save.Amount("coins");
        game.Click(game.Named("Take reward", within: window));
        game.WaitUntil(() => task.isCompleted);
        CloseRewards();
        Assert.Equal(coins + 150, game.Save.Amount("coins"));
        Assert.True(game.Save.State<DailyTask>().RewardTaken);
        window = OpenWindow();
        game.Label(Translator.Translate("ui_daily_task_reward_taken_description"), window);
        game.Screenshot($"containers/daily-task-taken-{language[..2]}");
    }

    [Fact]
    public void A_chore_is_skipped_for_gems_from_its_row()
    {
        game.Start(Village.Showcase, save => Day(save, 2, "dt_sow", "dt_give_eggs", "dt_bake"));
        var window = OpenWindow();
        var task = Task();
        var gems = game.Save.Amount("gems");
        game.Click(game.Find<PremiumButtonSmall>(within: Item(task, "dt_sow")));
        if (game.Sees(Translator.Translate("ui_button_confirm")))
            game.Click(game.Button(Translator.Translate("ui_button_confirm")));
        game.WaitUntil(() => Quest(task, "dt_sow").isCompleted);
        Assert.Equal(gems - 8, game.Save.Amount("gems"));
        Assert.Single(game.Commands, name => name == "quest-skip-condition");

        // A chore of handing eggs over skips as any other, at the price its button shows, rather than buying eggs.
        var skip = game.Find<PremiumButtonSmall>(within: Item(task, "dt_give_eggs"));
        game.Label("8", skip);
        var eggs = game.Save.Amount("egg");
        game.Click(skip);
        if (game.Sees(Translator.Translate("ui_button_confirm")))
            game.Click(game.Button(Translator.Translate("ui_button_confirm")));
        game.WaitUntil(() => Quest(task, "dt_give_eggs").isCompleted);
        Assert.Equal((gems - 16, eggs), (game.Save.Amount("gems"), game.Save.Amount("egg")));
        Assert.Equal(2, game.Commands.Count(name => name == "quest-skip-condition"));
    }

    [Fact]
    public void On_the_fifth_day_the_extra_reward_waits_in_the_chest_until_it_is_tapped()
    {
        game.Start(Village.Showcase, save => Day(save, 5));
        // A day whose chores are done takes its reward as soon as its window opens by itself.
        var window = game.Window<DailyTaskWindow>();
        var task = Task();
        game.WaitUntil(() => task.isCompleted);
        game.Label(Translator.Translate("ui_congratulations"));
        game.Back();
        game.WaitForLoot();
        var chest = game.Find<DailyTaskInteractiveImage>(within: window);
        game.Wait(seconds: 2);
        game.Screenshot("containers/daily-task-chest");
        var gems = game.Save.Amount("gems");
        Assert.False(game.Sees(Translator.Translate("ui_congratulations")));
        game.Click(chest);
        game.Label(Translator.Translate("ui_congratulations"));
        game.Screenshot("containers/daily-task-extra-reward");
        CloseRewards();
        Assert.Equal(1, game.Commands.Count(name => name == "daily-task/take-reward"));
        Assert.True(game.Save.Amount("gems") >= gems);
    }

    [Fact]
    public void A_day_that_runs_out_fails_and_is_started_over_or_bought()
    {
        game.Start(Village.Showcase, save => Day(save, 3, "dt_sow", "dt_bake", "dt_orders"));
        var task = Task();
        game.Wait(seconds: 1801);
        game.WaitUntil(() => task.failed);
        var window = OpenWindow();
        game.Screenshot("containers/daily-task-failed");
        var gems = game.Save.Amount("gems");
        game.Click(game.Named("Skip day", within: window));
        if (game.Sees(Translator.Translate("ui_button_confirm")))
            game.Click(game.Button(Translator.Translate("ui_button_confirm")));
        game.WaitUntil(() => task.day == 4 && !task.failed);
        CloseRewards();
        Assert.True(game.Save.Amount("gems") < gems);
        OpenWindow();
        game.Screenshot("containers/daily-task-day-4");

        game.Wait(seconds: 1801);
        game.WaitUntil(() => task.failed);
        window = OpenWindow();
        game.Click(game.Named("Start over", within: window));
        game.Label(Translator.Translate("ui_daily_task_confirm_description"));
        game.Screenshot("containers/daily-task-start-over");
        game.Click(game.Button(Translator.Translate("ui_daily_task_button_confirm")));
        game.WaitUntil(() => task.day == 1 && !task.failed);
        Assert.Equal(1, game.Commands.Count(name => name == "daily-task/submit-fail"));
        game.Gone<ConfirmWindow>();
        game.Screenshot("containers/daily-task-day-1");
    }

    // The failed day's own time ran out while a question about it was open: the task began again by itself, so the
    // question about a day that is no longer failed goes unanswered, and one still waiting to be shown sends nothing.
    [Theory]
    [InlineData("Start over")]
    [InlineData("Skip day")]
    public void A_question_about_a_failed_day_goes_once_the_day_has_ended_by_itself(string button)
    {
        game.Start(Village.Showcase, save => Day(save, 3, "dt_sow", "dt_bake", "dt_orders"));
        game.Do(() => game.User.userPreferences.confirmWindowRequired = true);
        var task = Task();
        game.Wait(seconds: 1801);
        game.WaitUntil(() => task.failed);
        game.Click(game.Named(button, within: OpenWindow()));
        game.Window<ConfirmWindow>();
        game.Wait(seconds: 901);
        game.WaitUntil(() => task.day == 1 && !task.failed);
        game.Gone<ConfirmWindow>();

        game.Do(() =>
        {
            new DailyTaskConfirmFail(task).ConfirmAction();
            new DailyTaskSkipDayAction(task, task.GetSkipDayPrice()).ConfirmAction();
            task.SkipDay();
            task.SendSubmitFailCommand();
        });
        game.Wait(seconds: 2);
        Assert.DoesNotContain(game.Commands, sent => sent is "daily-task/submit-fail" or "daily-task/skip-day");
        Assert.False(task.isProcessing);
    }

    // The failed day's own time ran out on the screen while the question about buying it stood open: its trigger is on
    // its way, and by then the server has begun the task again, so a confirmation before the answer buys nothing.
    [Fact]
    public void A_failed_day_is_not_bought_once_its_own_time_ran_out_under_the_open_question()
    {
        game.Start(Village.Showcase, save => Day(save, 3, "dt_sow", "dt_bake", "dt_orders"));
        game.Do(() => game.User.userPreferences.confirmWindowRequired = true);
        var task = Task();
        game.Wait(seconds: 1801);
        game.WaitUntil(() => task.failed);
        game.Click(game.Named("Skip day", within: OpenWindow()));
        var question = game.Window<ConfirmWindow>();
        var triggers = game.Commands.Count(sent => sent == "daily-task/trigger");
        var release = game.Controls.Hold("daily-task/trigger");
        game.Do(() => task.GetFailedTimer().UpdateTime(0));
        game.WaitUntil(() => game.Commands.Count(sent => sent == "daily-task/trigger") > triggers);

        game.Click(game.Button(Translator.Translate("ui_button_confirm"), within: question));
        release();
        game.WaitUntil(() => !task.isProcessing);
        game.Wait(seconds: 2);
        Assert.DoesNotContain(game.Commands, sent => sent == "daily-task/skip-day");
    }

    // The failed day's chores were done as its time ran out, and the game closed before its reward came: the next launch
    // finds the day waiting, and takes its reward at once.
    [Fact]
    public void A_failed_day_whose_chores_were_done_pays_its_reward_at_the_next_launch()
    {
        var coins = 0;
        game.Start(Village.Showcase, save =>
        {
            Day(save, 3, "dt_sow");
            var task = save.State<DailyTask>();
            (task.End, task.Failed, task.FailEnd) = (null, true, save.Now - 60);
            var sow = save.Quests[task.QuestIds[0]];
            sow.Conditions.ForEach(condition => condition.Complete());
            sow.State = Furrowdale.LocalServer.QuestState.Completed;
            coins = save.Amount("coins");
        });
        var task = Task();
        game.WaitUntil(() => task.day == 4 && !task.failed);
        CloseRewards();
        Assert.True(game.Save.Amount("coins") > coins);
        Assert.Single(game.Commands, sent => sent == "daily-task/take-reward");
    }

    // A failed day's chores can no longer be done: the row of one that hands eggs over loses its button with the
    // cross, and a press that comes as the day runs out sends nothing, since the server drops the day's quests.
    [Fact]
    public void A_failed_day_offers_no_give_and_a_late_press_sends_nothing()
    {
        game.Start(Village.Showcase, save =>
        {
            Day(save, 2, "dt_give_eggs", "dt_sow", "dt_bake");
            save.State<Wallet>().Amounts[game.Id("resources", "egg")] = 19;
        });
        var task = Task();
        var window = OpenWindow();
        game.Find<ResourceGiveButton>(within: Item(task, "dt_give_eggs"));

        game.Wait(seconds: 1801);
        game.WaitUntil(() => task.failed);
        game.Label(Translator.Translate("ui_daily_task_cycle_start_in") + ":", window);
        game.Screenshot("containers/daily-task-failed-give");
        Assert.Empty(game.All<ResourceGiveButton>(within: window));

        // The press that reaches the row's button, shown or not, as the failed day's own time runs out.
        game.Wait(seconds: 890);
        game.Do(() =>
            Item(task, "dt_give_eggs").Node.GetInChildren<ResourceGiveButton>(includeInactive: true)!.onClick.Invoke()
        );
        game.WaitUntil(() => task.day == 1 && !task.failed);
        game.Wait(seconds: 2);
        Assert.DoesNotContain(game.Commands, sent => sent == "resource-give");
    }

    [Fact]
    public void A_new_village_has_its_ribbons_at_once_and_the_daily_task_once_a_harvest_brings_its_level()
    {
        game.Start(Village.New, save =>
            (save.User.Level, save.State<Wallet>().Amounts[game.Id("resources", "experience")]) = (5, 259)
        );
        // Every ribbon has begun its first level; the isle's wait for the isle.
        Assert.All(game.User.questsHandler.achievements, ribbon =>
            Assert.Equal(ribbon.episodeId == 0, !ribbon.questModels[0].isLocked)
        );
        Assert.Null(game.User.Handler<DailyTaskHandler>()!.dailyTaskModel);
        Assert.DoesNotContain(game.All<DailyTaskButton>(), button => button.Node.IsActiveInScene);

        game.DragFromMenu<GeneratorMenuItem>(game.Plots[0]);
        game.WaitUntil(() => game.Save.User.Level == 6);
        game.WaitUntil(() => game.User.Handler<DailyTaskHandler>()!.dailyTaskModel is { day: 1 });
        var button = game.Find<DailyTaskButton>(button => button.Node.IsActiveInScene);
        game.Label("0/3", button);
    }

    /// <summary>
    /// The daily task on that day, begun now with those chores in place of the day it was on; none, for a day whose
    /// chores are done.
    /// </summary>
    internal static void Day(Player save, int day, params string[] chores)
    {
        var task = save.State<DailyTask>();
        task.QuestIds.ForEach(id => save.Quests.Remove(id));
        (task.Begun, task.Day, task.End) = (true, day, save.Now + 1800);
        (task.RewardTaken, task.Failed, task.FailEnd) = (false, false, null);
        task.QuestIds = [.. chores.Select(name => save.Library.Id("quests", name))];
        task.QuestIds.ForEach(save.StartQuest);
    }

    /// <summary>The day's reward, and the extra that follows it on some days.</summary>
    void CloseRewards()
    {
        game.Label(Translator.Translate("ui_congratulations"));
        while (game.Sees(Translator.Translate("ui_congratulations")))
        {
            game.Back();
            game.WaitForLoot();
            game.Wait(seconds: 1);
        }
    }

    DailyTaskWindow OpenWindow()
    {
        if (game.All<DailyTaskWindow>() is [var open, ..])
            return open;
        game.Click(game.Named("Daily task"));
        return game.Window<DailyTaskWindow>();
    }

    DailyTaskModel Task() => game.User.Handler<DailyTaskHandler>()!.dailyTaskModel!;

    DailyTaskQuestModel Quest(DailyTaskModel task, string name) =>
        task.quests.Single(quest => quest.instanceId == game.Id("quests", name));

    DailyTaskItem Item(DailyTaskModel task, string name) =>
        game.Find<DailyTaskItem>(item => item.model.instanceId == game.Id("quests", name));
}
