/*
 * Adds a limited number of trips to exploring sites. The server record sets iterationLeft, and
 * isBroken, derived from it, switches the model between its trip settings and its repair settings.
 * Player requests run from the model through an action to a command, and none of these steps
 * changes iterationLeft on the client. New counts arrive through UpdateDomainProperties, and dealt
 * costs through it or the two public cost updaters, which fire changeCostsSignal. The deal actions
 * reuse the paid flow of the skip action with another price, question and command.
 */
namespace Furrowdale.Trading;

/// <summary>An exploring site that wears out after some trips and must then be repaired before it sends anyone again.</summary>
[LibraryType(ObjectType.TYPE_ITERATED_EXPLORING)]
public class IteratedExploringObjectData : ExploringObjectData
{
    List<ActionPointData>? _brokenActionPoints;

    /// <summary>
    /// Holds only while CreateObjectAttributes returns an IteratedExploringAttributes; the two must
    /// change together.
    /// </summary>
    public IteratedExploringAttributes iteratedAttributes => (IteratedExploringAttributes)attributes;
    public int iterationCount => iteratedAttributes.iterationCount;
    public IIteratedCounter? counterData => iteratedAttributes.counterData;

    /// <summary>
    /// Built on the first read and then kept, so the sites that share this data object also share
    /// the points.
    /// </summary>
    public List<ActionPointData> brokenActionPoints =>
        _brokenActionPoints ??= CreateActionPoints(
            iteratedAttributes.brokenStateActionPoints,
            requiredSeveralPoints: false
        );

    public int GetChangeCostsPrice() => iteratedAttributes.changeCostsPrice;

    public int GetChangeRepairCostsPrice() => iteratedAttributes.changeRepairCostsPrice;

    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new IteratedExploringModel(record, this, userData);

    /// <summary>A new site has all its trips ahead of it.</summary>
    public override RawUserObjectData GetDefaultUserObjectData(bool? flipped) =>
        SetCommonRawUserObjectParams(
            new RawExploringUserObjectData { iterated_exploring = new() { iteration_left = iterationCount } },
            flipped
        );

    protected override AbstractObjectAttributes CreateObjectAttributes() => new IteratedExploringAttributes();
}

/// <summary>An iterated site at one level: its trips, its repair and the look of its counter.</summary>
public class IteratedExploringAttributes : ExploringAttributes
{
    public GraphicStateData rechargeState { get; private set; } = null!;
    public GraphicStateData brokenUnderConstructionState { get; private set; } = null!;
    public int changeCostsPrice { get; private set; }
    public int changeRepairCostsPrice { get; private set; }
    public int iterationCount { get; private set; }
    public IIteratedCounter? counterData { get; private set; }
    public int repairWorkerCount { get; private set; }
    public int repairTime { get; private set; }
    public string? repairAlias { get; private set; }
    public string? previewBusyTitleAlias { get; private set; }
    public string? previewTitleAlias { get; private set; }
    public string? previewBusyDescriptionAlias { get; private set; }
    public string? previewDescriptionAlias { get; private set; }
    public bool changeCostDisabled { get; private set; }
    public WorkersConfigData brokenStateWorkersConfig { get; private set; } = null!;
    public IReadOnlyList<IActionPointDataObject>? brokenStateActionPoints { get; private set; }

