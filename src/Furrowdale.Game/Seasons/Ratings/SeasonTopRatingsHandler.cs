namespace Furrowdale.Seasons;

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
