/*
 * Models a site that one worker fills from a stock elsewhere on the map. The window picks a
 * worker, SelectStock switches the cursor mode and opens the stock panel, and the stock's hint
 * sends the start command. Worker, amount, target and time left change only through
 * UpdateDomainProperties, so starting or stopping here merely sends a request and raises a signal.
 * What can be done follows from the amount: an empty site opens its window, and one holding
 * anything can be collected from.
 */
namespace Furrowdale.Objects.Production;

[UserObjectRecord(ObjectType.TYPE_EXTRACTION)]
public class RawExtractionData : RawUserObjectData
{
    public RawExtractionResponse? extraction;
}

/// <summary>
/// Any field may be missing; UpdateDomainProperties reads a missing worker, amount or target as 0,
/// which means none.
/// </summary>
public class RawExtractionResponse
{
    public int? resource_amount;
    public int? user_character_index;
    public int? time_left;
    public int? target_user_object_index;
}

/// <summary>A site whose one worker takes a stock apart, cycle by cycle, until the site is full or the stock is gone.</summary>
public class ExtractionModel : ObjectModel, IPurchaseResource, IResourceSpendObject
{
    readonly ObjectTimerBehavior timerBehavior;
    /// <summary>
    /// With a capacity of 10, 0 is empty, 1 to 9 is hasSomeResource and 10 is full. It says nothing
    /// of the worker: a part-filled site may be busy or idle.
    /// </summary>
    int resourceAmount;

    /// <summary>The character who works the site, 0 for none.</summary>
    public int workerId { get; private set; }

    /// <summary>The stock being taken apart, 0 for none.</summary>
    public int extractionTargetId { get; private set; }
    /// <summary>
    /// Both actions are made when first needed and kept, as they depend on nothing but this site
    /// and its fixed costs.
    /// </summary>
    IEntityAction? actionUse;
    IEntityAction? actionStopExtraction;

    public ExtractionModel(RawUserObjectData record, ExtractionObjectData data, IUserData userData)
        : base(record, data, userData)
    {
        timerBehavior = new(this, userData.timerController);
        UpdateDomainProperties(record);
    }

    public Signal skipCompleteSignal { get; } = new();

    /// <summary>True when a start has been sent, false when a stop has.</summary>
    public Signal<bool> extractionBusinessSignal { get; } = new();

    /// <summary>Who was last picked in the window.</summary>
    public CharacterModel? selectedWorker { get; set; }

    public int amount => resourceAmount;
    public int capacity => attributes.capacity;
    public int cycleTime => attributes.cycleTime;
    public int delta => attributes.delta;
    public AbstractResourceData extractResource => attributes.extractResource!;
    public string? cursorIconTextureName => attributes.cursorTextureName;

    public override bool isBusy => workerId > 0;
    public override bool isFull => resourceAmount == capacity;
    public override bool canUse => !isEmpty;
    public bool isEmpty => resourceAmount == 0;
    public bool hasSomeResource => resourceAmount >= 1 && resourceAmount < capacity;
    public bool isResourcesEnoughToStart => resourcesHandler.CheckCostModels(GetStartCostModels());

    public List<CostModel> costs => GetStartCostModels();
    public string purchaseDescription => Translator.Translate("ui_buy_resource_extraction");
    public int spinnerMaxCount => 1;
    public string purchaseButtonText => Translator.Translate("ui_button_choose_object");

    protected override bool isEnableToShowNotification => isFull;
    protected override bool internalMovable => !isBusy && !isFull && !hasSomeResource;
    /// <summary>
    /// Reading this can show the player a notification, so it suits an attempt to remove the site
    /// and not a silent check. Both tests run, so a busy site that is part filled is tested for
    /// each reason.
    /// </summary>
    protected override bool internalRemovable
    {
        get
        {
            var free = ExplainIfOccupied(isBusy, isFull);
            if (hasSomeResource)
                ShowObjectNotification(Translator.Translate("ui_notification_remove_has_some_resource"));
            return free && !hasSomeResource;
        }
    }

    ExtractionAttributes attributes => (ExtractionAttributes)objectAttributes;
    /// <summary>
    /// Looked up at every read, as the stock can vanish while the site still names it. Null for no
    /// target, for one no longer found and for an object that is not a stock.
    /// </summary>
    StockModel? targetModel =>
        extractionTargetId == 0
            ? null
            : userData.locationHandler.GetObjectByStrategy(GetConcreteObjectStrategy(extractionTargetId)) as StockModel;

    public string GetTargetDescription() => Translator.Translate(attributes.targetAlias);

    public string GetUseStateAlias() => "collect";

    public List<CostData> GetUseCosts() => attributes.useCosts;

    public List<CostModel> GetStartCostModels() =>
        resourcesHandler.CreateCostModels(attributes.startCost, CostTarget.EXTRACTION_START) ?? [];

    public CharacterModel? GetWorker() => userData.locationHandler.GetCharacter(workerId);

    public BaseTimer GetTimer() => timerBehavior.timer;

    /// <summary>
    /// The smaller of the room left and what the stock holds. With capacity 10, amount 4 and a
    /// stock of 3 it is min(6, 3) = 3; without a stock it is 0.
    /// </summary>
    public int GetAmountToExtract() => Math.Min(capacity - resourceAmount, targetModel?.amount ?? 0);

