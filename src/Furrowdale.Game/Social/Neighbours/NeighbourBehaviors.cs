namespace Furrowdale.Social;

/// <summary>
/// What the relation with a neighbour lets the player do, and how an action ends. The model swaps it as the relation
/// changes; the plain behaviour of a model not yet filed allows nothing.
/// </summary>
public class NeighbourBehavior(NeighbourHandler handler, NeighbourModel model)
{
    protected NeighbourHandler handler { get; } = handler;
    protected NeighbourModel model { get; } = model;

    public virtual string? category => null;
    public virtual bool canChangeBehavior => true;
    public virtual bool objectSocialUseEnabled => false;
    public virtual bool objectSocialGiftEnabled => false;
    public virtual bool canBeUnfollowed => false;
    public virtual bool canBeBlocked => false;
    public virtual bool canBeGiftable => false;

    /// <summary>The view that shows the neighbour in a list of the given item type, or none of its own.</summary>
    public ItemView? GetItemView(string itemType) =>
        itemType switch
        {
            NeighbourPanelItem.TYPE => NeighbourViews.Of(GetNeighbourPanelViewType(), itemType),
            NeighbourListItem.TYPE => NeighbourViews.Of(GetNeighbourListItemType(), itemType),
            SearchingNeighbourListItem.TYPE => NeighbourViews.Of(GetSearchingListItemType(), itemType),
            BlacklistItem.TYPE => NeighbourViews.Of(GetBlacklistItemType(), itemType),
            SelectableUserListItem.TYPE => NeighbourViews.Of(typeof(SelectableUserListItem), itemType),
            _ => null,
        };

    public virtual Type GetNeighbourPanelViewType() => typeof(NeighbourPanelItem);

    public virtual Type GetNeighbourListItemType() => typeof(NeighbourListItem);

    public virtual Type GetSearchingListItemType() => typeof(SearchingNeighbourListItem);

    public virtual Type GetBlacklistItemType() => typeof(BlacklistItem);

    /// <summary>Without a category asked, it belongs; otherwise only to its own.</summary>
    public virtual bool IsBelongToCategory(string? asked) => asked == null || asked == category;

    public virtual void UpdateGiftTimer(int timeLeft) { }

    public virtual void UpdateVisitTimer(int timeLeft) { }

    public virtual void Follow() { }

    public virtual void OnFollowComplete(RawUserFollowerData data) { }

    public virtual void Unfollow() { }

    public virtual void OnUnfollowComplete() { }

    public virtual void Decline() { }

    public virtual void Clear() { }

    public void Block() => handler.SendBlacklistAdd(model);

    public void OnBlockComplete()
    {
        handler.BlockNeighbour(model, sort: true);
        handler.UpdateNeighbourViews();
    }

    public void Unblock() => handler.SendBlacklistRemove(model);

    public void OnUnblockComplete()
    {
        handler.UnblockNeighbour(model);
        handler.UpdateNeighbourViews();
    }

    /// <summary>A refused action leaves the neighbour free to be acted on again.</summary>
    public virtual void OnFollowError()
    {
        model.isProcessing = false;
        model.DispatchChangeState();
    }

    /// <summary>A model for the same user from a newer record, with the player's favourite mark.</summary>
    public NeighbourModel CreateNeighbour(RawUserFollowerData data) =>
        new(data, handler) { user = model.user, favourite = handler.IsFavourite(model.id) };
}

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

/// <summary>Someone who follows the player back: their things may be used, and gifts go both ways.</summary>
public class FriendBehavior(NeighbourHandler handler, NeighbourModel model)
    : FollowingBehavior(handler, model),
        ITriggerable
{
    public int instanceId => model.id;
    public override string? category => NeighbourCategoryType.CATEGORY_FRIEND;
    public override bool objectSocialUseEnabled => true;
    public override bool objectSocialGiftEnabled => true;
    public override bool canBeGiftable => giftTimer is { } cooldown ? !cooldown.running : giftTimeLeft <= 0;

    protected int giftTimeLeft { get; private set; }

    /// <summary>The gift cooldown's countdown, made with the first record once the player's timers run.</summary>
    GiftTimerBehavior? giftTimer;

    /// <summary>The visit energy's renewal, counted on the player's own timers, made as the gift's is.</summary>
    VisitTimerBehavior? visitTimer;
    protected int visitTimeLeft { get; private set; }

    public override bool IsBelongToCategory(string? asked) =>
        asked is null or NeighbourCategoryType.CATEGORY_FRIEND or NeighbourCategoryType.CATEGORY_NEIGHBOUR;

    public override Type GetNeighbourPanelViewType() => typeof(FriendPanelItem);

    public override Type GetNeighbourListItemType() => typeof(FriendListItem);

    public override Type GetSearchingListItemType() => typeof(SearchingFriendListItem);

    public override void UpdateGiftTimer(int timeLeft)
    {
        giftTimeLeft = timeLeft;
        if (giftTimer == null && handler.timers is { } timers)
            giftTimer = new(this, timers);
        giftTimer?.UpdateTime(timeLeft);
    }

    /// <summary>With no cooldown running, the visit energy is whole again at once: a countdown of 0 ends at once.</summary>
    public override void UpdateVisitTimer(int timeLeft)
    {
        visitTimeLeft = timeLeft;
        if (visitTimer == null && handler.timers is { } timers)
            visitTimer = new(this, timers);
        if (visitTimer != null)
            visitTimer.UpdateTime(timeLeft);
        else if (timeLeft <= 0)
            model.RefillVisitEnergy();
    }

    public void OnVisitTimerTrigger() => model.RefillVisitEnergy();

    public void OnTrigger() { }

    public override void Clear()
    {
        (giftTimeLeft, visitTimeLeft) = (0, 0);
        giftTimer?.Clear();
        giftTimer = null;
        visitTimer?.Clear();
        visitTimer = null;
    }
}

/// <summary>The game's own friend of every village: it stays one, and is never gifted, unfollowed or blocked.</summary>
public class ArtificialBehavior(NeighbourHandler handler, NeighbourModel model) : FriendBehavior(handler, model)
{
    public override bool canChangeBehavior => false;
    public override bool canBeUnfollowed => false;
    public override bool canBeGiftable => false;
}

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

/// <summary>A player whom the server suggests, or whom a search found.</summary>
public class SuggestedBehavior(NeighbourHandler handler, NeighbourModel model) : NeighbourBehavior(handler, model)
{
    public override string? category => NeighbourCategoryType.CATEGORY_SUGGESTED;

    public override Type GetNeighbourListItemType() => typeof(SuggestedFriendListItem);

    public override void Follow() => handler.SendFollow(model);

    public override void OnFollowComplete(RawUserFollowerData data)
    {
        model.SetFollowingBehavior();
        handler.RemoveSuggestedFriend(model);
        handler.AddNeighbour(model, sort: false);
        model.Update(data);
        handler.UpdateNeighbourViews();
        handler.OnNeighbourAdded(model);
    }
}

/// <summary>The rows of each relation, made from their own templates; a list keeps its rows by their class.</summary>
public static class NeighbourViews
{
    static readonly Dictionary<(Type view, string itemType), ItemView> views = [];

    public static ItemView Of(Type view, string itemType)
    {
        if (!views.TryGetValue((view, itemType), out var found))
            views[(view, itemType)] = found = new(view, new ItemViewAttribute<NeighbourModel>(itemType));
        return found;
    }
}
