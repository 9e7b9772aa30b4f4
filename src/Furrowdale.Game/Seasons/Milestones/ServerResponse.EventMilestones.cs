namespace Furrowdale.Net;

// The milestones of the events.
public partial class ServerResponse
{
    public Dictionary<int, IRawUserEventMilestoneData?>? event_milestones;
}
