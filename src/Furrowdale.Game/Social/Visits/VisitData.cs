namespace Furrowdale.Social;

// TODO(social): build this; so far it holds only what its callers need, and is inert.
// It becomes the substitute player state of a visit, with a VisitedLocationHandler and research and group handlers.
public class VisitData(UserData userData, LocationIsometricLayout layout)
{
    public AreasHandler areasHandler { get; } = new(userData);
    public BaseLocationModel locationModel => field ??= new(userData, layout, new VisitPopulationHandler(), null);
    public IFindResourceHelper resourceHelper => userData.resourceHelper;

    public void Init(ILocationData data, int groupId) { }

    public void Leave(int destinationLocation) { }

    public void DisposeLocation() { }
}
