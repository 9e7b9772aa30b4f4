namespace Furrowdale.Trading;

/// <summary>Pays the trader's salary, after which he sets out again.</summary>
public class TradingMapRechargeAction(TradingMapObjectModel map, IUserData userData)
    : AbstractObjectAction(map, userData)
{
    protected override void AfterExecute() => userData.SendCommand(new TradingMapRechargeCommand(map));
}
