namespace Furrowdale.Seasons;

/// <summary>The window that tells of the event, its requirements and its start.</summary>
public class EventStartWindowModel(EventModel eventModel) : WindowBaseModel("event_start")
{
    public EventModel eventModel { get; } = eventModel;

    public override string? headerText
    {
        get => Translator.Translate("ui_window_header_event_start", new() { ["name"] = eventModel.staticModel.name });
        set { }
    }
}
