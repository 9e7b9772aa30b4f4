#nullable disable

using MessagePack;

namespace Furrowdale.Objects.Production;

/// <summary>Attributes of a farm, and the base of all objects that run plans.</summary>
[ObjectAttributes("farm")]
[MessagePackObject(true)]
public class RawFarmObjectAttributes : RawBaseObjectAttributes
{
    public string action;
    public string animation;
    public int? cycle_count;
    public Cost[] usage_costs;
    public int? state_busy_id;
    public int? state_full_id;
    public int? state_idle_id;
    public string cursor_texture_name;
    public List<IRawCommentatorData> commentators;
    public int? commentators_change_target_count;
    public int? use_feed_menu;
}
