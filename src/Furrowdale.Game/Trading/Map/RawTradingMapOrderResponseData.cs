namespace Furrowdale.Trading;

/// <summary>A town's open order: the negative entries are the price, the positive the rewards.</summary>
public class RawTradingMapOrderResponseData
{
    public List<Cost>? costs;
    public List<Cost>? rewards;
}
