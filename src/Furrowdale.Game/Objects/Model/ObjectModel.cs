namespace Furrowdale.Objects;

/// <summary>
/// An object that the player owns, and the base of every kind of building. It changes only by the server's records.
/// The constructor calls virtual members, so subclasses must give their fields initialisers.
/// </summary>
public partial class ObjectModel : BaseObjectModel, ITriggerable, IProduction
{
    readonly ObjectLifeTimerBehavior lifeTimer;
    (Vector2 position, bool flipped) confirmedPlace;
    bool _movable;
    bool _removable;
    bool isCounted;

    public ObjectModel(RawUserObjectData data, AbstractObjectData staticModel, IUserData userData)
        : base(data, staticModel, userData.userPreferences)
    {
        this.userData = userData;
        wares = userData.entityWaresHandler.GetObjectWares(libraryId, staticModel.GetAffectWareEvolutionParentIds());
        upgradeTimer = new(this, userData.timerController);
        lifeTimer = new(this, userData.timerController);
        _socialUseLimit = userData.resourcesHandler.maxEnergyPerVisit;
        questLocker = new(userData);
        stateEffectHandler = new(this, userData.userPreferences);
        Initialize(data);
    }

    public Signal characterInteractionSignal { get; } = new();
    public Signal flippedSignal { get; } = new();
    public Signal stockDestroyerGroundSelectSignal { get; } = new();
    public Signal stockDestroyerGroundDeselectSignal { get; } = new();

    /// <summary>The server has given the object's position.</summary>
    public Signal afterPositionChange { get; } = new();
    public Signal editCancelSignal { get; } = new();

    public IUserData userData { get; }
    public StateEffectHandler stateEffectHandler { get; }

    /// <summary>The wares whose limits the object counts towards.</summary>
    public List<ObjectWareModel> wares { get; }

    /// <summary>Who gave the object; 0 unless it was a gift.</summary>
    public int fromUserId { get; private set; }
    public bool isAnonymousGift { get; private set; }
    public bool isNew { get; private set; }
    public bool isDragged { get; private set; }

    public virtual bool movable => _movable && internalMovable && !isUnderConstruction;
    public virtual bool removable => _removable;

    /// <summary>What the server's record says of moving and removing, before the kind and the state of the object count.</summary>
    public (bool movable, bool removable) recordedFreedom => (_movable, _removable);

    /// <summary>Where the server last put the object: one in the hand, or whose move waits for its answer, stands elsewhere.</summary>
    public (Vector2 position, bool flipped) confirmedPosition => confirmedPlace;
    public bool canBeRemoved => _removable && internalRemovable && !isUnderConstruction;
    public bool flippable => canRotate && movable;
    public bool canRotate => staticModel.flippable;
    public virtual bool storable => staticModel.storable;
    public bool restorable => staticModel.restorable;
    public bool confirmRemove => staticModel.confirmRemove;
    public List<CostModel>? sellCosts =>
        field ??= staticModel.sellCost is { } price ? [userData.resourcesHandler.CreateCostModel(price)] : null;

    public bool isLifetimeLimited => lifeTimer.running;
    public bool needLifeTimeTrigger => staticModel.eventId == 0;
    public bool isAlive => isLifetimeLimited || GetUserLocation() is { alive: true };

    public virtual bool isBusy => false;
    public virtual bool isFull => false;
    public virtual bool canUse => false;
    public virtual bool needRefreshOnLevelChange => false;

    protected virtual bool internalMovable => true;

    /// <summary>Reading it may tell the player why not.</summary>
    protected virtual bool internalRemovable => true;

    /// <summary>Tells the player why the building cannot be removed; true if nothing stands in the way.</summary>
    protected bool ExplainIfOccupied(bool busy, bool full)
    {
        if (busy)
            ShowObjectNotification(Translator.Translate("ui_notification_remove_is_busy"));
        if (full)
            ShowObjectNotification(Translator.Translate("ui_notification_remove_is_full"));
        return !busy && !full;
    }

    /// <summary>How many records of the object have been applied since it was made.</summary>
    public int recordsApplied { get; private set; }

    public void Update(RawUserObjectData data)
    {
        recordsApplied++;
        isProcessing = false;
        UpdateGeneralProperties(data);
        UpdateUpgradeIndex(data);
        UpdateDomainProperties(data);
        DispatchChangeStateSignal();
        ShowNotification();
        AfterUpdate();
    }

    public virtual void OnTrigger()
    {
        isProcessing = true;
        DispatchChangeStateSignal();
    }

    public void OnTriggerRefused()
    {
        // A record of the object that came in the meantime has cleared the mark and set its timers itself.
        if (!isProcessing)
            return;
        isProcessing = false;
        DispatchChangeStateSignal();
    }

    /// <summary>Whether the object waits for an answer, and how many records it has taken, as a command about it is made.</summary>
    public (bool marked, int records) WaitMark() => (isProcessing, recordsApplied);

    /// <summary>
    /// Names the object if a command that found it marked as waiting, after so many of its records, has had its answer
    /// and no record of it came since (see <see cref="WaitMark"/>): only that or a refusal frees it. Null if it came, or the object is gone. A record
    /// may itself start the next command, which marks the object anew.
    /// </summary>
    public string? LeftWaiting((bool marked, int records) before) =>
        before.marked && isProcessing && !isRemoved && recordsApplied == before.records
            ? $"object {instanceId} of type {libraryId}"
            : null;

    public virtual void AfterAreaUnlock() { }

    public BaseTimer GetLifeTimer() => lifeTimer.timer;

    public bool ContainsTag(int[] tags) => staticModel.ContainsTag(tags);

    public string? GetWareIcon() => FirstFilled(wares.FirstOrDefault()?.iconUrl, iconUrl);

