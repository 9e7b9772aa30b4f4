namespace Furrowdale.Seasons;

/// <summary>The scrolling list of the season's best players, a line for each.</summary>
public class SeasonRatingLoader : ScrollableItemLoader
{
    /// <summary>The lines of the category, once its list is in; until then the list keeps what it shows.</summary>
    public void Show(SeasonRatingCategoryModel category)
    {
        var rows = category.GetRatings();
        if (category.IsRatingsReady())
            Show(rows);
    }
}
