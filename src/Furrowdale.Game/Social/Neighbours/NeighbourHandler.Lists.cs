namespace Furrowdale.Social;

/// <summary>Changing the lists: adding and removing relations, blocking and unblocking, each with its signal.</summary>
public partial class NeighbourHandler
{
    /// <summary>Files the model by its behaviour: followings, friends and artificial friends, or else the followers.</summary>
    public void AddNeighbour(NeighbourModel target, bool sort)
    {
        if (target.IsBelongToCategory(NeighbourCategoryType.CATEGORY_NEIGHBOUR))
            AddFollowing(target, sort);
        else
            AddFollower(target, sort);
    }

    public void AddFollowing(NeighbourModel model, bool sort)
    {
        followings.Add(model);
        if (sort)
            SortFollowings();
    }

    public void AddFollower(NeighbourModel model, bool sort)
    {
        followers.Add(model);
        if (sort)
            SortFollowers();
    }

    public void RemoveNeighbour(NeighbourModel target)
    {
        RemoveFromFollowings(target);
        RemoveFromFollowers(target);
        removedNeighbourSignal.Invoke(target);
        target.user?.changeNeighborStateSignal.Invoke();
    }

    /// <summary>Takes a following out of the lists; a follower of the same player stays.</summary>
    public void RemoveFollowing(NeighbourModel target)
    {
        RemoveFromFollowings(target);
        removedNeighbourSignal.Invoke(target);
        target.user?.changeNeighborStateSignal.Invoke();
    }

    /// <summary>
    /// Takes a follower out of the lists, as one turned away; a following of the same player stays, no longer a
    /// friend, since they follow the player no more.
    /// </summary>
    public void RemoveFollower(NeighbourModel target)
    {
        target.behavior.Clear();
        RemoveFromFollowers(target);
        removedNeighbourSignal.Invoke(target);
        target.user?.changeNeighborStateSignal.Invoke();
        GetFollowing(target.id)?.SetFollowingBehavior();
    }

    public void RemoveFromFollowings(NeighbourModel target)
    {
        if (GetFollowing(target.id) is { } model)
            followings.Remove(model);
    }

    public void RemoveFromFollowers(NeighbourModel target)
    {
        if (GetFollower(target.id) is { } model)
            followers.Remove(model);
    }

    public void RemoveSuggestedFriend(NeighbourModel model)
    {
        suggestedFriendsHandler.RemoveFriend(model);
        removedNeighbourSignal.Invoke(model);
    }

    public void OnNeighbourAdded(NeighbourModel model) => addedNeighbourSignal.Invoke(model);

    public void BlockNeighbour(NeighbourModel target, bool sort)
    {
        target.blocked = true;
        blacklist.Add(target);
        if (sort)
            SortBlacklist();
        blacklistChangedSignal.Invoke(target);
    }

    /// <summary>A blocked follower stays among the followers.</summary>
    public void UnblockNeighbour(NeighbourModel target)
    {
        target.blocked = false;
        RemoveFormBlacklist(target);
    }

    void RemoveFormBlacklist(NeighbourModel target)
    {
        if (blacklist.Remove(target))
            blacklistChangedSignal.Invoke(target);
    }
}
