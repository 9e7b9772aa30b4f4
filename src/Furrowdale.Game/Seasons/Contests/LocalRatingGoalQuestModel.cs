namespace Furrowdale.Seasons;

/// <summary>The goal of a contest, whose progress is the player's score: never on the panel, and told of by the contest.</summary>
[LibraryType(QuestType.LOCAL_RATING_GOAL)]
public class LocalRatingGoalQuestModel(RawUserQuestData? userQuestData, UserData userData, QuestData staticModel)
    : QuestModel(userQuestData, userData, staticModel)
{
    public override bool canBeAddedToPanel => false;

    protected override void ShowQuestNotification(string message) { }

    public int GetConditionProgress() => GetConditions() is [var first, ..] ? first.GetProgress() : 0;
}
