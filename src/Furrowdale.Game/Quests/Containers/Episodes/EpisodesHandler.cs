namespace Furrowdale.Quests.Containers;

// TODO(containers): build this; so far it holds only what its callers need, and is inert.
public class EpisodesHandler
{
    public EpisodesHandler(UserData userData) { }

    public void Init(Dictionary<int, RawEpisode>? episodes) { }

    public void UpdateEpisodes(Dictionary<int, RawEpisode>? episodes) { }

    public void OnLocationInitialized() { }

    public void AddEpisodeToCollection(IEnumerable<IEpisodeEntity> entities, int episodeId) { }

    public void RemoveEpisodeFromCollection(IEnumerable<IEpisodeEntity> entities, int episodeId) { }

    public void AddEpisodeToEntity(IEpisodeEntity entity) { }
}
