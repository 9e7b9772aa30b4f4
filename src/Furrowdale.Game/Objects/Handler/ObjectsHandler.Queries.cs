/*
 * Looks models up by id, type, cell, strategy or chance in the lists that the rest of the class
 * fills. A query reads either objects, which spans all locations, or locationObjects, which holds
 * just the shown one, so the same id can be found by one and missed by the other. Lookups of a
 * single object return null when nothing matches, and GetFinished returns an empty sequence.
 */
namespace Furrowdale.Objects;

// Finding objects. The lists that are handed out must not be changed.
public partial class ObjectsHandler
{
    public List<ObjectModel> GetLocationObjects() => locationObjects;

    /// <summary>The player's objects on every location.</summary>
    public IReadOnlyList<ObjectModel> allObjects => objects;

    public TownHallModel? GetTownHall() => townHall;

    public bool IsObjectOnLocation(ObjectModel model) => locationObjects.Contains(model);

    public ObjectModel? GetObjectInstance(int id) => objects.Find(model => model.instanceId == id);

    public ObjectModel? GetLocationObjectInstance(int id) => locationObjects.Find(model => model.instanceId == id);

    /// <summary>Null when the player has never had one of the type. Location 0 stands for all.</summary>
    public List<ObjectModel>? GetObjectsByType(string type, bool onlyConstructed = false, int locationId = 0)
    {
        // With no filter this is the live list, which changes as objects come and go, so a caller
        // that may add or remove objects while looping must copy it first. A filter makes a new
        // list.
        var all = objectsByType.GetValueOrDefault(type);
        return onlyConstructed || locationId != 0
            ? all?.FindAll(model =>
                (!onlyConstructed || model.isConstructed) && (locationId == 0 || model.locationId == locationId)
            )
            : all;
    }

    public ObjectModel? GetObjectByStrategy(IObjectStrategy<ObjectModel> strategy) => Ask(strategy.GetObject);

    public List<ObjectModel>? GetObjectsByStrategy(IObjectStrategy<ObjectModel> strategy) => Ask(strategy.GetObjects);

    /// <summary>
    /// Ghosts can be returned too; UpdateObjectsByPosition relies on that to find the one standing
    /// on a record's cell.
    /// </summary>
    public ObjectModel? GetObjectAtCords(float gridX, float gridY) =>
        isometricLayout.GetPlacedObject(gridX, gridY) as ObjectModel;

    public ObjectModel? GetRandomObject() =>
        locationObjects.Count == 0
            ? null
            : locationObjects[(int)MathUtils.CorrectMathRandom(0, locationObjects.Count - 1, isInteger: true)];

    public ObjectModel? GetVisitStartPointObject(int locationId) =>
        GetObjectsByType(ObjectType.TYPE_VISIT_START_POINT, true, locationId) is { Count: > 0 } points
            ? points[MathUtils.Random.Next(points.Count)]
            : null;

    /// <summary>An object for a strolling character to walk to, drawn by the weights of the configuration.</summary>
    public ObjectModel? GetRandomVisitObjects()
    {
        var sights = Library.Instance.config.randomMoveObjects;
        var candidates = objects.FindAll(model => sights.ContainsKey(model.libraryId) && model.isOnActiveLocation);
        // Each candidate covers a stretch as long as its weight. With weights 2 and 3, a draw of
        // 2.5 leaves 0.5 after the first and -2.5 after the second, which is taken. No candidates
        // give null.
        var rest = MathUtils.Random.NextDouble() * candidates.Sum(model => sights[model.libraryId].weight);
        return candidates.Find(model => (rest -= sights[model.libraryId].weight) <= 0);
    }

    /// <summary>
    /// The location is compared exactly; 0 does not stand for all here.
    /// </summary>
    public int GetPaidTaxesAmount(int locationId) =>
        objects
            .Where(model => model.locationId == locationId)
            .OfType<ITaxPayer>()
            .Sum(home => home.GetPaidTaxesAmount());

    IEnumerable<T> GetFinished<T>(string type, int locationId = 0) =>
        GetObjectsByType(type, true, locationId)?.OfType<T>() ?? [];

    /// <summary>
    /// A query that throws is logged and gives the default, so null can mean failure as well as no
    /// match.
    /// </summary>
    T? Ask<T>(Func<List<ObjectModel>, T?> query)
    {
        try
        {
            return query(objects);
        }
        catch (Exception e)
        {
            Logger.LogError(e.Message);
            return default;
        }
    }
}
