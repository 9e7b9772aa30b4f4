/*
 * Joins an exchange's server record, its timer and its ExchangeController into one object on the
 * location. UpdateDomainProperties takes the time left, target slot and waiting amount from a
 * record; isBusy and isFull are worked out from these and decide the graphic, the main action and
 * what the player may do with the object. OnViewInit ties the controller's start and skip signals
 * to Start and Skip, whose actions send the commands, and AfterRemove unties them. The state moves
 * on when the next record arrives, not when a command is sent.
 */
namespace Furrowdale.Trading;

/// <summary>
/// An exchange on the location. The player picks a target, fills the slots with ingredients worth at least as much,
/// and starts; the server counts the work down, after which the target's units wait at the exchange to be collected.
/// </summary>
public class ArtifactExchangeModel : FakeWorkTargetModel, IResourceSpendObject, IArtifactExchange
{
    /// <summary>
    /// Use and skip actions are made on first need and kept; a start action is made anew each time
    /// because it carries that start's costs and target.
    /// </summary>
    ObjectUseAction? useAction;
    ArtifactExchangeSkipAction? skipAction;

    public ArtifactExchangeModel(RawUserObjectData record, ArtifactExchangeObjectData staticData, IUserData userData)
        : base(record, staticData, userData)
    {
        timerBehavior = new(this, userData.timerController);
        exchangeController = new(this, userData);
        // Applies the record again now that both parts exist. The call made during base
        // construction returns early, so without this one the timer, slot and amount would stay
        // unset until another record came.
        UpdateDomainProperties(record);
    }

    /// <summary>Null while the base constructors run.</summary>
    public ExchangeController exchangeController { get; }
    public ObjectTimerBehavior timerBehavior { get; }
    /// <summary>
    /// Null means no target; test against null rather than zero, since the value is used as an
    /// index.
    /// </summary>
    public int? slotId { get; private set; }
    public GameResource? resource { get; private set; }
    public int resourceAmount { get; private set; }

    public List<ArtifactExchangeSlotData> targetSlotsData => attributes.targetResources;
    /// <summary>
    /// The same list as targetSlotsData: its entries are slot data, and the id is each entry's
    /// resource_id.
    /// </summary>
    public List<ArtifactExchangeSlotData> targetResourceIds => attributes.targetResources;
    public List<int> exchangeResourceIds => attributes.exchangeResources;
    public float exchangeCoefficient => attributes.exchangeCoefficient;
    public int exchangeLimit => attributes.exchangeLimit;
    public int exchangeTime => attributes.exchangeTime;
    public List<CostData> exchangeCostsData => attributes.exchangeCosts;
    public List<IRawCommentatorData> commentatorsData => attributes.commentators;
    public bool showZeroResources => attributes.showZeroResources;
    public bool buyResourceEnabled => attributes.buyResourceEnabled;
    public ArtifactExchangeLayoutConfig layout => attributes.layout;
    public string actionAlias => layout.action;
    public int skipAmount => timerBehavior.GetSkipPrice();

    /// <summary>
    /// The pattern also fails on a null timerBehavior, so asking during base construction gives
    /// false. With a target set, a running timer means busy; a stopped one with amount 3 means
    /// full; a stopped one with amount 0 means neither, which shows as idle.
    /// </summary>
    public override bool isBusy => timerBehavior is { running: true } && hasTargetResource;
    public override bool isFull => timerBehavior is { running: false } && hasTargetResource && resourceAmount > 0;
    /// <summary>
    /// Both are needed: a slot index for which the controller finds no target leaves resource null,
    /// and the exchange then counts as neither busy nor full.
    /// </summary>
    public bool hasTargetResource => slotId is not null && resource is not null;

    public List<ExchangeSlotModel> slots => exchangeController.slots;
    public Signal<TargetResourceModel> changeTargetResourceSignal => exchangeController.changeTargetResourceSignal;
    public Signal changeTotalValueSignal => exchangeController.changeTotalValueSignal;

    protected override bool internalMovable => !isBusy && !isFull && !engaged;

    protected override bool internalRemovable => ExplainIfOccupied(isBusy || engaged, isFull);

    /// <summary>
    /// The object's own attributes win when they are of the exchange kind; otherwise those of the
    /// static data serve.
    /// </summary>
    ArtifactExchangeAttributes attributes =>
        objectAttributes as ArtifactExchangeAttributes ?? ((ArtifactExchangeObjectData)staticModel).exchangeAttributes;

    public bool HasTargetSlot(int resourceId) => targetSlotsData.Exists(slot => slot.resource_id == resourceId);

    /// <summary>
    /// Goes by the slot in the last applied record, whereas Start takes the controller's
    /// activeTargetResource.
    /// </summary>
    public TargetResourceModel? GetActiveTargetResource() =>
        slotId is { } index ? exchangeController.GetTargetResourceBySlotIndex(index) : null;

    public List<TargetResourceModel> GetTargetResources() => exchangeController.GetTargetResources();

    public List<ExchangedIngredientModel> GetExchangedIngredients(TargetResourceModel? targetResource) =>
        exchangeController.GetExchangedIngredients(targetResource);

    public float GetTotalPercentValue() => exchangeController.GetTotalPercentValue();

