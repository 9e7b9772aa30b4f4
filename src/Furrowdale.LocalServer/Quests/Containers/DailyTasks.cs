namespace Furrowdale.LocalServer;

/// <summary>
/// The daily task: from the level of the server's "daily_task" rules, each day draws "quest_count" quests of the type
/// "daily_task" and runs for "day_time" seconds; its reward is that of its place in "days", with an extra reward on
/// some. A day that runs out unfinished fails for "fail_time": the player starts over, buys the day, or waits, which
/// starts over too.
/// </summary>
static class DailyTasks
{
    const int DayCount = 5;
    const string QuestType = "daily_task";

    /// <summary>The client counts the day and the failed day on one timer kind, both of id 0, told by one trigger.</summary>
    static readonly Countdown Clock = new("daily", 0);

    static DailyTaskRules? Rules(Player player) => player.Library.PartIfAny<DailyTaskRules>();

    [On]
    static void Found(Player player, VillageFounded founded) =>
        player.State<DailyTask>().FirstDay = Math.Clamp(founded.Seed.DailyTaskDay, 1, DayCount);

    // Begun once the level is reached, whatever the answer that reaches it.
    [On]
    static void Begin(Player player, GameEvent happened)
    {
        if (happened is not (Answering or LevelReached))
            return;
        var task = player.State<DailyTask>();
        if (task.Begun || Rules(player) is not { } rules || player.User.Level < rules.Level)
            return;
        task.Begun = true;
        BeginDay(player, task, task.FirstDay);
    }

    [On]
    static void Advance(Player player, TimePassed _)
    {
        var task = player.State<DailyTask>();
        if (!task.Begun)
            return;
        if (task.Failed)
        {
            // A failed day whose chores are all done waits for its reward, which the client has asked for.
            if (!AllDone(player, task) && player.RunsOut(Clock, task.FailEnd))
                BeginDay(player, task, 1);
            return;
        }
        // A day whose chores are all done waits for its reward past its end, which changes nothing then.
        if (!task.RewardTaken && AllDone(player, task) || !player.RunsOut(Clock, task.End))
            return;
        if (task.RewardTaken)
            BeginDay(player, task, task.Day % DayCount + 1);
        else
            (task.Failed, task.End, task.FailEnd) = (
                true,
                null,
                player.Now + Math.Max(1, Rules(player)?.FailTime ?? 0)
            );
    }

    [Command("daily-task/take-reward")]
    static void TakeReward(Player player)
    {
        var task = Task(player);
        Refusal.Unless(!task.RewardTaken, "The day's reward has been taken.");
        Refusal.Unless(AllDone(player, task), "Some of the day's quests are still open.");
        PayDay(player, task);
    }

    [Command("daily-task/skip-day")]
    static void SkipDay(Player player)
    {
        var task = Task(player);
        if (BeganAgainLately(player, task))
            return;
        Refusal.Unless(task.Failed, "Only a failed day can be bought.");
        var price = task.QuestIds.Sum(id => SkipPrice(player, id));
        if (price > 0)
            player.Pay("daily_task_skip", new Cost(player.Library.Premium, -price));
        PayDay(player, task);
    }

    [Command("daily-task/submit-fail")]
    static void SubmitFail(Player player)
    {
        var task = Task(player);
        if (BeganAgainLately(player, task))
            return;
        Refusal.Unless(task.Failed, "The day has not failed.");
        BeginDay(player, task, 1);
        player.Saw(Clock);
    }

    // Time has done its work before the command; the client only needs to see the record, and has seen the end.
    [Command("daily-task/trigger")]
    static void Trigger(Player player)
    {
        Task(player);
        player.Saw(Clock);
    }

    /// <summary>
    /// The failed day's time ran out by itself within the last few seconds, before the client's trigger told it: what
    /// it asked of that day, buying it or giving it up, comes late. It is answered with the record of the day that
    /// began again, with nothing paid and the new day's chores as they are.
    /// </summary>
    static bool BeganAgainLately(Player player, DailyTask task) => !task.Failed && player.IsLate(Clock);

    [Section("daily_task")]
    static object? Section(Player player)
    {
        var task = player.State<DailyTask>();
        if (!task.Begun)
            return null;
        return new
        {
            day = task.Day,
            day_reward = task.RewardTaken ? [] : DayRules(player, task.Day)?.Rewards ?? [],
            fail_time_left = task.Failed ? player.TimeLeft(task.FailEnd) : null,
            failed = task.Failed ? 1 : 0,
            quest_ids = task.QuestIds,
            time_left = task.Failed || task.RewardTaken && player.IsOver(task.End) ? null : player.TimeLeft(task.End),
        };
    }

    static DailyTask Task(Player player)
    {
        var task = player.State<DailyTask>();
        Refusal.Unless(task.Begun, "There is no daily task yet.");
        player.Echo("daily_task");
        return task;
    }

    static DailyTaskRules.Day? DayRules(Player player, int day) =>
        Rules(player)?.Days is { } days && days.Length >= day ? days[day - 1] : null;

    static bool AllDone(Player player, DailyTask task) =>
        task.QuestIds.All(id => player.Quests.GetValueOrDefault(id) is not { State: QuestState.Active });

    /// <summary>The day's reward and its extra, each under its own reason; a day that is over gives way to the next.</summary>
    static void PayDay(Player player, DailyTask task)
    {
        var day = DayRules(player, task.Day);
        player.Gain("daily_task_day", day?.Rewards ?? []);
        player.Gain("daily_task_rewards", day?.ExtraRewards ?? []);
        task.RewardTaken = true;
        if (task.Failed || player.IsOver(task.End))
            BeginDay(player, task, task.Day % DayCount + 1);
        player.Saw(Clock);
    }

    /// <summary>What skipping a quest's first condition costs: nothing once it is done.</summary>
    static int SkipPrice(Player player, int questId)
    {
        if (player.Quests.GetValueOrDefault(questId) is not { State: QuestState.Active, Conditions: [var first, ..] })
            return 0;
        if (first.End is { } end)
            return player.IsOver(end) ? 0 : player.PriceToSkip(end - player.Now);
        var rate = (float)(player.TypeOf(first)?.PremiumSkipRate ?? 0);
        return (int)MathF.Ceiling(rate * (first.Capacity - first.Progress));
    }

    /// <summary>
    /// The old day's quests go, and the new day's are drawn from the pool, by a draw of their own: the chances of the
    /// rest of the answer stay as they would be without the daily task.
    /// </summary>
    static void BeginDay(Player player, DailyTask task, int day)
    {
        task.QuestIds.ForEach(id => player.Quests.Remove(id));
        var draw = new Random(unchecked((int)player.Now * 31 + player.Id * 7 + day));
        var pool = player
            .Library.Records<QuestRecord>()
            .All.Where(rule => rule.Type == QuestType && rule.Enabled && rule.Level <= player.User.Level)
            .Select(rule => rule.Id)
            .OrderBy(_ => draw.Next())
            .Take(Math.Max(1, Rules(player)?.QuestCount ?? 0))
            .ToList();
        pool.ForEach(player.StartQuest);
        task.Day = day;
        task.QuestIds = pool;
        task.End = player.Now + Math.Max(1, Rules(player)?.DayTime ?? 0);
        (task.RewardTaken, task.Failed, task.FailEnd) = (false, false, null);
    }
}
