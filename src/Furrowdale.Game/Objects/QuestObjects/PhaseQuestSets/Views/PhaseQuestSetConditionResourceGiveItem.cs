/*
 * Shows a give-resource condition of a phase quest with an empty title, leaving the row to its
 * give buttons.
 */
namespace Furrowdale.Objects.QuestObjects;

[ItemView<ConditionResourceGiveModel>(PhaseQuestSetConditionItemBase.ITEM_TYPE)]
public class PhaseQuestSetConditionResourceGiveItem : PhaseQuestSetConditionItemBase
{
    protected override string GetTitle() => "";

    [Template(FOLDER + nameof(PhaseQuestSetConditionResourceGiveItem))]
    Node Build() => Row(new QuestSetGiveButtonContainer());
}
