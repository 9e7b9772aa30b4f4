/*
 * Connects a list of characters with a row of slots and keeps the chosen ones in selectedWorkers.
 * A pick has two steps: OnCharacterSelect records the worker, and SelectCharacterHandler later
 * puts him into the slot if he is still chosen. RemoveCharacterHandler takes him out of both. The
 * list of choices therefore runs ahead of the slots while a portrait is in flight.
 */
namespace Furrowdale.Characters;

/// <summary>Where the player chooses who does a work. Build it with <c>Kit.Workers</c>.</summary>
public class WorkerSelector : CharacterSelector
{
    /// <summary>An empty slot was tapped while <see cref="selectCharacterEnabled"/> is off.</summary>
    public readonly Signal showNotificationSignal = new();

    /// <summary>A worker was picked, and its portrait is still in the air.</summary>
    public readonly Signal selectSignal = new();

    /// <summary>In the order in which they were picked.</summary>
    public List<CharacterModel> selectedWorkers { get; } = [];
    public bool selectCharacterEnabled { get; set; } = true;
    public Signal executeSlotWorkerHelperSignal => characterLoader.executeSlotWorkerHelperSignal;
    public Signal refreshSignal => characterLoader.refreshSignal;
    /// <summary>
    /// Null when the list is of another kind; the calls forwarded through it are then skipped
    /// silently. The same goes for workerSlotLoader.
    /// </summary>
    public WorkerLoader? workerLoader => characterLoader as WorkerLoader;
    public WorkerSlotLoader? workerSlotLoader => slotLoader as WorkerSlotLoader;

    public void SetWorkCycleTime(int value) => workerLoader?.SetWorkCycleTime(value);

    public void SetRecruitButtonVisibility(bool value) => workerLoader?.SetRecruitButtonVisibility(value);

    public void UpdateRecruitButtonImage(string? recruitsImageUrl) =>
        characterLoader.SetRecruitButtonImage(recruitsImageUrl);

    public void UpdateSlotsByModifiers(List<ModifierModel>? modifiers, int startIndex) =>
        workerSlotLoader?.UpdateSlotsByModifiers(modifiers, startIndex);

    public void DrawWorkerLoader() => DrawList(stepByStep: true);

    public void TrySelectWorker(CharacterModel worker) => characterLoader.TrySelectCharacter(worker);

    public List<int> GetSelectedWorkerIds() => selectedWorkers.ConvertAll(worker => worker.instanceId);

    public int GetSelectedWorkerCount() => selectedWorkers.Count;

    public bool HasSelectedWorkers() => selectedWorkers.Count > 0;

    /// <summary>Forgets the choice, and leaves the slots as they are.</summary>
    public void Clear() => selectedWorkers.Clear();

    public void UpdateSelectedWorkers()
    {
        // Single items need locking only if the list was not locked as a whole.
        if (!LockListIfFull())
            selectedWorkers.ForEach(characterLoader.LockConcreteItem);
    }

    public override void SetCharacterLoaderVisible(bool value)
    {
        base.SetCharacterLoaderVisible(value);
        if (!value)
            workerSlotLoader?.RemoveArrow();
    }

    /// <summary>
    /// Newly drawn items do not reflect the choice yet, so the locks are applied again after each
    /// drawing.
    /// </summary>
    protected override void OnDrawCompleteSignal() => UpdateSelectedWorkers();

    /// <summary>
    /// With selection enabled, a tap on an empty slot first opens the list, and a tap while it is
    /// open picks a worker automatically.
    /// </summary>
    protected override void OnEmptySlotClick()
    {
        if (!selectCharacterEnabled)
            showNotificationSignal.Invoke();
        else if (characterLoader.visible)
            workerLoader?.SelectWorker();
        else
            ShowCharacterLoader();
    }

    protected override void OnCharacterSelect(CharacterModel target, BaseCharacterItem item)
    {
        if (LockListIfFull() || !slotLoader.CanEngage(target))
            return;
        // A worker is held once, so that the count and the ids stay right. He must be added before
        // the base call, because SelectCharacterHandler turns away anyone who is not in the list.
        if (!selectedWorkers.Contains(target))
            selectedWorkers.Add(target);
        base.OnCharacterSelect(target, item);
        selectSignal.Invoke();
    }

    protected override void SelectCharacterHandler(CharacterModel character, CharacterSlotItem slot)
    {
        slot.Unlock();
        // The choice may have been cleared or the slots filled during the flight; the slot is then
        // unlocked and stays without this worker.
        if (!selectedWorkers.Contains(character) || !slotLoader.CanEngage(character))
            return;
        slotLoader.EngageCharacters([character]);
        selectCharacterSignal.Invoke(character);
    }

    protected override void RemoveCharacterHandler(CharacterSlotItem slot)
    {
        // The slot's character is needed here, so the slot is released only at the end. Listeners
        // of the removal signal already see the shorter list.
        selectedWorkers.Remove(slot.character!);
        characterLoader.LockConcreteItems(selectedWorkers);
        removeCharacterSignal.Invoke();
        slot.Unlock();
        // A listener may have destroyed the slot in the meantime.
        if (!slot.IsDestroyed)
            slot.Release();
    }
}

/// <summary>The selector of the research centre, whose slots stand above the list.</summary>
public class CenteredWorkerSelector : WorkerSelector;
