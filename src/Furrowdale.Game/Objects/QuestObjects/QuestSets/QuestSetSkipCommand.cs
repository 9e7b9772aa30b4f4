namespace Furrowdale.Quests.Objects;

/// <summary>Ends the cooldown, paid for in premium currency.</summary>
public class QuestSetSkipCommand(QuestSetObjectModel set)
    : QuestSetObjectCommand(CommonCommandTypes.QUEST_SET_SKIP, set);
