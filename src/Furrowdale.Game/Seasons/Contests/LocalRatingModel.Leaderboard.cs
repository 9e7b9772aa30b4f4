namespace Furrowdale.Seasons;

// The group's places: fetched from the API when the window needs them, kept until the next refresh, and arranged
// into the prize bands; between fetches the player's own score follows the goal quest.
public partial class LocalRatingModel
{
    Task<RawApiResponseData<List<RawLocalRatingResponseData>>>? ratingPromise;
    List<UserRatingModel>? _users;
    readonly List<LocalRatingRankModel> _rankModels;

    public List<UserRatingModel>? users => _users;
    public List<LocalRatingRankModel> rankModels => _rankModels;

    /// <summary>The kept answer, or a new request of the group's places.</summary>
    public async Task<RawApiResponseData<List<RawLocalRatingResponseData>>> RequestRating()
    {
        if (ratingPromise is { IsCompletedSuccessfully: true } kept)
            return await kept;
        var request = Api.Post<List<RawLocalRatingResponseData>>(
            "ratings/local-rating",
            new() { ["local_rating_id"] = $"{instanceId}" }
        );
        ratingPromise = request;
        var answer = await request;
        if (answer.data == null)
            Logger.LogError("[local ratings] Request ratings error. Server responded with no data");
        if (activeTimerBehavior.running)
            ratingTimerBehavior.UpdateTime(Library.Instance.config.refreshRatingTime);
        else
            ratingTimerBehavior.Stop();
        CreateUsersRatingModels(answer.data ?? []);
        return answer;
    }

    public void CreateUsersRatingModels(List<RawLocalRatingResponseData> entries)
    {
        _users = [];
        foreach (var entry in entries)
        {
            if (entry.user == null)
                continue;
            var line = new UserRatingModel(entry, ui.ratingIconUrl) { user = Rival(entry.user) };
            if (line.isMe)
                userRank = line.topRank;
            _users.Add(line);
        }
        SortUsersByScore();
    }

    /// <summary>
    /// The list's record is the newer, so a rival who took a new name is shown by it; but it holds only the public
    /// profile, and a rival known already, as a neighbour, keeps what it leaves out. The player stays as they are.
    /// </summary>
    UserModel Rival(RawUserData record)
    {
        if (userData.userCache.GetUser(record.id) is not { } known)
            return userData.userCache.CreateUser(record, requireUpdate: false);
        if (known is not PlayerModel)
            known.UpdateProfile(record);
        return known;
    }

    public void SortUsersByScore() => _users?.Sort((a, b) => b.score.CompareTo(a.score));

    /// <summary>The player's score follows the goal quest, and the loaded list is ranked anew.</summary>
    public void UpdateUserRating()
    {
        if (_users == null)
            return;
        // `userRank` keeps the place the entry held before this renumbering. The prize is told with the server's
        // place all the same: the contest's end drops the list, and the window that opens then asks for it anew.
        if (_users.Find(line => line.isMe) is { } me)
        {
            me.UpdateScore(_goalQuest?.GetConditionProgress() ?? me.score);
            userRank = me.topRank;
        }
        SortUsersByScore();
        var changed = false;
        for (var i = 0; i < _users.Count; i++)
        {
            changed |= _users[i].topRank != i + 1;
            _users[i].UpdateRank(i + 1);
        }
        if (changed)
            updateStateSignal.Invoke();
    }

    public void ClearRating()
    {
        ratingPromise = null;
        _users?.Clear();
    }

    /// <summary>One band for each prize of the contest, in the library's order; made once, with the model.</summary>
    public List<LocalRatingRankModel> CreateRanks() =>
        [.. staticData.rewardConfigs.Select(band => new LocalRatingRankModel(this, band))];
}

/// <summary>One line of a contest's group as the API sends it, with the player's public profile.</summary>
[MessagePack.MessagePackObject(true)]
public sealed class RawLocalRatingResponseData
{
    public int id;
    public int rank;
    public long score;
    public RawUserData? user;

    public static implicit operator RawUserRatingData(RawLocalRatingResponseData entry) =>
        new()
        {
            id = entry.id,
            rank = entry.rank,
            score = entry.score,
        };
}

/// <summary>One prize band of a contest's leaderboard: its places, filled with the group's players or left open.</summary>
public class LocalRatingRankModel(LocalRatingModel model, LocalRatingRewardConfig rewardConfig) : IRenderableItem
{
    List<CostModel>? rewards;

    public LocalRatingModel model { get; } = model;
    public LocalRatingRewardConfig rewardConfig { get; } = rewardConfig;
    public bool isCompleted => model.isCompleted;
    public string title => Translator.Translate(rewardConfig.name);
    public string? rewardBackgroundUrl => model.ui.rewardBlockUrl;
    public int lastRank => rewardConfig.to == 0 ? model.groupLimit : rewardConfig.to;
    public int maxUserAmount => lastRank - rewardConfig.from + 1;

    public List<CostModel> GetRewards() => rewards ??= model.CreateCostModels(rewardConfig.costs);

    public List<UserRatingModel> GetUsers() =>
        model.users is { } users
            ?
            [
                .. users.Where(line =>
                    line.topRank >= rewardConfig.from && (rewardConfig.to == 0 || line.topRank <= rewardConfig.to)
                ),
            ]
            : [];

    /// <summary>The band's players, then an empty place of score 0 for each of its ranks that nobody holds.</summary>
    public List<UserRatingModel> GetRatingModels()
    {
        var held = GetUsers();
        var places = new List<UserRatingModel>(held);
        for (var i = held.Count; i < maxUserAmount; i++)
        {
            var rank = rewardConfig.from + i;
            if (!held.Exists(line => line.topRank == rank))
                places.Add(new(new() { rank = rank, score = 0 }, model.ui.ratingIconUrl));
        }
        return places;
    }

    public bool HasCurrentUser() => GetUsers().Exists(line => line.isMe);

    public BaseRenderableItem? Render(string itemType)
    {
        var item = Templates.Create<LocalRatingRankItem>();
        item.Init(this);
        return item;
    }

    public BaseRenderableItem? ReRender(string itemType, BaseRenderableItem? item)
    {
        if (item is not LocalRatingRankItem band)
            return Render(itemType);
        band.Init(this);
        return band;
    }

    public Type? GetViewType(string itemType) => typeof(LocalRatingRankItem);
}
