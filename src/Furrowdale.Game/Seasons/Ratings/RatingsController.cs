namespace Furrowdale.Seasons;

/// <summary>
/// The ratings of the game: players ranked by the amount of a rating resource, one category for each resource of the
/// configuration's rating, with a top list and a list of the player's friends. The lists come from the game server's
/// HTTP API when a view asks for them, and the profiles that the cache lacks from "users/get".
/// </summary>
public class RatingsController(UserData userData, NeighbourHandler neighborHandler, UserCacheService userCache)
{
    /// <summary>The profile fields that a rating's lines need of the players the cache lacks.</summary>
    public const string USER_FIELDS = "id,facebook_id,name,level,picture_url,wishlist,group_id,group_role";

    List<RatingCategoryModel>? categories;
    RatingWindowModel? ratingWindowModel;
    RatingCategoryStrategy? _neighbourStrategy;

    public UserData userData { get; } = userData;
    public NeighbourHandler neighborHandler { get; } = neighborHandler;
    public UserCacheService userCache { get; } = userCache;
    public RatingCategoryStrategy neighbourStrategy =>
        _neighbourStrategy ??= new(NeighbourCategoryType.CATEGORY_NEIGHBOUR);

    public void ShowRatingWindow() => userData.uiModel.ShowWindow(GetRatingWindowModel());

    public RatingWindowModel GetRatingWindowModel() => ratingWindowModel ??= new(GetRatingCategories());

    /// <summary>One category for each rating resource that the player has, in the configuration's order; a season's points have their own tab.</summary>
    public List<RatingCategoryModel> GetRatingCategories()
    {
        if (categories != null)
            return categories;
        var ids = Library.Instance.config.ratingResourceIds;
        if (ids.Count == 0)
            throw new InvalidOperationException("[ratings] Init categories error. Rating resources must be not null");
        return categories = [
            .. ids.Select(id => userData.resourcesHandler.GetResource(id))
                .OfType<GameResource>()
                .Where(resource => resource.staticModel is not SeasonPointResourceData)
                .Select(resource => new RatingCategoryModel(this, resource, userCache)),
        ];
    }

    /// <summary>The neighbours whom the rating counts as friends, in the neighbours' order, then the player.</summary>
    public List<int> GetFriendRatingRequestIds() =>
        [.. neighbourStrategy.GetItems(neighborHandler.neighbours).Select(model => model.id), userData.player.id];

    public async void RequestTopRatings(RatingsHandler handler)
    {
        try
        {
            var answer = await Api.Get<RawApiResponseData<Dictionary<string, RawUserRatingData?>>>(
                "get-top-ratings",
                new() { ["name"] = handler.handler.ratingName }
            );
            if (answer?.error is { } error)
                throw new InvalidOperationException(error.message);
            handler.OnRequestRatingsComplete(answer?.data);
        }
        catch (Exception e)
        {
            handler.OnRequestRantingError(e.Message);
        }
    }

    public async void RequestFriendRatings(RatingsHandler handler)
    {
        try
        {
            handler.OnRequestRatingsComplete(await PostRatings(handler.handler, GetFriendRatingRequestIds()));
        }
        catch (Exception e)
        {
            handler.OnRequestRantingError(e.Message);
        }
    }

    public async void RequestPlayerRating(RatingsHandler handler)
    {
        try
        {
            handler.OnRequestPlayerRatingComplete(await PostRatings(handler.handler, [userData.player.id]));
        }
        catch (Exception e)
        {
            Logger.LogError($"[ratings] Request player rating for {handler.handler.resource.name} error. {e.Message}");
            handler.OnRequestPlayerRatingComplete(null);
        }
    }

    public async void RequestUsers(
        List<int> ids,
        Action<Dictionary<int, RawUserData>?> onComplete,
        Action<string> onError
    )
    {
        try
        {
            var answer = await neighborHandler.SendUserRequest(ids, USER_FIELDS);
            if (answer.error is { } error)
                throw new InvalidOperationException(error.message);
            onComplete(answer.data);
        }
        catch (Exception e)
        {
            onError(e.Message);
        }
    }

    static async Task<Dictionary<string, RawUserRatingData?>?> PostRatings(RatingCategoryModel category, List<int> ids)
    {
        var answer = await Api.Post<Dictionary<string, RawUserRatingData?>>(
            "get-ratings",
            new() { ["name"] = category.ratingName, ["ids"] = string.Join(",", ids) }
        );
        if (answer.error is { } error)
            throw new InvalidOperationException(error.message);
        return answer.data;
    }
}

