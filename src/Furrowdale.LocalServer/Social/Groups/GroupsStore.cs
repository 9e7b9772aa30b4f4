namespace Furrowdale.LocalServer;

/// <summary>The groups, in the store of what players share.</summary>
public sealed class GroupsStore
{
    public List<Group> All { get; init; } = [];
    public List<GroupReport> Reports { get; init; } = [];
    public int NextId { get; set; } = 1;

    public Group? Find(int id) => All.Find(group => group.Id == id);

    /// <summary>The group the player is in now, or null.</summary>
    public Group? Of(int userId) => All.Find(group => !group.Deleted && group.Member(userId) is not null);
}
