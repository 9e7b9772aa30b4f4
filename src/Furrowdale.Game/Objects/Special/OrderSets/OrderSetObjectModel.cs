/*
 * Keeps one order set in step with its server records and turns the player's choices into commands
 * and actions. Each record goes through UpdateDomainProperties, which sets the timer first, then
 * rewards, orders and performance, and refreshes the bubble last. The state properties are derived
 * from timer type, timer, rewards and isProcessing, and they decide which graphic, action and
 * orders apply. Filling an order runs from the order model to CompleteOrder, and its result comes
 * back with a later record.
 */
namespace Furrowdale.Objects.Special;

/// <summary>
/// An order set on the location. The server runs its cycle: orders to fill (active), a performance (work), rewards to
/// collect (full) and a cooldown that previews the next orders (wait). The model applies each record and sends what the
/// player decides.
/// </summary>
public class OrderSetObjectModel : OrderTakerModel, IModifiableEntity
{
    readonly RandomRewardBoost boost;
    OrderSetOrderNotificationModel? orderNotificationModel;
    OrderSetCompleteAction? completeAction;
    OrderSetSkipAction? skipAction;
    OrderSetUseAction? useAction;
    OrderSetShowWindowAction? showWindowAction;
    List<GameResource>? randoms;

    public OrderSetObjectModel(RawUserObjectData data, OrderSetObjectData staticModel, IUserData userData)
        : base(data, staticModel, userData)
    {
        // The record applied by the base constructors was cut short because there was no timer
        // yet, so it is applied again here, after the timer is made.
        timerBehavior = new(this, userData.timerController);
        UpdateDomainProperties(data);
        (boost = new(userData, this, StrategyModifierType.ORDER_SET_RANDOM)).Init();
    }

    public Signal modifierChangeSignal { get; } = new();

    /// <summary>Null while the base constructors run.</summary>
    public ObjectTimerBehavior timerBehavior { get; }
    public string? timerType { get; private set; }
    public int ordersCount { get; private set; }
    public int completeOrdersCount { get; private set; }
    /// <summary>
    /// The list object stays the same and its contents are replaced. nextOrders holds some of the
    /// same order models, so ClearOrders empties both together.
    /// </summary>
    public List<OrderSetOrderModel> orders { get; } = [];

    /// <summary>During the cooldown: the first order of each resource that the next orders ask for.</summary>
    public List<OrderSetOrderModel> nextOrders { get; } = [];
    public List<CostModel> rewards { get; private set; } = [];
    public CostModel? coinsReward { get; private set; }
    public OrderSetPerformance? performance { get; private set; }
    public PerformanceTextData? performanceTexts { get; private set; }

    /// <summary>
    /// The null checks cover reads made before the constructor's last statement, when boost is not
    /// yet set.
    /// </summary>
    public ModifierModel? randomModifier => boost?.modifier;
    public float randomProbabilityBonus => boost?.probabilityBonus ?? 0;

    /// <summary>
    /// While an action is being processed, none of the active, work, wait and full states holds.
    /// isWaitTimerType ignores processing and tells just what the last record said.
    /// </summary>
    public bool isActiveState => timerType == OrderSetTimerTypes.ACTIVE && !isProcessing;
    public bool isWorkState => timerType == OrderSetTimerTypes.WORK && !isProcessing;
    public bool isWaitState => timerType == OrderSetTimerTypes.WAIT && !isProcessing;
    public bool isWaitTimerType => timerType == OrderSetTimerTypes.WAIT;

    /// <summary>The countdown is over: one in its last second shows 0, but has not run out on the server yet.</summary>
    public bool isFullState => timerBehavior is { timer.sleep: true } && rewards.Count > 0 && !isProcessing;
    public bool hasReward => rewards.Count > 0;
    /// <summary>
    /// Compares the counts from the record, not the order models, so it changes when a record
    /// arrives: 4 of 5 is false, 5 of 5 is true.
    /// </summary>
    public bool isAllOrdersComplete => ordersCount == completeOrdersCount;
    public bool canCompleteSet => isActiveState && isAllOrdersComplete;
    public int skipPrice => GetSkipPrice();

