namespace Furrowdale.LocalServer;

// What the season's commands and time do to a run, and the record that the client is sent of it.
public static partial class Seasons
{
    const string GlobalTask = "season_global_task";
    const string DailyTask = "season_daily_task";

    [Section("seasons")]
    static object Section(Player player) =>
        player
            .State<SeasonBook>()
            .Runs.Where(pair => Table(player).Find(pair.Key) is not null)
            .ToDictionary(pair => pair.Key, pair => Record(player, Table(player).Get(pair.Key), pair.Value));

    /// <summary>
    /// The seeded players begin with the season points that their "server" record gives; a village whose record
    /// says that its seasons were seen begins them without their start window.
    /// </summary>
    [On]
    static void Found(Player player, VillageFounded founded)
    {
        player.State<SeasonBook>().SeenAll = founded.Seed.Server.SeasonsSeen;
        if (founded.Seed.Server.SeasonPoints is > 0 and var points)
            foreach (var rule in Table(player).All)
                player.Gain("season_seed", new Cost(rule.PointResourceId, points));
    }

    static object Record(Player player, SeasonRecord rule, SeasonRun run)
    {
        var stages = Stages(player, rule);
        var next = run.StageIndex + 1 < stages.Count ? stages[run.StageIndex + 1].Start : (long?)null;
        var last = LastLevel(player, rule);
        return new
        {
            id = rule.Id,
            is_new = run.Shown ? 0 : 1,
            premium_pass = run.Premium ? 1 : 0,
            level = run.Level,
            time_left = run.Ended ? null : player.TimeLeft(rule.EndTime),
            reset_time_left = run.Ended ? null : player.TimeLeft(run.ResetEnd),
            rating_delay_time_left = run is { Ended: true, Settled: false }
                ? player.TimeLeft(run.RatingEnd) ?? 0
                : (int?)null,
            skip_count = run.SkipCount,
            ranking = run.Ranking,
            achieved_levels = Enumerable
                .Range(1, run.Level)
                .Select(level => new
                {
                    level,
                    auto_generated = level > last ? 1 : 0,
                    taken_reward = Claimed(run, level).Basic ? 1 : 0,
                    taken_premium_reward = Claimed(run, level).Premium ? 1 : 0,
                })
                .ToList(),
            daily_task_slots = run.Ended
                ? null
                : run
                    .Slots.Select(slot => new
                    {
                        slot.Index,
                        slot.QuestId,
                        time_left = player.TimeLeft(slot.RestEnd),
                    })
                    .ToList(),
            global_task_stage = new
            {
                stage_index = run.StageIndex,
                time_left = run.Ended ? null : player.TimeLeft(next),
            },
        };
    }

    static bool IsRunning(Player player, SeasonRecord rule) =>
        player.Now >= rule.StartTime && player.Now < rule.EndTime;

    static ContentRecords<SeasonRecord> Table(Player player) => player.Library.Records<SeasonRecord>();

    static SeasonRun Run(Player player, int seasonId)
    {
        Table(player).Get(seasonId);
        player.Echo("seasons", seasonId);
        return player.State<SeasonBook>().Runs.GetValueOrDefault(seasonId)
            ?? throw new Refusal("The season has not begun for the player.");
    }

    static SeasonRun RunningRun(Player player, int seasonId)
    {
        var run = Run(player, seasonId);
        Refusal.Unless(!run.Ended, "The season is over.");
        return run;
    }

    static void Begin(Player player, SeasonRecord rule)
    {
        var run = player.State<SeasonBook>().Runs[rule.Id] = new()
        {
            Shown = player.State<SeasonBook>().SeenAll,
            ResetEnd = player.Now + Math.Max(1, rule.DailyTaskAttributes.ResetTime),
        };
        var slots = Math.Max(0, rule.DailyTaskAttributes.SlotCount);
        for (var index = 0; index < slots; index++)
            run.Slots.Add(new() { Index = index });
        run.Slots.ForEach(slot => Refill(player, rule, run, slot));
        run.StageIndex = -1;
        OpenStages(player, rule, run);
        Climb(player, rule, run);
        player.Echo("seasons", rule.Id);
        player.Raise(new SeasonStarted(rule.Id));
    }

