namespace Furrowdale.Objects.Production;

/// <summary>A building that takes plans into a row of slots and works them off in turn. Only the server moves the queue.</summary>
public partial class QueueFactoryObjectModel : FarmModel
{
    /// <summary>A free slot was tapped in the window.</summary>
    public readonly Signal slotClickSignal = new();

    /// <summary>The answer to the named command, or to "trigger", has been applied.</summary>
    public readonly Signal<string> commandHandleCompleteSignal = new();

    protected List<CharacterModel>? selectedWorkers;

    public QueueFactoryObjectModel(RawUserObjectData record, QueueFactoryObjectData staticModel, IUserData userData)
        : base(record, staticModel, userData)
    {
        modifierController = new(userData.modifiersHandler, this);
        resourcesHandler.modifiersHandler?.modifiersInitSignal.Add(OnModifiersInit);
        OnModifiersInit();
    }

    public override bool isBusy => slotQueue.isBusy;
    public override bool isFull => slotQueue.isFull;

    /// <summary>Some slots are finished while another is still being worked.</summary>
    public bool hasResult => isTimerRunning && slotQueue.HasResult();
    public bool isIdleState => !isTimerRunning && !isProcessing && !isFull;
    public override bool isFree => isIdleState;

    public bool isRequireWorkers => minCharacterCount > 0;
    public int minCharacterCount => attributes.characterCount;
    public int requiredCharacterCount => (int)(slotModifierValue + minCharacterCount);
    public bool hideWorkers => attributes.workersConfigData is { hide: true };
    public List<int> getSelectedWorkerIds => selectedWorkers?.ConvertAll(worker => worker.instanceId) ?? [];
    public List<List<CostData>> getSlotsCosts => attributes.slotCosts;
    public bool discardedQueue => attributes.discardedQueue;

    protected override bool isEnableToShowNotification => false;
    protected override bool internalMovable => timerBehavior is { running: false } && !isFull;
    protected override bool internalRemovable => ExplainIfOccupied(isBusy, holdsProducts);

    /// <summary>Missing while the building is a ghost.</summary>
    protected QueueFactoryPlanController? plans => (QueueFactoryPlanController?)planController;

    SlotsQueueController slotQueue => field ??= new(this, userData);
    QueueFactoryAttributes attributes => (QueueFactoryAttributes)objectAttributes;
    bool holdsProducts => isFull || hasResult;

    public List<QueueFactorySlotModel> GetSlots() => slotQueue.GetSlots();

    /// <summary>The slot at work, or <see cref="SlotsQueueController.NO_SLOT"/>.</summary>
    public int activeSlotIndex => slotQueue.activeSlotIndex;

    public QueueFactorySlotModel? GetLastEngagedSlot() => slotQueue.GetLastEngagedSlot();

    public int GetEngagedSlotCount() => slotQueue.GetEngagedSlotCount();

    public int GetFreeSlotCount() => slotQueue.GetFreeSlotCount();

    public int GetUnlockedSlotCount() => slotQueue.GetUnlockedSlotCount();

    /// <summary>There is room for another plan, if need be in a slot that is bought first.</summary>
    public bool IsStartEnabled() => slotQueue.IsStartEnabled();

    public int GetLockedSlotImageId() => attributes.lockedSlotImageId;

    /// <summary>Those at work keep their slots when the boost that let them in has run out.</summary>
    public int GetCharacterSlotCount() =>
        isBusy ? Math.Max(requiredCharacterCount, GetWorkingCharacters().Count) : requiredCharacterCount;

    public override List<int> FilledWithResourceIds() => slotQueue.FilledWithResourceIds();

    public override IEntityAction? GetMainAction() =>
        holdsProducts ? GetTakeResultAction(slotQueue.GetFullSlotIndex()) : GetShowWindowAction();

    public override IEntityAction GetShowWindowAction() =>
        new QueueFactoryShowWindowAction(this, userData, isRequireWorkers ? "queue_factory" : "queue_farm");

    public IEntityAction? GetTakeResultAction(int slotIndex) =>
        isProcessing || isUnderConstruction ? null : new QueueFactoryTakeResultAction(this, userData, slotIndex);

    public override IAction? GetProductionAction(List<GameResource> resources) =>
        holdsProducts && resources.Exists(resource => slotQueue.HasResourceInResult(resource.instanceId))
            ? new ActionContainer(new CloseAllWindowAction(userData.uiModel), new ShowObjectOnMapAction(this))
            : base.GetProductionAction(resources);

    public override void StartPlan(PlanModelBase plan)
    {
        if (plan is not QueueFactoryPlanModel { alive: true } queued || isProcessing || isUnderConstruction)
            return;
        // A free slot comes first. Once one is bought, the plan starts again in it: its ingredients are checked, and
        // what is missing is offered, while the slot stays the player's.
        if (!slotQueue.HasFreeSlot())
            slotQueue.UnlockSlot(queued);
        else if (!plan.IsEnoughResourceToStart())
            OpenPurchaseWindow(plan);
        else if (slotQueue.EnqueueEnabled(plan, selectedWorkers))
            EnqueuePlan(queued);
        // Also while a slot runs, when the workers chosen cannot see the whole queue through: they have been told so,
        // and the start names them.
        else
            ExecuteIfInTime(new QueueFactoryStartAction(this, userData, getSelectedWorkerIds, queued), plan);
    }

