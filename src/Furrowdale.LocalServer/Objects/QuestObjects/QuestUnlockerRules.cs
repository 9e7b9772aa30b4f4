namespace Furrowdale.LocalServer;

/// <summary>The inbox entry that a quest unlocker sends after its last stage, where it gives no villager.</summary>
[Content("objects", Type = "quest_unlocker", Part = "server")]
sealed record QuestUnlockerRules
{
    // The entry is the inbox's own record, read where it is sent.
    public JsonElement? Inbox { get; init; }
}
