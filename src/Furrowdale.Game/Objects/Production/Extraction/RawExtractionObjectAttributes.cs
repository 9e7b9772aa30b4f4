#nullable disable

using MessagePack;

namespace Furrowdale.Objects.Production;

/// <summary>Attributes of an extraction site; the inherited cost is the yield of one cycle.</summary>
[ObjectAttributes("extraction")]
[MessagePackObject(true)]
public sealed class RawExtractionObjectAttributes : Cost
{
    public int cycle;
    public Cost[] start_costs;
    public Cost[] usage_costs;
    public string target_alias;
    public int? state_busy_id;
    public int? state_full_id;
    public int? state_idle_id;
    public int? state_busy_half_id;
    public int? state_idle_half_id;
    public string cursor_texture_name;
    public int? capacity;
}
