namespace Furrowdale.Trading;

/// <summary>Sends the trader to an exploring point. The building and the point wait for the answer.</summary>
public class TradingMapPointExploreAction(
    TradingMapObjectModel map,
    ResourceExploringPointModel pointModel,
    IUserData userData
) : AbstractObjectAction(map, userData)
{
    public ResourceExploringPointModel pointModel { get; } = pointModel;

    protected override void BeforeExecute()
    {
        base.BeforeExecute();
        pointModel.isProcessing = true;
    }

    protected override void AfterExecute()
    {
        userData.SendCommand(new TradingMapPointExploreCommand(map, pointModel));
        userData.fbLogger.TradingMapPointExplore(pointModel.id);
        map.messageSignal.Invoke(TradingMapObjectModel.POINT_EXPLORE);
    }
}

/// <summary>
/// Sends the trader to a town with the goods of its order. Goods missing open the purchase window instead, from
/// which the player then taps again.
/// </summary>
public class TradingMapOrderCompleteAction(TradingMapObjectModel map, TownPointModel pointModel, IUserData userData)
    : AbstractObjectAction(map, userData),
        IPurchaseResource
{
    public TownPointModel pointModel { get; } = pointModel;
    public List<CostModel> orderCosts { get; } = pointModel.orderModel?.GetCosts() ?? [];

    public string? iconUrl => target.iconUrl;
    public List<CostModel> costs => orderCosts;
    public string purchaseDescription => Translator.Translate("ui_buy_resource_pet_supply");
    public int spinnerMaxCount => 1;
    public string purchaseButtonText => Translator.Translate("ui_btn_ok");

    public override void Execute()
    {
        if (!userData.resourcesHandler.CheckCostModels(orderCosts))
        {
            userData.resourcesHandler.OpenPurchaseWindow(this);
            return;
        }
        base.Execute();
    }

    public void OnPurchaseComplete() { }

    protected override void BeforeExecute()
    {
        base.BeforeExecute();
        pointModel.isProcessing = true;
    }

    protected override void AfterExecute()
    {
        userData.SendCommand(new TradingMapOrderCompleteCommand(map, pointModel));
        userData.fbLogger.TradingMapOrderComplete(pointModel.id);
        map.messageSignal.Invoke(TradingMapObjectModel.ORDER_COMPLETE);
    }
}

/// <summary>Pays the trader's salary, after which he sets out again.</summary>
public class TradingMapRechargeAction(TradingMapObjectModel map, IUserData userData)
    : AbstractObjectAction(map, userData)
{
    protected override void AfterExecute() => userData.SendCommand(new TradingMapRechargeCommand(map));
}

/// <summary>Pays premium to have the trip arrive now.</summary>
public class TradingMapSkipAction(TradingMapObjectModel map, IUserData userData)
    : AbstractObjectSkipAction(map, userData)
{
    public override int confirmAmount => map.skipAmount;
    public override bool confirmationRequired => true;
    public override BaseTimer skipTimer => map.timerBehavior.timer;
    protected override Signal? skipCompleteSignal => map.skipCompleteSignal;

    protected override void AfterExecute()
    {
        userData.SendCommand(new TradingMapSkipCommand(map));
        userData.fbLogger.SkipTimerTradingMap(map.libraryId, confirmAmount);
    }
}

/// <summary>
/// Collects the trip that has arrived, once the trader stands at the building. The town whose level-ups the answer may
/// bring is that of the trip being collected, taken at each collect.
/// </summary>
public class TradingMapObjectUseAction(
    TradingMapObjectModel map,
    IUserData userData,
    string animationStateAlias,
    IEnumerable<CostData>? useCosts
) : ObjectUseAction(map, userData, useCosts)
{
    public string animationStateAlias { get; } = animationStateAlias;
    public string waitStateDescription => field ??= Translator.Translate("object_trading_map_wait_hint_descr");

    public override string cursorIconTextureName => map.playerTrader is null or { selectable: true } ? "collect" : "";

    public override void Execute()
    {
        if (map.isWait)
        {
            userData.uiModel.ShowInfoNotification(waitStateDescription);
            return;
        }
        map.isProcessing = true;
        userData.SendCommand(
            new TradingMapShareUseCommand(map, map.pointsController.destinationPoint as TownPointModel)
        );
    }
}

/// <summary>Opens the trading map window, drawing the player's eye to a point when guidance asks.</summary>
public class TradingMapShowWindowAction(TradingMapObjectModel map, IUserData userData) : ShowWindowAction(map, userData)
{
    TradingMapWindowModel windowModel => (TradingMapWindowModel)windowParameters!;

    public void SetPoint(TradingMapPoint? point) => windowModel.point = point;

    protected override WindowBaseModel CreateWindowParameters() =>
        new TradingMapWindowModel((TradingMapObjectModel)target);
}

public class TradingMapShowRechargeWindowAction(TradingMapObjectModel map, IUserData userData)
    : ShowWindowAction(map, userData)
{
    protected override WindowBaseModel CreateWindowParameters() =>
        new TradingMapRechargeWindowModel((TradingMapObjectModel)target);
}

/// <summary>Takes a deal of the guest trader. The building is the one addressed, and the trader waits for the answer.</summary>
public class TradingMapOfferAcceptAction(
    GuestTraderOfferModel offerModel,
    GuestTraderObjectModel trader,
    IUserData userData
) : AbstractObjectAction(trader, userData)
{
    protected override void AfterExecute() =>
        userData.SendCommand(new TradingMapOfferAcceptCommand(trader, offerModel));
}

