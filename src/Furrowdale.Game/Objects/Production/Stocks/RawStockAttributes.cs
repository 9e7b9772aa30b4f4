#nullable disable

using MessagePack;

namespace Furrowdale.Objects.Production;

/// <summary>Attributes of a tree, rock or other store that is used up.</summary>
[ObjectAttributes("stock")]
[MessagePackObject(true)]
public sealed class RawStockAttributes : RawSingleStateAttributes
{
    public int resource_id;
    public string animation;
    public Cost[] costs;
    public string cursor_texture_name;
}

/// <summary>Attributes of a charge that hits all stocks around it after a countdown.</summary>
[ObjectAttributes("stock_destroyer")]
[MessagePackObject(true)]
public sealed class RawStockDestroyerAttributes
{
    public int idle_state_id;
    public int active_state_id;
    public RawLayerDecoratorData trigger_layer;
    public int? size;
    public int? time;
    public Cost[] start_costs;
    public string animation;
    public string effect_quality;
    public int? count;
}
