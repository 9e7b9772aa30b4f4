namespace Furrowdale.Objects.Production;

/// <summary>One place in a queue: locked, free, or holding a plan that waits, runs or is finished. It is also the offer to buy it.</summary>
public class QueueFactorySlotModel(SlotsQueueController controller, List<CostModel> costModels, int index)
    : IRenderableItem,
        IConfirmPurchase
{
    /// <summary>Its plan has just been finished.</summary>
    public readonly Signal showNotificationSignal = new();

    public int index { get; } = index;
    public PlanModelBase? planModel { get; private set; }
    public bool isLocked { get; private set; } = true;
    public bool isActive { get; private set; }
    public bool hasResult { get; private set; }

    /// <summary>It is the first of the locked slots.</summary>
    public bool buyAvailable { get; set; }

    public int confirmAmount => controller.GetPremiumAmountFromCosts(costModels);
    public bool confirmationRequired => false;
    public List<string?> iconUrls => [controller.GetLockedSlotImageUrl()];
    public string descriptionText => Translator.Translate("ui_queue_factory_confirm_unlock_slot");
    public string confirmButtonDescription => Translator.Translate("ui_button_confirm");
    public string cancelButtonDescription => Translator.Translate("ui_button_cancel");

    public void Update(PlanModelBase? plan, int activeSlotIndex)
    {
        var hadResult = hasResult;
        (planModel, isActive, isLocked) = (plan, index == activeSlotIndex, false);
        hasResult = plan != null && (index < activeSlotIndex || activeSlotIndex == SlotsQueueController.NO_SLOT);
        if (hasResult && !hadResult)
            showNotificationSignal.Invoke();
    }

    public bool CanBeEngaged() => planModel == null && !isLocked;

    public string GetUnlockPrice() => $"{costModels.FirstOrDefault()?.GetAbsoluteDelta() ?? 0}";

    public void Discard()
    {
        if (!isActive)
            controller.objectModel.CancelPlan(index);
    }

    public void Unlock() => controller.ConfirmUnlockSlot(this);

    public void TakeResult() => controller.objectModel.GetTakeResultAction(index)?.Execute();

    public void SlotClickHandler()
    {
        if (CanBeEngaged())
            controller.objectModel.slotClickSignal.Invoke();
    }

    public void ConfirmAction() => controller.objectModel.BuySlot(this);

    public void CancelAction() { }

    public void Clear()
    {
        planModel?.Clear();
        showNotificationSignal.RemoveAll();
    }
}

/// <summary>The offer to buy a slot and queue a plan in it. The player did not ask for the slot, so they always confirm.</summary>
public class ConfirmUnlockSlotModel(
    SlotsQueueController controller,
    QueueFactorySlotModel slotModel,
    QueueFactoryPlanModel plan
) : IConfirmPurchase
{
    public int confirmAmount => slotModel.confirmAmount;
    public bool confirmationRequired => true;
    public List<string?> iconUrls => slotModel.iconUrls;
    public string descriptionText => Translator.Translate("ui_queue_factory_confirm_unlock_slot_before_start");
    public string confirmButtonDescription => slotModel.confirmButtonDescription;
    public string cancelButtonDescription => slotModel.cancelButtonDescription;

    /// <summary>
    /// Buys the slot, and once it is the player's starts the plan again, which now finds it free: the plan is queued
    /// when its ingredients are there, and otherwise they are offered. Queueing it at once would be refused without
    /// them, and the player told nothing.
    /// </summary>
    public void ConfirmAction()
    {
        var factory = controller.objectModel;
        factory.BuySlot(slotModel, () =>
        {
            // An answer that was taken as refused leaves the queue as full as it was.
            if (factory.GetFreeSlotCount() > 0)
                factory.StartPlan(plan);
        });
    }

    public void CancelAction() { }
}
