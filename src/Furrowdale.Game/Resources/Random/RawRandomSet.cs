#nullable disable

using MessagePack;

namespace Furrowdale.Resources;

/// <summary>A named set of possible rewards.</summary>
[MessagePackObject(true)]
public class RawRandomSet
{
    public string id;
    public RawRandomSetChoice[] choices;
    public string comment;
}

/// <summary>A possible reward: a range of amounts and a chance in percent.</summary>
[MessagePackObject(true)]
public sealed class RawRandomSetChoice
{
    public int max;
    public int min;
    public int chance;
    public int resource_id;
}

/// <summary>A reward given with a probability; 1 or more is certain.</summary>
[MessagePackObject(true)]
public class RawRandomCostData
{
    public int resource_id;
    public int delta;
    public float probability;
}
