/*
 * Init builds a model for each library episode, applies the server's records, drops outdated
 * models, links parents, fills the categories and picks the nearest running episode, in that
 * order. Later records come through UpdateEpisodes, which can take further models out of the same
 * list. A model's changeStatusSignal leads to OnEpisodeChanged, which recomputes nearestEpisode
 * and signals only when it differs. The Activate and Remove methods pass an episode's id to the
 * other handlers, while the collection and entity methods set the episode reference on the objects
 * themselves.
 */
namespace Furrowdale.Quests.Containers;

/// <summary>
/// Owns every episode: applies the server's records, drops those that can no longer be played, groups them for the
/// map, follows the nearest running one for the HUD, and switches on and off whatever the library binds to them.
/// </summary>
public class EpisodesHandler
{
#pragma warning disable IDE1006 // as the game's design names it
    public const int minCategoryCount = 5;
#pragma warning restore IDE1006

    readonly UserData userData;
    readonly List<EpisodeModel> _episodes = [];
    readonly List<BaseEpisodeCategoryModel> _categories = [];

    public EpisodesHandler(UserData userData)
    {
        this.userData = userData;
        userData.uiModel.panelModel.leftPanelModel.episodesHandler = this;
    }

    /// <summary>The location is ready, for the HUD's episode button.</summary>
    public Signal initEpisodeAccessUISignal { get; } = new();

    public Signal updateNearestEpisodeSignal { get; } = new();

    /// <summary>After every answer to a start.</summary>
    public Signal updateAvailableEpisodeCount { get; } = new();

    /// <summary>The running timed episode with the fewest seconds left.</summary>
    public EpisodeModel? nearestEpisode { get; private set; }

    /// <summary>
    /// Call it once: models and categories are appended to their lists without clearing them first.
    /// </summary>
    public void Init(Dictionary<int, RawEpisode>? records)
    {
        foreach (var data in Library.Instance.episodes)
        {
            var model = data.CreateModel(userData, this);
            model.changeStatusSignal.Add(OnEpisodeChanged);
            _episodes.Add(model);
        }
        UpdateEpisodes(records);
        // Walking backwards keeps the indexes still to be visited valid after a removal. The
        // signal is emptied so that a dropped model no longer calls OnEpisodeChanged.
        for (var i = _episodes.Count - 1; i >= 0; i--)
            if (_episodes[i].isOutdated)
            {
                _episodes[i].changeStatusSignal.RemoveAll();
                _episodes.RemoveAt(i);
            }
        // Linked after the removal, so a parent that was dropped as outdated gives a null
        // parentEpisode.
        foreach (var model in _episodes.Where(model => model.parentId != 0))
            model.parentEpisode = GetEpisode(model.parentId);
        InitCategories();
        nearestEpisode = GetNearestActiveEpisode(_episodes);
    }

    public void UpdateEpisodes(Dictionary<int, RawEpisode>? records)
    {
        foreach (var record in records?.Values ?? Enumerable.Empty<RawEpisode>())
            UpdateEpisode(record);
    }

    /// <summary>
    /// A null record is ignored and an unknown id only logged. After an update the whole list is
    /// swept, so a record for one episode can also drop another that has failed and cannot be
    /// prolonged.
    /// </summary>
    public void UpdateEpisode(RawEpisode? record)
    {
        if (record == null)
            return;
        if (GetEpisode(record.id) is not { } model)
        {
            Logger.LogWarn($"[episode] update episode {record.id} error. Episode model not found");
            return;
        }
        Attempt.OrLog($"[episode] update episode {record.id} error. ", () => model.Update(record));
        // The index moves on only when nothing was removed. If entries 1 and 2 are both to go,
        // removing 1 shifts the other into its place, where the next pass tests it.
        for (var i = 0; i < _episodes.Count; )
            if (_episodes[i] is { isFailed: true, canProlong: false } dropped)
            {
                dropped.OnEpisodeRemove();
                _episodes.RemoveAt(i);
            }
            else
                i++;
    }

    public EpisodeModel? GetEpisode(int id) => _episodes.Find(model => model.instanceId == id);

    /// <summary>
    /// Hands out the live list, not a copy, so a caller that loops over it must not apply records
    /// meanwhile.
    /// </summary>
    public List<EpisodeModel> GetEpisodes() => _episodes;

    public EpisodeModel? GetNearestEpisode() => nearestEpisode;

    /// <summary>
    /// Recomputes without invoking updateNearestEpisodeSignal.
    /// </summary>
    public void InitNearestEpisode() => nearestEpisode = GetNearestActiveEpisode(_episodes);

    public int GetCanStartEpisodesCount() => _categories.Sum(category => category.GetCanStartCount());

    /// <summary>
    /// The nearest episode is refreshed before the signal, so its listeners read the current one.
    /// </summary>
    public void OnLocationInitialized()
    {
        nearestEpisode = GetNearestActiveEpisode(_episodes);
        initEpisodeAccessUISignal.Invoke();
    }

    /// <summary>
    /// Does nothing for id 0, an unknown episode or one whose entities are not enabled.
    /// </summary>
    public void AddEpisodeToCollection(IEnumerable<IEpisodeEntity>? collection, int episodeId)
    {
        if (collection == null || episodeId == 0)
            return;
        if (GetEpisode(episodeId) is not { enableEntities: true } model)
            return;
        foreach (var entity in collection.Where(entity => entity.episodeId == episodeId))
            entity.episode = model;
    }

