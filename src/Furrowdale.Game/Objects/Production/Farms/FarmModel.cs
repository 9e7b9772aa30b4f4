namespace Furrowdale.Objects.Production;

/// <summary>
/// A building that runs one plan at a time and is then full until the player collects. It is also the base of every
/// other building with plans. The constructor applies the first record, so subclasses need field initialisers.
/// </summary>
public partial class FarmModel : ObjectModel, ITemporaryPlansHost
{
    /// <summary>A request about a plan is on its way, and open plan lists should wait for it.</summary>
    public readonly Signal updatePlansProcessingStatus = new();

    // Both are missing while the building is a ghost.
    protected PlanControllerBase? planController;
    protected ObjectTimerBehavior? timerBehavior;

    ObjectUseAction? actionUse;
    bool showsProducts;

    public FarmModel(RawUserObjectData record, FarmObjectData staticModel, IUserData userData)
        : base(record, staticModel, userData) => UpdateDomainProperties(record);

    public int resourceAmount { get; private set; }
    public int cyclesLeft { get; private set; }
    public int activePlanId { get; private set; }

    /// <summary>The number of cycles in one run of a plan.</summary>
    public int capacity => attributes.cycleCount;
    public virtual string cursorIconTextureName => attributes.cursorTextureName;
    public List<IRawCommentatorData> commentatorsData => attributes.commentators;
    public int commentatorsChangeTargetCount => attributes.changeTargetItemCount;

    public override bool isBusy => isTimerRunning && activePlanId > 0;
    public override bool isFull => resourceAmount > 0 && !isBusy;
    public virtual bool isFree => !isFull && !isBusy;
    public override bool canUse => isFull;
    public override bool needRefreshOnLevelChange => true;

    protected bool isTimerRunning => timerBehavior is { running: true };
    protected override bool isEnableToShowNotification => isFull;
    protected override bool internalMovable => !isBusy && !isFull;
    protected override bool internalRemovable => ExplainIfOccupied(isBusy, isFull);

    FarmAttributes attributes => (FarmAttributes)objectAttributes;

    public string GetUseStateAlias() => attributes.animationStateAlias;

    public List<CostData> GetUseCosts() => attributes.useCosts;

    public bool IsUseFeedMenu() => attributes.useFeedMenu == 1;

    public BaseTimer GetTimer() => timerBehavior!.timer;

    public PlanModelBase? GetActivePlan() => planController?.activePlan;

    public List<PlanModelBase> GetPlanModels() => planController?.GetPlans() ?? [];

    public PlanModelBase? GetPlanModelById(int planId) => planController?.GetPlanByPlanId(planId);

    public override IEntityAction? GetMainAction() => isFull ? GetUseAction() : GetShowWindowAction();

    /// <summary>Collects while the basket is being dragged, and otherwise offers the basket.</summary>
    public IEntityAction GetUseAction() =>
        userData.cursorModesController.inputStateHandler?.state is CollectState
            ? actionUse ??= new ObjectUseAction(this, userData, GetUseCosts())
            : new ShowGeneratorAction(this, userData);

    public virtual IEntityAction GetShowWindowAction() =>
        !IsUseFeedMenu() ? new FarmShowWindowAction(this, userData)
        : isBusy ? new ShowBusyHintAction(this, userData)
        : new ShowFarmFeedMenuAction(this, userData);

    public override IAction? GetLongPressAction() => movable ? GetEditingModePanelAction() : GetBusyHintAction();

    public override IEntityAction GetBusyHintAction() => new ShowBusyTextNotificationAction(this, userData);

    public virtual void StartPlan(PlanModelBase plan)
    {
        if (plan.alive && !isProcessing && activePlanId == 0)
            ExecuteIfInTime(CreateStartPlanAction(plan), plan);
    }

    /// <summary>Skips the running cycle; a plan whose cycles are over, its products waiting, has none to skip.</summary>
    public virtual void SkipPlan(PlanModelBase plan)
    {
        if (!isProcessing && !isUnderConstruction && isBusy)
            CreateSkipPlanAction(plan).Execute();
    }

    public void UpdatePlansProcessingStatus() => updatePlansProcessingStatus.Invoke();

    public void AddEventPlans() => ChangePlans(plans => plans.AddEventPlans());

    public void RemoveEventPlans() => ChangePlans(plans => plans.RemoveEventPlans());

    public void InitEpisodePlans() => ChangePlans(plans => plans.InitEpisodePlans());

    public void AddEpisodePlans(int episodeId) => ChangePlans(plans => plans.AddEpisodePlans(episodeId));

    public void RemoveEpisodePlans(int episodeId) => ChangePlans(plans => plans.RemoveEpisodePlans(episodeId));

