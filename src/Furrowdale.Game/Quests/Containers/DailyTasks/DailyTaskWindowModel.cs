namespace Furrowdale.Quests.Containers;

/// <summary>The daily task's window: the model, and whether to take the reward as soon as it is on the screen.</summary>
public class DailyTaskWindowModel : WindowBaseModel
{
    public DailyTaskWindowModel(DailyTaskModel model)
        : base("daily_task")
    {
        this.model = model;
        headerText = Translator.Translate("ui_window_header_daily_task");
    }

    public DailyTaskModel model { get; }
    public bool autoReward { get; set; }
    public Signal<string> messageSignal => model.messageSignal;
}
