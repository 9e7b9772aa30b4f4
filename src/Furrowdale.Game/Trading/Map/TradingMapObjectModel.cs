namespace Furrowdale.Trading;

/// <summary>
/// The trading map on the location. The player sends its trader on one trip at a time: to an exploring point, which
/// sends back resources, or to a town with the goods that its order asks for. A trip that has arrived waits to be
/// collected; after a number of trips the trader wants his salary before he sets out again. A town's guest trader may
/// stand beside the building with deals of his own.
/// </summary>
public class TradingMapObjectModel : FakeWorkTargetModel, IShareModel, IAnimatedRewardShareModel
{
    public const string TRADING_MAP_IDLE = "trading_map_idle";
    public const string POINT_EXPLORE = "trading_map_point_explore";
    public const string ORDER_COMPLETE = "trading_map_order_complete";

    readonly TradingMapObjectData mapData;
    ObjectTimerBehavior? _timerBehavior;
    TradingMapPointsController? _pointsController;
    IEntityAction? skipAction;
    TradingMapObjectUseAction? actionUse;
    TradingMapShowRechargeWindowAction? showRechargeWindowAction;
    TradingMapShowWindowAction? showWindowAction;
    List<CostModel>? rechargeCosts;
    ActionRewardLayout? layout;
    bool _isFullState;
    bool madeOnce;

    public TradingMapObjectModel(RawUserObjectData record, TradingMapObjectData data, IUserData userData)
        : base(record, data, userData)
    {
        mapData = data;
        _timerBehavior = new(this, userData.timerController);
        _pointsController = new(this, userData);
        playerTrader = CreatePlayerTrader();
        UpdateDomainProperties(record);
        madeOnce = true;
        userData.resourceHelper.AddUseRandomProduction(this);
    }

    /// <summary>The player has confirmed a premium skip of the trip; the map window closes on it.</summary>
    public Signal skipCompleteSignal { get; } = new();

    /// <summary>The commentators' keys of what has just been sent.</summary>
    public Signal<string> messageSignal { get; } = new();

    public int expeditionCount { get; private set; }
    public PlayerTraderObjectModel? playerTrader { get; }
    public GuestTraderObjectModel? guestTrader { get; private set; }
    public ObjectTimerBehavior timerBehavior => _timerBehavior!;
    public TradingMapPointsController pointsController => _pointsController!;

    public TradingMapObjectAttributes tradingMapAttributes =>
        objectAttributes as TradingMapObjectAttributes ?? (TradingMapObjectAttributes)staticModel.attributes;
    public TradingMapUI? ui => tradingMapAttributes.ui;
    public List<IRawCommentatorData> commentatorsData => tradingMapAttributes.commentatorsData;

    bool hasCountdown => _timerBehavior is { running: true };

    public override bool isBusy => _pointsController?.destinationPoint is not null && hasCountdown;
    public override bool isFull => _isFullState;
    public bool isBlocked => expeditionCount == tradingMapAttributes.salaryStep && !hasCountdown;
    public bool isWait => playerTrader is { selectable: false };
    public bool canRecharged => userData.resourcesHandler.CheckCostModels(GetRechargeCosts()) && !isProcessing;
    public int skipAmount => timerBehavior.GetSkipPrice();

    public override List<RandomSetChoice> useRandom =>
        pointsController.GetRandoms().FindAll(IsRandomChoiceEnabledByEvent);

    protected override bool isEnableToShowNotification => isFull;

    protected override bool internalMovable => !isBusy && !isFull && !engaged;

    protected override bool internalRemovable => ExplainIfOccupied(isBusy || engaged, isFull);

    public List<CostModel> GetRechargeCosts() =>
        rechargeCosts ??= userData.resourcesHandler.CreateCostModels(
            tradingMapAttributes.salaryCosts,
            CostTarget.TRADING_MAP_RECHARGE
        ) ?? [];

    public TradingMapPointData? GetTradingPointData(int id) => mapData.GetTradingPoint(id);

    /// <summary>
    /// Built, with no upgrade under way: the server takes the post's trips, orders, wages and deals only then, and
    /// refuses them meanwhile as unfinished.
    /// </summary>
    public bool isBuilt => isConstructed && !isUnderConstruction;

