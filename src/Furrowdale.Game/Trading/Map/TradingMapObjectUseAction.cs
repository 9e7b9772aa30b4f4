namespace Furrowdale.Trading;

/// <summary>
/// Collects the trip that has arrived, once the trader stands at the building. The town whose level-ups the answer may
/// bring is that of the trip being collected, taken at each collect.
/// </summary>
public class TradingMapObjectUseAction(
    TradingMapObjectModel map,
    IUserData userData,
    string animationStateAlias,
    IEnumerable<CostData>? useCosts
) : ObjectUseAction(map, userData, useCosts)
{
    public string animationStateAlias { get; } = animationStateAlias;
    public string waitStateDescription => field ??= Translator.Translate("object_trading_map_wait_hint_descr");

    public override string cursorIconTextureName => map.playerTrader is null or { selectable: true } ? "collect" : "";

    public override void Execute()
    {
        if (map.isWait)
        {
            userData.uiModel.ShowInfoNotification(waitStateDescription);
            return;
        }
        map.isProcessing = true;
        userData.SendCommand(
            new TradingMapShareUseCommand(map, map.pointsController.destinationPoint as TownPointModel)
        );
    }
}
