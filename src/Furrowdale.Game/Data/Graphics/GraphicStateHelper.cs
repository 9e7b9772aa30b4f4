/*
 * Builds the states of a record up front and sums up their sounds and atlases for the record as a
 * whole. A state that cannot be built is replaced by an empty one, so the others survive it. The
 * sums are taken once in the constructor and remain after Clear empties the list.
 */
namespace Furrowdale.Data;

/// <summary>The graphic states of one library record, served by id while that record is being built.</summary>
public class GraphicStateHelper
{
    readonly List<GraphicStateData> states;
    readonly GraphicLayerHelper _graphicLayerHelper;

    public GraphicStateHelper(RawState[]? data, GraphicLayerHelper graphicLayerHelper)
    {
        // Unlike a single broken state, a record without states is an error for the caller to
        // handle.
        if (data is not { Length: > 0 })
            throw new InvalidDataException("States data must be not null");
        _graphicLayerHelper = graphicLayerHelper;
        states = [.. data.Select(state => CreateGraphicState(state, graphicLayerHelper))];
        hasStateSounds = states.Exists(state => state.sound != null);
        hasLayerSounds = states.Exists(state => state.hasLayerSounds);
        atlasesIds = [.. states.SelectMany(state => state.atlasIds).Distinct()];
    }

    public bool hasStateSounds { get; }
    public bool hasLayerSounds { get; }
    public List<int> atlasesIds { get; }

    public static GraphicStateData CreateGraphicState(RawState data, GraphicLayerHelper graphicLayerHelper)
    {
        // The replacement has id 0, not the failed one: if state 7 fails, GetGraphicState(7) finds
        // no match and takes its own fallback.
        try
        {
            return new GraphicStateData(data, graphicLayerHelper);
        }
        catch (Exception e)
        {
            Logger.LogError($"[library] create graphic state {data.id} error. {e.Message}");
            return new EmptyGraphicStateData();
        }
    }

    /// <summary>Never null: an absent or unknown id gives a fresh empty state.</summary>
    public GraphicStateData GetGraphicState(int? id) =>
        states.Find(state => state.id == id) ?? new EmptyGraphicStateData();

    public AbstractLayerData? GetCustomGraphicLayer(int id) => _graphicLayerHelper.GetCustomLayer(id);

    public void Clear() => states.Clear();
}