    public void ExplorePoint(ResourceExploringPointModel point)
    {
        if (!isProcessing && isBuilt)
            new TradingMapPointExploreAction(this, point, userData).Execute();
    }

    public void CompleteOrder(TownPointModel town)
    {
        if (!isProcessing && isBuilt)
            new TradingMapOrderCompleteAction(this, town, userData).Execute();
    }

    public void Recharge()
    {
        if (!isProcessing && isBuilt)
            new TradingMapRechargeAction(this, userData).Execute();
    }

    public void Skip()
    {
        if (!isProcessing && timerBehavior.timer.secondsLeft > 0)
            (skipAction ??= new TradingMapSkipAction(this, userData)).Execute();
    }

    public override IEntityAction GetMainAction()
    {
        if (isFull)
            return GetUseAction();
        if (isBlocked)
            return GetShowRechargeWindowAction();
        var action = GetShowMainWindowAction();
        action.SetPoint(null);
        return action;
    }

    /// <summary>What a tap on the post does: while it is being upgraded, its upgrade's window; else its main action.</summary>
    public void ExecuteMainAction() => (GetShowBuildWindowAction() ?? GetMainAction()).Execute();

    public IEntityAction GetUseAction() =>
        actionUse ??= new(this, userData, tradingMapAttributes.animationStateAlias, tradingMapAttributes.useCosts);

    public TradingMapShowRechargeWindowAction GetShowRechargeWindowAction() =>
        showRechargeWindowAction ??= new(this, userData);

    public TradingMapShowWindowAction GetShowMainWindowAction() => showWindowAction ??= new(this, userData);

    public override bool CanUpgrade() => !isBusy && !isBlocked && !isFull && isOnActiveLocation && !engaged;

    /// <summary>The guest trader leaves, walking off or at once.</summary>
    public void ClearGuestTrader(bool withDepartureAnimation)
    {
        if (guestTrader is not { } trader)
            return;
        if (withDepartureAnimation)
            trader.StartDepartureAnimation();
        else
            trader.OnDepartureComplete();
    }

    public void DisposeGuestTrader() => guestTrader = null;

    public void UpdateHintHandler() => UpdateHint();

    // The share window after a collect.

    public string shareMessage => ui?.shareDescription ?? "";
    public string? backgroundImageUrl => ui?.rewardWindowBackgroundUrl;
    public string headerText =>
        Translator.Translate("ui_share_trading_map_header", new() { ["exploring_name"] = GetName() });

    public string? GetCloseStateImageUrl() => ui?.closeStateImageUrl;

    public string? GetOpenStateImageUrl() => ui?.openStateImageUrl;

    public BaseShareLayout RenderShareLayout() => BaseShareLayout.Render(ref layout, this);

    public void ShareAction(List<LootModel>? rewards) =>
        userData.sharingActivity.ShareTradingMap(GetName(), rewards, ui?.shareImageUrl);

    public override void OnViewInit()
    {
        base.OnViewInit();
        AddOutOfGridObject(this, false);
        if (!isConstructed)
            return;
        if (playerTrader != null)
            AddOutOfGridObject(playerTrader, true);
        SpawnGuestTrader();
    }

    /// <summary>The figures leave the location with the building, before its signals are let go of.</summary>
    public override void Dispose()
    {
        if (playerTrader != null)
            removeOutOfGridObjectSignal.Invoke(playerTrader);
        ClearGuestTrader(withDepartureAnimation: false);
        base.Dispose();
    }

    protected override void AfterLastBuildup()
    {
        base.AfterLastBuildup();
        if (playerTrader != null)
            AddOutOfGridObject(playerTrader, true);
    }

    protected override void AfterUpdate()
    {
        base.AfterUpdate();
        SpawnGuestTrader();
    }

    protected override void ClearBehaviors()
    {
        base.ClearBehaviors();
        _timerBehavior?.Clear();
        _pointsController?.Clear();
    }

    protected override void SetUpgradeIndex(int value)
    {
        if (value != upgradeIndex)
            rechargeCosts = null;
        base.SetUpgradeIndex(value);
    }

    /// <summary>The map is a source of its points' finds from its construction on, not from its activation.</summary>
    protected override void InitializeActive() { }

    protected override GraphicStateData GetConstructedState() =>
        isBusy ? tradingMapAttributes.busyState : tradingMapAttributes.state;

