#nullable disable

using MessagePack;

namespace Furrowdale.Data;

/// <summary>A town or an exploring point of the trading map.</summary>
[MessagePackObject(true)]
public sealed class RawTradingMapPointData
{
    public int id;
    public string alias;
    public int enabled;
    public int? evolution_town_id;
    public int? guest_trader_id;
    public int index;
    public int object_id;
    public string type;
    public int user_level;
    public List<RawTownLevelData> town_levels;
    public RawTradingPointExploringAttributes exploring_attributes;
    public RawTradingPointUIAttributes ui_attributes;
    public List<RawTradingMapPointOffer> offer_list;
}

/// <summary>A level of a town.</summary>
[MessagePackObject(true)]
public sealed class RawTownLevelData
{
    public int level;
    public int points;
    public RawTownOrderAttributes order_attributes;
}

/// <summary>A town's orders at one level.</summary>
[MessagePackObject(true)]
public sealed class RawTownOrderAttributes
{
    public int points;
    public int delivery_time;
    public string[] extra_rewards;
}

/// <summary>An offer of a town's guest trader.</summary>
[MessagePackObject(true)]
public sealed class RawTradingMapPointOffer
{
    public int id;
    public string alias;
    public int icon_file_id;
    public Cost cost;
    public Cost[] resources;
    public Cost old_cost;
    public int count;
    public int premium;
}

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

/// <summary>A reward that is shown as possible at a point.</summary>
[MessagePackObject(true)]
public sealed class RawFakeRandomSet : RawRandomSet
{
    public string title_alias;
    public int icon_file_id;
    public string description_alias;
}
