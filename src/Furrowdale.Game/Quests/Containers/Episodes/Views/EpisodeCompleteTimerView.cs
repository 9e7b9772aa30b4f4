namespace Furrowdale.Quests.Containers;

/// <summary>The time that a completed episode's access has left, counting down while it is shown.</summary>
public class EpisodeCompleteTimerView : ObjectTimerView
{
    BaseTimer? timer;

    public void Init(BaseTimer episodeTimer)
    {
        if (timer != episodeTimer)
            timer?.tickSignal.Remove(OnTick);
        timer = episodeTimer;
        descriptionTB.text = Translator.Translate("ui_time_left");
        if (isAddedToStage)
            Listen(timer.tickSignal, OnTick);
        OnTick();
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        if (timer != null)
            Listen(timer.tickSignal, OnTick);
    }

    void OnTick() => UpdateTime(timer?.GetTimeUSFormat() ?? "");

    public static UiNode Build(out EpisodeCompleteTimerView view) => Kit.TimerRow(out view).Hidden();
}
