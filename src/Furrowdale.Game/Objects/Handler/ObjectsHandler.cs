/*
 * Keeps every registered model in objects and again in objectsByType, while locationObjects holds
 * those of the location being shown, the ones whose signals are passed on. Init registers the
 * first records, InitLocationObjects picks out a location, and the Update methods then apply each
 * answer by updating, adding or deleting models. Ghosts are shown first and registered once a
 * record for their position arrives. Clear undoes InitLocationObjects and comes before the next
 * location, while Dispose ends the registered models themselves.
 */
namespace Furrowdale.Objects;

/// <summary>Owns the object models of one player on all locations, and keeps them in step with the server's records.</summary>
public partial class ObjectsHandler
{
    readonly IUserData userData;
    readonly LocationIsometricLayout isometricLayout;
    readonly SpawnObjectsHandler spawnObjects;
    readonly List<ObjectModel> objects = [];
    /// <summary>
    /// AddObject and RemoveObject keep this in step with objects. A list that runs empty stays, so
    /// null from GetObjectsByType means that the type was never registered.
    /// </summary>
    readonly Dictionary<string, List<ObjectModel>> objectsByType = [];
    readonly List<ObjectModel> locationObjects = [];
    /// <summary>
    /// Set by InitTownHall to a constructed hall only, and null until there is one.
    /// </summary>
    TownHallModel? townHall;

    /// <summary>The location whose objects are in <see cref="locationObjects"/>; 0 while none is shown.</summary>
    int shownLocationId;

    public ObjectsHandler(IUserData userData, LocationIsometricLayout isometricLayout)
    {
        (this.userData, this.isometricLayout) = (userData, isometricLayout);
        spawnObjects = new(this, isometricLayout, userData);
        // Spawned objects come back through this signal to OnObjectSpawn, which shows them without
        // registering them.
        spawnObjects.spawnSignal.Add(OnObjectSpawn);
    }

    public Signal townHallConstructedSignal { get; } = new();

    /// <summary>
    /// Null records are skipped, and so are those from which no model can be made. Nothing is
    /// announced here; the models get their signals linked in InitLocationObjects.
    /// </summary>
    public void Init(Dictionary<int, RawUserObjectData?>? records)
    {
        foreach (var record in records?.Values.OfType<RawUserObjectData>() ?? [])
            if (CreateObjectModel(record) is { } model)
                AddObject(model);
        InitTownHall();
    }

    /// <summary>
    /// Call Clear before showing another location: this empties the list without unlinking the
    /// signals of the models that were in it.
    /// </summary>
    public void InitLocationObjects(int locationId)
    {
        shownLocationId = locationId;
        locationObjects.Clear();
        locationObjects.AddRange(objects.Where(model => model.locationId == locationId));
        locationObjects.ForEach(AddObjectSignals);
    }

    /// <summary>Leaves the location being shown. The player's objects stay registered.</summary>
    public void Clear()
    {
        defaultObjects.ForEach(model => model.Dispose());
        defaultObjects.Clear();
        // Signals must be unlinked while the list still holds the models.
        locationObjects.ForEach(ClearObjectSignals);
        locationObjects.Clear();
        // With no location shown, objects that arrive are registered but do not join
        // locationObjects.
        shownLocationId = 0;
        RemoveVisitPortal();
        outOfGridObjects.ForEach(ClearObjectSignals);
        outOfGridObjects.Clear();
    }

    public void Dispose()
    {
        objects.ForEach(model => model.Remove(dispose: true));
        objectsByType.Clear();
        locationObjects.Clear();
        objects.Clear();
    }

    /// <summary>
    /// A null record deletes the object with that key; any other is matched by its own id and
    /// updates the model or adds a new one. So { 7: null, 9: record } removes object 7 and updates
    /// or creates object 9. A record that fails is logged and the rest still apply.
    /// </summary>
    public void UpdateObjects(Dictionary<int, RawUserObjectData?>? records)
    {
        if (records == null)
            return;
        foreach (var (id, record) in records)
        {
            if (record == null)
                DeleteObject(id);
            else if (GetObjectInstance(record.id) is { } model)
                TryUpdate(model, record, $"update object {record.id} error.");
            else
                AddNewObject(record);
        }
        // Runs after all records, since any of them may have added, finished or removed the hall.
        InitTownHall();
    }

    /// <summary>Turns a ghost into the new object that the answer has at its position.</summary>
    public void UpdatePlacedObject(ObjectModel model, Dictionary<int, RawUserObjectData?>? records)
    {
        var record = records?.Values.FirstOrDefault(record =>
            IsNear(record?.x, model.isoX) && IsNear(record?.y, model.isoY)
        );
        // Registration waits for a successful update, so a ghost whose update throws stays out of
        // the lists.
        if (record == null || !TryUpdate(model, record, $"update placed object {record.id} error."))
            return;
        AddObject(model);
        // The signals are not linked here, because CreateObjectModelWithDefaultData already did
        // that for the ghost.
        locationObjects.Add(model);

        // The tolerance is relative: around 100 it is 0.0001, and at 0 only an exact 0 matches. A
        // missing coordinate matches nothing.
        static bool IsNear(float? a, float b) => a is { } value && Math.Abs(value - b) <= 1e-6f * Math.Abs(b);
    }

