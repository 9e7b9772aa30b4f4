namespace Furrowdale.World;

// TODO(world): build this; so far it holds only what its callers need, and is inert.
public class LocationParticlesHandler
{
    public LocationParticlesHandler(IUserData userData) { }

    public LocationData? locationData { get; set; }

    public void Init() { }

    public IEnumerable<IsoObjectModel> GetLocationParticles() => [];

    public IEnumerable<IsoObjectModel> GetEventParticles(int eventId) => [];

    public void RemoveEventEntities() { }

    public void Clear() { }
}
