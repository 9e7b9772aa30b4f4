namespace Furrowdale.Quests.Containers;

/// <summary>
/// The player's state of one episode: its status as the server last said, its countdown, and what it offers from
/// there. The server moves it from status to status; the model only applies the records and sends what the player
/// decides, and switches what the library binds to it on and off through its handler.
/// </summary>
public partial class EpisodeModel
    : ITriggerable,
        ITemporary,
        IRenderableItem,
        IShareModel,
        IPurchaseResource,
        IProlongTarget
{
    public const int CHANGE_LOCATION_MIN_TIME = 600;
    public const string STATUS_UPCOMING = "upcoming";
    public const string STATUS_ACTIVE = "active";
    public const string STATUS_FAILED = "failed";
    public const string STATUS_COMPLETED = "completed";
    public const string STATUS_FINISHED = "finished";
    public const string STATUS_INACTIVE = "inactive";

    readonly UserData userData;
    List<CostModel>? startCostModels;
    List<ProlongHiringPlanModel>? prolongPlans;

    public EpisodeModel(UserData userData, EpisodesHandler handler, EpisodeData staticModel)
    {
        this.userData = userData;
        this.handler = handler;
        this.staticModel = staticModel;
        timerBehavior = new EpisodeTimerBehavior(this, userData.timerController);
        closeLocationScheduler = new(this, userData);
    }

    /// <summary>A command for this episode is on its way; the next record of it clears this.</summary>
    public bool isProcessing { get; set; }

    /// <summary>Status, generator reward, a parent that has got far enough, or a prolongation.</summary>
    public Signal changeStatusSignal { get; } = new();

    public string status { get; private set; } = STATUS_INACTIVE;
    public EpisodeTimerBehavior timerBehavior { get; }
    public EndEpisodeNotificationScheduler closeLocationScheduler { get; }
    public QuestModel? finalQuestModel { get; private set; }
    public EpisodesHandler handler { get; }
    public EpisodeData staticModel { get; }
    public int progressOnFail { get; private set; }

    /// <summary>How many records have been applied, so that a command can tell whether its answer held one.</summary>
    public int recordsApplied { get; private set; }

    public EpisodeCategoryModel? categoryModel { get; set; }

    public EpisodeModel? parentEpisode
    {
        get;
        set
        {
            if (value == null)
                return;
            field = value;
            value.changeStatusSignal.Add(OnParentChange);
        }
    }

    UserInterfaceModel ui => userData.uiModel;
    ResourcesHandler resources => userData.resourcesHandler;
    int now => userData.timerController.GetActualTime();

    // Status and start.
    public bool isActive => status == STATUS_ACTIVE;
    public bool isInactive => status == STATUS_INACTIVE;
    public bool isCompleted => status == STATUS_COMPLETED;
    public bool isFinished => status == STATUS_FINISHED;
    public bool isFailed => status == STATUS_FAILED;

    public string GetStatus() => status;

    public bool isUpcoming => startDate >= 1 && now < startDate && isInactive;
    public bool isOutdated => staticModel.endDate > 0 && now > staticModel.endDate && isInactive;
    public bool possibleToStart => isInactive && !isOutdated && !isUpcoming;

    public bool canStart =>
        possibleToStart && IsParentEpisodeStatusReached() && !IsLockedByQuest() && IsLevelReachedToStart();

    public bool IsParentEpisodeStatusReached() =>
        parentId == 0
        || GetRequiredEpisode() is { } parent && (parent.status == staticModel.parentStatus || parent.isFinished);

    public bool IsLockedByQuest() =>
        (staticModel.requiredQuestIds ?? []).Any(id =>
            userData.questsHandler.GetQuestModel(id) is not { } quest || quest.isActive
        );

    public bool IsLevelReachedToStart() => resources.GetLevel() >= level;

    /// <summary>How the episode stands, as its card and its popup show it: the first of these that holds.</summary>
    public EpisodeStanding standing =>
        isUpcoming ? EpisodeStanding.Upcoming
        : isFailed ? EpisodeStanding.Failed
        : isCompleted ? EpisodeStanding.Completed
        : isFinished ? EpisodeStanding.Finished
        : isOutdated ? EpisodeStanding.Outdated
        : !IsLevelReachedToStart() ? EpisodeStanding.AwaitsLevel
        : IsLockedByQuest() ? EpisodeStanding.AwaitsQuest
        : !IsParentEpisodeStatusReached() ? EpisodeStanding.AwaitsEpisode
        : isActive ? EpisodeStanding.Active
        : EpisodeStanding.Open;

    public QuestData? GetRequiredQuest() =>
        (staticModel.requiredQuestIds ?? []).Select(Library.Instance.GetQuest).FirstOrDefault(quest => quest != null);

    public EpisodeModel? GetRequiredEpisode() => parentEpisode;

    public List<CostModel> GetStartCostModels() =>
        startCostModels ??= resources.CreateCostModels(staticModel.startCosts, "episode_start") ?? [];

    public List<CostModel> costs => GetStartCostModels();

    public bool CheckStartCosts() => resources.CheckCostModels(GetStartCostModels());

    // Entities and time.
    public bool enableEntities => isActive || isCompleted;

    /// <summary>Whether the player may go to the episode's location now.</summary>
    public bool changeLocationEnabled =>
        !isFailed
        && !isFinished
        && (isEndless && (!isCompleted || permanentAccess) || timer.secondsLeft >= CHANGE_LOCATION_MIN_TIME);

    public bool isTimerViewRequired => !isEndless || IsTimerRunning();
    public bool isEndless => staticModel.isEndless;
    public BaseTimer timer => timerBehavior.timer;

    public bool IsTimerRunning() => timer.running;

    public bool canProlong => staticModel.canProlong;
    public bool permanentAccess => staticModel.permanentAccess;

    public bool CanSkipEpisodeAchievement() => isFinished && !permanentAccess;

    public bool hasGeneratorReward { get; private set; }

    /// <summary>
    /// The player's own place of the episode while it is alive. A visit keeps the player's places as they were, and
    /// going to one of them from there ends the visit, as the map's places and the way home do.
    /// </summary>
    public UserLocationModel? GetUserLocation() =>
        userData.locationHandler.GetUserLocation(mainLocationId, ignoreEvent: true) is { alive: true } location
            ? location
            : null;

    public int mainLocationId => staticModel.location?.id ?? 0;

    // What it shows.
    public string name =>
        userData.userPreferences.developerTipsVisible ? $"{staticModel.id}:{staticModel.name}" : staticModel.name;

    public string GetName() => staticModel.name;

    public string description => Translator.Translate(staticModel.descriptionAlias);
    public string? iconUrl => Library.Instance.GetFileUrl(staticModel.uiConfig.iconFileId);
    public string? coverImageUrl => staticModel.uiConfig.coverImageUrl;
    public string? backgroundImageUrl => staticModel.uiConfig.contextImageUrl;

    public IconData? GetLocationIconData() => staticModel.location?.iconData;

    public string? GetLocationContextImageUrl() => staticModel.location?.landImageUrl;

    public string? GetProlongCharacterPreviewUrl() => staticModel.uiConfig.prolongCharacterImageUrl;

    /// <summary>How far the episode has got, in whole percent.</summary>
    public int GetProgress()
    {
        if (isFailed)
            return progressOnFail;
        if (staticModel.progressQuestIds is not [_, ..] ids)
            return 0;
        var done = ids.Count(id => userData.questsHandler.GetQuestModel(id) is { isActive: false });
        return done == ids.Length ? 100 : (int)MathF.Floor((float)done / ids.Length * 100f);
    }

    public bool showStickerNew => staticModel.stickerNew;

    public bool showStickerRecommended =>
        isUserLevelFitRecommendationLevel && !isFinished && staticModel.parentStatus == STATUS_FINISHED;

    public bool showStickerBestChoice =>
        isUserLevelFitRecommendationLevel && !isFinished && staticModel.stickerBestChoice;

    public bool isUserLevelFitRecommendationLevel =>
        resources.GetLevel() >= Library.Instance.config.episode_recommendation_level;

    public bool hasAvailableDateLimit => staticModel.hasAvailableDateLimit;

    public string GetAvailableDate() => staticModel.GetFormattedAvailableDate();

    public int level => staticModel.level;
    public int startDate => staticModel.startDate;
    public int categoryId => staticModel.categoryId;
    public int parentId => staticModel.parentId;
    public int instanceId => staticModel.id;
    public int completeQuestId => staticModel.completeQuestId;
    public int afterCompleteTime => staticModel.afterCompleteTime;

    // The texts of its purchase, prolongation and share.
    public string purchaseDescription => Translator.Translate("ui_buy_resource_start_episode");
    public string purchaseButtonText => Translator.Translate("ui_button_start_episode");
    public int spinnerMaxCount => 1;

    public string GetProlongHeaderAlias() => "ui_window_header_episode_prolong";

    public string GetProlongDescription() => Translator.Translate("ui_episode_prolong_description", NameParameter());

    public string GetProlongConfirmDescription() =>
        Translator.Translate("ui_episode_prolong_purchase", NameParameter());

    public string shareMessage =>
        Translator.Translate(
            "ui_share_episode_get_generator_reward_description",
            new() { ["episode_name"] = staticModel.name }
        );

    public string headerText => Translator.Translate("ui_share_episode_get_generator_reward_header");

    public BaseTimer? GetTimer() => null;

    Dictionary<string, string> NameParameter() => new() { ["episode_name"] = name };

    // What the owner and other features call.

    /// <summary>Applies the server's record: status, countdown, generator reward and the progress at failure.</summary>
    public void Update(RawEpisode record)
    {
        isProcessing = false;
        recordsApplied++;
        var oldStatus = status;
        status = record.status ?? STATUS_INACTIVE;
        var statusChanged = oldStatus != status;
        timerBehavior.UpdateTime(record.time_left);
        var generatorChanged = UpdateGeneratorStatus(record.generator_rewards);
        progressOnFail = record.progress_on_fail;
        if (statusChanged)
        {
            ActivateAchievements(oldStatus);
            InitStatus();
            changeStatusSignal.Invoke();
            if (finalQuestModel is { isCompleted: true })
                OnFinalQuestComplete();
        }
        else if (generatorChanged)
            changeStatusSignal.Invoke();
    }

    /// <summary>A command was refused, or its answer did not bring this episode's record: it is free again.</summary>
    public void ClearProcessing()
    {
        if (!isProcessing)
            return;
        isProcessing = false;
        changeStatusSignal.Invoke();
    }

    /// <summary>Marks the episode busy for a command that is being made.</summary>
    public EpisodeModel Busy()
    {
        isProcessing = true;
        return this;
    }

    /// <summary>The episode, named for the log, when it is still busy and no record of it has come since.</summary>
    public string? LeftWaiting(int recordsBefore) =>
        isProcessing && recordsApplied == recordsBefore ? $"episode {instanceId}" : null;

    public void AddFinalQuest(QuestModel quest)
    {
        if (finalQuestModel != null)
            return;
        finalQuestModel = quest;
        if (quest.isCompleted)
            OnFinalQuestComplete();
        else
            quest.changeStateSignal.Add(OnFinalQuestChange);
    }

    public void OnEpisodeComplete()
    {
        if (isEndless && afterCompleteTime != 0)
            ui.ShowInfoWindow(
                new CompleteEpisodeInfoWindowData(this) { messageAlias = "ui_episode_complete_window_description" }
            );
    }

    public void AfterProlong()
    {
        userData.locationHandler.AfterEpisodeProlong(instanceId);
        userData.questsHandler.AddEpisodeQuestsToPanel(instanceId);
        changeStatusSignal.Invoke();
    }

    public void OnTrigger()
    {
        isProcessing = true;
        if (isActive)
            userData.fbLogger.EpisodeFail(instanceId);
    }

    /// <summary>The server refused the trigger: the episode waits for its timer to ask again, free meanwhile.</summary>
    public void OnTriggerRefused() => ClearProcessing();

    /// <summary>A location of the episode has been bound to it.</summary>
    public void AddEventLocation(UserLocationModel location) => closeLocationScheduler.AddEventLocation(location);

    public void OnEpisodeRemove() => categoryModel?.OnEpisodeRemove(this);

    void OnFinalQuestChange()
    {
        if (finalQuestModel is not { isCompleted: true })
            return;
        finalQuestModel.changeStateSignal.Remove(OnFinalQuestChange);
        OnFinalQuestComplete();
    }

    // The server completes only a running episode: one that failed with its last quest done is completed once it runs
    // again, as its time is prolonged.
    void OnFinalQuestComplete()
    {
        if (isProcessing || !isActive)
            return;
        userData.SendCommand(new EpisodeComplete(this));
    }

    bool UpdateGeneratorStatus(object? generatorRewards)
    {
        var flag = isFinished && generatorRewards != null;
        var changed = flag != hasGeneratorReward;
        hasGeneratorReward = flag;
        return changed;
    }

    void ActivateAchievements(string oldStatus)
    {
        if (oldStatus == STATUS_INACTIVE)
            handler.ActivateEpisodeAchievements(this);
    }

    void InitStatus()
    {
        if (isCompleted)
            closeLocationScheduler.RemoveNotification();
        if (enableEntities)
            handler.ActivateEpisodeEntities(this);
        else if (isFinished || isFailed)
        {
            closeLocationScheduler.OnStopEvent();
            handler.RemoveEpisodeEntities(this);
        }
    }

    void OnParentChange()
    {
        if (IsParentEpisodeStatusReached())
            changeStatusSignal.Invoke();
    }
}
