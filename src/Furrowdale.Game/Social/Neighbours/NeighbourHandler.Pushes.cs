namespace Furrowdale.Social;

/// <summary>What other players' relation changes do to the lists, as the server pushes them.</summary>
public partial class NeighbourHandler
{
    /// <summary>
    /// Files the new followers, turning a following into a friend, and asks for the users that the cache lacks. A
    /// record that cannot be filed, a blocked player's or one of nobody, is logged and passed over.
    /// </summary>
    public async Task OnFollowerAdded(Dictionary<int, RawUserFollowerData>? followersData)
    {
        if (followersData == null)
            return;
        List<int> ids = [];
        List<NeighbourModel> newFollowers = [];
        foreach (var (id, record) in followersData)
        {
            suggestedFriendsHandler.RemoveFriendById(id);
            if (record == null)
            {
                Logger.LogWarn($"[neighbours] unable to add follower {id} with null data");
                continue;
            }
            if (IsBlocked(id))
            {
                UpdateBlockedFollower(id, record);
                continue;
            }
            NeighbourModel? follower;
            if (GetFollower(id) is { } known)
            {
                known.Update(record);
                follower = known;
            }
            else
                follower = CreateFollower(record);
            if (follower == null)
                continue;
            newFollowers.Add(follower);
            if (GetFollowing(id) is { } following)
            {
                following.SetFriendBehavior();
                removedNeighbourSignal.Invoke(follower);
                newFollowers.Remove(follower);
                addedNeighbourSignal.Invoke(following);
            }
            else if (userCache.GetUser(id) is { } user)
                user.changeNeighborStateSignal.Invoke();
            else
                ids.Add(id);
        }
        await RequestFollowers(ids, newFollowers);
    }

    async Task RequestFollowers(List<int> ids, List<NeighbourModel> newFollowers)
    {
        await RequestNeighbourUsers(ids, users => OnRequestFollowersComplete(users, newFollowers));
        AfterFollowersAddedComplete();
        NotifyAboutAddedNeighbours(newFollowers);
    }

    /// <summary>The new followers whose users came join those to be told of.</summary>
    void OnRequestFollowersComplete(Dictionary<int, RawUserData> users, List<NeighbourModel> newFollowers)
    {
        foreach (var (id, record) in users)
            if (SetUserToFollowers(id, record) && GetFollower(id) is { } follower && !newFollowers.Contains(follower))
                newFollowers.Add(follower);
    }

    /// <summary>Each new follower still listed with a user is told of once, in order.</summary>
    void NotifyAboutAddedNeighbours(List<NeighbourModel> newFollowers)
    {
        foreach (var follower in newFollowers.Where(model => model.hasUserModel && followers.Contains(model)))
            addedNeighbourSignal.Invoke(follower);
    }

    void AfterFollowersAddedComplete()
    {
        DropUserless(followers);
        UpdateNeighbourViews();
    }

    void UpdateBlockedFollower(int id, RawUserFollowerData record)
    {
        if (blacklist.Find(model => model.id == id) is { } blocked)
            blocked.Update(record);
    }

    /// <summary>
    /// The followers who stopped following leave the followers. A friend among them is still followed by the player,
    /// as the server keeps it, and stays among the followings as a plain following.
    /// </summary>
    public void OnFollowerRemoved(Dictionary<int, RawUserFollowerData>? followersData)
    {
        if (followersData == null)
            return;
        foreach (var (id, record) in followersData)
        {
            if (IsBlocked(id))
            {
                if (record != null)
                    UpdateBlockedFollower(id, record);
                continue;
            }
            if (GetFollower(id) is { } follower)
            {
                follower.behavior.Clear();
                followers.Remove(follower);
                removedNeighbourSignal.Invoke(follower);
                follower.user?.changeNeighborStateSignal.Invoke();
                GetFollowing(id)?.SetFollowingBehavior();
            }
            else
                Logger.LogWarn($"[neighbours] unable to remove follower {id}: not among the followers");
        }
        UpdateNeighbourViews();
    }

    /// <summary>The players who turned the player away leave the followings.</summary>
    public void OnFollowingDeclined(Dictionary<int, RawUserFollowerData>? following)
    {
        if (following == null || following.Count == 0)
            return;
        foreach (var id in following.Keys)
            if (GetFollowing(id) is { } model)
            {
                followings.Remove(model);
                removedNeighbourSignal.Invoke(model);
            }
        UpdateNeighbourViews();
    }
}
