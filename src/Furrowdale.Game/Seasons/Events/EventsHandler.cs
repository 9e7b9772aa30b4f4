namespace Furrowdale.Seasons;

// TODO(seasons): build this; so far it holds only what its callers need, and is inert.
public class EventsHandler
{
    readonly UserData userData;

    public EventsHandler(UserData userData) => this.userData = userData;

    /// <summary>The library's event has reached its end; an unknown one never has.</summary>
    public bool IsEventExpired(int eventId) =>
        Library.Instance.GetEvent(eventId) is { } data && userData.timerController.IsTimeReached(data.endTime);

    /// <summary>Gives the entity the running event, if it is the entity's own and has started.</summary>
    public void AddEventToEntity(IEventEntity entity) { }

    public void Init() { }

    public void AddEventToEntities(IEnumerable<IEventEntity>? entities) { }

    public List<T> RemoveEventFromEntities<T>(IEnumerable<T> entities)
        where T : IEventEntity => [];

    public void InitStartedEvent() { }

    public void OnLocationInitialized() { }

    public Signal<Point, bool> moveCameraToPosition { get; } = new();

    public void HandleEventAreaClick(int areaId) { }

    public int activeEventId => 0;

    public int activeEventAreaId => 0;

    public void ConfirmActivation(string name, IAction confirmAction) => confirmAction.Execute();

    public void ConfirmEventEntityActivation(string name, IAction confirmAction) => confirmAction.Execute();
}
