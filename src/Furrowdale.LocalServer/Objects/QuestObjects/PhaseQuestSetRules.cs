namespace Furrowdale.LocalServer;

/// <summary>How many quests a phase quest set draws for a cycle.</summary>
[Content("objects", Type = "phase_quest_set", Part = "server")]
sealed record PhaseQuestSetRules(int MinQuests, int MaxQuests);
