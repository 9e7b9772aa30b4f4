/*
 * Runs a factory as a farm whose plans depend on workers. Two counts exist side by side:
 * workersCount comes from the server's record, and selectedWorkers is what the player is choosing
 * in the window. The window calls UpdatePlansReward on each change of choice and ResetPlansUpdate
 * when it lets go, which brings the plans back to the server's count. A server record enters
 * through UpdateDomainProperties, and UpdatePlans hands its count to the plan controller.
 */
namespace Furrowdale.Objects.Production;

/// <summary>A farm whose plans are worked by characters, each of whom makes a batch.</summary>
public class FactoryModel(RawUserObjectData record, FactoryObjectData data, IUserData userData)
    : FarmModel(record, data, userData)
{
    List<CharacterModel> selectedWorkers = [];

    /// <summary>The characters at work in the run, as the server counts them.</summary>
    public int workersCount { get; private set; }

    public int workerCapacity => attributes.workerCapacity;
    /// <summary>
    /// False when there is no workers configuration at all.
    /// </summary>
    public bool hideWorkers => attributes.workersConfigData is { hide: true };
    public override bool canUse => resourceAmount > 0;
    public override float hintPositionY => staticModel.isometricHeight * 16;

    FactoryAttributes attributes => (FactoryAttributes)objectAttributes;
    FactoryPlanController plans => (FactoryPlanController)planController!;

    /// <summary>
    /// Builds a new list each time, so ids given to a start action do not change with a later
    /// choice.
    /// </summary>
    public List<int> GetSelectedWorkerIds() => selectedWorkers.ConvertAll(worker => worker.instanceId);

    /// <summary>The player has changed their choice of workers.</summary>
    public void UpdatePlansReward(List<CharacterModel> workers)
    {
        // Model and controller share this one list. It must reach the controller before the call
        // below, which copies it into every plan.
        plans.selectedWorkers = selectedWorkers = workers;
        plans.UpdatePlansReward(workers.Count);
    }

    /// <summary>Forgets the choice, and shows the amounts for those who really work here.</summary>
    public void ResetPlansUpdate()
    {
        plans.selectedWorkers = [];
        plans.UpdatePlansReward(workersCount);
    }

    public override IEntityAction GetShowWindowAction() => new FactoryShowWindowAction(this, userData);

    public override void OnCharacterReachedTarget() => workRenderer.UpdateWorkPlaceLayer();

    /// <summary>
    /// Replaces the renderer so that workRenderer has one able to handle work places.
    /// </summary>
    protected override void InitRenderer() => _renderer = new WorkObjectStateRenderer();

    protected override ObjectHintBase CreateHint() => Templates.Create<FactoryHint>();

    protected override void UpdateHint()
    {
        base.UpdateHint();
        // The hint may not exist, or may be of another type; both calls then do nothing.
        hint?.UpdateTitleText(staticModel.name);
        (hint as FactoryHint)?.SetCharacters(GetWorkingCharacters());
    }

    protected override IWorkerGoal GetSpecifiedWorkerGoal() => CreateWorkerGoal(attributes.workersConfigData);

    protected override PlanControllerBase CreatePlanController() => new FactoryPlanController(timerBehavior!, userData);

    protected override IAction CreateStartPlanAction(PlanModelBase plan) =>
        new FactoryStartPlanAction(this, userData, GetSelectedWorkerIds(), plan);

    protected override IAction CreateSkipPlanAction(PlanModelBase plan) =>
        new FactorySkipPlanAction(this, userData, plan);

    protected override IEnumerable<FarmSpendUnit> CreateSpendUnits(PlanModelBase plan, int resourceId) =>
        FactorySpendUnit.CreateUnits(this, plan, resourceId, userData);

    /// <summary>
    /// A record without a factory part is an error and throws, whereas a missing characters array
    /// simply means nobody is at work and counts as 0. The count is stored before the farm
    /// properties are updated, because UpdatePlans reads it.
    /// </summary>
    protected override void UpdateDomainProperties(RawUserObjectData record)
    {
        var factory = (record as RawFactoryUserObjectData)?.factory
            ?? throw new InvalidDataException("FactoryModel. Property factory must be not null");
        workersCount = factory.characters?.Length ?? 0;
        UpdateFarmProperties(factory);
        UpdateWorkPlaceLayers(workerCapacity, attributes.workersConfigData);
    }

    protected override void UpdatePlans()
    {
        // The controller's UpdatePlanModel applies this count to the plan it updates, so it is set
        // first. With 0 workers the second argument is false and plans are not enabled for
        // starting.
        plans.workerCount = workersCount;
        plans.UpdatePlans(activePlanId, workersCount > 0);
    }
}

/// <summary>The server's record of a factory.</summary>
[UserObjectRecord(ObjectType.TYPE_FACTORY)]
public class RawFactoryUserObjectData : RawUserObjectData
{
    public RawFactoryResponse? factory;
}

public class RawFactoryResponse : RawFarmResponse
{
    public int[]? characters;
}
