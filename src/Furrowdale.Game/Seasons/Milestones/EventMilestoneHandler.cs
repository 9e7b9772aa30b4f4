namespace Furrowdale.Seasons;

// TODO(seasons): build this; so far it holds only what its callers need, and is inert.
public class EventMilestoneHandler
{
    public EventMilestoneHandler(UserData userData) { }

    public void Init(Dictionary<int, IRawUserEventMilestoneData>? milestones) { }

    public void Update(Dictionary<int, IRawUserEventMilestoneData>? milestones) { }

    public void OnLocationInitialized() { }
}
