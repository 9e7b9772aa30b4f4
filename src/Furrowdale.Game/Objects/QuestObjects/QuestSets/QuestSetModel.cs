namespace Furrowdale.Objects.QuestObjects;

/// <summary>A quest of a quest set's cycle. Its reward is taken in the set's window, never from the HUD's quest panel.</summary>
[LibraryType(QuestType.QUEST_SET)]
public class QuestSetModel(RawUserQuestData? userQuestData, UserData userData, QuestData staticModel)
    : QuestModel(userQuestData, userData, staticModel)
{
    bool expired;

    /// <summary>Set by the set's controller for the cycle that holds the quest.</summary>
    public BaseQuestSetObjectModel? target { get; set; }
    public int difficulty => staticModel.difficulty;

    /// <summary>The cycle ran out while the quest was open. The quest stays with its set until the cycle is closed.</summary>
    public override bool isExpired => expired;
    public override bool canBeAddedToPanel => false;
    public override string shareMessage => "";
    public override string headerText => "";

    /// <summary>Redraws the quest's views whether or not the flag changes.</summary>
    public void SetExpired(bool value)
    {
        expired = value;
        changeStateSignal.Invoke();
    }

    public QuestConditionModel? GetCondition() => GetConditions().FirstOrDefault();

    public override void HandlePanelItemClick()
    {
        isProcessing = true;
        userData.SendCommand(new QuestSetGetRewardCommand(this));
    }

    public override void ExecuteNotificationAction() => target?.ShowWindow();

    public override void ShareAction(List<LootModel>? rewards) { }

    public override void Dispose()
    {
        base.Dispose();
        expired = false;
    }

    protected override string GetNotificationText() => Translator.Translate("ui_notification_quest_set_task_complete");

    protected override void OnCompleteCondition() { }

    protected override void ShowNewQuestNotification() { }
}
