/*
 * Binds a farm to one worker. The server record supplies the worker's id, and once the building is
 * constructed the id is resolved to a model and the two are linked. The worker panel in the window
 * then puts that worker into the plan controller or takes them out, while starting a plan goes
 * through an action that carries the id. UpdateDomainProperties has to store the id before
 * AfterBuildCommandUpdate looks the worker up.
 */
namespace Furrowdale.Objects.Production;

/// <summary>A farm whose plans only its own worker can start.</summary>
public class LocalWorkerObjectModel(RawUserObjectData record, LocalWorkerObjectData staticModel, IUserData userData)
    : FarmModel(record, staticModel, userData),
        IWorkerObjectInterface
{
    /// <summary>
    /// Keeps the action from the latest GetShowWindowAction call so that ShowCharacterWorkObject
    /// can close its window; null until one is requested.
    /// </summary>
    LocalWorkerObjectShowWindowAction? showWindowAction;

    /// <summary>The worker's instance id.</summary>
    public int characterIndex { get; private set; }
    /// <summary>
    /// Stays null until the building is constructed and the worker is attached, so readers have to
    /// allow for null.
    /// </summary>
    public LocalWorkerModel? localWorker { get; private set; }

    WorkersConfigData? workersConfigData => ((LocalWorkerObjectAttributes)objectAttributes).workersConfigData;
    /// <summary>
    /// The cast relies on CreatePlanController returning this type; a missing controller passes
    /// through as null.
    /// </summary>
    LocalWorkObjectPlanController? plans => (LocalWorkObjectPlanController?)planController;

    public void AttachLocalWorker(LocalWorkerModel worker) => (localWorker = worker).SetHomeObject(this);

    public bool HasLocalWorkerInPlanController() => plans is { hasSelectedWorkers: true };

    /// <summary>
    /// A working worker and an idle building mean that the job is elsewhere. If both are busy, the
    /// work counts as this building's own.
    /// </summary>
    public bool IsWorkingInOtherObject() => localWorker is { isWorking: true } && !isBusy;

    public void SetLocalWorkerInPlanController() => plans?.SetLocalWorker(localWorker);

    public void ResetLocalWorkerInPlanController() => plans?.SetLocalWorker(null);

    public void ShowCharacterWorkObject()
    {
        if (localWorker is not { isWorking: true })
            return;
        localWorker.ShowWorkTarget();
        showWindowAction?.CloseWindow();
    }

    public string? GetBackgroundImageUrl() => GetLocationContextImageUrl();

    public string? GetCharacterPreviewFileURL() => localWorker?.GetPreviewFileURL();

    public override IEntityAction GetShowWindowAction() => showWindowAction = new(this, userData);

    public override void StartPlan(PlanModelBase plan)
    {
        // A plan that has expired, running production, construction or an active plan id above 0
        // ends the call silently. Only then are ingredients checked, and a shortage opens the
        // purchase window instead of starting.
        if (!plan.alive || isProcessing || isUnderConstruction || activePlanId > 0)
            return;
        if (plan.IsEnoughResourceToStart())
            base.StartPlan(plan);
        else
            OpenPurchaseWindow(plan);
    }

    public override void AfterBuildCommandUpdate()
    {
        base.AfterBuildCommandUpdate();
        if (isConstructed)
            AttachLocalWorker(FindLocalWorker(characterIndex, "local worker object"));
    }

    public override void OnCharacterReachedTarget() => workRenderer.UpdateWorkPlaceLayer();

    protected override void InitRenderer() => _renderer = new WorkObjectStateRenderer();

    protected override IWorkerGoal GetSpecifiedWorkerGoal() => CreateWorkerGoal(workersConfigData);

    protected override PlanControllerBase CreatePlanController() =>
        new LocalWorkObjectPlanController(timerBehavior!, userData);

    protected override IAction CreateStartPlanAction(PlanModelBase plan) =>
        new LocalWorkerObjectPlanStartAction(this, userData, characterIndex, plan);

    protected override IAction CreateSkipPlanAction(PlanModelBase plan) =>
        new LocalWorkerObjectPlanSkipAction(this, userData, plan);

    protected override void UpdateHintCycleField() { }

    /// <summary>
    /// Passing false makes the base controller's UpdatePlanModel set canStart to false even when no
    /// plan is running.
    /// </summary>
    protected override void UpdatePlans() => plans!.UpdatePlans(activePlanId, false);

    protected override void UpdateDomainProperties(RawUserObjectData record)
    {
        // A record of another type and a record with an empty payload both end in this exception.
        var data = (record as RawLocalWorkerUserObjectData)?.local_worker_object
            ?? throw new InvalidDataException("LocalWorkerObjectModel. Property local_worker_object must be not null");
        characterIndex = data.character_index;
        UpdateFarmProperties(data);
        UpdateWorkPlaceLayers(1, workersConfigData);
    }
}

/// <summary>The server's record of a workshop with a worker of its own.</summary>
[UserObjectRecord(ObjectType.TYPE_LOCAL_WORKER_OBJECT)]
public class RawLocalWorkerUserObjectData : RawUserObjectData
{
    public RawLocalWorkerResponse? local_worker_object;
}

public class RawLocalWorkerResponse : RawFarmResponse
{
    public int character_index;
}
