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
