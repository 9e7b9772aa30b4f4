/*
 * Owns the slots of one caravan and works out what their cargo is worth. Init must run first,
 * since it creates the signals and slots that the rest uses. A slot asking for the storage becomes
 * activeSlot, and the resource picked later goes into it through SetResource. Changes in any slot
 * are gathered into changeValueSignal, on which CaravanModel hands back the current city rate and
 * refreshes its window.
 */
namespace Furrowdale.Trading;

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

    /// <summary>
    /// Call once, before subscribing: a second call would replace the signals, losing their
    /// listeners, and append the slots again.
    /// </summary>
    public void Init(List<UpgradeLabel> lockList, ResourcesHandler resourcesHandler, CaravanModel caravan)
    {
        (openStorageSignal, changeValueSignal, onFullBin) = (new(), new(), new());
        (_resourcesHandler, _objectModel) = (resourcesHandler, caravan);
        // CalculateFine reads the capacity from _objectModel, so that field must be set first.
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

    /// <summary>
    /// Raises no signal on purpose: CaravanModel.OnChangeValue calls this while handling
    /// changeValueSignal, and raising it here would recurse without end.
    /// </summary>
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

    /// <summary>
    /// A null slotsData updates only the lock flags and keeps the cargo; an empty list also empties
    /// every slot.
    /// </summary>
    public void UpdateSlots(List<RawCaravanUserSlotData>? slotsData, int upgradeIndex, int nextUpgradeIndex)
    {
        List<RawCaravanUserSlotData>? left = slotsData is null ? null : [.. slotsData];
        for (var position = 1; position <= _slots.Count; position++)
        {
            var slot = _slots[position - 1];
            // With the caravan at upgrade 1 and upgrade 2 next, a slot of upgrade 2 is both locked
            // and next to unlock.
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

    /// <summary>
    /// Does nothing without an active slot, so it must come before ResetActiveSlot, which the model
    /// calls when the picker closes.
    /// </summary>
    public void SetResource(CostModel cost) => activeSlot?.Fill(cost);

    public void ResetActiveSlot() => activeSlot = null;

    public void Reset()
    {
        _slots.ForEach(slot => slot.Discard());
        // Each Discard above already reaches this signal through OnChangeValue; this last call
        // comes once all slots are empty.
        changeValueSignal.Invoke();
    }

    public Dictionary<int, Cost> GetSlotsForSend()
    {
        Dictionary<int, Cost> sent = [];
        // Keys are positions from 1 and empty slots leave gaps: 12 units in slot 1 and 5 in slot 3
        // give 1 with -12 and 3 with -5.
        for (var position = 1; position <= _slots.Count; position++)
            if (_slots[position - 1].costModel is { } cost)
                sent[position] = new(cost.resourceId, -cost.GetAbsoluteDelta());
        return sent;
    }

    Dictionary<int, Cost>? ICaravanSlotsController.GetSlotsForSend() => GetSlotsForSend();

    /// <summary>From half the rate for an almost empty slot to the whole rate for a full one.</summary>
    public float CalculateFine(int fullness, float cityRate)
    {
        // The float cast keeps the division below from being integer division, which would turn 50
        // / 100 into 0.
        var capacity = (float)_objectModel.slotCapacity;
        // At capacity 100 and rate 2, a fill of 50 gives (0.5 * -0.5 + 1) * 2 = 1.5, a fill of 100
        // gives 2 and a fill of 1 gives 1.01.
        var fine = ((1 - fullness / capacity) * -0.5f + 1) * cityRate;
        return (float)Math.Round((double)fine, 5, MidpointRounding.ToEven);
    }

    void OpenStorage(CaravanSlotModel slot)
    {
        // Set before the signal, whose listener opens the picker that will fill this slot.
        activeSlot = slot;
        openStorageSignal.Invoke();
    }

    void OnUpgrade()
    {
        // Ignored while a timer runs or takings wait.
        if (_objectModel.isIdle)
            _objectModel.GetShowUpgradeWindowAction()?.Execute();
    }
}
