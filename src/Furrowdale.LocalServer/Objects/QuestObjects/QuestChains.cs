namespace Furrowdale.LocalServer;

/// <summary>The chains of quests that quest maps and quest unlockers hand out one quest at a time.</summary>
static class QuestChains
{
    /// <summary>The quests of a chain in order: its first, then each one's only child of the same kind.</summary>
    public static List<int> Follow(Player player, int startQuestId, string type)
    {
        var chain = new List<int>();
        var id = startQuestId;
        while (id != 0 && !chain.Contains(id))
        {
            chain.Add(id);
            id = player
                .Library.Records<QuestRecord>()
                .All.FirstOrDefault(quest => quest.ParentId == id && quest.Type == type)
                ?.Id
                ?? 0;
        }
        return chain;
    }

    /// <summary>Gives the quest after the last one given, once that is rewarded.</summary>
    public static void GiveNext(Player player, List<int> chain)
    {
        var given = chain.FindLastIndex(player.Quests.ContainsKey);
        if (given < 0 || given + 1 >= chain.Count)
            return;
        if (player.Quests[chain[given]].State == QuestState.Archived)
            player.StartQuest(chain[given + 1]);
    }
}
