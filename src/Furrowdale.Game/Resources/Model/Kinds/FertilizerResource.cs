/*
 * Pairs a player's fertilizer record with its static data, and hands both its use and the search
 * for a place to use it to the shared handler.
 */
namespace Furrowdale.Resources;

/// <summary>The player's stock of one fertilizer.</summary>
public sealed class FertilizerResource(
    RawResourceParam record,
    FertilizerResourceData data,
    ResourcesHandler resourcesHandler
) : GameResource(record, data, resourcesHandler)
{
    public int sortIndex { get; } = data.sortIndex;
    public int fertilizerEffect { get; } = data.fertilizerEffect;
    /// <summary>
    /// Looked up on each read, so a group assigned to the static data after this object was built
    /// still shows.
    /// </summary>
    public string fertilizerGroupName => ((FertilizerResourceData)staticModel).fertilizerGroupName;

    public void HandleStartFertilize()
    {
        PlayUseSound();
        handler.UseFertilizer(this);
    }

    public void ShowOptimalFertilizableObject() => handler.ShowNearestFertilizableObject(instanceId);

    /// <summary>
    /// Negative when this one has the lower index: 2 against 5 gives -3.
    /// </summary>
    public override int SortInsideCategory(GameResource other) =>
        other is FertilizerResource fertilizer ? sortIndex - fertilizer.sortIndex : base.SortInsideCategory(other);
}
