#nullable disable

using MessagePack;

namespace Furrowdale.Trading;

/// <summary>Attributes of an object that sends workers or a pet out for random rewards.</summary>
[ObjectAttributes("exploring")]
[ObjectAttributes("pet_exploring")]
[MessagePackObject(true)]
public class RawExploringAttributes : RawBaseObjectAttributes
{
    public int? state_idle_id;
    public int? state_busy_id;
    public int? state_full_id;
    public Cost[] start_costs;
    public Cost[] usage_costs;
    public List<RawExploringRandomCost> rewards;
    public int? cycle;
    public int? capacity;
    public string action;
    public string animation;
    public int? file_id;
    public int? close_state_file_id;
    public int? share_icon_file_id;
    public int? open_state_file_id;
    public string share_description_alias;
    public RawWorkersConfigData workers_config;
}

/// <summary>A possible find, with its better odds when it is the chosen target.</summary>
[MessagePackObject(true)]
public sealed class RawExploringRandomCost : RawRandomCostData
{
    public bool targetable;
    public int target_delta;
    public float target_probability;
}

/// <summary>Attributes of an exploring object where the player chooses what to look for.</summary>
[ObjectAttributes("target_exploring")]
[MessagePackObject(true)]
public sealed class RawTargetExploringAttributes : RawExploringAttributes
{
    public Cost change_costs_price;
}

/// <summary>Attributes of an exploring object that breaks after some trips and must be repaired.</summary>
[ObjectAttributes("iterated_exploring")]
[MessagePackObject(true)]
public sealed class RawIteratedExploringAttributes : RawExploringAttributes
{
    public Cost change_repair_costs_price;
    public Cost change_costs_price;
    public int? state_broken_id;
    public int? state_broken_under_construction_id;
    public int? iteration_count;
    public IIteratedCounter counter_data;
    public int? repair_worker_count;
    public int? repair_time;
    public string repair_alias;
    public string preview_busy_description_alias;
    public string preview_description_alias;
    public string preview_busy_title_alias;
    public string preview_title_alias;
    public int? change_costs_disabled;
    public RawWorkersConfigData broken_state_workers_config;
    public IActionPointDataObject[] broken_state_action_points;
}

/// <summary>The look of the counter of trips left before a repair.</summary>
[MessagePackObject(true)]
public sealed class IIteratedCounter
{
    public int footer_id;
    public int active_animation_id;
    public int inactive_animation_id;
    public int active_head_id;
    public int inactive_head_id;
    public int body_part_id;
    public float body_offset_x;
    public float body_offset_y;
    public float active_animation_offset_x;
    public float active_animation_offset_y;
    public float inactive_animation_offset_x;
    public float inactive_animation_offset_y;
    public float text_offset_x;
    public string active_state_hint_alias;
    public string broken_state_hint_alias;
}
