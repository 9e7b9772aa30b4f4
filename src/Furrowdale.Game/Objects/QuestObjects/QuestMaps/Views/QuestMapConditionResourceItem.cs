/*
 * Keeps the size and text style of QuestMapConditionItemBase and changes only the button
 * container, for conditions of ConditionResourceModel.
 */
namespace Furrowdale.Objects.QuestObjects;

[ItemView<ConditionResourceModel>(QuestMapConditionLoader.ITEM_TYPE)]
public class QuestMapConditionResourceItem : QuestMapConditionItemBase
{
    [Template("Prefabs/Controls/Item/QuestMap/Conditions/QuestMapConditionResourceItem")]
    Node Build() =>
        Frame(new QuestResourceButtonContainer(), width: WIDTH, height: HEIGHT, descriptionStyle: DESCRIPTION);
}
