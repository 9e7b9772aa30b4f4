/*
 * Finds where a resource can be got and returns the action that leads the player there, or null
 * when no source is found. GetProductionAction tries the kinds of source in a fixed order and
 * stops at the first that answers. Searches among objects prefer those standing here; failing
 * that, they give Elsewhere the locations of the others and a callback that repeats the search.
 * When a producer must first be obtained itself, the search calls itself for that object's stored
 * form, and soughtStoredForms keeps this from going round in circles.
 */
namespace Furrowdale.Resources;

// Where a resource can be got.
public partial class FindResourceHelper
{
    /// <summary>
    /// The order is the priority, and a later source is not even looked up once an earlier one has
    /// answered. Collections are asked twice: a ready one comes early, one that is not ready only
    /// as the last resort.
    /// </summary>
    public IAction? GetProductionAction(GameResource resource) =>
        GetShowPremiumShopAction([resource])
        ?? GetShowBoosterWindowAction([resource])
        ?? GetCollectionAction(resource, onlyReady: true)
        ?? GetProductionSocialResourceAction(resource)
        ?? GetFindProductionObjectAction([resource], () => GetProductionAction(resource))
        ?? GetBuildProductionAction(GetProductionLibObjects(resource))
        ?? GetFindUseRandomProduction(resource)
        ?? GetFindArtifactExchangeAction([resource])
        ?? IfAble(new ShowResourceWaresWindowAction(userData, resource))
        ?? GetShowOtherLocationForBuildAction(resource)
        ?? GetCollectionAction(resource, onlyReady: false);

    /// <summary>
    /// Tries only existing producers and then things to build. Distinct is needed because one
    /// object may produce several of the resources.
    /// </summary>
    public IAction? GetMultiProductionAction(List<GameResource> resources)
    {
        var alive = resources.FindAll(resource => resource.alive);
        return GetFindProductionObjectAction(alive, () => GetMultiProductionAction(alive))
            ?? GetBuildProductionAction([.. alive.SelectMany(GetProductionLibObjects).Distinct()]);
    }

    public IAction? GetProductShowNearestObjectOnMapAction(GameResource resource, Vector2 targetPosition)
    {
        // Only unfinished objects compete. The difference is positive when the held one is nearer:
        // held at 10 and next at 12 give 2. Rounding makes distances less than half a unit apart
        // count as equal.
        var nearest = locations.SelectOptimalObject(GetUnconstructed(GetProductionLibObjects(resource)), (held, next) =>
            (int)MathF.Round(DistanceOf(next) - DistanceOf(held))
        );
        return nearest is null ? null : new ShowObjectOnMapAction(nearest, showPointerArrow: true);

        float DistanceOf(ObjectModel model) => Vector2.Distance(model.GetPosition(), targetPosition);
    }

    public List<ObjectModel> GetStockObjectsOnMap(GameResource resource, Vector2 targetPosition) =>
        locations.FindNearestObjectsOnMap(
            [.. GetProductionLibObjects(resource).OfType<StockObjectData>().Select(data => data.id)],
            targetPosition
        );

    /// <summary>
    /// Covers every location, while GetProductionLibObjects keeps just the active one. The
    /// last-but-one step of GetProductionAction relies on this wider list to find builds in other
    /// places.
    /// </summary>
    IEnumerable<AbstractObjectData> GetAbleLibObjects(GameResource resource) =>
        resource.GetProductionLibObjects().Where(data => data.IsCanProductNow(resource.instanceId, userData));

    List<AbstractObjectData> GetProductionLibObjects(GameResource resource) =>
        [.. GetAbleLibObjects(resource).Where(data => locations.IsActiveLocation(data.locationId))];

    /// <summary>The objects of these types that stand here and whose building can go on.</summary>
    List<ObjectModel> GetUnconstructed(List<AbstractObjectData> libObjects) =>
        GetObjectsOf(libObjects.Select(data => data.id))
            .FindAll(model => IsHere(model) && !model.isConstructed && model.IsLevelReachedToBuild());

    IAction? GetCollectionAction(GameResource resource, bool onlyReady) =>
        userData.collectionsHandler.GetShowCollectionAction(resource, onlyReady) is { } show
            ? AfterClosingWindows(show)
            : null;

    IAction? GetProductionSocialResourceAction(GameResource resource) =>
        handler.IsSocial(resource) || handler.IsSocialReward(resource) ? new ShowFriendPanelAction(userData) : null;

    IAction? GetFindProductionObjectAction(List<GameResource> resources, Func<IAction?> retry)
    {
        List<ObjectModel> producers =
        [
            .. resources.Where(resource => resource.alive).SelectMany(resource => productions[resource]),
        ];
        // Being here is the first key of the ranking, so if the best producer is not here, none
        // is, and the search turns to the other locations.
        return FindOptimalProductionObject(producers, IdsOf(resources)) is { } best && IsHere(best)
            ? best.GetProductionAction(resources)
            : Elsewhere(producers.Select(model => model.locationId), retry);
    }

    /// <summary>
    /// Keys are compared from left to right, and a later one only breaks ties. Among unfinished
    /// objects, one with 1 buildup left (-1) beats one with 3 (-3). Among finished ones, a producer
    /// full of the target comes before one busy with it, and that before an idle one; one full of
    /// something else falls behind the idle.
    /// </summary>
    ObjectModel? FindOptimalProductionObject(List<ObjectModel> objects, List<int> targetResourceIds) =>
        Best(objects, model =>
        {
            bool holdsTarget = model.FilledWithResourceIds().Exists(targetResourceIds.Contains);
            return (
                IsHere(model),
                model.isConstructed,
                // A rock that the player can break now beats a boulder that wants a tool they lack.
                model is not StockModel stock
                    || handler.CheckCostModels(stock.extractStockCostsModels),
                model.isConstructed ? 0 : -model.CountBuildupsToConstruct(),
                model.isFull && holdsTarget,
                model.isBusy && holdsTarget,
                !model.isFull,
                !model.isBusy
            );
        });

