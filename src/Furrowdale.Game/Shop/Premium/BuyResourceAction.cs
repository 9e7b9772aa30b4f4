namespace Furrowdale.Shop;

/// <summary>Buys units of a resource for premium currency.</summary>
public class BuyResourceAction(GameResource model, int buyAmount, string? costTarget) : IAction
{
    public GameResource model { get; } = model;
    public int buyAmount { get; } = buyAmount;
    public string? costTarget { get; } = costTarget;

    // TODO(shop): confirm the premium spend and send "resource-buy".
    public void Execute() { }
}
