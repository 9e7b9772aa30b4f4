/*
 * Closes what is open and shows a storage window limited to a set of resource ids. The tabs are
 * worked out from those ids when Execute's callback runs, so ids set through SetResourceIds before
 * then still count. The category variant collects its ids once, when it is constructed.
 */
namespace Furrowdale.Resources;

/// <summary>Opens the storage with only some resources, and only their tabs.</summary>
public class ShowStorageWindowAction(IUserData userData, List<int> resourceIds) : IAction
{
    protected List<int> resourceIds { get; private set; } = resourceIds;

    public void SetResourceIds(List<int> ids) => resourceIds = ids;

    public List<ResourceCategoryModel> FilterCategories()
    {
        var handler = userData.resourcesHandler;
        List<GameResource> resources = [.. resourceIds.Select(handler.GetResource).OfType<GameResource>()];
        // The "all" tab is left out, and a tab stays only if its own strategy accepts at least one
        // of the resources.
        return handler.storageCategories.FindAll(category =>
            category is not AllCategoryModel && category.strategy.GetItems(resources).Count > 0
        );
    }

    public void Execute() =>
        userData.uiModel.CloseAllWindowsAndPanels(() =>
            userData.uiModel.ShowWindow(new StorageWindowModel(userData, FilterCategories(), resourceIds))
        );
}

/// <summary>Opens the storage with the loot boxes and stored objects of one category.</summary>
public class ShowCategoryStorageWindowAction(IUserData userData, string categoryName)
    : ShowStorageWindowAction(
        userData,
        userData
            .resourcesHandler.GetResourcesByParams(new EquipmentCategoryStrategy(categoryName))
            ?.ConvertAll(resource => resource.instanceId)
            ?? []
    )
{
    /// <summary>
    /// Execute does not check this itself; without ids, no tab passes FilterCategories.
    /// </summary>
    public bool CanExecute() => resourceIds.Count > 0;
}
