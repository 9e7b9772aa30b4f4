using System.Globalization;

namespace Furrowdale.Social;

/// <summary>
/// Every relation of the player with other players: the followings (friends and artificial friends among them), the
/// followers, the blacklist, the favourites and the group's members, loaded at login, completed with the users'
/// records and kept in order as commands and pushes change them.
/// </summary>
public partial class NeighbourHandler
{
    public const string FAVORITE_TEXT_NOTIFICATION_COLOR = "#5900FF";

    public readonly Signal changeNeighboursSignal = new();
    public readonly Signal<NeighbourModel> addedNeighbourSignal = new();
    public readonly Signal<NeighbourModel> removedNeighbourSignal = new();
    public readonly Signal<NeighbourModel> blacklistChangedSignal = new();
    public readonly Signal<NeighbourModel?> searchUserCompleteSignal = new();
    public readonly Signal<NeighbourModel> neighbourSelectedSignal = new();
    public readonly Signal<NeighbourModel> neighbourSendGiftSignal = new();
    public readonly Signal<int> giftAcceptSignal = new();
    public readonly Signal<int> giftDeclineSignal = new();
    public readonly Signal<string> giftWindowShowSignal = new();

    readonly UserData userData;
    readonly UserCacheService userCache;
    PlayerModel? player;

    public List<NeighbourModel> followings { get; } = [];
    public List<NeighbourModel> followers { get; } = [];
    public List<NeighbourModel> neighbours { get; private set; } = [];
    public List<NeighbourModel> blacklist { get; } = [];
    public List<NeighbourModel> groupMembers { get; private set; } = [];
    public SuggestedFriendsHandler suggestedFriendsHandler { get; }
    public InvitableFriendsHandler invitableFriendsHandler { get; } = new();
    public Task initPromise { get; private set; } = Task.CompletedTask;
    public bool isNeighboursReady { get; private set; }
    public bool isRequestedUserReady { get; private set; } = true;

    /// <summary>The player's timers, which count the friends' gift cooldowns down; none before they are made.</summary>
    public TimerController? timers => userData.Handler<TimerController>();

    public NeighbourHandler(UserData userData, UserCacheService userCache)
    {
        this.userData = userData;
        this.userCache = userCache;
        suggestedFriendsHandler = new(this);
        neighbourPanel?.showNeighbourWindowSignal.Add(OnNeighbourWindowSignal);
        neighbourPanel?.showGiftsWindowSignal.Add(HandleGiftsButtonClick);
        invitableFriendsHandler.Init(this);
        userData.uiModel?.panelModel.leftPanelModel.showNeighbourPanelSignal.Add(ShowNeighbourPanelAlone);
    }

    UserInterfaceModel ui => userData.uiModel;
    NeighbourPanelModel? neighbourPanel => userData.uiModel?.panelModel.neighbourPanelModel;
    public int playerId => player?.id ?? 0;

    /// <summary>The visit energy that each friend's location holds, with the VIP level's bonus.</summary>
    public int maxEnergyPerVisit =>
        userData.resourcesHandler?.vipLevelHandler?.maxEnergyPerVisit ?? Library.Instance.config.maxEnergyPerVisit;

    /// <summary>How many players the player may follow, with the VIP level's bonus.</summary>
    public int neighbourLimit =>
        userData.resourcesHandler?.vipLevelHandler?.followingLimit ?? Library.Instance.config.followingLimit;

    public int blacklistLimit => Library.Instance.config.blackListsLimit;
    public int favouriteLimit => Library.Instance.config.favouritesLimit;

    public void Init(PlayerModel player, ServerResponse data)
    {
        this.player = player;
        initPromise = InitNeighbours(data);
    }

    public void InitNeighboursPanel() => neighbourPanel?.Init(this);

    void ShowNeighbourPanelAlone() => ShowNeighbourPanel(null);

    // Lookups

    public NeighbourModel? GetFollowing(int id) => followings.Find(model => model.id == id);

    public NeighbourModel? GetFollower(int id) => followers.Find(model => model.id == id);

    public NeighbourModel? GetNeighbour(int id) =>
        (GetFollowing(id) ?? GetFollower(id)) is { deleted: false, declined: false } model ? model : null;

