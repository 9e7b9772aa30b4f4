/*
 * Gathers views and models around a town on the trading map: its order, its level-up and the ways
 * to reach it from elsewhere. TownOrderDetailedView draws an order and picks by destination which
 * of the two cost items shows its goods. TownLevelUpWindow draws from TownLevelUpWindowModel and
 * puts the picture from TownLevelUpConfig on its TownLevelUpWindowHeader; the rewards are handed
 * to sharing first and dropped into the interface on closing. TownCardItem and
 * TownOrderNotificationModel pass their clicks on to actions of the town or map model.
 */
namespace Furrowdale.Trading;

/// <summary>A town's order in its detail: what it asks for, what it pays, and what it may bring besides.</summary>
public class TownOrderDetailedView : UIComponent
{
    SimpleCostItemLoader costLoader = null!;
    TradingPointRewardView rewardView = null!;
    TradingPointRandomView randomView = null!;
    TownPointModel point = null!;

    /// <summary>
    /// Must run before DrawView, which reads point without a null check. The item type set here is
    /// a starting value; DrawView chooses it anew.
    /// </summary>
    public void Init(TownPointModel town)
    {
        point = town;
        Init();
        costLoader.Init(TownOrderCostItem.ITEM_TYPE);
        rewardView.Init();
    }

    public void DrawView()
    {
        // Without an order the view keeps what it drew before, so the caller has to hide it.
        if (point.orderModel is not { } order)
            return;
        // Compared with the controller's current destination on each draw, so the same town's
        // goods change from buyable items to plain amounts once it becomes the destination.
        costLoader.Init(
            point == point.controller.destinationPoint
                ? TownOrderCompleteCostItem.ITEM_TYPE
                : TownOrderCostItem.ITEM_TYPE
        );
        costLoader.Show(order.GetCosts());
        // Experience and coins come from the order itself, town points from the level's
        // attributes; a town without level data shows 0 points.
        rewardView.DrawTownRewards(
            order.expRewardAmount,
            point.levelData?.orderAttributes.pointAmount ?? 0,
            order.coinRewardAmount
        );
        randomView.Init(point.randoms, FakeRandomData.ITEM_TYPE);
    }

    public static UiNode Build(out TownOrderDetailedView view)
    {
        // The view is made before the column, because the out arguments write into its fields.
        view = new();
        return Kit.Column(
                4,
                Kit.ItemRow(out view.costLoader, 12),
                TradingPointRewardView.Build(out view.rewardView),
                Kit.Randoms(out view.randomView).Sized(TradingPointBaseItem.WIDTH - 40, 130)
            )
            .With(view);
    }
}

/// <summary>A good that an order still waits for: a tick when there is enough, else a button to buy what is missing.</summary>
[ItemView<CostModel>(ITEM_TYPE)]
public class TownOrderCostItem : CostItemBase
{
    public const string ITEM_TYPE = "town-order-active-item";

    PremiumButtonExtraSmall buyButton = null!;
    UiImage tick = null!;

    public bool buyShown => buyButton.visible;
    public bool tickShown => tick.Enabled;

    public override void Init(CostModel cost, int? iconSize = null)
    {
        // The iconSize parameter belongs to the inherited signature and is not used here.
        base.Init(cost, null);
        isHelpEnabled = false;
        buyButton.Init("");
        buyButton.enable = true;
        buyButton.visible = false;
        tick.Sprite = UIAssets.GetFrame(UITextureNames.ui_ico_tick);
        isHelpEnabled = true;
        Listen(buyButton.onClick, OnBuyButtonClick);
    }

    public override void UpdateView()
    {
        base.UpdateView();
        // The button shows when isEnough is false and canBePurchased is true; otherwise the tick
        // does. Both branches set the two together, so one is on while the other is off.
        if (cost.isEnough || !cost.canBePurchased)
        {
            buyButton.visible = false;
            tick.Enabled = true;
        }
        else
        {
            tick.Enabled = false;
            buyButton.visible = true;
            buyButton.SetPrice(cost.GetPurchasePrice());
        }
    }

