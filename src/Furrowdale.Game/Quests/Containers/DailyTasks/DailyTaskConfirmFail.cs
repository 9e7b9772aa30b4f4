namespace Furrowdale.Quests.Containers;

/// <summary>The question before a failed day is given up and the task starts over.</summary>
public class DailyTaskConfirmFail(DailyTaskModel model) : IConfirmData
{
    public string? descriptionText => Translator.Translate("ui_daily_task_confirm_description");
    public string confirmButtonDescription => Translator.Translate("ui_daily_task_button_confirm");
    public string cancelButtonDescription => Translator.Translate("ui_daily_task_button_cancel");
    public Signal? goneSignal => model.failOverSignal;

    public void ConfirmAction() => model.SendSubmitFailCommand();

    public void CancelAction() { }
}
