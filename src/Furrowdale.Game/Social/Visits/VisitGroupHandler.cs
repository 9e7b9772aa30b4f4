namespace Furrowdale.Social;

/// <summary>
/// The visited player's group, as the player's own group handler knows it or reads it once: the visited group hall
/// shows its emblem, opens no window and follows no change.
/// </summary>
public class VisitGroupHandler(UserData userData) : IGroupHandler
{
    public int groupId { get; private set; }

    public ShowGroupHallWindowAction? showGroupWindowAction => null;
    public Signal? changeGroupSignal => null;

    /// <summary>A signal of its own, which nothing raises: a visited group hall is never built by the player.</summary>
    public Signal groupHallConstructSignal { get; } = new();

    public Task<GroupModel?> GetUserGroup() => userData.groupHandler.GetGroupModel(groupId, false);

    public void SetGroupId(int id) => groupId = id;
}
