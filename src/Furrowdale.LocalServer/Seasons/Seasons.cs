namespace Furrowdale.LocalServer;

/// <summary>
/// Seasons of the pass. A season begins for the player by itself once it runs and their level reaches its
/// "min_level"; its levels follow the player's holding of its point resource, which season tasks pay. The pass, the
/// claims, the skip, the daily task slots and the stages of global tasks are kept in the player's run. When the season
/// is over its points are taken back in exchange for its "server: exchange", the rewards left unclaimed go to the
/// inbox, and after the rating's delay the award of the player's place follows.
/// </summary>
public static partial class Seasons
{
    extension(Player player)
    {
        /// <summary>Whether what the season binds to it is usable: it has begun for the player and runs.</summary>
        public bool SeasonIsOn(int seasonId) =>
            player.State<SeasonBook>().Runs.GetValueOrDefault(seasonId) is { Ended: false }
            && Table(player).Find(seasonId) is { } rule
            && IsRunning(player, rule);
    }

    [Command("season/start")]
    static void Start(Player player, int seasonId)
    {
        var rule = Table(player).Get(seasonId);
        player.Echo("seasons", seasonId);
        // Begun already, by the login or the level that reached it: done.
        if (player.State<SeasonBook>().Runs.ContainsKey(seasonId))
            return;
        Refusal.Unless(IsRunning(player, rule), "The season does not run.");
        player.RequireLevel(rule.MinLevel);
        Begin(player, rule);
    }

    [Command("season/take")]
    static void Take(Player player, int seasonId) => Run(player, seasonId).Shown = true;

    [Command("season/trigger")]
    static void Trigger(Player player, int seasonId)
    {
        var run = Run(player, seasonId);
        var rule = Table(player).Get(seasonId);
        if (!run.Ended && player.Now >= rule.EndTime)
            End(player, rule, run);
    }

    [Command("season/trigger-delay-rating-timer")]
    static void TriggerRating(Player player, int seasonId)
    {
        var run = Run(player, seasonId);
        if (run is { Ended: true, Settled: false } && player.IsOver(run.RatingEnd))
            Settle(player, Table(player).Get(seasonId), run);
    }

    // The day's renewal has been done before the command, as time passed; the client only needs the record, and has
    // seen the end.
    [Command("season/trigger-reset-timer")]
    static void TriggerReset(Player player, int seasonId)
    {
        Run(player, seasonId).Slots.ForEach(slot => player.Saw(SlotTimer(seasonId, slot.Index)));
        player.Saw(ResetTimer(seasonId));
    }

    /// <summary>The client's countdown to the day's renewal of the season's tasks.</summary>
    static Countdown ResetTimer(int seasonId) => new("season_daily_task", seasonId);

    /// <summary>The client's countdown of a task slot's rest.</summary>
    static Countdown SlotTimer(int seasonId, int slotIndex) => new("season_daily_task_slot", seasonId, slotIndex);

    [Command("season/trigger-global-task-stage")]
    static void TriggerStage(Player player, int seasonId) => Run(player, seasonId);

    [Command("season/trigger-daily-task-slot")]
    static void TriggerSlot(Player player, int seasonId, int slotIndex)
    {
        Run(player, seasonId);
        player.Saw(SlotTimer(seasonId, slotIndex));
    }

    [Command("season/skip-daily-task-slot-timer")]
    static void SkipSlot(Player player, int seasonId, int slotIndex)
    {
        var run = RunningRun(player, seasonId);
        var slot = run.Slots.Find(slot => slot.Index == slotIndex) ?? throw new Refusal("There is no such slot.");
        var rule = Table(player).Get(seasonId);
        // Sent as the season ran out, whose trigger ends the run and the slot's next task with it: done, for nothing.
        if (player.IsLate(SlotTimer(seasonId, slotIndex)) || player.JustOver(rule.EndTime))
            return;
        Refusal.Unless(IsRunning(player, rule), "The season is over.");
        Refusal.Unless(player.TimeLeft(slot.RestEnd) is not null, "The slot is not resting.");
        player.PayToSkip("season_daily_task_slot_skip", slot.RestEnd);
        Refill(player, rule, run, slot);
    }

    [Command("season/take-quests")]
    static void TakeQuests(Player player, int[] questIds)
    {
        foreach (var id in questIds)
            if (!player.EndedLately(id) && IsSeasonQuest(player, id))
                player.Quest(id).IsNew = false;
    }

    [Command("season/take-tasks-rewards")]
    static void TakeTasksRewards(Player player, int seasonId, int[] questIds)
    {
        var run = RunningRun(player, seasonId);
        var rule = Table(player).Get(seasonId);
        foreach (var id in questIds.Distinct())
        {
            var task = player.Library.Records<QuestRecord>().Get(id);
            Refusal.Unless(task.SeasonId == seasonId && IsTask(task), "That is not a task of the season.");
            var quest = player.Quest(id);
            Refusal.Unless(quest.State == QuestState.Completed, "That task has no reward waiting.");
            (quest.State, quest.IsNew) = (QuestState.Archived, false);
            player.State<Accomplishments>().Quests.Add(id);
            player.Gain("season_task_rewards", TaskRewards(player, rule, task));
            player.Raise(new QuestClaimed(id));
            if (run.Slots.Find(slot => slot.QuestId == id) is { } slot)
                (slot.QuestId, slot.RestEnd) = (0, player.Now + Math.Max(1, rule.DailyTaskAttributes.SlotCooldown));
        }
        Climb(player, rule, run);
    }

