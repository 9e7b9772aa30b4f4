namespace Furrowdale.Seasons;

/// <summary>
/// The pass window's rating tab: the season's top list by its points, with the award that each rank earns. While the
/// season runs the list refreshes on its countdown; after the end the rating waits for its settling.
/// </summary>
public class SeasonRatingCategoryModel : SeasonCategoryModelBase
{
    public SeasonRatingCategoryModel(SeasonModel season, UserData userData)
        : base(season, SeasonCategoryName.RATING, "")
    {
        var ratings = userData.ratingsController;
        if (season.mainResource is { } points)
            new RatingCategoryModel(ratings, points, ratings.userCache, category =>
                ratingHandler = new(season, category, userData.timerController)
            );
    }

    /// <summary>None for a season whose point resource the player lacks.</summary>
    public SeasonTopRatingsHandler? ratingHandler { get; private set; }
    public override bool enabled => true;
#pragma warning disable IDE1006 // as the game's design names it
    public bool IsSeasonActive => season.enableEntities;
#pragma warning restore IDE1006

    public bool IsRatingsReady() => ratingHandler?.isRatingsReady ?? true;

    public List<UserRatingModel> GetRatings() => ratingHandler?.GetRatings() ?? [];

    public bool IsPlayerRatingsReady() => ratingHandler?.isPlayerRatingsReady ?? true;

    public UserRatingModel? GetPlayerRating() => ratingHandler?.playerRating;

    public Signal? ratingsCompleteSignal => ratingHandler?.ratingsCompleteSignal;
    public Signal? playerRatingCompleteSignal => ratingHandler?.playerRatingCompleteSignal;
    public Signal? triggerSignal => ratingHandler?.triggerSignal;

    /// <summary>The list's countdown while the season runs, its settling's after the end.</summary>
    public BaseTimer? GetTimer() => IsSeasonActive ? ratingHandler?.GetTimer() : season.ratingTimerBehavior.timer;

    public override SeasonCategoryBaseItem? CreateRenderableItem()
    {
        var view = Templates.Create<SeasonRatingCategoryItem>();
        view.Init(season, this);
        return view;
    }
}
