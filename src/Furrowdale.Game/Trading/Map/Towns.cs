/*
 * Holds a trading town with the parts that serve it: its open order, its timer and the news it can
 * share. A server record enters through the town's constructor or Update, which sets the timer and
 * level and opens or removes the order. The order listens to its cost models and signals once when
 * the goods suffice, which the town turns into a notification. The timer supplies the command that
 * asks for the next state, and the share models read the town's current values when shown.
 */
namespace Furrowdale.Trading;

/// <summary>
/// A town of the trading map. It grows in level with the points its delivered orders earn; while it has an open order
/// the trader can take the goods to it, and between orders it rests. The server decides orders, levels and rewards.
/// </summary>
public class TownPointModel : TradingMapPoint, ITriggerable
{
    static TownExperienceResourceData? townExperience;

    readonly TownPointData _staticPointData;
    TownLevelUpWindowModel? levelUpWindowModel;

    public TownPointModel(
        RawTradingMapPointResponseData record,
        TownPointData data,
        TradingMapPointsController controller
    )
        : base(data, controller)
    {
        _staticPointData = data;
        // Built before UpdateProperties, which already needs it to set the remaining time.
        timerBehavior = new(this, controller.timerController);
        UpdateProperties(record);
    }

    public TownLevelData? levelData { get; private set; }
    public TownLevelData? nextLevelData { get; private set; }
    public int levelPoints { get; private set; }

    /// <summary>Kept; nothing shows it.</summary>
    public float bonus { get; private set; }

    /// <summary>Kept; nothing shows it.</summary>
    public int completeOrderCount { get; private set; }
    public TradingMapTownTimerBehavior timerBehavior { get; }
    public TownOrderModel? orderModel { get; private set; }

    /// <summary>The player's amount of something that the open order asks for has changed.</summary>
    public Signal orderChangeAmount { get; } = new();

    public int instanceId => id;
    /// <summary>
    /// Falls back to 1 while no level data has been found, so callers get a number even then.
    /// </summary>
    public int level => levelData?.level ?? 1;
    public int getMinLevelPoints => levelData?.points ?? 0;
    public int getMaxLevelPoints => nextLevelData?.points ?? 0;
    public BaseTimer timer => timerBehavior.timer;
    public bool isCooldownState => orderModel is null && timerBehavior.running;
    public bool isActiveSate => orderModel is not null && controller.canStartExpedition;
    public bool canCompleteOrder => isActiveSate && orderModel!.IsEnoughResource();
    /// <summary>
    /// True whenever the timer is not running, whether or not there is an order.
    /// </summary>
    public bool isUnlimited => !timerBehavior.running;
    public override int distanceTime => levelData?.orderAttributes.deliveryTime ?? 0;
    public int getExpRewardAmount => orderModel?.expRewardAmount ?? 0;
    public int getTownExpRewardAmount => levelData?.orderAttributes.pointAmount ?? 0;
    public int getCoinRewardAmount => orderModel?.coinRewardAmount ?? 0;
    public int traderObjectId => _staticPointData.guestTraderId;
    public string shareIconFileUrl => _staticPointData.shareIconFileUrl;
    public int userObjectId => controller.userObjectId;
    public bool isObjectUnderConstruction => controller.isObjectUnderConstruction;
    public bool isOnActiveLocation => controller.isOnActiveLocation;

    public override void Update(RawTradingMapPointResponseData record)
    {
        UpdateProperties(record);
        isProcessing = false;
        changeSignal.Invoke();
    }

    public override void Remove()
    {
        base.Remove();
        // Stops the town's timer as well as its order, so that neither goes on working for a town
        // that has left the map.
        timerBehavior.Clear();
        RemoveOrder();
    }

    public void RemoveOrder()
    {
        orderModel?.Clear();
        orderModel = null;
    }

    public void CompleteOrder()
    {
        if (!isProcessing && orderModel is not null)
            controller.CompleteOrder(this);
    }

