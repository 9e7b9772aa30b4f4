namespace Furrowdale.Trading;

/// <summary>A caravan's cargo: its slots, the one being filled, and what the goods are worth.</summary>
public interface ICaravanSlotsController
{
    List<CaravanSlotModel>? slots { get; }
    Signal? openStorageSignal { get; }
    Signal? changeValueSignal { get; }
    Signal? onFullBin { get; }

    /// <summary>What one unit is worth, as a factor, at the caravan's lowest paying rate.</summary>
    float minFine { get; }

    void SetCityRate(float rate);
    void SetEditMode(bool mode);
    void Init(List<UpgradeLabel> lockList, ResourcesHandler resourcesHandler, CaravanModel caravan);
    void OnChangeValue();
    int CalculateSummaryValue();
    int CalculateSummaryMinValue();
    int CalculateFullness();

    /// <param name="slotsData">The cargo on its way, or none while the player still loads it.</param>
    void UpdateSlots(List<RawCaravanUserSlotData>? slotsData, int upgradeIndex, int nextUpgradeIndex);
    void SetResource(CostModel cost);
    void ResetActiveSlot();
    void Reset();

    /// <summary>The filled slots by their position from 1, each with its goods as a negative delta.</summary>
    Dictionary<int, Cost>? GetSlotsForSend();
    float CalculateFine(int fullness, float cityRate);
}

/// <summary>The player's own caravan's slots.</summary>
public class CaravanSlotsController : ICaravanSlotsController
{
    readonly List<CaravanSlotModel> _slots = [];
    ResourcesHandler _resourcesHandler = null!;
    CaravanModel _objectModel = null!;
    float _cityRate;

    public List<CaravanSlotModel> slots => _slots;
    public Signal openStorageSignal { get; private set; } = null!;
    public Signal changeValueSignal { get; private set; } = null!;
    public Signal onFullBin { get; private set; } = null!;
    public float minFine { get; private set; }
    public CaravanSlotModel? activeSlot { get; private set; }

    List<CaravanSlotModel>? ICaravanSlotsController.slots => _slots;
    Signal? ICaravanSlotsController.openStorageSignal => openStorageSignal;
    Signal? ICaravanSlotsController.changeValueSignal => changeValueSignal;
    Signal? ICaravanSlotsController.onFullBin => onFullBin;

    public void Init(List<UpgradeLabel> lockList, ResourcesHandler resourcesHandler, CaravanModel caravan)
    {
        (openStorageSignal, changeValueSignal, onFullBin) = (new(), new(), new());
        (_resourcesHandler, _objectModel) = (resourcesHandler, caravan);
        minFine = CalculateFine(1, caravan.minCityRate);
        foreach (var label in lockList)
        {
            var slot = new CaravanSlotModel(label, resourcesHandler)
            {
                maxAmount = caravan.slotCapacity,
                fine = minFine,
            };
            slot.openStorageSignal.Add(OpenStorage);
            slot.changeFakeAmountSignal.Add(OnChangeValue);
            slot.upgradeSignal.Add(OnUpgrade);
            slot.fullBinSignal.Add(onFullBin.Invoke);
            _slots.Add(slot);
        }
    }

    public void SetCityRate(float rate) => _cityRate = rate;

    public void SetEditMode(bool mode) => _slots.ForEach(slot => slot.editMode = mode);

    public void OnChangeValue() => changeValueSignal.Invoke();

    /// <summary>Each slot at the rate for its own fill: a full slot earns the whole rate, a nearly empty one half.</summary>
    public int CalculateSummaryValue() =>
        _slots.Sum(slot =>
            slot.valueCost is null ? 0 : slot.CalculateValue(CalculateFine(slot.GetResourceAmount(), _cityRate))
        );

    public int CalculateSummaryMinValue() =>
        _slots.Sum(slot => slot.valueCost is null ? 0 : slot.CalculateValue(minFine));

    public int CalculateFullness() => _slots.Sum(slot => slot.GetResourceAmount());

    public void UpdateSlots(List<RawCaravanUserSlotData>? slotsData, int upgradeIndex, int nextUpgradeIndex)
    {
        List<RawCaravanUserSlotData>? left = slotsData is null ? null : [.. slotsData];
        for (var position = 1; position <= _slots.Count; position++)
        {
            var slot = _slots[position - 1];
            slot.isNextUnlock = nextUpgradeIndex == slot.upgradeData.upgradeIndex;
            slot.isLocked = upgradeIndex < slot.upgradeData.upgradeIndex;
            if (left is null)
                continue;
            var entry = left.Find(record => record.index == position);
            if (entry is not null)
                left.Remove(entry);
            slot.UpdateData(entry);
        }
    }

    public void SetResource(CostModel cost) => activeSlot?.Fill(cost);

    public void ResetActiveSlot() => activeSlot = null;

    public void Reset()
    {
        _slots.ForEach(slot => slot.Discard());
        changeValueSignal.Invoke();
    }

    public Dictionary<int, Cost> GetSlotsForSend()
    {
        Dictionary<int, Cost> sent = [];
        for (var position = 1; position <= _slots.Count; position++)
            if (_slots[position - 1].costModel is { } cost)
                sent[position] = new(cost.resourceId, -cost.GetAbsoluteDelta());
        return sent;
    }

    Dictionary<int, Cost>? ICaravanSlotsController.GetSlotsForSend() => GetSlotsForSend();

    /// <summary>From half the rate for an almost empty slot to the whole rate for a full one.</summary>
    public float CalculateFine(int fullness, float cityRate)
    {
        var capacity = (float)_objectModel.slotCapacity;
        var fine = ((1 - fullness / capacity) * -0.5f + 1) * cityRate;
        return (float)Math.Round((double)fine, 5, MidpointRounding.ToEven);
    }

