/*
 * Builds the layers once, at construction, and groups them by state id, so lookups hand out the
 * same lists and layer objects each time.
 */
namespace Furrowdale.World;

/// <summary>All layers of objects, or of characters, by graphic state. State 0 holds the custom layers.</summary>
public class GraphicLayerHelper(RawObjectLayer[] data)
{
    /// <summary>
    /// Records that yield null drop out at OfType; a state left with none has no entry, and
    /// GetStateLayers returns null for it.
    /// </summary>
    readonly Dictionary<int, List<AbstractLayerData>> _layers = data.Select(TryCreate)
        .OfType<AbstractLayerData>()
        .GroupBy(layer => layer.stateId)
        .ToDictionary(state => state.Key, state => state.ToList());

    public List<AbstractLayerData>? GetStateLayers(int stateId) => _layers.GetValueOrDefault(stateId);

    public AbstractLayerData? GetCustomLayer(int layerId) => GetStateLayers(0)?.Find(layer => layer.id == layerId);

    static AbstractLayerData? TryCreate(RawObjectLayer data)
    {
        try
        {
            return LayerFactory.Create(data);
        }
        catch (Exception e)
        {
            Logger.LogWarn($"Create layer error. Layer id {data.id}. {e.Message}");
            return null;
        }
    }
}
