namespace Furrowdale.Social;

/// <summary>Someone who follows the player, whom the player may follow back, turn away or block.</summary>
public class FollowerBehavior(NeighbourHandler handler, NeighbourModel model) : NeighbourBehavior(handler, model)
{
    public override string? category => NeighbourCategoryType.CATEGORY_FOLLOWER;
    public override bool canBeUnfollowed => true;
    public override bool canBeBlocked => true;

    public override Type GetNeighbourListItemType() => typeof(FollowerListItem);

    public override void Follow() => handler.SendFollow(model);

    public override void Decline() => handler.SendDecline(model);

    /// <summary>
    /// The follower followed back: its model, which the list took away as the follow was sent, returns among the
    /// followers, and a friend of the same user joins the followings. Followed back from a search, which finds the
    /// follower's own model and leaves it in the list, it is not filed twice.
    /// </summary>
    public override void OnFollowComplete(RawUserFollowerData data)
    {
        if (handler.GetFollower(model.id) == null)
            handler.AddNeighbour(model, sort: false);
        var friend = CreateNeighbour(data);
        friend.SetFriendBehavior();
        handler.AddNeighbour(friend, sort: false);
        handler.UpdateNeighbourViews();
        handler.OnNeighbourAdded(friend);
    }

    /// <summary>A refused follow puts the follower, which the list took away as it was sent, back in its place.</summary>
    public override void OnFollowError()
    {
        if (handler.GetFollower(model.id) != model)
            handler.AddNeighbour(model, sort: true);
        base.OnFollowError();
        handler.UpdateNeighbourViews();
    }
}
