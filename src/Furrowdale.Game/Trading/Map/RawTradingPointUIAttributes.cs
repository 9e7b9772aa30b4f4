#nullable disable

using MessagePack;

namespace Furrowdale.Trading;

/// <summary>The place and pictures of a point on the map.</summary>
[MessagePackObject(true)]
public sealed class RawTradingPointUIAttributes
{
    public int share_icon_file_id;
    public int x;
    public int y;
    public int map_icon_file_id;
    public int item_icon_file_id;
    public RawPoint[] path_points;
    public List<RawFakeRandomSet> fake_random_set;
}
