namespace Furrowdale.Trading;

/// <summary>
/// A caravan on the location. The player loads its slots from the storage and sends it to a stop of its map; the
/// server sends it back full, with takings, after which it may rest. Travel and rest can be skipped for premium.
/// </summary>
public class CaravanModel : FakeWorkTargetModel, IShareModel, IConfirmPurchaseResource, IResourceSpendObject
{
    public const string NOTIFICATION_KEY = ObjectType.TYPE_CARAVAN;

    readonly CaravanObjectData caravanData;
    ResourceSelectorWindowModel? storageWindowModel;
    CaravanSendAction? sendCaravanAction;
    CaravanUnlockPointAction? unlockPointAction;
    CaravanSkipAction? skipCaravanAction;
    IEntityAction? actionUse;
    RewardLayout? layout;

    /// <summary>The bubble while its view lives: one that went with the object's view is made anew.</summary>
    ObjectBubbleWithIcon? bubble
    {
        get => field is { IsDestroyed: false } ? field : null;
        set;
    }
    List<CostModel> _randomRewards = [];
    bool _isOnCooldown;
    bool _isRun;

    public CaravanModel(RawUserObjectData record, CaravanObjectData staticData, IUserData userData)
        : base(record, staticData, userData)
    {
        caravanData = staticData;
        timerBehavior = new(this, userData.timerController);
        slotController = userData.CreateCaravanSlotController();
        slotController.Init(staticData.CreateLockSlotList(), userData.resourcesHandler, this);
        slotController.SetEditMode(true);
        slotController.openStorageSignal?.Add(OpenStorage);
        slotController.changeValueSignal?.Add(OnChangeValue);
        slotController.onFullBin?.Add(OnFullBin);
        mapController = new(staticData.points, userData);
        mapController.unlockPointSignal.Add(UnlockPoint);
        mapController.pickPointSignal.Add(OnChangeValue);
        UpdateDomainProperties(record);
    }

    /// <summary>What the caravan would earn has changed: its cargo, its pick or its destination.</summary>
    public Signal changeValueSignal { get; } = new();

    /// <summary>A send has begun, before any question about an expiring building.</summary>
    public Signal caravanSendSignal { get; } = new();

    public CaravanMapController mapController { get; }

    /// <summary>The trip while travelling, the rest while on cooldown. Null while the base constructors run.</summary>
    public ObjectTimerBehavior timerBehavior { get; }
    public ICaravanSlotsController slotController { get; }
    public List<CostModel> mainRewards { get; private set; } = [];

    public bool isOnCooldown => _isOnCooldown;
    public bool isRun => _isRun;
    public override bool isFull => mainRewards.Count > 0;
    public bool hasRewards => isFull;
    public bool hasRunningTimer => timerBehavior is { running: true };
    public bool isIdle => !hasRunningTimer && mainRewards.Count == 0;

    /// <summary>
    /// Neither on its way nor resting, and built with no upgrade under way: the slots and the pick may change, and the
    /// caravan may leave. The server sends no caravan of an unfinished yard.
    /// </summary>
    public bool isEditMode => !_isRun && !_isOnCooldown && isConstructed && !isUnderConstruction;

    /// <summary>The index of the destination, else of the pick, else 0.</summary>
    public int pointId => mapController.pickedPoint?.index ?? 0;
    public int slotCapacity => caravanData.maxResourceAmount;
    public float minCityRate => caravanData.minCityRate;
    public int skipAmount => timerBehavior.GetSkipPrice();
    public List<CostModel> randomRewards => _randomRewards;
    public string? mapBgFileUrl => caravanData.mapBgFileUrl;
    public string? travelerFileUrl => caravanData.travelerFileUrl;
    public List<IRawCommentatorData> commentatorsData => caravanData.commentatorsData;
    public string cooldownDescription => caravanData.cooldownDescription;
    public FakeCharacterGoalsConfig? fakeGoalsConfig => currentAttributes.fakeGoalsConfig;
    public List<CaravanSlotModel>? slots => slotController.slots;
    public override bool haveBubble => true;

    public string shareMessage => "";
    public string? backgroundImageUrl => GetLocationContextImageUrl();
    public string headerText => Translator.Translate("ui_share_header_caravan", new() { ["caravan_name"] = GetName() });
    public List<string?> iconUrls => [iconUrl];

    /// <summary>How many lines the start costs: none needs no question.</summary>
    public int confirmAmount => caravanData.startCosts.Count;
    public bool confirmationRequired => true;
    public string descriptionText => Translator.Translate("ui_confirm_caravan_send");
    public string confirmButtonDescription => Translator.Translate("ui_button_confirm");
    public string cancelButtonDescription => Translator.Translate("ui_button_cancel");
    public Signal? goneSignal => removeEntitySignal;
    public List<CostModel> costs => GetStartCosts();
    public string purchaseDescription => Translator.Translate("ui_purchase_caravan_send");
    public int spinnerMaxCount => 1;
    public string purchaseButtonText => Translator.Translate("ui_button_send");

    // Away, or back with its takings, the yard stays where it stands, as the server keeps it: a lift was sent to be
    // refused.
    protected override bool internalMovable => !isFull && !(hasRunningTimer && !_isOnCooldown);

