/*
 * Tracks which chain of a phase is active and what its next prolongation costs. The map model
 * drives it: Update applies a server record, Init selects the chain, and ForgetChain drops it when
 * another phase takes over. Status and the phase's remaining time are read from the map model, and
 * the player's decisions are passed back to it, so they are not duplicated here. Views listen to
 * changeStateSignal until Clear removes them.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>One phase of a quest map: the chains it offers, the one chosen, and its next prolongation.</summary>
public class QuestMapPhaseModel : IRenderableItem, ITriggerable
{
    public const string PHASE_ITEM = "quest-map-phase-item";
    public const string PRE_PROLONG_TIMER = "pre_prolong";

    readonly IUserData userData;
    readonly List<QuestMapQuestChainModel> _questChainModels;
    /// <summary>
    /// Runs while it is still too early to prolong; canProlong requires it to have stopped. The
    /// phase's own time limit is a different timer, held by the map.
    /// </summary>
    readonly QuestMapPreProlongTimerBehavior _timerBehavior;
    /// <summary>
    /// Null means that no prolongation is left, or that no record has been applied yet.
    /// </summary>
    List<CostModel>? _prolongCosts;
    List<CostModel>? _reactivateCosts;
    string? _name;
    string? _shortDescription;
    string? _startStateDescription;
    string? _completeStateDescription;
    string? _completeStateShortDescription;
    string? _reactivateDescription;

    public QuestMapPhaseModel(QuestPhaseData staticModel, QuestMapObjectModel objectModel, IUserData userData)
    {
        (this.staticModel, this.objectModel, this.userData) = (staticModel, objectModel, userData);
        // The chain models and the timer receive this object before its constructor has ended, so
        // the three assignments above must come first.
        _questChainModels = staticModel.questChains.ConvertAll(chain => new QuestMapQuestChainModel(this, chain));
        _timerBehavior = new(this, userData.timerController);
    }

    public Signal changeStateSignal { get; } = new();
    public QuestMapObjectModel objectModel { get; }
    public QuestPhaseData staticModel { get; }
    public IReadOnlyList<QuestMapQuestChainModel> questChainModels => _questChainModels;
    public QuestMapQuestChainModel? activeQuestChainModel { get; private set; }
    public int prolongTime { get; private set; }
    public List<CostModel>? prolongCosts => _prolongCosts;

    public int index => staticModel.index;
    /// <summary>
    /// Through ITriggerable the phase is known by its index; the id of the map on the location is
    /// objectInstanceId.
    /// </summary>
    int ITriggerable.instanceId => index;
    public int objectInstanceId => objectModel.instanceId;
    public int objectLibId => objectModel.libraryId;
    public bool randomizeQuestChain => staticModel.randomizeQuestChain;
    public int reactivateTime => staticModel.reactivateTime;
    public bool canReactivate => reactivateTime > 0;
    public bool isTimeUnlimited => staticModel.time == 0;

    public bool isActive => objectModel.isActiveStatus;
    public bool isFailed => objectModel.isFailed;
    public bool isFinished => objectModel.isFinished;
    public bool isReadyToStart => objectModel.isReadyToStart;
    /// <summary>
    /// Without a final reward this stays false even on a completed map, and AfterCompletePhase then
    /// goes by the map's status.
    /// </summary>
    public bool isReadyToGetReward =>
        objectModel.isCompletedStatus && activeQuestChainModel is { hasFinalReward: true };
    /// <summary>
    /// Judged by the chain's quests and not by the server's status, so it can be true while the map
    /// is active or failed; the map uses that chain flag to complete a phase whose time ran out.
    /// </summary>
    public bool isCompleted => activeQuestChainModel is { isChainCompleted: true };

    /// <summary>The timer runs, a prolongation is left, and its last minutes have come.</summary>
    public bool canProlong =>
        GetTimer().running && _prolongCosts != null && prolongTime > 0 && !_timerBehavior.timer.running;

    public string name => Translated(ref _name, staticModel.nameAlias);
    public string shortDescription => Translated(ref _shortDescription, staticModel.shortDescription);
    public string startStateDescription => Translated(ref _startStateDescription, staticModel.startStateDescription);
    public string completeStateDescription =>
        Translated(ref _completeStateDescription, staticModel.completeStateDescription);
    public string completeStateShortDescription =>
        Translated(ref _completeStateShortDescription, staticModel.completeStateShortDescription);
    public string reactivateDescription => Translated(ref _reactivateDescription, staticModel.reactivateDescription);

    /// <summary>The phase's own while a chain is to be chosen, the chain's while it is played.</summary>
    public string? backgroundUrl => isReadyToStart ? staticModel.backgroundUrl : activeQuestChainModel?.backgroundUrl;

    /// <summary>
    /// One timer serves the whole map, so its time belongs to whichever phase is current.
    /// </summary>
    public BaseTimer GetTimer() => objectModel.GetTimer();

    public void Init(int chainIndex)
    {
        // A map that is over for good keeps the chain it last had.
        if (objectModel.isFinishedState)
            return;
        // An index that no chain has changes nothing. The map passes 0 when the server has named
        // no chain.
        if (_questChainModels.Find(chain => chain.index == chainIndex) is not { } chosen)
            return;
        // Clearing is for a switch of chains; choosing the same chain again goes straight to
        // InitQuestChain.
        if (chosen != activeQuestChainModel)
            activeQuestChainModel?.Clear();
        activeQuestChainModel = chosen;
        chosen.InitQuestChain();
    }

    /// <summary>When another phase has taken over: a map that comes round to this one again offers the choice anew.</summary>
    public void ForgetChain()
    {
        activeQuestChainModel?.Clear();
        // With no active chain, a phase that is not randomized makes the map's isReadyToStart
        // true, and GetConstructedState falls back to the phase's state.
        activeQuestChainModel = null;
    }

    public void Update(RawQuestMapResponse response)
    {
        var configs = staticModel.prolongConfigs;
        // The count of prolongations already made is the index of the next one. With two configs,
        // counts 0 and 1 select the first and second, and count 2 means none is left.
        if (configs != null && response.prolong_count >= 0 && response.prolong_count < configs.Count)
        {
            _prolongCosts = CreateCostModels(configs[response.prolong_count].costs);
            prolongTime = configs[response.prolong_count].time;
        }
        else
            (_prolongCosts, prolongTime) = (null, 0);
        // Prolonging opens once prolongEnabledTime seconds or fewer remain. With 1000 seconds left
        // and 300 enabled, the wait is 700; with 200 left, Max turns -100 into 0. The map must
        // have put the record's time into its timer before this runs, as UpdateDomainProperties
        // does.
        if (prolongTime > 0)
            _timerBehavior.UpdateTime(Math.Max(GetTimer().secondsLeft - staticModel.prolongEnabledTime, 0));
        else
            _timerBehavior.Stop();
        // On a finished map the phase announces nothing here; after a completion, StartNextPhase
        // starts the next phase or raises commandHandleCompleteSignal.
        if (!objectModel.isFinished)
            changeStateSignal.Invoke();
    }

    /// <summary>
    /// The map takes the chain first and the phase second; both are int, so swapped arguments would
    /// still compile. Nothing is sent while the map is processing.
    /// </summary>
    public void Start(int chainIndex, bool removeQuestsRequired) =>
        objectModel.StartPhase(chainIndex, index, removeQuestsRequired);

    /// <summary>
    /// Only opens the confirmation; the phase is not restarted by this call itself.
    /// </summary>
    public void StartAgain() => userData.uiModel.ShowConfirmWindow(new QuestMapStartAgainConfirm(this));

    public void CompletePhase() => objectModel.CompletePhase();

    public void Prolong() => objectModel.ProlongPhase(this);

    public void Reactivate() => objectModel.ReactivatePhase(this);

    public void GetChainReward() => objectModel.GetChainReward();

    public void ShowObjectWindow() => objectModel.ShowObjectWindow();

    /// <summary>A finished phase whose chain is gone: the map asks whether the next one starts by itself.</summary>
    public void TryToStartNewPhase()
    {
        if (objectModel.isFinished)
            objectModel.StartNextPhase();
        else
            LogError(
                "It's impossible to start new phase because object status isn't finished or you must select a chain to start. Instance is "
                    + objectInstanceId
            );
    }

    public void OnQuestRewardClaimed() => activeQuestChainModel?.OnQuestRewardClaimed();

    /// <summary>
    /// A quest of another type gives null here instead of a cast exception.
    /// </summary>
    public QuestMapQuestModel? GetQuestModel(int id) => userData.questsHandler.GetQuestModel(id) as QuestMapQuestModel;

    /// <summary>
    /// A null result becomes an empty list, so callers can match on the first cost without a null
    /// check.
    /// </summary>
    public List<CostModel> CreateCostModels(List<CostData>? costs) =>
        userData.resourcesHandler.CreateCostModels(costs) ?? [];

    /// <summary>
    /// Built once and kept, since these costs come from the library alone; the prolongation costs
    /// change with the count in each record.
    /// </summary>
    public List<CostModel> GetReactivateCosts() => _reactivateCosts ??= CreateCostModels(staticModel.reactivateCosts);

    /// <summary>"+", then days, hours and minutes, each a number and its unit; the days are always 0.</summary>
    public string GetProlongButtonLabel()
    {
        // No prolongation is left, so there is nothing to offer. Otherwise 5400 seconds, for
        // example, give 1 hour and 30 minutes after the fixed 0 days.
        if (prolongTime == 0)
            return "";
        var parts = StringUtils.ConvertSecondsToObject(prolongTime, withDays: false, withZero: false);
        return "+"
            + $"0 {Translator.Translate("ui_full_days")} "
            + $"{parts["hours"]} {Translator.Translate("ui_full_hours")} "
            + $"{parts["minutes"]} {Translator.Translate("ui_full_minutes")} ";
    }

    public string GetTitLeForActiveState()
    {
        var title = objectModel.GetTitLeForActiveState();
        // The quest id is added only when developer tips are on and the chain has an active quest.
        return userData.userPreferences.developerTipsVisible && activeQuestChainModel?.activeQuest is { } quest
            ? $"{title} [quest id {quest.instanceId}]"
            : title;
    }

    /// <summary>
    /// The chain's own state wins; the phase's state stands in when no chain is active or the chain
    /// has none.
    /// </summary>
    public GraphicStateData? GetConstructedState() => activeQuestChainModel?.state ?? staticModel.state;

    public GraphicStateData? GetFailedState() => activeQuestChainModel?.failedState ?? staticModel.failedState;

    /// <summary>
    /// Reached through the map only while it is failed. The start command calls it before applying
    /// the server's answer, so the old attempt's quests are gone when the new records arrive.
    /// </summary>
    public void RemoveQuestChain()
    {
        if (activeQuestChainModel == null)
        {
            LogError("Remove quest chain error. Active quest chain not found. Instance id " + objectInstanceId);
            return;
        }
        // Quests are removed by their library id, not by the player's instance id.
        foreach (var quest in activeQuestChainModel.questChain)
            userData.questsHandler.RemoveQuest(quest.staticModel.id);
    }

    /// <summary>
    /// The signal is handed to Ticker with a delay of 0 instead of being raised inside the trigger
    /// call.
    /// </summary>
    public void OnTrigger() => Ticker.SetTimeout(changeStateSignal.Invoke, 0);

    /// <summary>
    /// The item type is not checked: whatever is asked for, a new QuestMapPhaseItem comes back.
    /// </summary>
    public BaseRenderableItem Render(string itemType)
    {
        var item = Templates.Create<QuestMapPhaseItem>();
        item.Init(this);
        return item;
    }

    /// <summary>
    /// An item of another class, or null, is returned untouched; a phase item is bound to this
    /// phase again and reused.
    /// </summary>
    public BaseRenderableItem? ReRender(string itemType, BaseRenderableItem? item)
    {
        (item as QuestMapPhaseItem)?.Init(this);
        return item;
    }

    public Type GetViewType(string itemType) => typeof(QuestMapPhaseItem);

    public void Clear()
    {
        changeStateSignal.RemoveAll();
        _timerBehavior.Clear();
        // Each chain is cleared, not just the active one, because the models of all chains are
        // created with the phase.
        _questChainModels.ForEach(chain => chain.Clear());
    }

    /// <summary>
    /// Reports to both the local log and the external one, so the two calls belong together.
    /// </summary>
    static void LogError(string message)
    {
        Logger.LogError(message);
        ExternalLogger.LogError(message);
    }

    /// <summary>
    /// Translates at the first read and keeps the text in the caller's field, passed by ref. An
    /// empty translation does not count as kept, so the next read tries again; a kept text is not
    /// translated anew.
    /// </summary>
    static string Translated(ref string? kept, string alias)
    {
        if (string.IsNullOrEmpty(kept))
            kept = Library.Translate(alias);
        return kept;
    }
}
