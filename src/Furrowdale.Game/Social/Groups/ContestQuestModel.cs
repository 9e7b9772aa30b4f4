namespace Furrowdale.Social.Groups;

/// <summary>
/// A quest of a group contest. Contests are not held, so such a quest is only kept: it never stands on the quest
/// panel.
/// </summary>
[LibraryType(QuestType.GROUP_CONTEST_QUEST_GIVE)]
[LibraryType(QuestType.GROUP_CONTEST_QUEST)]
public class ContestQuestModel(RawUserQuestData? userQuestData, UserData userData, QuestData staticModel)
    : QuestModel(userQuestData, userData, staticModel)
{
    public override bool canBeAddedToPanel => false;
}
