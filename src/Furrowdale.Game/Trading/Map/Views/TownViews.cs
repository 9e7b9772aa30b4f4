namespace Furrowdale.Trading;

/// <summary>A town's order in its detail: what it asks for, what it pays, and what it may bring besides.</summary>
public class TownOrderDetailedView : UIComponent
{
    SimpleCostItemLoader costLoader = null!;
    TradingPointRewardView rewardView = null!;
    TradingPointRandomView randomView = null!;
    TownPointModel point = null!;

    public void Init(TownPointModel town)
    {
        point = town;
        Init();
        costLoader.Init(TownOrderCostItem.ITEM_TYPE);
        rewardView.Init();
    }

    public void DrawView()
    {
        if (point.orderModel is not { } order)
            return;
        costLoader.Init(
            point == point.controller.destinationPoint
                ? TownOrderCompleteCostItem.ITEM_TYPE
                : TownOrderCostItem.ITEM_TYPE
        );
        costLoader.Show(order.GetCosts());
        rewardView.DrawTownRewards(
            order.expRewardAmount,
            point.levelData?.orderAttributes.pointAmount ?? 0,
            order.coinRewardAmount
        );
        randomView.Init(point.randoms, FakeRandomData.ITEM_TYPE);
    }

    public static UiNode Build(out TownOrderDetailedView view)
    {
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
    public List<LootModel> rewards { get; set; } = [];
    public override string? headerText => $"{shareModel.town.level}";
    public string? iconUrl => shareModel.town.itemIconUrl;

    public BaseShareLayout GetLayout() => shareModel.RenderShareLayout();

    /// <summary>What the new level gave falls into the interface as the window closes.</summary>
    public override void OnWindowClose()
    {
        base.OnWindowClose();
        var given = rewards;
        rewards = [];
        if (given.Count > 0)
            ApplicationBase.userData.resourcesHandler.DropInterfaceLoot(given);
    }
}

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
        headerImageUrl = (config as TownLevelUpConfig)?.headerImageFileUrl;
        backgroundImage.Init();
        rewardLoader.Init("resource-reward-big");
        shareButton.SetLabel(Translator.Translate("ui_button_share"));
        shareButton.onClick.Add(OnShare);
    }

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
        town = model;
        baseModel = model;
        Init();
    }

    public override void DrawItem()
    {
        title!.text = town.name;
        SetIconUrl(town.itemIconUrl);
    }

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
        if (objectModel.GetMainAction() is ShowWindowAction action)
            action.Execute();
    }
}

/// <summary>The trading map's tab of the quick access: the towns whose orders wait.</summary>
public class TradingMapWindowCategoryModel : OrderboardWindowCategoryModel
{
    readonly AbstractObjectData libObject;
    TradingMapQuickAccessCategoryItem? page;

    public TradingMapWindowCategoryModel(ILocationHandler locationHandler, AbstractObjectData libObject)
        : base(locationHandler, "trading_map")
    {
        this.libObject = libObject;
        (nameAlias, hintAlias, iconTextureName) = ("ui_quick_access_towns", libObject.alias ?? "", "trading_map");
    }

    public TradingMapObjectModel? objectModel { get; private set; }

    public override bool enabled => GetObject() is { isConstructed: true };

    public Signal? changeStateSignal => GetObject()?.changeStateSignal;

    public override string GetItemType() => TradingMapPoint.QUICK_ACCESS_ITEM;

    protected override string GetCategoryName() => "trading_map";

    public TradingMapObjectModel? GetObject() =>
        objectModel ??=
            locationHandler.GetObjectByStrategy((IObjectStrategy<ObjectModel>)strategy!) as TradingMapObjectModel;

    public List<TownPointModel> GetTowns() => GetObject()?.pointsController.GetTownsWithOrder() ?? [];

    protected override object GetStrategy() => new ObjectStaticIdsStrategy([libObject.id]);

    protected override BaseRenderableItem CreateRenderableItem()
    {
        if (page is not { IsDestroyed: false })
            page = Templates.Create<TradingMapQuickAccessCategoryItem>();
        page.Init(this);
        return page;
    }
}

/// <summary>The tab's page: one entry per town with an order, or a word that none waits.</summary>
public class TradingMapQuickAccessCategoryItem : QuickAccessCategoryItem
{
    TextBox emptyText = null!;