    /// <summary>The stages whose start has come open, each handing out its tasks.</summary>
    static void OpenStages(Player player, SeasonRecord rule, SeasonRun run)
    {
        var stages = Stages(player, rule);
        while (run.StageIndex + 1 < stages.Count && stages[run.StageIndex + 1].Start <= player.Now)
        {
            run.StageIndex++;
            foreach (var id in stages[run.StageIndex].Rule.GlobalTaskIds)
                if (!player.Quests.ContainsKey(id) && !player.State<Accomplishments>().Quests.Contains(id))
                    player.StartQuest(id);
        }
        run.StageIndex = Math.Max(0, run.StageIndex);
    }

    /// <summary>The stages in their order, each with its start: the season's, then each after the one before lasts.</summary>
    static List<(SeasonRecord.Stage Rule, long Start)> Stages(Player player, SeasonRecord rule)
    {
        var start = (long)rule.StartTime;
        var stages = new List<(SeasonRecord.Stage, long)>();
        foreach (var stage in rule.GlobalTasks.OrderBy(stage => stage.SortIndex))
        {
            stages.Add((stage, start));
            start += stage.Time;
        }
        return stages;
    }

    /// <summary>
    /// The day's renewal: every slot's open task gives way to a fresh one, and resting slots wake. A task done and not
    /// yet rewarded keeps its slot until its reward is taken. What the client sends for a task that went, or for a
    /// slot's rest, in the day's last second comes late.
    /// </summary>
    static void Renew(Player player, SeasonRecord rule, SeasonRun run)
    {
        var day = ResetTimer(rule.Id);
        foreach (var slot in run.Slots)
        {
            if (WaitsForReward(player, slot.QuestId))
                continue;
            if (player.Quests.GetValueOrDefault(slot.QuestId) is { State: QuestState.Active })
            {
                player.Quests.Remove(slot.QuestId);
                player.TakesAway(day, slot.QuestId);
            }
            if (slot.RestEnd is not null)
                player.EndsWith(SlotTimer(rule.Id, slot.Index), day);
            Refill(player, rule, run, slot);
        }
        run.ResetEnd = player.Now + Math.Max(1, rule.DailyTaskAttributes.ResetTime);
    }

    /// <summary>
    /// A slot gets its next task: one of the season's daily tasks within the level that no slot holds and that does
    /// not wait for its reward, which beginning it again would take.
    /// </summary>
    static void Refill(Player player, SeasonRecord rule, SeasonRun run, SeasonSlot slot)
    {
        var held = run.Slots.Select(other => other.QuestId).ToHashSet();
        held.UnionWith(player.Quests.Keys.Where(id => WaitsForReward(player, id)));
        var draw = new Random(unchecked((int)player.Now * 17 + player.Id * 5 + slot.Index));
        var next = player
            .Library.Records<QuestRecord>()
            .All.Where(quest =>
                quest.Type == DailyTask
                && quest.SeasonId == rule.Id
                && quest.Level <= player.User.Level
                && !held.Contains(quest.Id)
            )
            .Select(quest => quest.Id)
            .OrderBy(_ => draw.Next())
            .FirstOrDefault();
        (slot.QuestId, slot.RestEnd) = (next, null);
        if (next != 0)
        {
            player.Quests.Remove(next);
            player.StartQuest(next);
        }
    }

    static bool WaitsForReward(Player player, int questId) =>
        player.Quests.GetValueOrDefault(questId) is { State: QuestState.Completed };

    /// <summary>The level follows the points held; it never falls, as the points are taken only at the end.</summary>
    static void Climb(Player player, SeasonRecord rule, SeasonRun run)
    {
        var level = LevelOf(player, rule, player.Amount(rule.PointResourceId));
        while (run.Level < level)
        {
            run.Level++;
            player.Raise(new SeasonLevelReached(rule.Id, run.Level));
        }
    }

