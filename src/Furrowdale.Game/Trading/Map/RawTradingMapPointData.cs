/*
 * One record shape serves towns and exploring points alike.
 */
#nullable disable

using MessagePack;

namespace Furrowdale.Trading;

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
    /// <summary>
    /// Order matters: TownPointData lets a level without order attributes inherit those before it.
    /// </summary>
    public List<RawTownLevelData> town_levels;
    public RawTradingPointExploringAttributes exploring_attributes;
    public RawTradingPointUIAttributes ui_attributes;
    /// <summary>
    /// TownPointData throws when this is null or empty.
    /// </summary>
    public List<RawTradingMapPointOffer> offer_list;
}
