/*
 * Moves characters between a list and a row of slots and reports each finished move through
 * signals. A pick in the list locks the first vacant slot, flies a copy of the portrait there, and
 * raises selectCharacterSignal on landing; filling the slot is left to a later DrawSlotLoader. A
 * removal starts at the slot and goes through RemoveCharacterFromSlot to ConfirmAction, at once or
 * after a listener's answer. Both loaders must be set before Init, and leaving the stage cancels
 * flights and empties both.
 */
namespace Furrowdale.Characters;

/// <summary>Joins a list of characters to a row of slots: a tap sends a portrait flying from the one to the other.</summary>
public class CharacterSelector : UIComponent
{
    const float FLIGHT_DURATION = 0.45f;

    public readonly Signal<bool> loaderDisplaySignal = new();
    public readonly Signal<CharacterModel> selectCharacterSignal = new();
    public readonly Signal<CharacterModel> resettleCharacterSignal = new();
    public readonly Signal removeCharacterSignal = new();

    /// <summary>Raised instead of a removal while <see cref="isRequiredConfirm"/>; answer with <see cref="ConfirmAction"/>.</summary>
    public readonly Signal<CharacterSlotItem, bool> showConfirmWindowSignal = new();

    public CharacterGroupLoader characterLoader = null!;
    public CharacterSlotLoader slotLoader = null!;

    /// <summary>
    /// Portraits in the air: added by CreateFlyIcon, taken out on landing or by CancelFlights.
    /// </summary>
    readonly List<Node> flyIcons = [];
    /// <summary>
    /// Remembers a lock while the list is emptied, since items drawn later start unlocked.
    /// </summary>
    bool isLocked;

    public bool isRequiredConfirm { private get; set; }
    public Signal slotLoaderChangeSignal => slotLoader.changeSignal;

    public override void Init()
    {
        InitCharacterLoader();
        slotLoader.Init();
        ListenForLife(slotLoader.removeWorkerSignal, RemoveCharacterFromSlot);
        ListenForLife(slotLoader.vacantSlotClickSignal, OnEmptySlotClick);
        ListenForLife(slotLoader.changeSignal, OnSlotLoaderChange);
    }

    /// <summary>
    /// A new set of characters starts unlocked, whatever Lock said before; the slots keep their own
    /// state.
    /// </summary>
    public void DrawCharacterLoader(List<CharacterModel>? characters)
    {
        (characterLoader.characters, isLocked) = (characters, false);
        DrawList(stepByStep: true);
    }

    public virtual void DrawSlotLoader(List<CharacterModel>? characters, int capacity)
    {
        slotLoader.Init(capacity);
        slotLoader.EngageCharacters(characters);
    }

    public virtual void SetCharacterLoaderVisible(bool value)
    {
        characterLoader.visible = value;
        // Only an emptied list is drawn again, and the remembered lock is put back after that
        // draw.
        if (value && characterLoader.isEmptied)
        {
            DrawList(stepByStep: false);
            if (isLocked)
                characterLoader.LockAllItems();
        }
        loaderDisplaySignal.Invoke(value);
    }

    public void DisplayCharacterLoader(bool show) => SetCharacterLoaderVisible(show);

    public void ShowCharacterLoader()
    {
        // A list already in view is neither announced nor highlighted again.
        if (characterLoader.visible)
            return;
        SetCharacterLoaderVisible(true);
        characterLoader.Highlight();
    }

    public void SetSlotLoaderVisible(bool value) => slotLoader.visible = value;

    public void Lock()
    {
        isLocked = true;
        slotLoader.LockAllItems();
        characterLoader.LockAllItems();
    }

    public void Unlock()
    {
        isLocked = false;
        slotLoader.UnlockAllItems();
        characterLoader.UnlockAllItems();
    }

    public void ShowLibCharacters(List<int>? characterIds) => characterLoader.ShowLibCharacters(characterIds);

    public void ShowConcreteCharacters(List<int>? characterIds) => characterLoader.ShowConcreteCharacters(characterIds);

    /// <summary>Whether the wheel is the list's, which scrolls itself while the pointer is over it.</summary>
    public bool OnWheel(int delta) =>
        characterLoader.IsActive && characterLoader.rectTransform.WorldRect.Contains(Pointer.Position);

    /// <summary>Takes a character out of its slot.</summary>
    public void ConfirmAction(CharacterSlotItem slot, bool animation)
    {
        // The answer to a confirmation may come after the slot was emptied; then nothing is
        // signalled twice.
        if (slot.isVacant)
            return;
        ShowCharacterLoader();
        // The item is looked up and the portrait copied before the removal below, which clears the
        // slot's character and image. A character without an item in the list is removed with no
        // flight.
        if (animation && characterLoader.GetConcreteItem(slot.character) is { } item)
        {
            slot.Lock();
            var icon = CreateFlyIcon(slot);
            // The list may only now have appeared, and needs a frame to lay itself out.
            Ticker.CallOnNextFrame(() => AnimateIcon(icon, item, null));
        }
        // Does not wait for the flight: the slot is already empty and the removal signalled while
        // the portrait is in the air.
        RemoveCharacterHandler(slot);
    }

