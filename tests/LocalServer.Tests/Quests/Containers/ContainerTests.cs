namespace Furrowdale.LocalServer.Tests;

/// <summary>Achievements, the daily task and collections, on the wire.</summary>
public class ContainerTests
{
    [Fact]
    public async Task An_achievement_hands_out_its_next_level_once_the_last_is_claimed_and_buys_none_of_a_permanent_one()
    {
        await using var game = await TestClient.Start("showcase");
        var (first, second) = (game.Id("quests", "village_elder_1"), game.Id("quests", "village_elder_2"));
        Assert.Equal(QuestState.Completed, game.Save.Quests[first].State);
        Assert.False(game.Save.Quests.ContainsKey(second));

        var answer = await game.Send("quest-get-rewards", new { quest_id = first });
        Assert.Equal(40, game.Applied(answer, "coins", "quest_rewards"));
        Assert.Equal(QuestState.Completed, game.Save.Quests[second].State);

        var open = game.Id("quests", "master_baker_1");
        Assert.Contains("can still be done", await game.Refused("quest-skip", new { quest_id = open }));
    }

    // The story's own quests stop once it is completed; its ribbons go on, and go on to be bought once it is over.
    [Theory]
    [InlineData(Episodes.Completed)]
    [InlineData(Episodes.Finished)]
    public async Task An_episode_s_ribbon_hands_out_its_next_level_after_its_story_is_completed(string status)
    {
        await using var game = await TestClient.Start("showcase");
        var (first, second) = (game.Id("quests", "keeper_of_the_lamp_1"), game.Id("quests", "keeper_of_the_lamp_2"));
        await game.Change(save =>
        {
            save.State<EpisodeBook>().Runs[game.Id("episodes", "heron_isle")] = new()
            {
                Status = status,
                End = status == Episodes.Completed ? save.Now + 3600 : null,
            };
            save.StartQuest(first);
            save.Quests[first].State = QuestState.Completed;
        });
        await game.Send("quest-get-rewards", new { quest_id = first });
        Assert.Equal(QuestState.Active, game.Save.Quests.GetValueOrDefault(second)?.State);
    }

    [Fact]
    public async Task Looking_at_a_tab_completes_only_the_conditions_that_ask_for_that_tab()
    {
        await using var game = await TestClient.Start("showcase");
        var quest = game.Id("quests", "ribbons_to_see");
        await game.Change(save => save.StartQuest(quest));
        await game.Send("user/show-achievement", new { category = "event_achievement" });
        Assert.Equal(QuestState.Active, game.Save.Quests[quest].State);
        await game.Send("user/show-achievement", new { category = "achievement" });
        Assert.NotEqual(QuestState.Active, game.Save.Quests[quest].State);
        await game.Refused("user/show-achievement", new { category = "trophies" });
    }

    [Fact]
    public async Task A_day_of_the_daily_task_pays_its_reward_and_extra_apart_then_fails_when_it_runs_out_unfinished()
    {
        await using var game = await TestClient.Start("showcase");
        var task = game.Save.State<DailyTask>();
        Assert.Equal((2, 3), (task.Day, task.QuestIds.Count));
        Assert.Contains("still open", await game.Refused("daily-task/take-reward"));

        // Day 3 has an extra reward: each goes under its own reason.
        await game.Change(save => (save.State<DailyTask>().Day, save.State<DailyTask>().QuestIds) = (3, []));
        var answer = await game.Send("daily-task/take-reward");
        Assert.Equal(200, game.Applied(answer, "coins", "daily_task_day"));
        Assert.Equal(3, game.Applied(answer, "gems", "daily_task_rewards"));
        Assert.Empty(answer["daily_task"]!["day_reward"]!.AsArray());
        await game.Refused("daily-task/take-reward");

        // The next day begins once this one is over, and fails unless its chores are done in time.
        game.Wait(seconds: 1800);
        answer = await game.Send("daily-task/trigger");
        Assert.Equal(4, (int)answer["daily_task"]!["day"]!);
        game.Wait(seconds: 1800);
        answer = await game.Send("daily-task/trigger");
        Assert.Equal(1, (int)answer["daily_task"]!["failed"]!);
        Assert.Null(answer["daily_task"]!["time_left"]);
        Assert.Equal(900, (int)answer["daily_task"]!["fail_time_left"]!);

        answer = await game.Send("daily-task/submit-fail");
        Assert.Equal((1, 0), ((int)answer["daily_task"]!["day"]!, (int)answer["daily_task"]!["failed"]!));
        await game.Refused("daily-task/submit-fail");
    }

