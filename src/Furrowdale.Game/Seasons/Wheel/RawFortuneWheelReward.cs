#nullable disable

using MessagePack;

namespace Furrowdale.Seasons;

/// <summary>A sector of the wheel: "resource", "retry" or "star".</summary>
[MessagePackObject(true)]
public sealed class RawFortuneWheelReward : Cost
{
    public string type;
}
