namespace Furrowdale.LocalServer;

/// <summary>The chains of qualification quests in front of a contest or a milestone track.</summary>
static class Qualifications
{
    /// <summary>Whether the contest or track runs for the player: within its dates, and from its level on.</summary>
    public static bool IsOn(Player player, long start, long end, int level) =>
        player.Now >= start && player.Now < end && player.User.Level >= level;

    /// <summary>Starts the goal quest once the chain before it is done, unless it has been started already.</summary>
    public static void StartOnce(Player player, int questId)
    {
        if (
            questId > 0
            && !player.Quests.ContainsKey(questId)
            && player.Library.Records<QuestRecord>().Find(questId) is not null
        )
            player.StartQuest(questId);
    }

    /// <summary>
    /// Hands out the chain that ends in the quest, one quest after the one before is done. True once the last is done,
    /// or for no chain at all.
    /// </summary>
    public static bool Hand(Player player, int lastQuestId)
    {
        if (lastQuestId <= 0)
            return true;
        var chain = Chain(player, lastQuestId);
        foreach (var questId in chain)
        {
            if (!player.Quests.TryGetValue(questId, out var quest))
            {
                player.StartQuest(questId);
                return false;
            }
            // A quest whose conditions this very request fulfilled counts as done, whichever settles first.
            if (quest.State == QuestState.Active && !quest.Conditions.All(condition => condition.IsDone))
                return false;
        }
        return chain.Count > 0;
    }

    /// <summary>The quest and its ancestors by parent, oldest first.</summary>
    static List<int> Chain(Player player, int lastQuestId)
    {
        var chain = new List<int>();
        var quests = player.Library.Records<QuestRecord>();
        for (var rule = quests.Find(lastQuestId); rule is not null && !chain.Contains(rule.Id); )
        {
            chain.Insert(0, rule.Id);
            rule = quests.Find(rule.ParentId);
        }
        return chain;
    }
}
