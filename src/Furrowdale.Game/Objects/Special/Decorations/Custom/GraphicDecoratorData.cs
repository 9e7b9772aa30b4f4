/*
 * Resolves the raw options of a custom decoration once, at construction: prices, icon address, and
 * the states or layers that their ids stand for. The results hold nothing about a player.
 * CreateGraphicDecoratorModel joins an option to one placed decoration and one player, and the
 * subclass picks the matching model, so a caller need not ask which kind of option it has.
 */
namespace Furrowdale.Objects.Special;

/// <summary>One option of a custom decoration, with its price.</summary>
public abstract class GraphicDecoratorData(RawStateDecoratorData data)
{
    public int index { get; } = data.index;
    public int sortIndex { get; } = data.sort_index;
    public int level { get; } = data.level;
    public string? alias { get; } = data.alias;
    public int previewImageFileId { get; } = data.preview_image_file_id;
    public List<CostData> unlockCosts { get; } = CostData.CreateCosts(data.unlock_costs);
    public string? iconUrl { get; } = Library.Instance.GetFileUrl(data.preview_image_file_id);

    public abstract GraphicDecoratorModel CreateGraphicDecoratorModel(
        CustomDecorationModel decoration,
        IUserData userData
    );
}

/// <summary>An option that replaces the whole look.</summary>
public class StateDecoratorData(RawStateDecoratorData data, GraphicStateHelper states) : GraphicDecoratorData(data)
{
    public int stateId { get; } = data.state_id;
    public GraphicStateData stateData { get; } = states.GetGraphicState(data.state_id);

    public override GraphicDecoratorModel CreateGraphicDecoratorModel(
        CustomDecorationModel decoration,
        IUserData userData
    ) => new StateDecoratorModel(decoration, this, userData);
}

/// <summary>An option that adds layers to the look. Production buildings switch their layers with it too.</summary>
public class LayerDecoratorData : GraphicDecoratorData
{
    public LayerDecoratorData(RawLayerDecoratorData data, GraphicStateHelper states)
        : base(data)
    {
        // This is the record's own list, not a copy. A missing list becomes an empty one, and the
        // option then adds no layers.
        layerIds = data.layer_ids ?? [];
        foreach (var id in layerIds)
            AddLayerData(states.GetCustomGraphicLayer(id));
    }

    public List<int> layerIds { get; }
    public List<AbstractLayerData> layers { get; } = [];

    public void AddLayerData(AbstractLayerData? layer)
    {
        // An id without a layer is dropped, so positions in layers need not match those in
        // layerIds: ids 4 and 9, with nothing found for 4, leave the layer of 9 at position 0.
        if (layer != null)
            layers.Add(layer);
    }

    public override GraphicDecoratorModel CreateGraphicDecoratorModel(
        CustomDecorationModel decoration,
        IUserData userData
    ) => new LayerDecoratorModel(decoration, this, userData);
}