    public void EnqueuePlan(QueueFactoryPlanModel plan) =>
        ExecuteIfInTime(new QueueFactoryEnqueueAction(this, userData, plan), plan);

    public override void SkipPlan(PlanModelBase plan) =>
        ExecuteUnlessProcessing(new QueueFactorySkipAction(this, userData, plan));

    public void CancelPlan(int slotIndex) =>
        ExecuteUnlessProcessing(new QueueFactoryCancelAction(this, userData, slotIndex));

    /// <param name="bought">Runs once the answer to the purchase has been applied.</param>
    public void BuySlot(QueueFactorySlotModel slot, Action? bought = null) =>
        ExecuteUnlessProcessing(new QueueFactoryBuySlotAction(this, userData, slot, bought));

    public void UpdatePlansByWorkers(List<CharacterModel> workers) =>
        plans?.SetSelectedWorkers(selectedWorkers = workers);

    public void ResetPlans() => plans?.SetSelectedWorkers([]);

    /// <summary>Tells the player if a worker has still to be chosen.</summary>
    public virtual bool CheckSelectedWorker(List<CharacterModel>? workers) =>
        !isRequireWorkers || workers is [_, ..] || Refuse("ui_notification_select_worker");

    public void ShowSlotNotification()
    {
        if (userData.userPreferences.objectNotificationEnabled)
            userData.ShowObjectNotification(this);
    }

    public override void OnViewInit()
    {
        base.OnViewInit();
        if (holdsProducts)
            ShowSlotNotification();
    }

    public override void OnCharacterReachedTarget() => workRenderer.UpdateWorkPlaceLayer();

    protected override void InitRenderer() => _renderer = new WorkObjectStateRenderer();

    protected override IWorkerGoal GetSpecifiedWorkerGoal() => CreateWorkerGoal(attributes.workersConfigData);

    protected override ObjectHintBase? CreateHint() => null;

    protected override GraphicStateData GetConstructedState() =>
        isFull ? attributes.resultState
        : hasResult ? attributes.resultBusyState
        : base.GetConstructedState();

    protected override IAction? GetConstructedShowPlanAction(Func<PlanModelBase?> getPlan) =>
        isFull ? null : ((FarmShowWindowAction)GetShowWindowAction()).WithTargetPlan(getPlan());

    protected override ObjectTimerBehavior CreateObjectTimerBehavior() =>
        new QueueFactoryObjectTimerBehavior(this, userData.timerController);

    protected override PlanControllerBase CreatePlanController() =>
        new QueueFactoryPlanController(this, timerBehavior!, userData);

    protected override List<PlanData> GetLibraryPlans() => attributes.plans;

    protected override void InitSpecifiedComponents()
    {
        slotQueue.showNotificationSignal.Add(ShowSlotNotification);
        slotQueue.InitSlots();
    }

    protected override void AfterUpgrade()
    {
        base.AfterUpgrade();
        InitPlans();
        slotQueue.InitSlots();
        OnModifiersInit();
    }

    protected override void UpdateDomainProperties(RawUserObjectData record) =>
        UpdateSpecifiedProperties(
            (record as RawQueueFactoryUserObjectData)?.queue_factory
                ?? throw new InvalidDataException("QueueFactoryObjectModel. Property queue_factory must be not null")
        );

    protected void UpdateSpecifiedProperties(RawQueueFactoryResponse data)
    {
        if (planController == null)
            return;
        slotQueue.Update(data);
        var isStaffed = requiredCharacterCount <= 0 || selectedWorkers?.Count == requiredCharacterCount;
        planController.UpdatePlans(0, isStaffed && slotQueue.IsStartEnabled());
        timerBehavior!.UpdateTime(data.time_left);
        if (isRequireWorkers)
            UpdateWorkPlaceLayers(minCharacterCount, attributes.workersConfigData);
        UpdateResultLayers();
        RegisterProduction();
    }

    protected override void UpdateResultLayers() => ShowProducts(holdsProducts ? slotQueue.GetFinishedPlans() : []);

    /// <summary>Shows the reason and answers false.</summary>
    protected bool Refuse(string alias)
    {
        userData.uiModel.ShowErrorNotification(Translator.Translate(alias));
        return false;
    }

    protected override void ClearBehaviors()
    {
        base.ClearBehaviors();
        slotQueue.Clear();
        modifierController.Clear();
        resourcesHandler.modifiersHandler?.modifiersInitSignal.Remove(OnModifiersInit);
    }

    protected override void ClearSpecifiedSignals()
    {
        base.ClearSpecifiedSignals();
        slotClickSignal.RemoveAll();
        commandHandleCompleteSignal.RemoveAll();
    }

    /// <summary>
    /// Runs the action unless the building awaits the server's word on a timer that has run out, or is being upgraded:
    /// its slots wait until it is finished.
    /// </summary>
    void ExecuteUnlessProcessing(IAction action)
    {
        if (!isProcessing && !isUnderConstruction)
            action.Execute();
    }
}