    public virtual List<int> GetProductionResourceIds() => [];

    public virtual List<int> FilledWithResourceIds() => [];

    public virtual IAction? GetProductionAction(List<GameResource> resources) => null;

    public virtual IAction? GetRandomProductionObjectAction() => new ShowObjectOnMapAction(this);

    public virtual void StartDrag()
    {
        isDragged = true;
        releaseNodesSignal.Invoke(this);
    }

    public void StopDrag()
    {
        isDragged = false;
        engageNodesSignal.Invoke(this);
    }

    public virtual void FlipHorizontal()
    {
        flipped = !flipped;
        SwapObjectSize();
        flippedSignal.Invoke();
    }

    /// <summary>Undoes a move or flip that the server has refused.</summary>
    public void ReturnToConfirmedPlace()
    {
        releaseNodesSignal.Invoke(this);
        if (flipped != confirmedPlace.flipped)
            FlipHorizontal();
        Move(confirmedPlace.position.X, confirmedPlace.position.Y);
        engageNodesSignal.Invoke(this);
        afterPositionChange.Invoke();
    }

    public void IncreaseBuildCount() => SetCounted(true);

    public void DecreaseBuildCount() => SetCounted(false);

    public void SetAlpha(float value) => _renderer.SetAlpha(value);

    public override ViewRenderer GetViewRenderer(Node parentLayer) => new ObjectViewRenderer(this);

    public override void OnViewInit() => ShowNotification();

    public override void AfterViewRemove()
    {
        base.AfterViewRemove();
        ClearEngagedActionPoints();
    }

    public virtual void DispatchChangeStateEffectSignal(bool force)
    {
        if (graphicStateChanged || force)
            DispatchEffect(AbstractObjectData.EFFECT_CHANGE_STATE_ID);
    }

    public void DispatchPlaceEffectSignal() => DispatchEffect(AbstractObjectData.EFFECT_PLACE_ID);

    public void DispatchRemoveEffectSignal() => DispatchEffect(AbstractObjectData.EFFECT_REMOVE_ID);

    /// <summary>Runs for the first record too, from the constructor.</summary>
    protected virtual void UpdateGeneralProperties(RawUserObjectData data)
    {
        confirmedPlace = (new(data.x ?? isoX, data.y ?? isoY), data.flipped == 1);
        var isInHand = isDragged && isActive;
        if (data is { x: { } x, y: { } y } && !isInHand)
        {
            // A record may set the object elsewhere than it stands, as one that comes while its move is on its way:
            // the cells it leaves are freed, or they would hold it for a press there even once it is gone.
            var moves = requiredEngageNodes && (x != isoX || y != isoY);
            if (moves)
                releaseNodesSignal.Invoke(this);
            Move(x, y);
            if (moves)
                engageNodesSignal.Invoke(this);
            afterPositionChange.Invoke();
        }
        if (data.id != 0)
            SetInstanceId(data.id);
        if (!isInHand)
            flipped = data.flipped == 1;
        (_movable, _removable) = (data.movable == 1, data.removable == 1);
        (fromUserId, isAnonymousGift, isNew) = (data.from_user_id ?? 0, data.is_anonymous == 1, data.is_new == 1);
        _locationId = data.location_id ?? _locationId;
        upgradeTimer.UpdateTime(data.upgrade_time_left);
        lifeTimer.UpdateTime(data.life_time_left);
        ClearEngagedActionPoints();
        isNullPosition = data is { x: 0, y: 0, is_not_placed: 1 };
        preferredAreaIds = data.area_ids;
    }

    /// <summary>Reads the type's own member of a record. The constructor does not call it.</summary>
    protected virtual void UpdateDomainProperties(RawUserObjectData data) { }

    protected virtual void AfterUpdate() => DispatchChangeStateEffectSignal(force: false);

    /// <summary>The server knows the object: from the start, or since a ghost was given its id.</summary>
    protected virtual void InitializeActive() => userData.resourceHelper.AddUseRandomProduction(this);

    protected override void OnEntityActivate()
    {
        DispatchPlaceEffectSignal();
        InitializeActive();
    }

    protected override void BeforeRemove() => DispatchRemoveEffectSignal();

    protected override void AfterRemove()
    {
        base.AfterRemove();
        DecreaseBuildCount();
    }

    protected override void ClearBehaviors()
    {
        upgradeTimer.Clear();
        lifeTimer.Clear();
    }

    protected override void ClearSpecifiedSignals()
    {
        base.ClearSpecifiedSignals();
        flippedSignal.RemoveAll();
        characterInteractionSignal.RemoveAll();
        showObjectSignal.RemoveAll();
        addOutOfGridObjectSignal.RemoveAll();
        removeOutOfGridObjectSignal.RemoveAll();
    }

    void Initialize(RawUserObjectData data)
    {
        UpdateGeneralProperties(data);
        SetUpgradeIndex(data.upgrade_index ?? 0);
        UpdateUpgrade();
        SetBlockedConstructionQuests();
        if (isActive)
            InitializeActive();
    }

    UserLocationModel? GetUserLocation() => userData.locationHandler.GetUserLocation(locationId, false);

    void DispatchEffect(string effectId)
    {
        if (objectAttributes.visualEffectRequired)
            entityEffectSignal.Invoke(effectId, this);
    }

    // A ghost that is dropped before it was counted must not count down.
    void SetCounted(bool counted)
    {
        if (isCounted == counted)
            return;
        isCounted = counted;
        foreach (var objectId in wares.Select(ware => ware.objectId).Append(libraryId).Distinct())
            userData.entityCounter?.ChangeObjectCount(objectId, counted ? 1 : -1);
        wares.ForEach(ware => ware.ClearCostsCache());
    }
}