/// <summary>The neighbours who count for a rating: not blocked, of the neighbours, and none of the game's own friends.</summary>
public class RatingCategoryStrategy(string category) : NeighbourCategoryStrategy(category)
{
    public override bool CheckNeighbourParams(NeighbourModel model) =>
        !model.blocked && model.IsBelongToCategory(category) && !Library.Instance.config.IsArtificialFriend(model.id);
}

/// <summary>One rating resource, whose rating the server knows as "resource_" and its id, with its two lists.</summary>
public class RatingCategoryModel : CategoryModelBase
{
    public RatingCategoryModel(RatingsController handler, GameResource resource, UserCacheService userCache)
        : base(resource.staticModel.alias, "rating_" + resource.staticModel.alias)
    {
        (this.handler, this.resource, this.userCache) = (handler, resource, userCache);
        topRatingsHandler = new(this, handler.userData.timerController);
        friendRatingsHandler = new(this, handler.userData.timerController);
    }

    /// <summary>A category of a season's points, whose top list is the season's.</summary>
    public RatingCategoryModel(
        RatingsController handler,
        GameResource resource,
        UserCacheService userCache,
        Func<RatingCategoryModel, TopRatingsHandler> makeTop
    )
        : base(resource.staticModel.alias, "rating_" + resource.staticModel.alias)
    {
        (this.handler, this.resource, this.userCache) = (handler, resource, userCache);
        topRatingsHandler = makeTop(this);
        friendRatingsHandler = new(this, handler.userData.timerController);
    }

    public RatingsController handler { get; }
    public GameResource resource { get; }
    public UserCacheService userCache { get; }
    public string ratingName => "resource_" + resource.instanceId;
    public TopRatingsHandler topRatingsHandler { get; }
    public FriendRatingsHandler friendRatingsHandler { get; }
    public string? iconUrl => resource.iconUrl;

    public RatingsHandler GetHandler(bool isFriendsOnly) => isFriendsOnly ? friendRatingsHandler : topRatingsHandler;

    public override string GetButtonName() => resource.name;

    public override BaseButton GetButton()
    {
        var button = Templates.Create<TexturedCategoryButtonRating>();
        button.Init("");
        button.SetIcon(UIAssets.GetFrame(UITextureNames.GetCategoryIconTextureName(GetIconTextureName())));
        return button;
    }

    public void RequestTopRatings(RatingsHandler ratings) => handler.RequestTopRatings(ratings);

    public void RequestFriendRatings(RatingsHandler ratings) => handler.RequestFriendRatings(ratings);

    public void RequestPlayerRating(RatingsHandler ratings) => handler.RequestPlayerRating(ratings);

    public void RequestUsers(List<int> ids, Action<Dictionary<int, RawUserData>?> done, Action<string> failed) =>
        handler.RequestUsers(ids, done, failed);

    /// <summary>The lines of an answer, with the profiles that the cache has, in the server's order of ranks.</summary>
    public List<UserRatingModel> CreateRatingModels(Dictionary<string, RawUserRatingData?>? data)
    {
        if (data == null)
        {
            Logger.LogError("[ratings] Request ratings error. Server responded with no data");
            return [];
        }
        return
        [
            .. data
                .Values.OfType<RawUserRatingData>()
                .Select(line => new UserRatingModel(line, resource.iconUrl, resource)
                {
                    user = userCache.GetUser(line.id),
                })
                .OrderBy(line => line.topRank),
        ];
    }

    /// <summary>Drops the lines of players whose profile is unknown, and numbers the rest 1, 2, 3 ...</summary>
    public static List<UserRatingModel> RemoveRatingsWithoutUser(List<UserRatingModel> lines)
    {
        var kept = new List<UserRatingModel>();
        foreach (var line in lines)
            if (line.hasUserModel)
                kept.Add(line);
            else
                Logger.LogError($"[ratings] Rating {line.id} was removed. User not found");
        for (var i = 0; i < kept.Count; i++)
            kept[i].UpdateRank(i + 1);
        return kept;
    }

    /// <summary>Gives the lines the profiles that "users/get" brought.</summary>
    public void SetNewUsers(List<UserRatingModel> lines, Dictionary<int, RawUserData>? users)
    {
        if (users == null)
        {
            Logger.LogError("[ratings] Request users error. Server responded with no data");
            return;
        }
        foreach (var record in users.Values)
        {
            var line = lines.Find(line => line.id == record.id);
            if (line == null)
            {
                Logger.LogError($"[ratings] Set user to rating error. Rating {record.id} model not found");
                continue;
            }
            line.user = userCache.CreateUser(record, requireUpdate: true);
        }
    }
}

/// <summary>The tab of a rating category: its resource's picture.</summary>
public class TexturedCategoryButtonRating : CategoryButtonWithIcon
{
    [Template("Prefabs/Controls/Button/TexturedCategoryButtonRating")]
    static Node Build() => Kit.Tab(out TexturedCategoryButtonRating _).Sized(110, 76);
}

