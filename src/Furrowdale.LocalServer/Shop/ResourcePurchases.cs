/*
 * Prices the asked amount by the resource's exchange rate, refuses impossible requests before
 * charging, then grants the resource and raises the event.
 */
namespace Furrowdale.LocalServer;

public sealed record ResourceBought(int ResourceId, int Amount) : PlayerAction;

/// <summary>Resources for premium currency.</summary>
static class ResourcePurchases
{
    const string Reason = "resource_buy";

    [Command("resource-buy")]
    static void Buy(Player player, int resourceId, int amount)
    {
        var rate = (float)player.Library.Records<ResourceRecord>().Get(resourceId).PremiumExchangeRate;
        // In single precision, as the client works out the price that it shows.
        var price = MathF.Ceiling(rate * amount);
        Refusal.Unless(rate > 0, "This resource is not for sale.");
        // As a float, int.MaxValue becomes 2147483648, so a price that passes fits the cast below.
        Refusal.Unless(amount > 0 && price < int.MaxValue, "That is not a possible count.");
        // A charge is a negative amount: 10 at rate 0.25 make 2.5, rounded up and paid as -3.
        player.Pay(Reason, new Cost(player.Library.Premium, -(int)price));
        player.Gain(Reason, new Cost(resourceId, amount));
        player.Raise(new ResourceBought(resourceId, amount));
    }
}
