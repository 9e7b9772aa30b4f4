namespace Furrowdale.Objects;

/// <summary>Finds free places for the objects that the server wants to grow, shows them there and reports the places.</summary>
public class SpawnObjectsHandler(
    ObjectsHandler objectHandler,
    LocationIsometricLayout isometricLayout,
    IUserData userData
)
{
    public Signal<ObjectModel> spawnSignal { get; } = new();

    /// <summary>Empties the list of spawn ids.</summary>
    public void PlaceSpawnObjects(List<int>? data, int locationId)
    {
        if (data is not { Count: > 0 })
            return;
        userData.SendCommand(new SpawnedObjectsPlaceCommand(data.ConvertAll(id => Place(id, locationId))));
        data.Clear();
    }

    ObjectModel? Place(int spawnId, int locationId)
    {
        if (Library.Instance.GetSpawnObject(spawnId) is not { } spawn)
            return Fail("Library spawn object not found");
        if (objectHandler.CreateObjectModelWithDefaultData(spawn.objectId, flipped: false) is not { } ghost)
            return Fail("Unable to create object model");
        if (ghost.locationId > 0 && ghost.locationId != locationId)
            return Fail($"Spawn object ( library id {ghost.libraryId}) can'be placed on location {locationId}", ghost);
        if (
            isometricLayout.GetFreeRandomPoint(ghost.isoWidth, ghost.isoHeight, ghost.waterObject, spawn.areaIds)
            is not { } spot
        )
            return Fail($"Spawn point for object (object id {ghost.libraryId}) not found", ghost);

        ghost.Move(spot.x, spot.y);
        isometricLayout.EngageNodes(ghost, true);
        spawnSignal.Invoke(ghost);
        return ghost;

        ObjectModel? Fail(string reason, ObjectModel? unplaced = null)
        {
            unplaced?.Dispose();
            Logger.LogError($"[spawn objects] place object {spawnId} error. {reason}");
            return null;
        }
    }
}

/// <summary>The cell of a spawned object; 0, 0 for one that found no place.</summary>
public record SpawnObjectParams(int x, int y);

/// <summary>The server pairs the places with its spawn ids by their order, so a failed spawn keeps its entry.</summary>
public class SpawnedObjectsPlaceCommand(List<ObjectModel?> ghosts)
    : BaseCommand(
        CommonCommandTypes.SPAWNED_OBJECTS_PLACE,
        (
            "spawn_objects",
            ghosts.ConvertAll(ghost => new SpawnObjectParams((int)(ghost?.isoX ?? 0), (int)(ghost?.isoY ?? 0)))
        )
    )
{
    protected override void OnUpdateObjects(Dictionary<int, RawUserObjectData?>? objects)
    {
        if (objects == null)
        {
            Logger.LogWarn($"[spawn objects] update objects data is null. {this}");
            return;
        }
        var (spawned, others) = ProvisionalObjects.Split(objects, ghosts);
        userData.locationHandler.UpdateSpawnObject(spawned);
        if (others.Count > 0)
            base.OnUpdateObjects(others);
    }

    protected override void OnHandleComplete() => RemoveUnmatchedGhosts();

    protected override void ProcessErrorResponse() => RemoveUnmatchedGhosts();

    void RemoveUnmatchedGhosts()
    {
        foreach (var ghost in ghosts.Where(ghost => ghost is { isFakeObject: true }))
            ghost!.Remove(dispose: true);
    }
}

/// <summary>
/// The answer to placing provisional objects also brings what came due with it, as the objects of an area whose
/// clearing it finished: only the records on the cells sent take the provisional objects' place, and the others are
/// taken in as any answer's are.
/// </summary>
public static class ProvisionalObjects
{
    public static (Dictionary<int, RawUserObjectData?> placed, Dictionary<int, RawUserObjectData?> others) Split(
        Dictionary<int, RawUserObjectData?> objects,
        IEnumerable<ObjectModel?> ghosts
    )
    {
        var cells = ghosts.OfType<ObjectModel>().Select(ghost => ((int)ghost.isoX, (int)ghost.isoY)).ToHashSet();
        bool IsPlaced(RawUserObjectData? record) =>
            record is { x: { } x, y: { } y } && cells.Contains(((int)x, (int)y));
        return (
            objects.Where(entry => IsPlaced(entry.Value)).ToDictionary(),
            objects.Where(entry => !IsPlaced(entry.Value)).ToDictionary()
        );
    }
}
