/*
 * Stacks a level's golden and basic rewards in one cell and passes each call on to both, so the
 * two stay on the same model. Build creates the two nested items and must run before Init, which
 * hands them the model that drawing, refreshing and clearing rely on.
 */
namespace Furrowdale.Seasons;

/// <summary>The cell of one listed level: its golden reward over its basic one.</summary>
public class SeasonRewardItem : DrawableCellView<SeasonLevelModel>
{
    public const string TEMPLATE = "Prefabs/Items/Season/SeasonRewardItem";

    SeasonPremiumPassRewardItem premiumRewardItem = null!;
    SeasonBasicPassRewardItem baseRewardItem = null!;

    public int level => model.level;

    public override void Init(SeasonLevelModel model)
    {
        base.Init(model);
        premiumRewardItem.Init(model);
        baseRewardItem.Init(model);
    }

    public override void DrawItem()
    {
        premiumRewardItem.DrawItem();
        baseRewardItem.DrawItem();
    }

    public void RefreshCellView()
    {
        premiumRewardItem.Refresh();
        baseRewardItem.Refresh();
    }

    public override void Clear()
    {
        premiumRewardItem.Clear();
        baseRewardItem.Clear();
    }

    /// <summary>
    /// Compares by reference: another model object for the same level number counts as different.
    /// </summary>
    public bool HasEqualData(SeasonLevelModel other) => ReferenceEquals(model, other);

    [Template(TEMPLATE)]
    Node Build() =>
        Kit.Column(60, Kit.Nested(out premiumRewardItem), Kit.Nested(out baseRewardItem))
            .Sized(SeasonPassRewardView.CELL_WIDTH, 460)
            .With(this);
}
