/*
 * Shows a timer's remaining time and rewrites it on each tick. Init may come before or after the
 * view joins the stage; whichever comes second starts the listening.
 */
namespace Furrowdale.Quests.Containers;

/// <summary>The time that a completed episode's access has left, counting down while it is shown.</summary>
public class EpisodeCompleteTimerView : ObjectTimerView
{
    BaseTimer? timer;

    public void Init(BaseTimer episodeTimer)
    {
        // The old timer is kept aside so that ListenTo receives both it and its replacement.
        var shown = timer;
        timer = episodeTimer;
        descriptionTB.text = Translator.Translate("ui_time_left");
        if (isAddedToStage)
            ListenTo(ref shown, timer, ListenToTimer);
        OnTick();
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        ListenTo(ref timer, timer, ListenToTimer);
    }

    void ListenToTimer(BaseTimer shown) => Listen(shown.tickSignal, OnTick);

    void OnTick() => UpdateTime(timer?.GetTimeUSFormat() ?? "");

    public static UiNode Build(out EpisodeCompleteTimerView view) => Kit.TimerRow(out view).Hidden();
}
