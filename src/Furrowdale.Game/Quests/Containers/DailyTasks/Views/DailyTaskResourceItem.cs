/*
 * Gives a resource condition the common daily task row, framed round the button container of its
 * own kind.
 */
namespace Furrowdale.Quests.Containers;

[ItemView<ConditionResourceModel>(DailyTaskConditionItemBase.ITEM_TYPE)]
public class DailyTaskResourceItem : DailyTaskConditionItemBase
{
    [Template("Prefabs/Controls/Item/DailyTask/DailyTaskResourceItem")]
    Node Build() =>
        Frame(new DailyTaskResourceButtonContainer())
            .Sized(DailyTaskConditionItemBase.WIDTH, DailyTaskItem.HEIGHT - 20);
}
