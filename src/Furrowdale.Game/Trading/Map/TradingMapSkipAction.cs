/*
 * Takes the skip's price and timer from the map and always asks for confirmation. Once the action
 * has executed, it sends the skip command and then logs the skip with the map's library id and the
 * amount.
 */
namespace Furrowdale.Trading;

/// <summary>Pays premium to have the trip arrive now.</summary>
public class TradingMapSkipAction(TradingMapObjectModel map, IUserData userData)
    : AbstractObjectSkipAction(map, userData)
{
    public override int confirmAmount => map.skipAmount;
    public override bool confirmationRequired => true;
    public override BaseTimer skipTimer => map.timerBehavior.timer;
    protected override Signal? skipCompleteSignal => map.skipCompleteSignal;

    protected override void AfterExecute()
    {
        userData.SendCommand(new TradingMapSkipCommand(map));
        userData.fbLogger.SkipTimerTradingMap(map.libraryId, confirmAmount);
    }
}
