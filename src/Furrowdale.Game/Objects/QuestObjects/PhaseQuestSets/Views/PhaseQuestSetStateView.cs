namespace Furrowdale.Objects.QuestObjects;

/// <summary>A state of the phase quest set's window.</summary>
public class PhaseQuestSetStateView : UIComponent
{
    protected PhaseQuestSetObjectModel? model;

    public virtual void DrawView(PhaseQuestSetObjectModel set) => model = set;
}
