/*
 * Binds a HUD button to one track, which gives it the icon, the countdown and the window to open.
 * Init may run again with another track.
 */
namespace Furrowdale.Seasons;

/// <summary>The button of a track on the HUD: its icon and countdown; a tap opens the track.</summary>
public class QuickAccessEventMilestoneButton : QuickAccessButton
{
    public EventMilestoneModel milestone { get; private set; } = null!;

    public void Init(EventMilestoneModel track)
    {
        Init("");
        // Set before DrawTimer, because GetInstance answers with this track.
        milestone = track;
        DrawTimer();
        SetIconUrl(track.ui.buttonIconUrl);
        // Without this a second Init would leave two handlers, and one tap would call ShowWindow
        // twice.
        onClick.RemoveAll();
        onClick.Add(() => milestone.ShowWindow());
    }

    protected override ITemporary? GetInstance() => milestone;

    [Template("Prefabs/Buttons/QuickAccessEventMilestoneButton")]
    static Node Build()
    {
        var node = Kit.HudButton(out QuickAccessEventMilestoneButton button, null, 120);
        var timer = Kit.Lifetime(out RibbonSmallEventTimerView ribbon).OnCorner(Place.Bottom, -RIBBON_DROP).NoHits();
        button.timerView = ribbon;
        return node.Holding(timer);
    }
}
