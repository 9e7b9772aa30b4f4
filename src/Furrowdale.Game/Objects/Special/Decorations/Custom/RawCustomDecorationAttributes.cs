#nullable disable

using MessagePack;

namespace Furrowdale.Objects.Special;

/// <summary>Attributes of a decoration whose look the player chooses.</summary>
[ObjectAttributes("custom_decoration")]
[MessagePackObject(true)]
public sealed class RawCustomDecorationAttributes
{
    public RawStateDecoratorData[] states;
    public RawLayerDecoratorData[] layers;
    public int? default_state_index;
    public int? default_layer_index;
    public string hint_alias;
}

/// <summary>A look that can be chosen for a custom decoration.</summary>
[MessagePackObject(true)]
public class RawStateDecoratorData
{
    public int index;
    public string alias;
    public int preview_image_file_id;
    public int level;
    public Cost[] unlock_costs;
    public int sort_index;
    public int state_id;
}

/// <summary>A look made of custom layers in place of a state.</summary>
[MessagePackObject(true)]
public sealed class RawLayerDecoratorData : RawStateDecoratorData
{
    public List<int> layer_ids;
}
