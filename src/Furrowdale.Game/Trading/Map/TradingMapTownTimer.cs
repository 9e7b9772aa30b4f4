namespace Furrowdale.Trading;

/// <summary>A town's order time or rest; its run-out asks the server for the town's next state.</summary>
public class TradingMapTownTimer(TownPointModel town) : BaseTimer(town, TimerType.TYPE_TRADING_TOWN)
{
    public int userObjectId { get; } = town.userObjectId;

    public override AbstractCommand GetTriggerCommand() =>
        new TradingMapTownTriggerCommand((TownPointModel)target, userObjectId);
}
