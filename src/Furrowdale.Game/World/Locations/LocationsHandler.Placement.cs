/*
 * Works in two halves. The PrepareTo methods set the cursor mode first and then build a model and
 * hand it to a location model as the movable entity; for objects the order matters, since the
 * action is asked from the cursor controller in its current mode. The other methods look among the
 * constructed objects of the player's own location for a free plot, a next stock or something to
 * fertilize, and mostly run the found object's action at once.
 */
namespace Furrowdale.World;

// Puts a bought, stored or gifted thing under the player's hand, and finds the object that a tool should go to next.
public partial class LocationsHandler
{
    /// <summary>
    /// The limit given to the nearest-object search; when it finds no stock within that limit, the
    /// tool's use ends.
    /// </summary>
    const int NEXT_STOCK_REACH = 3;

    /// <summary>
    /// Searches the plots anew at each read, so the answer follows planting and harvesting.
    /// </summary>
    public bool hasFreePlot => GetFreePlotAction() != null;

    public void PrepareToPlaceObject(ObjectWareModel objectWareModel, string placeMode, bool? flipped, Point? iso)
    {
        // Must come before SetMovableObject, which takes its action from the mode set here.
        cursorModesController.SetModeBuild(new ModeBuildCursorParams(objectWareModel.costs, placeMode));
        SetMovableObject(objectWareModel.objectId, flipped, iso, objectWareModel);
    }

    public void PrepareToPlaceSocialGiftObject(
        ObjectWareModel objectWareModel,
        string placeMode,
        string cursorTextureName,
        bool? flipped,
        Point? iso
    )
    {
        cursorModesController.SetModeSocialGiftObjectBuild(placeMode, cursorTextureName);
        SetMovableObject(objectWareModel.objectId, flipped, iso, objectWareModel);
    }

    public void PrepareToRestoreObject(StoredObjectResource resource, bool? flipped, Point? iso)
    {
        // With nothing left to take out, the cursor goes back to its main mode and no object is
        // put under the hand.
        if (resource.fakeAmount == 0)
        {
            cursorModesController.SetModeMain();
            return;
        }
        cursorModesController.SetModeRestore(resource);
        // No ware is involved in a restore, so the action gets no target ware.
        SetMovableObject(resource.storableObjectId, flipped, iso, null);
    }

    public void PrepareToPlaceCharacter(CharacterWareModel ware, string mode, HiringPlanModel? plan)
    {
        // The plan's costs count only when there are some; a missing plan, or one with null or
        // empty costs, falls back to the ware's.
        cursorModesController.SetModeBuild(
            new ModeBuildCursorParams(plan?.costs is { Count: > 0 } costs ? costs : ware.costs, mode)
        );
        // The plan's character wins over the ware's. The action comes from the character itself,
        // not from the cursor mode as it does for objects.
        var character = characters.CreateCharacterModelWithDefaultData(plan?.characterId ?? ware.characterId);
        var action = character.GetBuyAction(plan);
        (action as CharacterBuyAction)?.SetWare(ware);
        locationModel.SetMovableEntity(new MovableEntityParams(character, action, ware));
    }

    public void SetMovableObject(int objectId, bool? flipped, Point? iso, ObjectWareModel? wareModel)
    {
        // Without a given position the object starts at the centre of the screen.
        iso ??= IsometricUtil.GetScreenCenterIso();
        // Uses the drawn location's model; without one, or when no object can be created, nothing
        // is put under the hand.
        if (activeModel?.objectsHandler.CreateObjectModelWithDefaultData(objectId, flipped, iso) is not { } model)
            return;
        var action = cursorModesController.GetModeAction(model);
        if (wareModel != null)
            (action as ObjectBuildAction)?.SetTargetWare(wareModel);
        activeModel.SetMovableEntity(new MovableEntityParams(model, action, wareModel));
    }

    public void InitVisitPortal(int isoX, int isoY, string? characterName) =>
        activeModel?.objectsHandler.InitVisitPortal(isoX, isoY, characterName, activeModel.id);

    /// <summary>The first empty plot of this location.</summary>
    public PlotModel? GetFreePlotAction() =>
        GetBuiltHere(ObjectType.TYPE_PLOT).OfType<PlotModel>().FirstOrDefault(plot => !plot.isPlanted);

    /// <summary>
    /// Null when no plot is free.
    /// </summary>
    public IEntityAction? GetFreePlotPlantAction(CropWareModel crop) => GetFreePlotAction()?.GetPlantAction(crop);

    /// <summary>Goes on to the stock next to an emptied one, or ends the tool's use when there is none.</summary>
    public void ShowNearestStockObject(ObjectModel stockModel)
    {
        // The emptied stock is left out, since it would otherwise be its own nearest neighbour.
        var others = GetBuiltHere(ObjectType.TYPE_STOCK).FindAll(stock => stock != stockModel);
        if (new NearestObjectWithLimitStrategy(stockModel, NEXT_STOCK_REACH).GetObject(others) is { } next)
            next.GetMainAction()?.Execute();
        else
            cursorModesController.inputStateHandler?.Cancel();
    }

    public void ShowOptimalFertilizableObject(int fertilizerId)
    {
        // Generators and plots are both candidates, as long as they are not full and accept this
        // fertilizer.
        var candidates = GetBuiltHere(ObjectType.TYPE_GENERATOR)
            .Concat(GetBuiltHere(ObjectType.TYPE_PLOT))
            .OfType<FertilizableObjectModel>()
            .Where(model => !model.isFull && model.CanUseFertilize(fertilizerId));
        if (SelectOptimalObject(candidates) is not { } optimal)
        {
            ui.ShowErrorNotification(Library.Translate("ui_unavailable_fertilizable_object"));
            return;
        }
        // The object is shown on the map before its fertilizing action runs, and both wait for the
        // callback from closing the windows.
        ui.CloseAllWindows(() =>
        {
            new ShowObjectOnMapAction(optimal, showPointerArrow: true).Execute();
            optimal.GetFertilizerGeneratorEntityAction()?.Execute();
        });
    }

    List<ObjectModel> GetBuiltHere(string type) => GetObjectsByType(type, isConstructed: true, onlyThisLocation: true);
}
