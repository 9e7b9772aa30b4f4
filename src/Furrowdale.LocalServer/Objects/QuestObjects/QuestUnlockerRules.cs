namespace Furrowdale.LocalServer;

/// <summary>The inbox entry that a quest unlocker sends after its last stage, where it gives no villager.</summary>
[Content("objects", Type = "quest_unlocker", Part = "server")]
sealed record QuestUnlockerRules
{
    public InboxGift? Inbox { get; init; }
}
