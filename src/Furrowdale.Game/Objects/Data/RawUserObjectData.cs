#nullable disable
namespace Furrowdale.Objects;

/// <summary>The place, stage and flip of an object, from the server or from the library.</summary>
public interface ILocationEntityData
{
    int id { get; }
    float? x { get; }
    float? y { get; }
    int? upgrade_index { get; }
    int? flipped { get; }
}

/// <summary>The server's snapshot of one object. A type adds its own member in a subclass marked with <see cref="UserObjectRecordAttribute"/>.</summary>
public class RawUserObjectData : ILocationEntityData
{
    public int? object_id;
    public int? location_id;
    public int? movable;
    public int? removable;
    public int? upgrade_time_left;
    public int? life_time_left;
    public int? is_not_placed;
    public List<int> area_ids;
    public int? from_user_id;
    public int is_anonymous;
    public int is_new;

    public int id { get; set; }
    public float? x { get; set; }
    public float? y { get; set; }
    public int? upgrade_index { get; set; }
    public int? flipped { get; set; }

    public override string ToString() => $"{id} (object {object_id})";
}

/// <summary>The record of an object at which a quest can have characters work.</summary>
[UserObjectRecord(ObjectType.TYPE_DWELLING)]
public class RawFakeWorkUserObjectData : RawUserObjectData
{
    public const string RESPONSE_KEY = "fake_work";

    public RawFakeWorkResponse fake_work;
}

public class RawFakeWorkResponse
{
    public int? condition_id;
    public int? time_left;
}
