/*
 * Plain data carriers for the attributes of generators and crops, the recharge settings and the
 * fertilizer groups, filled by MessagePack. Members are keyed by their names, so renaming a field
 * breaks the reading of existing data. Nullable checks are off, so a string, array or nested
 * object may be null without a compiler warning.
 */
#nullable disable

using MessagePack;

namespace Furrowdale.Objects.Production;

/// <summary>Attributes of generators and crops. <c>costs</c> holds both the price and the rewards of a use.</summary>
[ObjectAttributes("generator")]
[ObjectAttributes("crop")]
[MessagePackObject(true)]
public sealed class RawGeneratorAttributes : RawBaseObjectAttributes
{
    /// <summary>
    /// The nullable numbers keep a missing value apart from a 0 that was sent. Plain ones such as
    /// delta read 0 in both cases.
    /// </summary>
    public int? capacity;
    public string animation;
    public Cost[] costs;
    public Cost[] start_costs;
    public int? start_avatar_required;
    public string start_cycle_state_alias;
    public int resource_id;
    public int delta;
    public int? cycle_time;
    public int? cycle_count;
    public int? full_state_id;
    public int? empty_state_id;
    /// <summary>
    /// Only a reference: the resource ids that are accepted stand in a RawFertilizerGroup.
    /// </summary>
    public string fertilizer_group_id;
    public int? social_bonus_chance;
    public int? intermediate_state_id;
    public int? state_ready_to_start_cycle;
    public RawRechargeConfig recharge_config;
    public int? full_after_last_buildup;
}

/// <summary>How workers recharge a generator.</summary>
[MessagePackObject(true)]
public sealed class RawRechargeConfig
{
    public string action_alias;
    public int worker_count;
    public int recharge_time;
    public int state_ready_to_recharge;
    public int state_cycle_recharge_busy;
    public IActionPointDataObject[] action_points;
    public int? full_after_unlock;
    public int? background_image_file_id;
}

/// <summary>The fertilizers that a generator accepts.</summary>
[MessagePackObject(true)]
public sealed class RawFertilizerGroup
{
    public string id;
    public string alias;
    public List<int> resource_ids;
    public string fertilizer_type;
}
