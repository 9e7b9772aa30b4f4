namespace Furrowdale.Quests.Containers;

/// <summary>A quest of one day of the daily task. It is shown only in the daily task's window, by its first condition.</summary>
[LibraryType(QuestType.DAILY_TASK)]
public class DailyTaskQuestModel(RawUserQuestData? userQuestData, UserData userData, QuestData staticModel)
    : QuestModel(userQuestData, userData, staticModel)
{
    bool _isFailed;

    /// <summary>Set when the daily task takes the quest into its day.</summary>
    public DailyTaskModel? target { get; set; }

    public QuestConditionModel? condition { get; private set; }
    public Signal showWindowSignal { get; } = new();

    /// <summary>The quest's condition was skipped; it carries the quest's id.</summary>
    public Signal<int> skipConditionSignal { get; } = new();

    public override bool canBeAddedToPanel => false;

    public bool isFailed
    {
        get => _isFailed;
        set
        {
            _isFailed = value;
            conditionsHandler.SetFailed(value);
        }
    }

    public override void ExecuteNotificationAction() => target?.OnQuestNotificationClick();

    public void StopListeningToSkip() => condition?.skipCompleteSignal.Remove(OnSkip);

    protected override void Init(RawUserQuestData? data)
    {
        base.Init(data);
        condition = GetConditions().FirstOrDefault()
            ?? throw new InvalidDataException($"Daily task quest {instanceId} has no condition");
        condition.skipCompleteSignal.AddOnce(OnSkip);
    }

    protected override void OnCompleteCondition()
    {
        if (isActive && !hidden)
            completeConditionSignal.Invoke();
    }

    protected override void ShowNewQuestNotification() { }

    protected override void UpdateConditions(Dictionary<int, RawUserQuestCondition?>? conditions)
    {
        base.UpdateConditions(conditions);
        conditionsHandler.SetFailed(_isFailed);
        if (isCompleted)
            completeConditionSignal.Invoke();
    }

    void OnSkip() => skipConditionSignal.Invoke(instanceId);
}
