namespace Furrowdale.Seasons;

/// <summary>The offer's countdown: a caption and the time left, following the bank's timer while shown.</summary>
public class PiggyBankTimerView : ObjectTimerView
{
    BaseTimer? timer;

    public void Draw(BaseTimer value)
    {
        Follow(value);
        DrawView(Translator.Translate("ui_piggy_bank_timer_text"), value.GetTimeUSFormat());
    }

    public void Follow(BaseTimer? value) => ListenTo(ref timer, value, ListenToTicks);

    void ListenToTicks(BaseTimer shown) => Listen(shown.tickSignal, OnTick);

    void OnTick()
    {
        if (timer is { secondsLeft: not 0 } running)
            UpdateTime(StringUtils.TimeInUSFormat(running.secondsLeft, 2, " "));
    }

    public static UiNode Build(out PiggyBankTimerView view) => Kit.TimerRow(out view);
}
