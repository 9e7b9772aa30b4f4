namespace Furrowdale.Objects.QuestObjects;

/// <summary>Ends the cooldown, paid for in premium currency.</summary>
public class QuestSetSkipCommand(QuestSetObjectModel set)
    : QuestSetObjectCommand(CommonCommandTypes.QUEST_SET_SKIP, set);
