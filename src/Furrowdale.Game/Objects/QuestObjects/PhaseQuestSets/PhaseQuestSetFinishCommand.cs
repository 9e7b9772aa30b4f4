namespace Furrowdale.Objects.QuestObjects;

/// <summary>Closes a cycle whose reached milestones have paid out; a limited set counts off a generation.</summary>
public class PhaseQuestSetFinishCommand(PhaseQuestSetObjectModel set)
    : QuestSetObjectCommand(CommonCommandTypes.PHASE_QUEST_SET_FINISH, set);
