/*
 * Fills an unused condition slot with a sand-coloured pattern, sized like
 * QuestMapConditionItemBase so that it lines up with real conditions.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>A patterned place where a quest has no further condition.</summary>
public class EmptyQuestMapConditionItem : BaseRenderableItem
{
    PatternShirt shirt = null!;

    /// <summary>
    /// Sets how many patterns the shirt shows; Build must have created it first.
    /// </summary>
    public int numInnerParts
    {
        set => shirt.patternsCount = value;
    }

    [Template("Prefabs/Controls/Item/QuestMap/Conditions/EmptyQuestMapConditionItem")]
    Node Build() =>
        Ui.Shape(new ShapeStyle(Palette.Sand.WithAlpha(0.35f), 24), Kit.Pattern(out shirt).Pin(Place.Center))
            .Sized(QuestMapConditionItemBase.WIDTH, QuestMapConditionItemBase.HEIGHT);
}