    protected override bool internalRemovable
    {
        get
        {
            if (hasRunningTimer && !_isOnCooldown)
            {
                ShowObjectNotification(Translator.Translate("ui_notification_remove_is_busy"));
                return false;
            }
            if (isFull)
            {
                ShowObjectNotification(Translator.Translate("ui_notification_remove_is_full"));
                return false;
            }
            return true;
        }
    }

    /// <summary>The upgrade's fake goals and share picture; everything else is the base attributes'.</summary>
    CaravanAttributes currentAttributes => objectAttributes as CaravanAttributes ?? caravanData.caravanAttributes;

    public List<CostModel> GetStartCosts() =>
        resourcesHandler.CreateCostModels(caravanData.startCosts, CostTarget.CARAVAN_START) ?? [];

    /// <summary>Hands the slots the rate of the destination or pick, then tells the window.</summary>
    public void OnChangeValue()
    {
        slotController.SetCityRate(mapController.destinationCityRate);
        changeValueSignal.Invoke();
    }

    public void CallChangeValue()
    {
        if (slotController.changeValueSignal is null)
            OnChangeValue();
        else
            slotController.OnChangeValue();
    }

    /// <summary>The stop's index, 1 without one, times all that is loaded.</summary>
    public int CalculateExp() => (mapController.pickedPoint?.index ?? 1) * slotController.CalculateFullness();

    public int CalculateSummaryValue() => slotController.CalculateSummaryValue();

    public int CalculateSummaryMinValue() => slotController.CalculateSummaryMinValue();

    public Dictionary<int, Cost> GetSlotsForSend() => slotController.GetSlotsForSend() ?? [];

    public void ConfirmSend() => resourcesHandler.ConfirmSpendResource(this, GetStartCosts());

    public void Send()
    {
        // Every send comes here, from the window's button, its question or the purchase of what it lacks: none leaves a
        // yard that is not free to send.
        if (!isEditMode)
            return;
        if (pointId == 0)
        {
            // The wagon of a new yard has no town yet: the player is told to pick one, as at a tap on the home stop.
            // That is the player's way on, not a fault.
            Logger.LogInfo("[caravan] not sent: no town picked yet");
            (userData as UserData)?.uiModel.ShowErrorNotification(
                Translator.Translate("ui_notification_caravan_point")
            );
            return;
        }
        caravanSendSignal.Invoke();
        var action = sendCaravanAction ??= new(this, userData);
        if (isLifetimeLimited && mapController.pickedPoint!.time >= GetLifeTimer().secondsLeft)
            userData.eventsHandler.ConfirmEventEntityActivation(GetName(), action);
        else
            action.Execute();
    }

    public void SkipCaravan() => (skipCaravanAction ??= new(this, userData)).Execute();

    public void UnlockPoint(CaravanPointModel point)
    {
        // An unfinished yard opens no road, as the server refuses: on the way or resting, it may.
        if (!isConstructed || isUnderConstruction)
            return;
        var action = unlockPointAction ??= new(this, userData);
        action.pointModel = point;
        action.Execute();
    }

    public void OpenStorage() =>
        userData.uiModel.ShowWindow(GetStorageWindowModel(slotController.minFine), isModal: true);

    public ResourceSelectorWindowModel GetStorageWindowModel(float minFine)
    {
        storageWindowModel ??= new();
        storageWindowModel.resources = resourcesHandler.GetSpecifiedResourcesByParams(
            new CaravanResourcesStrategy(),
            GetEnabledResourceIds()
        ) ?? [];
        storageWindowModel.minFine = minFine;
        storageWindowModel.slotCapacity = slotCapacity;
        storageWindowModel.selectSignal.AddOnce(OnSelectResource);
        storageWindowModel.closeSignal.AddOnce(OnCloseSelector);
        return storageWindowModel;
    }

    /// <summary>When the caravan window closes: the picker starts afresh next time.</summary>
    public void ResetStoragePicker() => storageWindowModel?.Reset();

    public List<int> GetEnabledResourceIds() => caravanData.enabledResourceIds;

    /// <summary>Empties every slot; what the player had loaded goes back to the storage.</summary>
    public void ResetSlotCostDelta() => slotController.Reset();

    public List<SpendUnit> GetSpendUnits(int resourceId, int amount) =>
        resourcesHandler.GetResource(resourceId) is { amount: not 0 } resource
        && resource.Saleable()
        && GetEnabledResourceIds().Contains(resourceId)
            ? [new CaravanSpendUnit(this, amount, userData)]
            : [];

    /// <summary>Takes the player to the caravan and opens it; one on another location is reached through its pop-up.</summary>
    public IAction GetSpendAction()
    {
        if (!isOnActiveLocation)
            return new ShowUserLocationPopupAction([locationId], userData, () => GetSpendAction().Execute());
        var open = GetShowBuildWindowAction() ?? (GetMainAction() as CaravanShowWindowAction);
        return new ActionContainer(
            new CloseAllWindowAction(userData.uiModel),
            new ShowObjectOnMapAction(this, showPointerArrow: open is null),
            open
        );
    }

