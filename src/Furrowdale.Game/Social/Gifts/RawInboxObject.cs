namespace Furrowdale.Social;

/// <summary>One gift object waiting to be placed, as "inbox_objects" carries it, keyed there by its id.</summary>
public class RawInboxObject
{
    public string? id;
    public int? location_id;
    public int? object_id;
    public float? x;
    public float? y;
    public int? flipped;
    public int? ware_id;
    public int? user_id;
    public int? from_user_id;
}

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

    public bool needToRandomizePosition => x == -1 && y == -1;
}

/// <summary>The cell that the client chose for a gift object.</summary>
public record RawPlaceInboxObject(int x, int y);