    /// <summary>The order's time, or the rest, has run out: the order goes at once, and the server is asked what next.</summary>
    public void OnTrigger()
    {
        // Set first, so that CompleteOrder is refused until Update or OnTriggerRefused clears it.
        // The signal comes last, when listeners can already see that the order is gone.
        isProcessing = true;
        RemoveOrder();
        changeSignal.Invoke();
    }

    public void OnTriggerRefused() => isProcessing = false;

    public GuestTraderOfferData? GetGuestTraderOffer(int offerId) => _staticPointData.GetGuestTraderOffer(offerId);

    public override List<RandomSetChoice>? GetRandomChoices() => levelData?.orderAttributes.GetRandoms();

    public override WindowBaseModel? GetUnlockWindowModel() =>
        new ShareWindowModel(new TownUnlockShareModel(this), null, ShareWindowModel.ONE_LINE);

    public void ShowLevelUpWindow(List<LootModel>? rewards)
    {
        levelUpWindowModel ??= new(CreateLevelUpShareModel());
        // Null rewards become an empty list, so the window does not keep those of an earlier
        // level.
        levelUpWindowModel.rewards = rewards ?? [];
        controller.ShowWindow(levelUpWindowModel);
    }

    public TownLevelUpShareModel CreateLevelUpShareModel() => new(this, controller);

    public string? GetLocationContextImageUrl() => controller.GetLocationContextImageUrl();

    public ShowWindowAction? ShowSelectedTown() => controller.ShowSelectedTown(this);

    public void ShowObjectOnMap() => controller.ShowObjectOnMap();

    public void ShowUserLocationPopup() => controller.ShowUserLocationPopup();

    public static TownExperienceResourceData GetPointResourceData() => townExperience ??= new();

    /// <summary>
    /// The map point and the detailed item have their own factory methods; the other two kinds go
    /// through a view lookup and give null when it finds nothing. ReRender uses the lookup for all
    /// four.
    /// </summary>
    public override BaseRenderableItem? Render(string itemType) =>
        itemType switch
        {
            MAP_POINT_ITEM => CreateMapPoint(),
            DETAILED_ITEM => CreateDetailedItem(),
            QUICK_ACCESS_ITEM or OBJECT_CARD_ITEM => ItemView.Find(this, itemType)?.Render(this),
            _ => LogUnknownItemType<BaseRenderableItem>(itemType, "a town"),
        };

    public override BaseRenderableItem? ReRender(string itemType, BaseRenderableItem? item) =>
        itemType is DETAILED_ITEM or QUICK_ACCESS_ITEM or OBJECT_CARD_ITEM or MAP_POINT_ITEM
            ? ItemView.Find(this, itemType)?.ReRender(this, item)
            : LogUnknownItemType<BaseRenderableItem>(itemType, "a town");

    public override Type? GetViewType(string itemType) =>
        itemType switch
        {
            MAP_POINT_ITEM => typeof(TownMapPointItem),
            DETAILED_ITEM => typeof(TownPointItem),
            QUICK_ACCESS_ITEM => typeof(TradingMapQuickAccessItem),
            OBJECT_CARD_ITEM => typeof(TownCardItem),
            _ => LogUnknownItemType<Type>(itemType, "a town"),
        };

    void UpdateProperties(RawTradingMapPointResponseData record)
    {
        completeOrderCount = record.complete_order_count;
        bonus = record.current_bonus;
        levelPoints = record.level_points;
        timerBehavior.UpdateTime(record.time_left);
        UpdateLevel(record.level);
        UpdateOrder(record.order);
    }

    void UpdateLevel(int value)
    {
        var data = _staticPointData.GetLevelDataByLevel(value);
        // Ends early when the entry is the one already held, which spares the second lookup on
        // ordinary updates.
        if (data == levelData)
            return;
        levelData = data;
        if (data is not null)
            nextLevelData = _staticPointData.GetLevelDataByLevel(data.level + 1);
    }

