namespace Furrowdale.LocalServer;

public static class QuestState
{
    public const string Active = "active";
    public const string Completed = "completed";
    public const string Archived = "archived";
}

/// <summary>A quest that the player has been given.</summary>
public sealed class Quest
{
    public required int Id { get; init; }
    public string State { get; set; } = QuestState.Active;
    public bool IsNew { get; set; } = true;
    public List<string> ViewedDialogs { get; init; } = [];
    public List<Condition> Conditions { get; init; } = [];

    /// <summary>Left open when the cycle of its quest set ran out: it counts nothing more.</summary>
    public bool Frozen { get; set; }
}

/// <summary>The progress on one condition of a quest. Once done, it stays done.</summary>
public sealed class Condition
{
    public required int Id { get; init; }
    public required int Capacity { get; init; }
    public int Progress { get; set; }

    /// <summary>When a wait is over.</summary>
    public long? End { get; init; }

    internal bool IsDone => Progress >= Capacity;

    public void Advance(int count) => Progress = (int)Math.Min((long)Progress + count, Capacity);

    public void Complete() => Progress = Capacity;

    /// <summary>What a holding counts of a condition that is met or not: all of it, or nothing.</summary>
    internal int Whole(bool isMet) => isMet ? Capacity : 0;
}

public sealed class QuestLog
{
    public Dictionary<int, Quest> All { get; init; } = [];

    /// <summary>The first quests of the chains that the start village opens.</summary>
    public HashSet<int> Roots { get; init; } = [];

    /// <summary>The quests completed during the latest request.</summary>
    public List<int> JustCompleted { get; init; } = [];
}

/// <summary>Hands quests out, completes and expires them, and renders their sections.</summary>
public static class QuestRules
{
    extension(Player player)
    {
        public Dictionary<int, Quest> Quests => player.State<QuestLog>().All;

        /// <summary>
        /// The quest, or the quest of that condition, is gone because its time ran out within the last few seconds, or
        /// a countdown that took it with it did (`TakesAway`), or the condition's quest was left open then as its set's
        /// cycle ran out: what the client sent for it in its last second comes late, and is answered as done with
        /// nothing changed.
        /// </summary>
        public bool EndedLately(int questId = 0, int conditionId = 0)
        {
            var id = questId != 0 ? questId : player.Library.Records<QuestConditionRecord>().Find(conditionId)?.QuestId;
            return id is { } quest
                && (
                    !player.Quests.ContainsKey(quest)
                        && (
                            player.Library.Records<QuestRecord>().Find(quest) is { EndTime: > 0 and var end }
                                && player.JustOver(end)
                            || player.TakenLately(quest)
                        )
                    || conditionId != 0 && player.LeftOpenLately(quest)
                );
        }

        /// <summary>The player's quest, which will be echoed in the answer.</summary>
        public Quest Quest(int id)
        {
            player.Echo("quests", id);
            return player.Quests.GetValueOrDefault(id) ?? throw new Refusal($"There is no quest {id}.");
        }

        public Quest QuestNamed(string name) => player.Quest(player.Library.Id("quests", name));

        /// <summary>The condition's record; null for one that the content no longer has.</summary>
        internal QuestConditionRecord? TypeOf(Condition condition) =>
            player.Library.Records<QuestConditionRecord>().Find(condition.Id);

        /// <summary>The conditions that active quests still wait for.</summary>
        public IEnumerable<Condition> OpenConditions =>
            player
                .Quests.Values.Where(quest => quest is { State: QuestState.Active, Frozen: false })
                .SelectMany(quest => quest.Conditions)
                .Where(condition => !condition.IsDone);

        /// <summary>One of those, refused unless it is of that type, if one is given. Its quest will be echoed.</summary>
        public Condition OpenCondition(int id, string? type = null)
        {
            var found = player.OpenConditions.FirstOrDefault(condition => condition.Id == id)
                ?? throw new Refusal($"No quest waits for condition {id}.");
            Refusal.Unless(
                type is null || player.TypeOf(found)?.Type == type,
                $"Condition {id} asks for something else."
            );
            player.Echo("quests", player.TypeOf(found)?.QuestId ?? 0);
            return found;
        }

        /// <summary>The plans marked "quest_action" that an active quest opens: by asking to start them, or by its "plan_ids".</summary>
        public IEnumerable<int> QuestPlans =>
            player
                .OpenConditions.Select(condition => player.TypeOf(condition)?.Attributes.PlanId ?? 0)
                .Concat(
                    player
                        .Quests.Values.Where(quest => quest.State == QuestState.Active)
                        .SelectMany(quest => player.Library.Records<QuestRecord>().Find(quest.Id)?.Server.PlanIds ?? [])
                )
                .Where(id => player.Library.Records<PlanRecord>().Find(id) is { QuestAction: 1 })
                .Distinct();

