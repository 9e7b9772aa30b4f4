namespace Furrowdale.Trading;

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
