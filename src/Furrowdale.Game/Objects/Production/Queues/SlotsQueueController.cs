namespace Furrowdale.Objects.Production;

/// <summary>Keeps a queue factory's slots in step with the server, and answers questions about the queue.</summary>
public class SlotsQueueController(QueueFactoryObjectModel objectModel, IUserData userData)
{
    public const int NO_SLOT = -1;

    /// <summary>A slot has just been finished.</summary>
    public readonly Signal showNotificationSignal = new();

    readonly List<QueueFactorySlotModel> slotModels = [];

    /// <summary>The slot at work, or <see cref="NO_SLOT"/>.</summary>
    public int activeSlotIndex { get; private set; } = NO_SLOT;

    public QueueFactoryObjectModel objectModel { get; } = objectModel;
    public bool isBusy => activeSlotIndex >= 0;
    public bool isFull => activeSlotIndex == NO_SLOT && HasEngagedSlot();

    /// <summary>The slots before the first empty one.</summary>
    IEnumerable<QueueFactorySlotModel> queue => slotModels.TakeWhile(slot => slot.planModel != null);

    /// <summary>Adds the slots that the building's level allows. None is ever taken away.</summary>
    public void InitSlots()
    {
        foreach (var costs in objectModel.getSlotsCosts.Skip(slotModels.Count))
        {
            var price = userData.resourcesHandler.CreateCostModels(costs, CostTarget.QUEUE_FACTORY_SLOT) ?? [];
            slotModels.Add(new(this, price, slotModels.Count));
        }
    }

    public void Update(RawQueueFactoryResponse data)
    {
        activeSlotIndex = data.active_slot ?? NO_SLOT;
        if (data.slots == null)
            return;
        foreach (var (slot, planId) in slotModels.Zip(data.slots))
        {
            slot.Update(objectModel.GetPlanModelById(planId), activeSlotIndex);
            // Only now, so that what was finished before the first record is not announced as new.
            slot.showNotificationSignal.Add(DispatchNotificationSignal);
        }
        slotModels.ElementAtOrDefault(data.slots.Length)?.buyAvailable = true;
    }

    public bool HasResult() => activeSlotIndex > 0;

    public bool HasFreeSlot() => slotModels.Exists(slot => slot.CanBeEngaged());

    public bool HasActiveSlot() => slotModels.Exists(slot => slot.isActive);

    public bool HasEngagedSlot() => slotModels.Exists(slot => slot.planModel != null);

    /// <summary>There is room for another plan, if need be in a slot that is bought first.</summary>
    public bool IsStartEnabled() => HasFreeSlot() || GetLockedSlot() != null;

    /// <summary>The unlocked slots, and the next one to buy.</summary>
    public List<QueueFactorySlotModel> GetSlots() => [.. slotModels.Take(GetUnlockedSlotCount() + 1)];

    public QueueFactorySlotModel? GetLockedSlot() => slotModels.Find(slot => slot.isLocked);

    public QueueFactorySlotModel? GetLastEngagedSlot() => queue.LastOrDefault();

    /// <summary>The plans in the queue, finished or not.</summary>
    public int GetEngagedSlotCount() => queue.Count();

    public int GetFullSlotIndex() => queue.FirstOrDefault(slot => slot.hasResult)?.index ?? 0;

    public int GetFreeSlotCount() => slotModels.Count(slot => slot.CanBeEngaged());

    public int GetUnlockedSlotCount() => slotModels.Count(slot => !slot.isLocked);

    public List<PlanModelBase> GetFinishedPlans() =>
        [.. queue.Where(slot => slot.hasResult).Select(slot => slot.planModel!)];

    public List<int> FilledWithResourceIds() =>
        [.. GetFinishedPlans().Select(plan => plan.reward.resourceId).Distinct()];

    /// <summary>Finished or not, some plan of the queue makes the resource.</summary>
    public bool HasResourceInResult(int resourceId) =>
        queue.Any(slot => slot.planModel!.reward.resourceId == resourceId);

    /// <summary>The plan can wait behind the running one. Tells the player if a worker's hire is too short for that.</summary>
    public bool EnqueueEnabled(PlanModelBase plan, List<CharacterModel>? workers)
    {
        var workTime = plan.cycleTime + slotModels.Sum(slot => slot.planModel?.cycleTime ?? 0);
        return HasActiveSlot()
            && (workers == null || objectModel.workerController!.IsCharactersCanStartWork(workers, workTime, true));
    }

    public string? GetLockedSlotImageUrl() => Library.Instance.GetFileUrl(objectModel.GetLockedSlotImageId());

    public int GetPremiumAmountFromCosts(List<CostModel> costs) =>
        userData.resourcesHandler.GetPremiumAmountFromCosts(costs);

    /// <summary>Offers to buy a slot for a plan that finds none free.</summary>
    public void UnlockSlot(QueueFactoryPlanModel plan)
    {
        if (GetLockedSlot() is { } slot)
            ConfirmUnlockSlot(new ConfirmUnlockSlotModel(this, slot, plan));
        else
            Logger.LogError("[queue factory]. Locked slot not found");
    }

    public void ConfirmUnlockSlot(IConfirmPurchase purchase) =>
        userData.resourcesHandler.ConfirmSpendPremiumResource(purchase);

    public void Clear()
    {
        slotModels.ForEach(slot => slot.Clear());
        slotModels.Clear();
    }

    void DispatchNotificationSignal() => showNotificationSignal.Invoke();
}
