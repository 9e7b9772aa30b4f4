namespace Furrowdale.Objects.Production;

/// <summary>A queue factory's plans. None of them is ever the active one, as any may be queued again.</summary>
public class QueueFactoryPlanController(
    QueueFactoryObjectModel objectModel,
    ObjectTimerBehavior timerBehavior,
    IUserData userData
) : PlanControllerBase(timerBehavior, userData)
{
    List<CharacterModel>? selectedWorkers;

    public bool hasSelectedWorkers => selectedWorkers is [_, ..];

    /// <summary>
    /// Makes every plan startable for the workers, as long as the queue has room for one more, if need be in a slot
    /// still to buy: with every slot bought and taken, a start could only be told that none is left.
    /// </summary>
    public void SetSelectedWorkers(List<CharacterModel> workers)
    {
        selectedWorkers = workers;
        var hasRoom = objectModel.IsStartEnabled();
        foreach (var plan in planModels.Cast<QueueFactoryPlanModel>())
        {
            plan.selectedWorkers = workers;
            plan.SetWorkerCount(workers.Count);
            UpdatePlanModel(plan, startEnabled: hasRoom);
        }
    }

    public override void Clear()
    {
        base.Clear();
        selectedWorkers = null;
    }

    protected override PlanModelBase CreatePlanModel(PlanData data) =>
        new QueueFactoryPlanModel(objectModel, userData, data, timerBehavior);

    protected override void UpdatePlanModel(PlanModelBase plan, bool startEnabled)
    {
        plan.canStart = startEnabled;
        ((QueueFactoryPlanModel)plan).changeState.Invoke();
    }
}

/// <summary>A plan that is put into a queue.</summary>
public class QueueFactoryPlanModel(
    QueueFactoryObjectModel objectModel,
    IUserData userData,
    PlanData planData,
    ObjectTimerBehavior timerBehavior
) : StaffedPlanModel(userData, planData, timerBehavior)
{
    /// <summary>Whether it can start, or its amounts, may have changed.</summary>
    public readonly Signal changeState = new();

    /// <summary>The server has put it into a slot.</summary>
    public readonly Signal queuedSignal = new();

    public Signal<string> modifierChangeSignal => objectModel.modifierChangeSignal;

    public void StartPlanWithPurchase()
    {
        if (!CheckWorkerSelected() || !IsPossibleToStartWork(false) || !canStart || !isEnabled)
            return;
        if (IsEnoughResourceToStart())
            StartPlan();
        else
            objectModel.OpenPurchaseWindow(this);
    }

    public void StartAnimation() => queuedSignal.Invoke();

    public override bool CheckWorkerSelected() => objectModel.CheckSelectedWorker(selectedWorkers);

    public override bool IsPossibleToStartWork(bool withNotify) => base.IsPossibleToStartWork(withNotify: true);

    public override bool CanDiscard() => objectModel.discardedQueue || objectModel.GetCancelPlanModifier() != null;

    public override void Clear()
    {
        base.Clear();
        changeState.RemoveAll();
    }

    protected override string GetCostsTarget() => CostTarget.QUEUE_FACTORY_PLAN;
}
