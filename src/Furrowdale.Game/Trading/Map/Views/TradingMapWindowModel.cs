namespace Furrowdale.Trading;

public class TradingMapWindowModel(TradingMapObjectModel map) : ObjectWindowModel(map, "trading_map")
{
    public TradingMapObjectModel map { get; } = map;

    /// <summary>A point that guidance wants the player to look at; none once the window has closed.</summary>
    public TradingMapPoint? point { get; set; }

    public override void OnWindowClose()
    {
        base.OnWindowClose();
        point = null;
    }
}
