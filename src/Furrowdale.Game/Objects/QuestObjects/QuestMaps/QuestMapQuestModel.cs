namespace Furrowdale.Objects.QuestObjects;

/// <summary>A quest of a quest map's chain. It never shows in the quest panel; its place is the map's window.</summary>
[LibraryType(QuestType.QUEST_MAP)]
public class QuestMapQuestModel(RawUserQuestData? userQuestData, UserData userData, QuestData staticModel)
    : QuestModel(userQuestData, userData, staticModel)
{
    /// <summary>Set when a chain binds the quest.</summary>
    public QuestMapPhaseModel? phase { get; set; }

    public override bool canBeAddedToPanel => false;
    public bool isFailed => phase is { isFailed: true };
    public override string shareMessage => Translator.Translate("ui_share_quest_complete_description_simple");

    public override void HandlePanelItemClick() => ShowWindow();

    public override void ExecuteNotificationAction() => ShowWindow();

    public override void OnGetRewardHandleComplete() => phase?.OnQuestRewardClaimed();

    public void GetReward()
    {
        if (!isProcessing)
            SendGetRewardsCommand();
    }

    protected override void UpdateConditions(Dictionary<int, RawUserQuestCondition?>? conditions)
    {
        base.UpdateConditions(conditions);
        if (isCompleted)
            completeConditionSignal.Invoke();
    }

    protected override void OnCompleteCondition()
    {
        if (!isActive || hidden)
            return;
        if (userData.userPreferences.questNotificationEnabled)
            ShowQuestNotification(Translator.Translate("ui_notification_quest_progress"));
        completeConditionSignal.Invoke();
    }

    // Before a chain has bound it, the quest opens the window of the map it belongs to, if there is one.
    void ShowWindow()
    {
        if (phase != null)
            phase.ShowObjectWindow();
        else if (staticModel.objectId != 0)
            userData
                .locationHandler.GetObjectsByType(ObjectType.TYPE_QUEST_MAP)
                .OfType<QuestMapObjectModel>()
                .FirstOrDefault(map => map.libraryId == staticModel.objectId)
                ?.ShowObjectWindow();
    }
}
