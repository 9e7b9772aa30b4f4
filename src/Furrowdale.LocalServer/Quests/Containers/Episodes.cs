namespace Furrowdale.LocalServer;

/// <summary>
/// Episodes: stories on locations of their own, bought for a start price and played against a clock (or without one),
/// completed by their final quest. A run that runs out while active fails, and may be prolonged for the time of one of
/// its plans; a completed one finishes when its access is over, and a finished one with a generator hands out a
/// reward now and then.
/// </summary>
public static class Episodes
{
    public const string Inactive = "inactive";
    public const string Active = "active";
    public const string Completed = "completed";
    public const string Finished = "finished";
    public const string Failed = "failed";

    const string ShowEpisode = "show_episode";

    /// <summary>Below this many seconds of a timed run the way to the episode's location is closed.</summary>
    const int ChangeLocationMinTime = 600;

    extension(Player player)
    {
        public EpisodeRun EpisodeRun(int id) => player.State<EpisodeBook>().Runs.GetValueOrDefault(id) ?? new();

        /// <summary>What the episode binds to it is usable: it runs, or has been completed.</summary>
        public bool EpisodeIsOn(int episodeId) => player.EpisodeRun(episodeId).Status is Active or Completed;

        /// <summary>
        /// The run or the access ran out by itself within the last few seconds, and the client has not said that it
        /// saw it end: what it sends for the episode's things, which it still offered, comes late.
        /// </summary>
        public bool EpisodeEndedLately(int episodeId) => player.IsLate(Timer(episodeId));

        /// <summary>Whether the player may go to a location of the episode now, as the client decides it too.</summary>
        public bool MayEnterEpisode(int episodeId)
        {
            var run = player.EpisodeRun(episodeId);
            if (run.Status is not (Active or Completed))
                return false;
            var rule = player.Library.Records<EpisodeRecord>().Find(episodeId);
            if ((rule?.IsEndless ?? true) && (run.Status != Completed || rule?.PermanentAccess == true))
                return true;
            return player.TimeLeft(run.End) >= ChangeLocationMinTime;
        }

        EpisodeRun Run(int id)
        {
            player.Library.Records<EpisodeRecord>().Get(id);
            player.Echo("episodes", id);
            var runs = player.State<EpisodeBook>().Runs;
            runs.TryAdd(id, new());
            return runs[id];
        }
    }

    [Command("episode/start")]
    static void Start(Player player, int episodeId)
    {
        var rule = player.Library.Records<EpisodeRecord>().Get(episodeId);
        var run = player.Run(episodeId);
        Refusal.Unless(run.Status == Inactive, "The episode has begun already.");
        Refusal.Unless(rule.Enabled, "That episode is not offered.");
        Refusal.Unless(!(rule.StartDate > 0 && player.Now < rule.StartDate), "It has not begun yet.");
        Refusal.Unless(!(rule.EndDate > 0 && player.Now > rule.EndDate), "It can no longer be begun.");
        player.RequireLevel(rule.Level);
        if (rule.ParentId is not 0 and var parentId)
        {
            var parent = player.EpisodeRun(parentId).Status;
            Refusal.Unless(parent == rule.ParentStatus || parent == Finished, "The episode before it comes first.");
        }
        Refusal.Unless(rule.RequiredQuestIds.All(id => IsDone(player, id)), "A quest comes first.");
        player.Pay("episode_start", rule.StartCosts);
        (run.Status, run.End) = (Active, RunEnd(player, rule));
        if (player.Library.Records<AreaRecord>().Find(rule.AreaId) is not null && !player.HasArea(rule.AreaId))
            player.UnlockArea(rule.AreaId);
        player.Raise(new EpisodeStarted(episodeId));
    }

    [Command("episode/complete")]
    static void Complete(Player player, int episodeId)
    {
        var rule = player.Library.Records<EpisodeRecord>().Get(episodeId);
        var run = player.Run(episodeId);
        Refusal.Unless(run.Status == Active, "The episode is not running.");
        Refusal.Unless(IsDone(player, rule.CompleteQuestId), "Its final quest is not done yet.");
        run.Status = Completed;
        // A timed run keeps its time as access; an endless one has its own time after completion, if any.
        if (rule.IsEndless)
            run.End = rule.AfterCompleteTime is > 0 and var after ? player.Now + after : null;
    }

    [Command("episode/prolong")]
    static void Prolong(Player player, int episodeId, int prolongTime)
    {
        var rule = player.Library.Records<EpisodeRecord>().Get(episodeId);
        var run = player.Run(episodeId);
        Refusal.Unless(run.Status == Failed, "Only a failed episode can be prolonged.");
        var plan = rule.Prolong.FirstOrDefault(plan => plan.Time == prolongTime);
        Refusal.Unless(plan is not null && prolongTime > 0, "The episode offers no such prolongation.");
        player.Pay("episode_prolong", plan!.Costs);
        (run.Status, run.End, run.ProgressOnFail) = (Active, player.Now + prolongTime, 0);
        run.Prolonged++;
    }

    [Command("episode/generator-use")]
    static void UseGenerator(Player player, int episodeId)
    {
        var rule = player.Library.Records<EpisodeRecord>().Get(episodeId);
        var run = player.Run(episodeId);
        Refusal.Unless(run is { Status: Finished, RewardWaiting: true }, "There is no reward waiting.");
        player.Gain(
            "episode_generator",
            [.. rule.Server.GeneratorRewards, .. player.Roll(rule.Server.GeneratorRandoms)]
        );
        run.RewardWaiting = false;
        run.End = player.Now + Math.Max(1, rule.Generator?.CycleTime ?? 0);
    }

