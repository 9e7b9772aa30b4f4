namespace Furrowdale.LocalServer;

/// <summary>A member of a group, with the role and the moment they joined.</summary>
public sealed class GroupMember
{
    public required int UserId { get; init; }
    public required string Role { get; set; }
    public long JoinTime { get; init; }
}
