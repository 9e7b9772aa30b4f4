namespace Furrowdale.Quests.Containers;

/// <summary>
/// Buys a failed day: the skip of each quest's condition that is not yet done. Its question goes, unanswered, once the
/// failed day is over by itself.
/// </summary>
public class DailyTaskSkipDayAction(DailyTaskModel model, int price) : SpendPremiumAction(price), IConfirmPurchase
{
    public override string descriptionText => Translator.Translate("ui_window_confirm_skip_daily_task_day");
    public Signal? goneSignal => model.failOverSignal;

    public override void ConfirmAction()
    {
        if (model.failed)
            base.ConfirmAction();
        else
            IsProcessing(false);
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