    /// <summary>Leads to a producer that the player has yet to finish, place, buy or win.</summary>
    IAction? GetBuildProductionAction(List<AbstractObjectData> libObjects)
    {
        // A site already begun comes before anything new; its build window follows once the object
        // is shown.
        if (locations.SelectOptimalObject(GetUnconstructed(libObjects)) is { } site)
            return AfterClosingWindows(
                new ShowObjectOnMapAction(site, showPointerArrow: true),
                site.GetShowBuildWindowAction()
            );

        // A crop is sown, not bought: a bare plot with its seeds beats the catalogue, which opens far from the plots.
        var crops = libObjects.OfType<CropObjectData>().Select(data => data.id).ToList();
        if (crops.Count > 0 && GetShowBarePlotAction(crops) is { } sow)
            return AfterClosingWindows(sow);

        // On a visit only social wares count, and at home only the others.
        var sold = libObjects.Where(data =>
            data.GetWares().Exists(ware => ware.isSocial == userData.visitHandler.isVisiting)
        );
        // Something already in storage costs nothing more, so it is offered before the shop. If
        // neither helps, only the first stored form is searched for.
        return GetShowStorageWindowAction(StoredForms(libObjects.Where(data => data.restorable)))
            ?? IfAble(new ShowObjectWaresWindowAction(userData, sold.Select(data => data.id)))
            ?? GetFindResourceForBuildProductionAction(StoredForms(libObjects).FirstOrDefault());
    }

    /// <summary>
    /// Brings a bare plot here into view with an arrow and opens its seeds, where those of the crops asked for shine
    /// as they would in the catalogue; null when all are sown.
    /// </summary>
    public IAction? GetShowBarePlotAction(IEnumerable<int> cropObjectIds)
    {
        var plotIds = Library.Instance.GetObjectsByTypes([ObjectType.TYPE_PLOT]).Select(data => data.id);
        var bare = (locations.GetObjectsByStrategy(new ObjectStaticIdsStrategy(plotIds)) ?? [])
            .OfType<PlotModel>()
            .Where(plot => plot is { isOnActiveLocation: true, isConstructed: true, isPlanted: false });
        // A plot whose main action is not opening the seeds is of no use here, and null lets the
        // caller go on to storage and shop.
        if (locations.SelectOptimalObject(bare) is not { } plot || plot.GetMainAction() is not ShowCropWaresAction)
            return null;
        var seeds = ShowObjectWaresWindowAction.GetObjectWareIds(userData, cropObjectIds);
        return new ShowObjectOnMapAction(plot, showPointerArrow: true, new ShowCropWaresAction(plot, userData, seeds));
    }

    /// <summary>
    /// Objects without a stored form, or whose form the handler has no resource for, drop out.
    /// </summary>
    IEnumerable<GameResource> StoredForms(IEnumerable<AbstractObjectData> libObjects) =>
        libObjects
            .Select(data => data.storableResource is { } stored ? handler.GetResource(stored.id) : null)
            .OfType<GameResource>();

    IAction? GetFindResourceForBuildProductionAction(GameResource? stored)
    {
        // Two objects may each be made by the other.
        if (stored is null || !soughtStoredForms.Add(stored))
            return null;

        try
        {
            return GetProductionAction(stored);
        }
        finally
        {
            // The mark holds only while this search runs. Removing it in finally lets a later
            // search try the same form again, even after an exception.
            soughtStoredForms.Remove(stored);
        }
    }

    IAction? GetFindUseRandomProduction(GameResource resource)
    {
        // Sources elsewhere are filtered out before ranking, so no match means none is here.
        // Finished sources lead, then those not being rebuilt, then full ones.
        var sources = useRandomProductions[resource];
        return
            Best(sources.Where(IsHere), model =>
                (model.isConstructed, model.isConstructed && !model.isUnderConstruction, model.isFull)
            )
                is { } best
            ? AfterClosingWindows(best.GetRandomProductionObjectAction())
            : Elsewhere(sources.Select(model => model.locationId), () => GetFindUseRandomProduction(resource));
    }

    IAction? GetFindArtifactExchangeAction(List<GameResource> resources)
    {
        // Only finished exchanges count, and a slot for any one of the resources is enough.
        var exchanges = locations
            .GetObjectsByType(ObjectType.TYPE_ARTIFACT_EXCHANGE, isConstructed: true)
            .FindAll(model => model is IArtifactExchange exchange && IdsOf(resources).Exists(exchange.HasTargetSlot));
        return locations.SelectOptimalObject(exchanges) is { } nearest && IsHere(nearest)
            ? nearest.GetProductionAction(resources)
            : Elsewhere(exchanges.Select(model => model.locationId), () => GetFindArtifactExchangeAction(resources));
    }

    /// <summary>
    /// The callback repeats the whole search, not just this step, because at another location an
    /// earlier source may answer.
    /// </summary>
    IAction? GetShowOtherLocationForBuildAction(GameResource resource) =>
        Elsewhere(GetAbleLibObjects(resource).Select(data => data.locationId), () => GetProductionAction(resource));
}