    TradingMapWindowCategoryModel category => (TradingMapWindowCategoryModel)model;

    public override void DrawItem()
    {
        var towns = category.GetTowns();
        orderboardScroll.Show(towns);
        decoration.visible = towns.Count < 2;
        emptyText.text = towns.Count > 0 ? "" : Translator.Translate("ui_trading_map_empty_orders_description");
    }

    protected override string GetTitle() => emptyText.text ?? "";

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        if (category.changeStateSignal is { } changed)
            Listen(changed, DrawItem);
    }

    [Template("Prefabs/Items/TradingMap/TradingMapQuickAccessCategoryItem")]
    Node Build() => Listing().Holding(Kit.Text(out emptyText).Pin(Place.Center));
}

/// <summary>A town in the quick access: its card, the goods its order asks for, and the order's time.</summary>
[ItemView<TownPointModel>(TradingMapPoint.QUICK_ACCESS_ITEM)]
public class TradingMapQuickAccessItem : BaseRenderableItem<TradingMapPoint>
{
    public const float WIDTH = 1060;
    public const float HEIGHT = 330;

    TradingMapQuickAccessOrderLoader ordersLoader = null!;
    SimpleTimerView timerView = null!;
    UiNode cardHolder = null!;
    TownCardItem? objectCard;

    public TownPointModel town => (TownPointModel)model;
    public TownCardItem? card => objectCard;
    public string timerText => timerView.timerTF.text ?? "";
    public int emptyCellCount => ordersLoader.emptyCellCount;

    public override void Init(TradingMapPoint point)
    {
        base.Init(point);
        ordersLoader.Init(TradingMapQuickAccessCostItem.ITEM_TYPE);
        timerView.Init();
        Listen(town.timer.tickSignal, UpdateTimer);
    }

    public override void DrawItem()
    {
        if (objectCard is not { IsDestroyed: false })
        {
            objectCard = town.Render(TradingMapPoint.OBJECT_CARD_ITEM) as TownCardItem;
            if (objectCard is { } made)
            {
                Listen(made.closeSignal, DispatchNeedCloseSignal);
                made.DrawItem();
                made.Node.SetParent(cardHolder);
            }
        }
        objectCard?.UpdateShowWindowButtonState();
        ordersLoader.Show(town.orderModel?.GetCosts() ?? []);
        UpdateTimer();
    }

    public void UpdateTimer() =>
        timerView.SetTimerText(
            town.timer.running
                ? StringUtils.TimeInUSFormat(town.timer.secondsLeft, 2, " ")
                : Translator.Translate("ui_trading_point_unlimited")
        );

    [Template("Prefabs/Items/TradingMap/TradingMapQuickAccessItem")]
    Node Build() =>
        Kit.Panel(
                Kit.Row(
                    24,
                    Ui.Box("Card").Sized(280, 296).Ref(out cardHolder),
                    Kit.Column(12, Kit.Timer(out timerView), Kit.ItemRow(out ordersLoader, 12))
                )
            )
            .Sized(WIDTH, HEIGHT);
}

/// <summary>An order's goods in a row of a fixed number of cells; those beyond the last good stand empty.</summary>
public class TradingMapQuickAccessOrderLoader : SimpleItemLoader
{
    public const int CELLS = 4;

    // Kept out of sight between drawings and shown again after the last good.
    readonly List<EmptyOrderItem> emptyCells = [];

    public int emptyCellCount => emptyCells.Count(cell => cell.visible);

    public override void RemoveItems()
    {
        foreach (var cell in emptyCells)
            cell.visible = false;
        base.RemoveItems();
    }

    protected override void Render()
    {
        base.Render();
        if (content == null)
            return;
        for (var shown = 0; shown < CELLS - data.Count; shown++)
        {
            if (shown == emptyCells.Count)
            {
                var made = Templates.Create<EmptyOrderItem>(content);
                made.Init(TradingMapQuickAccessCostItem.WIDTH, TradingMapQuickAccessCostItem.HEIGHT, 2);
                emptyCells.Add(made);
            }
            emptyCells[shown].visible = true;
            emptyCells[shown].Node.MoveToLast();
        }
    }
}

