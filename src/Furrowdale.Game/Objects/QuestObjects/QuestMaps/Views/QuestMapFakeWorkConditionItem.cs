/*
 * Lays out a fake-work condition as a window row, with a picture and a timer label above its time.
 * The out arguments fill fields inherited from ConditionFakeWorkItem, so each has to stay in the
 * layout.
 */
namespace Furrowdale.Objects.QuestObjects;

[ItemView<ConditionCharacterFakeWorkModel>(QuestMapConditionLoader.ITEM_TYPE)]
public class QuestMapFakeWorkConditionItem : ConditionFakeWorkItem
{
    [Template("Prefabs/Controls/Item/QuestMap/Conditions/QuestMapFakeWorkConditionItem")]
    Node Build() =>
        Frame(
            buttons,
            Kit.Picture(out conditionImage, 40),
            Kit.Column(0, Kit.Line(out timerLabel, TextStyles.Small), Kit.Heading(out timerTF)),
            QuestMapConditionItemBase.WIDTH,
            QuestMapConditionItemBase.HEIGHT,
            QuestMapConditionItemBase.DESCRIPTION
        );
}
