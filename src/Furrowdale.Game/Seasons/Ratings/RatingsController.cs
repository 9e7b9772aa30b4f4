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
