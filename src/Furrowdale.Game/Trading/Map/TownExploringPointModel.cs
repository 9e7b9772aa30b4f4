/*
 * Adds a chance of finding a town to the exploring point. The base constructor and Update both
 * call the override below, so the chance follows every record.
 */
namespace Furrowdale.Trading;

/// <summary>An exploring point that may turn up a town: each trip there makes finding it likelier.</summary>
public class TownExploringPointModel(
    RawTradingMapPointResponseData record,
    TownExploringPointData data,
    TradingMapPointsController controller
) : ResourceExploringPointModel(record, data, controller)
{
    public int exploringCount { get; private set; }
    public float probability { get; private set; }
    public int? townId => exploringData.evolutionTownId;

    protected override void UpdateGeneralProperties(RawTradingMapPointResponseData record)
    {
        base.UpdateGeneralProperties(record);
        exploringCount = record.exploring_count;
        var town = (TownExploringPointData)exploringData;
        // Grows linearly: a start of 0.1, a step of 0.05 and 3 trips give 0.25.
        probability = town.probability + town.probabilityStep * exploringCount;
    }

    public override Type? GetViewType(string itemType) =>
        itemType == DETAILED_ITEM ? typeof(TownExploringPointItem) : base.GetViewType(itemType);
}