/// <summary>A good of a quick-access order, glowing with a tick once there is enough.</summary>
[ItemView<CostModel>(ITEM_TYPE)]
public class TradingMapQuickAccessCostItem : CostItemBase
{
    public const string ITEM_TYPE = "trading-map-quick-access-cost-item";
    public const float WIDTH = 150;
    public const float HEIGHT = 140;

    UiShape innerGlow = null!;
    UiImage tick = null!;

    public bool tickShown => tick.Enabled;

    public override void Init(CostModel cost, int? iconSize = null)
    {
        base.Init(cost, null);
        isHelpEnabled = true;
        tick.Sprite = UIAssets.GetFrame(UITextureNames.ui_ico_tick);
    }

    public override void UpdateView()
    {
        base.UpdateView();
        innerGlow.Color = cost.isEnough ? Palette.Confirm.WithAlpha(0.35f) : Palette.Ink.WithAlpha(0.15f);
        tick.Enabled = cost.isEnough;
    }

    protected override string GetTitle() => "";

    protected override string GetDescription() => cost.GetRequirementsWithAbbreviation();

    [Template("Prefabs/Items/TradingMap/TradingMapQuickAccessCostItem")]
    Node Build() =>
        Ui.Box(
                Ui.Shape(out innerGlow, new(Palette.Ink.WithAlpha(0.15f), ShapeStyle.Round)).Stretch(),
                IconColumn(64).Pin(Place.Center),
                Ui.Image(out tick, null).Sized(36).OnCorner(Place.TopRight, 6)
            )
            .Sized(WIDTH, HEIGHT);
}

public class TradingMapRechargeWindowModel(TradingMapObjectModel map) : ObjectWindowModel(map, "trading_map_recharge")
{
    public TradingMapObjectModel map { get; } = map;
}

/// <summary>The trader's salary, due every so many trips: its price and the button that pays it.</summary>
[Window("trading_map_recharge")]
public class TradingMapRechargeWindow : ObjectWindow
{
    ContextImagePreview backgroundImage = null!;
    TextBox title = null!;
    TextBox description = null!;
    SimpleCostItemLoader costsLoader = null!;
    ActionButton rechargeButton = null!;
    TradingMapObjectModel? targetTradingMap;

    public ActionButton button => rechargeButton;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        backgroundImage.Init();
        costsLoader.Init("cost-item");
    }

    protected override void AfterSetTarget() => targetTradingMap = target as TradingMapObjectModel;

    protected override void InitParameters()
    {
        Listen(costsLoader.refreshSignal, UpdateButton);
        Listen(rechargeButton.onClick, OnRecharge);
    }

    protected override void RemoveTargetListeners() => targetTradingMap = null;

    protected override void DrawContent()
    {
        if (targetTradingMap is not { isBlocked: true, ui: { } ui } map)
            return;
        backgroundImage.SetContextImage(ui.rechargeWindowImageUrl);
        title.text = ui.rechargeTitle;
        description.text = ui.rechargeDescription;
        rechargeButton.SetLabel(ui.rechargeButtonName);
        costsLoader.Show(map.GetRechargeCosts());
        UpdateButton();
    }

    void UpdateButton() => rechargeButton.enable = targetTradingMap?.canRecharged == true;

    void OnRecharge()
    {
        rechargeButton.SetStateWait();
        targetTradingMap?.Recharge();
        Close();
    }

    [Template("Prefabs/Windows/TradingMap/TradingMapRechargeWindow")]
    Node Build() =>
        Kit.Window(
            900,
            0,
            Kit.Scenery(out backgroundImage, 840, 300),
            Kit.Heading(out title),
            Kit.Text(out description),
            Kit.ItemRow(out costsLoader, 16),
            Kit.Button(out rechargeButton, size: ButtonSize.Large)
        );
}

