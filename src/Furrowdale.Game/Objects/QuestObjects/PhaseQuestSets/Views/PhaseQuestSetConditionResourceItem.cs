/*
 * Shows a resource condition of a phase quest, differing from its base only in its button
 * container.
 */
namespace Furrowdale.Objects.QuestObjects;

[ItemView<ConditionResourceModel>(PhaseQuestSetConditionItemBase.ITEM_TYPE)]
public class PhaseQuestSetConditionResourceItem : PhaseQuestSetConditionItemBase
{
    [Template(FOLDER + nameof(PhaseQuestSetConditionResourceItem))]
    Node Build() => Row(new QuestSetResourceButtonContainer());
}
