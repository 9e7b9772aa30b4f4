namespace Furrowdale.Seasons;

/// <summary>A step of a track's qualification chain, told of by a notification that opens the track.</summary>
[LibraryType(QuestType.EVENT_MILESTONE_UNLOCK)]
public class EventMilestoneUnlockQuestModel(RawUserQuestData? userQuestData, UserData userData, QuestData staticModel)
    : LocalRatingUnlockQuestModel(userQuestData, userData, staticModel)
{
    protected override void ShowQuestNotification(string message) =>
        userData.eventMilestonesHandler.ShowUnlockQuestNotification(message, this);

    public override void ExecuteNotificationAction() { }
}
