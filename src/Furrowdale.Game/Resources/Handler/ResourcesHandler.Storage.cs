namespace Furrowdale.Resources;

// The storage's tabs and window, and the inbox.
public partial class ResourcesHandler
{
    StorageWindowModel? storageWindowModel;

    public List<ResourceCategoryModel> storageCategories { get; } =
    [.. ResourceCategory.STORAGE_CATEGORIES.Select(ResourceCategoryModel.Create)];

    public InboxResourceHandler inboxResourceHandler => field ??= new(userData);

    public ResourceCategoryModel? GetCategoryModel(string? categoryName) =>
        storageCategories.Find(category => category.name == categoryName);

    public List<GameResource>? GetResourcesByParams(ICategoryStrategy<GameResource> strategy) =>
        Query(() => strategy.GetItems(resources));

    public List<GameResource>? GetSpecifiedResourcesByParams(
        ICategoryStrategy<GameResource> strategy,
        IReadOnlyCollection<int> ids
    ) => Query(() => strategy.GetConcreteItems(resources, ids));

    public void ShowStorageWindow()
    {
        ui.HideHintView();
        ui.ShowWindow(storageWindowModel ??= new(userData, storageCategories));
    }

    public void UpdateStorageNotifications()
    {
        storageCategories.ForEach(category => category.UpdateCategoryNotificationsCount());
        ui.panelModel.RightBottomPanel.UpdateStorageNotificationCount(
            storageCategories.Sum(category => category.notificationCount)
        );
    }

    public void UpdateInboxResources(Dictionary<string, RawUserInboxResourceData>? records) =>
        inboxResourceHandler.UpdateInboxResources(records);

    public void ShowResourceInbox() => inboxResourceHandler.ShowResourceInbox();

    static List<GameResource>? Query(Func<List<GameResource>> query)
    {
        List<GameResource>? found = null;
        Attempt.OrLog("[resources] get resources by category error. ", () => found = query());
        return found;
    }

    void InitStorage()
    {
        resources.FindAll(resource => resource.notifyStorage).ForEach(AddToStorageNotifiers);
        ui.panelModel.RightBottomPanel.showStorageWindowSignal.Add(ShowStorageWindow);
    }

    void AddToStorageNotifiers(GameResource resource)
    {
        if (GetCategoryModel(resource.category) is { } category)
            category.SubscribeForNotifications(resource);
        else
            Logger.LogWarn(
                $"[resources] unable to add `{resource.alias}` to category notifications. Category {resource.category} is not storage category"
            );
    }
}
