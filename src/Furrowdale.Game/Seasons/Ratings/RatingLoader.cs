namespace Furrowdale.Seasons;

/// <summary>The lines of a rating; drawn again only while the list is loaded.</summary>
public class RatingLoader : ScrollableItemLoader
{
    public bool enabled { get; set; }

    /// <summary>The wheel that turns over the lines while they load.</summary>
    public PreloaderSmallView? preloader { get; set; }

    public void ShowLoading(bool loading)
    {
        if (loading)
            preloader?.Show();
        else
            preloader?.Hide();
    }
}
