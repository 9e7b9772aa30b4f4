/*
 * Answers where a resource can be found or spent during a visit. Objects enter a per-resource
 * index through AddUseRandomProduction and leave it when their remove signal fires;
 * GetProductionAction searches that index, narrowed to the visited location. GetSpendAction goes
 * through the wares instead and may offer another of the friend's locations. The other lookups
 * find nothing, giving null or an empty list.
 */
namespace Furrowdale.Social;

/// <summary>
/// Where a resource comes from while visiting: the friend's things whose help can yield it, on the location visited,
/// and the wares that spend it, here or on another location of the friend's.
/// </summary>
public class VisitFindResourceHelper(UserData userData) : IFindResourceHelper
{
    /// <summary>Per resource, the objects of visited locations whose help may yield it, each once.</summary>
    readonly Dictionary<int, List<ObjectModel>> socialUseRandoms = [];

    public void AddProduction(ObjectModel model) { }

    public void RemoveProduction(ObjectModel model) { }

    public void AddUseRandomProduction(ObjectModel model)
    {
        foreach (var choice in model.socialUseRandom)
        {
            if (!socialUseRandoms.TryGetValue(choice.resourceId, out var list))
                socialUseRandoms[choice.resourceId] = list = [];
            // Two choices of one model may yield the same resource; the second finds the model
            // listed already.
            if (!list.Contains(model))
                list.Add(model);
        }
        // Without this the index would keep a removed object and could still lead the player to
        // it.
        model.removeEntitySignal.AddOnce(() => RemoveUseRandomProduction(model));
    }

    public void RemoveUseRandomProduction(ObjectModel model)
    {
        foreach (var choice in model.socialUseRandom)
            if (socialUseRandoms.TryGetValue(choice.resourceId, out var list))
                list.Remove(model);
    }

    public void OnLevelChange() { }

    public IAction? GetProductionAction(GameResource resource) =>
        HasSocialUseRandomProductions(resource.instanceId)
            ? GetFindSocialUseRandomProduction(resource.instanceId)
            : null;

    public IAction? GetMultiProductionAction(List<GameResource> resources) => null;

    public IAction? GetProductShowNearestObjectOnMapAction(GameResource resource, Vector2 targetPosition) => null;

    public List<ObjectModel> GetStockObjectsOnMap(GameResource resource, Vector2 targetPosition) => [];

    public ObjectModel? GetStockObjectOnMap(GameResource resource, Vector2 targetPosition) => null;

    /// <summary>
    /// The amount plays no part in the search.
    /// </summary>
    public IAction? GetSpendAction(List<GameResource> resources, int amount) => GetSpendInWaresAction(resources);

    public IAction? GetSpendInObjectsAction(List<GameResource> resources, int amount, string[] objectTypes) => null;

    /// <summary>
    /// The index is not split by location, so each lookup compares with the location visited at
    /// that moment.
    /// </summary>
    IEnumerable<ObjectModel> Visited(List<ObjectModel> objects) =>
        objects.Where(model => model.locationId == userData.visitHandler.locationId);

    /// <summary>
    /// A key alone is not enough: removal can leave an empty list, and a list may hold only objects
    /// of other locations.
    /// </summary>
    bool HasSocialUseRandomProductions(int resourceId) =>
        socialUseRandoms.TryGetValue(resourceId, out var list) && Visited(list).Any();

    IAction? GetFindSocialUseRandomProduction(int resourceId)
    {
        if (!socialUseRandoms.TryGetValue(resourceId, out var list))
            return null;
        return userData.locationHandler.SelectOptimalObject(Visited(list).ToList()) is { } nearest
            ? new ActionContainer(new CloseAllWindowAction(userData.uiModel), new ShowObjectOnMapAction(nearest))
            : null;
    }

    /// <summary>The wares that spend the resources, where they can be built here; else the friend's locations where they can.</summary>
    IAction? GetSpendInWaresAction(List<GameResource> resources)
    {
        var wares = userData.entityWaresHandler.GetSpendWares(resources);
        List<int> here = [.. wares.Where(ware => ware.isCanBuildHere).Select(ware => ware.libraryId)];
        if (here.Count > 0)
            return new ShowWaresWindowAction(userData, here, false);
        // Wares at locations 3, 5 and 5 while visiting 3 leave just 5; a ware of the visited
        // location that cannot be built here offers no journey.
        List<int> elsewhere =
        [
            .. wares.Select(ware => ware.locationId).Where(id => id != userData.visitHandler.locationId).Distinct(),
        ];
        if (elsewhere.Count == 0)
            return null;
        // The search is run again in the callback, since what can be built here depends on the
        // place; it may then open the wares window, offer another popup or do nothing.
        var popup = new ShowFriendLocationPopupAction(elsewhere, userData, () =>
        {
            if (GetSpendInWaresAction(resources) is { } there)
                there.Execute();
        });
        // A popup that cannot be executed is withheld, so the caller gets null as if no ware had
        // been found.
        return popup.canExecute ? popup : null;
    }
}
