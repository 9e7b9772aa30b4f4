/*
 * Arranges the goods of each kind of offer inside the frame that SpecialOfferLayoutView supplies.
 * A template's Build fills the fields, Init in the base class sets the model, and DrawView then
 * fills in the goods, so it needs both to have run. Discount, extra and gift layouts have the
 * model render a small item; bundle, one-time and perk layouts read the model's costs or amount
 * themselves. DrawView may run again on the same layout, as the page calls it at each drawing.
 */
namespace Furrowdale.Shop;

/// <summary>A layout around the offer's own small product item.</summary>
public abstract class SmallItemOfferLayoutView : SpecialOfferLayoutView
{
    /// <summary>
    /// Each subclass's template has to fill this through Ref, because DrawView hangs the small item
    /// in it.
    /// </summary>
    protected UiNode content = null!;

    BaseRenderableItem? smallItem;

    public override void DrawView()
    {
        // Rendered at the first drawing and kept, so that a later one draws the same item again
        // instead of adding a second to the content. This ties the layout to the model it was
        // first drawn with.
        smallItem ??= model.Render(OfferSmallItem.SMALL_ITEM_TYPE)!;
        smallItem.Node.SetParent(content);
        smallItem.DrawItem();
    }
}

public class DiscountOfferLayoutView : SmallItemOfferLayoutView
{
    TextBox oldPriceLabel = null!;
    DiscountPremiumSticker sticker = null!;

    public override void DrawView()
    {
        base.DrawView();
        // The cast throws for any other kind of offer, so only a discount offer may create this
        // layout.
        oldPriceLabel.text = FormatPrice(((DiscountSpecialOfferModel)model).oldPrice);
        sticker.Init(model.bonusAText);
    }

    [Template("Prefabs/View/Shop/DiscountOfferLayoutView")]
    Node Build() =>
        Offer(
            Kit.Row().Ref(out content),
            Kit.Column(
                PremiumSticker.Build(out sticker, 140),
                Kit.Row(
                    Kit.Line(out oldPriceLabel, TextStyles.Heading),
                    Ui.Shape(new(Palette.Alert, 2)).Sized(130, 5).IgnoreLayout()
                )
            )
        );
}

public class ExtraOfferLayoutView : SmallItemOfferLayoutView
{
    [Template("Prefabs/View/Shop/ExtraOfferLayoutView")]
    Node Build() => Offer(Kit.Row().Ref(out content));
}

public class BundleOfferLayoutView : SpecialOfferLayoutView
{
    const float MAX_WIDTH = 676;
    const float OFFSET_LAYOUT = 80;

    BundleResourceLoader bundleLoader = null!;

    public override void DrawView()
    {
        // More lines get another cell type and grid, and the first arm that fits wins. Three costs
        // take the big cells, four the middle ones, seven the plain cells in 3 columns with a gap
        // of 26, and twelve the plain cells in 4 columns with a gap of 10.
        var (itemType, columns, columnGap, rowGap) = model.costs.Count switch
        {
            <= 3 => ("bundle-resource-reward-big", 4, 20, 18),
            4 => ("bundle-resource-reward-middle", 4, 20, 18),
            <= 10 => ("bundle-resource-reward", 3, 26, 27),
            _ => ("bundle-resource-reward", 4, 10, 27),
        };
        bundleLoader.Init(itemType);
        (bundleLoader.minColumnCount, bundleLoader.itemOffsetY) = (columns, rowGap);
        bundleLoader.SetItemsOffsetX(columnGap);
        bundleLoader.Show(model.costs);
        // The width is read after Show, when the loader has been given its items. A container of
        // 500 makes 580 and is raised to 602, one of 560 makes 640 and stays, and one of 700 makes
        // 780 and is cut to 676.
        UiNode.Sized(Math.Clamp(bundleLoader.containerWidth + OFFSET_LAYOUT, MIN_WIDTH, MAX_WIDTH), HEIGHT);
    }

    [Template("Prefabs/View/Shop/BundleOfferLayoutView")]
    Node Build() => Offer(BundleResourceLoader.Build(out bundleLoader));
}

/// <summary>The goods with their amount, and a present without one.</summary>
public class GiftObjectOfferLayoutView : SmallItemOfferLayoutView
{
    GiftResourceView resourceGiftItem = null!;
    UiNode plus = null!;

