namespace Furrowdale.Seasons;

/// <summary>The goal quest of a track, whose progress the server counts as its points.</summary>
[LibraryType(QuestType.EVENT_MILESTONE_GOAL)]
public class EventMilestoneGoalQuestModel(RawUserQuestData? userQuestData, UserData userData, QuestData staticModel)
    : LocalRatingGoalQuestModel(userQuestData, userData, staticModel);
