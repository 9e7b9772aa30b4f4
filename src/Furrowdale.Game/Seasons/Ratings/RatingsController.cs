namespace Furrowdale.Seasons;

/// <summary>The ratings of the game: players ranked by the amount of a rating resource.</summary>
// TODO(seasons): the rating categories of the configuration, the neighbour strategy, the rating window and the HUD.
public class RatingsController(UserData userData, NeighbourHandler neighborHandler, UserCacheService userCache)
{
    public UserData userData { get; } = userData;
    public NeighbourHandler neighborHandler { get; } = neighborHandler;
    public UserCacheService userCache { get; } = userCache;
}

/// <summary>One rating resource, whose rating the server knows as "resource_" and its id.</summary>
// TODO(seasons): its button, and the friends' list beside the top one.
public class RatingCategoryModel(RatingsController handler, GameResource resource, UserCacheService userCache)
    : CategoryModelBase(resource.staticModel.alias, "rating_" + resource.staticModel.alias)
{
    public RatingsController handler { get; } = handler;
    public GameResource resource { get; } = resource;
    public UserCacheService userCache { get; } = userCache;
    public string ratingName => "resource_" + resource.instanceId;
}

/// <summary>One player's line of a rating.</summary>
// TODO(seasons): the line's user from the cache, and its level and picture.
public class UserRatingModel
{
    public int id { get; init; }
    public int score { get; init; }
    public int topRank { get; init; }
}

/// <summary>The top list of a season's rating, for the season's point resource.</summary>
// TODO(seasons): fetch the list from "get-top-ratings", keep it fresh on its countdown, and find the player's line.
public class SeasonTopRatingsHandler(SeasonModel season, RatingCategoryModel? category)
{
    public SeasonModel season { get; } = season;
    public RatingCategoryModel? handler { get; } = category;
    public List<UserRatingModel> ratings { get; } = [];
    public UserRatingModel? playerRating { get; private set; }
    public bool isRatingsReady { get; private set; }
    public bool isPlayerRatingsReady { get; private set; }
    public Signal ratingsCompleteSignal { get; } = new();
    public Signal playerRatingCompleteSignal { get; } = new();
    public Signal triggerSignal { get; } = new();

    /// <summary>The list's refresh countdown, while the season runs.</summary>
    public BaseTimer? GetTimer() => null;
}
