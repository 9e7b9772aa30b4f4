namespace Furrowdale.Social.Groups;

/// <summary>A friend who may be invited into the player's group, and whether their level lets them in.</summary>
public class InviteUserWrapper(UserModel user, GroupHandler groupHandler, bool isLevelReached) : IRenderableItem
{
    public const string ITEM = "group-member-invite-item";

    public UserModel? user { get; private set; } = user;
    public GroupHandler groupHandler { get; } = groupHandler;
    public BaseRenderableItem? item { get; set; }
    public bool isLevelReached { get; } = isLevelReached;
    public string name => user?.name ?? "";

    public void Clear() => (user, item) = (null, null);

    public Task<GroupModel?> GetGroup() =>
        user is { groupId: > 0 } friend
            ? groupHandler.GetGroupModel(friend.groupId, forceServerRequest: false)
            : Task.FromResult<GroupModel?>(null);
}
