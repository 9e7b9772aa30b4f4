#nullable disable

using MessagePack;

namespace Furrowdale.Seasons;

/// <summary>The player's state of one contest; without "time_left", or with 0, it has ended.</summary>
[MessagePackObject(true)]
public sealed class RawUserLocalRatingData
{
    public int id;
    public int? group_level;
    public int? subgroup_index;
    public int? rewarded;
    public int? rank;
    public int? time_left;
}