    public void ReleaseSlots() => exchangeController.ClearSlots();

    /// <summary>
    /// GetProductionAction relies on this choice: getting the window action back tells it that
    /// nothing waits to be collected.
    /// </summary>
    public override IEntityAction GetMainAction() => isFull ? GetUseAction() : GetShowWindowAction();

    public ArtifactExchangeShowWindowAction GetShowWindowAction() => new(this, userData);

    public IEntityAction GetUseAction() => useAction ??= new ObjectUseAction(this, userData, attributes.usageCosts);

    public ArtifactExchangeWindowModel CreateWindowModel() => layout.CreateWindowModel(this);

    public BaseTimer GetTimer() => timerBehavior.timer;

    /// <summary>Sends the slots' contents for the chosen target; near the end of the object's time, asks first.</summary>
    public void Start(List<Cost> costs)
    {
        // With no target chosen there is nothing to ask the server for, so the call ends quietly.
        if (exchangeController.activeTargetResource is not { } target)
            return;
        var action = new ArtifactExchangeStartAction(this, userData, costs, target);
        if (IsEnoughTimeForWork(exchangeTime))
        {
            // Executing marks the target as processing and sends the command; the command's
            // answer, whether success or refusal, clears the mark.
            action.Execute();
            return;
        }
        // The player may say no: the target waits for the start only once it is sent.
        target.isProcessing = false;
        userData.eventsHandler.ConfirmEventEntityActivation(GetName(), action);
    }

    /// <summary>
    /// The kept action can be reused because it reads the price and the timer from this model each
    /// time it is asked.
    /// </summary>
    public void Skip() => (skipAction ??= new(this, userData)).Execute();

    /// <summary>
    /// A full exchange passes this check, though internalMovable bars it from being moved.
    /// </summary>
    public override bool CanUpgrade() => !isProcessing && isOnActiveLocation && !engaged && !isBusy;

    public override void OnViewInit()
    {
        base.OnViewInit();
        // Each Add here has its Remove in AfterRemove; a handler added to one must be added to the
        // other.
        exchangeController.startSignal.Add(Start);
        exchangeController.skipSignal.Add(Skip);
    }

    /// <summary>Shows the exchange; opens it on the first of the resources when nothing runs and nothing waits.</summary>
    public override IAction GetProductionAction(List<GameResource> resources)
    {
        var close = new CloseAllWindowAction(userData.uiModel);
        if (
            isConstructed
            && !isUnderConstruction
            && !isBusy
            && GetMainAction() is ArtifactExchangeShowWindowAction show
        )
        {
            // An empty list sets no resource, and the window then opens without a particular one.
            show.targetResource = resources.FirstOrDefault();
            return new ActionContainer(close, new ShowObjectOnMapAction(this, showPointerArrow: false), show);
        }
        return new ActionContainer(close, new ShowObjectOnMapAction(this, showPointerArrow: true));
    }

    /// <summary>Only the fee is spent here; the ingredients are the player's choice.</summary>
    public List<SpendUnit> GetSpendUnits(int resourceId, int spendAmount) =>
        exchangeCostsData.Exists(cost => cost.resourceId == resourceId)
            ? [new ArtifactExchangeSpendUnit(this, spendAmount, userData)]
            : [];

    protected override GraphicStateData GetConstructedState() =>
        isBusy ? attributes.stateBusy
        : isFull ? attributes.stateFull
        : attributes.stateIdle;

    /// <summary>
    /// There is no hint, so the two overrides below are left empty: nothing has to be filled or
    /// refreshed.
    /// </summary>
    protected override ObjectHintBase? CreateHint() => null;

    protected override void InitHintFields() { }

    protected override void UpdateHint() { }

    protected override void UpdateDomainProperties(RawUserObjectData record)
    {
        base.UpdateDomainProperties(record);
        // The object core applies records before this model has its parts.
        if (timerBehavior == null || exchangeController == null)
            return;
        // A record of another kind, or one without exchange state, leaves the earlier timer, slot
        // and amount as they were.
        if (record is not RawArtifactExchangeData { artifact_exchange: { } state })
        {
            Logger.LogWarn("Artifact exchange data not found!");
            return;
        }
        timerBehavior.UpdateTime(state.time_left);
        slotId = state.slot_id;
        // Must follow the slotId assignment, since the lookup uses the new index.
        resource = slotId is { } index ? exchangeController.GetTargetResourceBySlotIndex(index)?.resource : null;
        resourceAmount = state.resource_amount ?? 0;
        // Applying a record empties the slots, so ingredients laid out but not yet sent do not
        // outlast an update.
        exchangeController.ClearSlots();
    }

    protected override void AfterRemove()
    {
        base.AfterRemove();
        exchangeController.startSignal.Remove(Start);
        exchangeController.skipSignal.Remove(Skip);
    }

    protected override void ClearBehaviors()
    {
        base.ClearBehaviors();
        timerBehavior.Clear();
    }

    protected override void ClearSpecifiedSignals()
    {
        base.ClearSpecifiedSignals();
        // The target and value signals this model hands out belong to the controller, so they are
        // let go by disposing of it.
        exchangeController.Dispose();
    }
}
