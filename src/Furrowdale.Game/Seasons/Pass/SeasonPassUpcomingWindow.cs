/*
 * Shows the time left until a season starts, driven by the season's start timer. DrawContent
 * attaches that timer, whose ticks rewrite the text and whose trigger closes the window; leaving
 * the stage detaches it.
 */
namespace Furrowdale.Seasons;

/// <summary>Counts down to a season that has not begun, and closes itself when it begins.</summary>
[Window("season_pass_upcoming")]
public class SeasonPassUpcomingWindow : SeasonPassInfoWindow
{
    ObjectTimerView timerView = null!;
    BaseTimer? timer;

    SeasonPassUpcomingWindowModel upcomingModel => (SeasonPassUpcomingWindowModel)model;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        timerView.rubber = false;
    }

    protected override void AfterRemovedFromStage()
    {
        ListenToTimer(null);
        base.AfterRemovedFromStage();
    }

    protected override void DrawContent()
    {
        // The timer is attached first because DrawTimer reads the field that ListenToTimer sets.
        // Without a start timer the field is null, the time is drawn as an empty text, and nothing
        // closes the window by itself.
        ListenToTimer(upcomingModel.GetTimer());
        base.DrawContent();
        DrawTimer();
    }

    void ListenToTimer(BaseTimer? value) => ListenTo(ref timer, value, FollowTimer);

    void FollowTimer(BaseTimer shown)
    {
        Listen(shown.tickSignal, UpdateTimer);
        Listen(shown.triggerSignal, Close);
    }

    void DrawTimer() =>
        timerView.DrawView(Translator.Translate("ui_season_upcoming_timer_descr"), timer?.GetTimeUSFormat() ?? "");

    void UpdateTimer() => timerView.UpdateTime(timer?.GetTimeUSFormat() ?? "");

    [Template("Prefabs/Windows/Season/SeasonPassUpcomingWindow")]
    Node Build() => InfoLayout(Kit.TimerRow(out timerView));
}
