/*
 * Holds the limits of one storage window and answers what each tab shows. Specified resources
 * outrank ids, and ids outrank the whole stock; an empty list counts as no limit.
 */
namespace Furrowdale.Resources;

/// <summary>What the storage window shows: everything, the resources of some ids, or exactly some resources in every tab.</summary>
public class StorageWindowModel(
    IUserData userData,
    List<ResourceCategoryModel> categories,
    List<int>? resourceIds = null,
    List<GameResource>? specifiedResources = null
) : WindowBaseModel("storage")
{
    public override string? headerText { get; set; } = Translator.Translate("ui_storage_window_header");
    public List<ResourceCategoryModel> categories { get; } = categories;

    /// <summary>The item that the next draw scrolls to.</summary>
    public IRenderableItem? targetItem { get; set; }

    public List<int>? GetSpecifiedResourceIds() =>
        specifiedResources is { Count: > 0 } ? specifiedResources.ConvertAll(resource => resource.instanceId)
        : resourceIds is { Count: > 0 } ? resourceIds
        : null;

    /// <summary>
    /// Specified resources are returned as they are, unfiltered by the tab's strategy and even
    /// without a tab. Otherwise a missing tab, or null from the handler, gives an empty list, so
    /// callers need no null check.
    /// </summary>
    public List<GameResource> GetResources(ResourceCategoryModel? tab) =>
        (
            specifiedResources is { Count: > 0 } ? specifiedResources
            : tab is null ? null
            : resourceIds is { Count: > 0 }
                ? userData.resourcesHandler.GetSpecifiedResourcesByParams(tab.strategy, resourceIds)
            : userData.resourcesHandler.GetResourcesByParams(tab.strategy)
        ) ?? [];

    public void ShowLocationPopup(List<int> locationIds, IRenderableItem item)
    {
        // The popup's callback shows this same model again, and the window's next draw then
        // scrolls back to the item.
        targetItem = item;
        new ShowUserLocationPopupAction(locationIds, userData, () => userData.uiModel.ShowWindow(this)).Execute();
    }

    protected override void AfterWindowOpened()
    {
        base.AfterWindowOpened();
        // Null here means that nothing limits the window.
        var ids = GetSpecifiedResourceIds();
        categories.ForEach(category => category.ShowNotificationOnlyFor(ids));
    }
}
