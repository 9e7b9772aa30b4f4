namespace Furrowdale.Objects.QuestObjects;

/// <summary>The last milestone, at the bar's end, without a mark of its own.</summary>
public class PhaseQuestSetLastMilestoneView : PhaseQuestSetMilestoneView
{
    public override void DrawDelimiter() => delimiter.Active = false;

    [Template("Prefabs/Items/PhaseQuestSet/PhaseQuestSetLastMilestoneView")]
    Node Build() => Box(96);
}
