/*
 * Feeds the loader with the season's daily models and shows the countdown to their renewal. Init
 * takes the timer from the season and has to run before the view is added to the stage, where its
 * ticks are listened to. DrawView refreshes the whole panel, whereas a tick redraws only the time.
 */
namespace Furrowdale.Seasons;

/// <summary>The daily tasks: the ones done today, then the slots, with the time to the day's renewal.</summary>
public class SeasonDailyTaskView : SeasonTaskPanelView
{
    BaseTimer timer = null!;
    ObjectTimerView timerView = null!;
    SeasonDailyTaskLoader loader = null!;
    ActionButtonMiddle skipTimerButton = null!;

    public void Init(SeasonModel season)
    {
        Init(season, "ui_season_daily_task_item");
        timer = season.GetResetDailyTaskTimer();
        skipTimerButton.SetLabel("Skip");
        loader.Init(SeasonQuestModel.ITEM_TYPE);
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(timer.tickSignal, DrawTimer);
        Listen(loader.animateRewardSignal, animateRewardSignal.Invoke);
        Listen(skipTimerButton.onClick, season.SkipResetTimer);
    }

    public void DrawView()
    {
        // Models that are not IRenderableItem are left out of the row.
        loader.Show([.. season.GetDailyTaskRenderedModels().OfType<IRenderableItem>()]);
        DrawTimer();
        DrawModifierIcon(season.dailyTaskPointModifier != null);
        // Set here and not on ticks, so a change of canSkipResetTimer shows at the next DrawView.
        skipTimerButton.visible = season.canSkipResetTimer;
    }

    void DrawTimer() =>
        timerView.DrawView(
            Translator.Translate("ui_season_daily_task_refresh_timer_descr"),
            timer.GetTimeUSFormat(),
            withBackground: false
        );

    [Template("Prefabs/Windows/Season/SeasonDailyTaskView")]
    Node Build() =>
        PanelFace(
            SeasonTaskQuestItem.HEIGHT,
            SeasonTaskLoader.Build(out loader, INNER_WIDTH, SeasonTaskQuestItem.HEIGHT),
            Kit.TimerRow(out timerView),
            Kit.Button(out skipTimerButton)
        );
}
