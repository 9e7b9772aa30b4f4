#nullable disable

using MessagePack;

namespace Furrowdale.Trading;

/// <summary>The map picture and the trader's figure on it.</summary>
[MessagePackObject(true)]
public sealed class RawTradingMap
{
    public int map_file_id;
    public int trader_file_id;
    public int trader_start_x;
    public int trader_start_y;
}