    /// <summary>
    /// Starts the purchase and leaves the view as it is; the tick waits for the next UpdateView.
    /// </summary>
    public void OnBuyButtonClick() => cost.Purchase();

    protected override string GetTitle() => "";

    protected override string GetDescription() => cost.GetRequirementsWithAbbreviation();

    [Template("Prefabs/Items/TradingMap/TownOrderCostItem")]
    Node Build() =>
        Ui.Box(
                IconLine(56).Pin(Place.Top),
                Ui.Image(out tick, null).Sized(32).OnCorner(Place.TopRight, 2),
                Kit.PriceButton(out buyButton, ButtonSize.Tiny).Pin(Place.Bottom)
            )
            .Sized(140, 124);
}

/// <summary>A good on its way to a town with the trader: its picture and amount only.</summary>
[ItemView<CostModel>(ITEM_TYPE)]
public class TownOrderCompleteCostItem : CostItemBase
{
    public const string ITEM_TYPE = "town-order-complete-item";

    public override void Init(CostModel cost, int? iconSize = null)
    {
        base.Init(cost, null);
        // These goods are already on their way, so the item offers neither help nor a buy button.
        isHelpEnabled = false;
    }

    protected override string GetTitle() => "";

    protected override string GetDescription() => $"{cost.GetAbsoluteDelta()}";

    [Template("Prefabs/Items/TradingMap/TownOrderCompleteCostItem")]
    Node Build() => IconLine(56).MinSized(110, 0);
}

/// <summary>The congratulations on a town's new level, with what it gave and an offer to share it.</summary>
public class TownLevelUpWindowModel(TownLevelUpShareModel shareModel) : WindowBaseModel("town_level_up")
{
    public TownLevelUpShareModel shareModel { get; } = shareModel;
    /// <summary>
    /// Starts empty, so a level that gave nothing closes without a drop.
    /// </summary>
    public List<LootModel> rewards { get; set; } = [];
    public override string? headerText => $"{shareModel.town.level}";
    public string? iconUrl => shareModel.town.itemIconUrl;

    public BaseShareLayout GetLayout() => shareModel.RenderShareLayout();

    /// <summary>What the new level gave falls into the interface as the window closes.</summary>
    public override void OnWindowClose()
    {
        base.OnWindowClose();
        // The list is taken out before the drop, so rewards are not given twice. With 3 rewards,
        // the first call drops 3, and a second finds 0 and drops nothing.
        var given = rewards;
        rewards = [];
        if (given.Count > 0)
            ApplicationBase.userData.resourcesHandler.DropInterfaceLoot(given);
    }
}

/// <summary>
/// The window over TownLevelUpWindowModel: Init does the set-up that needs no model, and
/// DrawContent fills in what the model holds.
/// </summary>
[Window("town_level_up")]
public class TownLevelUpWindow : BaseWindow<TownLevelUpWindowModel>
{
    ContextImagePreview backgroundImage = null!;
    TextBox description = null!;
    ImageLoader imageLoader = null!;
    SimpleItemLoader rewardLoader = null!;
    TextBox rewardTitle = null!;
    ActionButton shareButton = null!;
    string? headerImageUrl;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        // A config of another type gives null here, which DrawContent passes on to the header.
        headerImageUrl = (config as TownLevelUpConfig)?.headerImageFileUrl;
        backgroundImage.Init();
        rewardLoader.Init("resource-reward-big");
        shareButton.SetLabel(Translator.Translate("ui_button_share"));
        shareButton.onClick.Add(OnShare);
    }

    /// <summary>
    /// DrawContent casts the header back to this type and skips the picture when the cast fails.
    /// </summary>
    protected override void InitHeader() => header = Templates.Create<TownLevelUpWindowHeader>();

    protected override void DrawContent()
    {
        (header as TownLevelUpWindowHeader)?.SetHeaderImage(headerImageUrl);
        var share = windowModel.shareModel;
        backgroundImage.SetContextImage(share.backgroundImageUrl);
        description.text = share.shareMessage;
        imageLoader.Reload(windowModel.iconUrl);
        rewardTitle.text = Translator.Translate("ui_category_contest_result") + ":";
        rewardLoader.Show(windowModel.rewards);
        DrawCloseButton();
    }

    void OnShare()
    {
        // ShareAction takes the rewards while the model still holds them; Close comes after, as
        // OnWindowClose empties the list.
        windowModel.shareModel.ShareAction(windowModel.rewards);
        Close();
    }

    [Template("Prefabs/Windows/TradingMap/TownLevelUpWindow")]
    Node Build() =>
        Kit.Window(
            900,
            0,
            Ui.Box(Kit.Scenery(out backgroundImage, 840, 300).Stretch(), Kit.Picture(out imageLoader, 220))
                .Sized(840, 300),
            Kit.Text(out description),
            Kit.Line(out rewardTitle, TextStyles.Caption),
            Kit.ItemRow(out rewardLoader, 16),
            Kit.Button(out shareButton, ButtonStyle.Blue, size: ButtonSize.Large)
        );
}

