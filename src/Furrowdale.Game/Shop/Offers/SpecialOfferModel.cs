namespace Furrowdale.Shop;

// TODO(shop): build this; so far it holds only what the HUD calls, and is inert.
public class SpecialOfferModel(BaseTimer timer)
{
    public string? animatedIconConfig { get; init; }

    public BaseTimer GetTimer() => timer;
}
