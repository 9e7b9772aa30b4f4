/*
 * Small reward items that differ mostly in layout and in how they word the amount. Those over
 * CostModel follow a live resource through their base classes, while the Static pair reads plain
 * CostData and subscribes to nothing here. Each class has its own template, and a subclass often
 * changes only that. DrawItem in the base asks GetTitle and GetDescription for the texts, so
 * overriding these is enough to change the wording.
 */
namespace Furrowdale.Resources;

/// <summary>A reward's icon over "x" and its amount.</summary>
[ItemView<CostModel>("resource-reward-with-x")]
public class ResourceRewardWithX : CostLineItem
{
    /// <summary>
    /// Handed to WithDelay in Animate, apart from its delay argument, which sets the length of the
    /// scaling. The repeat argument is not used, as the loop is endless.
    /// </summary>
    const float PULSE_DELAY = 0.9f;

    /// <summary>Pulses the icon without end; <paramref name="delay"/> is the time of half a pulse.</summary>
    public override Tween Animate(float delay, int repeat) =>
        icon!.Node.TweenScale(1.2f, delay).WithDelay(PULSE_DELAY).WithLoops(Tween.Forever, LoopMode.Yoyo);

    /// <summary>
    /// The base would give the resource's name; this template has no title line to hold it.
    /// </summary>
    protected override string GetTitle() => "";

    protected override string GetDescription() => $"x{cost.GetAbsoluteDelta()}";

    [Template("Prefabs/Items/Resource/ResourceRewardWithX")]
    Node Build() => IconColumn(80).Sized(110, 124);
}

/// <summary>
/// The same id is registered for CostData by StaticRewardSmallWithX, so the model's type tells the
/// two views apart. A renamed id has to change in both places.
/// </summary>
[ItemView<CostModel>("resource-reward-small-with-x")]
public class ResourceRewardSmallWithX : ResourceRewardWithX
{
    [Template("Prefabs/Items/Resource/ResourceRewardSmallWithX")]
    Node Build() => IconLine(48, TextStyles.Number with { textSize = 28 });
}

[ItemView<CostModel>("resource-reward-extra-small-with-x")]
public class ResourceRewardExtraSmallWithX : ResourceRewardWithX
{
    /// <summary>
    /// One icon per unit, unlike StaticRewardSmallWithX, which scales the count down.
    /// </summary>
    public int iconCountToAnimate => cost.GetAbsoluteDelta();

    [Template("Prefabs/Items/Resource/ResourceRewardExtraSmallWithX")]
    Node Build() => IconLine(36, TextStyles.Number with { textSize = 24 });
}

/// <summary>A reward's icon beside its bare amount.</summary>
[ItemView<CostModel>("wish-tiny-reward-item")]
public class ResourceRewardSmall : CostItemBase
{
    protected override string GetTitle() => "";

    [Template("Prefabs/Items/Resource/Cost/ResourceRewardSmall")]
    Node Build() => IconLine(40, TextStyles.Number with { textSize = 26 });
}

/// <summary>A wish's main reward: its picture, and the amount beside it rather than over the picture's foot.</summary>
[ItemView<CostModel>("wish-reward-item")]
public class WishRewardItem : CostLineItem
{
    protected override string GetTitle() => "";

    [Template("Prefabs/Items/Resource/WishRewardItem")]
    Node Build() => IconLine(96, TextStyles.Number with { textSize = 44 });
}

/// <summary>What something is worth; never less than 1.</summary>
[ItemView<CostModel>("resource-value-cost-item")]
public class ResourceValueCostItem : ResourceRewardSmall
{
    /// <summary>
    /// The text depends on the cost's multiplier as well as on what the parent follows, so the base
    /// call must stay.
    /// </summary>
    protected override void Subscribe()
    {
        base.Subscribe();
        Listen(cost.multiplierChangeSignal, OnChangeMultiplier);
    }

    /// <summary>
    /// An amount of 0 is shown as "1"; only the text is raised, the cost keeps its value.
    /// </summary>
    protected override string GetDescription() => $"{Math.Max(1, cost.GetAbsoluteDelta())}";

    /// <summary>
    /// Left empty so that the parent's version does not run and the template's text style stands.
    /// </summary>
    protected override void UpdateDescriptionColor() { }

    /// <summary>
    /// The new multiplier is ignored because RefreshAmount reads the amount from the cost again.
    /// </summary>
    void OnChangeMultiplier(int multiplier) => RefreshAmount();

    [Template("Prefabs/Items/Resource/Cost/ResourceValueCostItem")]
    Node Build() => IconLine(40, TextStyles.Number with { textSize = 26 });
}

/// <summary>"+" and a reward's amount beside its icon.</summary>
[ItemView<CostModel>("collection-reward-item")]
public class RewardItemWithPlus : CostLineItem
{
    /// <summary>
    /// The amount goes into the title, the only text line in this template.
    /// </summary>
    protected override string GetTitle() => $"+{cost.GetAbsoluteDelta()}";

    [Template("Prefabs/Items/Resource/RewardItemWithPlus")]
    Node Build() => Kit.Row(6, Kit.Line(out title, TextStyles.Number with { textSize = 28 }), ShadowedIcon(48));
}

/// <summary>A reward of the library, which follows nothing.</summary>
[ItemView<CostData>("resource-reward-small-with-x")]
public class StaticRewardSmallWithX : BaseRenderableItem<CostData>
{
    public int resourceId => model.resourceId;
    /// <summary>
    /// Below 10 a single icon flies; from 10 on, one for each full five: 9 gives 1, 10 gives 2, 14
    /// gives 2, 25 gives 5.
    /// </summary>
    public int iconCountToAnimate => model.GetAbsoluteDelta() < 10 ? 1 : model.GetAbsoluteDelta() / 5;

    protected override string GetDescription() => $"x{model.GetAbsoluteDelta()}";

    /// <summary>
    /// A resource id the library does not know gives a null address instead of an exception.
    /// </summary>
    protected override string? GetIconUrl() => Library.Instance.GetResourceData(resourceId)?.iconUrl;

    protected UiNode IconLine(float iconSize, float textSize) =>
        Kit.Row(
            6,
            Kit.Picture(out imageLoader, iconSize),
            Kit.Line(out description, TextStyles.Number with { textSize = textSize })
        );

    [Template("Prefabs/Items/Resource/Cost/StaticRewardSmallWithX")]
    Node Build() => IconLine(48, 28);
}

/// <summary>
/// Only the sizes change, 36 and 24 instead of 48 and 28; the texts and the icon count come from
/// the parent.
/// </summary>
[ItemView<CostData>("resource-reward-extra-small-with-x")]
public class StaticRewardExtraSmallWithX : StaticRewardSmallWithX
{
    [Template("Prefabs/Items/Resource/Cost/StaticRewardExtraSmallWithX")]
    Node Build() => IconLine(36, 24);
}
