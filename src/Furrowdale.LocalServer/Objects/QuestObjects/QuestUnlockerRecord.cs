namespace Furrowdale.LocalServer;

/// <summary>A quest unlocker's attributes: its chain, its looks, and what it gives after the last stage.</summary>
[Content("objects", Type = "quest_unlocker", Part = "attributes")]
sealed record QuestUnlockerRecord(int StateId, int StartQuestId, QuestUnlockerRecord.Unlock UnlockConfig)
{
    /// <summary>The looks that its stages give it.</summary>
    public ProgressState[] QuestProgressStates { get; init; } = [];

    public sealed record ProgressState(int StateId);

    /// <summary>A villager ("character"), or else the server's inbox entry.</summary>
    public sealed record Unlock(string Type)
    {
        public int CharacterId { get; init; }
    }
}
