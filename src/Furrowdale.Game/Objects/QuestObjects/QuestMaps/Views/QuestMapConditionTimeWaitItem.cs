/*
 * Fits a time-wait condition to the window's rows. It derives from ConditionTimeWaitItem, so it
 * passes the inherited buttons and names QuestMapConditionItemBase's constants in full.
 */
namespace Furrowdale.Objects.QuestObjects;

[ItemView<ConditionTimeWaitModel>(QuestMapConditionLoader.ITEM_TYPE)]
public class QuestMapConditionTimeWaitItem : ConditionTimeWaitItem
{
    [Template("Prefabs/Controls/Item/QuestMap/Conditions/QuestMapConditionTimeWaitItem")]
    Node Build() =>
        Frame(
            buttons,
            width: QuestMapConditionItemBase.WIDTH,
            height: QuestMapConditionItemBase.HEIGHT,
            descriptionStyle: QuestMapConditionItemBase.DESCRIPTION
        );
}
