/*
 * Turns a raw record into a checked, read-only model; a missing id, location or object id throws,
 * which InboxObjectsHandler.Init catches to skip that record alone.
 */
namespace Furrowdale.Social;

/// <summary>A gift object to place: where it belongs, and the spot wished for it, or -1, -1 for anywhere.</summary>
public class InboxObjectModel
{
    public InboxObjectModel(RawInboxObject? data)
    {
        if (data == null)
            throw new InvalidDataException("Data must be not null");
        id = data.id ?? throw new InvalidDataException("Id must be not null");
        locationId = data.location_id ?? throw new InvalidDataException("Location id must be not null");
        objectId = data.object_id ?? throw new InvalidDataException("Object id must be not null");
        (x, y) = (data.x ?? -1, data.y ?? -1);
        flipped = data.flipped == 1;
    }

    public string id { get; }
    public int locationId { get; }
    public int objectId { get; }
    public float x { get; }
    public float y { get; }
    public bool flipped { get; }

    /// <summary>
    /// Both must be -1: a record with x 5 and no y becomes (5, -1) and counts as a wished spot.
    /// </summary>
    public bool needToRandomizePosition => x == -1 && y == -1;
}
