namespace Furrowdale.LocalServer;

/// <summary>A player's wish to join a closed group, which a member who may accept answers.</summary>
public sealed class JoinRequest
{
    public required int UserId { get; init; }
    public long Time { get; init; }
}
