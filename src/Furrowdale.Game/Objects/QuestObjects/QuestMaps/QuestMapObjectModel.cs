namespace Furrowdale.Objects.QuestObjects;

/// <summary>
/// A quest map on the location. Its phases follow one another; in each the player plays one chain of quests, perhaps
/// against a time limit that can be prolonged, and a failed phase is reactivated or started again. The server moves
/// it on; the model applies each record and sends what the player decides.
/// </summary>
public class QuestMapObjectModel : SpecialTaskObjectModel<QuestMapQuickAccessItem, QuestMapCardItem>, IQuestHost
{
    public const string STATUS_ACTIVE = "active";
    public const string STATUS_FAILED = "failed";
    public const string STATUS_COMPLETED = "completed";
    public const string STATUS_FINISHED = "finished";

    QuestMapCompleteAction? completeAction;
    QuestMapFailAction? failAction;
    QuestMapGetChainRewardAction? getChainRewardAction;
    QuestMapProlongAction? prolongAction;
    QuestMapReactivateAction? reactivateAction;
    QuestMapShowWindowAction? showWindowAction;
    QuestMapCardItem? objectCardItem;
    QuestMapQuickAccessItem? quickAccessItem;

    public QuestMapObjectModel(RawUserObjectData record, QuestMapObjectData staticModel, IUserData userData)
        : base(record, staticModel, userData)
    {
        questMapData = staticModel;
        timerBehavior = new(this, userData.timerController);
        questPhaseModels = staticModel.phases.ConvertAll(phase => new QuestMapPhaseModel(phase, this, userData));
        finalPhaseIndex = questPhaseModels.LastOrDefault()?.index ?? 0;
        UpdateDomainProperties(record);
    }

    /// <summary>After each command's answer, and when a chain reward leads to a choice rather than a start.</summary>
    public Signal commandHandleCompleteSignal { get; } = new();

    /// <summary>Null while the base constructors run.</summary>
    public ObjectTimerBehavior timerBehavior { get; }
    public QuestMapObjectData questMapData { get; }
    public List<QuestMapPhaseModel> questPhaseModels { get; }
    public int finalPhaseIndex { get; }
    public QuestMapPhaseModel? activePhase { get; private set; }
    public int? currentChainIndex { get; private set; }
    public string? status { get; private set; }
    public QuestMapObjectAttributes questMapAttributes => (QuestMapObjectAttributes)objectAttributes;
    protected override string logTag => "quest map";

    public bool isActiveStatus => status == STATUS_ACTIVE;
    public bool isFailed => status == STATUS_FAILED;
    public bool isCompletedStatus => status == STATUS_COMPLETED;
    public bool isFinished => status == STATUS_FINISHED;

    /// <summary>The last phase of a map that does not start over is done.</summary>
    public bool isFinishedState => isFinished && activePhase?.index == finalPhaseIndex && !questMapAttributes.cyclical;

    /// <summary>The player is to choose the chain of the phase that is shown.</summary>
    public bool isReadyToStart
    {
        get
        {
            if (activePhase is { activeQuestChainModel: null, randomizeQuestChain: false })
                return true;
            if (GetNextPhase() is { } next && (next.activeQuestChainModel != null || next.randomizeQuestChain))
                return false;
            return isFinished;
        }
    }

    public string? finishedStateImageUrl => questMapAttributes.finishedStateImageUrl;
    public string finishedStateTextAlias => questMapAttributes.finishedStateTextAlias;

    void IQuestHost.InitQuests() => Init();

    public void Init()
    {
        activePhase?.Init(currentChainIndex ?? 0);
        DispatchChangeStateSignal();
    }

    public BaseTimer GetTimer() => timerBehavior.timer;

    public void UpdateStatus(string? value)
    {
        if (status != value)
            status = value;
    }

    public QuestMapPhaseModel GetNextPhase()
    {
        var at = activePhase == null ? -1 : questPhaseModels.IndexOf(activePhase);
        return questPhaseModels[at + 1 < questPhaseModels.Count ? at + 1 : 0];
    }

    /// <summary>The phase that concerns the player: the next one once the current one is over.</summary>
    public QuestMapPhaseModel? GetActivePhase() => isFinished ? GetNextPhase() : activePhase;

    public string GetTitLeForActiveState()
    {
        if (!questMapAttributes.showStageProgress)
            return activePhase?.name ?? "";
        return $"{Library.Translate(questMapAttributes.stageAlias)} {activePhase?.index}/{questMapAttributes.questPhases.Count}";
    }

    public void StartPhase(int chainIndex, int phaseIndex, bool removeQuestsRequired)
    {
        if (!isProcessing)
            new QuestMapStartPhaseAction(phaseIndex, chainIndex, this, userData, removeQuestsRequired).Execute();
    }

