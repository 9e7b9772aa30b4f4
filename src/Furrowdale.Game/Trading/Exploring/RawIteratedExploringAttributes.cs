/*
 * Adds the trip, repair and broken-state fields to the shared exploring ones.
 * IteratedExploringAttributes.Apply reads them and settles the defaults, such as 0 for an absent
 * repair time. Null checks are off here, so reference fields can be null without a compiler
 * warning.
 */
#nullable disable

using MessagePack;

namespace Furrowdale.Trading;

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
