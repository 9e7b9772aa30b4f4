namespace Furrowdale.LocalServer;

/// <summary>Who wrote or asked, as the group saw them then: the name and the role they had at the time.</summary>
public sealed class Author
{
    public required int UserId { get; init; }
    public string Name { get; init; } = "";
    public string? Role { get; init; }
    public int AvatarIconId { get; init; }
    public int Level { get; init; }
}
