namespace Furrowdale.Trading;

/// <summary>Opens the trading map window, drawing the player's eye to a point when guidance asks.</summary>
public class TradingMapShowWindowAction(TradingMapObjectModel map, IUserData userData) : ShowWindowAction(map, userData)
{
    TradingMapWindowModel windowModel => (TradingMapWindowModel)windowParameters!;

    public void SetPoint(TradingMapPoint? point) => windowModel.point = point;

    protected override WindowBaseModel CreateWindowParameters() =>
        new TradingMapWindowModel((TradingMapObjectModel)target);
}
