namespace Furrowdale.Seasons;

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
