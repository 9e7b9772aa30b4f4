/*
 * Ties one rating resource to its top and friends' lists and turns the server's answers into their
 * lines. A list handler asks for data through the Request methods, which pass the call on to the
 * RatingsController; the controller then calls that same handler back with the answer or an error.
 * The handler builds its lines with CreateRatingModels, and the friends' form also filters and
 * numbers them with RemoveRatingsWithoutUser. SetNewUsers fills in the profiles that the cache
 * lacked.
 */
namespace Furrowdale.Seasons;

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
        // The factory gets this category half built: handler, resource and userCache are set, but
        // friendRatingsHandler is still null, so makeTop must not read it.
        topRatingsHandler = makeTop(this);
        friendRatingsHandler = new(this, handler.userData.timerController);
    }

    public RatingsController handler { get; }
    public GameResource resource { get; }
    public UserCacheService userCache { get; }
    /// <summary>
    /// Sent as "name" with the requests for the top list, the friends' list and the player's own
    /// line; instance id 7 gives "resource_7".
    /// </summary>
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
        // Null becomes a log entry and an empty list; RatingsHandler passes null on purpose and
        // ignores the result, just to have it logged.
        if (data == null)
        {
            Logger.LogError("[ratings] Request ratings error. Server responded with no data");
            return [];
        }
        // OfType skips null entries. OrderBy is stable, as is the friends' later sort by score, so
        // lines with equal scores stay in the order of topRank.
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
        // Ranks come from the position in the list, so callers must sort first: with A, B, C and
        // no profile for B, A gets 1 and C gets 2. RatingsHandler cuts to the limit only
        // afterwards, so a player in place 30 keeps rank 30 under a limit of 20.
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
            // Records are matched to lines by player id, not by order; one without a line is
            // logged and skipped, so the others still get their profiles.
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
