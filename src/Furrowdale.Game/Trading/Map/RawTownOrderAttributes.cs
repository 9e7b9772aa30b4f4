#nullable disable

using MessagePack;

namespace Furrowdale.Trading;

/// <summary>A town's orders at one level.</summary>
[MessagePackObject(true)]
public sealed class RawTownOrderAttributes
{
    public int points;
    public int delivery_time;
    public string[] extra_rewards;
}
