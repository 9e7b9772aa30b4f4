namespace Furrowdale.Trading;

/// <summary>One slot of the exchange: units of one ingredient, held back from the storage until the start.</summary>
public class ExchangeSlotModel(ExchangeController exchangeController, int index) : Bin, IRenderableItem
{
    public const string ITEM_TYPE = "artifact_exchange_slot_item";
    public const string EVENT_ITEM_TYPE = "event_artifact_exchange_slot_item";

    public ExchangeController exchangeController { get; } = exchangeController;
    public int index { get; } = index;
    public bool enable { get; private set; } = true;
    public Signal changeSignal { get; } = new();
    public Signal updateTotalValueSignal { get; } = new();
    public bool isEngage => cost is not null;
    public ArtifactExchangeLayoutConfig layout => exchangeController.layout;
    public Signal changeTotalValueSignal => exchangeController.changeTotalValueSignal;

    /// <summary>Holds the chosen target's own resource, which does not count.</summary>
    public bool isActiveTargetResource =>
        cost is { } held
        && exchangeController.activeTargetResource is { } target
        && held.resourceId == target.resource.instanceId;

    /// <summary>One more unit would pass the target's worth by more than a unit, or there is no more of it.</summary>
    public override bool isMaxReached =>
        cost is { } held
        && (
            (exchangeController.activeTargetResource?.exchangeValue ?? 0) < held.nominalValue
            || held.resource.fakeAmount == 0
            || !exchangeController.canFillSlot
        );

    public void Engage(CostModel costModel)
    {
        SetEditableCost(costModel);
        updateTotalValueSignal.Invoke();
    }

    public void HandleIncrease()
    {
        Increase();
        updateTotalValueSignal.Invoke();
    }

    public void HandleDecrease()
    {
        Decrease();
        updateTotalValueSignal.Invoke();
    }

    public void HandleRelease()
    {
        Reset();
        updateTotalValueSignal.Invoke();
    }

    /// <summary>Empties the slot quietly: its own signals stay still.</summary>
    public void Clear()
    {
        enable = true;
        Reset();
    }

    public void SetEnable(bool value)
    {
        enable = value;
        changeSignal.Invoke();
    }

    public void OnTargetChange(TargetResourceModel _) => changeSignal.Invoke();

    // A slot draws only as one of its two items; a list that asks for another is logged and gets none.
    public BaseRenderableItem? Render(string itemType) =>
        IsSlotItem(itemType) ? ItemView.Find(this, itemType)?.Render(this) : null;

    public BaseRenderableItem? ReRender(string itemType, BaseRenderableItem? item) =>
        IsSlotItem(itemType) ? ItemView.Find(this, itemType)?.ReRender(this, item) : null;

    public Type? GetViewType(string itemType) => IsSlotItem(itemType) ? ItemView.Find(this, itemType)?.viewType : null;

    static bool IsSlotItem(string itemType)
    {
        if (itemType is ITEM_TYPE or EVENT_ITEM_TYPE)
            return true;
        Logger.LogError($"[artifact exchange] no item {itemType} for a slot");
        return false;
    }

    public override void Dispose()
    {
        base.Dispose();
        changeSignal.RemoveAll();
        updateTotalValueSignal.RemoveAll();
        Reset();
    }
}
