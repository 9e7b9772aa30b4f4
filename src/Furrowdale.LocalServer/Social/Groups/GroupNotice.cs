namespace Furrowdale.LocalServer;

/// <summary>What befell the group's members, as its service tab tells it: a join, a leave, a kick, a new role.</summary>
public sealed class GroupNotice
{
    public required string Id { get; init; }
    public required string Type { get; init; }
    public required int UserId { get; init; }
    public int? ByUser { get; init; }
    public string? PreviousRole { get; init; }
    public string? NewRole { get; init; }
    public long Time { get; init; }
}
