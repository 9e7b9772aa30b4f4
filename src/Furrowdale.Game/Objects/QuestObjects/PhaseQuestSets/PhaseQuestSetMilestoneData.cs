namespace Furrowdale.Objects.QuestObjects;

/// <summary>A milestone of a phase quest set, with a second look that the library keeps beside it.</summary>
public class PhaseQuestSetMilestoneData(RawPhaseQuestSetMilestone data, Func<int?, GraphicStateData> getState)
    : PhaseMilestoneData(data, getState)
{
    public GraphicStateData busyGraphicState { get; } = getState(data.state_busy_id);
}
