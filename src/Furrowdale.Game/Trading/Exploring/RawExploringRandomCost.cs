#nullable disable

using MessagePack;

namespace Furrowdale.Trading;

/// <summary>A possible find, with its better odds when it is the chosen target.</summary>
[MessagePackObject(true)]
public sealed class RawExploringRandomCost : RawRandomCostData
{
    public bool targetable;
    public int target_delta;
    public float target_probability;
}
