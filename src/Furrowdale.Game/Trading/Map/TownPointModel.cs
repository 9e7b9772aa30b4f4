/*
 * Keeps the client's picture of one town in step with the server's records. The constructor and
 * Update both pass a record through UpdateProperties, which sets the timer, then the level, then
 * the order; Update afterwards raises changeSignal. OnTrigger drops the order and marks the town
 * as processing, and the next record or a refusal lifts that mark. The order model watches the
 * player's goods itself, and its signals leave the town as map notifications and as
 * orderChangeAmount.
 */
namespace Furrowdale.Trading;

/// <summary>
/// A town of the trading map. It grows in level with the points its delivered orders earn; while it has an open order
/// the trader can take the goods to it, and between orders it rests. The server decides orders, levels and rewards.
/// </summary>
public class TownPointModel : TradingMapPoint, ITriggerable
{
    /// <summary>
    /// Made on the first call of GetPointResourceData and then shared by all towns, since it holds
    /// nothing that belongs to a single town.
    /// </summary>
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
        // The timer must exist before UpdateProperties runs, because that sets its time. A record
        // that already carries an order also shows the new-order notification from within this
        // constructor.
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
    public int level => levelData?.level ?? 1;
    public int getMinLevelPoints => levelData?.points ?? 0;
    /// <summary>
    /// Zero when there is no data for a next level, so a caller must not divide by it or take it
    /// for a real goal.
    /// </summary>
    public int getMaxLevelPoints => nextLevelData?.points ?? 0;
    public BaseTimer timer => timerBehavior.timer;
    /// <summary>
    /// One timer counts both the order's time and the rest, so only the missing order tells a rest
    /// apart.
    /// </summary>
    public bool isCooldownState => orderModel is null && timerBehavior.running;
    public bool isActiveSate => orderModel is not null && controller.canStartExpedition;
    /// <summary>
    /// isActiveSate comes first because it proves that orderModel is not null. The check builds the
    /// order's cost models on first use, so reading this property can do work.
    /// </summary>
    public bool canCompleteOrder => isActiveSate && orderModel!.IsEnoughResource();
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
        // Cleared after the new values are in and before the signal, so that listeners see the
        // finished state.
        isProcessing = false;
        changeSignal.Invoke();
    }

    public override void Remove()
    {
        base.Remove();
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
        // While isProcessing is set the town waits for the server and the call does nothing.
        // Otherwise it only passes the request on; this method leaves orderModel in place.
        if (!isProcessing && orderModel is not null)
            controller.CompleteOrder(this);
    }

    /// <summary>The order's time, or the rest, has run out: the order goes at once, and the server is asked what next.</summary>
    public void OnTrigger()
    {
        isProcessing = true;
        RemoveOrder();
        changeSignal.Invoke();
    }

    /// <summary>
    /// Lifts the mark only: an order that OnTrigger removed comes back with a later record, and no
    /// signal is raised here.
    /// </summary>
    public void OnTriggerRefused() => isProcessing = false;

    public GuestTraderOfferData? GetGuestTraderOffer(int offerId) => _staticPointData.GetGuestTraderOffer(offerId);

    public override List<RandomSetChoice>? GetRandomChoices() => levelData?.orderAttributes.GetRandoms();

    public override WindowBaseModel? GetUnlockWindowModel() =>
        new ShareWindowModel(new TownUnlockShareModel(this), null, ShareWindowModel.ONE_LINE);

    public void ShowLevelUpWindow(List<LootModel>? rewards)
    {
        // The window and its share model are made once and reused, which works because the share
        // model reads the town when asked. The rewards are replaced on each call.
        levelUpWindowModel ??= new(CreateLevelUpShareModel());
        levelUpWindowModel.rewards = rewards ?? [];
        controller.ShowWindow(levelUpWindowModel);
    }

    public TownLevelUpShareModel CreateLevelUpShareModel() => new(this, controller);

    public string? GetLocationContextImageUrl() => controller.GetLocationContextImageUrl();

    public ShowWindowAction? ShowSelectedTown() => controller.ShowSelectedTown(this);

    public void ShowObjectOnMap() => controller.ShowObjectOnMap();

    public void ShowUserLocationPopup() => controller.ShowUserLocationPopup();

    public static TownExperienceResourceData GetPointResourceData() => townExperience ??= new();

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
        // Comes last because it may show a notification, and the town's timer and level should be
        // current by then.
        UpdateOrder(record.order);
    }

    void UpdateLevel(int value)
    {
        var data = _staticPointData.GetLevelDataByLevel(value);
        // An unchanged level keeps both level entries. A move from level 2 to 3 stores the entry
        // for 3 and looks up 4 as the next.
        if (data == levelData)
            return;
        levelData = data;
        if (data is not null)
            nextLevelData = _staticPointData.GetLevelDataByLevel(data.level + 1);
    }

    void UpdateOrder(RawTradingMapOrderResponseData? record)
    {
        // Only a change between having and not having an order counts. While an order is open,
        // further records leave its model as it is, so it is not announced twice and remembers
        // that it was reported ready.
        if (record is not null && orderModel is null)
        {
            orderModel = new(record, controller);
            orderModel.readySignal.Add(() =>
                controller.ShowOrderNotification(this, Translator.Translate("ui_town_order_ready"))
            );
            orderModel.changeAmountSignal.Add(orderChangeAmount.Invoke);
            controller.ShowOrderNotification(this, Translator.Translate("ui_town_order_new"));
        }
        else if (record is null && orderModel is not null)
            RemoveOrder();
    }
}
