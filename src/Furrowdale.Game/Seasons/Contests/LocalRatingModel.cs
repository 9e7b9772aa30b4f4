/*
 * Follows one contest for the player, turning server records, quest changes and two countdowns
 * into the state its properties expose. Update is the main way in: it sets the prize's state and
 * the countdown, then UpdateActiveQuest binds the goal quest or, failing that, the active quest of
 * the unlock chain. Goal progress goes on to UpdateUserRating in the leaderboard part, which
 * shares userRank and the timers. When the countdown ends, AfterTrigger drops the list and opens
 * or closes the window, and GetReward sends the claim.
 */
namespace Furrowdale.Seasons;

/// <summary>
/// The player's part in one contest: locked while its qualification chain is under way, then competing by the
/// progress of its goal quest until its countdown ends, when the server closes it and the prize of the player's place
/// waits to be taken. The places of the group come from the game server's HTTP API (the leaderboard part).
/// </summary>
public partial class LocalRatingModel : ITriggerable, IQualificationEntity
{
    public readonly Signal updateStateSignal = new();
    public readonly Signal lastQuestCompleteSignal = new();

    LocalRatingWindowModel? windowModel;
    List<QuestData>? unlockCompleteQuestChainData;
    LocalRatingUnlockQuestModel? _unlockQuest;
    LocalRatingGoalQuestModel? _goalQuest;
    EventMilestoneModel? _eventMilestone;
    /// <summary>
    /// Set by GetReward or MarkProcessing, cleared by Update or OnCommandRefused. While it is set,
    /// GetReward does nothing and OnLocationInitialized opens no window.
    /// </summary>
    bool _isProcessing;

    public LocalRatingModel(LocalRatingData staticData, UserData userData)
    {
        (this.staticData, this.userData) = (staticData, userData);
        activeTimerBehavior = new(this, userData.timerController);
        ratingTimerBehavior = new(this, userData.timerController);
        // Must follow the assignment of staticData, since CreateRanks reads the reward bands from
        // it and hands each band this half-built model.
        _rankModels = CreateRanks();
    }

    public LocalRatingData staticData { get; }
    public UserData userData { get; }
    public LocalRatingTimerBehavior activeTimerBehavior { get; }
    public RatingTimerBehavior ratingTimerBehavior { get; }
    public UserInterfaceModel uiModel => userData.uiModel;

    public int instanceId => staticData.id;
    public int goalQuestId => staticData.goalQuestId;
    public int groupLimit => staticData.groupLimit;
    public LocalRatingUIConfig ui => staticData.uiConfig;
    public BaseTimer timer => activeTimerBehavior.timer;
    /// <summary>
    /// Written by the leaderboard part; 0 until a list holding the player has been loaded.
    /// ClearRating leaves it alone, so the last known place outlives the list.
    /// </summary>
    public int userRank { get; private set; }
    public bool rewarded { get; private set; }
    public bool isProcessing => _isProcessing;
    public bool isCompleted => !activeTimerBehavior.running;
    public bool canGetReward => !activeTimerBehavior.running && !rewarded;
    /// <summary>
    /// Needs both a bound chain quest and a running countdown, so the lock ends when either goes.
    /// </summary>
    public bool isLocked => _unlockQuest != null && activeTimerBehavior.running;
    public QuestModel? unlockQuest => _unlockQuest;
    public LocalRatingGoalQuestModel? goalQuest => _goalQuest;
    public EventMilestoneModel? eventMilestone => _eventMilestone;
    public QualificationProgressBarConfig qualificationProgressBarConfig => ui.qualificationProgressBarConfig;
    public List<QuestData> unlockCompleteQuestChain =>
        unlockCompleteQuestChainData ??= Library.Instance.GetQuestChain(staticData.unlockCompleteQuestId);
    public int unlockQuestChainLength => unlockCompleteQuestChain.Count;
    public int activeUnlockCompleteQuestIndex => GetActiveUnlockQuestIndex();
    /// <summary>
    /// The preferences keep one id, so marking another contest as seen makes this one unseen again.
    /// </summary>
    public bool isSeen => userData.userPreferences.lastSeenLocalRating == instanceId;