    public override IEntityAction GetMainAction() =>
        isFull
            ? actionUse ??= new ObjectUseAction(this, userData, caravanData.useCosts)
            : new CaravanShowWindowAction(this, userData);

    public override bool CanUpgrade() => isIdle && isOnActiveLocation && !engaged;

    public void ShareAction(List<LootModel>? rewards) =>
        userData.sharingActivity.ShareCaravan(
            SharingActivity.GetRewardsText(rewards),
            currentAttributes.sharingImageUrl
        );

    public BaseShareLayout RenderShareLayout()
    {
        if (layout is not { IsDestroyed: false })
        {
            layout = Templates.Create<RewardLayout>();
            layout.Init(this);
        }
        return layout;
    }

    public void ConfirmAction() => Send();

    public void CancelAction() { }

    public void OnPurchaseComplete() => Send();

    public override ObjectBubbleView GetBubbleView()
    {
        if (bubble == null)
        {
            bubble = CreateBubble(() => GetMainAction().Execute());
        }
        UpdateBubbleView();
        return bubble;
    }

    public override void ShowBubble()
    {
        if (isBubbleAllowed)
            bubble?.Show();
    }

    public override void HideBubble() => bubble?.Hide();

    /// <summary>A tick when full, an exclamation when idle; nothing on the way, at rest, or on a visited location.</summary>
    public override void UpdateBubbleView()
    {
        if (bubble == null)
            return;
        if (!isBubbleAllowed || _isRun || _isOnCooldown || !(isFull || isIdle))
        {
            HideBubble();
            return;
        }
        bubble.SetIcon(isFull ? AssetsBase.bubbleIcons.iconTick : AssetsBase.bubbleIcons.iconExclamation);
        bubble.Show();
    }

    bool isBubbleAllowed =>
        isReadyToUseBubble
        && !isFakeObject
        && isConstructed
        && !IsLockedByQuest()
        && !userData.visitHandler.isVisitLocationDrawing;

    protected override GraphicStateData GetConstructedState() =>
        _isRun ? caravanData.stateBusy
        : isFull ? caravanData.stateFull
        : _isOnCooldown ? caravanData.stateCooldown
        : caravanData.stateIdle;

    protected override ObjectHintBase? CreateHint() => null;

    protected override void InitHintFields() { }

    protected override void AfterUpdate()
    {
        base.AfterUpdate();
        userData.locationHandler.ClearFakeCharacterGoals(instanceId);
    }

    protected override void UpdateDomainProperties(RawUserObjectData record)
    {
        base.UpdateDomainProperties(record);
        // The object core applies records before this model has its parts.
        if (timerBehavior == null)
            return;
        if (record is not RawCaravanUserObjectData { caravan: { } caravan })
        {
            Logger.LogWarn("Caravan data not found!");
            return;
        }
        _isOnCooldown = caravan.on_cooldown;
        _isRun = caravan.time_left is not null && !caravan.on_cooldown;
        timerBehavior.timer.tickSignal.RemoveAll();
        timerBehavior.UpdateTime(caravan.time_left);

        _randomRewards = CreateRewards(caravan.random_rewards);
        mainRewards = [];
        if (caravan.resource_amount is { } amount)
        {
            List<Cost> takings = [new(caravanData.mainRewardsResourceId, amount)];
            if (caravan.experience_reward is { } experience)
                takings.Add(experience);
            mainRewards = CreateRewards(takings);
        }

        mapController.editMode = isEditMode;
        mapController.SetAvailablePoints(caravan.available_points ?? []);
        mapController.SetDestinationPoint(caravan.destination_point);

        if (isFull || _isOnCooldown)
            ResetSlotCostDelta();
        else
        {
            slotController.SetEditMode(isEditMode);
            slotController.SetCityRate(mapController.destinationCityRate);
            slotController.UpdateSlots(
                _isRun ? caravan.slots ?? [] : null,
                upgradeIndex,
                GetNextUpgrade()?.index ?? -1
            );
        }

        var notifications = userData.pushNotificationsHandler;
        if (_isOnCooldown && !userData.visitHandler.isVisiting)
            notifications?.ScheduleNotification(NOTIFICATION_KEY, timerBehavior.timer.secondsLeft);
        else
            notifications?.CancelNotification(NOTIFICATION_KEY);
        UpdateBubbleView();
    }

    protected override void ClearBehaviors()
    {
        base.ClearBehaviors();
        timerBehavior.Clear();
    }

    List<CostModel> CreateRewards(IEnumerable<Cost>? rewards) =>
        resourcesHandler.CreateCostModels(CostData.CreateRewards(rewards)) ?? [];

    void OnSelectResource(CostModel cost)
    {
        slotController.SetResource(cost);
        storageWindowModel?.CloseWindow();
        OnChangeValue();
    }

    void OnCloseSelector()
    {
        storageWindowModel?.OnCloseBin();
        storageWindowModel?.selectSignal.Remove(OnSelectResource);
        slotController.ResetActiveSlot();
    }

    void OnFullBin() => userData.uiModel.ShowErrorNotification(Translator.Translate("ui_notification_error_bin"));
}
