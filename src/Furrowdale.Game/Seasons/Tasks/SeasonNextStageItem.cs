/*
 * Draws a stage that is still to open, with a countdown beside its title and its future tasks
 * below. Init makes the task list and listens to the stage's timer; DrawItem fills the list, and
 * each tick then redraws the countdown alone. Leaving the stage ends the listening.
 */
namespace Furrowdale.Seasons;

/// <summary>The next stage: the time to its opening, and what it will ask.</summary>
public class SeasonNextStageItem : SeasonStageBaseItem
{
    public const string TEMPLATE = "Prefabs/Items/Season/SeasonNextStageItem";

    ObjectTimerView timerView = null!;
    BaseTimer? timer;
    SeasonBaseStageItemLoader? simpleLoader;

    public override void Init(SeasonGlobalTaskStageModel model)
    {
        base.Init(model);
        // TaskList makes the loader on the first call only, so a cell given another model keeps
        // its list.
        TaskList(ref simpleLoader, SeasonGlobalTaskFutureItem.ITEM_TYPE);
        label.text = Library.Translate(model.alias);
        ListenTo(ref timer, model.GetTimer(), ListenToTimer);
    }

    void ListenToTimer(BaseTimer shown) => Listen(shown.tickSignal, DrawTimer);

    public override void DrawItem()
    {
        simpleLoader!.Show([.. model.GetFutureQuests()]);
        // Draws the time left at once, without waiting for the next tick.
        DrawTimer();
    }

    protected override void AfterRemovedFromStage()
    {
        StopListeningTo(ref timer);
        base.AfterRemovedFromStage();
    }

    // As the daily tasks' countdown, on the panel itself.
    void DrawTimer() =>
        timerView.DrawView(
            Translator.Translate("ui_season_future_stage_timer"),
            model.GetTimer().GetTimeUSFormat(),
            withBackground: false
        );

    [Template(TEMPLATE)]
    Node Build() => StageFace(Kit.TimerRow(out timerView).Padded(new(Kit.GAP, 0)));
}
