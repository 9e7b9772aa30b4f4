/*
 * Builds one model per ware in Library and answers lookups over them by id, object, character,
 * resource, category and location. Init has to run before the lookups: it fills the list and the
 * indexes, then applies the purchase counts. Methods that take ignoreLocation filter by the
 * current locationId unless it is true. Event, episode and season changes are passed to their own
 * handlers together with the list of wares.
 */
namespace Furrowdale.Resources;

/// <summary>Owns a model of every ware, and answers what the catalogue and the guidance ask about them.</summary>
public partial class EntityWaresHandler : IEntityWaresHandler
{
    readonly UserData userData;
    readonly List<WareModel> wares = [];
    readonly Dictionary<int, WareModel> wareById = [];
    /// <summary>
    /// Keyed by object id. A group is never empty, so only a missing key sends GetObjectWares to
    /// the evolution parents: object 7 without wares and with parents 3 and 5 tries 3 and its
    /// parents first, then 5. The parents must not form a loop.
    /// </summary>
    readonly Dictionary<int, List<ObjectWareModel>> objectWares = [];
    readonly Dictionary<int, List<CharacterWareModel>> characterWares = [];
    readonly Dictionary<GameResource, List<WareModel>> resourceSpendWares = [];

    public EntityWaresHandler(UserData userData)
    {
        // The uiModel property reads this field, so it has to be set before the signal is reached.
        this.userData = userData;
        uiModel.panelModel.RightBottomPanel.showBuildMenuSignal.Add(OnShowBuildPanelRequest);
    }

    /// <summary>The location whose wares are listed, beside those that are sold anywhere.</summary>
    public int locationId { get; set; }

    UserInterfaceModel uiModel => userData.uiModel;

    public void Init(Dictionary<string, RawUserWareData>? wareResources)
    {
        // Run this once: the list is appended to, so a second run would leave it with two models
        // for each ware.
        foreach (var data in Library.Instance.wares)
            wares.Add(wareById[data.id] = data.CreateWareModel(userData));
        foreach (var same in wares.OfType<ObjectWareModel>().GroupBy(ware => ware.objectId))
            objectWares[same.Key] = [.. same];
        foreach (
            var same in wares
                .OfType<CharacterWareModel>()
                .GroupBy(ware => ((CharacterWareData)ware.staticModel).characterId)
        )
            characterWares[same.Key] = [.. same];
        // Comes last because the records are matched through wareById.
        UpdateResourceWares(wareResources);
    }

    public void UpdateResourceWares(Dictionary<string, RawUserWareData>? records)
    {
        // The keys are not used, since each record carries its own id; null records are skipped.
        foreach (var record in records?.Values.OfType<RawUserWareData>() ?? [])
            UpdateResourceWare(record);
    }

    public void UpdateResourceWare(RawUserWareData data)
    {
        // A ware of another type counts as not found too, because GetResourceWare casts with "as".
        if (GetResourceWare(data.id) is { } ware)
            Attempt.OrLog($"[objects] update resource ware {data.id} error. ", () => ware.Update(data));
        else
            Logger.LogWarn($"[wares] update resource ware error. Ware {data.id} model not found");
    }

    public void UpdateWaresByLevel(int level) => wares.ForEach(ware => ware.UpdateDataByLevel(level));

    public List<WareModel> GetWares(bool ignoreLocation) =>
        wares.FindAll(ware => ignoreLocation || ware.IsEnabledForLocation(locationId));

    public List<WareModel> GetWaresByCategory(ICategoryStrategy<WareModel> strategy, bool ignoreLocation) =>
        strategy.GetItems(GetWares(ignoreLocation));

    public List<WareModel>? GetSpecifiedResourcesByCategory(ICategoryStrategy<WareModel> strategy, List<int> wareIds)
    {
        // Stays null if the strategy fails, which lets a caller tell a failure from an empty
        // result.
        List<WareModel>? found = null;
        Attempt.OrLog("[ware] get specified wares by category error. $", () =>
            found = strategy.GetConcreteItems(GetWares(false), wareIds)
        );
        return found;
    }

    /// <summary>In the order given; an id without a ware is skipped.</summary>
    public List<WareModel> GetConcreteWares(IEnumerable<int> wareIds) =>
        [.. wareIds.Select(wareById.GetValueOrDefault).OfType<WareModel>()];

    public List<WareModel> GetConcreteActiveWares(IEnumerable<int> wareIds, bool ignoreLocation) =>
        GetConcreteWares(wareIds)
            .FindAll(ware => ware.alive && (ignoreLocation || ware.IsEnabledForLocation(locationId)));

    public ResourceWareModel? GetResourceWare(int wareId) => wareById.GetValueOrDefault(wareId) as ResourceWareModel;

    public List<ResourceWareModel> GetWaresForResource(int resourceId) =>
        [
            .. wares
                .OfType<ResourceWareModel>()
                .Where(ware => ware.ContainsResource(resourceId) && ware.isEnabledForLevel && ware.isCanBuildHere),
        ];

    /// <summary>The wares that cost one of the resources and that level and limit allow.</summary>
    public List<WareModel> GetSpendWares(List<GameResource> resources) =>
        [
            .. resources
                .SelectMany(GetWaresCosting)
                .Where(ware => ware.isEnabledForLevel && ware.isEnabledToBuild)
                .Distinct(),
        ];

    public List<WareModel> GetUnlockedWares(int level) => LeveledWareStrategy.GetUnlockedWares(level, GetWares(false));

    /// <summary>An object without wares of its own has those of the first object that it evolved from and that has some.</summary>
    public List<ObjectWareModel> GetObjectWares(int objectId, List<int>? evolutionParentIds) =>
        objectWares.GetValueOrDefault(objectId)
        ?? evolutionParentIds
            ?.Select(id => GetObjectWares(id, Library.Instance.GetObjectData(id)?.GetAffectWareEvolutionParentIds()))
            .FirstOrDefault(found => found.Count > 0)
        ?? [];

    /// <summary>
    /// Hands out the stored list itself, so callers must not change it; an unknown id gives a new
    /// empty one.
    /// </summary>
    public List<CharacterWareModel> GetCharacterWares(int characterId) =>
        characterWares.GetValueOrDefault(characterId) ?? [];

    public void InitEventEntities() => userData.eventsHandler.AddEventToEntities(wares);

    public void RemoveEventEntities() => userData.eventsHandler.RemoveEventFromEntities(wares);

    public void AddEpisodeEntities(int id) => userData.episodesHandler.AddEpisodeToCollection(wares, id);

    public void RemoveEpisodeEntities(int id) => userData.episodesHandler.RemoveEpisodeFromCollection(wares, id);

    public void AddSeasonEntities(int id) => userData.seasonsHandler.AddSeasonToCollection(wares, id);

    public void RemoveSeasonEntities(int id)
    {
        userData.seasonsHandler.RemoveSeasonFromCollection(wares, id);
        // An open panel may still list the season's wares, so panels are closed once the removal
        // is done.
        uiModel.CloseAllPanels();
    }

    /// <summary>
    /// Searched once per resource and then kept, an empty result included, so it must not be asked
    /// before Init. Level and limit are tested by GetSpendWares on each call instead, as they
    /// change during play. A ware that costs two of the asked resources comes back from both
    /// searches, and Distinct there keeps one.
    /// </summary>
    List<WareModel> GetWaresCosting(GameResource resource) =>
        resourceSpendWares.GetValueOrDefault(resource)
        ?? (
            resourceSpendWares[resource] = wares.FindAll(ware =>
                ware.GetBuildCosts().Exists(cost => cost.resourceId == resource.instanceId)
            )
        );
}
