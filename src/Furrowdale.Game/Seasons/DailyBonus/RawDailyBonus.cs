#nullable disable

using MessagePack;

namespace Furrowdale.Seasons;

/// <summary>The extra reward of the bonus calendar.</summary>
[MessagePackObject(true)]
public sealed class RawDailyBonus
{
    public Cost[] bonus_costs;
    public int share_bonus_image_file_id;
}
