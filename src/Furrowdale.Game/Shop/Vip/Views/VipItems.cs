/*
 * Draws the cards of VIP levels in three forms: unlocked, next to unlock and locked. VipCard
 * supplies the badge, the number and the shine. VipItemBase adds bonuses and rewards, whose
 * loaders DetailedCard builds and DrawItem fills from the model at each drawing. The concrete
 * classes register an item type and choose the icon and the card's style. The locked card derives
 * from VipCard directly and so lists no bonuses or rewards.
 */
namespace Furrowdale.Shop;

/// <summary>The card of a VIP level: its number on its badge.</summary>
public abstract class VipCard : BaseRenderableItem<VipLevelModel>
{
    protected override string GetTitle() => $"{model.level}";

    /// <summary>
    /// The number scales with the badge: a badge of 130 gives text of size 46.8, and one of 220
    /// gives 79.2.
    /// </summary>
    protected UiNode Card(ShapeStyle style, float badgeSize, params ReadOnlySpan<Node?> details) =>
        Kit.Column(
                4,
                Ui.Box(
                        Kit.Picture(out imageLoader, badgeSize),
                        Kit.Line(out title, TextStyles.Outlined(badgeSize * 0.36f, Palette.WoodDark))
                            .At(0, -badgeSize * 0.1f)
                    )
                    .Sized(badgeSize)
            )
            .Holding(details)
            .Background(style)
            .Sized(370, 490)
            .With(shiny = new UiShine());

    public override void AttractAttention() => Highlight(1);
}

/// <summary>A card that lists the level's bonuses and rewards.</summary>
public abstract class VipItemBase : VipCard
{
    VipRewardLoader rewardLoader = null!;
    AdditionalVipRewardView additionalRewardView = null!;
    VipBonusLoader bonusLoader = null!;

    public override void DrawItem()
    {
        base.DrawItem();
        bonusLoader.DrawView(model);
        // Called with null too when the level has no additional reward, since a card can be
        // redrawn for another level and must not keep the earlier one.
        additionalRewardView.DrawView(model.GetAdditionalReward()?.resource, model.unlocked);
        // The item type is set before Show, which needs it to pick the reward views.
        rewardLoader.Init(GetRewardLoaderItemType());
        rewardLoader.Show(model.rewards);
    }

    /// <summary>
    /// Item type of the reward views; an override changes how the rewards look without touching
    /// DrawItem.
    /// </summary>
    protected virtual string GetRewardLoaderItemType() => "resource-reward-with-x";

    protected UiNode DetailedCard(ShapeStyle style) =>
        Card(
            style,
            130,
            VipBonusLoader.Build(out bonusLoader, TextStyles.Caption),
            // From the top of its room, so that the titles stand level across cards with and without amounts.
            VipRewardLoader.Build(out rewardLoader, TextStyles.Caption).Sized(0, 166).Aligned(Place.Top),
            AdditionalVipRewardView.Build(out additionalRewardView).OnCorner(Place.TopRight, 56)
        );
}

[ItemView<VipLevelModel>(ITEM_TYPE)]
public class VipUnlockItem : VipItemBase
{
    public const string ITEM_TYPE = "vip-unlock-item";

    protected override string? GetIconUrl() => model.unlockIconUrl;

    protected override string GetRewardLoaderItemType() => "cost-with-tick";

    [Template("Prefabs/Items/Vip/VipUnlockItem")]
    Node Build() => DetailedCard(Shapes.SelectedCard with { Stroke = Palette.Gold });
}

[ItemView<VipLevelModel>(ITEM_TYPE)]
public class VipNextToUnlockItem : VipItemBase
{
    public const string ITEM_TYPE = "vip-next-item";

    protected override string? GetIconUrl() => model.lockIconUrl;

    [Template("Prefabs/Items/Vip/VipNextToUnlockItem")]
    Node Build() => DetailedCard(Shapes.Card);
}

[ItemView<VipLevelModel>(ITEM_TYPE)]
public class VipLockItem : VipCard
{
    public const string ITEM_TYPE = "vip-lock-item";

    protected override string? GetIconUrl() => model.emptyLockIconUrl;

    /// <summary>
    /// The lock icon is fixed and is the card's one detail, so only the number and the badge
    /// picture depend on the level.
    /// </summary>
    [Template("Prefabs/Items/Vip/VipLockItem")]
    Node Build() => Card(Shapes.LockedCard, 220, Kit.Icon("ui_icon_lock", 80));
}