    void UpdateOrder(RawTradingMapOrderResponseData? record)
    {
        // A record with an order and no model opens one; no record with a model removes it. In the
        // other two cases nothing happens, so an open order is neither rebuilt nor announced
        // again.
        if (record is not null && orderModel is null)
        {
            orderModel = new(record, controller);
            orderModel.readySignal.Add(() =>
                controller.ShowOrderNotification(this, Translator.Translate("ui_town_order_ready"))
            );
            // Passes the changes on through the town's own signal, so a listener can stay
            // subscribed to the town while orders come and go.
            orderModel.changeAmountSignal.Add(orderChangeAmount.Invoke);
            controller.ShowOrderNotification(this, Translator.Translate("ui_town_order_new"));
        }
        else if (record is null && orderModel is not null)
            RemoveOrder();
    }
}

/// <summary>A town's open order: what it asks for, and the experience and coins that it pays besides its points.</summary>
public class TownOrderModel
{
    /// <summary>
    /// Null until GetCosts is first called, and again after Clear.
    /// </summary>
    List<CostModel>? costModels;

    public TownOrderModel(RawTradingMapOrderResponseData? data, TradingMapPointsController controller)
    {
        if (data is null)
            throw new ArgumentNullException(nameof(data), "[trading map ]TownOrderModel. Order data must be not null");
        this.controller = controller;
        // Costs arrive as negative changes: a delta of -5 is kept, while 0 or 3 is left out.
        costs = CostData.CreateCosts(data.costs?.Where(cost => cost.delta < 0));
        var config = Library.Instance.config;
        // Missing rewards count as none, and both amounts then stay 0. Only experience and coins
        // are picked out; other resources are passed over. Amounts are assigned and not summed, so
        // if one resource is listed twice the later entry stands.
        foreach (var reward in data.rewards?.Where(reward => reward.delta > 0) ?? [])
        {
            if (reward.resource_id == config.experienceResourceId)
                expRewardAmount = reward.delta;
            if (reward.resource_id == config.basicResourceId)
                coinRewardAmount = reward.delta;
        }
    }

    public TradingMapPointsController controller { get; }
    public List<CostData> costs { get; }
    public int expRewardAmount { get; }
    public int coinRewardAmount { get; }
    /// <summary>
    /// Never reset, so one order reports itself ready at most once, even if the goods are spent and
    /// gathered again.
    /// </summary>
    public bool notified { get; private set; }

    /// <summary>Once, when the order can be delivered.</summary>
    public Signal readySignal { get; } = new();
    public Signal changeAmountSignal { get; } = new();

    public List<CostModel> GetCosts()
    {
        // The list is built once, and the early return keeps OnChangeAmount from being added
        // twice. Until this method or IsEnoughResource has run, the order hears of no changes and
        // cannot signal that it is ready.
        if (costModels is not null)
            return costModels;
        costModels = controller.CreateCostModels(costs, CostTarget.TRADING_MAP_TOWN_ORDER);
        foreach (var cost in costModels)
            cost.changeAmountSignal.Add(OnChangeAmount);
        return costModels;
    }

    public bool IsEnoughResource() => controller.CheckCostModels(GetCosts());

    public void Clear()
    {
        // Cuts both directions: whoever listens to this order, and this order's own handler on the
        // cost models. Without the second, cost models that live on would still call a removed
        // order.
        readySignal.RemoveAll();
        changeAmountSignal.RemoveAll();
        foreach (var cost in costModels ?? [])
            cost.changeAmountSignal.Remove(OnChangeAmount);
        costModels = null;
    }