    public override void Apply(object attributes)
    {
        // The base reads its own part from the same object, which must be a
        // RawIteratedExploringAttributes or the cast after it throws.
        base.Apply(attributes);
        var data = (RawIteratedExploringAttributes)attributes;
        rechargeState = GetHideableState(data.state_broken_id);
        brokenUnderConstructionState = GetHideableState(data.state_broken_under_construction_id);
        // An absent price becomes 0 here, and likewise for the repair price below.
        changeCostsPrice =
            data.change_costs_price == null ? 0 : CostData.Create(data.change_costs_price).GetAbsoluteDelta();
        changeRepairCostsPrice =
            data.change_repair_costs_price == null
                ? 0
                : CostData.Create(data.change_repair_costs_price).GetAbsoluteDelta();
        // A missing count becomes 0. Since a new site gets its trips from this value, it would
        // then start out broken and need a repair before its first trip.
        iterationCount = data.iteration_count ?? 0;
        counterData = data.counter_data;
        (repairWorkerCount, repairTime, repairAlias) = (
            data.repair_worker_count ?? 0,
            data.repair_time ?? 0,
            data.repair_alias
        );
        (previewBusyTitleAlias, previewTitleAlias) = (data.preview_busy_title_alias, data.preview_title_alias);
        (previewBusyDescriptionAlias, previewDescriptionAlias) = (
            data.preview_busy_description_alias,
            data.preview_description_alias
        );
        // The data holds a number, not a boolean: 1 disables the change of costs, while null, 0 or
        // another number leaves it enabled.
        changeCostDisabled = data.change_costs_disabled == 1;
        // Absent configuration is replaced by a fixed one, so a broken site has a workers
        // configuration in either case.
        brokenStateWorkersConfig = WorkersConfigData.Create(data.broken_state_workers_config)
            ?? new(false, null, new(false, false));
        // Stored as raw data; the object data turns it into action points when brokenActionPoints
        // is first read.
        brokenStateActionPoints = data.broken_state_action_points;
    }
}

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
    /// Cost models made from the library's start costs, built on demand and dropped when the
    /// upgrade index changes.
    /// </summary>
    List<CostModel>? baseStartCosts;
    /// <summary>
    /// Null until the server deals start costs; from then on it takes precedence over
    /// baseStartCosts.
    /// </summary>
    List<CostModel>? rolledStartCosts;
    /// <summary>
    /// Stays empty until a record brings repair costs. The initialiser runs before the base
    /// constructor, so it cannot wipe out costs stored during construction.
    /// </summary>
    List<CostModel> repairCosts = [];
    string? _repairName;
    IActionPointStrategy? brokenActionPointStrategy;

    /// <summary>The server has dealt new start or repair costs.</summary>
    public Signal changeCostsSignal { get; } = new();

    public int iterationLeft { get; private set; }
    /// <summary>
    /// iterationLeft starts at 0, so the model also counts as broken until UpdateDomainProperties
    /// has stored a count.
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
    /// <summary>
    /// A broken site that is busy is under repair, which is why the busy texts are chosen by isBusy
    /// alone.
    /// </summary>
    public string brokenPreviewTitle => isBusy ? brokenBusyTitle : brokenTitle;
    public string brokenPreviewDescription => isBusy ? brokenBusyDescription : brokenDescription;

    /// <summary>
    /// Workers configuration, cycle time, capacity and action name all switch on isBroken, so code
    /// that knows only ExploringModel treats a repair as one more cycle. With a cycleTime of 3600
    /// and a repairTime of 600, the model reports 600 as soon as iterationLeft is 0.
    /// </summary>
    public override WorkersConfigData workersConfigData =>
        isBroken ? iterated.brokenStateWorkersConfig : attributes.workersConfigData;
    public override int cycleTime => isBroken ? iterated.repairTime : attributes.cycleTime;
    public override int workerCapacity => isBroken ? iterated.repairWorkerCount : attributes.workerCapacity;
    /// <summary>
    /// The translated repair name is kept after the first read and dropped in SetUpgradeIndex,
    /// because another level may have another alias.
    /// </summary>
    public override string actionName =>
        isBroken ? _repairName ??= Library.Translate(iterated.repairAlias ?? "") : base.actionName;

    public override IEntityAction GetShowWindowAction() => new IteratedExploringShowWindowAction(this, userData);

    /// <summary>With trips left the workers set out; on a broken site they repair it.</summary>
    public override void StartAction(List<int> workerIds)
    {
        // GetStartCosts gives the repair costs while broken, so this one check covers both cases.
        // If it fails, the base method takes over and neither branch below runs.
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
    /// Checks neither the costs nor isBroken itself; StartAction has done both before it calls
    /// this.
    /// </summary>
    public void RepairExploring(List<int> workerIds) =>
        new IteratedExploringRepairAction(this, userData, workerIds).Execute();

    public override void SkipExploring() => new IteratedExploringSkipAction(this, userData).Execute();

    /// <summary>
    /// Has the same set of costs dealt anew that GetStartCosts is returning at the moment: repair
    /// costs at 0 trips left, start costs otherwise.
    /// </summary>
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
        // Skipping the base call keeps the repair costs as dealt, whatever number of workers is
        // selected.
        if (!isBroken)
            base.UpdateByWorkerAmount(selectedWorkerCount);
    }

    public void UpdateCosts(IEnumerable<Cost>? costs)
    {
        // Null or empty costs leave the earlier deal in place and fire no signal. A deal can thus
        // be replaced by a later one but is not cleared by a record that lacks one.
        if (Dealt(costs) is { } models)
        {
            rolledStartCosts = models;
            changeCostsSignal.Invoke();
        }
    }

    public void UpdateRepairCosts(IEnumerable<Cost>? costs)
    {
        // Follows the same rule as the start costs: without new lines the present repair costs
        // stay and listeners hear nothing.
        if (Dealt(costs) is { } models)
        {
            repairCosts = models;
            changeCostsSignal.Invoke();
        }
    }

    public override ActionPointData? GetGoalActionPoint(float startX, float startY, bool engagePointRequired)
    {
        // The broken points serve only a broken site that is not under construction and has at
        // least one such point. The list pattern fails on an empty list, which sends that case to
        // the normal points too.
        if (!isBroken || isUnderConstruction || iteratedData.brokenActionPoints is not [_, ..] points)
            return base.GetGoalActionPoint(startX, startY, engagePointRequired);
        // One strategy is kept for the life of the model, so anything it remembers between calls
        // is not lost.
        brokenActionPointStrategy ??= new ActionPointWithoutRepeatsStrategy(points);
        return brokenActionPointStrategy.GetPoint(isoX, isoY, flipped, startX, startY, engagePointRequired);
    }

    /// <summary>
    /// While isBroken holds, StartAction starts only a repair, so a busy broken site shows the
    /// repair look and an idle one waits in rechargeState.
    /// </summary>
    protected override GraphicStateData GetConstructedState() =>
        !isBroken ? base.GetConstructedState()
        : isBusy ? iterated.brokenUnderConstructionState
        : iterated.rechargeState;

    /// <summary>
    /// Points the base at iterated_exploring instead of the plain exploring section; the iterated
    /// state derives from the exploring one, so the base can read its own fields from it.
    /// </summary>
    protected override RawExploringLocationData? GetLocationData(RawUserObjectData record) =>
        (record as RawExploringUserObjectData)?.iterated_exploring;

    protected override void UpdateDomainProperties(RawUserObjectData record)
    {
        // Without a timer behaviour the whole update is left out, including the trips left and the
        // base part.
        if (timerBehavior == null)
            return;
        // A record without the iterated section is refused with an exception, before any value has
        // been changed.
        var state = (record as RawExploringUserObjectData)?.iterated_exploring
            ?? throw new InvalidDataException("IteratedExploringModel. Property iterated_exploring must be not null");
        // Must come first: the cost updates below fire changeCostsSignal, and a listener that asks
        // isBroken or GetStartCosts has to see the new count. The base runs last, so capacity and
        // cycle time already match that count when it does.
        iterationLeft = state.iteration_left;
        UpdateRepairCosts(state.repair_costs);
        UpdateCosts(state.start_costs);
        base.UpdateDomainProperties(record);
    }

    protected override void SetUpgradeIndex(int value)
    {
        // An unchanged index returns early and keeps the cached costs and name.
        if (value == upgradeIndex)
            return;
        // Both caches depend on the attributes of the level, so they are emptied and refilled at
        // the next read. Dealt start and repair costs are not touched.
        base.SetUpgradeIndex(value);
        (baseStartCosts, _repairName) = (null, null);
    }

    protected override void ClearBehaviors()
    {
        base.ClearBehaviors();
        // Drops the listeners, so whoever still needs the signal after this must subscribe again.
        changeCostsSignal.RemoveAll();
    }

    /// <summary>The lines paid of dealt costs; none when the record dealt nothing.</summary>
    List<CostModel>? Dealt(IEnumerable<Cost>? costs) =>
        CostData.CreateCosts(costs) is [_, ..] dealt ? resourcesHandler.CreateCostModels(dealt) : null;
}