    [Fact]
    public async Task A_failed_day_is_bought_for_the_skips_of_its_open_chores_and_the_next_day_begins()
    {
        await using var game = await TestClient.Start("showcase");
        await game.Refused("daily-task/skip-day");
        var (sow, bake) = (game.Id("quests", "dt_sow"), game.Id("quests", "dt_bake"));
        await game.Change(save =>
        {
            var task = save.State<DailyTask>();
            task.QuestIds.ForEach(id => save.Quests.Remove(id));
            save.StartQuest(sow);
            save.StartQuest(bake);
            save.Quests[bake].Conditions[0].Progress = 1;
            (task.QuestIds, task.Failed, task.FailEnd) = ([sow, bake], true, save.Now + 900);
        });
        var answer = await game.Send("daily-task/skip-day");
        // Four crops to sow at 2 gems each, and two loaves to bake at 3.
        Assert.Equal(-14, game.Applied(answer, "gems", "daily_task_skip"));
        Assert.Equal(150, game.Applied(answer, "coins", "daily_task_day"));
        Assert.Equal((3, 0), ((int)answer["daily_task"]!["day"]!, (int)answer["daily_task"]!["failed"]!));
        Assert.False(game.Save.Quests.ContainsKey(sow));
    }

    [Fact]
    public async Task A_failed_day_whose_chore_is_a_wait_costs_the_rest_of_the_wait_at_the_skip_rate()
    {
        await using var game = await TestClient.Start("showcase");
        var sow = game.Id("quests", "dt_sow");
        await game.Change(save =>
        {
            var task = save.State<DailyTask>();
            task.QuestIds.ForEach(id => save.Quests.Remove(id));
            save.StartQuest(sow);
            var first = save.Quests[sow].Conditions[0];
            save.Quests[sow].Conditions[0] = new()
            {
                Id = first.Id,
                Capacity = 1,
                End = save.Now + 600,
            };
            (task.QuestIds, task.Failed, task.FailEnd) = ([sow], true, save.Now + 900);
        });
        var answer = await game.Send("daily-task/skip-day");
        // Ten minutes at a gem a minute, as a skip of the wait alone costs.
        Assert.Equal(-10, game.Applied(answer, "gems", "daily_task_skip"));
    }

    static void FailedDay(Player player, int failEndsIn, params string[] quests)
    {
        var task = player.State<DailyTask>();
        task.QuestIds.ForEach(id => player.Quests.Remove(id));
        var ids = quests.Select(name => player.Library.Id("quests", name)).ToList();
        ids.ForEach(player.StartQuest);
        (task.Day, task.QuestIds, task.End, task.Failed, task.FailEnd) = (4, ids, null, true, player.Now + failEndsIn);
    }

