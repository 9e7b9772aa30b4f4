/*
 * Draws a blank, translucent row with the size of a real condition row, to fill the list below the
 * conditions.
 */
namespace Furrowdale.Seasons;

public class EmptyLocalRatingQualificationQuestConditionItem : EmptyConditionItem
{
    [Template("Prefabs/Windows/Qualification/EmptyQualificationConditionItem")]
    Node Build() =>
        Ui.Shape(new ShapeStyle(Palette.Sand.WithAlpha(0.35f), 24))
            .Sized(LocalRatingQualificationQuestConditionItem.WIDTH, QuestConditionItemBase.HEIGHT);
}