/// <summary>The state of an iterated site: the exploring one, with its trips left and the costs dealt for it.</summary>
public class RawIteratedExploringLocationData : RawExploringLocationData
{
    /// <summary>
    /// At 0 the site is broken and offers its repair.
    /// </summary>
    public int iteration_left;
    /// <summary>
    /// Null or empty, here and in start_costs, means that nothing new was dealt, and the model
    /// keeps what it has.
    /// </summary>
    public List<Cost>? repair_costs;
    public List<Cost>? start_costs;
}

/// <summary>
/// Sends the command and leaves iterationLeft alone; the count falls only when a new record reaches
/// the model.
/// </summary>
public class IteratedExploringStartAction(IteratedExploringModel site, IUserData userData, List<int> workerIds)
    : AbstractObjectAction(site, userData, "start")
{
    protected override void BeforeExecute() { }

    protected override void AfterExecute() => userData.SendCommand(new IteratedExploringStartCommand(site, workerIds));
}

/// <summary>
/// Has the same two arguments as the plain start command and differs from it in the command type.
/// </summary>
public class IteratedExploringStartCommand(IteratedExploringModel site, List<int> workerIds)
    : ObjectCommand(
        CommonCommandTypes.ITERATED_EXPLORING_START,
        site,
        ("bot_ids", workerIds),
        ("user_object_id", site.instanceId)
    );

