namespace Furrowdale.Data;

// The events of the calendar.
public partial class UserData
{
    public EventsHandler eventsHandler => Handler<EventsHandler>()!;
}
