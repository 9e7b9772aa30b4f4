namespace Furrowdale.Objects.QuestObjects;

/// <summary>A condition of a phase quest: once done it keeps its title and buttons, and shows no tick.</summary>
[ItemView<QuestConditionModel>(ITEM_TYPE)]
public class PhaseQuestSetConditionItemBase : QuestSetConditionItemBase
{
    public new const string ITEM_TYPE = "phase-quest-set-condition-item";

    public override void RenderCompleteState() { }

    [Template(FOLDER + nameof(PhaseQuestSetConditionItemBase))]
    Node Build() => Row(new QuestSetButtonContainer());
}
