namespace Furrowdale.LocalServer;

/// <summary>A quest set's attributes: how long a cycle runs and rests, and how many quests it draws.</summary>
[Content("objects", Type = "quest_set", Part = "attributes")]
sealed record QuestSetRecord(int Time, int Cooldown, int MinQuests, int MaxQuests);
