/*
 * Holds the options of a custom decoration type and finds them by index. Apply fills the
 * attributes from the raw record, building the state and layer options through the shared lookups;
 * until then the lists are empty. The object data only reads from those attributes, and falls back
 * to an empty state when the default index matches no option.
 */
namespace Furrowdale.Objects.Special;

// TODO(special): the model, the default record and the ware item.
/// <summary>A decoration whose look the player chooses.</summary>
[LibraryType("custom_decoration")]
public class CustomDecorationObjectData : AbstractObjectData<CustomDecorationAttributes>
{
    public string? hintAlias => attributes.hintAlias;

    public List<StateDecoratorData> GetCustomStates() => attributes.customStates;

    public List<LayerDecoratorData> GetCustomLayers() => attributes.customLayers;

    public GraphicStateData? GetCustomState(int index) => attributes.GetCustomStateDecorator(index)?.stateData;

    /// <summary>
    /// Null means that no option has this index; an empty list means that the option exists but has
    /// no layers.
    /// </summary>
    public List<AbstractLayerData>? GetCustomLayersData(int index) => attributes.GetCustomLayerDecorator(index)?.layers;

    public override GraphicStateData GetDefaultConstructedState() =>
        GetCustomState(attributes.defaultStateIndex) ?? new EmptyGraphicStateData();
}

/// <summary>The looks and trimmings to choose from.</summary>
public class CustomDecorationAttributes : AbstractObjectAttributes
{
    public int defaultStateIndex { get; private set; }
    public int defaultLayerIndex { get; private set; }
    public List<StateDecoratorData> customStates { get; private set; } = [];
    public List<LayerDecoratorData> customLayers { get; private set; } = [];
    public string? hintAlias { get; private set; }

    /// <summary>
    /// Searches by the option's own index, not its place in the list. If two options share an
    /// index, the first one wins.
    /// </summary>
    public StateDecoratorData? GetCustomStateDecorator(int index) => customStates.Find(option => option.index == index);

    public LayerDecoratorData? GetCustomLayerDecorator(int index) => customLayers.Find(option => option.index == index);

    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        var data = (RawCustomDecorationAttributes)attributes;
        // A missing default becomes 0, which need not exist: with options 3 and 5 only,
        // GetDefaultConstructedState returns the empty state.
        defaultStateIndex = data.default_state_index ?? 0;
        defaultLayerIndex = data.default_layer_index ?? 0;
        customStates = [.. (data.states ?? []).Select(raw => new StateDecoratorData(raw, lookups.states))];
        customLayers = [.. (data.layers ?? []).Select(raw => new LayerDecoratorData(raw, lookups.states))];
        hintAlias = data.hint_alias;
    }
}
