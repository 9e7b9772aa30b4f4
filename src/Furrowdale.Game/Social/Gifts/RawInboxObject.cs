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
