/*
 * Turns the server's records of a track into the state that its views read, and signals the
 * changes. Update takes in a whole record, first the index, then the points, the time and the
 * qualification quest, while SetUnlockQuest puts in a new step between records. At most one quest
 * is bound at a time; its state signal leads to OnUnlockQuestChange, which unbinds it once it is
 * no longer active. Remove stops the countdown and lets go of the quest.
 */
namespace Furrowdale.Seasons;

/// <summary>
/// The player's run of one milestone track: points and the next threshold from the server, a countdown to its end,
/// and, behind a qualification chain, the chain's quest that is under way.
/// </summary>
public class EventMilestoneModel : ITriggerable, IQualificationEntity
{
    /// <summary>
    /// Raised by SetUnlockQuest; the track's window redraws its content on it.
    /// </summary>
    public readonly Signal updateStateSignal = new();
    public readonly Signal lastQuestCompleteSignal = new();
    public readonly Signal changePointSignal = new();
    /// <summary>
    /// Raised when a record moves the index to the end of a track that is not cyclical, before that
    /// record's points are stored.
    /// </summary>
    public readonly Signal lastMilestoneCompleteSignal = new();

    int _instanceId;
    int _points;
    int _milestoneIndex;
    EventMilestoneUnlockQuestModel? _unlockQuest;
    List<QuestData>? unlockQuestChain;
    EventMilestoneWindowModel? windowModel;

    public EventMilestoneModel(EventMilestoneData eventMilestoneData, UserData userData)
    {
        (this.eventMilestoneData, this.userData) = (eventMilestoneData, userData);
        _instanceId = eventMilestoneData.id;
        timerBehavior = new(this, userData.timerController);
    }

    public EventMilestoneData eventMilestoneData { get; }
    public UserData userData { get; }
    public EventMilestoneTimerBehavior timerBehavior { get; }

    public int instanceId => _instanceId;
    public int milestoneIndex => _milestoneIndex;
    /// <summary>
    /// The raw sum, where GetPoints counts within the round: with a last threshold of 500, a
    /// cyclical track at 1200 points reads 1200 here and 200 there.
    /// </summary>
    public int totalPoints => _points;
    public BaseTimer timer => timerBehavior.timer;
    public EventMilestoneUIConfig ui => eventMilestoneData.ui;
    public QualificationProgressBarConfig qualificationProgressBarConfig => ui.qualificationProgressBarConfig;
    public QuestModel? unlockQuest => _unlockQuest;
    /// <summary>
    /// Follows the countdown alone, whatever milestones were reached.
    /// </summary>
    public bool isCompleted => !timerBehavior.running;
    public bool isLocked => _unlockQuest is { isActive: true } && timerBehavior.running;
    /// <summary>
    /// With three milestones, indexes 0 to 2 are steps under way and 3 means that all are reached.
    /// </summary>
    public bool isLastMilestoneReached =>
        !eventMilestoneData.cyclical && _milestoneIndex == eventMilestoneData.milestones.Count;
    /// <summary>
    /// With thresholds 100, 250 and 500, index 1 gives 100 here and 250 as the maximum.
    /// </summary>
    public int getMinMilestonePoint =>
        _milestoneIndex == 0 ? 0 : eventMilestoneData.milestones[_milestoneIndex - 1].points;
    /// <summary>
    /// Needs an index below the milestone count, as GetCurrentMilestone does, so
    /// isLastMilestoneReached has to be false.
    /// </summary>
    public int getMaxMilestonePoint => eventMilestoneData.milestones[_milestoneIndex].points;
    public List<QuestData> unlockCompleteQuestChain =>
        unlockQuestChain ??= Library.Instance.GetQuestChain(eventMilestoneData.unlockQuestId);
    public int unlockQuestChainLength => unlockCompleteQuestChain.Count;
    public bool isSeen => userData.userPreferences.lastSeenEventMilestone == instanceId;

    /// <summary>The points within the present round: a cyclical track counts modulo its last threshold.</summary>
    public int GetPoints() =>
        eventMilestoneData.cyclical && eventMilestoneData.GetMaxPoints() is > 0 and var max ? _points % max : _points;

