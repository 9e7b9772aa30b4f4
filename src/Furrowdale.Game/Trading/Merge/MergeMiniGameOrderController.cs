namespace Furrowdale.Trading;

/// <summary>The orders of the merge game, their rewards and the rest between rounds.</summary>
public interface IMergeOrderController
{
    /// <summary>None on a visit, so the owner does not listen.</summary>
    Signal<Action>? onGetReward { get; }
    void Init(MergeMiniGameModel objectModel, IUserData userData);
    void Update(RawMergeMiniGameData data);
    void UpdateOrders();
    void ClearOrders();
    void CompleteOrder(
        MergeMiniGameOrderModel order,
        List<RawMergeMiniGameCellData>? cellsData,
        RawMergeMiniGameDeckData? deckData
    );
    BaseTimer? GetTimer();
    bool IsResourceReadyToOrder(int resourceId);
    int completedCount { get; }
    List<MergeMiniGameOrderModel>? orders { get; }
    bool isCooldown { get; }
    void Clear();
}

/// <summary>The player's own orders.</summary>
public class MergeMiniGameOrderController : IMergeOrderController
{
    readonly Signal<Action> _onGetReward = new();
    readonly List<MergeMiniGameOrderModel> _orders = [];
    MergeMiniGameModel objectModel = null!;
    IUserData userData = null!;

    public RawMergeMiniGameData data { get; private set; } = new();
    public MergeMiniGameOrdersTimeBehavior timerBehavior { get; private set; } = null!;
    public Signal<Action>? onGetReward => _onGetReward;
    public List<MergeMiniGameOrderModel>? orders => _orders;
    public int completedCount => _orders.Count(order => order.isCompleted);
    public bool isCooldown => timerBehavior.running;

    public void Init(MergeMiniGameModel objectModel, IUserData userData)
    {
        (this.objectModel, this.userData) = (objectModel, userData);
        timerBehavior = new(objectModel, userData.timerController);
    }

    public void Update(RawMergeMiniGameData data)
    {
        this.data = data;
        if (!objectModel.isResponseProcessing)
            UpdateOrders();
    }

    /// <summary>Makes the orders when there are none; else updates each in place, and takes an unknown index as new.</summary>
    public void UpdateOrders()
    {
        foreach (var record in data.orders ?? [])
        {
            if (_orders.Find(order => order.index == record.index) is { } known)
                known.Update(record);
            else
                _orders.Add(new(userData, objectModel, record));
        }
        _orders.Sort((a, b) => a.index.CompareTo(b.index));
        timerBehavior.UpdateTime(data.time_left);
    }

    public void ClearOrders() => _orders.Clear();

    public void CompleteOrder(
        MergeMiniGameOrderModel order,
        List<RawMergeMiniGameCellData>? cellsData,
        RawMergeMiniGameDeckData? deckData
    ) => userData.SendCommand(new MergeMiniGameCompleteOrderCommand(objectModel, this, order, cellsData, deckData));

    public void OnOrderComplete(MergeMiniGameOrderModel order)
    {
        order.MarkCompleted();
        objectModel.OnOrderComplete();
    }

    public void OnGetReward(Action callback) => _onGetReward.Invoke(callback);

    public BaseTimer? GetTimer() => timerBehavior.timer;

    public bool IsResourceReadyToOrder(int resourceId) =>
        _orders.Exists(order => order.resourceId == resourceId && !order.isCompleted && !order.isHidden);

    public void Clear() => timerBehavior.Clear();
}

/// <summary>A visited player's orders: none.</summary>
public class MergeMiniGameVisitOrderController : IMergeOrderController
{
    public Signal<Action>? onGetReward => null;
    public int completedCount => -1;
    public List<MergeMiniGameOrderModel>? orders => null;
    public bool isCooldown => false;

    public void Init(MergeMiniGameModel objectModel, IUserData userData) { }

    public void Update(RawMergeMiniGameData data) { }

    public void UpdateOrders() { }

    public void ClearOrders() { }

    public void CompleteOrder(
        MergeMiniGameOrderModel order,
        List<RawMergeMiniGameCellData>? cellsData,
        RawMergeMiniGameDeckData? deckData
    ) { }

    public BaseTimer? GetTimer() => null;

    public bool IsResourceReadyToOrder(int resourceId) => false;

    public void Clear() { }
}

/// <summary>One order: so many chips of one kind, taken from the board. It shows in a "merge_order_item".</summary>
public class MergeMiniGameOrderModel : TableRenderedItem
{
    readonly IUserData userData;
    int _completed;

    public MergeMiniGameOrderModel(IUserData userData, MergeMiniGameModel objectModel, RawMergeMiniGameOrderData record)
    {
        (this.userData, this.objectModel) = (userData, objectModel);
        Update(record);
    }

    public MergeMiniGameModel objectModel { get; }

    /// <summary>Fired when the order is done.</summary>
    public Signal onUpdate { get; } = new();
    public int index { get; private set; }
    public int resourceId { get; private set; }
    public int resourceAmount { get; private set; }
    public GameResource? resource { get; private set; }
    public bool isCompleted => _completed == 1;

    /// <summary>The third order stays a secret while the next round is awaited.</summary>
    public bool isHidden => index == 2 && objectModel.isOrdersInCooldown;
    public int amountOfUserResource => objectModel.GetAmountOfResourceById(resourceId);
    public bool isReadyToComplete => amountOfUserResource >= resourceAmount;
    public string? resourceIconUrl => resource?.iconUrl;

    public List<GameResource>? GetChipSet() => objectModel.GetSetContainsResourceId(resourceId);

    public void Update(RawMergeMiniGameOrderData record)
    {
        (index, resourceAmount, _completed) = (record.index, record.resource_amount, record.completed);
        if (resource is null || resourceId != record.resource_id)
            resource = userData.resourcesHandler.GetResource(record.resource_id);
        resourceId = record.resource_id;
    }

    public void MarkCompleted()
    {
        _completed = 1;
        onUpdate.Invoke();
    }

    public void CompleteOrder() => objectModel.CompleteOrder(this);
}