/// <summary>The picture over the level-up window's ribbon.</summary>
[LibraryType("town_level_up")]
public class TownLevelUpConfig(RawWindowConfigData data) : WindowConfigData(data)
{
    /// <summary>
    /// Looked up once, when the config is made; without attributes the lookup gets a null id.
    /// </summary>
    public string? headerImageFileUrl { get; } = Library.Instance.GetFileUrl(data.attributes?.header_image_file_id);
}

/// <summary>The level-up window's ribbon, with the town's picture rising behind it.</summary>
public class TownLevelUpWindowHeader : WindowArtHeader
{
    public string? headerPictureUrl => headerImage.imageURL;

    [Template("Prefabs/View/TownLevelUpWindowHeader")]
    Node Build() => ArtRibbon(Palette.Confirm);
}

/// <summary>A town's card in the quick access: it opens the map on the town, or leads to the building.</summary>
[ItemView<TownPointModel>(TradingMapPoint.OBJECT_CARD_ITEM)]
public class TownCardItem : QuickAccessInstanceItem, IItemView<TownPointModel>
{
    public TownPointModel town { get; private set; } = null!;

    public void Init(TownPointModel model)
    {
        // Stored before Init(), because DrawItem and the other overrides read town, which is null
        // until this line.
        town = model;
        baseModel = model;
        Init();
    }

    public override void DrawItem()
    {
        title!.text = town.name;
        SetIconUrl(town.itemIconUrl);
    }

    /// <summary>
    /// A town still being built keeps its card, but the button to its window is off.
    /// </summary>
    public override void UpdateShowWindowButtonState() => openWindowButton.enable = !town.isObjectUnderConstruction;

    protected override ShowWindowAction? GetMainAction() => town.ShowSelectedTown();

    protected override void ShowObjectOnMap() => town.ShowObjectOnMap();

    protected override bool IsOnActiveLocation() => town.isOnActiveLocation;

    protected override void ShowLocationPopup() => town.ShowUserLocationPopup();

    [Template("Prefabs/Items/TradingMap/TownCardItem")]
    Node Build() => InstanceCard();
}

/// <summary>The news of a town's order; its button opens the trading map, or its recharge window while blocked.</summary>
public class TownOrderNotificationModel : GameNotificationModel
{
    public TownOrderNotificationModel(TradingMapObjectModel objectModel, TownPointModel town, string message) =>
        (this.objectModel, notificationText, iconUrl) = (objectModel, message, objectModel.iconUrl);

    public TradingMapObjectModel objectModel { get; }

    public override void ExecuteButtonAction()
    {
        // When the map model gives no action, the button does nothing.
        if (objectModel.GetMainAction() is ShowWindowAction action)
            action.Execute();
    }
}