/// <summary>One line of a rating as the server sends it; absent values read 0.</summary>
[MessagePack.MessagePackObject(true)]
public sealed class RawUserRatingData
{
    public int id;
    public int rank;
    public long score;
}

/// <summary>One player's line of a rating: the place shown, the score and the player's profile.</summary>
public class UserRatingModel(RawUserRatingData data, string? categoryIconUrl, GameResource? resource = null)
    : IRenderableItem
{
    public const string LOCAL_RATING_ITEM = "local-rating-item";
    public const string USER_LOCAL_RATING_ITEM = "user-local-rating-item";

    public readonly Signal updateScoreSignal = new();

    public int id { get; } = data.id;
    public int topRank { get; private set; } = data.rank;
    public long score { get; private set; } = data.score;
    public string? categoryIconUrl { get; } = categoryIconUrl;
    public GameResource? resource { get; } = resource;
    public UserModel? user { get; set; }

    public bool hasUserModel => user != null;
    public bool isMe => user is PlayerModel;
    public string name => user?.name ?? "";
    public int level => user?.level ?? 0;
    public string? pictureUrl => user?.GetAvatarIconUrl();
    public int avatarIconId => user?.avatarIconId ?? 0;
    public bool isRequiredFrame => user?.isRequiredFrame ?? false;

    public void UpdateRank(int rank) => topRank = rank;

    public void UpdateScore(long value)
    {
        if (value == score)
            return;
        score = value;
        updateScoreSignal.Invoke();
    }

    // The player's own entry of a contest is drawn by a look of its own.
    string ViewOf(string itemType) => itemType == LOCAL_RATING_ITEM && isMe ? USER_LOCAL_RATING_ITEM : itemType;

    public BaseRenderableItem? Render(string itemType) => ItemView.Find(this, ViewOf(itemType))?.Render(this);

    public BaseRenderableItem? ReRender(string itemType, BaseRenderableItem? item) =>
        ItemView.Find(this, ViewOf(itemType))?.ReRender(this, item);

    public Type? GetViewType(string itemType) => ItemView.Find(this, ViewOf(itemType))?.viewType;
}

/// <summary>The refresh countdown of a leaderboard: at its end the owner drops its list; the server is not told.</summary>
public class RatingTimer(ITriggerable target) : BaseTimer(target, TimerType.TYPE_RATING);

public class RatingTimerBehavior(ITriggerable target, TimerController timerController)
    : TimerBehavior(target, timerController)
{
    protected override BaseTimer CreateTimer(ITriggerable target) => new RatingTimer(target);

    protected override void OnTrigger() => timerController?.TriggerTarget(target);
}

/// <summary>
/// One leaderboard of a category, fetched when a view asks for it and fresh for the configuration's refresh time; the
/// player's own line is found in it, or (for a top list) fetched by itself.
/// </summary>
public abstract class RatingsHandler : ITriggerable
{
    static int lastInstanceId;

    protected RatingsHandler(RatingCategoryModel handler, TimerController timerController)
    {
        this.handler = handler;
        ratingsTimer = new(this, timerController);
    }

    public readonly Signal ratingsCompleteSignal = new();
    public readonly Signal playerRatingCompleteSignal = new();
    public readonly Signal triggerSignal = new();

    public RatingCategoryModel handler { get; }
    public List<UserRatingModel> ratings { get; protected set; } = [];
    public UserRatingModel? playerRating { get; protected set; }
    public RatingTimerBehavior ratingsTimer { get; }
    public bool isRatingsReady { get; protected set; }
    public bool isRequestingRatings { get; protected set; }
    public bool isPlayerRatingsReady { get; protected set; }

    /// <summary>
    /// Rating timers tell the server nothing, so nothing depends on this id but that it is the handler's own: it is
    /// drawn once, so that its refresh timer keeps one name for as long as the handler lives.
    /// </summary>
    public int instanceId { get; } = ++lastInstanceId;

    protected UserData userData => handler.handler.userData;

    public void RequestRatings()
    {
        if (isRequestingRatings)
            return;
        isRequestingRatings = true;
        SpecifiedRequestHandler();
    }

    public List<UserRatingModel> GetRatings()
    {
        if (!isRatingsReady && !isRequestingRatings)
            RequestRatings();
        return ratings;
    }

    public BaseTimer GetTimer() => ratingsTimer.timer;

    public UserRatingModel? GetPlayerRating() => playerRating;

    public UserRatingModel? GetUserRatingModel(int id) => ratings.Find(line => line.id == id);

