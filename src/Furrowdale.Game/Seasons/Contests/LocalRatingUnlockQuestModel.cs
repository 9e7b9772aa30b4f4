namespace Furrowdale.Seasons;

/// <summary>A step of a contest's qualification chain: never on the quest panel; its notification opens the contest.</summary>
[LibraryType(QuestType.LOCAL_RATING_UNLOCK)]
public class LocalRatingUnlockQuestModel(RawUserQuestData? userQuestData, UserData userData, QuestData staticModel)
    : QuestModel(userQuestData, userData, staticModel)
{
    public override bool canBeAddedToPanel => false;

    protected override void UpdateConditions(Dictionary<int, RawUserQuestCondition?>? conditions)
    {
        base.UpdateConditions(conditions);
        if (isCompleted)
            completeConditionSignal.Invoke();
    }

    public override void ExecuteNotificationAction() =>
        userData.localRatingsHandler.ShowLocalRatingWindowByQuest(instanceId);
}
