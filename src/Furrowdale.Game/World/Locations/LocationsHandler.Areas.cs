namespace Furrowdale.World;

// Which areas can be opened next, and through what.
public partial class LocationsHandler
{
    /// <summary>The area that an object opens; 0 unless it is an unlocker.</summary>
    public static int GetUnlockAreaId(BaseObjectModel unlocker) =>
        (Library.Instance.GetObjectData(unlocker.libraryId) as AreaUnlockObjectData)?.GetUnlockAreaId() ?? 0;

    public UserAreaModel? GetLocationArea(int id) => areasHandler.GetArea(id);

    public Point? GetAreaAvgPoint(int areaId) => isometricLayout.GetAreaAveragePint(areaId);

    public int GetObjectAreaId(LocationEntityModel objectModel) =>
        isometricLayout.GetNodeAreaId(objectModel.isoX, objectModel.isoY);

    /// <summary>The area's unlocker nearest to the avatar: one that the player owns, or else one in a locked area.</summary>
    public BaseObjectModel? GetOptimalAreaUnlocker(int areaId) =>
        FilterAndFindOptimal<BaseObjectModel>(GetObjectsByType(ObjectType.TYPE_AREA_UNLOCK), areaId)
        ?? FilterAndFindOptimal(
            new ObjectTypeStrategy<DefaultObjectModel>([ObjectType.TYPE_AREA_UNLOCK]).GetObjects(GetDefaultObjects()),
            areaId
        );

    public T? FilterAndFindOptimal<T>(IEnumerable<T>? unlockers, int areaId)
        where T : BaseObjectModel =>
        SelectOptimalObject(
            unlockers?.Where(model => GetUnlockAreaId(model) == areaId && IsActiveLocation(model.locationId))
        );

    public bool IsAdjacentArea(AreaData area) =>
        HasUnlocker(area.id) || (area.unlockData?.parentAreaIds.Any(areasHandler.IsAreaUnlocked) ?? false);

    /// <summary>How many areas must be opened to have this one; <see cref="int.MaxValue"/> when no chain leads to it.</summary>
    public int CountMinUnlocks(int areaId, int accumulator = 0)
    {
        HashSet<int> seen = [areaId];
        for (List<int> ring = [areaId]; ring.Count > 0; accumulator++)
        {
            if (ring.Exists(areasHandler.IsAreaUnlocked))
                return accumulator;
            if (ring.Exists(HasUnlocker))
                return accumulator + 1;
            ring =
            [
                .. ring.SelectMany(id => Library.Instance.GetAreaData(id)?.unlockData?.parentAreaIds ?? [])
                    .Where(seen.Add),
            ];
        }
        return int.MaxValue;
    }

    bool HasUnlocker(int areaId) =>
        GetObjectsByType(ObjectType.TYPE_AREA_UNLOCK).Exists(model => GetUnlockAreaId(model) == areaId);
}