    void OnChangeAmount(int _)
    {
        // Sent for each change, also after the order was reported ready, so that shown amounts
        // stay current.
        changeAmountSignal.Invoke();
        // Readiness is tested only when an amount changes. If an order asks for 5 and the player
        // goes from 4 to 5, it signals; falling to 3 and returning to 5 does not signal again.
        // While no expedition can start, notified stays false, so a later change can still report
        // it.
        if (!controller.canStartExpedition || notified || !controller.CheckCostModels(costModels ?? []))
            return;
        // Set before the signal, so that a listener which changes an amount in turn cannot raise
        // it a second time.
        notified = true;
        readySignal.Invoke();
    }
}

public class TradingMapTownTimerBehavior(TownPointModel town, TimerController timers) : TimerBehavior(town, timers)
{
    /// <summary>
    /// The cast needs a TownPointModel as target, which is why the constructor accepts nothing
    /// else.
    /// </summary>
    protected override BaseTimer CreateTimer(ITriggerable target) => new TradingMapTownTimer((TownPointModel)target);
}

/// <summary>A town's order time or rest; its run-out asks the server for the town's next state.</summary>
public class TradingMapTownTimer(TownPointModel town) : BaseTimer(town, TimerType.TYPE_TRADING_TOWN)
{
    /// <summary>
    /// Read once when the timer is made, so its command carries this id even if the controller's
    /// changes later.
    /// </summary>
    public int userObjectId { get; } = town.userObjectId;

    public override AbstractCommand GetTriggerCommand() =>
        new TradingMapTownTriggerCommand((TownPointModel)target, userObjectId);
}

/// <summary>The news of a town found.</summary>
public class TownUnlockShareModel(TownPointModel town) : IShareModel
{
    public TradingMapPointData point => town.staticData;
    public TradingMapPointsController controller => town.controller;

    public string shareMessage =>
        Translator.Translate("ui_share_town_unlock_description", new() { ["town_name"] = town.name });
    public string headerText => Translator.Translate("ui_share_town_unlock_header");
    public string? iconUrl => town.itemIconUrl;
    public string? backgroundImageUrl => controller.GetLocationContextImageUrl();

    public void ShareAction(List<LootModel>? rewards) => controller.ShareTownUnlock(town.name, town.shareIconFileUrl);

    public BaseShareLayout RenderShareLayout()
    {
        // A fresh slot for each call, unlike the level-up news below, which keeps its layout in a
        // field.
        UnlockLayout? layout = null;
        return BaseShareLayout.Render(ref layout, this);
    }
}

/// <summary>The news of a town's new level.</summary>
public class TownLevelUpShareModel(TownPointModel town, TradingMapPointsController controller) : IShareModel
{
    /// <summary>
    /// Handed to Render by reference, so a layout put there lasts between calls. The town reuses
    /// its level-up window, and with it this model.
    /// </summary>
    UnlockLayout? layout;

    public TownPointModel town { get; } = town;

    public string shareMessage =>
        Translator.Translate("ui_town_level_up_description", new() { ["town_name"] = town.name });
    public string headerText => Translator.Translate("ui_share_town_level_up_header");
    public string? iconUrl => town.itemIconUrl;
    public string? backgroundImageUrl => controller.GetLocationContextImageUrl();

    /// <summary>
    /// The level is read at the moment of sharing, so a reused model reports the town's present
    /// level.
    /// </summary>
    public void ShareAction(List<LootModel>? rewards) => controller.ShareTownLevelUp(town.level, town.shareIconFileUrl);

    public BaseShareLayout RenderShareLayout() => BaseShareLayout.Render(ref layout, this);
}

/// <summary>Town points as a reward: a name, a description and a picture, and no resource behind them.</summary>
public class TownExperienceResourceData
{
    /// <summary>
    /// Translated on first reading and then kept, so a later change of language does not reach an
    /// instance that has already been read.
    /// </summary>
    public string name => field ??= Translator.Translate("town_point");
    public string description => field ??= Translator.Translate("town_point_description");
    public string iconTexture => UITextureNames.ui_icon_town_point;
}
