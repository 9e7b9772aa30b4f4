#nullable disable

using MessagePack;

namespace Furrowdale.Data;

/// <summary>An animal or figure that wanders around a point of a location.</summary>
[MessagePackObject(true)]
public class RawSatelliteCharacterParams
{
    public float x;
    public float y;
    public int character_id;
    public int move_distance;
    public int? event_id;
    public MoveAreaParam move_area;
}

/// <summary>Wandering characters that belong to a graphic state.</summary>
[MessagePackObject(true)]
public sealed class RawStateCharacterParams : RawSatelliteCharacterParams
{
    public int count;
}

/// <summary>The rectangle of cells in which a character wanders.</summary>
[MessagePackObject(true)]
public sealed class MoveAreaParam
{
    public float x;
    public float y;
    public int width;
    public int height;
}
