/*
 * Lists a resource condition of a quest set, changing only the button container given to the base
 * row.
 */
namespace Furrowdale.Objects.QuestObjects;

[ItemView<ConditionResourceModel>(QuestSetConditionItemBase.ITEM_TYPE)]
public class QuestSetConditionResourceItem : QuestSetConditionItemBase
{
    [Template(FOLDER + nameof(QuestSetConditionResourceItem))]
    Node Build() => Row(new QuestSetResourceButtonContainer());
}
