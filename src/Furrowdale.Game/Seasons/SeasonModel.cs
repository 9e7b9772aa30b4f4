namespace Furrowdale.Seasons;

/// <summary>
/// The whole state of one season for the player: its timers, its levels and rewards, its pass, its tasks and its
/// rating. The server decides everything; the model applies its records, counts down and sends what the player does.
/// </summary>
public partial class SeasonModel : ITriggerable, ITemporary, IModifiableEntity, IRenderableEnhancedModel
{
    readonly UserData userData;

    public SeasonModel(SeasonData staticData, UserData userData)
    {
        this.staticData = staticData;
        this.userData = userData;
        mainResource = userData.resourcesHandler.GetResource(staticData.pointResourceId);
        activeTimerBehavior = new SeasonTimerBehavior(this, userData.timerController);
        resetTimerBehavior = new SeasonDailyTaskResetTimerBehavior(this, userData.timerController);
        ratingTimerBehavior = new SeasonRatingTimerBehavior(this, userData.timerController);
        CreateCategories();
        modifierController = new EntityModifiersController(userData.modifiersHandler, this);
        userData.modifiersHandler.modifiersInitSignal.Add(OnModifiersInit);
        InitLevels();
    }

    public SeasonData staticData { get; }
    public UserInterfaceModel uiModel => userData.uiModel;

    /// <summary>The season's points, by which its levels are reached.</summary>
    public GameResource? mainResource { get; }

    public int instanceId => staticData.id;
    public int libraryId => staticData.id;
    public int startTime => staticData.startTime;
    public int endTime => staticData.endTime;
    public int minLevel => staticData.minLevel;
    public SeasonDataUIConfig ui => staticData.ui;
    public string name => staticData.name;

    public bool isNew { get; private set; }
    public int ranking { get; private set; }

    /// <summary>A season command is on its way; the next record of the season clears it, as does a refusal.</summary>
    public bool isProcessing { get; set; }

    public SeasonTimerBehavior activeTimerBehavior { get; }
    public SeasonStartTimerBehavior? startTimerBehavior { get; private set; }
    public SeasonDailyTaskResetTimerBehavior resetTimerBehavior { get; }
    public SeasonRatingTimerBehavior ratingTimerBehavior { get; }
    public BaseTimer timer => activeTimerBehavior.timer;

    public Signal changeStateSignal { get; } = new();
    public Signal completeSignal { get; } = new();
    public Signal modifierChangeSignal { get; } = new();
    public Signal skipLevelCompleteSignal { get; } = new();
    public Signal stageChangeSignal { get; } = new();
    public Signal<string> updateCategorySignal { get; } = new();

    /// <summary>How many records have been applied, so that a command can tell whether its answer held one.</summary>
    public int recordsApplied { get; private set; }

    public bool isLevelReached => userData.resourcesHandler.GetLevel() >= minLevel;
    public bool isNotStarted => startTimerBehavior is { } start && start.timer.secondsLeft > 0;

    /// <summary>The season runs: what the library binds to it is active only then.</summary>
    public bool enableEntities => timer.running;

    /// <summary>Applies one record of the server, in the order that its parts depend on.</summary>
    public void Update(RawUserSeasonData data)
    {
        recordsApplied++;
        isNew = data.is_new == 1;
        UpdatePremiumPass(data.premium_pass == 1);
        UpdateDailyTaskSlots(data.daily_task_slots);
        UpdateStage(data.global_task_stage);
        UpdateAchievedLevels(data.achieved_levels);
        UpdateLevel(data.level ?? 0);
        activeTimerBehavior.UpdateTime(data.time_left);
        resetTimerBehavior.UpdateTime(data.reset_time_left);
        ratingTimerBehavior.UpdateTime(data.rating_delay_time_left);
        levelSkipCount = data.skip_count ?? 0;
        ranking = data.ranking ?? 0;
        isProcessing = false;
        changeStateSignal.Invoke();
        rewardCategory?.UpdateCategoryNotificationsCount();
    }

    /// <summary>A season that has not begun counts down to its start.</summary>
    public void InitStartSchedule(int timeLeft)
    {
        startTimerBehavior ??= new SeasonStartTimerBehavior(this, userData.timerController, userData.seasonsHandler);
        startTimerBehavior.UpdateTime(timeLeft);
    }

    public void Start()
    {
        if (!isProcessing)
            userData.SendCommand(new SeasonStartCommand(this));
    }

    /// <summary>Shows the season on the HUD, and a new running season's start window once.</summary>
    public void InitView()
    {
        userData.uiModel.panelModel.season = this;
        if (!isNew || !timer.running)
            return;
        ShowStartSeasonWindow();
        userData.SendCommand(new SeasonTakeCommand(this));
    }

    /// <summary>The season's own timer, or its rating's, has run out: the server is asked next.</summary>
    public void OnTrigger() => isProcessing = true;

    /// <summary>The server refused the trigger: the season is free until its timer asks again.</summary>
    public void OnTriggerRefused() => ClearProcessing();

    /// <summary>A command was refused, or its answer did not bring this season's record.</summary>
    public void ClearProcessing()
    {
        if (!isProcessing)
            return;
        isProcessing = false;
        changeStateSignal.Invoke();
    }

    /// <summary>Marks the season busy for a command that is being made.</summary>
    public SeasonModel Busy()
    {
        isProcessing = true;
        return this;
    }

    /// <summary>The season, named for the log, when it is still busy and no record of it has come since.</summary>
    public string? LeftWaiting(int recordsBefore) =>
        isProcessing && recordsApplied == recordsBefore ? $"season {instanceId}" : null;

    /// <summary>The season's content is switched on: plans, collections, wares, resources, quests, places, icons.</summary>
    public void ActivateSeasonEntities()
    {
        Library.Instance.InitSeasonPlanProductionResources(instanceId, activeStageIndex);
        userData.collectionsHandler.AddSeasonEntities(instanceId);
        userData.entityWaresHandler.AddSeasonEntities(instanceId);
        userData.resourcesHandler.AddSeasonEntities(instanceId);
        userData.questsHandler.AddSeasonToQuests(instanceId);
        userData.locationHandler.AddSeasonEntities(instanceId);
        userData.avatarIconHandler.AddSeasonEntities(instanceId);
        UpdatePerkCategory();
    }

    /// <summary>The season's content goes, in the reverse order, once it has ended.</summary>
    public void DisposeSeasonEntities()
    {
        userData.locationHandler.ClearAvatarGoals();
        userData.uiModel.CloseAllWindows();
        Library.Instance.ClearSeasonPlanProductionResources(instanceId);
        userData.collectionsHandler.RemoveSeasonEntities(instanceId);
        userData.entityWaresHandler.RemoveSeasonEntities(instanceId);
        userData.resourcesHandler.RemoveSeasonEntities(instanceId);
        userData.locationHandler.RemoveSeasonEntities(instanceId);
        userData.questsHandler.RemoveSeasonFromQuests(instanceId);
        userData.avatarIconHandler.RemoveSeasonEntities(instanceId);
    }

    /// <summary>The reward track's last cell, which stands for the endless levels.</summary>
    public const string AUTO_GENERATED_LEVEL_ITEM = "season-auto-generated-level";

    /// <summary>The season is the reward track's last cell, which stands for its endless levels.</summary>
    public string GetItemPrefab(string itemType) => AutoGeneratedLevelView.TEMPLATE;
}
