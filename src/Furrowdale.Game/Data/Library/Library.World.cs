/*
 * Builds the locations with their areas and the objects of the world, and answers lookups on them
 * by id, type, tag, area or episode. InitObjects tolerates single broken records, while
 * InitLocations treats most faults as the end of the load. Both link what they make: areas are
 * registered while their location is built, and objects learn which others evolve into them.
 * LinkStoredObjects then joins objects to the resources that store them, so it needs both tables
 * filled. InitLocations needs the atlases to be loaded already.
 */
namespace Furrowdale.Data;

// Locations, their areas and the objects that can stand on them.
public partial class Library
{
    Dictionary<int, LocationData> _locations = [];
    Dictionary<int, AreaData> areas = [];
    /// <summary>
    /// Holds the same instances as objects, grouped by type in the order in which they were made.
    /// </summary>
    Dictionary<string, List<AbstractObjectData>> objectsByType = [];
    List<SpawnObjectData> spawnObjects = [];
    GraphicLayerHelper objectLayerHelper = null!;

    public Dictionary<int, AbstractObjectData> objects { get; private set; } = [];

    public AbstractObjectData? GetObjectData(int id) =>
        objects.GetValueOrDefault(id) ?? Missing<AbstractObjectData>("[Library]getObjectData _objects == null");

    /// <summary>
    /// The result follows the order of the types asked for. A type given twice brings its objects
    /// twice, and an unknown one adds nothing.
    /// </summary>
    public List<AbstractObjectData> GetObjectsByTypes(params IEnumerable<string> objectTypes) =>
        [.. objectTypes.SelectMany(type => ListAt(objectsByType, type))];

    /// <summary>
    /// No tags means no objects, not all of them.
    /// </summary>
    public List<AbstractObjectData> GetObjectsByTags(int[]? tags) =>
        tags is { Length: > 0 } ? [.. objects.Values.Where(data => data.ContainsTag(tags))] : [];

    public SpawnObjectData? GetSpawnObject(int id) => spawnObjects.Find(spawn => spawn.id == id);

    public AreaData? GetAreaData(int areaId) => areas.GetValueOrDefault(areaId);

    public LocationData? GetLocationData(int id) =>
        _locations.GetValueOrDefault(id) ?? Missing<LocationData>("LIBRARY getLocationData _locations == null");

    /// <summary>
    /// An unknown area gives null without a message, while an area whose location is missing is
    /// logged by GetLocationData.
    /// </summary>
    public LocationData? GetLocationByArea(int areaId) =>
        GetAreaData(areaId) is { } area ? GetLocationData(area.locationId) : null;

    public List<int> GetLocationIdsByEpisodeId(int episodeId) =>
        [.. _locations.Values.Where(location => location.episodeId == episodeId).Select(location => location.id)];

    /// <summary>
    /// Hands out the live dictionary, not a copy. An empty one is logged but still returned.
    /// </summary>
    public Dictionary<int, LocationData> GetLocations()
    {
        if (_locations.Count == 0)
            Logger.LogError("[Library].getLocations  locations.Length == 0 or null");
        return _locations;
    }

    void InitObjects(RawObjectData[]? data)
    {
        (objects, objectsByType) = ([], []);
        foreach (var raw in data ?? throw new InvalidDataException("[Library] initObjects rawData must be not null"))
            try
            {
                // The entry is set only once the factory has returned, so a record that fails
                // leaves nothing behind in either table.
                var made = objects[raw.id] = ObjectFactory.CreateObjectFromData(
                    raw,
                    resourceDataHelper,
                    fertilizerGroupHelper,
                    planDataHelper,
                    objectLayerHelper
                );
                ListAt(objectsByType, made.type).Add(made);
            }
            catch (Exception e)
            {
                // A nil entry of the file is a broken record like any other, not the end of the load.
                Logger.LogError($"[Library] create object {raw?.id} error. {e}");
            }

        // Needs a pass of its own after all objects are made, because an object may evolve into
        // one that comes later in the file. Only evolutions with affect_ware_limit 1 are recorded
        // on their target.
        foreach (var parent in objects.Values)
            if (parent.evolution is { affect_ware_limit: 1, object_id: var id })
            {
                // Unlike a broken record above, a missing target is thrown out of the method. An
                // object that failed to be created counts as missing here.
                var evolved = GetObjectData(id)
                    ?? throw new InvalidDataException($"Object {parent.id} evolves into missing object {id}");
                evolved.AddAffectWareEvolutionParentId(parent.id);
            }
    }

    void LinkStoredObjects()
    {
        foreach (var resource in resources.Values.OfType<StoredObjectResourceData>())
        {
            if (GetObjectData(resource.objectId) is { } data)
            {
                // The object always learns its resource, but the way back from resource to object
                // is set for custom decorations only.
                data.storableResource = resource;
                if (data is CustomDecorationObjectData decoration)
                    resource.storableObject = decoration;
                continue;
            }
            var error = $"Library object {resource.objectId} not found for stored object resource {resource.id}";
            // A resource of an event, with an eventId of 1 or more, may lack its object and is
            // only logged; any other resource without one stops the load.
            if (resource.eventId is not >= 1)
                throw new InvalidDataException(error);
            Logger.LogError(error);
        }
    }

    static SpawnObjectData CreateSpawnObject(RawSpawnObject data) =>
        Attempt.OrThrow($"Create spawn object {data.id} error. ", () => new SpawnObjectData(data));

    void InitLocations(RawLocation[]? data)
    {
        (_locations, areas) = ([], []);
        if (data is not { Length: > 0 })
            throw new InvalidDataException("Locations data must be not null");
        foreach (var raw in data)
        {
            var location = Attempt.OrThrow($"Create location {raw.id} error. ", () => new LocationData(raw));
            // Checked before the atlases, so a location without areas stops the load even if it
            // would have been skipped below.
            if (raw.areas is not { Length: > 0 })
                throw new InvalidDataException($"Location {raw.id} ({raw.alias}) areas must be not null");
            // Such a location is left out altogether: neither it nor its areas are registered, and
            // lookups by those areas return null.
            if (raw.atlas_ids == null)
                continue;
            // GetAtlases returns null for an empty list of ids, which becomes an empty list here.
            location.atlases = GetAtlases(raw.atlas_ids) ?? [];
            // The spread runs CreateArea on each record right away, which also fills the areas
            // table.
            location.areas = [.. raw.areas.Select(CreateArea)];
            location.satelliteCharacters = [.. (raw.animals ?? []).Select(CreateSatelliteTarget)];
            // Add throws for a repeated location id, and nothing here catches that.
            _locations.Add(location.id, location);
        }
    }

    /// <summary>
    /// Creates the area and registers it by id in one step; a later area with the same id replaces
    /// the earlier one in the table.
    /// </summary>
    AreaData CreateArea(RawAreaData? data) =>
        data == null
            ? throw new InvalidDataException("Can't create area with null data")
            : areas[data.id] = new AreaData(data);

    static LocationSatelliteCharacterTarget CreateSatelliteTarget(RawSatelliteCharacterParams? data) =>
        Attempt.OrThrow($"Create satellite target {data?.character_id} error. ", () =>
            data == null
                ? throw new InvalidDataException("Can't satellite character params with null data")
                : new LocationSatelliteCharacterTarget(data, new SatelliteCharacterParams(data))
        );
}