    /// <summary>
    /// Prices the running cycle's rest plus a full cycle for each unit still to extract. With 20
    /// seconds left, cycles of 60 and 3 units that is 20 + 60 * 3 = 200 seconds. An idle site, or
    /// one whose stock is gone, costs 0.
    /// </summary>
    public int GetSkipCost() =>
        isBusy && targetModel != null
            ? TimerBehavior.CalculateSkipPrice(GetTimer().secondsLeft + cycleTime * GetAmountToExtract())
            : 0;

    /// <summary>The worker works at the stock, and not at the site.</summary>
    public override int GetWorkObjectId() => isUnderConstruction ? instanceId : extractionTargetId;

    public override List<int> GetProductionResourceIds() => [extractResource.id];

    public override List<int> FilledWithResourceIds() => GetProductionResourceIds();

    /// <summary>
    /// The unit carries the site's start cost in that resource, and spendAmount plays no part. A
    /// resource that starting doesn't cost gives an empty list.
    /// </summary>
    public List<SpendUnit> GetSpendUnits(int resourceId, int spendAmount) =>
        SpendUnit.GetCostAmount(resourceId, costs) is > 0 and var taken
            ? [new ExtractionSpendUnit(this, taken, userData)]
            : [];

    public override IEntityAction GetMainAction() => isEmpty ? GetShowWindowAction() : GetUseAction();

    public ExtractionShowWindowAction GetShowWindowAction() => new(this, userData);

    /// <summary>What a quest's guidance does at the site.</summary>
    public IEntityAction? GetHelperAction() => hasSomeResource ? null : GetShowWindowAction();

    public override IAction? GetLongPressAction() => movable ? GetEditingModePanelAction() : GetBusyHintAction();

    public override IEntityAction GetBusyHintAction() => new ShowBusyTextNotificationAction(this, userData);

    /// <summary>Lets the player choose the stock, whose hint then starts the work.</summary>
    public void SelectStock(CharacterModel? worker)
    {
        // The mode has to be set before the panel opens, because the panel goes straight to the
        // first stock and its hint appears only in the stock-choosing mode.
        userData.cursorModesController.SetModeExtractResource(
            new(worker, this, extractResource, cursorIconTextureName)
        );
        new ShowExtractPanelAction(this, extractResource, userData).Execute();
    }

    public void ShowPurchaseResourceWindow() => OpenPurchaseWindow(this);

    public void OnPurchaseComplete()
    {
        // The window is closed first, then the choosing goes on with the worker picked before the
        // purchase.
        closeSignal.Invoke();
        SelectStock(selectedWorker);
    }

    public void StartExtraction() => extractionBusinessSignal.Invoke(true);

    public void ConfirmStopExtraction() => userData.uiModel.ShowConfirmWindow(new StopExtractionConfirm(this));

    public void StopExtraction()
    {
        // A worker on a site still being built is a builder and not an extractor, so there is no
        // extraction to stop.
        if (isUnderConstruction)
            return;
        (actionStopExtraction ??= new ExtractionStopAction(this, userData)).Execute();
        extractionBusinessSignal.Invoke(false);
    }

    public void SkipWork()
    {
        // Not while a request for this site is pending, nor during construction, whose time is not
        // the extraction's.
        if (!isProcessing && !isUnderConstruction)
            new ExtractionSkipAction(this, userData).Execute();
    }

    /// <summary>
    /// Does nothing, so state changes sent this way pass without an effect at this site.
    /// </summary>
    public override void DispatchChangeStateEffectSignal(bool force) { }

    protected override ObjectHintBase? CreateHint() => null;

    /// <summary>
    /// The order matters: full wins even while a worker is set, then part filled splits by busy or
    /// idle, and what remains is an empty site.
    /// </summary>
    protected override GraphicStateData GetConstructedState() =>
        isFull ? attributes.fullState
        : hasSomeResource ? (isBusy ? attributes.busyHalfState : attributes.idleHalfState)
        : isBusy && isEmpty ? attributes.busyState
        : attributes.idleState;

    protected override void InitializeActive()
    {
        base.InitializeActive();
        userData.resourceHelper.AddProduction(this);
    }

    protected override void UpdateDomainProperties(RawUserObjectData data)
    {
        // Checked before any field is written, so a bad record throws and leaves the earlier
        // values as they were.
        if (data is not RawExtractionData { extraction: { } extraction })
            throw new InvalidDataException("[extraction] property extraction must be not null");
        workerId = extraction.user_character_index ?? 0;
        resourceAmount = extraction.resource_amount ?? 0;
        extractionTargetId = extraction.target_user_object_index ?? 0;
        timerBehavior.UpdateTime(extraction.time_left);
    }

    protected override void ClearBehaviors()
    {
        base.ClearBehaviors();
        timerBehavior.Clear();
    }

    /// <summary>
    /// Collects at once only while the input is in CollectState; otherwise the tap brings up
    /// ShowGeneratorAction, made anew each time.
    /// </summary>
    IEntityAction GetUseAction() =>
        userData.cursorModesController.inputStateHandler?.state is CollectState
            ? actionUse ??= new ObjectUseAction(this, userData, GetUseCosts())
            : new ShowGeneratorAction(this, userData);
}