    /// <summary>The list has expired: it is dropped, and fetched again when a view asks.</summary>
    public virtual void OnTrigger()
    {
        isRatingsReady = false;
        ratings = [];
        playerRating = null;
        isPlayerRatingsReady = false;
        triggerSignal.Invoke();
    }

    protected abstract void SpecifiedRequestHandler();

    /// <summary>The friends' form: lines sorted by score, those without a cached profile dropped, cut to the limit.</summary>
    public virtual void OnRequestRatingsComplete(Dictionary<string, RawUserRatingData?>? data)
    {
        if (data == null)
        {
            handler.CreateRatingModels(null);
            OnRatingsReady();
            return;
        }
        var lines = handler.CreateRatingModels(data).OrderByDescending(line => line.score).ToList();
        ratings = RatingCategoryModel.RemoveRatingsWithoutUser(lines);
        InitPlayerRating();
        var limit = Library.Instance.config.ratingLimit;
        if (limit > 0 && ratings.Count > limit)
            ratings.RemoveRange(limit, ratings.Count - limit);
        OnRatingsReady();
    }

    public virtual void OnRequestPlayerRatingComplete(Dictionary<string, RawUserRatingData?>? data) { }

    public void OnRequestRantingError(string message)
    {
        Logger.LogError($"[ratings] Request ratings for {handler.resource.name} error. {message}");
        OnRatingsReady();
    }

    /// <summary>The player's own line in the list, if it is there.</summary>
    protected virtual void InitPlayerRating()
    {
        playerRating = ratings.Find(line => line.id == userData.player.id);
        if (playerRating == null)
            return;
        isPlayerRatingsReady = true;
        playerRatingCompleteSignal.Invoke();
    }

    protected void OnRatingsReady()
    {
        isRatingsReady = true;
        isRequestingRatings = false;
        ratingsTimer.UpdateTime(Library.Instance.config.refreshRatingTime);
        ratingsCompleteSignal.Invoke();
    }
}

/// <summary>The player and their neighbours, by score.</summary>
public class FriendRatingsHandler(RatingCategoryModel handler, TimerController timerController)
    : RatingsHandler(handler, timerController)
{
    protected override void SpecifiedRequestHandler() => handler.RequestFriendRatings(this);
}

/// <summary>The server's best players, in its order; the profiles that the cache lacks are asked for once.</summary>
public class TopRatingsHandler(RatingCategoryModel handler, TimerController timerController)
    : RatingsHandler(handler, timerController)
{
    protected override void SpecifiedRequestHandler() => handler.RequestTopRatings(this);

    public override void OnRequestRatingsComplete(Dictionary<string, RawUserRatingData?>? data)
    {
        if (data == null)
        {
            handler.CreateRatingModels(null);
            OnRequestRantingError("Server responded with no data");
            return;
        }
        var lines = handler.CreateRatingModels(data);
        var missing = lines.Where(line => !line.hasUserModel).Select(line => line.id).ToList();
        if (missing.Count == 0)
        {
            Finish(lines);
            return;
        }
        handler.RequestUsers(
            missing,
            users =>
            {
                handler.SetNewUsers(lines, users);
                Finish(lines);
            },
            message =>
            {
                Logger.LogError($"[ratings] Request users error. {message}");
                Finish(lines);
            }
        );
    }

    void Finish(List<UserRatingModel> lines)
    {
        ratings = RatingCategoryModel.RemoveRatingsWithoutUser(lines);
        InitPlayerRating();
        OnRatingsReady();
    }

    /// <summary>A player outside the top list has their own line fetched, with the server's place.</summary>
    protected override void InitPlayerRating()
    {
        playerRating = ratings.Find(line => line.id == userData.player.id);
        if (playerRating != null)
        {
            isPlayerRatingsReady = true;
            playerRatingCompleteSignal.Invoke();
            return;
        }
        handler.RequestPlayerRating(this);
    }

    public override void OnRequestPlayerRatingComplete(Dictionary<string, RawUserRatingData?>? data)
    {
        if (data != null && handler.CreateRatingModels(data) is [var first, ..])
        {
            first.user = userData.player;
            playerRating = first;
        }
        isPlayerRatingsReady = true;
        playerRatingCompleteSignal.Invoke();
    }
}

/// <summary>The top list of a season's rating, by its points; once the season is over the list no longer expires.</summary>
public class SeasonTopRatingsHandler : TopRatingsHandler
{
    public SeasonTopRatingsHandler(SeasonModel season, RatingCategoryModel handler, TimerController timerController)
        : base(handler, timerController)
    {
        this.season = season;
        season.completeSignal.Add(ratingsTimer.Stop);
    }

    public SeasonModel season { get; }
}
