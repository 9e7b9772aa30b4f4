/*
 * Turns a season's levels into a scrolling reward track. Init gives the cell loader and the
 * milestone bar the same list of levels, then passes the bar's signals on to the loader and to
 * this view's own signals. DrawView builds the cells and the bar's fill, Refresh updates the
 * cells, and both end in ScrollToLastReward, which moves the track to the last reached level after
 * a delay or at once. Init must come first, since the other two read the season it stores.
 */
namespace Furrowdale.Seasons;

/// <summary>
/// The season's levels as a track: one cell for each listed level above 0 points, with its basic reward under its
/// golden one, and a last, wide cell for the endless levels. The milestone bar scrolls with the cells.
/// </summary>
public class SeasonPassRewardView : UIComponent
{
    public const float CELL_WIDTH = 180;
    public const float ENDLESS_CELL_WIDTH = 344;
    const float SCROLL_SECONDS = 0.8f;
    const int ANIMATE_DELAY_MILLISECONDS = 1000;

    SeasonPassRewardItemLoader itemLoader = null!;
    SeasonPassRewardProgressBar progressView = null!;
    /// <summary>
    /// The level the track last set out to animate to. It returns to 0 when the view leaves the
    /// stage, so a later showing at level 3 animates again instead of jumping.
    /// </summary>
    int? level = 0;
    uint animateTimeout;

    public SeasonModel season { get; private set; } = null!;
    public readonly Signal<int, float> onAnimationStartSignal = new();
    public readonly Signal onAnimationCompleteSignal = new();

    public Sequence? progressAnimation => progressView.progressAnimation;

    public void Init(SeasonModel season)
    {
        Init();
        this.season = season;
        itemLoader.Init(season, progressView);
        if (itemLoader.scroll.HorizontalBar is { } scrollBar)
        {
            // Removing the handler first keeps a repeated Init from adding it twice, which would
            // send the analytic event twice for one press.
            scrollBar.Pressed -= OnScrollBarPressed;
            scrollBar.Pressed += OnScrollBarPressed;
        }
        var levels = season.levelModels.FindAll(model => model.minPoints > 0);
        itemLoader.SetLevels(levels);
        progressView.Init(levels, season.mainResource?.iconUrl, season.ui.levelBackReachedUrl);
        // The bar is the track's own and is drawn with it, before the track is on the stage: a drawing that needs no
        // animation reports at once, and that report must reach the tab.
        progressView.onNextMilestoneReachedSignal.Add(itemLoader.UpdateRewardItemView);
        progressView.onAnimationStartSignal.Add(onAnimationStartSignal.Invoke);
        progressView.onAnimationCompleteSignal.Add(onAnimationCompleteSignal.Invoke);
    }

    void OnScrollBarPressed() => season.SendScrollBarUseAnalyticEvent();

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        // A scroll still waiting for its delay must not run once the track is off the stage.
        Ticker.ClearTimeout(animateTimeout);
        level = 0;
    }

    public void DrawView()
    {
        itemLoader.DrawLoader();
        progressView.InitProgressBarFill(season.ui.progressBarPartFillUrl);
        ScrollToLastReward();
    }

    public void Refresh()
    {
        itemLoader.Refresh();
        ScrollToLastReward();
    }

    void ScrollToLastReward()
    {
        // The search ends at the first level not reached: with reached, reached, not reached,
        // reached, the second level is taken. It runs over the whole list, so a level at 0 points,
        // which has no cell, counts too.
        SeasonLevelModel? actual = null;
        foreach (var model in season.levelModels)
        {
            if (!model.isReached)
                break;
            actual = model;
        }
        if (actual == null)
        {
            // With no level reached there is nothing to scroll to, so completion is reported at
            // once and listeners are not left waiting.
            onAnimationCompleteSignal.Invoke();
            return;
        }
        // Coming from 0 to season level 3 takes the delayed, animated path and stores 3; the next
        // call at level 3 goes straight to the immediate path below. A null season level takes the
        // delayed path on every call, until the maximum level is reached.
        if ((level != season.level || season.level == null) && !season.isMaxLevelReached)
        {
            level = season.level;
            Ticker.ClearTimeout(animateTimeout);
            animateTimeout = Ticker.SetTimeout(
                () =>
                {
                    DrawProgress(SCROLL_SECONDS);
                    itemLoader.ScrollTo(actual, immediately: false);
                },
                ANIMATE_DELAY_MILLISECONDS
            );
            return;
        }
        progressView.SetLevel(season.level ?? 0);
        DrawProgress(SCROLL_SECONDS);
        itemLoader.ScrollTo(actual, immediately: true);
    }

    void DrawProgress(float speed)
    {
        if (season.isMaxLevelReached)
        {
            progressView.FillProgressBarCompletely();
            return;
        }
        progressView.DrawProgress(
            season.level ?? 0,
            season.GetLevelMinPoints(),
            season.GetLevelMaxPoints(),
            season.mainResource?.amount ?? 0,
            speed
        );
    }

    /// <summary>
    /// The last argument for the cells is 220 - 180 = 40, so it and the cell width together stay
    /// 220 if CELL_WIDTH changes.
    /// </summary>
    [Template("Prefabs/Windows/Season/SeasonPassRewardView")]
    Node Build() =>
        Ui.Box(
                Kit.Cells(out itemLoader, 1180, 460, Axis.Horizontal, 220 - CELL_WIDTH),
                Kit.Nested(out progressView).IgnoreLayout()
            )
            .Sized(1180, 460)
            .With(this);
}
