/*
 * Holds the fields shared by plain and pet sites, and inherited by the iterated and target kinds.
 * MessagePack uses the member names as keys, so renaming a field changes the format. Nullable
 * numbers keep an absent value apart from 0.
 */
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
