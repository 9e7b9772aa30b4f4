/*
 * Pairs one user of a group with the player's neighbour record for them, and supplies the list row
 * that shows them. Following reads the relation through neighbor, which makes a placeholder for a
 * user without such a record. Edit rights come from the group handler, and the row's type depends
 * on whether the member is the player.
 */
namespace Furrowdale.Social.Groups;

/// <summary>A member in the member list, with the player's relation to them.</summary>
public class GroupMemberModel(UserModel userModel, GroupHandler groupHandler, UserData userData) : IRenderableItem
{
    NeighbourModel? _neighbor;

    public UserModel userModel { get; } = userModel;
    public bool isFakeNeighbor { get; private set; }

    /// <summary>
    /// A placeholder holding only the id stands in while GetNeighbour finds nothing. Each read of a
    /// fake one looks again, so a real record replaces it once known and is then kept until
    /// ResetNeighbor.
    /// </summary>
    public NeighbourModel neighbor
    {
        get
        {
            if (_neighbor == null || isFakeNeighbor)
            {
                if (userData.neighboursHandler.GetNeighbour(userModel.id) is { } known)
                    (_neighbor, isFakeNeighbor) = (known, false);
                else if (_neighbor == null)
                    (_neighbor, isFakeNeighbor) = (
                        new NeighbourModel(new RawUserFollowerData { id = userModel.id }, userData.neighboursHandler),
                        true
                    );
            }
            _neighbor.user = userModel;
            return _neighbor;
        }
    }

    public bool isMe => userModel == userData.player;
    public bool isFriend => userData.neighboursHandler.GetFollowing(userModel.id) is { isFriend: true };
    public bool isNeighborCanBeVisited => isFriend;
    public bool isFollowing => neighbor.IsBelongToCategory(NeighbourCategoryType.CATEGORY_FOLLOWING);
    public bool isBlocked => userData.neighboursHandler.IsBlocked(userModel.id);

    /// <summary>
    /// A member dropped from the group gets groupId 0, so with the player in group 12 the first
    /// test fails whatever the role.
    /// </summary>
    public bool canBeEdited =>
        userModel.groupId == userData.player.groupId && groupHandler.GetPermissionEditMember(userModel.groupRole);

    /// <summary>
    /// isFakeNeighbor keeps its old value until the next read of neighbor, which sets it either
    /// way.
    /// </summary>
    public void ResetNeighbor() => _neighbor = null;

    public List<LocationListItemModel> GetUnlockedLocations() => neighbor.GetUnlockedLocations();

    public void TryFollow()
    {
        var model = neighbor;
        if (model.IsFollowingLimitReached())
            return;
        if (model.IsBelongToCategory(NeighbourCategoryType.CATEGORY_FOLLOWING))
        {
            userData.uiModel.ShowErrorNotification(Translator.Translate("ui_neighbor_already_following"));
            return;
        }
        if (!model.IsBelongToCategory(NeighbourCategoryType.CATEGORY_FOLLOWER))
            model.SetSuggestedBehavior();
        model.HandleFollow();
    }

    public GroupHandler groupHandler { get; } = groupHandler;

    /// <summary>The player's own row differs from the others'.</summary>
    Type viewType => isMe ? typeof(GroupMemberPlayerItem) : typeof(GroupMemberItem);

    public BaseRenderableItem? Render(string itemType)
    {
        if (itemType != GroupMemberItem.TYPE)
            return null;
        GroupMemberItem row = isMe ? Templates.Create<GroupMemberPlayerItem>() : Templates.Create<GroupMemberItem>();
        row.Init(this);
        return row;
    }

    public BaseRenderableItem? ReRender(string itemType, BaseRenderableItem? item)
    {
        // The player's row is a GroupMemberItem too, so the exact types are compared; a null item
        // or the other row type gets a new row.
        if (item is not GroupMemberItem row || row.GetType() != viewType)
            return Render(itemType);
        row.Init(this);
        return row;
    }

    public Type? GetViewType(string itemType) => itemType == GroupMemberItem.TYPE ? viewType : null;
}
