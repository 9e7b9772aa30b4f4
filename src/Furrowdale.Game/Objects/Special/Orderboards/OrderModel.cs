namespace Furrowdale.Objects.Special;

/// <summary>One slot of a board: it holds an order, waits for the next one, or is locked until an upgrade.</summary>
public class OrderModel(int index, IUserData userData, BaseOrderboardModel orderboardModel, UpgradeLabel upgradeData)
    : IRenderableItem,
        IPurchaseResource
{
    const int RARE_DIFFICULTY = 4;

    int upgradeIndex;
    int difficulty;
    bool wasReadyToComplete;
    Point? purchasePoint;

    /// <summary>With the point of the screen at which the rewards are to be announced.</summary>
    public Signal<OrderModel, Point?> completeSignal { get; } = new();

    /// <summary>With the price.</summary>
    public Signal<OrderModel, int> skipSignal { get; } = new();
    public Signal<OrderModel> cancelSignal { get; } = new();

    /// <summary>The player has more or less of something that the order asks for.</summary>
    public Signal changeAmountSignal { get; } = new();

    /// <summary>A record has been applied.</summary>
    public Signal updateSignal { get; } = new();

    /// <summary><see cref="isProcessing"/> or <see cref="enabled"/> has been set.</summary>
    public Signal changeAvailabilitySignal { get; } = new();

    public int index { get; } = index;
    public BaseOrderboardModel orderboardModel { get; } = orderboardModel;
    public OrderTimerBehavior timerBehavior { get; } = new(orderboardModel, userData.timerController, index);
    public List<CostModel> costs { get; private set; } = [];
    public List<CostModel> rewards { get; private set; } = [];
    public bool isCooldownState { get; private set; }
    public bool isReadyToComplete { get; private set; }
    public bool isLockState => upgradeIndex < upgradeData.upgradeIndex;
    public bool isActiveState => !isCooldownState && !isLockState;
    public bool isRare => difficulty == RARE_DIFFICULTY;
    public bool isMustNotify => !wasReadyToComplete && isReadyToComplete;

    /// <summary>The ordinal of the upgrade that opens the slot.</summary>
    public int orderLevel => upgradeData.upgradeLabel;

    /// <summary>A command for this slot awaits its answer.</summary>
    public bool isProcessing
    {
        get;
        set
        {
            field = value;
            changeAvailabilitySignal.Invoke();
        }
    }

    /// <summary>Whether the slot's cards take taps; they don't while the whole board awaits an answer.</summary>
    public bool enabled
    {
        get;
        set
        {
            field = value;
            changeAvailabilitySignal.Invoke();
        }
    } = true;

    public string? iconUrl => orderboardModel.iconUrl;
    public string purchaseDescription => Translator.Translate("ui_buy_resource_order");
    public string purchaseButtonText => Translator.Translate("ui_btn_ok");
    public int spinnerMaxCount => 1;

    /// <summary>
    /// The purchase window's button finishes what Complete began: once what was missing is bought, the order goes,
    /// once, and a purchase that did not come through leaves it where it was.
    /// </summary>
    public void OnPurchaseComplete()
    {
        if (isReadyToComplete && !isProcessing && enabled)
            HandleComplete(purchasePoint);
    }

    public void Update(RawSlotLocationData? data, int upgradeIndex)
    {
        this.upgradeIndex = upgradeIndex;
        if (data == null)
            throw new InvalidDataException("OrderModel update data must be not null");
        if (data.index != index)
            throw new InvalidDataException($"OrderModel update data index {data.index} isn't equal model index");
        (wasReadyToComplete, difficulty) = (isReadyToComplete, data.difficulty ?? 0);
        timerBehavior.UpdateTime(data.time_left);
        isCooldownState = data.time_left != null;
        DropCosts();
        if (isActiveState)
        {
            var resources = userData.resourcesHandler;
            costs = resources.CreateCostModels(CostData.CreateCosts(data.costs), CostTarget.ORDERBOARD_ORDER);
            costs.ForEach(cost => cost.changeAmountSignal.Add(OnChangeAmount));
            rewards = resources.CreateCostModels(CostData.CreateRewards(data.rewards));
        }
        isProcessing = false;
        UpdateCompleteReadiness();
        updateSignal.Invoke();
    }

    public void HandleComplete(Point? screenPoint)
    {
        if (isBoardRebuilt)
            return;
        if (isReadyToComplete)
            completeSignal.Invoke(this, screenPoint);
        else
        {
            // The rewards of an order completed from the purchase window rise from the card, as from its button.
            purchasePoint = screenPoint;
            userData.resourcesHandler.OpenPurchaseWindow(this);
        }
    }

    /// <summary>Only while the cooldown runs: one that has run out has nothing left to pay for.</summary>
    public void HandleSkip()
    {
        if (timerBehavior.running && !isBoardRebuilt)
            skipSignal.Invoke(this, timerBehavior.GetSkipPrice());
    }

    public void HandleCancel()
    {
        if (!isBoardRebuilt)
            cancelSignal.Invoke(this);
    }

    /// <summary>
    /// A board that is being rebuilt takes, cancels and skips no orders, though its window may still be on its way out.
    /// </summary>
    bool isBoardRebuilt => orderboardModel.isUnderConstruction;

    public void Clear()
    {
        DropCosts();
        timerBehavior.Clear();
    }

    void DropCosts()
    {
        costs.ForEach(cost => cost.changeAmountSignal.Remove(OnChangeAmount));
        costs = [];
    }

    void OnChangeAmount(int delta)
    {
        UpdateCompleteReadiness();
        changeAmountSignal.Invoke();
    }

    void UpdateCompleteReadiness()
    {
        isReadyToComplete = isActiveState && userData.resourcesHandler.CheckCostModels(costs);
        orderboardModel.UpdateBubbleView();
        if (!isMustNotify || !userData.userPreferences.orderNotificationEnabled || orderboardModel.isUnderConstruction)
            return;
        wasReadyToComplete = true;
        orderboardModel.NotifyReadyToComplete();
    }
}
