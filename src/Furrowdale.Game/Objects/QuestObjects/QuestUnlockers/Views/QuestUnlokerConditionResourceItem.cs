/*
 * Draws a resource condition of the event unlocker as a card around its own new resource button
 * container.
 */
namespace Furrowdale.Objects.QuestObjects;

[ItemView<ConditionResourceModel>(EventQuestUnlockerConditionLoader.ITEM_TYPE)]
public class QuestUnlokerConditionResourceItem : QuestUnlockerConditionItemBase
{
    [Template(UNLOCKER_FOLDER + nameof(QuestUnlokerConditionResourceItem))]
    Node Build() => Card(new QuestUnlockerResourceButtonContainer());
}