    // The client counts the failed day's time up to a second behind: what it asks for in its last second arrives once
    // the task has begun again by itself. Buying or giving up the day that is gone does nothing then, and the new day
    // stays as it began, until the client's trigger has told it of the new day.
    [Theory]
    [InlineData("daily-task/skip-day", "Only a failed day can be bought.")]
    [InlineData("daily-task/submit-fail", "The day has not failed.")]
    public async Task What_is_asked_of_a_failed_day_in_its_last_second_does_nothing_to_the_day_that_began_again(
        string command,
        string refusal
    )
    {
        await using var game = await TestClient.Start("showcase");
        await game.Change(save => FailedDay(save, 5, "dt_sow", "dt_bake"));
        game.Wait(seconds: 6);
        var gems = game.Save.Amount("gems");

        var answer = await game.Send(command);
        Assert.Equal((0, gems), (game.Applied(answer, "gems"), game.Save.Amount("gems")));
        Assert.Equal((1, 0), ((int)answer["daily_task"]!["day"]!, (int)answer["daily_task"]!["failed"]!));
        var day = game.Save.State<DailyTask>();
        Assert.Equal(day.QuestIds, answer["daily_task"]!["quest_ids"]!.AsArray().Select(id => (int)id!));
        await game.Send(command);
        Assert.Equal(day.QuestIds, game.Save.State<DailyTask>().QuestIds);

        await game.Send("daily-task/trigger");
        Assert.Equal(refusal, await game.Refused(command));
    }

    // The day's chores were done in time, and its reward asked for as its failed time ran out: the day is not lost.
    [Fact]
    public async Task A_failed_day_whose_chores_are_done_keeps_its_reward_past_its_time()
    {
        await using var game = await TestClient.Start("showcase");
        await game.Change(save =>
        {
            FailedDay(save, 5, "dt_sow");
            var sow = save.Quests[save.Library.Id("quests", "dt_sow")];
            sow.Conditions.ForEach(condition => condition.Complete());
            sow.State = QuestState.Completed;
        });
        game.Wait(seconds: 60);
        // The next launch finds it waiting, ready to be rewarded, with no countdown that would send a trigger.
        await game.Restart();
        var day = game.Auth["daily_task"]!;
        Assert.Equal((1, null), ((int)day["failed"]!, (int?)day["fail_time_left"]));
        Assert.NotEmpty(day["day_reward"]!.AsArray());

        var answer = await game.Send("daily-task/take-reward");
        Assert.True(game.Applied(answer, "coins", "daily_task_day") > 0);
        Assert.Equal((5, 0), ((int)answer["daily_task"]!["day"]!, (int)answer["daily_task"]!["failed"]!));
    }

    // A day whose chores are done waits for its reward past its end: nothing ran out by itself, and what only a failed
    // day allows is refused, before the client's trigger as after it.
    [Fact]
    public async Task A_done_day_past_its_end_has_not_failed_before_or_after_its_trigger()
    {
        await using var game = await TestClient.Start("showcase");
        await game.Change(save =>
        {
            var task = save.State<DailyTask>();
            task.QuestIds.ForEach(id => save.Quests[id].State = QuestState.Completed);
            task.End = save.Now + 5;
        });
        game.Wait(seconds: 6);

        Assert.Equal("The day has not failed.", await game.Refused("daily-task/submit-fail"));
        await game.Send("daily-task/trigger");
        Assert.Equal("Only a failed day can be bought.", await game.Refused("daily-task/skip-day"));
        Assert.True(game.Applied(await game.Send("daily-task/take-reward"), "coins", "daily_task_day") > 0);
    }

    [Fact]
    public async Task A_collection_is_exchanged_as_often_as_asked_or_not_at_all()
    {
        await using var game = await TestClient.Start("showcase");
        var basket = game.Id("collections", "harvest_basket");
        var wheat = game.Save.Amount("wheat");
        var answer = await game.Send("collection-exchange", new { collection_id = basket, count = 2 });
        Assert.Equal(-20, game.Applied(answer, "wheat", "collection"));
        Assert.Equal(2, game.Applied(answer, "supply_crate", "collection"));
        Assert.Equal(240, game.Applied(answer, "coins", "collection"));

        await game.Refused("collection-exchange", new { collection_id = basket, count = 9 });
        await game.Refused("collection-exchange", new { collection_id = basket, count = 0 });
        Assert.Equal(wheat - 20, game.Save.Amount("wheat"));
        await game.Refused(
            "collection-exchange",
            new { collection_id = game.Id("collections", "bakers_album"), count = 1 }
        );
        await game.Refused(
            "collection-exchange",
            new { collection_id = game.Id("collections", "lamp_keepers_chest"), count = 1 }
        );
    }
}
