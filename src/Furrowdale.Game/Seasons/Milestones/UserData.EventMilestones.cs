namespace Furrowdale.Data;

// The milestones of the events.
public partial class UserData
{
    public EventMilestoneHandler eventMilestonesHandler => Handler<EventMilestoneHandler>()!;
}
