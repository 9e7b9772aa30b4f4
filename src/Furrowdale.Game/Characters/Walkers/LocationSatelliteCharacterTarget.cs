namespace Furrowdale.Characters;

/// <summary>What a wandering animal keeps close to.</summary>
public interface ISatelliteCharacterTarget
{
    int GetSatelliteTargetId();
    Point GetSatelliteSpawnPoint();
    Rect GetSatelliteMoveBounds();
}

/// <summary>The spot of a location at which one of its animals lives.</summary>
public class LocationSatelliteCharacterTarget(
    RawSatelliteCharacterParams data,
    SatelliteCharacterParams satelliteParams
) : ISatelliteCharacterTarget
{
    static int lastId = -1;

    // Negative, to stay clear of object instance ids, which are targets too.
    readonly int id = Interlocked.Decrement(ref lastId);
    readonly Point spawnPoint = new(data.x, data.y);
    readonly Rect bounds = data.move_area is { } area
        ? new(area.x, area.y, area.width, area.height)
        : new(data.x, data.y, 1, 1);

    public int eventId { get; } = data.event_id ?? 0;
    public SatelliteCharacterParams satelliteParams { get; } = satelliteParams;

    public int GetSatelliteTargetId() => id;

    public Point GetSatelliteSpawnPoint() => spawnPoint;

    public Rect GetSatelliteMoveBounds() => bounds;
}
