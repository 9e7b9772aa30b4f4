namespace Furrowdale.Shop;

/// <summary>A product's picture, with its sticker and its buy button if the template has them.</summary>
public abstract class BaseProductItem : BaseRenderableItem<ProductModel>
{
    protected LabelButton? buyButton;
    protected PremiumSticker? sticker;

    public ProductModel product => model;

    public override void Init(ProductModel model)
    {
        Clear();
        base.Init(model);
        highlightWithDelayDuration = 0.3f;
        buyButton?.SetLabel(product.storePrice);
        InitBonusSticker();
        if (isAddedToStage)
            AfterAddedToStage();
    }

    protected virtual void InitBonusSticker() =>
        sticker?.Init(string.IsNullOrEmpty(product.stickerAUrl) ? null : product.bonusAText ?? "");

    protected override string GetTitle() => product.name;

    protected override string? GetIconUrl() => product.iconUrl;

    protected override void AfterAddedToStage()
    {
        Listen(buyButton?.onClick, product.Buy);
        Listen(product.onChangeProcessingSignal, DrawBuyButton);
        DrawBuyButton();
    }

    void DrawBuyButton() => buyButton?.interactable = !product.isProcessing;
}

/// <summary>The card of a pack of currency.</summary>
[ItemView<ProductModel>(ITEM_TYPE)]
public class ProductItem : BaseProductItem
{
    public const string ITEM_TYPE = "currency-product-item";

    protected ResourceAmountView resourceAmountView = null!;
    protected VipResourceRewardSmall? vipReward;

    public override void Init(ProductModel model)
    {
        base.Init(model);
        resourceAmountView.DrawView($"{product.resourceAmount}", product.resource?.iconUrl);
        vipReward?.Show(product.vipRewards.FirstOrDefault());
    }

    protected override void InitBonusSticker()
    {
        if (product.stickerTextureAlias == "")
            base.InitBonusSticker();
        else
            sticker?.Init(product.bonusAText ?? "", product.stickerTextureAlias);
    }

    /// <summary>For templates: a card with the name, the picture, the amount, a remark and the price.</summary>
    protected UiNode ProductCard(float width, float height, float pictureSize, Node? remark = null) =>
        Kit.Card(
                // Room for a second line, so that a long name keeps the size of its neighbours; its lines sit close,
                // so that two stay clear of the card's rim over them.
                Kit.Text(out title, TextStyles.CardName(TextStyles.Small with { textSize = 24 }))
                    .Sized(width - 16, 56),
                Ui.Box(
                        Kit.Disc(pictureSize + 8),
                        Kit.Picture(out imageLoader, pictureSize),
                        VipResourceRewardSmall.Build(out vipReward).Pin(Place.BottomLeft, 0, -8),
                        PremiumSticker.Build<PremiumSticker>(out sticker, 72).Pin(Place.TopRight, 12, 8)
                    )
                    .Sized(width - 20, pictureSize),
                Kit.Amount(out resourceAmountView, 36, TextStyles.Number with { textSize = 30 }),
                remark,
                Kit.Button<LabelButton>(out buyButton, size: ButtonSize.Tiny).Sized(width - 28, 52)
            )
            .Padded(new(10, 14, 10, 14))
            .Sized(width, height)
            .With(shiny = new UiShine());

    [Template("Prefabs/Items/Shop/ProductItem")]
    Node Build() => ProductCard(188, 300, 116);
}

/// <summary>The card of a pack of anything else.</summary>
[ItemView<ProductModel>(BIG_ITEM_TYPE)]
public class BigProductItem : ProductItem
{
    public const string BIG_ITEM_TYPE = "big-product-item";

    [Template("Prefabs/Items/Shop/BigProductItem")]
    Node Build() =>
        ProductCard(200, 614, 168, Kit.Text("ui_shop_window_resource_description", TextStyles.Caption).Sized(172, 170));
}
