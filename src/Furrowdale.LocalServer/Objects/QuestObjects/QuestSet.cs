namespace Furrowdale.LocalServer;

/// <summary>
/// Where a quest set stands. A cycle is started when "recharged": it draws its quests and runs for the set's "time";
/// once every quest is collected its bonus may be taken, which begins the cooldown; a cycle whose time is up, or whose
/// cooldown is over, is "finished" until the player closes it, which makes the set "recharged" again.
/// </summary>
public sealed class QuestSet
{
    public string Status { get; set; } = QuestSets.Recharged;
    public long? End { get; set; }
    public List<int> QuestIds { get; set; } = [];
    public bool BonusApplied { get; set; }
}
