namespace Furrowdale.LocalServer;

/// <summary>A text or a sticker of the group's chat; a sticker's text is its id.</summary>
public sealed class GroupMessage
{
    public required string Id { get; init; }
    public required string Type { get; init; }
    public required string Text { get; init; }
    public required Author By { get; init; }
    public long Time { get; init; }
}
