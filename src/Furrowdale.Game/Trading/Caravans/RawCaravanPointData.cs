/*
 * Carries one destination's settings through MessagePack, keyed by member name, so a renamed field
 * stops matching data written under the old one.
 */
#nullable disable

using MessagePack;

namespace Furrowdale.Trading;

/// <summary>A destination of a caravan.</summary>
[MessagePackObject(true)]
public sealed class RawCaravanPointData
{
    public int index;
    public int level;
    public string[] randoms;
    public float reward_factor;
    public int time;
    public Cost[] unlock_costs;
    public int x;
    public int y;
    public string name;
    public int image_file_id;
    public int? share_icon_file_id;
}
