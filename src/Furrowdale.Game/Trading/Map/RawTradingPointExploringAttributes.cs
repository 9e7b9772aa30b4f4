#nullable disable

using MessagePack;

namespace Furrowdale.Trading;

/// <summary>Price, time and rewards of an expedition to a point.</summary>
[MessagePackObject(true)]
public sealed class RawTradingPointExploringAttributes
{
    public float probability;
    public float probability_step;
    public int capacity;
    public int time;
    public Cost[] costs;
    public Cost[] rewards;
    public string[] reward_random_sets;
}