    void OpenStorage(CaravanSlotModel slot)
    {
        activeSlot = slot;
        openStorageSignal.Invoke();
    }

    void OnUpgrade()
    {
        if (_objectModel.isIdle)
            _objectModel.GetShowUpgradeWindowAction()?.Execute();
    }
}

/// <summary>A visited player's caravan: no slots, nothing to earn, nothing to send.</summary>
public class VisitCaravanSlotsController : ICaravanSlotsController
{
    public List<CaravanSlotModel>? slots => null;
    public Signal? openStorageSignal => null;
    public Signal? changeValueSignal => null;
    public Signal? onFullBin => null;
    public float minFine => 0;

    public void SetCityRate(float rate) { }

    public void SetEditMode(bool mode) { }

    public void Init(List<UpgradeLabel> lockList, ResourcesHandler resourcesHandler, CaravanModel caravan) { }

    public void OnChangeValue() { }

    public int CalculateSummaryValue() => 0;

    public int CalculateSummaryMinValue() => 0;

    public int CalculateFullness() => 0;

    public void UpdateSlots(List<RawCaravanUserSlotData>? slotsData, int upgradeIndex, int nextUpgradeIndex) { }

    public void SetResource(CostModel cost) { }

    public void ResetActiveSlot() { }

    public void Reset() { }

    public Dictionary<int, Cost>? GetSlotsForSend() => null;

    public float CalculateFine(int fullness, float cityRate) => 0;
}

/// <summary>One slot of a caravan: at most one resource, from 1 up to the caravan's slot capacity.</summary>
public class CaravanSlotModel(UpgradeLabel upgradeData, ResourcesHandler resourcesHandler) : Bin, IRenderableItem
{
    public const string ITEM_TYPE = "caravan-slot-item";

    bool _editMode;

    public readonly Signal<CaravanSlotModel> openStorageSignal = new();
    public readonly Signal setResourceSignal = new();
    public readonly Signal upgradeSignal = new();
    public readonly Signal animateSlotResource = new();

    public UpgradeLabel upgradeData { get; } = upgradeData;
    public bool isFill => cost is not null;

    /// <summary>The caravan's upgrade has not reached the one that opens this slot.</summary>
    public bool isLocked { get; set; }

    /// <summary>The caravan's next upgrade opens this slot.</summary>
    public bool isNextUnlock { get; set; }
    public CostModel? costModel => cost;

    public bool editMode
    {
        get => _editMode;
        set
        {
            if (_editMode != value)
                _editMode = value;
        }
    }

    public int GetResourceAmount() => cost?.delta ?? 0;

    /// <summary>Asks for the storage picker to fill this slot.</summary>
    public void OpenStorage() => openStorageSignal.Invoke(this);

    public void Upgrade() => upgradeSignal.Invoke();

    /// <summary>Takes over what the picker held back; an earlier content goes back to the storage.</summary>
    public void Fill(CostModel picked)
    {
        Reset();
        SetCost(picked);
        setCostSignal.Invoke();
        setResourceSignal.Invoke();
        picked.changeFakeAmountSignal.Add(changeFakeAmountSignal.Invoke);
        isFreeze = false;
        animateSlotResource.Invoke();
    }

    /// <summary>Empties the slot, giving back what it held unless that is already on its way.</summary>
    public void Discard()
    {
        Reset();
        changeFakeAmountSignal.Invoke();
    }

    /// <summary>The server's cargo while the caravan travels: it has left the storage already.</summary>
    public void UpdateData(RawCaravanUserSlotData? entry)
    {
        Discard();
        if (entry?.cost is not { } sent || resourcesHandler.GetResource(sent.resource_id) is not { } resource)
            return;
        SetFreezeCost(CostModel.Create(resource, -sent.delta));
    }

    /// <summary>None for a view that a slot does not have: the list shows the rest, and the fault is logged.</summary>
    public BaseRenderableItem? Render(string itemType) =>
        itemType == ITEM_TYPE ? ItemView.Find(this, itemType)!.Render(this) : NoView(itemType, null);

    public BaseRenderableItem? ReRender(string itemType, BaseRenderableItem? item) =>
        itemType == ITEM_TYPE ? ItemView.Find(this, itemType)!.ReRender(this, item) : NoView(itemType, item);

    static BaseRenderableItem? NoView(string itemType, BaseRenderableItem? item)
    {
        Logger.LogError($"[caravan] A caravan slot has no view \"{itemType}\".");
        return item;
    }

    public Type? GetViewType(string itemType) => ItemView.Find(this, itemType)?.viewType;
}

/// <summary>The storage's goods that a caravan may take now: what the player has, allowed here and not out of season.</summary>
public class CaravanResourcesStrategy : ICategoryStrategy<GameResource>
{
    public List<GameResource> GetItems(List<GameResource> data) => data.FindAll(resource => resource.amount > 0);

    public List<GameResource> GetConcreteItems(List<GameResource> data, IReadOnlyCollection<int> ids) =>
        data.FindAll(resource => resource.amount > 0 && ids.Contains(resource.instanceId) && resource.Saleable());
}

/// <summary>A caravan as a place to spend goods at: free while idle, with no preferred amount.</summary>
public class CaravanSpendUnit(CaravanModel caravan, int amount, IUserData userData)
    : SpendUnit(caravan, amount, userData)
{
    public override bool IsFree() => caravan.isIdle;

    public override IAction? GetAction() => caravan.GetSpendAction();

    public override int GetOptimalDelta(int toSpend) => 0;
}
