/*
 * Keeps two indexes from resource id to the objects that give it, one for regular production and
 * one for random results, and holds the small helpers that the searches share. Objects are entered
 * through the Add methods and leave through the Remove methods, which the indexes also call when
 * an object's removal signal fires. Objects whose output depends on the level are held in a set
 * besides, so that OnLevelChange can enter them again. The action helpers give null when they have
 * nothing to show, which lets callers chain them with ??.
 */
namespace Furrowdale.Resources;

/// <summary>Finds the way to a resource, or to a use for it. Objects enter themselves as its sources when they become active.</summary>
public partial class FindResourceHelper(UserData userData) : IFindResourceHelper
{
    readonly ProductionIndex productions = new();
    readonly ProductionIndex useRandomProductions = new();
    readonly HashSet<ObjectModel> productionDependingUserLevel = [];
    readonly HashSet<GameResource> soughtStoredForms = [];

    /// <summary>
    /// Looked up at each use, so that a handler replaced in userData is followed at once.
    /// </summary>
    LocationsHandler locations => userData.locationHandler;
    ResourcesHandler handler => userData.resourcesHandler;

    public void AddProduction(ObjectModel model)
    {
        // A built object is entered at any level, an unbuilt one only once the player may build
        // it, so that the finder does not point to something out of reach.
        if (!model.isConstructed && !model.IsLevelReachedToBuild())
            return;

        if (model.needRefreshOnLevelChange)
            productionDependingUserLevel.Add(model);
        // RemoveProduction is handed over as the callback so that an object leaving the map also
        // leaves the level set, which the index does not know.
        productions.Add(model, model.GetProductionResourceIds(), RemoveProduction);
    }

    /// <summary>
    /// Called directly, this leaves the index's removal subscription in place, and a later
    /// AddProduction does not subscribe a second time.
    /// </summary>
    public void RemoveProduction(ObjectModel model)
    {
        productionDependingUserLevel.Remove(model);
        productions.Remove(model);
    }

    public void AddUseRandomProduction(ObjectModel model)
    {
        // An object without random choices is not entered, nor is its removal watched.
        if (model.useRandom.Count > 0)
            useRandomProductions.Add(
                model,
                model.useRandom.Select(choice => choice.resourceId),
                RemoveUseRandomProduction
            );
    }

    public void RemoveUseRandomProduction(ObjectModel model) => useRandomProductions.Remove(model);

    /// <summary>
    /// AddProduction writes to the set, so the walk goes over a copy. Entering again adds new
    /// resource ids and keeps the earlier ones: an object known for 3 that now gives 3 and 4 is
    /// listed under both, once each.
    /// </summary>
    public void OnLevelChange() => productionDependingUserLevel.ToList().ForEach(AddProduction);

    /// <summary>Enters again the objects of these types, which have learnt to make something new.</summary>
    public void UpdateProductions(List<int> libraryObjectIds)
    {
        // Without an active location nothing is looked up.
        if (locations.GetActiveLocationModel() is not null)
            GetObjectsOf(libraryObjectIds).ForEach(AddProduction);
    }

    static List<int> IdsOf(IEnumerable<GameResource> resources) =>
        [.. resources.Select(resource => resource.instanceId)];

    static List<GameResource> Boosters(List<GameResource> resources) =>
        resources.FindAll(resource => resource.category == ResourceCategory.BOOSTER);

    /// <summary>
    /// Turns an action that cannot run into null, so that a ?? chain moves on to the next choice.
    /// </summary>
    static ShowWaresWindowAction? IfAble(ShowWaresWindowAction action) => action.canExecute ? action : null;

    /// <summary>
    /// A null answer becomes an empty list, so callers can walk the result without a test.
    /// </summary>
    List<ObjectModel> GetObjectsOf(IEnumerable<int> libraryIds) =>
        locations.GetObjectsByStrategy(new ObjectStaticIdsStrategy([.. libraryIds])) ?? [];

    bool IsHere(ObjectModel model) => locations.IsActiveLocation(model.locationId);

    /// <summary>The object of the highest rank; of equals, the one nearest to the avatar.</summary>
    ObjectModel? Best<T>(IEnumerable<ObjectModel> candidates, Func<ObjectModel, T> rank)
        where T : IComparable<T> =>
        locations.SelectOptimalObject(candidates, (held, next) => rank(held).CompareTo(rank(next)));

    /// <summary>
    /// The closing action stands ahead of the given ones. A given action may be null, as when a
    /// board has none to offer.
    /// </summary>
    ActionContainer AfterClosingWindows(params IAction?[] actions) =>
        new([new CloseAllWindowAction(userData.uiModel), .. actions]);

    /// <summary>Offers the other locations among these, and asks again once the player is there.</summary>
    ShowUserLocationPopupAction? Elsewhere(IEnumerable<int> locationIds, Func<IAction?> retry) =>
        locationIds.Where(id => !locations.IsActiveLocation(id)).Distinct().ToList() is { Count: > 0 } others
            ? new ShowUserLocationPopupAction(others, userData, () => retry()?.Execute())
            : null;

    /// <summary>
    /// Resources with nothing in stock are dropped: of amounts 0 and 3 only the second id reaches
    /// the window, and with none left the result is null.
    /// </summary>
    IAction? GetShowStorageWindowAction(IEnumerable<GameResource> resources) =>
        IdsOf(resources.Where(resource => resource.amount > 0)) is { Count: > 0 } held
            ? new ShowStorageWindowAction(userData, held)
            : null;

    IAction? GetShowPremiumShopAction(List<GameResource> resources) =>
        resources.Exists(handler.IsPremium) ? new ShowShopWindowAction(userData) : null;

    /// <summary>
    /// Boosters take precedence over energy. Types and ids come from the same filtered list, so
    /// they run in the same order.
    /// </summary>
    IAction? GetShowBoosterWindowAction(List<GameResource> resources) =>
        Boosters(resources) is { Count: > 0 } boosters
            ? new BoosterShowWindowAction(null, userData, boosters.ConvertAll(booster => booster.type), IdsOf(boosters))
        : resources.Exists(handler.IsEnergy) ? new BoosterShowWindowAction(null, userData, [BoosterTypes.ENERGETIC])
        : null;
}
