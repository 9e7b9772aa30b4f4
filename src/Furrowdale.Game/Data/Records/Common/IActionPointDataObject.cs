#nullable disable

using MessagePack;

namespace Furrowdale.Data;

/// <summary>A cell where a worker stands, as an offset from an object or a work rectangle.</summary>
[MessagePackObject(true)]
public sealed class IActionPointDataObject
{
    public int x;
    public int y;
    public int flip;
    public string animation;
    public int required;
}
