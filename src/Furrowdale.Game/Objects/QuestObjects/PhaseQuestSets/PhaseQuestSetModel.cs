namespace Furrowdale.Objects.QuestObjects;

/// <summary>A quest of a phase quest set. It tells of its completion once its reward has been taken.</summary>
[LibraryType(QuestType.PHASE_QUEST_SET)]
public class PhaseQuestSetModel(RawUserQuestData? userQuestData, UserData userData, QuestData staticModel)
    : QuestSetModel(userQuestData, userData, staticModel)
{
    protected override void ShowCompleteQuestNotification()
    {
        if (!isArchived)
            return;
        SendCompleteQuestAnalytics();
        if (userData.userPreferences.questNotificationEnabled && !hidden)
            ShowQuestNotification(GetNotificationText());
    }
}
