namespace Furrowdale.LocalServer;

/// <summary>
/// Where a phase quest set stands. Its quests' rewards raise the "milestone_resource_id"; each milestone reached pays
/// once. A cycle is "finished" and rests for the "cooldown" once its quests are all collected or its time is up; closing
/// it uses up a generation and starts the points again from nothing.
/// </summary>
public sealed class PhaseQuestSet
{
    public string Status { get; set; } = QuestSets.Recharged;
    public long? End { get; set; }
    public List<int> QuestIds { get; set; } = [];
    public int GenerationsLeft { get; set; }

    /// <summary>Indexes of the milestones in order of their amounts.</summary>
    public List<int> IssuedRewards { get; set; } = [];
}
