namespace Furrowdale.LocalServer;

/// <summary>A player's report of a group, kept for whoever looks after the server.</summary>
public sealed class GroupReport
{
    public required int GroupId { get; init; }
    public required int By { get; init; }
    public required string Reason { get; init; }
    public string Message { get; init; } = "";
    public long Time { get; init; }
}
