/*
 * Reads the library entry of a custom decoration into two sorted lists of options and looks them
 * up by index for the map models. Apply fills the lists and the defaults; the defaults then serve
 * both the record of a new decoration and its default graphic. A single bad option is logged and
 * dropped, but a missing list of looks or too few trimmings makes the whole Apply fail.
 */
namespace Furrowdale.Objects.Special;

/// <summary>A decoration whose look the player chooses.</summary>
[LibraryType("custom_decoration")]
public class CustomDecorationObjectData : AbstractObjectData<CustomDecorationAttributes>
{
    public string? hintAlias => attributes.hintAlias;

    public List<StateDecoratorData> GetCustomStates() => attributes.customStates;

    public List<LayerDecoratorData> GetCustomLayers() => attributes.customLayers;

    public GraphicStateData? GetCustomState(int index) => attributes.GetCustomStateDecorator(index)?.stateData;

    public List<AbstractLayerData>? GetCustomLayersData(int index) => attributes.GetCustomLayerDecorator(index)?.layers;

    public override ObjectModel CreateObjectModel(RawUserObjectData record, IUserData userData) =>
        new CustomDecorationModel(record, this, userData);

    /// <summary>
    /// The record must be of this type, because the model takes its look and trimmings from no
    /// other.
    /// </summary>
    public override RawUserObjectData GetDefaultUserObjectData(bool? flipped) =>
        SetCommonRawUserObjectParams(
            new RawCustomDecorationData
            {
                custom_decoration = new()
                {
                    state_index = attributes.defaultStateIndex,
                    layer_index = attributes.defaultLayerIndex,
                },
            },
            flipped
        );

    /// <summary>
    /// The default index may name a look that was dropped or never listed, so an empty graphic
    /// stands in for null.
    /// </summary>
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
    /// If two options share an index, the one sorted first is found.
    /// </summary>
    public StateDecoratorData? GetCustomStateDecorator(int index) => customStates.Find(option => option.index == index);

    public LayerDecoratorData? GetCustomLayerDecorator(int index) => customLayers.Find(option => option.index == index);

    /// <summary>A bad option is left out; the rest are in the order of their sort index.</summary>
    static List<T> CreateOptions<TRaw, T>(IEnumerable<TRaw?> records, string kind, Func<TRaw?, T> create)
        where T : GraphicDecoratorData
    {
        List<T> made = [];
        foreach (var record in records)
            try
            {
                // The catch sits inside the loop so that a failure costs one option: of three
                // records with one null, two options remain.
                made.Add(create(record));
            }
            catch (Exception e)
            {
                Logger.LogError($"[object] create decorator {kind} data error. {e.Message}");
            }
        // OrderBy is stable, so options with equal sort indexes keep the order of the data.
        return [.. made.OrderBy(option => option.sortIndex)];
    }

    public override void Apply(object attributes)
    {
        // Runs before the inherited lookups are handed to the options.
        base.Apply(attributes);
        var data = (RawCustomDecorationAttributes)attributes;
        // A missing default means the option with index 0, not the first in the list.
        defaultStateIndex = data.default_state_index ?? 0;
        defaultLayerIndex = data.default_layer_index ?? 0;
        // Null and an empty array both throw here, before CreateOptions is entered, so its catch
        // doesn't hold them back. A null record inside the array throws within the catch and is
        // only logged.
        customStates = CreateOptions(
            data.states is { Length: > 0 } states
                ? states
                : throw new InvalidDataException("Custom states data must be not null"),
            "state",
            raw => new StateDecoratorData(
                raw ?? throw new InvalidDataException("States data must be not null"),
                lookups.states
            )
        );
        // No trimmings at all is valid, but a list of 0 or 1 is refused. The count is taken on the
        // raw records: if one of two is bad, one option is left and the model treats the
        // decoration as having no trimmings to choose.
        customLayers = data.layers switch
        {
            null => [],
            { Length: < 2 } => throw new InvalidDataException("At least two custom layers must be added"),
            var layers => CreateOptions(layers, "layer", raw => new LayerDecoratorData(
                raw ?? throw new InvalidDataException("Layers data must be not null"),
                lookups.states
            )),
        };
        hintAlias = data.hint_alias;
    }
}
