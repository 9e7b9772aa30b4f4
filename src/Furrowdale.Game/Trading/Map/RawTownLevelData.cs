#nullable disable

using MessagePack;

namespace Furrowdale.Trading;

/// <summary>A level of a town.</summary>
[MessagePackObject(true)]
public sealed class RawTownLevelData
{
    public int level;
    public int points;
    public RawTownOrderAttributes order_attributes;
}