    /// <summary>
    /// Without ui attributes a new empty object is made on each read, so callers get a non-null
    /// value but should not compare instances.
    /// </summary>
    public OrderSetAliasData uiAliases => attributes.uiAliases ?? new(new());
    public OrderSetImagesData uiImages => attributes.uiImages ?? new(new());
    public List<IRawCommentatorData>? commentatorsData => attributes.commentators;
    public int nextOrdersAmount => attributes.nextOrdersAmount;
    public int maxOrderAmount => attributes.maxOrdersAmount;
    public override string headerText => uiAliases.shareTitle;
    public override bool haveBubble => true;

    protected override bool isEnableToShowNotification => isFullState;
    protected override bool internalMovable => !isFullState;

    protected override bool internalRemovable
    {
        // Reading this has a side effect: a full set shows the player a notification, so it should
        // be read when removal is attempted and not polled.
        get
        {
            if (isFullState)
                ShowObjectNotification(Translator.Translate("ui_notification_remove_is_full"));
            return isWaitTimerType && !isProcessing;
        }
    }

    OrderSetAttributes attributes => (OrderSetAttributes)objectAttributes;
    OrderSetObjectData setData => (OrderSetObjectData)staticModel;

    public override bool HasOrderToComplete() => isActiveState && orders.Exists(order => order.isEnableToComplete);

    public int GetSkipPrice() => timerBehavior.GetSkipPrice();

    public BaseTimer GetTimer() => timerBehavior.timer;

    /// <summary>
    /// Searches by the order's own index, which need not be its place in the list; null when no
    /// order has it.
    /// </summary>
    public OrderSetOrderModel? GetOrderByIndex(int index) => orders.Find(order => order.index == index);

    public OrderCommentatorData? GetOrderCommentator(int index) =>
        attributes.orderCommentators.ElementAtOrDefault(index);

    /// <summary>Made once: the resources handler may learn of more resources later.</summary>
    public List<GameResource> GetRandomResources() =>
        randoms ??= [
            .. attributes
                .randomResourceIds.Select(id =>
                {
                    // An unknown id is logged and passed on as null, which OfType drops, so the
                    // result can be shorter than the list of ids.
                    var resource = resourcesHandler.GetResource(id);
                    if (resource == null)
                        Logger.LogError($"[order set] random resource {id} not found");
                    return resource;
                })
                .OfType<GameResource>(),
        ];

    public CostModel? GetCoinsReward() => coinsReward;

    public string GetPerformanceTitle() => performanceTexts?.title ?? "";

    public string GetPerformanceDescription() => performanceTexts?.description ?? "";

    /// <summary>
    /// Changes nothing in the set itself. The order marks itself as processing before it calls
    /// this, and its Update lifts that mark when a record arrives.
    /// </summary>
    public void CompleteOrder(int index)
    {
        userData.SendCommand(new OrderSetOrderCompleteCommand(this, index));
        SendWalkers(attributes.fakeGoalsConfig);
    }

    public void CompleteSet()
    {
        // Ignores a second tap while an earlier action is still processing. The action object is
        // made on first use and reused.
        if (!isProcessing)
            (completeAction ??= new(this, userData)).Execute();
    }

    public void Skip()
    {
        if (!isProcessing)
            (skipAction ??= new(this, userData)).Execute();
    }

    public override IEntityAction GetMainAction() => isFullState ? GetUseAction() : GetShowWindowAction();

    public OrderSetUseAction GetUseAction() => useAction ??= new(this, userData);

    public OrderSetShowWindowAction GetShowWindowAction() => showWindowAction ??= new(this, userData);

    public OrderSetOrderNotificationModel GetOrderNotificationModel() => orderNotificationModel ??= new(this);

    /// <summary>Only in the player's own village: a friend's set, drawn as a visit arrives, tells the visitor nothing.</summary>
    public void UpdateOrderNotification()
    {
        // Returning here skips the bubble refresh as well as the notification.
        if (userData.visitHandler is { isVisiting: true } or { isVisitLocationDrawing: true })
            return;
        userData.uiModel.ShowGameNotification(GetOrderNotificationModel());
        UpdateBubbleView();
    }

