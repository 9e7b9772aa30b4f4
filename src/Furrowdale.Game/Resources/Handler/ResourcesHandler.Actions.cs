/*
 * Accepts resource and object ids from callers and passes the work on: searches go to the resource
 * helper, uses go to a command, the cursor mode or the location handler. An id that matches no
 * resource yields null or an empty list instead of an exception. The visiting flag, switched by
 * OnVisitStart and OnVisitEnd, blocks fertilizers and stored objects, so the two calls must come
 * in pairs around a visit.
 */
namespace Furrowdale.Resources;

// What the player can do with a resource: find it, spend it, use it.
public partial class ResourcesHandler
{
    /// <summary>Fertilizers and stored objects cannot be used on another player's location.</summary>
    bool isVisiting;

    /// <summary>
    /// Until OnVisitEnd is called, UseFertilizer, UseStoredObject and IsObjectRestorableOnLocation
    /// all refuse.
    /// </summary>
    public void OnVisitStart() => isVisiting = true;

    public void OnVisitEnd() => isVisiting = false;

    /// <summary>
    /// Also the fallback of both spend methods, when the player has none of the resource.
    /// </summary>
    public IAction? GetProductionAction(int resourceId) =>
        GetResource(resourceId) is { } resource ? resourceHelper.GetProductionAction(resource) : null;

    public IAction? FindNearestStockResource(int resourceId, Vector2 targetPosition) =>
        GetResource(resourceId) is { } resource
            ? resourceHelper.GetProductShowNearestObjectOnMapAction(resource, targetPosition)
            : null;

    public List<ObjectModel> GetStockResourceObjects(int resourceId, Vector2 targetPosition) =>
        GetResource(resourceId) is { } resource ? resourceHelper.GetStockObjectsOnMap(resource, targetPosition) : [];

    /// <summary>Leads to a place to spend the resource or, when the player has none of it, to a place to get it.</summary>
    public IAction? GetSpendAction(int resourceId, int amount) =>
        GetResource(resourceId) is { amount: > 0 } resource
            ? resourceHelper.GetSpendAction([resource], amount)
            : GetProductionAction(resourceId);

    /// <inheritdoc cref="GetSpendAction"/>
    public IAction? GetSpendInObjectsAction(int resourceId, int amount, string[] objectTypes) =>
        GetResource(resourceId) is { amount: > 0 } resource
            ? resourceHelper.GetSpendInObjectsAction([resource], amount, objectTypes)
            : GetProductionAction(resourceId);

    /// <summary>
    /// The flag goes up before the command is sent, because a resource that awaits an answer must
    /// not be spent again. It is not cleared here.
    /// </summary>
    public void UseEnergetic(EnergeticResource resource, int useAmount)
    {
        resource.isProcessing = true;
        SendCommand(new EnergizeCommand(resource, useAmount));
    }

    public void UseFertilizer(FertilizerResource resource)
    {
        if (isVisiting)
        {
            ShowError("ui_visit_fertilize_not_available");
            return;
        }

        // The cursor takes the fertilizer first, then the active window is hidden, which leaves
        // the player to pick a target on the map.
        userData.cursorModesController.SetModeFertilize(new(resource));
        ui.HideActiveWindow();
    }

    /// <summary>
    /// Does nothing when the location handler is not a LocationsHandler.
    /// </summary>
    public void ShowNearestFertilizableObject(int fertilizerId) =>
        (userData.locationHandler as LocationsHandler)?.ShowOptimalFertilizableObject(fertilizerId);

    /// <param name="iso">The cell to start from; the centre of the screen when null.</param>
    public void UseStoredObject(StoredObjectResource resource, Point? iso = null)
    {
        if (isVisiting)
        {
            ShowError("ui_visit_restore_not_available");
            return;
        }

        userData.locationHandler.PrepareToRestoreObject(resource, null, iso);
    }

    /// <summary>
    /// True only when the player is at home and the object belongs to the active location. The
    /// notify flag decides whether a refusal is explained, and never changes the result.
    /// </summary>
    public bool IsObjectRestorableOnLocation(int objectId, bool notify)
    {
        if (isVisiting)
        {
            if (notify)
                ShowError("ui_visit_restore_not_available");
            return false;
        }

        // A negative id means that the object is unknown. GetObjectLocationId has logged it
        // already, so the player is told nothing, even with notify set.
        int locationId = GetObjectLocationId(objectId);
        if (locationId < 0)
            return false;
        if (userData.locationHandler.IsActiveLocation(locationId))
            return true;

        if (notify)
        {
            // A location without data still gives a message, with an empty name in it.
            string? name = Library.Instance.GetLocationData(locationId)?.name;
            ui.ShowInfoNotification(
                Translator.Translate("ui_available_only_on_location", new() { ["location_name"] = name ?? "" })
            );
        }

        return false;
    }

    /// <summary>
    /// Gives -1 for an unknown object, so callers must test for a negative id before using the
    /// result as a location.
    /// </summary>
    public int GetObjectLocationId(int objectId)
    {
        if (Library.Instance.GetObjectData(objectId) is { } data)
            return data.locationId;

        Logger.LogError($"[resources] unable to check object restorable on location. Object{objectId} not found");
        return -1;
    }

    public void ShowItemNotification(string message, Color color, Point point) =>
        ui.ShowTextNotification(message, color, point);

    public void ShowCounterNotification(string message, Color color, Point point) =>
        ui.ShowCounterNotification(message, color, point);

    /// <summary>
    /// Takes a translation alias, not finished text.
    /// </summary>
    void ShowError(string alias) => ui.ShowErrorNotification(Translator.Translate(alias));
}
