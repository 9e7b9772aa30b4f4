namespace Furrowdale.Trading;

/// <summary>A point's state; towns and exploring points each read their own keys.</summary>
public class RawTradingMapPointResponseData
{
    public int id;
    public int cycles_left;
    public int exploring_count;
    public int level;
    public int level_points;
    public float current_bonus;
    public int complete_order_count;
    public int? time_left;
    public RawTradingMapOrderResponseData? order;
}
