namespace Furrowdale.Objects.QuestObjects;

/// <summary>Takes the bonus of a cycle whose quests are all collected, and shows it with an offer to share.</summary>
public class QuestSetGetBonusCommand(QuestSetObjectModel set)
    : QuestSetShareCommand(CommonCommandTypes.QUEST_SET_GET_BONUS, set);