        /// <summary>Gives the player a quest from its beginning, whatever its parent and level.</summary>
        public void StartQuest(int id) =>
            player.Quests[player.Library.Records<QuestRecord>().Get(id).Id] = new()
            {
                Id = id,
                Conditions =
                [
                    .. from rule in player.Library.Records<QuestConditionRecord>().All
                    where rule.QuestId == id
                    select new Condition
                    {
                        Id = rule.Id,
                        Capacity = Math.Max(1, rule.Capacity),
                        End = rule.Type == "time_wait" ? player.Now + rule.Time : null,
                    },
                ],
            };

        public void StartQuest(string name) => player.StartQuest(player.Library.Id("quests", name));
    }

    [On]
    static void Found(Player player, VillageFounded founded) =>
        player.State<QuestLog>().Roots.UnionWith(founded.Seed.QuestIds);

    [On]
    static void Expire(Player player, TimePassed _)
    {
        player.State<QuestLog>().JustCompleted.Clear();
        foreach (var quest in player.Quests.Values.ToList())
            if (
                player.Library.Records<QuestRecord>().Find(quest.Id) is var rule
                && (rule is null || quest.State != QuestState.Archived && HasEnded(player, rule))
            )
                player.Quests.Remove(quest.Id);
    }

    // A level is reached while answering too, and perhaps after the quests have had their turn.
    [On]
    static void Settle(Player player, GameEvent happened)
    {
        if (happened is not (Answering or LevelReached))
            return;
        foreach (var rule in player.Library.Records<QuestRecord>().All.Where(rule => IsDue(player, rule)))
            player.StartQuest(rule.Id);
        do Progress.CountHoldings(player);
        while (CompleteOne(player));
    }

    /// <summary>
    /// A quest of an event, an episode or a season is handed out while it runs, as the player's own quests are. A season's tasks are not among them: its stages and slots hand those out.
    /// </summary>
    static bool IsDue(Player player, QuestRecord rule) =>
        !player.Quests.ContainsKey(rule.Id)
        && (
            rule.Type == "quest"
                ? player.State<QuestLog>().Roots.Contains(rule.Id)
                    || player.State<Accomplishments>().Quests.Contains(rule.ParentId)
                    // An episode's first quests begin its story.
                    || rule.EpisodeId > 0 && rule.ParentId == 0
                    // So do an event's.
                    || rule.EventId > 0 && rule.ParentId == 0
                : player.IsDueAchievementLevel(rule)
        )
        && rule.Enabled
        && rule.Level <= player.User.Level
        && (rule.EventId is not (> 0 and var eventId) || player.EventIsOn(eventId))
        && (rule.SeasonId is not (> 0 and var seasonId) || player.SeasonIsOn(seasonId))
        // An achievement's levels follow its own episode's rule, which lets them go on after the story.
        && (
            rule.Type != "quest"
            || rule.EpisodeId is not (> 0 and var episodeId)
            || player.EpisodeRun(episodeId).Status == Episodes.Active
        )
        && !HasEnded(player, rule);

    static bool HasEnded(Player player, QuestRecord rule) => rule.EndTime is > 0 and var end && player.IsOver(end);

    static bool CompleteOne(Player player)
    {
        var done = player.Quests.Values.FirstOrDefault(quest =>
            quest is { State: QuestState.Active, Frozen: false } && quest.Conditions.All(condition => condition.IsDone)
        );
        if (done is null)
            return false;
        done.State = QuestState.Completed;
        player.State<QuestLog>().JustCompleted.Add(done.Id);
        foreach (var action in player.Library.Records<QuestRecord>().Find(done.Id)?.QuestActions ?? [])
        {
            foreach (var who in action.Characters.Deactivate)
                SetStatus(player, who.CharacterId, "inactive");
            foreach (var who in action.Characters.Activate)
                if (SetStatus(player, who.CharacterId, "active") == 0)
                    player.AddVillager(who.CharacterId, player.Library.Part<StartArea>().Id);
        }
        return true;
    }

    /// <returns>How many characters of that kind the player has.</returns>
    static int SetStatus(Player player, int characterId, string status)
    {
        var ofKind = player.Villagers.Values.Where(villager => villager.CharacterId == characterId).ToList();
        ofKind.ForEach(villager => villager.Status = status);
        return ofKind.Count;
    }

    [Section("quests")]
    static object Section(Player player) =>
        player.Quests.Values.ToDictionary(
            quest => quest.Id,
            quest => new
            {
                quest.Id,
                quest.State,
                quest.ViewedDialogs,
                is_new = quest.IsNew.Flag(),
                conditions = quest.Conditions.Select(condition => new
                {
                    condition.Id,
                    completed = condition.IsDone,
                    state = new
                    {
                        condition.Capacity,
                        condition.Progress,
                        completed = condition.IsDone,
                        time_left = condition.IsDone ? null : player.TimeLeft(condition.End),
                    },
                }),
            }
        );

    // Every earlier completion went out with the answer to its own request.
    [Section("completed_quests", AtLoginOnly = true)]
    static object Unseen(Player player) => player.State<QuestLog>().JustCompleted;

    // The client flips each id that it is sent, and an answer carries only those that came or went.
    [Section("quest_action_plans")]
    static object Plans(Player player) => player.QuestPlans.ToDictionary(id => id, id => new { plan_id = id });
}
