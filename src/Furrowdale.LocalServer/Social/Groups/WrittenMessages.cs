namespace Furrowdale.LocalServer;

/// <summary>How many messages the player has written to any group's chat: what numbers the next one.</summary>
public sealed class WrittenMessages
{
    public int Count { get; set; }
}
