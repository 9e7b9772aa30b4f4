namespace Furrowdale.Quests.Objects;

public class PhaseQuestSetWindowModel(PhaseQuestSetObjectModel set) : ObjectWindowModel(set, "phase_quest_set");
