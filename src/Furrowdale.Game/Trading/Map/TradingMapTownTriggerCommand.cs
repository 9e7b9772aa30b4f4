namespace Furrowdale.Trading;

/// <summary>A town's order time or rest has run out. A refusal frees the town; its timer is set by the next record.</summary>
public class TradingMapTownTriggerCommand(TownPointModel town, int userObjectId)
    : BaseCommand(CommonCommandTypes.TRADING_MAP_TOWN_TRIGGER, ("town_id", town.id), ("user_object_id", userObjectId))
{
    public int townId => town.id;
    public int userObjectId { get; } = userObjectId;

    protected override void ProcessErrorResponse()
    {
        town.isProcessing = false;
        town.changeSignal.Invoke();
    }
}