    public override bool CanUpgrade() => !isProcessing && isOnActiveLocation;

    /// <summary>
    /// The parameter hides the rewards property: what is shared is what the caller passes, not what
    /// the set holds now.
    /// </summary>
    public override void ShareAction(List<LootModel>? rewards) =>
        userData.sharingActivity.ShareOrderSet(rewards, attributes.sharingImageUrl);

    public override BaseShareLayout RenderShareLayout() => CreateShareLayout<OrderSetRewardLayout>();

    public void OnModifierChange(string type) => modifierChangeSignal.Invoke();

    /// <summary>
    /// Order matters: work is tested before full, because isFullState does not look at the timer
    /// type and could hold as well. A work state without a performance falls through. A set of the
    /// wait type is drawn as active while it is processing.
    /// </summary>
    protected override GraphicStateData GetConstructedState()
    {
        if (isWorkState && performance != null)
            return performance.stateWork;
        if (isFullState)
            return attributes.stateFull;
        return !isWaitTimerType || isProcessing ? attributes.stateActive : attributes.stateWait;
    }

    protected override void UpdateDomainProperties(RawUserObjectData data)
    {
        base.UpdateDomainProperties(data);
        // The object core applies records before this model has its timer.
        if (timerBehavior == null)
            return;
        var record = (data as RawOrderSetUserObjectData)?.order_set
            ?? throw new InvalidDataException("OrderSetModel. Property order_set must be not null");
        // Timer type and time come first because the state checks further down read them.
        timerType = record.timer_type;
        timerBehavior.UpdateTime(record.time_left);

        rewards = resourcesHandler.CreateMergedCostModel(record.rewards) ?? [];
        coinsReward = rewards.Find(reward => reward.resourceId == Library.Instance.config.basicResourceId);

        (ordersCount, completeOrdersCount) = (record.order_count ?? 0, record.complete_order_count ?? 0);
        // In the cooldown each record replaces the order models, as it lists the next orders.
        // Otherwise existing models are kept and updated in place, so those who listen to their
        // signals stay connected.
        var rebuild = orders.Count == 0 || isWaitState;
        if (rebuild)
            RebuildOrders(record.orders ?? []);
        // Runs for freshly built models too. An entry that is null or has no matching model is
        // logged, and the rest are still applied.
        if (isActiveState)
            foreach (var order in record.orders ?? [])
            {
                if (order != null && GetOrderByIndex(order.index) is { } model)
                    model.Update(order);
                else
                    Logger.LogError("[order set]. Enable to update order. Order model not found");
            }
        // nextOrders is empty at this point, since the same isWaitState forced a rebuild above;
        // BuildNextOrders appends and relies on that.
        if (isWaitState)
            BuildNextOrders();

        if (setData.GetPerformanceByIndex(record.performance_index ?? 0) is { } chosen)
            (performance, performanceTexts) = (chosen, chosen.GetText(record.text_index ?? 0));
        else
            performance = null;
        UpdateBubbleView();
    }

    protected override void ClearBehaviors()
    {
        base.ClearBehaviors();
        timerBehavior.Clear();
        ClearOrders();
        boost.Clear();
    }

    void RebuildOrders(List<RawOrderOrderSetResponse?> records)
    {
        ClearOrders();
        orders.AddRange(records.Select(record => new OrderSetOrderModel(record, this, userData)));
    }

    void ClearOrders()
    {
        // Each order must be cleared before it is dropped, or its cost would go on calling it when
        // the resource amount changes.
        orders.ForEach(order => order.Clear());
        orders.Clear();
        nextOrders.Clear();
    }

    void BuildNextOrders()
    {
        foreach (var order in orders)
        {
            // With a limit of 2 and orders for wood, wood, milk and eggs, the result is the first
            // wood order and the milk order. A limit of 0 gives an empty list.
            if (nextOrders.Count >= nextOrdersAmount)
                break;
            // Completed orders have no cost and are passed over, which is why next.cost cannot be
            // null in the comparison.
            if (order.cost is { } cost && !nextOrders.Exists(next => next.cost!.resourceId == cost.resourceId))
                nextOrders.Add(order);
        }
    }
}
