#nullable disable

namespace Furrowdale.Seasons;

/// <summary>Where the wheel stands in its cycle; every key may be missing.</summary>
[MessagePack.MessagePackObject(true)]
public class RawFortuneWheelLocationData
{
    public int? payed_count;
    public int? star_count;

    /// <summary>-1: no free spin is waiting; anything else, even its absence, is a free respin.</summary>
    public int? prev_reward_index;

    /// <summary>The sector on which the next spin will stop.</summary>
    public int? reward_index;
    public int? time_left;
}