    public void InitSeasonPlans() => ChangePlans(plans => plans.InitSeasonPlans());

    public void AddSeasonPlans(int seasonId) => ChangePlans(plans => plans.AddSeasonPlans(seasonId));

    public void RemoveSeasonPlans(int seasonId) => ChangePlans(plans => plans.RemoveSeasonPlans(seasonId));

    // Between the end of a cycle and the server's answer it is not busy, and may seem full, but still looks busy.
    protected override GraphicStateData GetConstructedState() =>
        showsProducts ? attributes.fullState
        : isBusy || cyclesLeft > 0 ? attributes.busyState
        : attributes.idleState;

    protected override void InitializeActive()
    {
        base.InitializeActive();
        timerBehavior = CreateObjectTimerBehavior();
        planController = CreatePlanController();
        planController.actionAlias = Library.Translate(attributes.actionAlias);
        planController.startPlanSignal.Add(StartPlan);
        planController.skipPlanSignal.Add(SkipPlan);
        InitSpecifiedComponents();
        InitPlans();
    }

    protected virtual ObjectTimerBehavior CreateObjectTimerBehavior() => new(this, userData.timerController);

    protected virtual PlanControllerBase CreatePlanController() => new FarmPlanController(timerBehavior!, userData);

    protected virtual void InitSpecifiedComponents() { }

    protected virtual List<PlanData> GetLibraryPlans() => ((FarmObjectData)staticModel).plans;

    protected virtual IAction CreateStartPlanAction(PlanModelBase plan) =>
        new FarmStartPlanAction(this, userData, plan);

    protected virtual IAction CreateSkipPlanAction(PlanModelBase plan) => new FarmSkipPlanAction(this, userData, plan);

    /// <summary>Makes the plan models anew, and binds those that are limited in time.</summary>
    protected void InitPlans()
    {
        planController?.InitPlans(GetLibraryPlans());
        AddEventPlans();
        InitEpisodePlans();
        InitSeasonPlans();
    }

    protected override void UpdateDomainProperties(RawUserObjectData record) =>
        UpdateFarmProperties(
            (record as RawFarmUserObjectData)?.farm
                ?? throw new InvalidDataException("FarmModel. Property farm must be not null")
        );

    protected void UpdateFarmProperties(RawFarmResponse data)
    {
        (cyclesLeft, resourceAmount, activePlanId) = (
            data.cycles_left ?? 0,
            data.resource_amount ?? 0,
            data.plan_id ?? 0
        );
        if (planController == null)
            return;
        timerBehavior!.UpdateTime(data.time_left);
        UpdatePlans();
        UpdateResultLayers();
        RegisterProduction();
        // A hint left open follows the work: its skip button goes when the last cycle is over.
        UpdateHintFields();
    }

    protected virtual void UpdatePlans() => planController!.UpdatePlans(activePlanId, true);

    protected virtual void UpdateResultLayers() =>
        ShowProducts(
            !isFull
                ? []
                :
                [
                    GetActivePlan()
                        ?? throw new InvalidDataException("Can't update result layer. Active plan must be not null"),
                ]
        );

    /// <summary>Draws the products of finished plans on the building.</summary>
    protected void ShowProducts(List<PlanModelBase> finished)
    {
        showsProducts = finished.Count > 0;
        if (!showsProducts)
        {
            _renderer.ClearDynamicLayerParams();
            return;
        }
        _renderer.SetDynamicLayerParams(finished.Select(plan => plan.rewardResource.staticModel.atlasParams));
        DispatchChangeStateEffectSignal(force: true);
    }

    /// <summary>
    /// Asks first if the plan's event, or the building itself, will be gone before a cycle is over. A building being
    /// upgraded starts nothing until it is finished, though its window may still be on its way out.
    /// </summary>
    protected void ExecuteIfInTime(IAction start, PlanModelBase plan)
    {
        if (isUnderConstruction)
            return;
        if (plan.enoughEventTimeToStart && IsEnoughTimeForWork(plan.cycleTime))
            start.Execute();
        else
            userData.eventsHandler.ConfirmEventEntityActivation(GetName(), start);
    }

    protected override void ClearBehaviors()
    {
        base.ClearBehaviors();
        planController?.Clear();
        timerBehavior?.Clear();
    }

    void ChangePlans(Action<PlanControllerBase> change)
    {
        if (planController == null)
            return;
        change(planController);
        RegisterProduction();
    }
}

/// <summary>The plans of a farm, which need no workers.</summary>
public class FarmPlanController(ObjectTimerBehavior timerBehavior, IUserData userData)
    : PlanControllerBase(timerBehavior, userData);
