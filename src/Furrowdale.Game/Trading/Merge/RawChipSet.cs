#nullable disable

using MessagePack;

namespace Furrowdale.Trading;

/// <summary>A chain of chips, in which two equal ones merge into the next.</summary>
[MessagePackObject(true)]
public sealed class RawChipSet
{
    public int set_id;
    public int[] resource_ids;
}
