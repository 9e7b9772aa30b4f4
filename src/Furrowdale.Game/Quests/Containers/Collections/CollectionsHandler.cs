/*
 * Owns the collection models and links them to resources, the top panel, the window and the
 * server. The constructor only subscribes; Init then builds the models from the library, and
 * InitNotifications makes the first count. After that every resource change leads to
 * UpdateNotificationCount, which refreshes each living collection and totals the result for the
 * panel. The models call back into this class for costs, checks, notices and sending the exchange,
 * so they need no access to the user data.
 */
namespace Furrowdale.Quests.Containers;

/// <summary>
/// The player's collections: their counts on the top panel, the notice when one becomes exchangeable, the window, and
/// the exchange.
/// </summary>
public class CollectionsHandler
{
    readonly UserData userData;
    readonly TopPanelModel topPanelModel;
    CollectionWindowModel? collectionsWindowModel;

    /// <summary>
    /// The resources handler and the panel model must already exist, since both are subscribed to
    /// here.
    /// </summary>
    public CollectionsHandler(UserData userData)
    {
        this.userData = userData;
        userData.resourcesHandler.changeResourcesSignal.Add(OnResourcesChange);
        topPanelModel = userData.uiModel.panelModel.topPanelModel;
        topPanelModel.showCollectionsWindowSignal.Add(OnShowWindowRequest);
    }

    /// <summary>
    /// One shared list of model objects: the window gets a filtered list of the same objects, so it
    /// sees their state change.
    /// </summary>
    public List<CollectionModel> collections { get; } = [];

    public void Init() => CreateCollectionModels(Library.Instance.collections);

    public void InitNotifications() => UpdateNotificationCount();

    public void OnResourcesChange() => UpdateNotificationCount();

    public void OnShowWindowRequest() => ShowCollectionsWindow(-1);

    /// <summary>-1 selects the first that can be exchanged, 0 none, any other id that collection.</summary>
    public void ShowCollectionsWindow(int concreteCollectionId)
    {
        collectionsWindowModel ??= new();
        // The list is taken at this moment. A collection that starts or ends while the window is
        // open does not enter or leave it until the window is shown again.
        collectionsWindowModel.SetCollections(collections.FindAll(collection => collection.alive));
        collectionsWindowModel.concreteCollectionId = concreteCollectionId;
        userData.uiModel.ShowWindow(collectionsWindowModel);
    }

    public List<CollectionModel> GetCollectionsWithResult(int resourceId) =>
        collections.FindAll(collection => collection.alive && collection.reward.instanceId == resourceId);

    /// <summary>Opens the first collection that gives the resource and can be exchanged, or else the first.</summary>
    public IAction? GetShowCollectionAction(GameResource resource, bool onlyReady)
    {
        var found = GetCollectionsWithResult(resource.instanceId);
        // A ready collection wins over an earlier one that is not. If the second of two can be
        // exchanged, it is chosen; if neither can, the first is chosen, or none when onlyReady is
        // set, and the method returns null.
        var target = found.Find(collection => collection.CanExchange()) ?? (onlyReady ? null : found.FirstOrDefault());
        return target is null ? null : new ShowCollectionWindowAction(userData, target.instanceId);
    }

    public void InitEventEntities()
    {
        userData.eventsHandler.AddEventToEntities(collections);
        // Attaching events can change which collections are alive, so the total has to be made
        // again; the same holds for removing them.
        UpdateNotificationCount();
    }

    public void RemoveEventEntities()
    {
        userData.eventsHandler.RemoveEventFromEntities(collections);
        UpdateNotificationCount();
    }

    public void AddEpisodeEntities(int episodeId) =>
        userData.episodesHandler.AddEpisodeToCollection(collections, episodeId);

    public void RemoveEpisodeEntities(int episodeId)
    {
        userData.episodesHandler.RemoveEpisodeFromCollection(collections, episodeId);
        // The window would go on offering the episode's collections, whose trade the server refuses now that it is over.
        if (collectionsWindowModel?.GetCollections().Any(collection => collection.episodeId == episodeId) == true)
            collectionsWindowModel.CloseWindow();
    }

    public void AddSeasonEntities(int seasonId) => userData.seasonsHandler.AddSeasonToCollection(collections, seasonId);

    public void RemoveSeasonEntities(int seasonId)
    {
        userData.seasonsHandler.RemoveSeasonFromCollection(collections, seasonId);
        // Closes the window whatever it shows, unlike the episode case, which first looks for a
        // collection of that episode.
        collectionsWindowModel?.CloseWindow();
    }

    /// <summary>
    /// Creating the command already marks the collection as processing and locks its ingredients,
    /// so that state holds before anything is sent.
    /// </summary>
    public void ExchangeCollection(CollectionModel collection, int count) =>
        userData.SendCommand(new CollectionExchangeCommand(collection, count));

    public void OpenPurchaseWindow(CollectionExchangeAction action) =>
        userData.resourcesHandler.OpenPurchaseWindow(action);

    public bool CanExchange(CollectionModel collection) =>
        userData.resourcesHandler.CheckCostModels(collection.ingredients);

    public List<CostModel>? CreateCostModels(List<CostData> costs) =>
        userData.resourcesHandler.CreateCostModels(costs, CostTarget.COLLECTION);

    public GameResource? GetResourceById(int id) => userData.resourcesHandler.GetResource(id);

    public void ShowErrorNotification(string text) => userData.uiModel.ShowErrorNotification(text);

    public void ShowTextNotification(string text) => userData.uiModel.ShowInfoNotification(text);

    public void ShowGameNotification(GameNotificationModel notification) =>
        userData.uiModel.ShowGameNotification(notification);

    /// <summary>A quest that the player does not hold, or that still runs, keeps the collection hidden.</summary>
    public bool HasUncompletedQuest(IEnumerable<int> questIds) =>
        questIds.Any(id => userData.questsHandler.GetQuestModel(id) is not { isActive: false });

    void CreateCollectionModels(List<CollectionData>? list)
    {
        // Without a list in the library the player simply has no collections.
        if (list is null)
            return;
        foreach (var data in list.Where(data => data.enabled))
            try
            {
                collections.Add(new CollectionModel(data, this, userData.userPreferences));
            }
            catch (Exception e)
            {
                // One collection that cannot be built stops the whole load, and the message names
                // its id so that the faulty data can be found.
                throw new InvalidDataException($"Create collection model ${data.id} error. ${e.Message}", e);
            }
        // Lower indexes come first, which also settles which collection counts as "first" in the
        // searches above. The sort is not stable, so equal indexes have no guaranteed order.
        collections.Sort((a, b) => a.index - b.index);
    }

    void UpdateNotificationCount()
    {
        var sum = 0;
        // Collections that are not alive are left out of the total and keep their old cached
        // count.
        foreach (var collection in collections.Where(collection => collection.alive))
        {
            // Must come before the sum, which reads the cached count. It can also raise the
            // collection's ready notice. Counts of 2, 0 and 3 put 5 on the panel.
            collection.UpdateCompletedCount();
            sum += collection.completedCount;
        }
        topPanelModel.UpdateCollectionCount(sum);
    }
}
