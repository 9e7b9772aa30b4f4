namespace Furrowdale.Seasons;

// TODO(seasons): build this; so far it holds only what its callers need, and is inert.
public class EventModel(BaseTimer timer) : ITemporary
{
    public BaseTimer timer { get; } = timer;

    public bool isStarted { get; init; }

    /// <summary>Its countdown no longer runs.</summary>
    public bool isExpired => !timer.running;

    public bool changeLocationEnabled { get; init; }

    public void AddEventLocation(UserLocationModel location) { }

    public bool hidePanelButton { get; init; }
}