    public NeighbourModel? GetGroupMember(int id) =>
        groupMembers.Find(model => model.id == id) is { deleted: false, declined: false } model ? model : null;

    public List<NeighbourModel> GetFriends() =>
        [.. neighbours.Where(model => model.isFriend && !model.isArtificialFriend)];

    public List<NeighbourModel> GetInboxGifts() => [.. followers.Where(model => model.hasGift && !model.blocked)];

    public List<NeighbourModel> GetBlacklist() => blacklist;

    public List<NeighbourModel> GetFollowers() => followers;

    /// <summary>
    /// The followers whom the player does not follow, then every following; those whose user has not come yet stay
    /// out, as they can be neither drawn nor ordered.
    /// </summary>
    public List<NeighbourModel> GetNeighbours(bool sort)
    {
        List<NeighbourModel> list = [.. followers.Where(follower => GetFollowing(follower.id) == null), .. followings];
        list.RemoveAll(model => !model.hasUserModel);
        if (sort)
            list.Sort(CompareNeighbours);
        return list;
    }

    public List<NeighbourModel> GetNeighboursByStrategy(NeighbourCategoryStrategy strategy) =>
        strategy.GetItems(neighbours);

    public NeighbourModel? GetApplicationFollower(string id) => followers.Find(model => model.facebookId == id);

    public NeighbourModel? GetApplicationFollowing(string id) => followings.Find(model => model.facebookId == id);

    public bool IsBlocked(int id) => player?.blacklist.Contains(id) == true;

    public bool IsFavourite(int id) => player?.hasFavourites == true && player.favourites.Contains(id);

    /// <summary>A model of a user whom the cache holds, with the suggested behaviour, in no list.</summary>
    public NeighbourModel? CreateNeighbourFromUserCache(int id)
    {
        if (userCache.GetUser(id) is not { } user)
            return null;
        var model = new NeighbourModel(new RawUserFollowerData { id = id }, this) { user = user };
        model.SetSuggestedBehavior();
        return model;
    }

    public Task<List<NeighbourModel>>? GetSuggestedFriends() =>
        isNeighboursReady ? suggestedFriendsHandler.GetSuggestedFriends() : null;

    /// <summary>A player's group, as the group handler knows it or reads it.</summary>
    public Task<GroupModel?> GetUserGroup(int groupId) => userData.groupHandler.GetGroupModel(groupId, false);

    // Ordering

    /// <summary>Artificial friends first, then the higher level, then the lower id.</summary>
    public static int CompareNeighbours(NeighbourModel a, NeighbourModel b)
    {
        if (a.isArtificialFriend != b.isArtificialFriend)
            return a.isArtificialFriend ? -1 : 1;
        if (a.level != b.level)
            return b.level.CompareTo(a.level);
        return a.id.CompareTo(b.id);
    }

    static void SortWithUsers(List<NeighbourModel> list)
    {
        // Those without a user keep their places after the others until their users come.
        var withUser = list.Where(model => model.hasUserModel).ToList();
        withUser.Sort(CompareNeighbours);
        var without = list.Where(model => !model.hasUserModel).ToList();
        list.Clear();
        list.AddRange(withUser.Concat(without));
    }

    public void SortNeighbours() => SortWithUsers(neighbours);

    public void SortFollowers() => SortWithUsers(followers);

    public void SortFollowings() => SortWithUsers(followings);

    public void SortBlacklist() => SortWithUsers(blacklist);

    public void SetPanelNeighbours()
    {
        neighbours = GetNeighbours(sort: true);
        neighbourPanel?.SetNeighbours(neighbours, groupMembers);
    }

    public void UpdateNeighbourViews()
    {
        if (!isNeighboursReady)
            return;
        SetPanelNeighbours();
        changeNeighboursSignal.Invoke();
    }

    // Relation records of other answers

    /// <summary>Brings the followings up to date; a record of nobody followed is logged and passed over.</summary>
    public void UpdateFollowings(Dictionary<int, RawUserFollowerData>? map)
    {
        if (map == null)
            return;
        foreach (var (key, record) in map)
        {
            if (record != null && GetFollowing(key) is { } model)
                model.Update(record);
            else
                Logger.LogWarn($"[neighbours] Unable to update following {key}");
        }
        changeNeighboursSignal.Invoke();
    }