    /// <summary>
    /// In a chain of three with the second quest active this gives 1; once unlocked it gives 3,
    /// meaning all are done. A bound quest outside the chain gives -1.
    /// </summary>
    public int GetActiveUnlockQuestIndex() =>
        isLocked
            ? unlockCompleteQuestChain.FindIndex(quest => quest.id == _unlockQuest!.instanceId)
            : unlockQuestChainLength;

    public void SendWasSeen() => SendLocalRatingWasSeen();

    public void SendLocalRatingWasSeen() => userData.userPreferences.SaveLastSeenLocalRating(instanceId);

    /// <summary>The server says this much of the rating: the busy mark goes, the prize's state and the countdown follow.</summary>
    public void Update(RawUserLocalRatingData record)
    {
        _isProcessing = false;
        rewarded = record.rewarded == 1;
        // Comes before UpdateActiveQuest, which branches on whether the countdown runs. A
        // time_left of 90 is passed on as it is; 0, -5 and null all become null.
        activeTimerBehavior.UpdateTime(record.time_left is > 0 ? record.time_left : null);
        UpdateActiveQuest();
    }

    /// <summary>The busy mark is taken off after a refused command, so that it may be asked again.</summary>
    public void OnCommandRefused()
    {
        _isProcessing = false;
        updateStateSignal.Invoke();
    }

    public void MarkProcessing() => _isProcessing = true;

    void UpdateActiveQuest()
    {
        if (!activeTimerBehavior.running)
        {
            RemoveUnlockQuest();
            RemoveGoalQuest();
            updateStateSignal.Invoke();
            return;
        }
        // The goal is tried first because InitUnlockQuest throws when no chain quest is active,
        // which is the normal state once the chain is done.
        InitGoalQuest();
        if (_goalQuest == null)
            InitUnlockQuest();
    }

    void InitGoalQuest()
    {
        if (_goalQuest != null)
            return;
        if (userData.questsHandler.GetQuestModel(goalQuestId) is LocalRatingGoalQuestModel goal)
            BindGoalQuest(goal);
    }

    void InitUnlockQuest()
    {
        if (GetUnlockQuest() is LocalRatingUnlockQuestModel quest)
        {
            // Repeated updates find the same quest, and skipping it keeps the handler from being
            // added again.
            if (_unlockQuest != quest)
                BindUnlockQuest(quest);
            return;
        }
        // Unbinds before throwing, so that isLocked does not stay true on a quest that is no
        // longer active.
        RemoveUnlockQuest();
        throw new InvalidOperationException("[local rating] Active quest not found");
    }

    QuestModel? GetUnlockQuest()
    {
        if (unlockCompleteQuestChain is not [_, ..])
            throw new InvalidOperationException("[local rating] Empty quest chain error");
        foreach (var data in unlockCompleteQuestChain)
            if (userData.questsHandler.GetQuestModel(data.id) is { isActive: true } quest)
                return quest;
        return null;
    }

    public void SetGoalQuest(LocalRatingGoalQuestModel quest)
    {
        // A second goal is refused and the first kept, whereas SetUnlockQuest replaces, since the
        // chain moves from quest to quest.
        if (_goalQuest != null)
        {
            Logger.LogError("[local rating] Goal quest has already set");
            return;
        }
        BindGoalQuest(quest);
    }

    public void SetUnlockQuest(LocalRatingUnlockQuestModel quest)
    {
        RemoveUnlockQuest();
        BindUnlockQuest(quest);
        updateStateSignal.Invoke();
    }

    void BindGoalQuest(LocalRatingGoalQuestModel quest)
    {
        _goalQuest = quest;
        quest.changeStateSignal.Add(OnGoalQuestChange);
    }

    void BindUnlockQuest(LocalRatingUnlockQuestModel quest)
    {
        _unlockQuest = quest;
        quest.changeStateSignal.Add(OnUnlockQuestChange);
    }