/// <summary>A guest trader's deals, and how long he stays.</summary>
[Window("guest_trader")]
public class GuestTraderWindow : ObjectWindow
{
    SimpleTimerView timerView = null!;
    TextBox timerLabel = null!;
    SimpleItemLoader offerLoader = null!;
    TextBox description = null!;
    GuestTraderObjectModel? targetModel;
    BaseTimer? timer;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        description.text = Translator.Translate("ui_guest_trader_window_description");
        timerView.Init();
        offerLoader.Init(GuestTraderOfferModel.ITEM_TYPE);
    }

    protected override void AfterSetTarget() => targetModel = target as GuestTraderObjectModel;

    protected override void InitParameters()
    {
        if (targetModel is null)
            return;
        timer = targetModel.GetTimer();
        Listen(timer.tickSignal, OnTick);
        Listen(timer.triggerSignal, Close);
        Listen(targetModel.messageSignal, ShowActionComment);
    }

    protected override void RemoveTargetListeners() => (targetModel, timer) = (null, null);

    protected override void DrawContent()
    {
        if (targetModel is null)
            return;
        offerLoader.Show(targetModel.GetOffers());
        timerLabel.text = Translator.Translate("ui_time_left");
        OnTick();
    }

    void OnTick() => timerView.SetTimerText(StringUtils.TimeInActiveFormat(timer?.secondsLeft ?? 0));

    /// <summary>The window has no commentators.</summary>
    void ShowActionComment(string _) { }

    [Template("Prefabs/Windows/TradingMap/GuestTraderWindow")]
    Node Build() =>
        Kit.Window(
            1200,
            0,
            Kit.Text(out description),
            Kit.Row(12, Kit.Line(out timerLabel, TextStyles.Caption), Kit.Timer(out timerView)),
            Kit.ItemRow(out offerLoader, 20)
        );
}

/// <summary>One deal: what it gives, its price and its old price, or that its limit is reached.</summary>
[ItemView<GuestTraderOfferModel>(GuestTraderOfferModel.ITEM_TYPE)]
public class GuestTraderOfferItem : BaseRenderableItem<GuestTraderOfferModel>
{
    AcceptOfferButton acceptButton = null!;
    ResourceAmountView oldPriceView = null!;
    UiNode oldPrice = null!;
    SimpleItemLoader resources = null!;

    public AcceptOfferButton accept => acceptButton;
    public bool oldPriceShown => oldPrice.Active;

    protected override void OnCreated()
    {
        base.OnCreated();
        acceptButton.visible = false;
        oldPrice.Active = false;
    }

    public override void Init(GuestTraderOfferModel offer)
    {
        base.Init(offer);
        acceptButton.SetIconUrl(offer.costModel.iconURL);
        acceptButton.SetLabel($"{offer.costModel.GetAbsoluteDelta()}");
        resources.Init("resource-reward-small-with-x");
        Listen(acceptButton.onClick, offer.Accept);
        Listen(offer.changeSignal, DrawItem);
    }

    public override void DrawItem()
    {
        base.DrawItem();
        resources.Show(model.resourceModels);
        if (model.count < model.offer.count)
        {
            description!.text = "";
            acceptButton.visible = true;
            oldPrice.Active = model.oldCostModel is not null;
            if (model.oldCostModel is { } old)
                oldPriceView.DrawView($"{old.GetAbsoluteDelta()}", old.iconURL);
        }
        else
        {
            description!.text = Translator.Translate("ui_limit_reached");
            acceptButton.visible = false;
            oldPrice.Active = false;
        }
    }

    protected override string GetTitle() => $"{model.GetName()} {model.GetAcceptProgress()}";

    protected override string? GetIconUrl() => model.GetIconUrl();

    [Template("Prefabs/Items/TradingMap/GuestTraderOfferItem")]
    Node Build() =>
        Kit.Card(
                Kit.Text(out title, TextStyles.Heading with { textSize = 26 }).Sized(300, 72),
                Kit.Picture(out imageLoader, 130),
                Kit.ItemRow(out resources, 8),
                Kit.Text(out description),
                Ui.Box(
                        Kit.Amount(out oldPriceView, 40),
                        Ui.Shape(new(Palette.Alert, 4)).Sized(90, 4).Rotated(-12).Pin(Place.Center)
                    )
                    .Sized(140, 44)
                    .Ref(out oldPrice),
                Kit.Button(out acceptButton, size: ButtonSize.Medium)
            )
            .Sized(330, 480);
}

/// <summary>The button that takes a deal, with the price on it.</summary>
public class AcceptOfferButton : ActionButtonWithIcon;
