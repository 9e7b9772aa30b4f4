namespace Furrowdale.Seasons;

/// <summary>A task of giving resources: its button gives them, or shows where to get them.</summary>
[ItemView<ConditionResourceGiveModel>(SeasonTaskConditionItem.ITEM_TYPE)]
public class SeasonTaskConditionGiveItem : SeasonTaskConditionItem
{
    public ConditionResourceGiveModel condition => (ConditionResourceGiveModel)model;

    // The button shows what is held against what is asked, so the row needs no progress of its own; the button gives,
    // and the card's own tap shows the hint.
    protected override string GetTitle() => "";

    [Template("Prefabs/Items/Season/SeasonTaskConditionGiveItem")]
    Node Build() =>
        Kit.Column(
                2,
                Kit.Row(
                        8,
                        Kit.Picture(out imageLoader, 44),
                        Kit.Text(out description, TextStyles.Small, Place.Left).Sized(ROW_WIDTH - 52, 34)
                    )
                    .Sized(ROW_WIDTH, 36),
                (questConditionButtonContainer = new SeasonTaskGiveButtonContainer()).Build()
            )
            .Sized(ROW_WIDTH, ROW_HEIGHT)
            .Hittable()
            .AsButton(out face)
            .With(this);
}
