#nullable disable

using MessagePack;

namespace Furrowdale.Data;

/// <summary>Attributes of the trading map, which needs a recharge every <c>salary_step</c> expeditions.</summary>
[ObjectAttributes("trading_map")]
[MessagePackObject(true)]
public sealed class RawTradingMapObjectAttributes
{
    public int salary_step;
    public int state_busy_id;
    public int[] hidden_layer_ids;
    public Cost[] salary_costs;
    public Cost[] usage_costs;
    public string animation;
    public RawTradingMapUIConfig ui_config;
    public int state;
    public RawGuestTraderConfig guest_trader_config;
    public RawPlayerTraderConfig trader_config;
    public List<IRawCommentatorData> commentators;
}

/// <summary>Texts and pictures of the trading map's windows.</summary>
[MessagePackObject(true)]
public sealed class RawTradingMapUIConfig
{
    public RawTradingMap map;
    public RawTradingMapReward reward;
    public RawTradingMapRecharge recharge;
}

/// <summary>The map picture and the trader's figure on it.</summary>
[MessagePackObject(true)]
public sealed class RawTradingMap
{
    public int map_file_id;
    public int trader_file_id;
    public int trader_start_x;
    public int trader_start_y;
}

/// <summary>Texts and pictures of an expedition's reward.</summary>
[MessagePackObject(true)]
public sealed class RawTradingMapReward
{
    public int close_state_file_id;
    public int open_state_file_id;
    public int reward_window_background_file_id;
    public int share_icon_file_id;
    public string share_description_alias;
}

/// <summary>Texts and picture of the recharge window.</summary>
[MessagePackObject(true)]
public sealed class RawTradingMapRecharge
{
    public int image_file_id;
    public string title_alias;
    public string description_alias;
    public string button_alias;
}