    /// <summary>The map has been looked at: every quest that asked for it is satisfied.</summary>
    [Counts(ShowEpisode)]
    [Command("episode/show")]
    static void Show(Player player)
    {
        var open = player.OpenConditions.Select(condition => (condition.Id, player.TypeOf(condition)?.Type)).ToList();
        foreach (var (id, type) in open)
            if (type == ShowEpisode)
                player.OpenCondition(id, ShowEpisode).Complete();
    }

    [Trigger("episode")]
    static void Trigger(Player player, int id)
    {
        player.Run(id);
        player.Saw(Timer(id));
    }

    /// <summary>The client's countdown of a run, of the access after it, or of the generator's next reward.</summary>
    static Countdown Timer(int episodeId) => new("episode", episodeId);

    [On]
    static void Advance(Player player, TimePassed _)
    {
        foreach (var (id, run) in player.State<EpisodeBook>().Runs)
        {
            // Only the end of a run or of its access takes the episode's things away.
            if (run.Status is Active or Completed ? !player.RunsOut(Timer(id), run.End) : !player.IsOver(run.End))
                continue;
            var rule = player.Library.Records<EpisodeRecord>().Find(id);
            switch (run.Status)
            {
                case Active:
                    (run.Status, run.End, run.ProgressOnFail) = (Failed, null, ProgressOf(player, rule));
                    break;
                case Completed:
                    // The generator counts from the end of the access to its first reward.
                    run.Status = Finished;
                    run.End = rule?.Generator is { } generator ? run.End + Math.Max(1, generator.CycleTime) : null;
                    break;
                case Finished when rule?.Generator is not null:
                    (run.End, run.RewardWaiting) = (null, true);
                    break;
                default:
                    run.End = null;
                    break;
            }
        }
    }

    [On]
    static void Found(Player player, VillageFounded founded)
    {
        foreach (var seed in founded.Seed.Episodes)
        {
            var id = seed.EpisodeId;
            var rule = player.Library.Records<EpisodeRecord>().Get(id);
            var run = player.State<EpisodeBook>().Runs[id] = new()
            {
                Status = seed.Status ?? Active,
                End = seed.TimeLeft is > 0 and var left ? player.Now + left : null,
                RewardWaiting = seed.RewardWaiting,
                ProgressOnFail = seed.ProgressOnFail,
            };
            if (run.Status is Active or Completed && !player.HasArea(rule.AreaId))
                player.UnlockArea(rule.AreaId);
            // A story begun as completed or finished was played to its end: its quests were done and claimed.
            if (run.Status is Completed or Finished)
                foreach (var quest in rule.ProgressQuestIds.Append(rule.CompleteQuestId))
                    if (quest != 0)
                        Claimed(player, quest);
        }
    }

    static void Claimed(Player player, int questId)
    {
        player.StartQuest(questId);
        var quest = player.Quests[questId];
        quest.Conditions.ForEach(condition => condition.Complete());
        quest.State = QuestState.Archived;
        player.State<Accomplishments>().Quests.Add(questId);
    }

    [Section("episodes")]
    static object Section(Player player) =>
        player
            .Library.Records<EpisodeRecord>()
            .All.Where(rule => rule.Enabled)
            .ToDictionary(rule => rule.Id, rule => Record(player, rule.Id, player.EpisodeRun(rule.Id)));

    static object Record(Player player, int id, EpisodeRun run) =>
        new
        {
            id,
            status = run.Status,
            // A finished episode counts to its next reward, and shows none while one waits.
            time_left = run.RewardWaiting ? null : player.TimeLeft(run.End),
            prolonged = run.Prolonged,
            generator_rewards = run is { Status: Finished, RewardWaiting: true } ? new { ready = 1 } : null,
            progress_on_fail = run.ProgressOnFail,
        };

    /// <summary>The run's "time" from now, never past its "end_time"; none for an endless episode.</summary>
    static long? RunEnd(Player player, EpisodeRecord rule)
    {
        if (rule.IsEndless)
            return null;
        long? end = rule.Time is > 0 and var time ? player.Now + time : null;
        return rule.EndTime is > 0 and var last ? Math.Min(end ?? last, last) : end;
    }

    static bool IsDone(Player player, int questId) =>
        questId != 0
        && (
            player.State<Accomplishments>().Quests.Contains(questId)
            || player.Quests.GetValueOrDefault(questId) is { State: not QuestState.Active }
        );

    static int ProgressOf(Player player, EpisodeRecord? rule)
    {
        var ids = rule?.ProgressQuestIds ?? [];
        if (ids.Length == 0)
            return 0;
        var done = ids.Count(id => player.Quests.GetValueOrDefault(id) is { State: not QuestState.Active });
        return done == ids.Length ? 100 : (int)MathF.Floor((float)done / ids.Length * 100f);
    }

    [Holds("episode_status_check")]
    static long? StatusHeld(Player player, Condition condition, QuestConditionRecord rule) =>
        condition.Whole(player.EpisodeRun(rule.Attributes.EpisodeId).Status == rule.Attributes.Status);
}
