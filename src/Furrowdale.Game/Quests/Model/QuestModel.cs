namespace Furrowdale.Quests;

/// <summary>A quest that the player holds: its library data joined with the server's record. The base of all quest kinds.</summary>
public partial class QuestModel
    : TableRenderedItem,
        IEventEntity,
        IEpisodeEntity,
        ISeasonEntity,
        ITriggerable,
        IQuestLocker,
        IRenderableEnhancedModel
{
    public readonly Signal changeStateSignal = new();
    public readonly Signal completeConditionSignal = new();

    protected readonly UserData userData;
    protected readonly ConditionsHandler conditionsHandler;

    readonly QuestLifeTimerBehavior lifeTimer;
    List<CostModel>? rewardModels;
    string? _state;
    bool _isNew;

    public QuestModel(RawUserQuestData? userQuestData, UserData userData, QuestData staticModel)
    {
        this.userData = userData;
        this.staticModel = staticModel ?? throw new InvalidDataException("Library quest data must be not null");
        conditionsHandler = new(staticModel, userData);
        conditionsHandler.completeConditionSignal.Add(OnCompleteCondition);
        lifeTimer = new(this, userData.timerController);
        if (staticModel.endTime != 0 && !isEndTimeReached)
            lifeTimer.UpdateTime(staticModel.endTime - userData.timerController.GetActualTime());
        Init(userQuestData);
    }

    public QuestData staticModel { get; }
    public int instanceId => staticModel.id;
    public string questType => staticModel.questType;
    public bool hidden => staticModel.hidden;
    public bool isActive => _state == QuestState.ACTIVE;
    public bool isCompleted => _state == QuestState.COMPLETED;
    public bool isArchived => _state == QuestState.ARCHIVED;
    public bool isNew => _isNew && isActive;

    /// <summary>The rewards have been asked for, and the answer is still out.</summary>
    public bool isProcessing { get; set; }
    public virtual bool canBeAddedToPanel => !hidden && !isArchived;
    public bool isArrowActive => isNew && instanceId == Library.Instance.config.questIdHelper;

    // Reached at the very second the life timer runs out, so that what it redraws then sees the quest as over.
    public virtual bool isExpired => isEndTimeReached;

    /// <summary>The library's end time is set and reached: the quest is over for good, whatever a kind adds to expiry.</summary>
    public bool isEndTimeReached =>
        staticModel.endTime != 0 && staticModel.endTime <= userData.timerController.GetActualTime();
    public bool isLifetimeLimited => lifeTimer.running;

    public string name =>
        userData.userPreferences.developerTipsVisible
            ? $"{staticModel.name} [id: {instanceId}, mjr: {sortMajorIndex}, mnr: {sortMinorIndex}]"
            : staticModel.name;
    public string description => staticModel.description;
    public string? descriptionAlias => staticModel.descriptionAlias;
    public string? iconUrl => staticModel.iconUrl;
    public List<CostData> rewards => staticModel.rewards;
    public int sortMajorIndex => staticModel.sortMajorIndex;
    public int sortMinorIndex => staticModel.sortMinorIndex;
    public Color backgroundColor => staticModel.backgroundColor;

    public int eventId => staticModel.eventId;
    public int episodeId => staticModel.episodeId;
    public int seasonId => staticModel.seasonId;
    public EventModel? eventModel { get; set; }
    public EpisodeModel? episode { get; set; }
    public SeasonModel? season { get; set; }
    public bool isTimeLimited => TimeLimitedEntityUtil.IsTimeLimited(this);
    public ITemporary? temporaryModel => TimeLimitedEntityUtil.GetTemporaryTarget(this);
    public bool alive => TimeLimitedEntityUtil.IsAlive(this);
    public bool isTimerViewRequired => TimeLimitedEntityUtil.IsTimerViewRequired(this);

    /// <summary>The quest order: those of one platform, then the time-limited ones, then by the library's indexes.</summary>
    public static int SortByIndexes(QuestModel questA, QuestModel questB) =>
        questA.SortKey().CompareTo(questB.SortKey());

    public bool IsStateEquals(string? newState) => string.IsNullOrEmpty(newState) || newState == _state;

    public BaseTimer GetLifeTimer() => lifeTimer.timer;

    public List<IconData>? GetBackgroundImages() => staticModel.backgroundImages;

    public List<CostModel> GetRewardModels() =>
        rewardModels ??= userData.resourcesHandler.CreateCostModels(rewards) ?? [];

    public List<QuestConditionModel> GetConditions() => conditionsHandler.displayedConditions;

    public int GetConditionsCount() => GetConditions().Count;

    public int GetCompletedConditionsCount() => conditionsHandler.CountCompletedConditions();

    public int GetTotalConditionsCapacity() => conditionsHandler.GetTotalConditionsCapacity();

    public int GetTotalConditionsProgress() => conditionsHandler.GetTotalProgress();

    public List<ICharacterQuestAction>? GetCharacterQuestActions() =>
        staticModel.actions is [_, ..] actions ? [.. actions.SelectMany(action => action.characterActions)] : null;

    public ICharacterQuestAction? GetCharacterQuestAction(int characterId) =>
        GetCharacterQuestActions()?.Find(action => action.characterId == characterId);

    public string GetItemPrefab(string itemType) => QuestPanelItem.TEMPLATE;

    public void Update(RawUserQuestData? data, bool notify)
    {
        if (data is null)
            return;
        isProcessing = false;
        SetState(data.state, notify);
        if (data.is_new == 1 != _isNew)
        {
            _isNew = !_isNew;
            ShowNewQuestNotification();
        }
        UpdateConditions(data.conditions);
        viewedDialogs = data.viewed_dialogs ?? viewedDialogs;
        changeStateSignal.Invoke();
    }

    /// <summary>Opens an active quest, and claims the rewards of a completed one.</summary>
    public virtual void HandlePanelItemClick()
    {
        if (isArchived)
            return;
        if (isActive)
            userData.uiModel.ShowWindow(new QuestWindowModel(this, userData.questsHandler.questPanelModel));
        else if (isProcessing)
            Logger.LogError("[quests] unable to get rewards. Wait for server response");
        else
            SendGetRewardsCommand();
    }

    public void SendGetRewardsCommand()
    {
        if (isProcessing)
            return;
        isProcessing = true;
        userData.SendCommand(new QuestGetRewardCommand(this));
    }

    public virtual void OnGetRewardHandleComplete() { }

    public virtual void OnDisplayQuest()
    {
        if (Library.Instance.config.analyticsConfig?.show_quest_ids?.Contains(instanceId) == true)
            userData.fbLogger.QuestShow(instanceId);
        if (_isNew)
            userData.SendCommand(new QuestTakeCommand(instanceId));
    }

    public void OnTrigger() => changeStateSignal.Invoke();

    public virtual void Dispose()
    {
        ClearSignals();
        conditionsHandler.Dispose();
        lifeTimer.Stop();
        lifeTimer.Clear();
    }

    protected virtual void Init(RawUserQuestData? data)
    {
        Update(data, notify: false);
        conditionsHandler.Init();
    }

    protected virtual void UpdateConditions(Dictionary<int, RawUserQuestCondition?>? conditions)
    {
        if (isCompleted || isArchived)
            conditionsHandler.CompleteAllConditions();
        else
            conditionsHandler.Update(conditions);
    }

    protected virtual void ClearSignals()
    {
        changeStateSignal.RemoveAll();
        completeConditionSignal.RemoveAll();
    }

    (bool, bool, int, int, int) SortKey() =>
        (staticModel.platformOnly is not [_, ..], !isTimeLimited, sortMajorIndex, sortMinorIndex, instanceId);

    void SetState(string? value, bool notify)
    {
        if (value is null || value == _state)
            return;
        _state = value;
        if (isCompleted && hidden)
            SendGetRewardsCommand();
        if (!notify)
            return;
        userData.questsHandler.AddQuestToDialogQueue(this);
        ShowCompleteQuestNotification();
    }
}
