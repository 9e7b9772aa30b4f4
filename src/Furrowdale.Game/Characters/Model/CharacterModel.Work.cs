namespace Furrowdale.Characters;

// Where the character works and where it lives.
public partial class CharacterModel
{
    /// <summary>The character, the id of its work target and the target's type.</summary>
    public Signal<CharacterModel, int, string?> workTargetAddedSignal { get; } = new();
    public Signal<CharacterModel> workCompleteSignal { get; } = new();

    /// <summary>The node that the view must move into; null sends it back to its layer.</summary>
    public Signal<Node?> requireChangeContainerSignal { get; } = new();
    public Signal settleCompleteSignal { get; } = new();
    public Signal<CharacterModel, int> settleSignal => settleBehavior.settleSignal;
    public Signal<CharacterModel, int> evictSignal => settleBehavior.evictSignal;

    public ObjectModel? workObject { get; set; }
    public UserAreaModel? workArea { get; set; }
    public bool isWorking => workBehavior.isWorking;
    public bool isWorker => workBehavior.isWorker;
    public virtual bool canWork => isSettled && isFreeForWork;
    protected bool isFreeForWork => workBehavior.canWork && !isProcessing && IsActiveStatus();

    public void FindFreeDwelling() =>
        new ConcreteCharacterSettleHelper([instanceId], (UserData)userData).UpdateAndExecute();

    public DwellingModel? homeObject { get; set; }
    public int dwellingId => settleBehavior.dwellingId;
    public virtual bool isSettled => settleBehavior.settled;
    public virtual bool isSettler => settleBehavior.isSettler;
    public virtual bool isTaxpayer => true;
    public bool canCrossLocationResettle => staticModel.canCrossLocationResettle;

    /// <summary>Tells the player why not.</summary>
    public bool isReadyToResettle =>
        isProcessing ? Refuse("ui_notification_cant_resettle_character_processing")
        : isWorking ? Refuse("ui_notification_cant_resettle_character_working")
        : settleBehavior.canResettle || Refuse("ui_notification_cant_resettle_this_character");

    /// <summary>Tells the player why not.</summary>
    public virtual bool CanEvict() =>
        isProcessing ? Refuse("ui_notification_cant_evict_character_processing")
        : isWorking ? Refuse("ui_notification_cant_evict_character_working")
        : !IsInactiveStatus() || Refuse("ui_notification_cant_evict_character_inactive");

    public void Settle(int id) => settleBehavior.Settle(id);

    public void Resettle(int id)
    {
        WishCancel();
        settleBehavior.Resettle(id);
    }

    public void Evict() => settleBehavior.Evict();

    public void ConfirmResettle(IConfirmPurchaseResource purchase) =>
        userData.resourcesHandler.ConfirmSpendResource(purchase, GetResettleCosts());

    /// <summary>What dropping a new character on the map does; null for a kind that is not bought.</summary>
    public virtual IEntityAction? GetBuyAction(HiringPlanModel? hiringPlan) => null;

    public bool IsSettledInDwelling(int id) => settleBehavior.IsSettledInDwelling(id);

    public bool IsSettledOnActiveLocation() => IsOnActiveLocation();

    public List<CostModel> GetResettleCosts() => userData.resourcesHandler.GetResettleCosts();

    public void ChangeCharacterLocation(int homeId) => charactersHandler.ChangeCharacterLocation(this, homeId);

    public void DispatchSettleCompleteSignal() => settleCompleteSignal.Invoke();

    /// <summary>
    /// Walks into the home's surroundings at once; a worker whose job ended, as after a restart in the middle of it,
    /// may still have the site's surroundings to walk in.
    /// </summary>
    public virtual void MoveToDwelling()
    {
        if (homeObject is { } home)
            moveBehavior.SetMovementArea(home.GetBounds(), home.settlerMoveDistance);
        moveBehavior.ForceMoveToAreaPosition();
    }

    public void AddGoal(IWorkerGoal? goal) => workBehavior.AddGoal(goal);

    public virtual void AddVirtualGoal(VirtualGoal goal) => workBehavior.AddVirtualGoal(goal);

    public void SetInitWorkGoal(IWorkerGoal goal) => workBehavior.SetInitGoal(goal);

    public int GetWorkTargetId() => workBehavior.GetWorkObjectId();

    public string? GetWorkTargetType() => workBehavior.GetWorkTargetType();

    public bool IsWorkingInObject(int objectId) => workBehavior.IsWorkingInObject(objectId);

    public bool IsWorkingInArea(int areaId) => workBehavior.IsWorkingInArea(areaId);

    public bool CanStartWork(float workingTime, bool withNotify) =>
        workBehavior.CanStartWork(workingTime) || (withNotify && Refuse("ui_notification_can_not_start_work"));

    public string GetWorkTargetName() => workObject?.GetName() ?? workArea?.GetName() ?? "";

    public void ShowWorkTarget()
    {
        if (!isWorking)
            return;
        if (IsOnActiveLocation())
            Show();
        else
            GetShowLocationPopupAction(Show).Execute();

        void Show()
        {
            if (workObject != null)
                workObject.ShowObjectOnMap(true, null);
            else
                workArea?.GetShowAreaOnMapAction()?.Execute();
        }
    }

    public void DispatchWorkCompleteSignal() => workCompleteSignal.Invoke(this);

    /// <summary>Called by the constructor.</summary>
    protected virtual SettlerBehavior CreateSettlerBehavior() => new(this);

    /// <summary>Called by the constructor.</summary>
    protected virtual WorkerBehaviorBase CreateWorkerBehavior() => new(moveBehavior);

    protected virtual void OnWorkComplete(bool isTrueWork)
    {
        SetVisible(true);
        SetIdleState();
        // The finished workplace sends whoever stands on it to its edge, the worker too; his walk home comes later,
        // so that it is the walk he follows.
        if (isTrueWork)
            DispatchWorkCompleteSignal();
        MoveToDwelling();
    }

    void ListenToWork()
    {
        workBehavior.workStateChange.Add(OnWorkStateChange);
        workBehavior.workCompleteSignal.Add(OnWorkComplete);
        workBehavior.workTargetAddedSignal.Add(OnWorkTargetAdded);
        workBehavior.workTargetAnimateSignal.Add(OnWorkTargetAnimate);
        workBehavior.changeWorkplaceSignal.Add(OnChangeWorkPlace);
    }

    void OnWorkStateChange(bool hideWorker, string? actionStateAlias)
    {
        SetVisible(!hideWorker);
        // Forced, for the worker may have turned round to a job with the same pose.
        if (moveBehavior.isWaterUnderCharacter)
            appearanceBehavior.SetWaterWork(actionStateAlias);
        else
            appearanceBehavior.SetState(actionStateAlias, force: true);
    }

    void OnWorkTargetAdded(int id, string? targetType)
    {
        workTargetAddedSignal.Invoke(this, id, targetType);
        wishBehavior.WishCancel();
    }

    void OnWorkTargetAnimate()
    {
        if (appearanceBehavior.animateTarget)
            workBehavior.AnimateTarget();
    }

    void OnChangeWorkPlace(Node? container) =>
        Ticker.CallOnNextFrame(() => requireChangeContainerSignal.Invoke(container));
}
