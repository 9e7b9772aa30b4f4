namespace Furrowdale.Social;

/// <summary>
/// The players whom the server suggests as new neighbours, asked for once; they leave the list as they are followed
/// or begin to follow the player. Blocked players and artificial friends are left out each time it is served.
/// </summary>
public class SuggestedFriendsHandler(NeighbourHandler handler)
{
    readonly List<NeighbourModel> suggestedFriends = [];
    Task? suggestedRequestPromise;

    /// <summary>The suggestions, sorted by level; a request that failed is forgotten, so the next use asks again.</summary>
    public async Task<List<NeighbourModel>> GetSuggestedFriends()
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
        var shown = suggestedFriends
            .Where(model => !handler.IsBlocked(model.id) && !Library.Instance.config.IsArtificialFriend(model.id))
            .ToList();
        shown.Sort(NeighbourHandler.CompareNeighbours);
        return shown;
    }

    async Task Request()
    {
        var answer = await Api.Get<RawApiResponseData<Dictionary<int, RawUserData>>>("users/suggest-friends");
        if (answer?.error != null)
            throw new GameApiException(answer.error.message ?? "No suggestions came.");
        InitSuggestedFriends(answer?.data);
    }

    void InitSuggestedFriends(Dictionary<int, RawUserData>? data)
    {
        suggestedFriends.Clear();
        foreach (var (id, record) in data ?? [])
        {
            if (handler.GetNeighbour(id) != null)
                continue;
            var model = new NeighbourModel(record, handler) { user = handler.CreateUser(record) };
            model.SetSuggestedBehavior();
            suggestedFriends.Add(model);
        }
    }

    public NeighbourModel? GetFriendById(int id) => suggestedFriends.Find(model => model.id == id);

    public void RemoveFriendById(int id) => suggestedFriends.RemoveAll(model => model.id == id);
}
