/*
 * Each change goes to the entities first; for events and episodes the handler in userData then
 * adds to or removes from the shared locations list. Seasons leave that list alone. A new kind of
 * time limit needs both an adding and a removing method.
 */
namespace Furrowdale.World;

// Hands the start and the end of events, episodes and seasons on to objects, characters and locations.
public partial class LocationsHandler
{
    public void InitEventEntities()
    {
        objects.InitEventEntities();
        characters.InitEventEntities();
        userData.eventsHandler.AddEventToEntities(locations);
    }

    public void RemoveEventEntities()
    {
        // The end of an event goes through the location model, though its start went to objects
        // and characters directly.
        locationModel.RemoveEventEntities();
        userData.eventsHandler.RemoveEventFromEntities(locations);
        // Comes last, so that the area is redrawn without the removed entities.
        RedrawAreaDefaultObjects(userData.eventsHandler.activeEventAreaId);
    }

    public void AddEpisodeEntities(int episodeId)
    {
        objects.AddEpisodeEntities(episodeId);
        characters.AddEpisodeEntities(episodeId);
        userData.episodesHandler.AddEpisodeToCollection(locations, episodeId);
    }

    public void RemoveEpisodeEntities(int episodeId)
    {
        objects.RemoveEpisodeEntities(episodeId);
        characters.RemoveEpisodeEntities(episodeId);
        userData.episodesHandler.RemoveEpisodeFromCollection(locations, episodeId);
    }

    public void AfterEpisodeProlong(int episodeId)
    {
        // The handlers get the episode's location ids, not the episode id.
        var locationIds = Library.Instance.GetLocationIdsByEpisodeId(episodeId);
        objects.AfterEpisodeProlong(locationIds);
        characters.AfterEpisodeProlong(locationIds);
    }

    public void AddSeasonEntities(int id)
    {
        objects.AddSeasonEntities(id);
        characters.AddSeasonEntities(id);
    }

    public void RemoveSeasonEntities(int id)
    {
        objects.RemoveSeasonEntities(id);
        characters.RemoveSeasonEntities(id);
    }
}