    /// <summary>The highest level whose points the holding reaches; past the last listed one, one per endless width.</summary>
    static int LevelOf(Player player, SeasonRecord rule, int points)
    {
        var levels = Levels(player, rule.Id);
        var reached = levels.LastOrDefault(level => level.Points <= points);
        if (levels.LastOrDefault() is not { } last || reached is null)
            return 0;
        if (reached.Level < last.Level)
            return reached.Level;
        var width = Math.Max(1, rule.AutoGeneratedLevel.Points);
        return last.Level + (points - last.Points) / width;
    }

    /// <summary>The points that the next level needs beyond those held.</summary>
    static void CreditToNextLevel(Player player, SeasonRecord rule, SeasonRun run, string reason)
    {
        var points = rule.PointResourceId;
        var held = player.Amount(points);
        var (lastLevel, lastPoints) = MaxLevel(player, rule) is { } last ? (last.Level, last.Points) : (0, 0);
        var next = run.Level + 1;
        var threshold =
            next <= lastLevel
                ? LevelRule(player, rule.Id, next).Points
                : lastPoints + (next - lastLevel) * Math.Max(1, rule.AutoGeneratedLevel.Points);
        if (threshold > held)
            player.Gain(reason, new Cost(points, threshold - held));
        Climb(player, rule, run);
    }

    static List<SeasonLevelRecord> Levels(Player player, int seasonId) =>
        [
            .. player
                .Library.Records<SeasonLevelRecord>()
                .All.Where(level => level.SeasonId == seasonId)
                .OrderBy(level => level.Level),
        ];

    static SeasonLevelRecord? MaxLevel(Player player, SeasonRecord rule) => Levels(player, rule.Id).LastOrDefault();

    /// <summary>The last listed level; 0 for a season that lists none.</summary>
    static int LastLevel(Player player, SeasonRecord rule) => MaxLevel(player, rule)?.Level ?? 0;

    static SeasonLevelRecord LevelRule(Player player, int seasonId, int level) =>
        Levels(player, seasonId).FirstOrDefault(entry => entry.Level == level)
        ?? throw new Refusal("The season has no such level.");

    static LevelClaims Reached(SeasonRun run, int level)
    {
        Refusal.Unless(level >= 1 && level <= run.Level, "That level has not been reached.");
        run.Claims.TryAdd(level, new());
        return run.Claims[level];
    }

    static LevelClaims Claimed(SeasonRun run, int level) => run.Claims.GetValueOrDefault(level) ?? new();

    static bool IsTask(QuestRecord quest) => quest.Type is GlobalTask or DailyTask;

    static bool IsSeasonQuest(Player player, int id) =>
        player.Library.Records<QuestRecord>().Find(id) is { } quest && IsTask(quest);

    /// <summary>A task's rewards, its season points multiplied by the running task points perks of its kind.</summary>
    static IEnumerable<Cost> TaskRewards(Player player, SeasonRecord rule, QuestRecord task)
    {
        var kind = task.Type == DailyTask ? "daily" : "global";
        var points = rule.PointResourceId;
        var perks = player
            .ModifiersOf("season_task_points")
            .Where(modifier =>
                modifier.Attributes.ResourceId == points
                && modifier.Attributes.TaskTypes is { } kinds
                && (kinds.Length == 0 || kinds.Contains(kind))
            )
            .Select(modifier => (include: modifier.Adds, factor: 1 + modifier.Attributes.BonusPercentage / 100))
            .ToList();
        var multiplier =
            perks.Count == 0
                ? 1
                : Math.Max(
                    perks.Where(perk => perk.include).Sum(perk => perk.factor),
                    perks.Where(perk => !perk.include).Select(perk => perk.factor).DefaultIfEmpty().Max()
                );
        return task.Rewards.Select(cost =>
            cost.ResourceId == points ? cost with { Delta = (int)Math.Floor(cost.Delta * multiplier) } : cost
        );
    }
}
