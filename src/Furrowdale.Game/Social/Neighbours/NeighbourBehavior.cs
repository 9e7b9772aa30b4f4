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
