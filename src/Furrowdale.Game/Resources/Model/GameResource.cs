namespace Furrowdale.Resources;

/// <summary>The player's holding of one resource. Its amount changes only by the server's deltas and collected loot.</summary>
public partial class GameResource : INotificationCounter
{
    public readonly Signal buyResourceCompleteSignal = new();
    public readonly Signal<int> changeAmountSignal = new();
    public readonly Signal changeCapacitySignal = new();
    public readonly Signal changeFakeAmountSignal = new();
    public readonly Signal changeProcessingSignal = new();

    protected readonly ResourcesHandler handler;

    int _fakeAmount;
    int notificationsCount;

    public GameResource(RawResourceParam record, AbstractResourceData data, ResourcesHandler handler)
    {
        this.handler = handler;
        staticModel = data;
        capacity = Math.Max(0, record.capacity ?? 0);
        amount = _fakeAmount = record.amount;
    }

    public AbstractResourceData staticModel { get; }
    public int amount { get; private set; }
    public int capacity { get; private set; }

    /// <summary>True while a command that changes this resource awaits its answer.</summary>
    public bool isProcessing
    {
        get;
        set
        {
            if (value == field)
                return;
            field = value;
            changeProcessingSignal.Invoke();
        }
    }

    /// <summary>The units free for new spending: the amount less what open bins have reserved.</summary>
    public int fakeAmount
    {
        get => _fakeAmount;
        set
        {
            if (value == _fakeAmount)
                return;

            _fakeAmount = value;
            if (value != amount)
                DispatchChangeFakeAmountSignal();
        }
    }

    public int instanceId => staticModel.id;
    public string type => staticModel.type;
    public string alias => staticModel.alias;
    public string name => staticModel.name;
    public string? category => staticModel.category;
    public int level => staticModel.level;
    public bool giftable => staticModel.giftable;
    public bool levelUpDisabled => staticModel.levelUpDisabled;
    public bool notifyStorage => staticModel.notifyStorage;
    public bool splitOnDropLoot => staticModel.splitOnDrop;
    public int nominalValue => staticModel.nominalValue;
    public float premiumExchangeRate => staticModel.premiumExchangeRate;
    public bool canBePurchased => premiumExchangeRate > 0;

    /// <summary>What one unit is worth in coins; never less than 1.</summary>
    public int price => Math.Max(1, nominalValue / Math.Max(1, handler.basicResource.nominalValue));

    public void Update(Cost data)
    {
        isProcessing = false;
        UpdateAmount(data.delta, true);
    }

    public void Update(CommonResourceParam data)
    {
        isProcessing = false;
        if (data.capacity is { } newCapacity)
            SetCapacity(newCapacity);
        UpdateDomainProperties(data);
    }

    public void CollectLoot(int delta) => handler.CollectResourceLoot(this, delta, false);

    public void OnCollectLoot(int delta, bool collectWindowRequired) => UpdateAmount(delta, collectWindowRequired);

    public void UpdateAmount(int delta, bool collectWindowRequired)
    {
        if (delta == 0)
            return;

        if (collectWindowRequired && delta > 0 && staticModel.collectWindowRequired)
            ShowResourceCollectWindow(delta);

        // An overdraw takes only what is there.
        delta = Math.Max(delta, -amount);
        amount += delta;
        _fakeAmount += delta;
        // Counted before it is told, so that a storage card redrawing its badge reads the new count.
        AddNotificationCount(delta);
        OnAmountChange(delta);
        DispatchChangeFakeAmountSignal();
    }

    public void SetCapacity(int value)
    {
        if (value < 0)
        {
            Logger.LogWarn($"GameResource. Unable to set negative capacity ({value})");
            return;
        }

        capacity = value;
        DispatchChangeCapacitySignal();
    }

    public void DispatchChangeAmountSignal(int delta) => changeAmountSignal.Invoke(delta);

    public void DispatchChangeCapacitySignal() => changeCapacitySignal.Invoke();

    public void DispatchChangeFakeAmountSignal() => changeFakeAmountSignal.Invoke();

    /// <summary>Counts reserved units as spent, unlike <see cref="IsEnough"/>.</summary>
    public bool IsEnoughForCost(CostModel? cost) => cost is null || fakeAmount + cost.GetDelta() >= 0;

    public bool IsEnough(int requiredAmount) => amount >= requiredAmount;

    public int GetMaxItemsByCost(CostModel? cost) => cost?.GetAbsoluteDelta() is > 0 and int each ? amount / each : 0;

    public int GetPurchasePrice(int amount) => (int)MathF.Ceiling(premiumExchangeRate * amount);

    public CostModel GetValueCost() => CostModel.Create(handler.basicResource, price);

    /// <summary>Buys units for premium currency, after the usual confirmation.</summary>
    public void PurchaseResource(int amount, string? costTarget, bool canChangeAmount = false)
    {
        if (isProcessing)
            return;

        if (!canBePurchased)
            Logger.LogError($"[resource] unable to purchase resource {instanceId}. Exchange rate is 0");
        else if (amount <= 0)
            Logger.LogError($"[resource] unable to purchase resource {instanceId}. Amount = 0");
        else if (canChangeAmount)
            new BuyMultipleResourceAction(this, handler.GetPremiumCostModels(GetPurchasePrice(1))).Execute();
        else
            new BuyResourceAction(this, amount, costTarget).Execute();
    }

    public int GetNotificationCount() => notificationsCount;

    public void AddNotificationCount(int delta)
    {
        if (notifyStorage)
            notificationsCount = Math.Max(0, notificationsCount + delta);
    }

    /// <summary>The units not yet seen that the device kept from the last run, no more than there are.</summary>
    public void RestoreNotificationCount(int count)
    {
        if (notifyStorage)
            notificationsCount = Math.Clamp(count, 0, Math.Max(0, amount));
    }

    public void ClearNotificationsCount()
    {
        if (notificationsCount == 0)
            return;

        notificationsCount = 0;
        handler.UpdateStorageNotifications();
    }

    public List<AbstractObjectData> GetProductionLibObjects() => staticModel.GetProductionLibObjects();

    public IAction? GetProductionAction() => handler.GetProductionAction(instanceId);

    /// <summary>Remembers the building whose price sent the player off to get this resource.</summary>
    public void NoteFetchFor(CostModel cost) => handler.fetchReturn.Note(cost);

    public IAction? GetSpendAction(int amount) => handler.GetSpendAction(instanceId, amount);

    public IAction? GetSpendInObjectsAction(int amount, string[] objectTypes) =>
        handler.GetSpendInObjectsAction(instanceId, amount, objectTypes);

    /// <summary>The last tie-break of the storage's order.</summary>
    public virtual int SortInsideCategory(GameResource other) => string.CompareOrdinal(name, other.name);

    protected virtual void OnAmountChange(int delta) => DispatchChangeAmountSignal(delta);

    protected virtual void UpdateDomainProperties(CommonResourceParam data) { }
}
