namespace Furrowdale.Objects.Special;

// TODO(special): CreateGraphicDecoratorModel.
/// <summary>One option of a custom decoration, with its price.</summary>
public abstract class GraphicDecoratorData(RawStateDecoratorData data)
{
    public int index { get; } = data.index;
    public int sortIndex { get; } = data.sort_index;
    public int level { get; } = data.level;
    public string? alias { get; } = data.alias;
    public List<CostData> unlockCosts { get; } = CostData.CreateCosts(data.unlock_costs);
    public string? iconUrl { get; } = Library.Instance.GetFileUrl(data.preview_image_file_id);
}

/// <summary>An option that replaces the whole look.</summary>
public class StateDecoratorData(RawStateDecoratorData data, GraphicStateHelper states) : GraphicDecoratorData(data)
{
    public GraphicStateData stateData { get; } = states.GetGraphicState(data.state_id);
}

/// <summary>An option that adds layers to the look.</summary>
public class LayerDecoratorData(RawLayerDecoratorData data, GraphicStateHelper states) : GraphicDecoratorData(data)
{
    public List<AbstractLayerData> layers { get; } =
    [.. (data.layer_ids ?? []).Select(states.GetCustomGraphicLayer).OfType<AbstractLayerData>()];
}
