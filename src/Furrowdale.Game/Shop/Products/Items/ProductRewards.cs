/*
 * Registers the views that draw a product's CostModel goods, each under the item type named in its
 * ItemView attribute. The Build methods only pass a size to OnDisc, which assembles the shared
 * look.
 */
namespace Furrowdale.Shop;

/// <summary>One of a product's goods, on a pale disc.</summary>
public abstract class ProductReward : ResourceRewardBig
{
    /// <summary>
    /// The text grows with the disc, by integer division: 14 + 72 / 5 = 28 at size 72, and 14 + 190
    /// / 5 = 52 at 190.
    /// </summary>
    protected UiNode OnDisc(int size) =>
        BigIcon(
            size,
            Ui.Shape(Shapes.Disc with { Fill = Palette.Paper.WithAlpha(0.6f) }).Stretch(),
            Kit.Line(out description, TextStyles.Outlined(14 + size / 5, Palette.WoodDark))
        );
}

[ItemView<CostModel>("payment-resource-reward")]
public class PaymentResourceItem : ProductReward
{
    [Template("Prefabs/Items/Shop/PaymentResourceItem")]
    Node Build() => OnDisc(96);
}

[ItemView<CostModel>("payment-resource-reward-big")]
public class PaymentResourceBigItem : ProductReward
{
    [Template("Prefabs/Items/Shop/PaymentResourceBigItem")]
    Node Build() => OnDisc(190);
}

[ItemView<CostModel>("bundle-resource-reward")]
public class ResourceBundleReward : ProductReward
{
    [Template("Prefabs/Items/Shop/ResourceBundleReward")]
    Node Build() => OnDisc(72);
}

/// <summary>
/// Two item types share this view and its template; only the size in the attribute differs.
/// </summary>
[ItemView<CostModel>("bundle-resource-reward-middle", size: 110)]
[ItemView<CostModel>("bundle-resource-reward-big", size: 150)]
public class ResourceBundleRewardMiddle : ProductReward
{
    [Template("Prefabs/Items/Shop/ResourceBundleRewardMiddle")]
    Node Build() => OnDisc(110);
}
