/*
 * Shows a choice condition as a card without a title, whose button container offers the choice.
 */
namespace Furrowdale.Objects.QuestObjects;

[ItemView<ConditionQuestChooseOptionModel>(EventQuestUnlockerConditionLoader.ITEM_TYPE)]
public class QuestUnclokerConditionChooseOptionItem : QuestUnlockerConditionItemBase
{
    protected override string GetTitle() => "";

    [Template(UNLOCKER_FOLDER + nameof(QuestUnclokerConditionChooseOptionItem))]
    Node Build() => Card(new QuestUnlockerChooseOptionButtonContainer());
}
