namespace Furrowdale.Objects.Special;

/// <summary>A board with a fixed row of order slots. The server decides every order, cooldown and reward.</summary>
public abstract class BaseOrderboardModel : OrderTakerModel, IOrderSpendObject
{
    OrderboardReadyNotificationModel? readyNotificationModel;
    List<LootModel>? orderboardBonus;
    UntoldReward? untoldBonus;
    bool activeState;

    protected BaseOrderboardModel(RawUserObjectData data, BaseOrderboardObjectData staticModel, IUserData userData)
        : base(data, staticModel, userData)
    {
        orderController = userData.CreateOrderController();
        orderController.SetObjectModel(this);
        orderController.InitSlots(staticModel.CreateLockSlotList());
        orderController.SetListeners(SendComplete, SendCancel, SendSkip);
        skipCompleteSignal.Add(() => messageSignal.Invoke("order_skip"));
        (_renderer as OrderboardStateRenderer)?.SetOrderController(orderController);
    }

    /// <summary>Null while the base constructors run.</summary>
    public IOrderController orderController { get; }
    public Signal<List<CostModel>, BaseOrderboardModel> bonusSignal { get; } = new();
    public Signal skipCompleteSignal { get; } = new();

    /// <summary>From the answer that brings a bonus until its share window has closed.</summary>
    public bool isBonusProcessStarted { get; private set; }

    /// <summary>The price of the last skip that was asked for.</summary>
    public int skipAmount { get; protected set; }

    /// <summary>Done when the last of the board's reward windows has closed.</summary>
    public Task? dropOrderLootWindowPromise { get; set; }

    public BaseOrderboardAttributes orderboardAttributes => (BaseOrderboardAttributes)objectAttributes;
    public List<IRawCommentatorData>? commentatorsData => orderboardAttributes.commentators;
    public int baseRewardResourceId => orderboardAttributes.rewardResourceId;
    public int rareRewardResourceId => orderboardAttributes.rareRewardResourceId;

    public string[] GetUsualCardBgColor() => orderboardAttributes.usualOrderColor;

    public string[] GetRareCardBgColor() => orderboardAttributes.rareOrderColor;

    public abstract ShowWindowAction GetShowWindowAction();

    public override IEntityAction GetMainAction() => GetShowWindowAction();

    public override IAction GetLongPressAction() => GetEditingModePanelAction();

    public override bool HasOrderToComplete() => orderController.isAnyOrderReady;

    public bool HasActiveOrderFor(List<GameResource> resources) =>
        orderController.orders.Exists(order => order.costs.Exists(cost => resources.Contains(cost.resource)));

    public override IAction GetProductionAction(List<GameResource> resources) => GetWindowGuidanceAction();

    /// <summary>Leads to the build window, or to the plain board's own; any other board is only pointed at.</summary>
    public IAction GetSpendAction(List<GameResource> resources)
    {
        if (GetShowBuildWindowAction() is { } build)
            return GetGuidanceAction(build, build is ShowWindowAction);
        var window = GetMainAction() as OrderboardShowWindowAction;
        return GetGuidanceAction(window, window != null);
    }

    /// <summary>
    /// Only in the player's own village: a friend's board, drawn as a visit arrives, weighs its orders against the
    /// visitor's store, and its notice would lead the visitor to fill the friend's orders.
    /// </summary>
    public void NotifyReadyToComplete()
    {
        if (userData.visitHandler is { isVisiting: true } or { isVisitLocationDrawing: true })
            return;
        userData.uiModel.ShowGameNotification(GetReadyNotificationModel());
    }

    public GameNotificationModel GetReadyNotificationModel() => readyNotificationModel ??= new(this);

    public virtual void BonusProcess(UntoldReward bonus)
    {
        messageSignal.Invoke("order_bonus");
        TakeBonus(bonus);
        bonusSignal.Invoke(resourcesHandler.CreateCostModels(CostData.CreateRewards([.. bonus.costs])), this);
    }

    /// <summary>Shows the bonus in the share window, which credits it.</summary>
    public WindowBaseModel UpdateBonus()
    {
        var window = userData.sharingActivity.ShowSharingWindow(GetBonusSharingModel(), orderboardBonus, isModal: true);
        window.closeSignal.AddOnce(OnBonusComplete);
        untoldBonus?.ToldBy(window);
        return window;
    }

    /// <summary>After a reload, the bonus whose window the last scene had still to show.</summary>
    public WindowBaseModel ShowUntoldBonus(UntoldReward bonus)
    {
        TakeBonus(bonus);
        return UpdateBonus();
    }

    protected virtual IShareModel GetBonusSharingModel() => this;

    protected abstract void SendSkip(OrderModel order, int price);

    protected virtual void SendComplete(OrderModel order, Point? position) => messageSignal.Invoke("order_complete");

    protected override void InitRenderer() => _renderer = new OrderboardStateRenderer();

    protected override void InitializeActive()
    {
        base.InitializeActive();
        userData.resourceHelper.AddProduction(this);
    }

    protected override void UpdateDomainProperties(RawUserObjectData data)
    {
        base.UpdateDomainProperties(data);
        UpdateOrderboardProperties(
            (data as RawOrderboardUserObjectData)?.GetBoard()
                ?? throw new InvalidDataException($"Orderboard. Property {type} must be not null")
        );
        (_renderer as OrderboardStateRenderer)?.UpdateOrderboardLayers();
        UpdateBubbleView();
    }

    protected virtual void UpdateOrderboardProperties(RawOrderboardLocationData data)
    {
        if (data.slots == null)
            return;
        try
        {
            orderController.UpdateSlots(data.slots, upgradeIndex);
        }
        catch (Exception e)
        {
            Logger.LogError($"[orderboard] update orders error.{e.Message}");
        }
        isBonusProcessStarted |= data.hasBonus == true;
        if (isBonusProcessStarted)
            return;
        if (!orderController.hasActiveSlot)
            messageSignal.Invoke("order_all_cooldown");
        else if (!activeState)
            messageSignal.Invoke("order_not_all_cooldown");
        activeState = orderController.hasActiveSlot;
    }

    protected override void ClearBehaviors()
    {
        base.ClearBehaviors();
        orderController.Clear();
    }

    void SendCancel(OrderModel order)
    {
        new OrderCancelAction(this, userData, order).Execute();
        messageSignal.Invoke("order_cancel");
    }

    void TakeBonus(UntoldReward bonus) =>
        (untoldBonus, orderboardBonus) = (bonus, resourcesHandler.GetLootModelsForLoot(bonus.costs, true));

    void OnBonusComplete()
    {
        isBonusProcessStarted = false;
        DispatchChangeStateSignal();
        (untoldBonus, orderboardBonus) = (null, null);
    }
}

/// <summary>Tells that an order can be completed; its button opens the board.</summary>
public class OrderboardReadyNotificationModel : GameNotificationModel
{
    readonly BaseOrderboardModel board;

    public OrderboardReadyNotificationModel(BaseOrderboardModel board) =>
        (this.board, notificationText, iconUrl) = (
            board,
            Translator.Translate("ui_notification_order_ready"),
            board.iconUrl
        );

    public override void ExecuteButtonAction() => board.GetShowWindowAction().Execute();
}
