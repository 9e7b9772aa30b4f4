/*
 * Gives ConditionLinkClickModel its own buttons under the shared item type, so DailyTaskItem
 * renders either row by the same name.
 */
namespace Furrowdale.Quests.Containers;

[ItemView<ConditionLinkClickModel>(DailyTaskConditionItemBase.ITEM_TYPE)]
public class DailyTaskConditionLinkClickItem : DailyTaskConditionItemBase
{
    [Template("Prefabs/Controls/Item/DailyTask/DailyTaskConditionLinkClickItem")]
    Node Build() =>
        Frame(new DailyTaskLinkClickButtonContainer())
            .Sized(DailyTaskConditionItemBase.WIDTH, DailyTaskItem.HEIGHT - 20);
}