    void RemoveGoalQuest()
    {
        _goalQuest?.changeStateSignal.Remove(OnGoalQuestChange);
        _goalQuest = null;
    }

    void RemoveUnlockQuest()
    {
        _unlockQuest?.changeStateSignal.Remove(OnUnlockQuestChange);
        _unlockQuest = null;
    }

    void OnUnlockQuestChange()
    {
        if (_unlockQuest is not { isActive: false } quest)
            return;
        // With an unlockCompleteQuestId of 13, the end of quest 12 only unbinds it, while the end
        // of 13 also fires the signal. Unbinding comes first, so listeners already find the
        // contest unlocked.
        var last = quest.instanceId == staticData.unlockCompleteQuestId;
        RemoveUnlockQuest();
        if (last)
            lastQuestCompleteSignal.Invoke();
    }

    void OnGoalQuestChange()
    {
        // A goal that has gone inactive no longer moves the score.
        if (_goalQuest is { isActive: true })
            UpdateUserRating();
    }

    /// <summary>The countdown has run out; the server is told by the countdown's own behaviour.</summary>
    public void AfterTrigger()
    {
        ClearRating();
        // An unclaimed prize opens the window with canClose false; a window already open is left
        // as it stands. With the prize taken, the window is closed.
        if (canGetReward)
        {
            if (windowModel is not { isOpenWindow: true })
                ShowLocalRatingWindow(false);
        }
        else
            windowModel?.CloseWindow();
        updateStateSignal.Invoke();
    }

    /// <summary>Sends at most one claim of the prize, and none once it is taken.</summary>
    public void GetReward()
    {
        if (_isProcessing || rewarded)
            return;
        // Set before sending, so a second call made while the answer is awaited returns above.
        _isProcessing = true;
        userData.SendCommand(new LocalRatingGetRewardCommand(this));
    }

    public void ShowLocalRatingWindow(bool canClose)
    {
        var model = GetWindowModel();
        model.canClose = canClose;
        uiModel.ShowWindow(model);
    }

    /// <summary>
    /// One window model serves every showing, which lets AfterTrigger ask it whether the window is
    /// open.
    /// </summary>
    public LocalRatingWindowModel GetWindowModel() => windowModel ??= new(this);

    public void AttachEventMilestone(EventMilestoneModel milestone)
    {
        // The earlier milestone is let go first; otherwise its completion would clear the new one.
        _eventMilestone?.lastMilestoneCompleteSignal.Remove(OnLastMilestoneComplete);
        _eventMilestone = milestone;
        milestone.lastMilestoneCompleteSignal.AddOnce(OnLastMilestoneComplete);
    }

    void OnLastMilestoneComplete()
    {
        _eventMilestone = null;
        updateStateSignal.Invoke();
    }

    public List<CostModel> CreateCostModels(List<CostData> costs) =>
        userData.resourcesHandler.CreateCostModels(costs) ?? [];

    public void OnLocationInitialized()
    {
        // Offers a prize still unclaimed when the location is ready, unless a command is already
        // under way.
        if (canGetReward && !_isProcessing)
            ShowLocalRatingWindow(false);
    }

    /// <summary>The leaderboard's refresh countdown has run out: the list is dropped and asked for again.</summary>
    public void OnTrigger()
    {
        // Sends no request itself: with the kept answer gone, the next RequestRating goes to the
        // API.
        ClearRating();
        updateStateSignal.Invoke();
    }

    public void Remove()
    {
        // Listeners go first, so nothing the later steps might raise through these signals reaches
        // them.
        updateStateSignal.RemoveAll();
        lastQuestCompleteSignal.RemoveAll();
        activeTimerBehavior.Clear();
        ratingTimerBehavior.Clear();
        RemoveUnlockQuest();
        RemoveGoalQuest();
        ClearRating();
    }

    public string GetRewardWindowMessage() =>
        Translator.Translate("local_rating_reward_window_descr", new() { ["local_rating_rank"] = $"{userRank}" });
}
