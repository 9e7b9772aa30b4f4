/*
 * Sells wares that hold resources and counts purchases by ware id; BuyWare reads that count
 * through CopiesOf to pick the tier's price and enforce its limit.
 */
namespace Furrowdale.LocalServer;

/// <summary>How many times each resource ware has been bought.</summary>
public sealed class BoughtWares
{
    public Dictionary<int, int> Counts { get; init; } = [];
}

public sealed record WareShown(int WareId) : PlayerAction;

static class ResourceWares
{
    [Command("ware-resource-buy")]
    static void Buy(Player player, int wareId)
    {
        var (ware, counts) = (player.Library.Records<WareRecord>().Get(wareId), player.State<BoughtWares>().Counts);
        Refusal.Unless(ware.Type == "resource", "That ware holds no resources.");
        player.BuyWare(ware);
        player.Gain("ware_resource_buy", ware.Attributes.ResourceCosts);
        // Counted only after BuyWare, which must see just the earlier purchases: with tiers
        // limited to 1 and 3, a count of 1 pays the second tier's price.
        counts[wareId] = counts.GetValueOrDefault(wareId) + 1;
    }

    [Command("user/show-ware")]
    static void Show(Player player, int wareId) =>
        player.Raise(new WareShown(player.Library.Records<WareRecord>().Get(wareId).Id));

    [Section("ware_resources")]
    static object Section(Player player) =>
        player
            .State<BoughtWares>()
            .Counts.ToDictionary(bought => bought.Key, bought => new { Id = bought.Key, Count = bought.Value });
}
