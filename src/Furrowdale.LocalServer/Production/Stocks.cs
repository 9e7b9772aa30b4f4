namespace Furrowdale.LocalServer;

public sealed class Stock
{
    public int Taken { get; set; }

    /// <summary>The extraction site whose worker is at it.</summary>
    public int? SiteId { get; set; }
}

/// <summary>Trees, rocks and the like, which give their resource unit by unit until they are gone.</summary>
public static class Stocks
{
    extension(Player player)
    {
        // A look, which gives the stock no part: every stock of a village is described at each login.
        public int UnitsIn(VillageObject stock) =>
            player.RulesOf<StockRules>(stock).Amount - (stock.Peek<Stock>()?.Taken ?? 0);

        /// <summary>Takes that many units, or as many as there are, and removes the stock with its last.</summary>
        public int TakeUnits(VillageObject stock, int wanted)
        {
            var units = Math.Min(wanted, player.UnitsIn(stock));
            stock.State<Stock>().Taken += units;
            if (player.UnitsIn(stock) == 0)
                player.RemoveObject(stock);
            return units;
        }

        /// <summary>Gives the player what was taken from a stock: each unit brings experience and a chance of more.</summary>
        public void GainUnits(VillageObject stock, int units)
        {
            player.Gain("usage_costs", new Cost(player.AttributesOf<StockRecord>(stock).ResourceId, units));
            player.Gain("object_use", new Cost(player.Library.Id("resources", "experience"), units));
            for (var unit = 0; unit < units; unit++)
                player.Gain("use_randoms", player.Roll(player.TypeOf(stock).UseRandoms));
        }
    }

    [Use("stock")]
    static void Use(Player player, VillageObject stock, int count)
    {
        RequireUnworked(stock);
        Refusal.Unless(count <= player.UnitsIn(stock), "It does not hold that much.");
        player.PayAt(stock, "stock_use", player.AttributesOf<StockRecord>(stock).Costs.Select(cost => cost * count));
        player.GainUnits(stock, player.TakeUnits(stock, count));
    }

    [Describe]
    static object? Record(Player player, VillageObject owned) =>
        IsStock(player, owned)
            ? new { stock = new { amount = player.UnitsIn(owned), engaged = owned.Peek<Stock>()?.SiteId is not null } }
            : null;

    // What came with the land has to be cleared; only what the player planted can be moved or sold.
    [On]
    static void Root(Player player, ObjectAdded added)
    {
        if (IsStock(player, added.Object) && added.Origin is not null)
            added.Object.Movable = added.Object.Removable = false;
    }

    [On]
    static void Guard(Player player, ObjectChanging changing)
    {
        if (IsStock(player, changing.Object))
            RequireUnworked(changing.Object);
    }

    internal static void RequireUnworked(VillageObject stock) =>
        Refusal.Unless(stock.State<Stock>().SiteId is null, "Somebody is working there.");

    static bool IsStock(Player player, VillageObject owned) => player.TypeOf(owned).Type == "stock";
}
