namespace Furrowdale.Seasons;

/// <summary>
/// The pass window's rating tab: the season's top list by its points, with the award that each rank earns. While the
/// season runs the list refreshes on its countdown; after the end the rating waits for its settling.
/// </summary>
// TODO(seasons): the tab's page, its rows and the player's pinned row.
public class SeasonRatingCategoryModel : SeasonCategoryModelBase
{
    public SeasonRatingCategoryModel(SeasonModel season, UserData userData)
        : base(season, SeasonCategoryName.RATING, "")
    {
        ratingHandler = new(
            season,
            season.mainResource is { } points
                ? new RatingCategoryModel(userData.ratingsController, points, userData.ratingsController.userCache)
                : null
        );
    }

    public SeasonTopRatingsHandler ratingHandler { get; }
    public override bool enabled => true;
#pragma warning disable IDE1006 // as the game's design names it
    public bool IsSeasonActive => season.enableEntities;
#pragma warning restore IDE1006

    public bool IsRatingsReady() => ratingHandler.isRatingsReady;

    public List<UserRatingModel> GetRatings() => ratingHandler.ratings;

    public bool IsPlayerRatingsReady() => ratingHandler.isPlayerRatingsReady;

    public UserRatingModel? GetPlayerRating() => ratingHandler.playerRating;

    public Signal ratingsCompleteSignal => ratingHandler.ratingsCompleteSignal;
    public Signal playerRatingCompleteSignal => ratingHandler.playerRatingCompleteSignal;
    public Signal triggerSignal => ratingHandler.triggerSignal;

    /// <summary>The list's countdown while the season runs, its settling's after the end.</summary>
    public BaseTimer? GetTimer() => IsSeasonActive ? ratingHandler.GetTimer() : season.ratingTimerBehavior.timer;

    /// <summary>The award that a rank of this season earns, if any.</summary>
    public SeasonRatingAwardData? GetAward(int rank) =>
        Library.Instance.GetSeasonRatingAwards(rank, season.staticData.pointResourceId);
}