/// <summary>
/// Sends the repair crew; the site remains broken until a record with trips left arrives.
/// </summary>
public class IteratedExploringRepairAction(IteratedExploringModel site, IUserData userData, List<int> workerIds)
    : AbstractObjectAction(site, userData)
{
    protected override void BeforeExecute() { }

    protected override void AfterExecute() => userData.SendCommand(new IteratedExploringRepairCommand(site, workerIds));
}

/// <summary>
/// Arguments match those of the start command, so only the command type tells a repair from a trip.
/// </summary>
public class IteratedExploringRepairCommand(IteratedExploringModel site, List<int> workerIds)
    : ObjectCommand(
        CommonCommandTypes.ITERATED_EXPLORING_REPAIR,
        site,
        ("bot_ids", workerIds),
        ("user_object_id", site.instanceId)
    );

public class IteratedExploringSkipAction(IteratedExploringModel site, IUserData userData)
    : ExploringSkipAction(site, userData)
{
    /// <summary>
    /// Does not call the base, which would send the plain skip command as well; the logging is
    /// repeated here for that reason.
    /// </summary>
    protected override void AfterExecute()
    {
        userData.SendCommand(new IteratedExploringSkipCommand(site));
        userData.fbLogger.SkipTimerExploring(site.libraryId, confirmAmount);
    }
}

public class IteratedExploringSkipCommand(IteratedExploringModel site)
    : ObjectCommand(CommonCommandTypes.ITERATED_EXPLORING_SKIP, site, ("user_object_id", site.instanceId));

