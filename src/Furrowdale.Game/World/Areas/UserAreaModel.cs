namespace Furrowdale.World;

/// <summary>The player's progress on one area: the stage that is next or running, and whether the area is open.</summary>
public class UserAreaModel : ITriggerable, IUnlocker, IWorkerTarget
{
    /// <summary>How often an arrow that waits for the player to be done with a window looks again, in seconds.</summary>
    const float BUSY_RECHECK = 0.5f;

    readonly AreaUnlockTimerBehavior timerBehavior;
    readonly QuestLocker questLocker;
    int? _buildupIndex;
    List<CostModel> nextBuildupCosts = [];
    ActionPointWithoutRepeatsStrategy? actionPointStrategy;

    public UserAreaModel(IUserData userData, int id)
    {
        this.userData = userData;
        staticData = Library.Instance.GetAreaData(id) ?? throw new InvalidDataException("Library data not found");
        timerBehavior = new(this, userData.timerController);
        questLocker = new(userData);
        questLocker.SetQuestIds(staticData.requiredQuestIds);
    }

    public Signal changeStateSignal { get; } = new();
    public Signal skipUpgradeCompleteSignal { get; } = new();
    public IUserData userData { get; }
    public AreaData staticData { get; }
    public bool unlocked { get; private set; }

    /// <summary>A command for this area is on its way.</summary>
    public bool isProcessing { get; set; }

    /// <summary>The stage that is next or running; null when all are built.</summary>
    public AreaUnlockBuildupData? buildupData { get; private set; }

    public int id => staticData.id;
    public int instanceId => id;
    public bool isConstructed => buildupData == null;
    public bool isUnderConstruction => timerBehavior.running;

    /// <summary>A stage's countdown is set and has not yet fired; in its last second it no longer counts as running.</summary>
    public bool isCountingDown => !timerBehavior.GetTimer().sleep;
    public bool isOnActiveLocation => locationHandler.IsActiveLocation(staticData.locationId);
    public bool isEnabledToUnlock => false;
    public bool isLifetimeLimited => false;
    public WorkersController workerController => locationHandler.workerController;

    public int buildupIndex
    {
        get => _buildupIndex ?? 0;
        set
        {
            if (_buildupIndex == value)
                return;
            _buildupIndex = value;
            buildupData = staticData.GetBuildup(value);
            // Once every stage is built there is no price to ask for.
            nextBuildupCosts = buildupData is null
                ? []
                : userData.resourcesHandler.CreateCostModels(buildupData.costs, CostTarget.AREA_BUILDUP);
            actionPointStrategy = null;
        }
    }

    ILocationHandler locationHandler => userData.locationHandler;

    public UserAreaModel Update(RawUserAreaData record)
    {
        var before = _buildupIndex;
        unlocked = record.unlocked is not (null or 0);
        buildupIndex = record.buildup_index ?? 0;
        timerBehavior.UpdateTime(record.buildup_time_left);
        changeStateSignal.Invoke();
        if (before < buildupIndex && !unlocked && !isConstructed)
            PointAtNextStage(buildupIndex);
        return this;
    }

    /// <summary>
    /// A stage is done and another waits: the camera goes to the area and the arrow points at it, as the quest's goal
    /// does. While the player is busy with another window or a panel, as when a hired hand's time runs out just then,
    /// it waits for them to be done; the window in which a stage was skipped already shows the next.
    /// </summary>
    void PointAtNextStage(int stage)
    {
        if (!isOnActiveLocation || unlocked || isConstructed || buildupIndex != stage)
            return;
        var ui = userData.uiModel;
        var windows = ui.windowObjectService;
        if (
            windows.windowService.openModels.Any(model =>
                model is AreaBuildWindowModel { target: var area } && area == this
            )
        )
            return;
        if (windows.HasAnyWindow() || ui.panelModel.hasActivePanel())
            Tween.After(BUSY_RECHECK, () => PointAtNextStage(stage));
        else if (GetHelperArrowPoint(locationHandler) is { } point)
            locationHandler.ShowPointOnMap(point, showPointer: true);
    }

    public void Clear() => timerBehavior.Clear();

    public void OnTrigger() => isProcessing = true;

    public void Upgrade(List<int>? selectedWorkerIds, bool closeWindowRequired = true)
    {
        if (!isProcessing)
            new AreaBuildAction(this, userData, selectedWorkerIds, closeWindowRequired).Execute();
    }

    public void UpgradeSkip()
    {
        if (!isProcessing)
            new AreaBuildSkipAction(this, userData).Execute();
    }

    /// <summary>Celebrates, if the answer that brought these objects has opened the area.</summary>
    public void OnAreaUnlock(Dictionary<int, RawUserObjectData?>? updatedObjects)
    {
        if (!unlocked)
            return;
        userData.fbLogger.UnlockArea(id);
        locationHandler.HandleObjectsAfterAreaUnlock(updatedObjects);
        userData.sharingActivity.ShowSharingWindow(GetShareModel());
    }

    public IShareModel GetShareModel() => new AreaUnlockShareModel(this, staticData, userData);

    public string GetName() => staticData.name;

    public string GetDescription() => staticData.GetUnlockDescription();

