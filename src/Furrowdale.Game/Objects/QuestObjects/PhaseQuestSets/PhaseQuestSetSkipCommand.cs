/*
 * Carries the request to skip a phase set's rest under the PHASE_QUEST_SET_SKIP type.
 */
namespace Furrowdale.Objects.QuestObjects;

public class PhaseQuestSetSkipCommand(PhaseQuestSetObjectModel set)
    : QuestSetObjectCommand(CommonCommandTypes.PHASE_QUEST_SET_SKIP, set);