/// <summary>Pays to have some of the site's costs dealt anew; always asked first.</summary>
public abstract class IteratedExploringDealAction(IteratedExploringModel site, IUserData userData, string questionAlias)
    : ExploringSkipAction(site, userData)
{
    /// <summary>
    /// Overrides the skip action's own rule, so that premium is not spent on a deal without a
    /// question.
    /// </summary>
    public override bool confirmationRequired => true;

    // A deal ends no wait: it is paid for whether or not the workers are out.
    public override BaseTimer? skipTimer => null;
    public override string descriptionText => $"{dealt.GetName()}: {Translator.Translate(questionAlias)}?";
    /// <summary>
    /// No wait ends here, so the site's skip signal, which the parent class would hand over, is
    /// withheld.
    /// </summary>
    protected override Signal? skipCompleteSignal => null;
    /// <summary>
    /// Takes the site from the base's target, which spares each subclass from capturing its
    /// constructor parameter again.
    /// </summary>
    protected IteratedExploringModel dealt => (IteratedExploringModel)target;

    /// <summary>
    /// Supplies the command that replaces the skip command of the parent class.
    /// </summary>
    protected abstract BaseCommand CreateCommand();

    protected abstract void LogDeal();

    protected override void AfterExecute()
    {
        // The command goes out before the log entry, and both come from the subclass, so a new
        // kind of deal needs no change here.
        userData.SendCommand(CreateCommand());
        LogDeal();
    }
}

/// <summary>Pays to have the start costs dealt anew.</summary>
public class IteratedExploringChangeCostAction(IteratedExploringModel site, IUserData userData)
    : IteratedExploringDealAction(site, userData, "ui_window_confirm_change_cost_iterated_exploring")
{
    /// <summary>
    /// Replaces the skip price of the parent class, and so sets the amount that is both asked for
    /// and logged.
    /// </summary>
    public override int confirmAmount => dealt.GetChangeCostPrice();

    protected override BaseCommand CreateCommand() => new IteratedExploringChangeCostCommand(dealt);

    protected override void LogDeal() =>
        userData.fbLogger.IteratedExploringGenerateCosts(dealt.libraryId, confirmAmount);
}

/// <summary>Pays to have the repair costs dealt anew.</summary>
public class IteratedExploringChangeRepairCostsAction(IteratedExploringModel site, IUserData userData)
    : IteratedExploringDealAction(site, userData, "ui_window_confirm_change_repair_cost_iterated_exploring")
{
    /// <summary>
    /// Uses the repair price, which is configured apart from the price for new start costs.
    /// </summary>
    public override int confirmAmount => dealt.GetChangeRepairCostPrice();

    protected override BaseCommand CreateCommand() => new IteratedExploringChangeRepairCostCommand(dealt);

    protected override void LogDeal() =>
        userData.fbLogger.IteratedExploringGenerateRepairCosts(dealt.libraryId, confirmAmount);
}

/// <summary>Deals the start costs anew.</summary>
public class IteratedExploringChangeCostCommand(IteratedExploringModel site)
    : ObjectCommand(CommonCommandTypes.ITERATED_EXPLORING_GENERATE_COSTS, site, ("user_object_id", site.instanceId));

/// <summary>Deals the repair costs anew.</summary>
public class IteratedExploringChangeRepairCostCommand(IteratedExploringModel site)
    : ObjectCommand(
        CommonCommandTypes.ITERATED_EXPLORING_GENERATE_REPAIR_COSTS,
        site,
        ("user_object_id", site.instanceId)
    );

public class IteratedExploringShowWindowAction(IteratedExploringModel site, IUserData userData)
    : ExploringShowWindowAction(site, userData)
{
    /// <summary>
    /// The result must stay an ExploringWindowModel, because the inherited character methods cast
    /// to it.
    /// </summary>
    protected override WindowBaseModel CreateWindowParameters() =>
        new IteratedExploringWindowModel((IteratedExploringModel)target);
}

/// <summary>The window of an iterated site, and the characters that a caller wants offered in it.</summary>
public class IteratedExploringWindowModel(IteratedExploringModel site)
    : ExploringWindowModel(site, ObjectType.TYPE_ITERATED_EXPLORING);
