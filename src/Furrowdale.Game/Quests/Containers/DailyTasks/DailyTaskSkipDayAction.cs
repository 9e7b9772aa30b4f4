namespace Furrowdale.Quests.Containers;

/// <summary>
/// Buys a failed day: the skip of each quest's condition that is not yet done. Its question goes, unanswered, once the
/// failed day is over by itself. Once the failed day's countdown has run out on the screen, the trigger that it sends
/// tells what became of the day: the day that the server began again meanwhile is not the one asked about, and a
/// confirmation before that answer buys nothing.
/// </summary>
public class DailyTaskSkipDayAction(DailyTaskModel model, int price) : SpendPremiumAction(price), IConfirmPurchase
{
    public override string descriptionText => Translator.Translate("ui_window_confirm_skip_daily_task_day");
    public Signal? goneSignal => model.failOverSignal;
    public override BaseTimer skipTimer => model.GetFailedTimer();

    public override void ConfirmAction()
    {
        if (!model.failed)
            IsProcessing(false);
        else if (skipTimer.running)
            base.ConfirmAction();
    }

    protected override AbstractCommand command => new DailyTaskSkipDayCommand(model);

    protected override void IsProcessing(bool value)
    {
        if (value)
            model.isProcessing = true;
        else
            model.StopProcessing();
    }

    protected override void LogFbEvent() => userData.fbLogger.SkipDailyTaskDay(model.day, confirmAmount);
}
