namespace Furrowdale.Seasons;

/// <summary>
/// Begins the event on the server. The model becomes started through the player's record, which names the event; a
/// refusal frees the event as an answer does, so that its start button answers again.
/// </summary>
public class EventStartCommand(EventModel model)
    : BaseCommand(CommonCommandTypes.EVENT_START, ("event_id", model.instanceId))
{
    protected override void ProcessErrorResponse()
    {
        model.isProcessing = false;
        model.stateChangeSignal.Invoke();
    }

    // The start window waits on the answer: it is told once the event is free again, started or not.
    protected override void OnHandleComplete()
    {
        base.OnHandleComplete();
        model.isProcessing = false;
        model.stateChangeSignal.Invoke();
    }
}

/// <summary>
/// The event's countdown has run out. The answer brings the finish reward into the inbox and the villager the end
/// has freed.
/// </summary>
public class EventStopCommand(EventModel model)
    : BaseCommand(CommonCommandTypes.EVENT_STOP, ("event_id", model.instanceId))
{
    protected override void ProcessErrorResponse() => model.isProcessing = false;

    protected override void ProcessUpdate(ServerResponse data)
    {
        base.ProcessUpdate(data);
        userData.resourcesHandler.UpdateInboxResources(data.inbox_resources);
    }

    protected override void OnHandleComplete()
    {
        base.OnHandleComplete();
        model.isProcessing = false;
        model.Clear();
    }
}

/// <summary>The event's countdown to its end: running out unbinds the event and sends "event/stop".</summary>
public class EventTimer(ITriggerable target) : BaseTimer(target, TimerType.TYPE_EVENT)
{
    public override AbstractCommand? GetTriggerCommand() =>
        target is EventModel model ? new EventStopCommand(model) : null;
}

public class EventTimerBehavior(EventModel model, TimerController timerController)
    : TimerBehavior(model, timerController)
{
    protected override BaseTimer CreateTimer(ITriggerable target) => new EventTimer(target);
}

/// <summary>The info window of the tap on the fair green when no event runs.</summary>
public class ComingUpEventWindowData : IInfoWindowData
{
    public string? headerAlias => Library.Instance.config.comingUpEventHeader;
    public string? messageAlias => Library.Instance.config.comingUpEventMessage;
    public int imageFileId => Library.Instance.config.comingUpEventImageFileId;
    public string windowType => "info";
    public Dictionary<string, string>? messageReplaceParams => null;
}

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
