/*
 * Routes reads and actions by the trips left: at zero, the overrides for costs, time, capacity,
 * worker rules, name, graphics and action points can give the repair's values, otherwise the
 * trip's. StartAction checks the costs, then runs a repair or a start, which sends a command and
 * leaves iterationLeft alone. That state comes in through UpdateDomainProperties, which also takes
 * over dealt costs and invokes changeCostsSignal for them.
 */
namespace Furrowdale.Trading;

/// <summary>
/// An exploring site with a number of trips left. With none it is broken: the window then offers its repair, by exactly
/// so many workers, for the repair costs and the repair time. The server deals its start and repair costs, and deals
/// them anew for premium.
/// </summary>
public class IteratedExploringModel(
    RawUserObjectData record,
    IteratedExploringObjectData objectData,
    IUserData userData
) : ExploringModel(record, objectData, userData)
{
    /// <summary>
    /// Made from the library costs on first need and dropped on an upgrade; rolledStartCosts takes
    /// precedence once it is set.
    /// </summary>
    List<CostModel>? baseStartCosts;
    List<CostModel>? rolledStartCosts;
    /// <summary>
    /// Stays empty until a deal brings repair costs, as there is no fallback to the library for
    /// them.
    /// </summary>
    List<CostModel> repairCosts = [];
    string? _repairName;
    IActionPointStrategy? brokenActionPointStrategy;

    /// <summary>The server has dealt new start or repair costs.</summary>
    public Signal changeCostsSignal { get; } = new();

    public int iterationLeft { get; private set; }
    /// <summary>
    /// Also true before the first record is read, since iterationLeft starts at 0.
    /// </summary>
    public bool isBroken => iterationLeft == 0;

    IteratedExploringAttributes iterated => (IteratedExploringAttributes)attributes;
    IteratedExploringObjectData iteratedData => (IteratedExploringObjectData)staticModel;

    public int iterationCount => iterated.iterationCount;
    public IIteratedCounter? counterData => iterated.counterData;
    public bool changeCostDisabled => iterated.changeCostDisabled;
    public string brokenTitle => Library.Translate(iterated.previewTitleAlias ?? "");
    public string brokenBusyTitle => Library.Translate(iterated.previewBusyTitleAlias ?? "");
    public string brokenDescription => Library.Translate(iterated.previewDescriptionAlias ?? "");
    public string brokenBusyDescription => Library.Translate(iterated.previewBusyDescriptionAlias ?? "");
    public string brokenPreviewTitle => isBusy ? brokenBusyTitle : brokenTitle;
    public string brokenPreviewDescription => isBusy ? brokenBusyDescription : brokenDescription;

    public override WorkersConfigData workersConfigData =>
        isBroken ? iterated.brokenStateWorkersConfig : attributes.workersConfigData;
    public override int cycleTime => isBroken ? iterated.repairTime : attributes.cycleTime;
    public override int workerCapacity => isBroken ? iterated.repairWorkerCount : attributes.workerCapacity;
    public override string actionName =>
        isBroken ? _repairName ??= Library.Translate(iterated.repairAlias ?? "") : base.actionName;

    public override IEntityAction GetShowWindowAction() => new IteratedExploringShowWindowAction(this, userData);

    /// <summary>With trips left the workers set out; on a broken site they repair it.</summary>
    public override void StartAction(List<int> workerIds)
    {
        // GetStartCosts gives the repair costs while broken, so this one check covers both cases.
        // When it fails, the base takes the request and neither action below runs.
        if (!resourcesHandler.CheckCostModels(GetStartCosts()))
        {
            base.StartAction(workerIds);
            return;
        }
        if (isBroken)
            RepairExploring(workerIds);
        else
            StartExploring(workerIds);
    }

    public override void StartExploring(List<int> workerIds) =>
        new IteratedExploringStartAction(this, userData, workerIds).Execute();

    /// <summary>
    /// Checks no costs itself; StartAction does so before it calls this.
    /// </summary>
    public void RepairExploring(List<int> workerIds) =>
        new IteratedExploringRepairAction(this, userData, workerIds).Execute();

    public override void SkipExploring() => new IteratedExploringSkipAction(this, userData).Execute();

    public void ChangeCosts()
    {
        if (isBroken)
            ChangeRepairCost();
        else
            ChangeStartCost();
    }

    public void ChangeStartCost() => new IteratedExploringChangeCostAction(this, userData).Execute();

    public void ChangeRepairCost() => new IteratedExploringChangeRepairCostsAction(this, userData).Execute();

    public int GetChangeCostPrice() => iteratedData.GetChangeCostsPrice();

    public int GetChangeRepairCostPrice() => iteratedData.GetChangeRepairCostsPrice();

    /// <summary>The dealt costs once the server has dealt any, else the library's; the repair costs while broken.</summary>
    public override List<CostModel> GetStartCosts() =>
        isBroken
            ? repairCosts
            : rolledStartCosts ?? (baseStartCosts ??= resourcesHandler.CreateCostModels(attributes.startCosts) ?? []);

    /// <summary>A repair takes neither more workers nor more costs for them.</summary>
    public override void UpdateByWorkerAmount(int selectedWorkerCount)
    {
        if (!isBroken)
            base.UpdateByWorkerAmount(selectedWorkerCount);
    }

    public void UpdateCosts(IEnumerable<Cost>? costs)
    {
        // Null means that nothing was dealt: the earlier costs stay and listeners are not told.
        if (Dealt(costs) is { } models)
        {
            rolledStartCosts = models;
            changeCostsSignal.Invoke();
        }
    }

    public void UpdateRepairCosts(IEnumerable<Cost>? costs)
    {
        if (Dealt(costs) is { } models)
        {
            repairCosts = models;
            changeCostsSignal.Invoke();
        }
    }

    public override ActionPointData? GetGoalActionPoint(float startX, float startY, bool engagePointRequired)
    {
        // The pattern needs at least one point, so a broken site without points of its own uses
        // the base choice, as does one under construction.
        if (!isBroken || isUnderConstruction || iteratedData.brokenActionPoints is not [_, ..] points)
            return base.GetGoalActionPoint(startX, startY, engagePointRequired);
        // Kept between calls, so that one strategy instance serves all later requests of this
        // site.
        brokenActionPointStrategy ??= new ActionPointWithoutRepeatsStrategy(points);
        return brokenActionPointStrategy.GetPoint(isoX, isoY, flipped, startX, startY, engagePointRequired);
    }

    /// <summary>
    /// With 1 trip left the base state shows, busy or not; with 0 left, a busy site shows the
    /// repair under way and an idle one the recharge state.
    /// </summary>
    protected override GraphicStateData GetConstructedState() =>
        !isBroken ? base.GetConstructedState()
        : isBusy ? iterated.brokenUnderConstructionState
        : iterated.rechargeState;

    /// <summary>
    /// Hands the base the iterated state, which derives from the plain exploring one; null for a
    /// record of another kind.
    /// </summary>
    protected override RawExploringLocationData? GetLocationData(RawUserObjectData record) =>
        (record as RawExploringUserObjectData)?.iterated_exploring;

    protected override void UpdateDomainProperties(RawUserObjectData record)
    {
        // Without a timer behavior the record is not read at all, so missing state is an error
        // only past this point.
        if (timerBehavior == null)
            return;
        var state = (record as RawExploringUserObjectData)?.iterated_exploring
            ?? throw new InvalidDataException("IteratedExploringModel. Property iterated_exploring must be not null");
        // Set before the costs and the base call, because both can lead to reads of isBroken. A
        // record with 0 trips and both cost lists invokes the signal twice, and listeners already
        // see a broken site with the new repair costs the first time.
        iterationLeft = state.iteration_left;
        UpdateRepairCosts(state.repair_costs);
        UpdateCosts(state.start_costs);
        base.UpdateDomainProperties(record);
    }

    protected override void SetUpgradeIndex(int value)
    {
        if (value == upgradeIndex)
            return;
        // The caches are cleared after the base has taken the new index, so the next read rebuilds
        // them from the attributes then in force.
        base.SetUpgradeIndex(value);
        (baseStartCosts, _repairName) = (null, null);
    }

    protected override void ClearBehaviors()
    {
        base.ClearBehaviors();
        // Drops all listeners, so whoever still needs cost changes must subscribe again.
        changeCostsSignal.RemoveAll();
    }

    /// <summary>The lines paid of dealt costs; none when the record dealt nothing.</summary>
    List<CostModel>? Dealt(IEnumerable<Cost>? costs) =>
        CostData.CreateCosts(costs) is [_, ..] dealt ? resourcesHandler.CreateCostModels(dealt) : null;
}