    public void CompletePhase()
    {
        if (!isProcessing)
            (completeAction ??= new(this, userData)).Execute();
    }

    public void ProlongPhase(QuestMapPhaseModel phase)
    {
        if (isProcessing)
            return;
        (prolongAction ??= new(this, userData)).phase = phase;
        prolongAction.Execute();
    }

    public void ReactivatePhase(QuestMapPhaseModel phase)
    {
        if (isProcessing)
            return;
        (reactivateAction ??= new(this, userData)).phase = phase;
        reactivateAction.Execute();
    }

    /// <summary>Nothing in the game calls it: the server fails a map by its time.</summary>
    public void FailPhase()
    {
        if (!isProcessing)
            (failAction ??= new(this, userData)).Execute();
    }

    public void GetChainReward()
    {
        if (!isProcessing)
            (getChainRewardAction ??= new(this, userData)).Execute();
    }

    /// <summary>
    /// After a chain reward: a randomized next phase starts at once; any other waits for the player's choice. Whether
    /// the next phase is randomized is asked of that phase, not of the one just finished.
    /// </summary>
    public void StartNextPhase()
    {
        if (!isFinishedState && GetNextPhase() is { randomizeQuestChain: true } next)
            StartPhase(0, next.index, false);
        else
            commandHandleCompleteSignal.Invoke();
    }

    /// <summary>
    /// After "quest-map/complete". A chain with a reward waits for it to be claimed; a chain without one comes back
    /// "finished", and goes on as after a claimed reward.
    /// </summary>
    public void AfterCompletePhase()
    {
        if (activePhase is { isReadyToGetReward: true })
            commandHandleCompleteSignal.Invoke();
        else if (isFinished)
            StartNextPhase();
        else
            commandHandleCompleteSignal.Invoke();
    }

    public void RemoveQuestChain()
    {
        if (isFailed && activePhase != null)
            activePhase.RemoveQuestChain();
    }

    public override IEntityAction GetMainAction() => showWindowAction ??= new(this, userData);

    public void ShowObjectWindow() => GetMainAction().Execute();

    /// <summary>The views are kept, and made anew only once the window that showed them has gone.</summary>
    public override BaseRenderableItem? Render(string itemType)
    {
        switch (itemType)
        {
            case QUICK_ACCESS_ITEM:
                if (quickAccessItem is not { IsDestroyed: false })
                    quickAccessItem = (QuestMapQuickAccessItem?)base.Render(itemType);
                return quickAccessItem;
            case OBJECT_CARD_ITEM:
                if (objectCardItem is not { IsDestroyed: false })
                    objectCardItem = (QuestMapCardItem?)base.Render(itemType);
                return objectCardItem;
            default:
                return base.Render(itemType);
        }
    }

    protected override GraphicStateData? GetConstructedState()
    {
        if (isFinishedState && questMapAttributes.finishedState is { } finished)
            return finished;
        if (isFinished)
            return GetNextPhase().GetConstructedState();
        if (activePhase == null)
            return questMapData.GetDefaultConstructedState();
        return isFailed ? activePhase.GetFailedState() : activePhase.GetConstructedState();
    }

    protected override void UpdateDomainProperties(RawUserObjectData data)
    {
        base.UpdateDomainProperties(data);
        // The object core applies records before this model has its phases.
        if (timerBehavior == null)
            return;
        if (data is not RawQuestMapUserObjectData { quest_map: { } record })
        {
            Logger.LogWarn("Quest_map data not found!");
            return;
        }
        timerBehavior.UpdateTime(record.time_left);
        currentChainIndex = record.current_chain;
        UpdateStatus(record.status);
        UpdateActivePhase(record);
        if (isFailed && activePhase is { activeQuestChainModel.isChainCompleted: true })
        {
            // A chain finished just before the time ran out is still completed.
            isProcessing = false;
            CompletePhase();
        }
    }

    protected override void ClearBehaviors()
    {
        base.ClearBehaviors();
        timerBehavior.Clear();
        questPhaseModels.ForEach(phase => phase.Clear());
    }

    void UpdateActivePhase(RawQuestMapResponse record)
    {
        if (record.current_phase is null or 0)
        {
            activePhase = questPhaseModels.FirstOrDefault();
            if (isConstructed && currentChainIndex == 0 && activePhase is { randomizeQuestChain: true } first)
                StartPhase(0, first.index, false);
            return;
        }
        if (questPhaseModels.Find(phase => phase.index == record.current_phase) is not { } found)
            return;
        if (found != activePhase)
            activePhase?.ForgetChain();
        activePhase = found;
        found.Update(record);
    }
}
