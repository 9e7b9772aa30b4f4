namespace Furrowdale.LocalServer;

/// <summary>A quest unlocker's attributes: its chain, its looks, and what it gives after the last stage.</summary>
[Content("objects", Type = "quest_unlocker", Part = "attributes")]
sealed class QuestUnlockerRecord
{
    public required int StateId { get; init; }
    public required int StartQuestId { get; init; }

    /// <summary>The looks that its stages give it.</summary>
    public ProgressState[] QuestProgressStates { get; init; } = [];
    public required Unlock UnlockConfig { get; init; }

    public sealed class ProgressState
    {
        public required int StateId { get; init; }
    }

    /// <summary>A villager ("character"), or else the server's inbox entry.</summary>
    public sealed class Unlock
    {
        public required string Type { get; init; }
        public int CharacterId { get; init; }
    }
}
