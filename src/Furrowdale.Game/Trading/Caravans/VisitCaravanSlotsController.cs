/*
 * Fills the slots role for a caravan that is only looked at: calculations answer zero, actions
 * have empty bodies, and so a caller can drive it through ICaravanSlotsController without a branch
 * of its own.
 */
namespace Furrowdale.Trading;

/// <summary>A visited player's caravan: no slots, nothing to earn, nothing to send.</summary>
public class VisitCaravanSlotsController : ICaravanSlotsController
{
    /// <summary>
    /// Null, not an empty list, so a reader must check before looping; the signals below likewise
    /// need a check before subscribing.
    /// </summary>
    public List<CaravanSlotModel>? slots => null;
    public Signal? openStorageSignal => null;
    public Signal? changeValueSignal => null;
    public Signal? onFullBin => null;
    public float minFine => 0;

    public void SetCityRate(float rate) { }

    public void SetEditMode(bool mode) { }

    public void Init(List<UpgradeLabel> lockList, ResourcesHandler resourcesHandler, CaravanModel caravan) { }

    public void OnChangeValue() { }

    public int CalculateSummaryValue() => 0;

    public int CalculateSummaryMinValue() => 0;

    public int CalculateFullness() => 0;

    public void UpdateSlots(List<RawCaravanUserSlotData>? slotsData, int upgradeIndex, int nextUpgradeIndex) { }

    public void SetResource(CostModel cost) { }

    public void ResetActiveSlot() { }

    public void Reset() { }

    public Dictionary<int, Cost>? GetSlotsForSend() => null;

    public float CalculateFine(int fullness, float cityRate) => 0;
}
