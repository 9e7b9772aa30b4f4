namespace Furrowdale.LocalServer;

/// <summary>A character unlocker's attributes: the character that it brings, and what that asks.</summary>
[Content("objects", Type = "character_unlock", Part = "attributes")]
sealed record CharacterUnlockRecord(int CharacterId)
{
    public int Level { get; init; }
    public int[] RequiredQuestIds { get; init; } = [];
    public Cost[] Costs { get; init; } = [];

    /// <summary>The seconds that a recruit that it brings works for.</summary>
    public int TemporaryWorkerCycle { get; init; }
}