    public MilestoneData GetCurrentMilestone() => eventMilestoneData.milestones[_milestoneIndex];

    public int GetFinalMilestoneRewardAmount() => eventMilestoneData.GetFinalMilestoneRewardAmount();

    /// <summary>
    /// In a chain of quests 7, 8 and 9 with 8 active the answer is 1; a track that is not locked
    /// answers 3, the chain's length.
    /// </summary>
    public int GetActiveUnlockQuestIndex() =>
        isLocked
            ? unlockCompleteQuestChain.FindIndex(quest => quest.id == _unlockQuest!.instanceId)
            : unlockQuestChainLength;

    public void SendWasSeen() => userData.userPreferences.SaveLastSeenEventMilestone(instanceId);

    /// <summary>The track's own timer sends its trigger; there is nothing to do before.</summary>
    public void OnTrigger() { }

    public virtual void InitRelations() { }

    public void Update(IRawUserEventMilestoneData record)
    {
        _instanceId = record.id;
        // The index is stored before the points, so that listeners of changePointSignal read the
        // new step's thresholds.
        if (record.milestone_index != _milestoneIndex)
        {
            _milestoneIndex = record.milestone_index;
            if (isLastMilestoneReached)
                lastMilestoneCompleteSignal.Invoke();
        }
        UpdatePoints(record.points);
        timerBehavior.UpdateTime(record.time_left is > 0 ? record.time_left : null);
        // Comes last because it can throw; the index, points and time are stored by then.
        InitUnlockQuest();
    }

    public void UpdatePoints(int points)
    {
        if (points == _points)
            return;
        _points = points;
        changePointSignal.Invoke();
    }

    void InitUnlockQuest()
    {
        if (eventMilestoneData.unlockQuestId == 0)
            return;
        if (GetUnlockQuest() is EventMilestoneUnlockQuestModel quest)
        {
            // A quest that is already bound keeps its listener; only another one replaces it.
            if (_unlockQuest != quest)
                Bind(quest);
            return;
        }
        Unbind();
        throw new InvalidOperationException("[event milestone] Active quest not found");
    }

    /// <summary>The chain's quest under way, or its last one once that is done: a finished chain stays bound, unlocked.</summary>
    QuestModel? GetUnlockQuest()
    {
        if (unlockCompleteQuestChain is not [_, ..])
            throw new InvalidOperationException("[event milestone] Empty quest chain");
        // With chain 7, 8, 9 and unlock quest 9: 7 completed and 8 active gives 8, all completed
        // gives 9, and 7 completed with 8 not yet active gives null, on which InitUnlockQuest
        // throws.
        foreach (var data in unlockCompleteQuestChain)
            if (
                userData.questsHandler.GetQuestModel(data.id) is { } quest
                && (quest.isActive || quest.isCompleted && data.id == eventMilestoneData.unlockQuestId)
            )
                return quest;
        return null;
    }

    public void SetUnlockQuest(EventMilestoneUnlockQuestModel quest)
    {
        Unbind();
        Bind(quest);
        updateStateSignal.Invoke();
    }

    void Bind(EventMilestoneUnlockQuestModel quest)
    {
        Unbind();
        _unlockQuest = quest;
        quest.changeStateSignal.Add(OnUnlockQuestChange);
    }

    void Unbind()
    {
        _unlockQuest?.changeStateSignal.Remove(OnUnlockQuestChange);
        _unlockQuest = null;
    }

    void OnUnlockQuestChange()
    {
        if (_unlockQuest is not { isActive: false } quest)
            return;
        var last = quest.instanceId == eventMilestoneData.unlockQuestId;
        // Unbinds before the signal, so that its listeners find no quest bound. An earlier step
        // ends without a signal, and the next one comes through SetUnlockQuest or Update.
        Unbind();
        if (last)
            lastQuestCompleteSignal.Invoke();
    }

    public void ShowWindow() => userData.uiModel.ShowWindow(windowModel ??= new(this));

    public void Remove()
    {
        timerBehavior.Clear();
        updateStateSignal.RemoveAll();
        lastQuestCompleteSignal.RemoveAll();
        // Without this the quest's signal would go on calling a removed track.
        Unbind();
    }
}
