namespace Furrowdale.Social;

/// <summary>Someone the player follows who does not follow back.</summary>
public class FollowingBehavior(NeighbourHandler handler, NeighbourModel model) : NeighbourBehavior(handler, model)
{
    public override string? category => NeighbourCategoryType.CATEGORY_FOLLOWING;
    public override bool canBeUnfollowed => true;

    public override bool IsBelongToCategory(string? asked) =>
        asked is NeighbourCategoryType.CATEGORY_FOLLOWING or NeighbourCategoryType.CATEGORY_NEIGHBOUR;

    public override Type GetNeighbourListItemType() => typeof(FollowingListItem);

    public override Type GetSearchingListItemType() => typeof(SearchingFollowingListItem);

    public override void Unfollow() => handler.SendUnfollow(model);

    /// <summary>
    /// The following leaves the lists. A friend who still follows the player stays among the followers, by a model of
    /// their own, where removing the neighbour took that model away too until the next start.
    /// </summary>
    public override void OnUnfollowComplete()
    {
        Clear();
        handler.RemoveFollowing(model);
        handler.UpdateNeighbourViews();
    }
}
