namespace Furrowdale.Characters;

/// <summary>A worker's slot. A recruit in it shows the time that it has left.</summary>
public class SimpleWorkerSlot : CharacterSlotItem
{
    UiNode? timePlate;

    /// <summary>The character is at work.</summary>
    public bool isBusy { get; private set; }

    // The hire's time is followed while the slot is hidden too.
    BaseTimer? tickingTimer;

    void FollowTicks(BaseTimer timer) => ListenForLife(timer.tickSignal, OnTimerTick);

    public override void Engage(CharacterModel character)
    {
        base.Engage(character);
        SetBusyState(character.isWorking);
    }

    public override void Clear()
    {
        ListenTo(ref tickingTimer, null, FollowTicks);
        timePlate?.Active = false;
        isBusy = false;
        base.Clear();
    }

    public override void Unlock()
    {
        base.Unlock();
        SetBusyState(false);
    }

    public void SetBusyState(bool value)
    {
        isBusy = value;
        removeWorkerFrame?.visible = isRemovable;
    }

    public override void SetStateEnabled() => hitAreaEnabled = true;

    public override void SetStateDisabled() => hitAreaEnabled = !isVacant;

    protected virtual bool isRemovable => !isVacant;

    protected override void DrawEngagedState()
    {
        base.DrawEngagedState();
        if (hireTimer == null)
            return;
        timePlate?.Active = true;
        ListenTo(ref tickingTimer, hireTimer, FollowTicks);
        OnTimerTick();
    }

    protected override void OnActionButtonClick() => DispatchRemoveCharacterFromSlotSignal(true);

    protected UiNode TimePlate() => Kit.TimePlate(out description).Ref(out timePlate);

    void OnTimerTick() => SetDescriptionText(hireTimer?.GetTimeUSFormat());
}

/// <summary>The usual worker's slot, which keeps its worker while the work lasts.</summary>
public class WorkerSlot : SimpleWorkerSlot
{
    ModifierIconView modifierView = null!;

    protected override bool isRemovable => !isVacant && !isBusy;

    public override void Renew()
    {
        base.Renew();
        modifierView.Clear();
    }

    /// <summary>Marks the slot as granted by a modifier; null removes the mark.</summary>
    public void UpdateModifierView(ModifierModel? modifier)
    {
        if (modifier == null)
        {
            modifierView.Clear();
            return;
        }
        modifierView.visible = true;
        modifierView.SetHintModel(new() { modifierType = ModifierType.QUEUE_FACTORY_CHARACTER_SLOT });
    }

    protected override void OnVacantSlotClick()
    {
        if (!isBusy)
            base.OnVacantSlotClick();
    }

    [Template("Prefabs/Items/WorkerSlot")]
    Node Build() =>
        Frame(RemoveMark(), TimePlate(), Kit.ModifierIcon(out modifierView, 44).OnCorner(Place.TopLeft, 12).Hidden());
}

/// <summary>The slot of an extraction site, whose worker can be called off at any time.</summary>
public class ExtractionWorkerSlot : SimpleWorkerSlot
{
    [Template("Prefabs/Items/ExtractionWorkerSlot")]
    Node Build() => Frame(RemoveMark(), TimePlate());
}
