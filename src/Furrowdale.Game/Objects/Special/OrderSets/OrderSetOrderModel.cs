namespace Furrowdale.Objects.Special;

/// <summary>One order of a set: a resource amount to deliver, and what that pays. A filled order stays filled.</summary>
public class OrderSetOrderModel : IRenderableItem, IPurchaseResource
{
    public OrderSetOrderModel(RawOrderOrderSetResponse? data, OrderSetObjectModel objectModel, IUserData userData)
    {
        if (data == null)
            throw new InvalidDataException("OrderSetOrderModel. Order data must be not null");
        this.objectModel = objectModel;
        index = data.index;
        commentator = objectModel.GetOrderCommentator(data.commentator);
        UpdateCompleteState(data.completed);
        if (completed)
            return;
        var resources = userData.resourcesHandler;
        cost = resources.CreateCostModel(
            new CostData(
                data.cost ?? throw new InvalidDataException("OrderSetOrderModel. Property 'cost' must be not null")
            ),
            CostTarget.ORDER_SET_ORDER
        );
        cost.changeAmountSignal.Add(OnChangeAmount);
        notified = cost.isEnough;
        costs = [cost];
        rewards = resources.CreateCostModels(CostData.CreateRewards(data.rewards));
    }

    /// <summary>Fired once, when the order becomes filled.</summary>
    public Signal changeStateSignal { get; } = new();

    public int index { get; }
    public bool completed { get; private set; }

    /// <summary>Fired when <see cref="isProcessing"/> is set, so that its card takes taps again after a refusal.</summary>
    public Signal changeProcessingSignal { get; } = new();

    /// <summary>Its filling awaits the server's answer.</summary>
    public bool isProcessing
    {
        get;
        set
        {
            field = value;
            changeProcessingSignal.Invoke();
        }
    }

    /// <summary>The player has been told that it can be filled, or did not need to be.</summary>
    public bool notified { get; private set; }
    public CostModel? cost { get; private set; }
    public List<CostModel> costs { get; private set; } = [];
    public List<CostModel>? rewards { get; }
    public OrderCommentatorData? commentator { get; private set; }
    public OrderSetObjectModel objectModel { get; }

    public bool isEnableToComplete => !isProcessing && cost is { isEnough: true } && !completed;

    public string? iconUrl => objectModel.iconUrl;
    public string purchaseDescription => Translator.Translate("ui_buy_resource_order_set");
    public string purchaseButtonText => Translator.Translate("ui_btn_ok");
    public int spinnerMaxCount => 1;

    /// <summary>The purchase window's button delivers the order whose missing goods were just bought, once.</summary>
    public void OnPurchaseComplete()
    {
        if (isEnableToComplete)
            HandleComplete();
    }

    public void Update(RawOrderOrderSetResponse data)
    {
        isProcessing = false;
        UpdateCompleteState(data.completed);
    }

    public void HandleComplete()
    {
        if (isProcessing || objectModel.isProcessing)
            return;
        if (cost is not { isEnough: true })
        {
            objectModel.OpenPurchaseWindow(this);
            return;
        }
        isProcessing = true;
        objectModel.CompleteOrder(index);
    }

    public void Clear()
    {
        DropCost();
        changeStateSignal.RemoveAll();
        changeProcessingSignal.RemoveAll();
        commentator = null;
    }

    void UpdateCompleteState(bool value)
    {
        if (completed || !value)
            return;
        completed = true;
        DropCost();
        changeStateSignal.Invoke();
    }

    void DropCost()
    {
        cost?.changeAmountSignal.Remove(OnChangeAmount);
        (cost, costs) = (null, []);
    }

    void OnChangeAmount(int delta)
    {
        if (completed || notified || cost is not { isEnough: true } || !objectModel.isActiveState)
            return;
        notified = true;
        objectModel.UpdateOrderNotification();
    }
}

/// <summary>Tells that an order of a set can be filled; its button opens the set.</summary>
public class OrderSetOrderNotificationModel : GameNotificationModel
{
    readonly OrderSetObjectModel set;

    public OrderSetOrderNotificationModel(OrderSetObjectModel set) =>
        (this.set, notificationText, iconUrl) = (
            set,
            Translator.Translate("ui_order_set_order_ready_notification"),
            set.iconUrl
        );

    public override void ExecuteButtonAction()
    {
        if (set.isAlive)
            set.GetShowWindowAction().Execute();
    }
}
