/*
 * Builds and removes models that are shown without being put in objects, so lookups by id or type
 * do not find them through these methods. Default objects come from records and are grouped by
 * area, objects beside the grid are found by their bounds, and at most one portal exists at a
 * time. Views are created and dropped through objectAddedSignal and objectRemovedSignal, and Clear
 * empties all three when the location is left.
 */
namespace Furrowdale.Objects;

// Objects that are shown but not owned: those of locked areas, those beside the grid, and the portal of a visit.
public partial class ObjectsHandler
{
    readonly List<DefaultObjectModel> defaultObjects = [];
    readonly List<ObjectModel> outOfGridObjects = [];
    ObjectModel? portal;

    public List<DefaultObjectModel> GetDefaultObjects() => defaultObjects;

    /// <summary>
    /// Stores the models without announcing them; PlaceDefaultObjects is the variant that also
    /// raises objectAddedSignal.
    /// </summary>
    public void AddDefaultObjects(IEnumerable<DefaultObjectData>? records) =>
        defaultObjects.AddRange(CreateDefaultObjectModels(records));

    /// <summary>
    /// Shows the objects at once. They are kept with the others, so that the area's opening, or leaving the location,
    /// takes them away again.
    /// </summary>
    public void PlaceDefaultObjects(IEnumerable<DefaultObjectData>? records)
    {
        // The sequence is lazy: each model is created, kept and announced before the next record
        // is read.
        foreach (var model in CreateDefaultObjectModels(records))
        {
            defaultObjects.Add(model);
            objectAddedSignal.Invoke(model, false);
        }
    }

    public void DeleteDefaultObjects(int areaId)
    {
        // Two passes, because the list cannot be changed while it is being enumerated: first the
        // models are removed, then their entries.
        foreach (var model in defaultObjects.Where(model => model.areaId == areaId))
            model.Remove(dispose: true);
        defaultObjects.RemoveAll(model => model.areaId == areaId);
    }

    public ObjectModel? GetOutOfGridObjectAtCords(Vector2 point) =>
        outOfGridObjects.Find(model => model.IsPointInBounds(point));

    /// <summary>
    /// Adding a model twice has no effect. Without addViewRequired the model is only made findable
    /// by GetOutOfGridObjectAtCords; its signals are not linked and no view is asked for.
    /// </summary>
    public void AddOutOfGridObject(ObjectModel model, bool addViewRequired)
    {
        if (outOfGridObjects.Contains(model))
            return;
        outOfGridObjects.Add(model);
        if (!addViewRequired)
            return;
        AddObjectSignals(model);
        objectAddedSignal.Invoke(model, false);
    }

    public void RemoveOutOfGridObject(ObjectModel model)
    {
        // Listeners of objectRemovedSignal run before the model is disposed, when it can no longer
        // be found by point.
        outOfGridObjects.Remove(model);
        objectRemovedSignal.Invoke(model, false);
        model.Remove(dispose: true);
    }

    public void InitVisitPortal(int isoX, int isoY, string? characterName, int locationId)
    {
        // A library without a portal object lets characters appear where they stand.
        if (!Library.Instance.objects.ContainsKey(Library.Instance.config.visitPortalId))
            return;
        // A portal that already exists is reused and only renamed and moved. A new one is a ghost
        // whose signals are linked as it is created.
        portal ??= CreateObjectModelWithDefaultData(Library.Instance.config.visitPortalId, flipped: false);
        if (portal is not VisitPortalModel visitPortal)
            return;
        visitPortal.SetCharacterName(characterName);
        visitPortal.SetLocationId(locationId);
        portal.Move(isoX, isoY);
        objectAddedSignal.Invoke(portal, false);
    }

    public void RemoveVisitPortal()
    {
        if (portal == null)
            return;
        portal.Remove(dispose: true);
        objectRemovedSignal.Invoke(portal, null);
        // Forgetting the disposed portal makes the next InitVisitPortal create a new one.
        portal = null;
    }

    /// <summary>
    /// Null records count as none, and OfType drops the nulls of records that failed, so one bad
    /// record does not hold back the others.
    /// </summary>
    IEnumerable<DefaultObjectModel> CreateDefaultObjectModels(IEnumerable<DefaultObjectData>? records) =>
        (records ?? []).Select(CreateDefaultObjectModel).OfType<DefaultObjectModel>();

    DefaultObjectModel? CreateDefaultObjectModel(DefaultObjectData record)
    {
        if (Library.Instance.GetObjectData(record.objectId) is not { } data)
        {
            Logger.LogError($"[objects] create default object model error. Library data {record.objectId} not found");
            return null;
        }
        try
        {
            var model = data.CreateDefaultObjectModel(record, userData.userPreferences, isometricLayout.areasHandler);
            // Only these three signals are linked, not the full set that Relay links for an
            // ObjectModel.
            model.releaseNodesSignal.Add(OnObjectReleaseNodes);
            model.satelliteCharactersSpawnSignal.Add(satelliteCharacterSpawn.Invoke);
            model.satelliteCharactersRemoveSignal.Add(satelliteCharacterRemove.Invoke);
            return model;
        }
        catch (Exception e)
        {
            Logger.LogError($"[objects] create default object model error. Lib id {data.id} {e.Message}");
            return null;
        }
    }
}
