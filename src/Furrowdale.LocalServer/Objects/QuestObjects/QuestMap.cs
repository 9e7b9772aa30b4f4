namespace Furrowdale.LocalServer;

/// <summary>
/// Where a quest map stands: the phase played (none before the first start), the chain chosen in it, and the phase's
/// time limit. The quests of the running chain are the player's, given one at a time as each is rewarded.
/// </summary>
public sealed class QuestMap
{
    public int? Phase { get; set; }
    public int Chain { get; set; }
    public string Status { get; set; } = QuestMaps.Active;
    public int ProlongCount { get; set; }
    public bool Reactivated { get; set; }
    public long? End { get; set; }

    /// <summary>The chains played, by phase index.</summary>
    public Dictionary<string, List<int>> PastPhases { get; init; } = [];
}
