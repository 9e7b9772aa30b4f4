namespace Furrowdale.LocalServer;

/// <summary>How many quests a phase quest set draws for a cycle.</summary>
[Content("objects", Type = "phase_quest_set", Part = "server")]
sealed class PhaseQuestSetRules
{
    public required int MinQuests { get; init; }
    public required int MaxQuests { get; init; }
}
