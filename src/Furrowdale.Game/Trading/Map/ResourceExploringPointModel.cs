/*
 * Joins a point's fixed library data with the trips left in its server record. Explore hands the
 * point to the controller, and Update later takes in a new record, ends the processing state and
 * signals the change.
 */
namespace Furrowdale.Trading;

/// <summary>An exploring point: a trip there costs its price and brings back resources.</summary>
public class ResourceExploringPointModel : TradingMapPoint
{
    List<CostModel>? costModels;

    public ResourceExploringPointModel(
        RawTradingMapPointResponseData record,
        ResourceExploringPointData data,
        TradingMapPointsController controller
    )
        : base(data, controller)
    {
        // Must be set before UpdateGeneralProperties: that call is virtual, and
        // TownExploringPointModel's override reads this field.
        exploringData = data;
        UpdateGeneralProperties(record);
    }

    protected readonly ResourceExploringPointData exploringData;

    public int cyclesLeft { get; private set; }
    public override int distanceTime => exploringData.time;
    public bool isUnlimited => exploringData.isUnlimited;
    /// <summary>
    /// With capacity 0 the count is ignored; with capacity 3, a cyclesLeft of 0 closes the point.
    /// </summary>
    public bool hasCyclesLeft => isUnlimited || cyclesLeft > 0;
    public int capacity => exploringData.capacity;
    public bool isEnoughResources => controller.CheckCostModels(GetExploreCosts());
    public bool canStartExplore => controller.canStartExpedition && isEnoughResources && hasCyclesLeft;
    public string pointDescription => field ??= exploringData.GetPointDescription();

    public override void Update(RawTradingMapPointResponseData record)
    {
        // The signal comes last so that listeners read the new count and a cleared isProcessing.
        UpdateGeneralProperties(record);
        isProcessing = false;
        changeSignal.Invoke();
    }

    protected virtual void UpdateGeneralProperties(RawTradingMapPointResponseData record) =>
        cyclesLeft = record.cycles_left;

    public void Explore()
    {
        // A repeated call does nothing until isProcessing is cleared, as Update does.
        if (isProcessing)
            return;
        controller.ExplorePoint(this);
    }

    /// <summary>
    /// Built once and kept, so isEnoughResources checks the same models that callers receive.
    /// </summary>
    public List<CostModel> GetExploreCosts() =>
        costModels ??= controller.CreateCostModels(exploringData.costs, CostTarget.TRADING_MAP_EXPLORE_POINT);

    public int GetCoinRewardAmount() => exploringData.GetCoinRewardAmount();

    public string GetPointDescription() => pointDescription;

    public override List<RandomSetChoice>? GetRandomChoices() => exploringData.GetRandoms();

    public override BaseRenderableItem? Render(string itemType) =>
        itemType == DETAILED_ITEM ? CreateDetailedItem() : base.Render(itemType);

    /// <summary>
    /// Null when no view of the detailed item is found.
    /// </summary>
    public override BaseRenderableItem? ReRender(string itemType, BaseRenderableItem? item) =>
        itemType == DETAILED_ITEM ? ItemView.Find(this, itemType)?.ReRender(this, item) : base.ReRender(itemType, item);

    public override Type? GetViewType(string itemType) =>
        itemType == DETAILED_ITEM ? typeof(ExploringPointItem) : base.GetViewType(itemType);
}
