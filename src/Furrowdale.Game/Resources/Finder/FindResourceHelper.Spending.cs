/*
 * Turns resources that the player holds into one action that leads to a use for them.
 * GetSpendAction asks a fixed row of sources and returns the first action that is not null, so
 * each helper must give null, not an empty window, when it has nothing to offer. Wares and order
 * boards may lie on another location; the helpers then offer the way there. All of them read the
 * current state through the handlers in the other part of the class and change nothing themselves.
 */
namespace Furrowdale.Resources;

// Where a resource can be spent.
public partial class FindResourceHelper
{
    /// <summary>
    /// With no configuration or no list this is empty, and only coins pass IsEnabledForWareSpend.
    /// </summary>
    static int[] checkWareSpendResourceIds =>
        Library.Instance.config.questHelperConfig?.check_ware_spend_resource_ids ?? [];

    /// <summary>
    /// The order is the priority. Wares are asked twice: first for coins and the configured ids,
    /// which go ahead of the shop, boards and objects, then for all the resources as the last
    /// resort. Only the object search uses the amount.
    /// </summary>
    public IAction? GetSpendAction(List<GameResource> resources, int amount) =>
        GetShowStorageWindowAction(resources.OfType<StoredObjectResource>())
        ?? GetShowStorageWindowAction(resources.OfType<LootBoxResource>())
        ?? GetFindStockAction(resources)
        ?? GetShowStorageWindowAction(Boosters(resources))
        ?? GetShowBoosterWindowAction(Boosters(resources))
        ?? GetSpendSocialResourceAction(resources)
        ?? GetSpendInWaresAction(resources.FindAll(IsEnabledForWareSpend))
        ?? GetShowPremiumShopAction(resources)
        ?? GetSpendInOrderboardAction(resources)
        ?? GetSpendInObjectsAction(resources, amount, SpendObjectTypes.COMMON)
        ?? GetSpendInWaresAction(resources);

    public IAction? GetSpendInObjectsAction(List<GameResource> resources, int amount, string[] objectTypes)
    {
        // Pairs every spender with every resource, in the order of objectTypes. That order
        // matters, as GetOptimalSpendUnit settles ties by position.
        var units =
            from type in objectTypes
            from spender in locations.GetObjectsByType(type).OfType<IResourceSpendObject>()
            from resource in resources
            from unit in spender.GetSpendUnits(resource.instanceId, amount)
            select unit;
        // The rank is compared from left to right, true above false, so the delta decides only
        // between units equal in all else: deltas of 2 and 5 rank as -2 and -5, and 2 wins. No
        // units gives null. Ranking a unit needs an active location.
        return GetOptimalSpendUnit(units, resources, amount)?.GetAction();
    }

    /// <summary>Of equals, the last.</summary>
    SpendUnit? GetOptimalSpendUnit(IEnumerable<SpendUnit> units, List<GameResource> resources, int amount) =>
        units
            .Reverse()
            .MaxBy(unit =>
                (
                    unit.IsLevelEnabled(),
                    unit.IsAvailableOnLocation(locations.GetActiveLocationModel()!.id),
                    unit.IsConstructed(),
                    unit.IsFree(),
                    resources.Exists(resource => unit.IsEnough(resource.amount)),
                    -unit.GetOptimalDelta(amount)
                )
            );

    IAction? GetFindStockAction(List<GameResource> resources)
    {
        // A negative delta marks a cost that takes the resource: -5 of a sought id matches, +5
        // does not.
        var stocks = locations
            .GetObjectsByType(ObjectType.TYPE_STOCK, onlyThisLocation: true)
            .Where(model =>
                model is StockModel stock
                && stock.extractStockCosts.Exists(cost => cost.delta < 0 && IdsOf(resources).Contains(cost.resourceId))
            );
        return locations.SelectOptimalObject(stocks) is { } nearest
            ? AfterClosingWindows(new ShowObjectOnMapAction(nearest, showPointerArrow: true))
            : null;
    }

    /// <summary>
    /// The count is tested because TrueForAll is true for an empty list, which would open the
    /// friend panel for nothing.
    /// </summary>
    IAction? GetSpendSocialResourceAction(List<GameResource> resources) =>
        resources.Count > 0
        && resources.TrueForAll(resource => handler.IsSocial(resource) || handler.IsSocialEnergy(resource))
            ? new ShowFriendPanelAction(userData)
            : null;

    /// <summary>These are spent on wares before anything else is suggested.</summary>
    bool IsEnabledForWareSpend(GameResource resource) =>
        handler.IsCoin(resource) || checkWareSpendResourceIds.Contains(resource.instanceId);

    IAction? GetSpendInWaresAction(List<GameResource> resources)
    {
        var wares = userData.entityWaresHandler.GetSpendWares(resources);
        // Wares that can be built here win over any elsewhere. Otherwise the popup offers the
        // other locations, and the retry runs this search again with the same resources.
        return wares.FindAll(ware => ware.isCanBuildHere) is { Count: > 0 } here
            ? new ShowWaresWindowAction(userData, here.ConvertAll(ware => ware.libraryId))
            : Elsewhere(wares.Select(ware => ware.locationId), () => GetSpendInWaresAction(resources));
    }

    IAction? GetSpendInOrderboardAction(List<GameResource> resources)
    {
        // Ordinary boards come before phase boards, and the first with a matching active order is
        // taken.
        var board = locations
            .GetObjectsByType(ObjectType.TYPE_ORDERBOARD, isConstructed: true)
            .Concat(locations.GetObjectsByType(ObjectType.TYPE_PHASE_ORDERBOARD, isConstructed: true))
            .FirstOrDefault(model => model is IOrderSpendObject orders && orders.HasActiveOrderFor(resources));
        // The cast holds because the filter above admits only IOrderSpendObject.
        return board is null ? null
            : IsHere(board) ? AfterClosingWindows(((IOrderSpendObject)board).GetSpendAction(resources))
            : new ShowQuickAccessButtonAction(userData, "orderboard");
    }
}
