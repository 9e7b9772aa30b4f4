/*
 * Draws a bare quick-access card for time-wait conditions and gives cards derived from it an empty
 * title.
 */
namespace Furrowdale.Objects.QuestObjects;

[ItemView<ConditionTimeWaitModel>(QuestUnlockerQAConditionLoader.ITEM_TYPE)]
public class QuestUnlockerQAConditionWithoutProgress : QuestUnlockerQACondition
{
    protected override string GetTitle() => "";

    [Template(QA_FOLDER + nameof(QuestUnlockerQAConditionWithoutProgress))]
    Node Build() => QACard();
}
