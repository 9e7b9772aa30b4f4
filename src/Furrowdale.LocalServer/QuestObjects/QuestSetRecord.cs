namespace Furrowdale.LocalServer;

/// <summary>A quest set's attributes: how long a cycle runs and rests, and how many quests it draws.</summary>
[Content("objects", Type = "quest_set", Part = "attributes")]
sealed class QuestSetRecord
{
    public required int Time { get; init; }
    public required int Cooldown { get; init; }
    public required int MinQuests { get; init; }
    public required int MaxQuests { get; init; }
}
