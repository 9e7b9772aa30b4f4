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
            .Runs.Where(pair => player.Library.Find("seasons", pair.Key).Exists)
            .ToDictionary(
                pair => pair.Key,
                pair => Record(player, player.Library.Find("seasons", pair.Key), pair.Value)
            );

    /// <summary>
    /// The seeded players begin with the season points that their "server" record gives; a village whose record
    /// says that its seasons were seen begins them without their start window.
    /// </summary>
    [On]
    static void Found(Player player, VillageFounded founded)
    {
        player.State<SeasonBook>().SeenAll = founded.Village["server"].Flag("seasons_seen");
        if (founded.Village["server"].Int("season_points") is > 0 and var points)
            foreach (var rule in player.Library.All("seasons"))
                player.Gain("season_seed", new Cost(rule.Int("point_resource_id"), points));
    }

    static object Record(Player player, Entry rule, SeasonRun run)
    {
        var stages = Stages(player, rule);
        var next = run.StageIndex + 1 < stages.Count ? stages[run.StageIndex + 1].Start : (long?)null;
        var last = MaxLevel(player, rule).Int("level");
        return new
        {
            id = rule.Id,
            is_new = run.Shown ? 0 : 1,
            premium_pass = run.Premium ? 1 : 0,
            level = run.Level,
            time_left = run.Ended ? null : player.TimeLeft(rule.Int("end_time")),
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

    static bool IsRunning(Player player, Entry rule) =>
        player.Now >= rule.Int("start_time") && player.Now < rule.Int("end_time");

    static SeasonRun Run(Player player, int seasonId)
    {
        player.Library.Get("seasons", seasonId);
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

    static Entry Daily(Entry rule) => rule["daily_task_attributes"];

    static void Begin(Player player, Entry rule)
    {
        var run = player.State<SeasonBook>().Runs[rule.Id] = new()
        {
            Shown = player.State<SeasonBook>().SeenAll,
            ResetEnd = player.Now + Math.Max(1, Daily(rule).Int("reset_time")),
        };
        var slots = Math.Max(0, Daily(rule).Int("slot_count"));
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
    static void OpenStages(Player player, Entry rule, SeasonRun run)
    {
        var stages = Stages(player, rule);
        while (run.StageIndex + 1 < stages.Count && stages[run.StageIndex + 1].Start <= player.Now)
        {
            run.StageIndex++;
            foreach (var id in stages[run.StageIndex].Rule.Ints("global_task_ids"))
                if (!player.Quests.ContainsKey(id) && !player.State<Accomplishments>().Quests.Contains(id))
                    player.StartQuest(id);
        }
        run.StageIndex = Math.Max(0, run.StageIndex);
    }

    /// <summary>The stages in their order, each with its start: the season's, then each after the one before lasts.</summary>
    static List<(Entry Rule, long Start)> Stages(Player player, Entry rule)
    {
        var start = (long)rule.Int("start_time");
        var stages = new List<(Entry, long)>();
        foreach (var stage in rule.List("global_tasks").OrderBy(stage => stage.Int("sort_index")))
        {
            stages.Add((stage, start));
            start += stage.Int("time");
        }
        return stages;
    }

    /// <summary>The day's renewal: every slot's open task gives way to a fresh one, and resting slots wake.</summary>
    static void Renew(Player player, Entry rule, SeasonRun run)
    {
        foreach (var slot in run.Slots)
        {
            if (player.Quests.GetValueOrDefault(slot.QuestId) is { State: QuestState.Active })
                player.Quests.Remove(slot.QuestId);
            Refill(player, rule, run, slot);
        }
        run.ResetEnd = player.Now + Math.Max(1, Daily(rule).Int("reset_time"));
        player.Saw(new("season_daily_task", rule.Id));
    }

    /// <summary>A slot gets its next task: one of the season's daily tasks within the level that no slot holds.</summary>
    static void Refill(Player player, Entry rule, SeasonRun run, SeasonSlot slot)
    {
        var held = run.Slots.Select(other => other.QuestId).ToHashSet();
        var draw = new Random(unchecked((int)player.Now * 17 + player.Id * 5 + slot.Index));
        var next = player
            .Library.All("quests")
            .Where(quest =>
                quest.Type == DailyTask
                && quest.Int("season_id") == rule.Id
                && quest.Int("level") <= player.User.Level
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
        player.Saw(new("season_daily_task_slot", rule.Id, slot.Index));
    }

    /// <summary>The level follows the points held; it never falls, as the points are taken only at the end.</summary>
    static void Climb(Player player, Entry rule, SeasonRun run)
    {
        var level = LevelOf(player, rule, player.Amount(rule.Int("point_resource_id")));
        while (run.Level < level)
        {
            run.Level++;
            player.Raise(new SeasonLevelReached(rule.Id, run.Level));
        }
    }

    /// <summary>The highest level whose points the holding reaches; past the last listed one, one per endless width.</summary>
    static int LevelOf(Player player, Entry rule, int points)
    {
        var levels = Levels(player, rule.Id);
        var reached = levels.LastOrDefault(level => level.Int("points") <= points);
        var last = levels.LastOrDefault();
        if (!last.Exists || !reached.Exists)
            return 0;
        if (reached.Int("level") < last.Int("level"))
            return reached.Int("level");
        var width = Math.Max(1, rule["auto_generated_level"].Int("points"));
        return last.Int("level") + (points - last.Int("points")) / width;
    }

    /// <summary>The points that the next level needs beyond those held.</summary>
    static void CreditToNextLevel(Player player, Entry rule, SeasonRun run, string reason)
    {
        var points = rule.Int("point_resource_id");
        var held = player.Amount(points);
        var last = MaxLevel(player, rule);
        var next = run.Level + 1;
        var threshold =
            next <= last.Int("level")
                ? LevelRule(player, rule.Id, next).Int("points")
                : last.Int("points")
                    + (next - last.Int("level")) * Math.Max(1, rule["auto_generated_level"].Int("points"));
        if (threshold > held)
            player.Gain(reason, new Cost(points, threshold - held));
        Climb(player, rule, run);
    }

    static List<Entry> Levels(Player player, int seasonId) =>
        [
            .. player
                .Library.All("season_levels")
                .Where(level => level.Int("season_id") == seasonId)
                .OrderBy(level => level.Int("level")),
        ];

    static Entry MaxLevel(Player player, Entry rule) => Levels(player, rule.Id).LastOrDefault();

    static Entry LevelRule(Player player, int seasonId, int level) =>
        Levels(player, seasonId).FirstOrDefault(entry => entry.Int("level") == level) is { Exists: true } found
            ? found
            : throw new Refusal("The season has no such level.");

    static LevelClaims Reached(SeasonRun run, int level)
    {
        Refusal.Unless(level >= 1 && level <= run.Level, "That level has not been reached.");
        run.Claims.TryAdd(level, new());
        return run.Claims[level];
    }

    static LevelClaims Claimed(SeasonRun run, int level) => run.Claims.GetValueOrDefault(level) ?? new();

    static bool IsTask(Entry quest) => quest.Type is GlobalTask or DailyTask;

    static bool IsSeasonQuest(Player player, int id) =>
        player.Library.Find("quests", id) is { Exists: true } quest && IsTask(quest);

    /// <summary>A task's rewards, its season points multiplied by the running task points perks of its kind.</summary>
    static IEnumerable<Cost> TaskRewards(Player player, Entry rule, Entry task)
    {
        var kind = task.Type == DailyTask ? "daily" : "global";
        var points = rule.Int("point_resource_id");
        var perks = player
            .ModifiersOf("season_task_points")
            .Where(modifier =>
                modifier["attributes"].Int("resource_id") == points
                && modifier["attributes"]["task_types"].Exists
                && modifier["attributes"].Texts("task_types") is var kinds
                && (kinds.Length == 0 || kinds.Contains(kind))
            )
            .Select(modifier =>
                (
                    include: modifier.Text("effect_mode") == "include",
                    factor: 1 + modifier["attributes"].Real("bonus_percentage") / 100
                )
            )
            .ToList();
        var multiplier =
            perks.Count == 0
                ? 1
                : Math.Max(
                    perks.Where(perk => perk.include).Sum(perk => perk.factor),
                    perks.Where(perk => !perk.include).Select(perk => perk.factor).DefaultIfEmpty().Max()
                );
        return task.Costs("rewards")
            .Select(cost =>
                cost.ResourceId == points ? cost with { Delta = (int)Math.Floor(cost.Delta * multiplier) } : cost
            );
    }
}