    /// <summary>
    /// Matches by id alone, so it also works once the model has left the list.
    /// </summary>
    public void RemoveEpisodeFromCollection(IEnumerable<IEpisodeEntity>? collection, int episodeId)
    {
        foreach (var entity in (collection ?? []).Where(entity => entity.episodeId == episodeId))
            entity.episode = null;
    }

    /// <summary>
    /// False means the entity was left untouched: it is null, has id 0, or its episode is unknown
    /// or not enabled.
    /// </summary>
    public bool AddEpisodeToEntity(IEpisodeEntity? entity)
    {
        if (entity is not { episodeId: not 0 } || GetEpisode(entity.episodeId) is not { enableEntities: true } model)
            return false;
        entity.episode = model;
        return true;
    }

    /// <summary>Everything of the episode becomes usable: quests before locations.</summary>
    public void ActivateEpisodeEntities(EpisodeModel model)
    {
        var id = model.instanceId;
        Library.Instance.InitEpisodePlanProductionResources(id);
        userData.collectionsHandler.AddEpisodeEntities(id);
        userData.entityWaresHandler.AddEpisodeEntities(id);
        userData.resourcesHandler.AddEpisodeEntities(id);
        userData.questsHandler.AddEpisodeToQuests(id);
        userData.locationHandler.AddEpisodeEntities(id);
        userData.avatarIconHandler.AddEpisodeEntities(id);
    }

    /// <summary>Everything of the episode is switched off: locations before quests.</summary>
    public void RemoveEpisodeEntities(EpisodeModel model)
    {
        var id = model.instanceId;
        Library.Instance.ClearEpisodePlanProductionResources(id);
        userData.collectionsHandler.RemoveEpisodeEntities(id);
        userData.entityWaresHandler.RemoveEpisodeEntities(id);
        userData.resourcesHandler.RemoveEpisodeEntities(id);
        userData.locationHandler.RemoveEpisodeEntities(id);
        userData.questsHandler.RemoveEpisodeFromQuests(id);
        userData.avatarIconHandler.RemoveEpisodeEntities(id);
    }

    public void ActivateEpisodeAchievements(EpisodeModel model) =>
        userData.questsHandler.AddEpisodeToAchievements(model);

#pragma warning disable IDE1006 // as the game's design names it
    public void dispatchShowEpisodesSignal(List<int>? episodeIds) =>
        userData.locationHandler.episodesAccessHandler.showWindowSignal.Invoke(episodeIds);
#pragma warning restore IDE1006

    // The categories of the map.

    public List<BaseEpisodeCategoryModel> GetCategories() => _categories;

    public List<EpisodeModel> GetEpisodesForCategory(int categoryId) =>
        _episodes.FindAll(model => model.categoryId == categoryId);

    /// <summary>
    /// Asks the library rather than the models, so a dropped episode still resolves. The result is
    /// also null when its category was skipped for having no episodes.
    /// </summary>
    public BaseEpisodeCategoryModel? GetCategoryForEpisode(int episodeId)
    {
        if (Library.Instance.GetEpisode(episodeId) is not { } data)
        {
            Logger.LogError($"[episode] category for episode {episodeId} not found");
            return null;
        }
        return _categories.Find(category => category.id == data.categoryId);
    }

    /// <summary>
    /// Categories without episodes are left out, then placeholders make up the minimum: 3 filled
    /// categories get 2 placeholders, 5 or more get none.
    /// </summary>
    public void InitCategories()
    {
        foreach (var data in Library.Instance.episodeCategories)
        {
            var category = new EpisodeCategoryModel(this, data);
            category.SetEpisodes(GetEpisodesForCategory(data.id));
            if (category.episodes.Count > 0)
                _categories.Add(category);
            else
                Logger.LogWarn($"[episode] category {data.id} without episodes");
        }
        if (_categories.Count < minCategoryCount)
            AddEmptyCategories(minCategoryCount - _categories.Count);
    }

    public void AddEmptyCategories(int count)
    {
        for (var i = 0; i < count; i++)
            _categories.Add(new BaseEpisodeCategoryModel());
    }

    /// <summary>
    /// Equal times are settled by the lower id, which keeps the choice stable: with 40 seconds left
    /// on ids 7 and 3 and 90 on id 1, id 3 wins. Null when no timed episode is running.
    /// </summary>
    static EpisodeModel? GetNearestActiveEpisode(IEnumerable<EpisodeModel> episodes) =>
        episodes
            .Where(model => model is { isActive: true, isEndless: false })
            .OrderBy(model => model.timer.secondsLeft)
            .ThenBy(model => model.instanceId)
            .FirstOrDefault();

    /// <summary>
    /// Also signals when the last running timed episode ends, with nearestEpisode then null. The
    /// property is set first so that listeners see the new value.
    /// </summary>
    void OnEpisodeChanged()
    {
        var nearest = GetNearestActiveEpisode(_episodes);
        if (nearest == nearestEpisode)
            return;
        nearestEpisode = nearest;
        updateNearestEpisodeSignal.Invoke();
    }
}
