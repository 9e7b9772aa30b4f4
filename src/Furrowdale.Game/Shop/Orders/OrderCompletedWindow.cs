/*
 * Shows what a paid order brought and hands it out afterwards. ProductsHandler.OnOrderPaid makes
 * the model from the goods and the VIP rewards, either of which may be null. The window draws
 * their costs, its button closes it, and only then does AfterWindowClosed drop both lists as loot.
 * The header and background pictures come from the window's configuration.
 */
namespace Furrowdale.Shop;

/// <summary>The goods of a paid order, which fall as loot when the window has closed.</summary>
public class OrderCompletedWindowModel(UserData userData, List<LootModel>? resources, List<LootModel>? vipRewards)
    : WindowBaseModel("order_completed")
{
    public override string? headerText { get; set; } = Translator.Translate("ui_order_completed");
    public List<LootModel>? resources { get; } = resources;
    public List<LootModel>? vipRewards { get; } = vipRewards;

    /// <summary>
    /// Only the very same model counts as the same window. Two orders paid in a row each have loot
    /// of their own to drop, so one must not pass for the other.
    /// </summary>
    public override bool IsSameWindow(WindowBaseModel other) => other == this;

    protected override void AfterWindowClosed()
    {
        // Either list may be null and is passed on as it is, so DropInterfaceLoot has to accept
        // null.
        userData.resourcesHandler.DropInterfaceLoot(vipRewards);
        userData.resourcesHandler.DropInterfaceLoot(resources);
    }
}

[LibraryType("order_completed")]
public class OrderCompletedConfig(RawWindowConfigData data) : WindowConfigData(data)
{
    public string? headerImageFileUrl { get; } = Library.Instance.GetFileUrl(data.attributes?.header_image_file_id);
    public string? backgroundImageFileUrl { get; } =
        Library.Instance.GetFileUrl(data.attributes?.background_image_file_id);
}

[Window("order_completed")]
public class OrderCompletedWindow : BaseWindow<OrderCompletedWindowModel>
{
    const int MAX_BIG_ITEMS = 3;

    BundleResourceLoader resourceLoader = null!;
    VipResourceRewardWithBackground vipResourceItem = null!;
    ActionButtonBig actionButton = null!;
    ContextImagePreview contextImage = null!;

    /// <summary>
    /// Null when the configuration is of another type; both pictures are then set from a null
    /// address.
    /// </summary>
    OrderCompletedConfig? pictures => config as OrderCompletedConfig;

    protected override void InitHeader() => header = Templates.Create<RewardHeader>();

    protected override void DrawContent()
    {
        (header as WindowArtHeader)?.SetHeaderImage(pictures?.headerImageFileUrl);
        contextImage.SetContextImage(pictures?.backgroundImageFileUrl);
        // The sticker shows the first VIP reward alone, though the whole list is dropped on
        // closing.
        vipResourceItem.Show(windowModel.vipRewards?.FirstOrDefault()?.cost);

        var goods = windowModel.resources?.ConvertAll(loot => loot.cost) ?? [];
        // Three goods get the big cells with a gap of 20, four the smaller ones with a gap of 48.
        // Both keep a minimum of 3 columns, and a null list is drawn as an empty one.
        var isMany = goods.Count > MAX_BIG_ITEMS;
        resourceLoader.Init(isMany ? "payment-resource-reward" : "payment-resource-reward-big");
        resourceLoader.minColumnCount = MAX_BIG_ITEMS;
        resourceLoader.SetItemsOffsetX(isMany ? 48 : 20);
        resourceLoader.Show(goods);
    }

    protected override void AfterAddedToStage() => Listen(actionButton.onClick, model.CloseWindow);

    [Template("Prefabs/Windows/OrderCompletedWindow")]
    Node Build() =>
        Kit.Window(
            1140,
            0,
            Kit.Text("ui_completed_order_message"),
            Ui.Box(
                    Kit.Scenery(out contextImage, 1000, 380),
                    BundleResourceLoader.Build(out resourceLoader),
                    VipResourceRewardWithBackground
                        .Build(out vipResourceItem)
                        .OnCorner(Place.TopRight, 16)
                        .PivotAt(Place.TopRight)
                )
                .Sized(1000, 380),
            Kit.Button(out actionButton, alias: "ui_btn_ok")
        );
}
