#nullable disable

using MessagePack;

namespace Furrowdale.Data;

/// <summary>A graphic state of an object or a skin; its layers refer to it by id.</summary>
[MessagePackObject(true)]
public sealed class RawState
{
    public int id;
    public string flat;
    public RawSound sounds;
    public RawStateCharacterParams[] characters;
    public RawPoint[] hit_polygon;
}
