namespace Furrowdale.Objects;

// What is done to all objects of a kind at once. A model takes part by implementing one of the roles.
public partial class ObjectsHandler
{
    // A quest map binds its chain whether it stands finished or not; the others wait until they are.
    static readonly (string type, bool onlyConstructed)[] QUEST_HOST_TYPES =
    [
        (ObjectType.TYPE_QUEST_UNLOCKER, true),
        (ObjectType.TYPE_QUEST_SET, true),
        (ObjectType.TYPE_QUEST_MAP, false),
        (ObjectType.TYPE_PHASE_QUEST_SET, true),
    ];

    // Until then, the first drawing of the location takes up the quests of every quest object there.
    bool questHostsInitialised;

    /// <summary>Location 0 stands for all.</summary>
    public void AfterLocationFirstInit(int locationId)
    {
        questHostsInitialised = true;
        foreach (var (type, onlyConstructed) in QUEST_HOST_TYPES)
        foreach (var host in GetObjectsByType(type, onlyConstructed, locationId)?.OfType<IQuestHost>().ToList() ?? [])
            host.InitQuests();
        AskReadyWishes(locationId);
        UpdateTownHallNotification();
    }

    /// <summary>
    /// The object wishes of a location drawn again ask for the wishes whose rest ran out while the player was away, on
    /// a visit or on another location: the record that said they were ready came while they could not ask.
    /// </summary>
    public void AskReadyWishes(int locationId)
    {
        foreach (var wish in GetFinished<ObjectWishModel>(ObjectType.TYPE_WISH, locationId))
            wish.GenerateIfReady();
    }

    public void AfterEpisodeProlong(List<int> locationIds) => locationIds.ForEach(AfterLocationFirstInit);

    /// <summary>
    /// A quest object that comes built in an answer or a push, once the location is drawn, takes up its quests as the
    /// first drawing would have: after the whole answer, since its quests come in a later section than the objects.
    /// </summary>
    void InitArrivedQuestHost(ObjectModel model)
    {
        if (!questHostsInitialised || model is not IQuestHost host)
            return;
        var onlyConstructed = Array.Find(QUEST_HOST_TYPES, entry => entry.type == model.type).onlyConstructed;
        if (!onlyConstructed || model.isConstructed)
            Ticker.CallOnNextFrame(() =>
            {
                if (!model.isRemoved)
                    host.InitQuests();
            });
    }

    public void UpdateTownHallNotification() => townHall?.UpdateNotification();

    public void AttachPetToHouse(PetModel pet) =>
        objects.OfType<IPetHome>().FirstOrDefault(house => house.characterId == pet.instanceId)?.AttachPet(pet);

    public void AttachLocalWorkerToObject(LocalWorkerModel worker) =>
        objects
            .OfType<ILocalWorkerHost>()
            .FirstOrDefault(host => host.characterIndex == worker.instanceId)
            ?.AttachLocalWorker(worker);

    public void InitEventEntities() => HandleTemporaryPlans(host => host.AddEventPlans());

    public void RemoveEventEntities() => HandleTemporaryPlans(host => host.RemoveEventPlans());

    public void AddEpisodeEntities(int episodeId) => HandleTemporaryPlans(host => host.AddEpisodePlans(episodeId));

    public void RemoveEpisodeEntities(int episodeId) =>
        HandleTemporaryPlans(host => host.RemoveEpisodePlans(episodeId));

    public void AddSeasonEntities(int seasonId) => HandleTemporaryPlans(host => host.AddSeasonPlans(seasonId));

    public void RemoveSeasonEntities(int seasonId) => HandleTemporaryPlans(host => host.RemoveSeasonPlans(seasonId));

    void HandleTemporaryPlans(Action<ITemporaryPlansHost> handler)
    {
        foreach (
            var host in ObjectType
                .PLAN_OBJECT_TYPES.SelectMany(type => GetObjectsByType(type) ?? [])
                .OfType<ITemporaryPlansHost>()
        )
            handler(host);
    }
}
