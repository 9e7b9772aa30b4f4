/*
 * Groups the player's resources into storage categories, counts the units not yet seen and shows
 * their sum as a badge, and passes inbox records on to their own handler. InitStorage needs the
 * resources to be made already, because it restores the saved counts into them and subscribes them
 * to their categories. From then on each batch of resource changes ends in
 * UpdateStorageNotifications, which recounts the badges and schedules a write of the counts to the
 * device's settings.
 */
using System.Globalization;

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
        KeepStorageNewsSoon();
    }

    public void UpdateInboxResources(Dictionary<string, RawUserInboxResourceData>? records) =>
        inboxResourceHandler.UpdateInboxResources(records);

    public void ShowResourceInbox() => inboxResourceHandler.ShowResourceInbox();

    static List<GameResource>? Query(Func<List<GameResource>> query)
    {
        // Stays null when the query throws, so null tells of a failed query and an empty list of
        // one without matches.
        List<GameResource>? found = null;
        Attempt.OrLog("[resources] get resources by category error. ", () => found = query());
        return found;
    }

    void InitStorage()
    {
        // Comes before the recount at the end of this method, or the first badges would lack the
        // restored units.
        RestoreStorageNews();
        resources.FindAll(resource => resource.notifyStorage).ForEach(AddToStorageNotifiers);
        ui.panelModel.RightBottomPanel.showStorageWindowSignal.Add(ShowStorageWindow);
        UpdateStorageNotifications();
    }

    // The units that the player has not yet seen in the storage are kept on the device, "id:count" for each
    // resource that has some, so that the badges come back after a restart as they were. They are written a moment
    // after a change, with the changes meanwhile, and at once as the game quits.
    const float STORAGE_NEWS_DELAY = 2000;

    /// <summary>
    /// The latest handler to restore its counts, and the one that may write them. An older handler
    /// whose timeout still fires fails the check in KeepStorageNews and writes nothing.
    /// </summary>
    static ResourcesHandler? newsKeeper;

    static ResourcesHandler() => Statics.OnReset(() => newsKeeper = null);

    uint storageNewsTimeout;

    string storageNewsKey => $"storage_news_{userData.player.id}";

    void RestoreStorageNews()
    {
        // A handler that replaces another finds the field set and adds no second subscription; the
        // static method reads the field only as the game quits, and so reaches the newest.
        if (newsKeeper == null)
            Host.Quitting += KeepNewsOfTheLatest;
        newsKeeper = this;
        // Malformed entries and unknown ids are skipped one by one: "12:3,x:1,40:2" gives resource
        // 12 three units and resource 40 two, and passes over the middle entry.
        foreach (
            var entry in Platform.Settings.GetString(storageNewsKey).Split(',', StringSplitOptions.RemoveEmptyEntries)
        )
            if (
                entry.Split(':') is [var id, var count]
                && int.TryParse(id, CultureInfo.InvariantCulture, out var resourceId)
                && int.TryParse(count, CultureInfo.InvariantCulture, out var units)
                && resourcesById.GetValueOrDefault(resourceId) is { } resource
            )
                resource.RestoreNotificationCount(units);
    }

    static void KeepNewsOfTheLatest() => newsKeeper?.KeepStorageNews();

    void KeepStorageNewsSoon()
    {
        // Zero means that no write is pending. Later changes don't push a pending write back:
        // those at 0 and at 1500 are both written at 2000.
        if (storageNewsTimeout == 0)
            storageNewsTimeout = Ticker.SetTimeout(KeepStorageNews, STORAGE_NEWS_DELAY);
    }

    void KeepStorageNews()
    {
        // Quitting calls this too, perhaps with a timeout still pending, which would otherwise
        // write again. Zero then lets the next change schedule a new write.
        if (storageNewsTimeout != 0)
            Ticker.ClearTimeout(storageNewsTimeout);
        storageNewsTimeout = 0;
        var news = string.Join(
            ",",
            resources
                .Where(resource => resource.notifyStorage && resource.GetNotificationCount() > 0)
                .Select(resource => $"{resource.instanceId}:{resource.GetNotificationCount()}")
        );
        // An empty text is written only over an existing entry, so that units seen meanwhile don't
        // come back as new; a player without any news gets no entry.
        if (newsKeeper == this && (news.Length > 0 || Platform.Settings.Has(storageNewsKey)))
            Platform.Settings.Set(storageNewsKey, news);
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
