/*
 * Gives a condition of handing over a resource the common daily task row, framed round buttons
 * that include the hand-over.
 */
namespace Furrowdale.Quests.Containers;

[ItemView<ConditionResourceGiveModel>(DailyTaskConditionItemBase.ITEM_TYPE)]
public class DailyTaskResourceGiveItem : DailyTaskConditionItemBase
{
    [Template("Prefabs/Controls/Item/DailyTask/DailyTaskResourceGiveItem")]
    Node Build() =>
        Frame(new DailyTaskResourceGiveButtonContainer())
            .Sized(DailyTaskConditionItemBase.WIDTH, DailyTaskItem.HEIGHT - 20);
}
