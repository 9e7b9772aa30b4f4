namespace Furrowdale.LocalServer;

/// <summary>A group's invitation to a player: what joins a closed group without a request.</summary>
public sealed class GroupInvite
{
    public required int UserId { get; init; }
    public required int By { get; init; }
    public long Time { get; init; }
}