/// <summary>"point_id" is the library id of the point.</summary>
public class TradingMapPointExploreCommand(TradingMapObjectModel objectModel, ResourceExploringPointModel point)
    : ObjectCommand(
        CommonCommandTypes.TRADING_MAP_POINT_EXPLORE,
        objectModel,
        ("user_object_id", objectModel.instanceId),
        ("point_id", point.id)
    )
{
    protected override void ProcessErrorResponse()
    {
        base.ProcessErrorResponse();
        point.isProcessing = false;
        point.changeSignal.Invoke();
    }
}

public class TradingMapOrderCompleteCommand(TradingMapObjectModel objectModel, TownPointModel town)
    : ObjectCommand(
        CommonCommandTypes.TRADING_MAP_ORDER_COMPLETE,
        objectModel,
        ("user_object_id", objectModel.instanceId),
        ("town_id", town.id)
    )
{
    public int userObjectId => objectModel.instanceId;
    public int pointId => town.id;

    protected override void ProcessErrorResponse()
    {
        base.ProcessErrorResponse();
        town.isProcessing = false;
        town.changeSignal.Invoke();
    }
}

public class TradingMapRechargeCommand(TradingMapObjectModel objectModel)
    : ObjectCommand(CommonCommandTypes.TRADING_MAP_RECHARGE, objectModel, ("user_object_id", objectModel.instanceId));

public class TradingMapSkipCommand(TradingMapObjectModel objectModel)
    : ObjectCommand(CommonCommandTypes.TRADING_MAP_SKIP, objectModel, ("user_object_id", objectModel.instanceId))
{
    public int userObjectId => objectModel.instanceId;
}

/// <summary>A town's order time or rest has run out. A refusal frees the town; its timer is set by the next record.</summary>
public class TradingMapTownTriggerCommand(TownPointModel town, int userObjectId)
    : BaseCommand(CommonCommandTypes.TRADING_MAP_TOWN_TRIGGER, ("town_id", town.id), ("user_object_id", userObjectId))
{
    public int townId => town.id;
    public int userObjectId { get; } = userObjectId;

    protected override void ProcessErrorResponse()
    {
        town.isProcessing = false;
        town.changeSignal.Invoke();
    }
}

/// <summary>
/// "user_object_id" is the trading map's. The price is taken and the goods shown in a reward window without a
/// message, from which they fall into the interface.
/// </summary>
public class TradingMapOfferAcceptCommand(GuestTraderObjectModel target, GuestTraderOfferModel offer)
    : DropLootCommand(
        CommonCommandTypes.TRADING_MAP_OFFER_ACCEPT,
        ("user_object_id", target.targetUserObjectId),
        ("offer_id", offer.id)
    )
{
    public GuestTraderObjectModel target { get; } = target;
    public GuestTraderOfferModel offer { get; } = offer;

    protected override void UpdateResources(AppliedCostData appliedCosts)
    {
        userData.resourcesHandler.UpdateResourceCosts(appliedCosts.negativeCosts);
        var loot = userData.resourcesHandler.GetLootModelsForLoot(appliedCosts.MergePositiveCosts(), true);
        if (loot is not { Count: > 0 })
            return;
        // The goods are the player's once their window closes, however it is closed: nothing else credits them.
        var window = new FramelessRewardWindowModel(loot);
        window.closeSignal.AddOnce(() => loot.ForEach(entry => entry.Collect()));
        userData.uiModel.ShowWindow(window, isModal: false);
    }

    protected override void OnHandleComplete()
    {
        base.OnHandleComplete();
        target.messageSignal.Invoke(GuestTraderObjectModel.GUEST_TRADER_OFFER_ACCEPT);
    }

    protected override void ProcessErrorResponse()
    {
        target.isProcessing = false;
        offer.isProcessing = false;
        offer.changeSignal.Invoke();
    }
}

/// <summary>
/// The collect. An exploring trip's finds come in the building's share window; an order's rewards in the frameless
/// reward window, and then its town's level-up window with what the new level gave.
/// </summary>
public class TradingMapShareUseCommand(TradingMapObjectModel map, TownPointModel? targetPoint)
    : ShareUseCommand(map, map.instanceId)
{
    public const string ORDER_REWARDS = "order_rewards";
    public const string TOWN_LEVEL_UP_REWARDS = "town_level_up_rewards";

    public TownPointModel? targetPoint { get; } = targetPoint;

    protected override void UpdateResources(AppliedCostData appliedCosts)
    {
        var resources = userData.resourcesHandler;
        resources.UpdateResourceCosts(appliedCosts.negativeCosts);
        var orderRewards = appliedCosts.SplitPositiveCosts(ORDER_REWARDS);
        if (orderRewards is not { Count: > 0 })
        {
            var finds = resources.GetLootModelsForLoot(appliedCosts.MergePositiveCosts(), true);
            userData.sharingActivity.ShowSharingWindow(model, finds, isModal: false, isAlwaysSmall: finds is null);
            return;
        }
        var levelUp = appliedCosts.SplitPositiveCosts(TOWN_LEVEL_UP_REWARDS);
        userData.sharingActivity.ShowSharingFramelessWindow(
            model,
            resources.GetLootModelsForLoot(AppliedCostData.Merge(orderRewards), true),
            isModal: false
        );
        if (levelUp is { Count: > 0 } && targetPoint is { } town)
            town.ShowLevelUpWindow(resources.GetLootModelsForLoot(AppliedCostData.Merge(levelUp), true));
    }
}