    /// <summary>Turns the ghosts that stand on the records' cells into objects. Records of known objects are applied as usual.</summary>
    public void UpdateObjectsByPosition(Dictionary<int, RawUserObjectData?>? records)
    {
        foreach (var (id, record) in records ?? [])
        {
            // Deletions and known ids go through UpdateObjects one record at a time. Any other
            // record needs a ghost on its cell, with a missing coordinate read as 0; if the cell
            // is empty or holds a real object, the record is logged and dropped.
            if (record == null || GetObjectInstance(id) != null)
                UpdateObjects(new() { [id] = record });
            else if (GetObjectAtCords(record.x ?? 0, record.y ?? 0) is not { isFakeObject: true } ghost)
                Logger.LogError(
                    $"[objects] update spawn object {id} error. Object not found (x:{record.x ?? 0}, y:{record.y ?? 0})"
                );
            else if (TryUpdate(ghost, record, $"update spawn object {id} error"))
            {
                AddObject(ghost);
                locationObjects.Add(ghost);
            }
        }
    }

    /// <summary>
    /// Only the keys are used; the records are not applied, and unknown ids are passed over.
    /// </summary>
    public void HandleObjectsAfterAreaUnlock(Dictionary<int, RawUserObjectData?>? records)
    {
        foreach (var id in records?.Keys.AsEnumerable() ?? [])
            GetObjectInstance(id)?.AfterAreaUnlock();
    }

    /// <summary>
    /// Makes the model without registering it; the caller has to pass it to AddObject. Null means
    /// that the library has no such object or that its creation threw, and both are logged.
    /// </summary>
    public ObjectModel? CreateObjectModel(RawUserObjectData record)
    {
        if (Library.Instance.GetObjectData(record.object_id ?? 0) is not { } data)
        {
            ExternalLogger.LogError($"Create object error. Library object not found {record}");
            Logger.LogError($"[objects] create object model error. Library data {record.object_id} not found");
            return null;
        }
        try
        {
            return data.CreateObjectModel(record, userData);
        }
        catch (Exception e)
        {
            Logger.LogError($"[objects] create object model error. Instance id {record}, object id {data.id}. {e}");
            return null;
        }
    }

    /// <summary>Makes a ghost: an object that is shown before the server knows it, and is not registered until then.</summary>
    public ObjectModel? CreateObjectModelWithDefaultData(int objectId, bool? flipped = null, Point? iso = null)
    {
        if (Library.Instance.GetObjectData(objectId)?.GetDefaultUserObjectData(flipped) is not { } record)
        {
            Logger.LogError($"[objects] unable to create object {objectId} with default data. Library data not found");
            return null;
        }
        (record.x, record.y) = (iso?.x ?? 0, iso?.y ?? 0);
        // The position is set on the record beforehand, so the model is created in its place, at
        // 0, 0 when none is given.
        var ghost = CreateObjectModel(record);
        if (ghost != null)
            AddObjectSignals(ghost);
        return ghost;
    }

    /// <summary>
    /// There is no check for duplicates, so call it once for each model: a second call would list
    /// it twice and raise the build count again.
    /// </summary>
    public void AddObject(ObjectModel model)
    {
        model.IncreaseBuildCount();
        objects.Add(model);
        objectsByType.TryAdd(model.type, []);
        objectsByType[model.type].Add(model);
    }

    public void PlaceSpawnObjects(List<int>? spawnIds, int locationId)
    {
        try
        {
            spawnObjects.PlaceSpawnObjects(spawnIds, locationId);
        }
        catch (Exception e)
        {
            Logger.LogError($"[objects] place spawn objects error. {e.Message}");
        }
    }

    public void InitTownHall()
    {
        // Once a constructed hall is known the search ends here and the signal is not sent again.
        // RemoveObject clears the field, which lets a later call search anew.
        if (townHall is { isConstructed: true })
            return;
        townHall = GetFinished<TownHallModel>(ObjectType.TYPE_TOWN_HALL).FirstOrDefault() ?? townHall;
        if (townHall != null)
            townHallConstructedSignal.Invoke();
    }

    /// <summary>
    /// Turns an exception into a logged false, so that callers can go on to the next record and
    /// leave a failed ghost unregistered.
    /// </summary>
    static bool TryUpdate(ObjectModel model, RawUserObjectData record, string errorText)
    {
        try
        {
            model.Update(record);
            return true;
        }
        catch (Exception e)
        {
            Logger.LogError($"[objects] {errorText} {e.Message}");
            return false;
        }
    }

    void AddNewObject(RawUserObjectData record)
    {
        if (CreateObjectModel(record) is not { } model)
            return;
        AddObject(model);
        // An answer may bring objects to another location, as an episode's start does to the episode's own: they
        // join that location's objects, and take its grid, when it is shown.
        if (model.locationId == shownLocationId)
        {
            AddObjectSignals(model);
            locationObjects.Add(model);
        }
        // Raised for objects of other locations too; false means that no view is forced for those.
        objectAddedSignal.Invoke(model, false);
        InitArrivedQuestHost(model);
    }

    void DeleteObject(int id)
    {
        if (GetObjectInstance(id) is not { } model)
        {
            Logger.LogError($"[objects] unable to remove object {id}. Object not found");
            return;
        }
        RemoveObject(model);
    }

    /// <summary>Takes the object off its location and out of every list, and disposes it.</summary>
    public void RemoveObject(ObjectModel model)
    {
        // A removed hall must be forgotten, or InitTownHall would stop at it and never look for
        // another.
        if (model == townHall)
            townHall = null;
        objects.Remove(model);
        if (objectsByType.TryGetValue(model.type, out var ofItsType))
            ofItsType.Remove(model);
        locationObjects.Remove(model);
        // The lists are cleared first, so nothing that runs during disposal finds the model by id
        // or type. Listeners of objectRemovedSignal receive a model that is already disposed.
        model.Remove(dispose: true);
        objectRemovedSignal.Invoke(model, null);
    }

    void OnObjectSpawn(ObjectModel model)
    {
        Logger.Log($"[objects] spawned object {model.instanceId} at {model.GetPosition()}");
        objectAddedSignal.Invoke(model, false);
    }
}
