namespace Furrowdale.Seasons;

/// <summary>How a milestone track is linked to another feature.</summary>
public static class EventMilestoneRelationType
{
    public const string LOCAL_RATING = "local_rating";
}

/// <summary>A track of thresholds through a timed activity, each paying its rewards; a cyclical one begins again.</summary>
public class EventMilestoneData(IRawEventMilestoneData data)
{
    public int id { get; } = data.id;
    public float startTime { get; } = data.start_time;
    public float endTime { get; } = data.end_time;
    public int minLevel { get; } = data.min_level;
    public int unlockQuestId { get; } = data.unlock_quest_id;
    public int goalQuestId { get; } = data.goal_quest_id;
    public List<MilestoneData> milestones { get; } =
    [.. (data.milestones ?? []).Select(step => new MilestoneData(step))];
    public bool cyclical { get; } = data.cyclical == 1;
    public int eventId { get; } = data.event_id ?? 0;
    public EventMilestoneUIConfig ui { get; } = new(data.ui ?? new());

    public int getMaxMilestoneIndex => milestones.Count - 1;

    public int GetMaxPoints() => milestones is [.., var last] ? last.points : 0;

    public List<CostData> GetMilestoneRewards(int index) => milestones[index].rewards;

    public int GetFinalMilestoneRewardAmount() => milestones[^1].rewards[0].delta;

    public EventData? GetEvent() => Library.Instance.GetEvent(eventId);

    public EventMilestoneModel CreateModel(UserData userData) =>
        ui.relation is { type: EventMilestoneRelationType.LOCAL_RATING }
            ? new EventMilestoneLocalRatingRelationModel(this, userData)
            : new EventMilestoneModel(this, userData);
}

/// <summary>The texts and pictures of a track, its bars, and its link to a contest if it has one.</summary>
public class EventMilestoneUIConfig(IRawEventMilestoneUIConfig data)
{
    public IEventMilestoneRelation? relation { get; } = data.relation;
    public QualificationProgressBarConfig qualificationProgressBarConfig { get; } =
        new(data.qualification_progress_bar_config ?? new());
    public MilestoneProgressBarConfig milestoneProgressBarConfig { get; } =
        new(data.milestone_progress_bar_config ?? new());
    public string name { get; } = data.name ?? "";
    public string description { get; } = data.description ?? "";
    public int buttonIconFileId { get; } = data.button_icon_file_id;
    public int backgroundFileId { get; } = data.background_file_id;
    public int targetRewardFileId { get; } = data.target_reward_file_id;

    string? _buttonIconUrl;
    string? _backgroundUrl;
    string? _targetRewardUrl;

    public string? buttonIconUrl => _buttonIconUrl ??= Library.Instance.GetFileUrl(buttonIconFileId);
    public string? backgroundUrl => _backgroundUrl ??= Library.Instance.GetFileUrl(backgroundFileId);
    public string? targetRewardUrl => _targetRewardUrl ??= Library.Instance.GetFileUrl(targetRewardFileId);
}

/// <summary>The pictures of a track's points bar.</summary>
public class MilestoneProgressBarConfig(IRawMilestoneProgressBarConfig data)
{
    public int fillFileId { get; } = data.fill_file_id;
    public int backgroundFileId { get; } = data.background_file_id;
    public int iconFileId { get; } = data.icon_file_id;

    string? _fillUrl;
    string? _backgroundUrl;
    string? _iconUrl;

    public string? fillUrl => _fillUrl ??= Library.Instance.GetFileUrl(fillFileId);
    public string? backgroundUrl => _backgroundUrl ??= Library.Instance.GetFileUrl(backgroundFileId);
    public string? iconUrl => _iconUrl ??= Library.Instance.GetFileUrl(iconFileId);
}