    public string? GetIconUrl() => staticData.GetUnlockIconUrl();

    public string GetUnlockButtonAlias() => staticData.GetUnlockButtonAlias() ?? "unlock_button_alias";

    public string GetUpgradeButtonAlias() => "upgrade_button_alias";

    public string? GetBuildButtonAlias() => null;

    public string GetQuestDescriptionAlias() => "ui_area_unlock_required_quest_descr";

    public ISoundActionData? GetSoundActionData(string alias) => null;

    public string? GetRecruitsImageUrl() => locationHandler.GetRecruitsImageUrl();

    public string? GetLocationContextImageUrl() => locationHandler.GetLocationContextImageUrl();

    public List<object>? GetUnlockEntities() => staticData.GetUnlockEntities();

    public bool HasBuildups() => staticData.unlockData != null;

    public int GetBuildupCount() => staticData.unlockData?.GetBuildupsCount() ?? 0;

    public int GetBuildupIndexInUpgrades() => buildupIndex;

    public int GetBuildupWorkerCount() => buildupData?.workerCount ?? 0;

    public int GetBuildupTime() => buildupData?.time ?? 0;

    public List<CostModel> GetBuildupCosts() => nextBuildupCosts;

    public List<CostModel> GetUnlockCosts() => nextBuildupCosts;

    public int GetRequiredLevel() => staticData.unlockData?.level ?? 0;

    public int GetBuildupLevel() => GetRequiredLevel();

    public bool IsLevelReachedToUnlock() => userData.resourcesHandler.CheckLevel(GetRequiredLevel());

    public bool IsLevelReachedToBuild() => IsLevelReachedToUnlock();

    public bool IsEnoughResourcesToUnlock() =>
        !isConstructed && userData.resourcesHandler.CheckCostModels(nextBuildupCosts);

    public void OpenPurchaseWindow(IPurchaseResource resource) =>
        userData.resourcesHandler.OpenPurchaseWindow(resource);

    public bool CanUpgrade() => isOnActiveLocation;

    public BaseTimer GetUpgradeTimer() => timerBehavior.timer;

    public int GetConstructionSkipPrice() => timerBehavior.GetSkipPrice();

    public List<IQuestLocker>? GetLockedQuests() => questLocker.GetLockedQuests();

    public bool IsLockedByQuest() => questLocker.IsLockedByQuest();

    public void ShowQuestWindow(int questId) => questLocker.ShowQuestWindow(questId);

    public void ConfirmActivation(IAction confirmAction) =>
        userData.eventsHandler.ConfirmActivation(GetName(), confirmAction);

    /// <summary>Whether work of that many seconds would end before the area's location closes.</summary>
    public bool IsEnoughTimeForWork(int time) =>
        locationHandler.GetLocationModelByArea(id) switch
        {
            null or { isTimeLimited: false } or { episode.isEndless: true } => true,
            { eventModel: { } running } => time < running.timer.secondsLeft,
            { episode: { } running } => time < running.timer.secondsLeft,
            _ => throw new InvalidOperationException("event and episode both equals to null"),
        };

    public Point? GetHelperArrowPoint(ILocationHandler locationHandler) =>
        staticData.GetHelperArrowPoint(locationHandler);

    public IAction GetShowAreaOnMapAction() =>
        new ActionContainer(
            new CloseAllWindowAction(userData.uiModel),
            GetHelperArrowPoint(locationHandler) is { } point ? new ShowPointOnMap(userData, point) : null
        );

    public List<CharacterModel> GetWorkingCharacters() =>
        isUnderConstruction ? locationHandler.GetWorkingCharactersInArea(id) : [];

    public IWorkerGoal GetWorkerGoal() => new AreaWorkerGoal(this);

    public bool IsWaterWork() => false;

    public string? GetAnimationStateAlias() => buildupData?.animation;

    public Rect? GetWorkBounds() => buildupData?.workBounds is { IsEmpty: false } bounds ? bounds : null;

    public Point? GetRandomBottomInnerBorderPoint() =>
        GetWorkBounds() is { } bounds ? new IsoGridHelper(bounds).GetRandomBottomInnerBorderPoint() : null;

    /// <summary>Gives a worker a spot of its own, counted from the corner of the work bounds.</summary>
    public ActionPointData? GetGoalActionPoint(float startX, float startY)
    {
        if (GetWorkBounds() is not { } bounds)
        {
            Logger.LogError("Get area action point error. Bounds not found");
            return null;
        }
        actionPointStrategy ??= new(GetActionPoints()!);
        return actionPointStrategy.GetPoint(
            bounds.X,
            bounds.Y,
            flipped: false,
            startX,
            startY,
            engagePointRequired: true
        );
    }

    public List<ActionPointData>? GetActionPoints() => buildupData?.actionPoints ?? CreateDefaultActionPoints();

    List<ActionPointData>? CreateDefaultActionPoints()
    {
        if (GetWorkBounds() is { } bounds)
            return DefaultActionPoints.CreatePointsAroundObject((int)bounds.Width, (int)bounds.Height);
        Logger.LogError("Create area action points error. Bounds not found");
        return null;
    }
}
