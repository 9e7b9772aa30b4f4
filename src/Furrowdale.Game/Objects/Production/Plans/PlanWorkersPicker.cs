namespace Furrowdale.Objects.Production;

/// <summary>Keeps a window's worker selector supplied with the location's workers, including those hired meanwhile.</summary>
public class PlanWorkersPicker
{
    readonly WorkerSelector selector;
    readonly Action onChange;
    ObjectModel? building;

    /// <param name="onChange">Runs when the player has added or removed a worker.</param>
    public PlanWorkersPicker(WorkerSelector selector, Action onChange)
    {
        (this.selector, this.onChange) = (selector, onChange);
        selector.Init();
        selector.selectCharacterSignal.Add(CharacterSetHandler);
        selector.removeCharacterSignal.Add(RemoveWorkerFromSlot);
        selector.executeSlotWorkerHelperSignal.Add(ExecuteSlotHelper);
        selector.refreshSignal.Add(ReloadWorkerLoader);
    }

    WorkersController workerController => building!.workerController!;

    /// <summary>Whom the list offers, when not the location's workers.</summary>
    public Func<List<CharacterModel>>? source { get; set; }

    public void Attach(ObjectModel target)
    {
        building = target;
        workerController.characterCountChangeSignal.Add(OnWorkerCountChange);
        selector.SetRecruitButtonVisibility(workerController.GetRecruitButtonEnabled());
    }

    public void Detach()
    {
        building?.workerController?.characterCountChangeSignal.Remove(OnWorkerCountChange);
        building = null;
        selector.Clear();
        selector.SetCharacterLoaderVisible(false);
    }

    /// <summary>The choice is open only while the building is not at work.</summary>
    public void Draw(List<CharacterModel> inSlots, int capacity, bool isOpen)
    {
        DrawWorkerLoader();
        selector.DrawSlotLoader(inSlots, capacity);
        selector.SetCharacterLoaderVisible(isOpen);
        if (!isOpen)
            selector.Lock();
    }

    /// <summary>Points at the characters whom a quest has named.</summary>
    public void ShowCharacters(StaffedWindowModel model)
    {
        selector.ShowLibCharacters(model.charactersLibIds);
        selector.ShowConcreteCharacters(model.charactersIds);
    }

    void DrawWorkerLoader()
    {
        selector.UpdateRecruitButtonImage(building!.GetRecruitsImageUrl());
        selector.DrawCharacterLoader(source?.Invoke() ?? workerController.GetWorkers());
    }

    void CharacterSetHandler(CharacterModel character) => onChange();

    void RemoveWorkerFromSlot() => onChange();

    /// <summary>A worker came to the location or left it.</summary>
    void OnWorkerCountChange() => ReloadWorkerLoader();

    void ReloadWorkerLoader()
    {
        if (building is not { isBusy: false })
            return;
        DrawWorkerLoader();
        selector.UpdateSelectedWorkers();
    }

    void ExecuteSlotHelper() => workerController.ExecuteSlotWorkerHelper(building!, OnHireComplete);

    /// <summary>Those hired for an empty slot are chosen, as many as there is room for.</summary>
    void OnHireComplete(List<CharacterModel> hired) => hired.ForEach(selector.TrySelectWorker);
}
