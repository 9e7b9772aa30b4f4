/*
 * Gathers the map's prices, states, window texts and both traders' paths, matched by member name
 * when MessagePack reads them.
 */
#nullable disable

using MessagePack;

namespace Furrowdale.Trading;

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
    /// <summary>
    /// A path only: the guest's id comes from each town's guest_trader_id.
    /// </summary>
    public RawGuestTraderConfig guest_trader_config;
    public RawPlayerTraderConfig trader_config;
    public List<IRawCommentatorData> commentators;
}
