namespace Furrowdale.Objects.QuestObjects;

/// <summary>An empty place of the quick access's condition list.</summary>
public class EmptyQuickAccessCondition : BaseRenderableItem
{
    [Template("Prefabs/Windows/QuestWindow/Conditions/EmptyQuickAccessCondition")]
    Node Build() =>
        Ui.Shape(new ShapeStyle(Palette.Sand.WithAlpha(0.35f), 24))
            .Sized(QuestUnlockerQuickAccessItem.CONDITION_WIDTH, QuestUnlockerQuickAccessItem.CONDITION_HEIGHT);
}
