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