    /// <summary>
    /// When false, the present is remade with an amount of 0, which GiftResourceView draws without
    /// a number.
    /// </summary>
    protected virtual bool showsGiftAmount => false;

    public override void DrawView()
    {
        base.DrawView();
        var gift = ((GiftObjectSpecialOfferModel)model).GetGiftCostModel();
        // The plus sign and the present come and go together, and are set at each drawing so that
        // neither keeps an earlier state. Without a gift the method stops before the steps that
        // read its resource.
        resourceGiftItem.visible = plus.Active = gift != null;
        if (gift == null)
            return;
        resourceGiftItem.Init(showsGiftAmount ? gift : CostModel.Create(gift.resource, 0));
        resourceGiftItem.DrawItem();
    }

    /// <summary>
    /// Both gift layouts carry a template of their own but build the same nodes, so a change here
    /// reaches both.
    /// </summary>
    protected UiNode GiftOffer() =>
        Offer(
            Kit.Row().Ref(out content),
            Kit.Glyph(Glyphs.PLUS, 44, Palette.Orange).Ref(out plus),
            GiftResourceView.Build(out resourceGiftItem)
        );

    [Template("Prefabs/View/Shop/GiftObjectOfferLayoutView")]
    Node Build() => GiftOffer();
}

public class GiftResourceOfferLayoutView : GiftObjectOfferLayoutView
{
    protected override bool showsGiftAmount => true;

    [Template("Prefabs/View/Shop/GiftResourceOfferLayoutView")]
    Node Build() => GiftOffer();
}

/// <summary>One resource, which shines and tells its amount once its picture is there.</summary>
public class OneTimeOfferLayoutView : SpecialOfferLayoutView
{
    ImageLoader icon = null!;
    TextBox amountTB = null!;
    UiNode shine = null!;
    OneTimeOfferTimerView oneTimeTimer = null!;

    public override void DrawView()
    {
        amountTB.text = $"{model.resourceAmount}";
        // If the picture is already there, the amount and shine appear at once; otherwise they
        // stay hidden until it has loaded.
        amountTB.visible = shine.Active = icon.hasIcon;
        DrawTime();
        // Subscribed before LoadImage is called, so that a load which completes at once is not
        // missed.
        icon.onLoadComplete.AddOnce(() => amountTB.visible = shine.Active = true);
        icon.LoadImage(model.iconUrl);
    }

    /// <summary>
    /// This layout builds its own countdown, which leaves the base class's timerView null, so the
    /// base method would draw nothing. The base class still decides when to call this: in Init, on
    /// entering the stage and at each tick.
    /// </summary>
    protected override void DrawTime() =>
        oneTimeTimer.DrawView(timeLeftText, model.GetTimer().GetTimeUSFormat(), withBackground: true);

    [Template("Prefabs/View/Shop/OneTimeOfferLayoutView")]
    Node Build() =>
        OfferWithCountdown(
            [
                Ui.Box(
                        Kit.Rays(out _, 360).Ref(out shine),
                        Kit.Picture(out icon, 220),
                        Kit.Line(out amountTB, TextStyles.Outlined(60, Palette.WoodDark)).Pin(Place.Bottom)
                    )
                    .Sized(270),
            ],
            Kit.TimerRow(out oneTimeTimer)
        );
}

/// <summary>The countdown of a one-time offer, on a panel of its own.</summary>
public class OneTimeOfferTimerView : ObjectTimerView;

public class PerkOfferLayoutView : SpecialOfferLayoutView
{
    PerkOfferResourceLoader perkLoader = null!;

    public override void DrawView()
    {
        perkLoader.Init(SpecialOfferPerkResourceItem.ITEM_TYPE);
        // Three perks are centred; from four on they are not.
        perkLoader.isCentered = model.costs.Count < PerkOfferResourceLoader.SCROLL_COUNT;
        // Each cost has to hold a PerkGameResource. A single other resource makes the cast throw
        // before anything reaches the loader.
        perkLoader.Show(model.costs.ConvertAll(cost => (PerkGameResource)cost.resource));
    }

    [Template("Prefabs/View/Shop/PerkOfferLayoutView")]
    Node Build() => Offer(Kit.Strip(out perkLoader, 540, 240, ControlType.Swipe));
}

public class PerkOfferResourceLoader : ScrollableItemLoader<SpecialOfferPerkResourceItem, PerkGameResource>
{
    /// <summary>Fewer than this stand still in the middle.</summary>
    public const int SCROLL_COUNT = 4;
}
