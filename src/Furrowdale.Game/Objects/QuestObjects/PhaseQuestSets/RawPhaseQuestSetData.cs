namespace Furrowdale.Objects.QuestObjects;

/// <summary>Where a phase quest set stands: its cycle, the generations still to come and the milestones paid.</summary>
public class RawPhaseQuestSetData : RawQuestSetData
{
    public int generations_left;
    public List<int>? issued_rewards;
}
