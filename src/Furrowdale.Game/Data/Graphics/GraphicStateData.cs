/*
 * Builds one state from its raw record and the layers that the layer helper gives for the record's
 * id. The constructor sorts the layers and works out once what they allow as a set.
 * InitHiddenLayers later moves layers between two lists without working out the flags or atlas ids
 * again. The empty state passes through the same constructor with a single empty layer, so it too
 * starts with a layer to read.
 */
using System.Globalization;

namespace Furrowdale.Data;

/// <summary>One look of an object or skin: its layers from back to front, with sound, walkers and hit shape.</summary>
public class GraphicStateData
{
    public GraphicStateData(RawState data, GraphicLayerHelper graphicLayerHelper)
        : this(data, graphicLayerHelper.GetStateLayers(data.id)) { }

    protected GraphicStateData(RawState data, List<AbstractLayerData>? stateLayers)
    {
        // A null list and an empty one both throw; GraphicStateHelper.CreateGraphicState catches
        // this and supplies an empty state.
        if (stateLayers is not { Count: > 0 })
            throw new InvalidDataException($"Layers must be not null id: {data.id}");
        id = data.id;
        // Null or text that is not a whole number counts as 0: "2" gives 2, "x" gives 0.
        flat = int.TryParse(data.flat, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
        // The sort is stable, so layers of equal depth keep their incoming order: depths 5, 1, 5
        // become 1, the first 5, the second 5.
        layers = [.. stateLayers.OrderBy(layer => layer.depth)];
        // Dynamic layers are left out, and an atlas that several layers share is listed once.
        atlasIds = [.. stateLayers.Where(layer => !layer.isDynamic).Select(layer => layer.atlasId).Distinct()];
        hasLayerSounds = layers.Exists(layer => layer.hasSound);
        // A single layer that cannot be filtered rules it out for the whole state; flattening
        // follows the same rule.
        canUseFilter = layers.TrueForAll(layer => layer.canUseFilter);
        canBeFlatten = layers.TrueForAll(layer => layer.canBeFlatten);
        characters = [.. (data.characters ?? []).Select(raw => new StateCharacterParams(raw))];
        sound = data.sounds == null ? null : new UniqueSoundActionData(data.sounds);
        if (data.hit_polygon is { Length: > 0 })
            hitPolygon = Array.ConvertAll(data.hit_polygon, point => new Vector2(point.x, point.y));
    }

    public int id { get; }
    public int flat { get; }
    public List<AbstractLayerData> layers { get; }
    public List<AbstractLayerData>? hiddenLayers { get; private set; }
    public List<int> atlasIds { get; }
    public IReadOnlyList<StateCharacterParams> characters { get; }
    public UniqueSoundActionData? sound { get; }
    public Vector2[]? hitPolygon { get; }
    public bool canUseFilter { get; protected init; }
    public bool canBeFlatten { get; protected init; }
    public bool hasLayerSounds { get; }
    public bool hideable { get; set; }
    public bool animateTarget { get; set; }
    public int layerCount => layers.Count;
    public bool hasCharacters => characters.Count > 0;

    public bool HasAnySounds() => sound != null || hasLayerSounds;

    public string GetDebugInfo() => id.ToString(CultureInfo.InvariantCulture);

    /// <summary>Moves the layers with these ids out of the drawn ones.</summary>
    public void InitHiddenLayers(IReadOnlyCollection<int>? ids)
    {
        if (ids is not { Count: > 0 })
            return;
        // Collected before the removal, which looks layers up in this list. It is a new list on
        // each call, so pass all ids at once.
        hiddenLayers = layers.FindAll(layer => ids.Contains(layer.id));
        layers.RemoveAll(hiddenLayers.Contains);
    }

    public void Clear() => layers.ForEach(layer => layer.Clear());
}

/// <summary>Stands in for a state that is missing or broken.</summary>
public class EmptyGraphicStateData : GraphicStateData
{
    public EmptyGraphicStateData()
        : base(new RawState(), [new EmptyLayerData()])
    {
        // The base constructor took these from the empty layer; they are set anew so that the
        // placeholder names no atlas and restricts nothing.
        atlasIds.Clear();
        canUseFilter = canBeFlatten = true;
    }
}
