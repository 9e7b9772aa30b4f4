namespace Furrowdale.LocalServer;

static class QuestSets
{
    public const string Active = "active";
    public const string Finished = "finished";
    public const string Recharged = "recharged";
    const string Type = "quest_set";

    static bool IsQuestSet(Player player, VillageObject owned) =>
        player.Library.Records<QuestSetRecord>().Find(owned.ObjectId) is not null;

    [Command("quest-set/start")]
    static void Start(Player player, int userObjectId)
    {
        var owned = player.FinishedObject(userObjectId, Type);
        var set = owned.State<QuestSet>();
        Refusal.Unless(set is { Status: Recharged, End: null }, "The set is not ready to start.");
        var attributes = player.AttributesOf<QuestSetRecord>(owned);
        var time = attributes.Time;
        // Without a clock a cycle's quests could never run out, and the set would never come round.
        Refusal.Unless(time > 0, "The set has no time for a cycle.");
        set.QuestIds = player.DrawCycle(owned, Type, attributes.MinQuests, attributes.MaxQuests);
        (set.Status, set.End, set.BonusApplied) = (Active, player.Now + time, false);
        player.Saw(Countdown.Of(owned));
    }

    [Counts("quest_set_get_bonus")]
    [Command("quest-set/get-bonus")]
    static void GetBonus(Player player, int userObjectId)
    {
        var owned = player.FinishedObject(userObjectId, Type);
        var set = owned.State<QuestSet>();
        Refusal.Unless(set is { Status: Active, BonusApplied: false }, "There is no bonus to take.");
        Refusal.Unless(player.AllCollected(set.QuestIds), "Some quests of the set are still open.");
        var rules = player.RulesOf<QuestSetRules>(owned);
        player.Gain("quest_set_bonus", [.. rules.Bonus, .. player.Roll(rules.BonusRandoms)]);
        set.BonusApplied = true;
        var cooldown = player.AttributesOf<QuestSetRecord>(owned).Cooldown;
        (set.Status, set.End) = (Finished, player.Now + Math.Max(1, cooldown));
        player.Raise(new Deed("quest_set_get_bonus") { ObjectId = owned.ObjectId });
    }

    [Command("quest-set/skip")]
    static void Skip(Player player, int userObjectId)
    {
        var owned = player.FinishedObject(userObjectId, Type);
        var set = owned.State<QuestSet>();
        var resting = set.Status == Finished && player.TimeLeft(set.End) is not null;
        // The cooldown ran out by itself while the skip was on its way.
        if (!resting && player.IsLate(Countdown.Of(owned)))
            return;
        Refusal.Unless(resting, "There is nothing to skip.");
        player.PayToSkip("quest_set_skip", set.End);
        set.End = null;
    }

    [Command("quest-set/finish")]
    static void Finish(Player player, int userObjectId)
    {
        var owned = player.FinishedObject(userObjectId, Type);
        var set = owned.State<QuestSet>();
        Refusal.Unless(set is { Status: Finished, End: null }, "The cycle is not over yet.");
        player.CloseCycle(set.QuestIds);
        (set.Status, set.QuestIds, set.BonusApplied) = (Recharged, [], false);
    }

    [On]
    static void Begin(Player player, ObjectAdded added)
    {
        if (IsQuestSet(player, added.Object))
            added.Object.State<QuestSet>();
    }

    [On]
    static void Advance(Player player, TimePassed _)
    {
        foreach (var owned in player.Objects.Values.Where(owned => IsQuestSet(player, owned)))
        {
            var set = owned.State<QuestSet>();
            if (!player.RunsOut(Countdown.Of(owned), set.End))
                continue;
            set.End = null;
            // A running cycle ends with what is still open left as it stands; a cooldown simply ends.
            if (set.Status == Active)
            {
                set.Status = Finished;
                player.FreezeOpen(set.QuestIds);
            }
        }
    }

    [Counts("quest_set_quest_complete")]
    [On]
    static void Collected(Player player, QuestClaimed claimed)
    {
        foreach (var owned in player.Objects.Values.Where(owned => IsQuestSet(player, owned)))
            if (owned.State<QuestSet>().QuestIds.Contains(claimed.QuestId))
                player.Raise(new Deed("quest_set_quest_complete") { ObjectId = owned.ObjectId });
    }

    [Describe]
    static object? Record(Player player, VillageObject owned)
    {
        if (!IsQuestSet(player, owned))
            return null;
        var set = owned.State<QuestSet>();
        return new
        {
            quest_set = new
            {
                quest_ids = set.QuestIds is [] ? null : set.QuestIds,
                time_left = player.TimeLeft(set.End),
                status = set.Status,
                bonus_applied = set.BonusApplied ? 1 : 0,
            },
        };
    }

    extension(Player player)
    {
        /// <summary>
        /// Gives the player between "min_quests" and "max_quests" of the quests that name the set's type, chosen at
        /// random; those that the player holds already, from a set of the same type, are left out. A quest set's
        /// attributes name the counts, a phase quest set's server keys.
        /// </summary>
        public List<int> DrawCycle(VillageObject owned, string questType, int minQuests, int maxQuests)
        {
            var objectId = owned.ObjectId;
            var pool = player
                .Library.Records<QuestRecord>()
                .All.Where(quest =>
                    quest.Type == questType && quest.ObjectId == objectId && !player.Quests.ContainsKey(quest.Id)
                )
                .Select(quest => quest.Id)
                .ToList();
            Refusal.Unless(pool is not [], "The set has no quests to give.");
            var (least, most) = (Math.Max(1, minQuests), maxQuests);
            most = Math.Clamp(most < least ? least : most, 1, pool.Count);
            var count = player.Random.Next(Math.Min(least, most), most + 1);
            var drawn = pool.OrderBy(_ => player.Random.Next()).Take(count).ToList();
            drawn.ForEach(player.StartQuest);
            return drawn;
        }

        public bool AllCollected(List<int> questIds) =>
            questIds.All(id => player.Quests.GetValueOrDefault(id) is { State: QuestState.Archived });

        /// <summary>The cycle's open quests count no more and are not sent again: the client has given them up.</summary>
        public void FreezeOpen(List<int> questIds)
        {
            foreach (var id in questIds)
                if (player.Quests.GetValueOrDefault(id) is { State: QuestState.Active } open)
                    open.Frozen = true;
        }

        /// <summary>
        /// The quest was left open by its set's cycle, which ran out by itself within the last few seconds, before the
        /// client said that it saw the end: the client, a second behind, still offered the quest's buttons. The quest and
        /// the set are echoed, which tell the client what became of them.
        /// </summary>
        public bool LeftOpenLately(int questId)
        {
            if (
                player.Quests.GetValueOrDefault(questId) is not { Frozen: true }
                || player.Library.Records<QuestRecord>().Find(questId) is not { } rule
            )
                return false;
            var set = player.Objects.Values.FirstOrDefault(owned =>
                owned.ObjectId == rule.ObjectId && player.IsLate(Countdown.Of(owned))
            );
            if (set is null)
                return false;
            player.Echo("quests", questId);
            player.Echo("objects", set.Id);
            return true;
        }

        /// <summary>The cycle's quests go, whatever became of them.</summary>
        public void CloseCycle(List<int> questIds) => questIds.ForEach(id => player.Quests.Remove(id));
    }
}
