namespace Furrowdale.Resources;

// Links the resources to the events, episodes and seasons that they belong to.
public partial class ResourcesHandler
{
    public void InitEventEntities() => userData.eventsHandler.AddEventToEntities(resources);

    public void RemoveEventEntities()
    {
        foreach (var resource in userData.eventsHandler.RemoveEventFromEntities(resources))
        {
            resources.Remove(resource);
            resourcesById.Remove(resource.instanceId);
        }
    }

    /// <summary>The event's resources let go of it and stay known, for the end window that shows them taken.</summary>
    public List<GameResource> UnbindEventEntities() => userData.eventsHandler.RemoveEventFromEntities(resources);

    public void AddEpisodeEntities(int id) => userData.episodesHandler.AddEpisodeToCollection(resources, id);

    public void RemoveEpisodeEntities(int id) => userData.episodesHandler.RemoveEpisodeFromCollection(resources, id);

    public void AddSeasonEntities(int id) => userData.seasonsHandler.AddSeasonToCollection(resources, id);

    public void RemoveSeasonEntities(int id)
    {
        userData.seasonsHandler.RemoveSeasonFromCollection(resources, id);
        storageWindowModel?.CloseWindow();
    }
}