    /// <summary>Brings the followers up to date; a record of nobody following is logged and passed over.</summary>
    public void UpdateFollowers(Dictionary<int, RawUserFollowerData>? map, bool invokeChangeSignal)
    {
        if (map == null)
            return;
        foreach (var (key, record) in map)
        {
            if (record != null && GetFollower(record.id) is { } model)
                model.Update(record);
            else
                Logger.LogWarn($"Unable to update follower {key}");
        }
        if (invokeChangeSignal)
            changeNeighboursSignal.Invoke();
    }

    /// <summary>The members of the player's group among the neighbours, in the group's order; empty without a group.</summary>
    public async Task SetGroupMembers(List<UserModel> members)
    {
        await initPromise;
        foreach (var member in groupMembers)
            member.isMyGroupMember = false;
        List<NeighbourModel> found = [];
        foreach (var user in members)
        {
            if (user is PlayerModel)
                continue;
            if ((GetNeighbour(user.id) ?? CreateNeighbourFromUserCache(user.id)) is not { } model)
                continue;
            model.isMyGroupMember = true;
            found.Add(model);
        }
        groupMembers = found;
        InitFavourites(groupMembers);
        UpdateNeighbourViews();
    }

    // Users

    public Task<RawApiResponseData<Dictionary<int, RawUserData>>> SendUserRequest(List<int> ids, string fields) =>
        Api.Post<Dictionary<int, RawUserData>>(
            "users/get",
            new() { ["ids"] = string.Join(",", ids), ["fields"] = fields }
        );

    public Task<RawApiResponseData<Dictionary<int, RawUserData>>> SendNeighbourUserRequest(List<int> ids) =>
        SendUserRequest(ids, UserModel.NEIGHBOUR_REQUEST_FIELDS);

    public Task<RawApiResponseData<Dictionary<int, RawUserData>>> SendSimpleUserRequest(List<int> ids) =>
        SendUserRequest(ids, UserModel.BASE_REQUEST_FIELDS);

    public UserModel CreateUser(RawUserData data) => userCache.CreateUser(data, requireUpdate: true);

    /// <summary>
    /// Looks for a player by the id that the player typed: an id that is no number of this game's ids, beyond 32 bits
    /// among them, is found as nobody.
    /// </summary>
    public Task FindUserById(string text) =>
        int.TryParse(text.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var id) && id > 0
            ? FindUserById(id)
            : Completed(null);

    Task Completed(NeighbourModel? result)
    {
        isRequestedUserReady = false;
        OnSearchUserComplete(result);
        return Task.CompletedTask;
    }

    public async Task FindUserById(int id)
    {
        isRequestedUserReady = false;
        if (id == playerId)
        {
            OnSearchUserComplete(null);
            return;
        }
        var known = suggestedFriendsHandler.GetSuggestedFriend(id)
            ?? GetNeighbour(id)
            ?? CreateNeighbourFromUserCache(id);
        if (known != null)
        {
            OnSearchUserComplete(known);
            return;
        }
        NeighbourModel? found = null;
        try
        {
            var answer = await SendNeighbourUserRequest([id]);
            if (answer.error != null)
                Logger.LogWarn($"[neighbours] Request user error. {answer.error.message}");
            foreach (var (_, record) in answer.data ?? [])
            {
                try
                {
                    found = new NeighbourModel(record, this) { user = CreateUser(record) };
                    found.SetSuggestedBehavior();
                }
                catch (Exception e)
                {
                    Logger.LogWarn($"[neighbours] unable to create searching neighbour {id} without user. {e.Message}");
                    found = null;
                    break;
                }
            }
        }
        catch (Exception e)
        {
            Logger.LogWarn($"[neighbours] Request user error. {e.Message}");
        }
        OnSearchUserComplete(found);
    }

    void OnSearchUserComplete(NeighbourModel? result)
    {
        isRequestedUserReady = true;
        searchUserCompleteSignal.Invoke(result);
    }

    /// <summary>Writes the message to the log here and to the error log of the developers, with the data.</summary>
    public void LogError(string message, object data)
    {
        Logger.LogError($"{message} {WireJson.Write(data)}");
        ExternalLogger.LogError(message, data);
    }
}