    protected override void UpdateDomainProperties(RawUserObjectData record)
    {
        base.UpdateDomainProperties(record);
        // The object core applies records before this model has its parts.
        if (_pointsController == null)
            return;
        if (record is not RawTradingMapUserObjectData { trading_map: { } map })
        {
            Logger.LogWarn("Trading map data not found!");
            return;
        }
        timerBehavior.UpdateTime(map.time_left);
        pointsController.Update(map);
        _isFullState = map.time_left is null && pointsController.destinationPoint is not null;
        expeditionCount = map.expedition_count;
        UpdatePlayerTraderState();
        UpdateGuestTrader(map.guest_trader);
        UpdateHiddenLayers();
    }

    void UpdatePlayerTraderState()
    {
        if (playerTrader is not { } trader)
            return;
        if (isFull)
            trader.SetFullState();
        else if (isBusy)
            trader.SetBusyState();
        else if (isBlocked)
            trader.SetBlockedState();
        else
            trader.SetIdleState();
    }

    void UpdateHiddenLayers() => _renderer?.SetHiddenLayerCount(isBlocked ? 0 : pointsController.GetOrderCount());

    public int hiddenLayerCount => isBlocked ? 0 : pointsController.GetOrderCount();

    PlayerTraderObjectModel? CreatePlayerTrader()
    {
        if (tradingMapAttributes.playerTraderConfig is not { } config)
            return null;
        var id = config.traderObjectId;
        if (Library.Instance.GetObjectData(id) is not { } data)
            throw new InvalidDataException($"[trading map] Init player trader error. Lib data not found. Id {id}");
        var record = data.GetDefaultUserObjectData(false);
        (record.x, record.y) = ((int)config.targetPoint.x, (int)config.targetPoint.y);
        if (data.CreateObjectModel(record, userData) is not PlayerTraderObjectModel trader)
            throw new InvalidDataException($"[trading map] Can't create player trader model. Id {id}");
        trader.arrivalStartPoint = config.arrivalStartPoint;
        trader.departureEndPoint = config.departureEndPoint;
        trader.executeMainActionSignal.Add(ExecuteMainAction);
        trader.arrivalCompleteSignal.Add(UpdateHintHandler);
        return trader;
    }

    void UpdateGuestTrader(RawGuestTraderData? record)
    {
        if (record is null)
        {
            // One who is not on the map, as while the player is away, has no walk to end: he goes at once.
            if (guestTrader is { isSpawned: false } away)
            {
                guestTrader = null;
                away.OnDepartureComplete();
            }
            else
                guestTrader?.StartDepartureAnimation();
            return;
        }
        if (guestTrader is { } present)
        {
            // The same merchant, still standing there: his visit's time and what he has sold. One from another town, or
            // one come while the last walks off, takes his place with his own town's deals.
            if (present.town.id == record.town_id && !present.isLeaving)
            {
                present.ForceUpdateDomainProperties(record);
                return;
            }
            guestTrader = null;
            present.OnDepartureComplete();
        }
        if (pointsController.GetGuestTraderTown(record.town_id) is not { } town)
            return;
        if (tradingMapAttributes.guestTraderConfig is not { } config)
            return;
        var id = town.traderObjectId;
        if (Library.Instance.GetObjectData(id) is not { } data)
            throw new InvalidDataException($"[trading map] Init guest trader error. Lib data not found. Id {id}");
        var userRecord = (RawGuestTraderUserObjectData)data.GetDefaultUserObjectData(false);
        (userRecord.x, userRecord.y) = ((int)config.targetPoint.x, (int)config.targetPoint.y);
        userRecord.guest_trader = record;
        var trader = new GuestTraderObjectModel(town, userRecord, (GuestTraderObjectData)data, userData)
        {
            arrivalStartPoint = config.arrivalStartPoint,
            departureEndPoint = config.departureEndPoint,
        };
        trader.removeEntitySignal.Add(() =>
        {
            if (guestTrader == trader)
                DisposeGuestTrader();
        });
        // Only a merchant who comes while the player looks walks in.
        if (!madeOnce)
            trader.StandAtPlace();
        guestTrader = trader;
    }

    void SpawnGuestTrader()
    {
        if (guestTrader is { isSpawned: false } trader && isConstructed && isOnActiveLocation)
            AddOutOfGridObject(trader, true);
    }
}
