namespace Furrowdale.Social;

/// <summary>The gifts that wait for the host stand on the host's location as the host will find them, and stay the host's to place.</summary>
public class VisitedInboxObjectsHandler(
    BaseLocationModel locationModel,
    LocationIsometricLayout layout,
    IUserData userData
) : InboxObjectsHandler(locationModel, layout, userData)
{
    protected override void SendPlaceCommand(
        Dictionary<string, RawPlaceInboxObject> placements,
        List<ObjectModel> ghosts,
        List<InboxObjectModel> taken
    ) { }
}