    [Command("season/take-level-up-reward")]
    static void TakeLevelReward(Player player, int seasonId, int level)
    {
        var (rule, run) = (Table(player).Get(seasonId), RunningRun(player, seasonId));
        var claims = Reached(run, level);
        if (level > LastLevel(player, rule))
        {
            Refusal.Unless(!claims.Basic && !claims.Premium, "That level's present has been taken.");
            Refusal.Unless(!run.Premium, "With the pass, the level's present is the premium one.");
            player.Gain("season_level_reward", rule.Server.EndlessRewards);
            claims.Basic = true;
            return;
        }
        var rewards = LevelRule(player, seasonId, level).Rewards;
        Refusal.Unless(rewards.Length > 0 && !claims.Basic, "That level has no reward waiting.");
        player.Gain("season_level_reward", rewards);
        claims.Basic = true;
    }

    [Command("season/take-level-up-premium-reward")]
    static void TakePremiumReward(Player player, int seasonId, int level)
    {
        var (rule, run) = (Table(player).Get(seasonId), RunningRun(player, seasonId));
        var claims = Reached(run, level);
        Refusal.Unless(run.Premium, "The premium rewards need the pass.");
        if (level > LastLevel(player, rule))
        {
            Refusal.Unless(!claims.Basic && !claims.Premium, "That level's present has been taken.");
            player.Gain("season_level_premium_reward", rule.Server.EndlessPremiumRewards);
            claims.Premium = true;
            return;
        }
        var rewards = LevelRule(player, seasonId, level).PremiumRewards;
        Refusal.Unless(rewards.Length > 0 && !claims.Premium, "That level has no premium reward waiting.");
        player.Gain("season_level_premium_reward", rewards);
        claims.Premium = true;
    }

    [Command("season/skip-level")]
    static void SkipLevel(Player player, int seasonId)
    {
        var (rule, run) = (Table(player).Get(seasonId), RunningRun(player, seasonId));
        var skip = rule.SkipConfig ?? throw new Refusal("The season's levels cannot be bought.");
        Refusal.Unless(run.Level >= skip.Level, "Levels cannot be bought so early.");
        Refusal.Unless(run.SkipCount < skip.Count, "No more levels can be bought this season.");
        Refusal.Unless(run.Level < LastLevel(player, rule), "The last level cannot be bought past.");
        player.Pay("season_skip_level", skip.Costs);
        run.SkipCount++;
        CreditToNextLevel(player, rule, run, "season_skip_level");
    }

    [Command("developer/season-level-skip")]
    static void DeveloperSkipLevel(Player player, int seasonId)
    {
        player.RequireDeveloper();
        var (rule, run) = (Table(player).Get(seasonId), RunningRun(player, seasonId));
        CreditToNextLevel(player, rule, run, "developer");
    }

    [Command("developer/season-reset-timer-skip")]
    static void DeveloperSkipReset(Player player, int seasonId)
    {
        player.RequireDeveloper();
        var (rule, run) = (Table(player).Get(seasonId), RunningRun(player, seasonId));
        Renew(player, rule, run);
        player.Saw(ResetTimer(seasonId));
    }

    [Command("developer/season-stop")]
    static void DeveloperStop(Player player, int seasonId)
    {
        player.RequireDeveloper();
        var (rule, run) = (Table(player).Get(seasonId), RunningRun(player, seasonId));
        End(player, rule, run);
    }

    [Command("developer/quest-skip")]
    static void DeveloperSkipQuest(Player player, int questId)
    {
        player.RequireDeveloper();
        var quest = player.Quest(questId);
        Refusal.Unless(quest.State == QuestState.Active, "The quest is not open.");
        quest.Conditions.ForEach(condition => condition.Complete());
    }

    /// <summary>The season's pass, bought from the shop: its rewards are open from now on.</summary>
    public static void ActivatePass(Player player, int seasonId)
    {
        var run = RunningRun(player, seasonId);
        Refusal.Unless(!run.Premium, "The pass is already yours.");
        run.Premium = true;
    }

    /// <summary>A running season begins by itself for a player of its level, at the login or the level that reaches it.</summary>
    [On]
    static void BeginDue(Player player, GameEvent happened)
    {
        if (happened is not (LoggedIn or LevelReached))
            return;
        foreach (var rule in Table(player).All)
            if (
                !player.State<SeasonBook>().Runs.ContainsKey(rule.Id)
                && IsRunning(player, rule)
                && player.User.Level >= rule.MinLevel
            )
                Begin(player, rule);
    }

    [On]
    static void Advance(Player player, TimePassed passed)
    {
        foreach (var (id, run) in player.State<SeasonBook>().Runs)
        {
            if (Table(player).Find(id) is not { } rule)
                continue;
            if (!run.Ended && player.Now >= rule.EndTime)
            {
                // Over while the game was closed: the login tells of it. Otherwise the client's trigger does.
                if (passed.AtLogin)
                    End(player, rule, run);
                continue;
            }
            if (run.Ended)
            {
                if (passed.AtLogin && !run.Settled && player.IsOver(run.RatingEnd))
                    Settle(player, rule, run);
                continue;
            }
            OpenStages(player, rule, run);
            if (player.RunsOut(ResetTimer(id), run.ResetEnd))
                Renew(player, rule, run);
            foreach (var slot in run.Slots)
                if (player.RunsOut(SlotTimer(id, slot.Index), slot.RestEnd))
                    Refill(player, rule, run, slot);
            Climb(player, rule, run);
        }
    }

    [On]
    static void Count(Player player, ResourceGained gained)
    {
        foreach (var (id, run) in player.State<SeasonBook>().Runs)
            if (!run.Ended && Table(player).Find(id) is { } rule)
                if (rule.PointResourceId == gained.ResourceId)
                    Climb(player, rule, run);
    }
}
