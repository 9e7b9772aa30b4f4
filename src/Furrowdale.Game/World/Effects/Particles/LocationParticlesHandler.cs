namespace Furrowdale.World;

/// <summary>Makes the models of a location's emitters: those that always run, and those of an event.</summary>
public class LocationParticlesHandler(IUserData userData)
{
    readonly List<LocationParticleModel> eventParticles = [];
    List<LocationParticleModel> locationParticles = [];

    public LocationData? locationData { get; set; }

    public void Init() => locationParticles = CreateModels(eventId: 0);

    public List<LocationParticleModel> GetLocationParticles() => locationParticles;

    public List<LocationParticleModel> GetEventParticles(int eventId)
    {
        var models = CreateModels(eventId);
        eventParticles.AddRange(models);
        return models;
    }

    /// <summary>Takes the emitters of the active event off the map.</summary>
    public void RemoveEventEntities()
    {
        foreach (var model in eventParticles.FindAll(model => model.eventId == userData.eventsHandler?.activeEventId))
        {
            eventParticles.Remove(model);
            model.Remove();
        }
    }

    public void Clear()
    {
        locationParticles.Clear();
        eventParticles.Clear();
    }

    List<LocationParticleModel> CreateModels(int eventId) =>
        [.. (locationData?.GetEventParticles(eventId) ?? []).Select(data => new LocationParticleModel(data))];
}
