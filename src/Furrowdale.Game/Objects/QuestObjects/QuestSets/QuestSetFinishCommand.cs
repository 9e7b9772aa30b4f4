namespace Furrowdale.Objects.QuestObjects;

/// <summary>Closes a cycle that is over; the set waits to be started again.</summary>
public class QuestSetFinishCommand(QuestSetObjectModel set)
    : QuestSetObjectCommand(CommonCommandTypes.QUEST_SET_FINISH, set);
