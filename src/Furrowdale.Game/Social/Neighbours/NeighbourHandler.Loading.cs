namespace Furrowdale.Social;

/// <summary>Loading at login: the relations of the answer, then the users' records that complete them.</summary>
public partial class NeighbourHandler
{
    async Task InitNeighbours(ServerResponse data)
    {
        foreach (var (_, record) in data.followers ?? [])
            CreateFollower(record);
        CreateNeighbours(data.following, data.followers);
        await RequestUsers();
    }

    /// <summary>A follower from its record, with the user that the cache holds, among the followers unsorted.</summary>
    NeighbourModel? CreateFollower(RawUserFollowerData? record)
    {
        if (record == null)
            return null;
        if (record.id == playerId)
        {
            Logger.LogWarn($"[neighbours] Try to Add yourself to follower {WireJson.Write(record)}");
            return null;
        }
        var model = new NeighbourModel(record, this) { user = userCache.GetUser(record.id) };
        model.SetFollowerBehavior();
        followers.Add(model);
        return model;
    }

    void CreateNeighbours(
        Dictionary<int, RawUserFollowerData>? following,
        Dictionary<int, RawUserFollowerData>? followersData
    )
    {
        foreach (var (key, record) in following ?? [])
        {
            if (record == null)
            {
                Logger.LogWarn($"[neighbours] unable create neighbour {key} with null data");
                continue;
            }
            if (record.id == playerId)
            {
                LogError("[neighbours] Try to add yourself to following", record);
                continue;
            }
            if (record.deleted == 1 || record.declined == 1)
                continue;
            var model = new NeighbourModel(record, this);
            var follower = followersData?.GetValueOrDefault(key);
            if (follower is { deleted: 0, declined: 0 })
                model.SetFriendBehavior();
            else
                model.SetFollowingBehavior();
            followings.Add(model);
        }
    }

    async Task RequestUsers()
    {
        List<int> ids = [.. followings.Concat(followers).Select(model => model.id).Distinct()];
        await RequestNeighbourUsers(ids, users =>
        {
            foreach (var (id, record) in users)
            {
                SetUserToFollowings(id, record);
                SetUserToFollowers(id, record);
            }
        });
        AfterUsersRequestComplete();
    }

    /// <summary>
    /// Asks "users/get" for the neighbours' users and hands the records that came to the caller; an answer that failed
    /// or brought none is logged, and the caller finishes as it would after any answer.
    /// </summary>
    async Task RequestNeighbourUsers(List<int> ids, Action<Dictionary<int, RawUserData>> onUsers)
    {
        if (ids.Count == 0)
            return;
        try
        {
            var answer = await SendNeighbourUserRequest(ids);
            if (answer.error != null)
                Logger.LogWarn($"[neighbours] Request users error. {answer.error.message}");
            else if (answer.data == null)
                Logger.LogWarn("[neighbours] Request users error. Server responded with no data");
            else
                onUsers(answer.data);
        }
        catch (Exception e)
        {
            Logger.LogWarn($"[neighbours] Request users error. {e.Message}");
        }
    }

    /// <summary>The first following of the id gets the user.</summary>
    bool SetUserToFollowings(int id, RawUserData record) =>
        SetUserTo(followings.Find(model => model.id == id), record, "following");

    /// <summary>The first follower of the id gets the user.</summary>
    bool SetUserToFollowers(int id, RawUserData record) =>
        SetUserTo(followers.Find(model => model.id == id), record, "follower");

    /// <summary>Gives the model its user, from the record and into the cache; a user that cannot be built leaves it none.</summary>
    bool SetUserTo(NeighbourModel? model, RawUserData record, string list)
    {
        if (model == null)
            return false;
        try
        {
            model.user = CreateUser(record);
            return true;
        }
        catch (Exception e)
        {
            Logger.LogWarn($"[neighbours] unable to create {list} {record.id} without user. {e.Message}");
            return false;
        }
    }

    void AfterUsersRequestComplete()
    {
        DropUserless(followers);
        DropUserless(followings);
        InitFavourites(followings);
        InitBlackList();
        SortFollowers();
        SortFollowings();
        isNeighboursReady = true;
        UpdateNeighbourViews();
    }

    static void DropUserless(List<NeighbourModel> list)
    {
        foreach (var model in list.Where(model => !model.hasUserModel).ToList())
        {
            Logger.LogWarn($"[neighbours] Neighbour {model.id} was removed. User not found");
            list.Remove(model);
        }
    }

    void InitFavourites(List<NeighbourModel> list)
    {
        if (player?.hasFavourites != true)
            return;
        foreach (var model in list)
            model.favourite = IsFavourite(model.id);
    }

    /// <summary>Only followers enter the blacklist; a blocked id of anyone else is passed over.</summary>
    void InitBlackList()
    {
        if (player == null || player.blacklist.Count == 0)
            return;
        foreach (var id in player.blacklist)
            if (GetFollower(id) is { } follower)
                BlockNeighbour(follower, sort: false);
        SortBlacklist();
    }

    /// <summary>The followings that the configuration names as the game's own friends become artificial friends.</summary>
    public void InitArtificialFriends()
    {
        foreach (var model in followings.Where(model => Library.Instance.config.IsArtificialFriend(model.id)))
            model.SetArtificialBehavior();
        if (isNeighboursReady)
            SetPanelNeighbours();
    }
}
