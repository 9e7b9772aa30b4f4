/*
 * Supplies the trading map's quick-access tab, from the category model down to a single good. The
 * category model finds the map and hands its towns to the page, whose scroll shows them as town
 * items. A town item passes its order's costs to the order loader, which pads the row with empty
 * cells. Map changes redraw the page, while timer ticks touch only a town's time text.
 */
namespace Furrowdale.Trading;

/// <summary>The trading map's tab of the quick access: the towns whose orders wait.</summary>
public class TradingMapWindowCategoryModel : OrderboardWindowCategoryModel
{
    readonly AbstractObjectData libObject;
    /// <summary>
    /// Kept between calls to CreateRenderableItem so that a living page is used again.
    /// </summary>
    TradingMapQuickAccessCategoryItem? page;

    public TradingMapWindowCategoryModel(ILocationHandler locationHandler, AbstractObjectData libObject)
        : base(locationHandler, "trading_map")
    {
        this.libObject = libObject;
        (nameAlias, hintAlias, iconTextureName) = ("ui_quick_access_towns", libObject.alias ?? "", "trading_map");
    }

    /// <summary>
    /// Null until GetObject has found the map; reading this property does not start the search.
    /// </summary>
    public TradingMapObjectModel? objectModel { get; private set; }

    /// <summary>
    /// False both when no map is found and when the map is not yet constructed.
    /// </summary>
    public override bool enabled => GetObject() is { isConstructed: true };

    public Signal? changeStateSignal => GetObject()?.changeStateSignal;

    public override string GetItemType() => TradingMapPoint.QUICK_ACCESS_ITEM;

    protected override string GetCategoryName() => "trading_map";

    /// <summary>
    /// Searches until a trading map is found, then keeps it. A null result, or an object of another
    /// type, is not stored, so the next call searches again. Reading enabled or changeStateSignal,
    /// or calling GetTowns, can therefore fill objectModel.
    /// </summary>
    public TradingMapObjectModel? GetObject() =>
        objectModel ??=
            locationHandler.GetObjectByStrategy((IObjectStrategy<ObjectModel>)strategy!) as TradingMapObjectModel;

    public List<TownPointModel> GetTowns() => GetObject()?.pointsController.GetTownsWithOrder() ?? [];

    protected override object GetStrategy() => new ObjectStaticIdsStrategy([libObject.id]);

    protected override BaseRenderableItem CreateRenderableItem()
    {
        // A null page and a destroyed one both fail the pattern and are replaced. Init below runs
        // on a reused page as well as on a new one.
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
        // The decoration shows for no town or one, and gives way from two on.
        decoration.visible = towns.Count < 2;
        emptyText.text = towns.Count > 0 ? "" : Translator.Translate("ui_trading_map_empty_orders_description");
    }

    /// <summary>
    /// The title is whatever DrawItem last wrote: empty while towns are listed, the translated line
    /// when there are none.
    /// </summary>
    protected override string GetTitle() => emptyText.text ?? "";

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        // The signal is read once, as the page joins the stage; if no map is found by then,
        // nothing is subscribed.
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
        // The card outlives redraws and is rebuilt only when missing or destroyed, which also
        // keeps its close listener from being added twice.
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
        // Runs for a reused card too, since the block above draws only a new one.
        objectCard?.UpdateShowWindowButtonState();
        // No order model gives an empty list, so the row is left with 4 - 0 = 4 empty cells.
        ordersLoader.Show(town.orderModel?.GetCosts() ?? []);
        UpdateTimer();
    }

    /// <summary>
    /// Called on ticks and from DrawItem, so the text is right before the first tick and also when
    /// the timer is not running, where it shows the unlimited wording.
    /// </summary>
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

    /// <summary>
    /// Counts visible cells only, because hidden ones stay in the list for reuse.
    /// </summary>
    public int emptyCellCount => emptyCells.Count(cell => cell.visible);

    public override void RemoveItems()
    {
        // Hiding has to happen between two drawings, as Render only ever shows cells. Going from 1
        // good to 3 needs one empty cell instead of three, and the other two would otherwise stay
        // in view.
        foreach (var cell in emptyCells)
            cell.visible = false;
        base.RemoveItems();
    }

    protected override void Render()
    {
        base.Render();
        if (content == null)
            return;
        // Three goods leave one empty cell; four or more make the bound zero or negative, so the
        // loop does not run and no cell is added.
        for (var shown = 0; shown < CELLS - data.Count; shown++)
        {
            // The list grows only when the index reaches its end, so emptyCells[shown] exists
            // below. After an order of 3 goods, one of 1 good reuses the first cell and makes two
            // more.
            if (shown == emptyCells.Count)
            {
                var made = Templates.Create<EmptyOrderItem>(content);
                // Takes the size of a good's cell, so filled and empty places line up.
                made.Init(TradingMapQuickAccessCostItem.WIDTH, TradingMapQuickAccessCostItem.HEIGHT, 2);
                emptyCells.Add(made);
            }
            emptyCells[shown].visible = true;
            // Goods drawn by the base may now stand after a reused cell, so the cell is moved
            // behind them again.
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
        // Passes null instead of the caller's iconSize, which has no effect here.
        base.Init(cost, null);
        isHelpEnabled = true;
        tick.Sprite = UIAssets.GetFrame(UITextureNames.ui_ico_tick);
    }

    public override void UpdateView()
    {
        base.UpdateView();
        // Uses the same condition as the tick below; the dim ink matches the colour set in Build.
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
