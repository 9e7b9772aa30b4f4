namespace Furrowdale.Social;

/// <summary>
/// The players whom the server suggests as new neighbours, asked for once; they leave the list as they are followed
/// or begin to follow the player. Blocked players, and the artificial friends at the head of the list, are left out
/// each time it is served.
/// </summary>
public class SuggestedFriendsHandler(NeighbourHandler handler)
{
    List<NeighbourModel> suggestedFriends = [];
    Task? suggestedRequestPromise;

    /// <summary>The suggestions, the highest level first.</summary>
    public async Task<List<NeighbourModel>> GetSuggestedFriends()
    {
        await RequestSuggestedFriends();
        RemoveBlockedUsersFromSuggested();
        RemoveArtificialUsersFromSuggested();
        SortSuggestedFriends();
        return suggestedFriends;
    }

    /// <summary>Asks the server once; a request that failed is logged and forgotten, so that the next look asks again.</summary>
    public async Task RequestSuggestedFriends()
    {
        suggestedRequestPromise ??= Request();
        var request = suggestedRequestPromise;
        try
        {
            await request;
        }
        catch (Exception e)
        {
            Logger.LogWarn($"[neighbours] Request suggested friends error. {e.Message}");
            if (suggestedRequestPromise == request)
                suggestedRequestPromise = null;
        }
    }

    async Task Request()
    {
        var answer = await Api.Get<RawApiResponseData<Dictionary<int, RawUserData>>>("users/suggest-friends");
        if (answer?.error != null)
            throw new GameApiException(answer.error.message ?? "No suggestions came.");
        InitSuggestedFriends(answer?.data);
    }

    /// <summary>
    /// A model with the suggested relation for each player of the answer, in its order: the player themself, those
    /// with a standing relation and those whose user cannot be made are passed over.
    /// </summary>
    void InitSuggestedFriends(Dictionary<int, RawUserData>? data)
    {
        if (data == null)
        {
            Logger.LogError("[neighbours] Request suggested friends error. Server responded with no data");
            return;
        }
        foreach (var (id, record) in data)
        {
            if (id == handler.playerId)
            {
                handler.LogError("[suggested friends] Request suggested friends error. Request has player data", data);
                continue;
            }
            if (IsStanding(handler.GetFollower(id)) || IsStanding(handler.GetFollowing(id)))
                continue;
            var model = new NeighbourModel(record, handler);
            try
            {
                model.user = handler.CreateUser(record);
            }
            catch (Exception e)
            {
                Logger.LogError($"[neighbours] unable to create suggested friend {id} without user. {e.Message}");
                continue;
            }
            model.SetSuggestedBehavior();
            AddSuggestedFriend(model);
        }
    }

    static bool IsStanding(NeighbourModel? relation) => relation is { deleted: false, declined: false };

    void RemoveBlockedUsersFromSuggested() =>
        suggestedFriends = [.. suggestedFriends.Where(model => !handler.IsBlocked(model.id))];

    /// <summary>Only those that lead the list: one behind another player stays.</summary>
    void RemoveArtificialUsersFromSuggested()
    {
        while (suggestedFriends.Count > 0 && Library.Instance.config.IsArtificialFriend(suggestedFriends[0].id))
            suggestedFriends.RemoveAt(0);
    }

    void SortSuggestedFriends() => suggestedFriends.Sort(SortSuggestedFriendsByLevel);

    /// <summary>The higher level first; players of one level by id, so that the list keeps one order.</summary>
    public static int SortSuggestedFriendsByLevel(NeighbourModel a, NeighbourModel b) =>
        b.level != a.level ? b.level - a.level : a.id.CompareTo(b.id);

    public NeighbourModel? GetSuggestedFriend(int id) => suggestedFriends.Find(model => model.id == id);

    public void AddSuggestedFriend(NeighbourModel model)
    {
        if (GetSuggestedFriend(model.id) == null)
            suggestedFriends.Add(model);
    }

    public void RemoveFriend(NeighbourModel model) => RemoveFriendById(model.id);

    public void RemoveFriendById(int id)
    {
        if (suggestedFriends.FindIndex(model => model.id == id) is >= 0 and var index)
            suggestedFriends.RemoveAt(index);
    }
}