    protected virtual void InitCharacterLoader()
    {
        characterLoader.Init(null, null);
        AddSignalsToCharacterSelector();
    }

    /// <summary>
    /// An override of InitCharacterLoader has to call this too, or picks in the list go unheard.
    /// </summary>
    protected void AddSignalsToCharacterSelector()
    {
        characterLoader.settleSignal.Add(OnCharacterSelect);
        characterLoader.resettleSignal.Add(OnCharacterResettle);
    }

    protected void DrawList(bool stepByStep)
    {
        // Added before drawing starts, so that a draw finishing within the call is heard as well.
        characterLoader.drawCompleteSignal.Add(OnDrawCompleteSignal, priority: 1);
        characterLoader.DrawLoader(stepByStep);
    }

    protected virtual void OnDrawCompleteSignal() { }

    protected virtual void OnSlotLoaderChange() => LockListIfFull();

    /// <summary>
    /// Only locks: while a slot is vacant it returns false and leaves the items as they are.
    /// </summary>
    protected bool LockListIfFull()
    {
        var isFull = !slotLoader.HasVacantSlots();
        if (isFull)
            characterLoader.LockAllItems();
        return isFull;
    }

    protected virtual void OnEmptySlotClick() => ShowCharacterLoader();

    protected virtual void OnCharacterSelect(CharacterModel target, BaseCharacterItem item) =>
        CharacterEventHandler(target, item, SelectCharacterHandler);

    protected virtual void OnCharacterResettle(CharacterModel target, BaseCharacterItem item) { }

    /// <summary>Reserves the first free slot, and flies the item's portrait into it.</summary>
    protected virtual void CharacterEventHandler(
        CharacterModel target,
        BaseCharacterItem item,
        Action<CharacterModel, CharacterSlotItem> onComplete
    )
    {
        if (slotLoader.GetVacantSlot() is not { } slot || item.IsDestroyed)
            return;
        // A locked slot ignores taps until the portrait lands and onComplete runs; a cancelled
        // flight never runs it.
        slot.Lock();
        AnimateIcon(CreateFlyIcon(item), slot, () => onComplete(target, slot));
    }

    protected virtual void SelectCharacterHandler(CharacterModel character, CharacterSlotItem slot)
    {
        slot.Unlock();
        selectCharacterSignal.Invoke(character);
    }

    protected virtual void RemoveCharacterHandler(CharacterSlotItem slot)
    {
        // Released before the signal, so that listeners find the slot vacant.
        slot.Unlock();
        slot.Release();
        removeCharacterSignal.Invoke();
    }

    protected Node CreateFlyIcon(BaseRenderableItem item)
    {
        var icon = item.CloneIcon(UiNode)!.UiNode.Named("FlyIcon").IgnoreLayout().Faded(0.75f).NoHits();
        flyIcons.Add(icon);
        return icon;
    }

    protected void AnimateIcon(Node icon, UIContainer target, Action? onComplete)
    {
        // CancelFlights may have destroyed the icon in the frame ConfirmAction waits.
        if (icon.IsDestroyed)
            return;
        // With its target gone the icon heads for where it already is, so the tween still ends,
        // cleans up and calls onComplete.
        var destination = target.IsDestroyed ? icon.WorldPosition : target.Node.WorldPosition;
        if (target is not CharacterSlotItem)
        {
            // An item that is scrolled out of sight receives its portrait at the edge of the list.
            var list = characterLoader.scrollRect.Viewport.WorldRect;
            // With a viewport from x 100 to 500, an item at 620 gets its portrait at 500.
            destination = Vector2.Clamp(destination, list.Min, list.Max);
        }
        icon.TweenWorldPosition(destination, FLIGHT_DURATION)
            .OnComplete(() =>
            {
                // Forgotten before onComplete, so a handler that leads to CancelFlights no longer
                // meets this icon.
                flyIcons.Remove(icon);
                icon.Destroy();
                onComplete?.Invoke();
            });
    }

    /// <summary>Drops the portraits that are in the air, so that they never land.</summary>
    protected void CancelFlights()
    {
        foreach (var icon in flyIcons)
        {
            icon.KillTweens();
            icon.Destroy();
        }
        flyIcons.Clear();
    }

    protected override void AfterRemovedFromStage()
    {
        CancelFlights();
        slotLoader.Clear();
        characterLoader.Clear();
        // Coming back to the stage takes a new DrawCharacterLoader to fill the list.
        characterLoader.characters = null;
    }

    void RemoveCharacterFromSlot(CharacterSlotItem slot, bool animation)
    {
        // Until a listener calls ConfirmAction with this slot, the character stays in it.
        if (isRequiredConfirm)
            showConfirmWindowSignal.Invoke(slot, animation);
        else
            ConfirmAction(slot, animation);
    }
}
