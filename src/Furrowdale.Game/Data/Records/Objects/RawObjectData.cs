#nullable disable

using MessagePack;

namespace Furrowdale.Data;

/// <summary>
/// A kind of object that can stand on a location. Its type decides which record <c>attributes</c> holds.
/// </summary>
[MessagePackFormatter(typeof(RawObjectDataFormatter))]
public sealed class RawObjectData
{
    public int id;
    public string type;
    public string alias;
    public int location_id;
    public int? icon_file_id;
    public int iso_width;
    public int iso_height;
    public int? passable;
    public int? aquatic;
    public int? selectable;
    public int? flippable;
    public int? hideable;
    public object attributes;
    public IActionPointDataObject[] action_points;
    public string[] use_randoms;
    public string[] friend_use_randoms;
    public Cost sell_cost;
    public Dictionary<string, RawSound> sounds;
    public ObjectEvolutionData evolution;
    public int[] tags;
    public int? event_id;
    public int? confirm_remove;
    public RawUpgradesObjectData[] upgrades;
    public RawState[] states;
    public RawTradingMapPointData[] trading_points;
}

/// <summary>
/// A construction step, "buildup" or "upgrade". Its attributes are of the owning object's record class.
/// </summary>
public sealed class RawUpgradesObjectData
{
    public string type;
    public int? index;
    public string alias;
    public Cost[] costs;
    public int? worker_count;
    public int? construction_state_id;
    public int? time;
    public object upgrade_attributes;
    public int buildup_state_id;
    public int? level;
    public string description_alias;
    public IActionPointDataObject[] construction_action_points;
    public int[] required_quest_ids;
    public string build_button_alias;
}

/// <summary>The object that another one evolves into.</summary>
[MessagePackObject(true)]
public sealed class ObjectEvolutionData
{
    public int object_id;
    public int? affect_ware_limit;
}
