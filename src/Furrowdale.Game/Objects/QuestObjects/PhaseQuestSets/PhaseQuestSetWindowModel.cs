/*
 * Ties a phase set to the window registered under the key "phase_quest_set".
 */
namespace Furrowdale.Objects.QuestObjects;

public class PhaseQuestSetWindowModel(PhaseQuestSetObjectModel set) : ObjectWindowModel(set, "phase_quest_set");
