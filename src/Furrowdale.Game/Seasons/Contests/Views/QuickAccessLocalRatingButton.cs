namespace Furrowdale.Seasons;

/// <summary>The button of a running contest on the HUD: its icon and countdown; marked when its prize is due.</summary>
public class QuickAccessLocalRatingButton : QuickAccessButton
{
    public LocalRatingModel localRating { get; private set; } = null!;

    public void Init(LocalRatingModel rating)
    {
        Init("");
        localRating = rating;
        DrawTimer();
        SetIconUrl(rating.ui.buttonIconFileUrl);
        onClick.RemoveAll();
        onClick.Add(() => localRating.ShowLocalRatingWindow(true));
        this.Exclaim(rating.canGetReward);
    }

    protected override ITemporary? GetInstance() => localRating;

    [Template("Prefabs/Buttons/QuickAccessLocalRatingButton")]
    static Node Build()
    {
        var node = Kit.HudButton(out QuickAccessLocalRatingButton button, null, 120);
        var timer = Kit.Lifetime(out RibbonSmallEventTimerView ribbon).OnCorner(Place.Bottom, -RIBBON_DROP).NoHits();
        button.timerView = ribbon;
        return node.Holding(timer);
    }
}
