namespace Furrowdale.Trading;

/// <summary>A caravan's cargo: its slots, the one being filled, and what the goods are worth.</summary>
public interface ICaravanSlotsController
{
    List<CaravanSlotModel>? slots { get; }
    Signal? openStorageSignal { get; }
    Signal? changeValueSignal { get; }
    Signal? onFullBin { get; }

    /// <summary>What one unit is worth, as a factor, at the caravan's lowest paying rate.</summary>
    float minFine { get; }

    void SetCityRate(float rate);
    void SetEditMode(bool mode);
    void Init(List<UpgradeLabel> lockList, ResourcesHandler resourcesHandler, CaravanModel caravan);
    void OnChangeValue();
    int CalculateSummaryValue();
    int CalculateSummaryMinValue();
    int CalculateFullness();

    /// <param name="slotsData">The cargo on its way, or none while the player still loads it.</param>
    void UpdateSlots(List<RawCaravanUserSlotData>? slotsData, int upgradeIndex, int nextUpgradeIndex);
    void SetResource(CostModel cost);
    void ResetActiveSlot();
    void Reset();

    /// <summary>The filled slots by their position from 1, each with its goods as a negative delta.</summary>
    Dictionary<int, Cost>? GetSlotsForSend();
    float CalculateFine(int fullness, float cityRate);
}