/// <summary>
/// The player's run of one milestone track: points and the next threshold from the server, a countdown to its end,
/// and, behind a qualification chain, the chain's quest that is under way.
/// </summary>
public class EventMilestoneModel : ITriggerable, IQualificationEntity
{
    public readonly Signal updateStateSignal = new();
    public readonly Signal lastQuestCompleteSignal = new();
    public readonly Signal changePointSignal = new();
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
    public int totalPoints => _points;
    public BaseTimer timer => timerBehavior.timer;
    public EventMilestoneUIConfig ui => eventMilestoneData.ui;
    public QualificationProgressBarConfig qualificationProgressBarConfig => ui.qualificationProgressBarConfig;
    public QuestModel? unlockQuest => _unlockQuest;
    public bool isCompleted => !timerBehavior.running;
    public bool isLocked => _unlockQuest is { isActive: true } && timerBehavior.running;
    public bool isLastMilestoneReached =>
        !eventMilestoneData.cyclical && _milestoneIndex == eventMilestoneData.milestones.Count;
    public int getMinMilestonePoint =>
        _milestoneIndex == 0 ? 0 : eventMilestoneData.milestones[_milestoneIndex - 1].points;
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
        if (record.milestone_index != _milestoneIndex)
        {
            _milestoneIndex = record.milestone_index;
            if (isLastMilestoneReached)
                lastMilestoneCompleteSignal.Invoke();
        }
        UpdatePoints(record.points);
        timerBehavior.UpdateTime(record.time_left is > 0 ? record.time_left : null);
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
        Unbind();
    }
}

/// <summary>A track shown inside a contest's window: the contest is found at the location hook and told of it.</summary>
public class EventMilestoneLocalRatingRelationModel(EventMilestoneData data, UserData userData)
    : EventMilestoneModel(data, userData)
{
    public override void InitRelations()
    {
        if (isLastMilestoneReached || ui.relation is not { } relation)
            return;
        if (userData.localRatingsHandler.GetLocalRating(relation.id) is not { } rating)
            throw new InvalidOperationException(
                $"[event milestone] Related local rating model not found. Milestone id {instanceId}, local rating id {relation.id}"
            );
        rating.AttachEventMilestone(this);
    }
}

/// <summary>A step of a track's qualification chain, told of by a notification that opens the track.</summary>
[LibraryType(QuestType.EVENT_MILESTONE_UNLOCK)]
public class EventMilestoneUnlockQuestModel(RawUserQuestData? userQuestData, UserData userData, QuestData staticModel)
    : LocalRatingUnlockQuestModel(userQuestData, userData, staticModel)
{
    protected override void ShowQuestNotification(string message) =>
        userData.eventMilestonesHandler.ShowUnlockQuestNotification(message, this);

    public override void ExecuteNotificationAction() { }
}

/// <summary>The goal quest of a track, whose progress the server counts as its points.</summary>
[LibraryType(QuestType.EVENT_MILESTONE_GOAL)]
public class EventMilestoneGoalQuestModel(RawUserQuestData? userQuestData, UserData userData, QuestData staticModel)
    : LocalRatingGoalQuestModel(userQuestData, userData, staticModel);

/// <summary>The notification of a qualification step of a track; its button opens the track.</summary>
public class EventMilestoneQuestNotificationModel : GameNotificationModel
{
    public EventMilestoneQuestNotificationModel(EventMilestoneModel? milestone, string? iconUrl, string text) =>
        (this.milestone, this.iconUrl, notificationText) = (milestone, iconUrl, text);

    public EventMilestoneModel? milestone { get; }

    public override void ExecuteButtonAction() => milestone?.ShowWindow();
}

/// <summary>The countdown of a track; its end sends "trigger" of type "event_milestone".</summary>
public class EventMilestoneTimer(EventMilestoneModel track) : BaseTimer(track, TimerType.TYPE_EVENT_MILESTONE)
{
    public override AbstractCommand? GetTriggerCommand() =>
        new EventMilestoneTriggerCommand(track.instanceId, TimerType.TYPE_EVENT_MILESTONE);
}

public class EventMilestoneTimerBehavior(EventMilestoneModel track, TimerController timerController)
    : TimerBehavior(track, timerController)
{
    protected override BaseTimer CreateTimer(ITriggerable target) =>
        new EventMilestoneTimer((EventMilestoneModel)target);
}

public class EventMilestoneTriggerCommand(int id, string type)
    : TriggerCommand(CommonCommandTypes.EVENT_MILESTONE_TRIGGER, id, type);
