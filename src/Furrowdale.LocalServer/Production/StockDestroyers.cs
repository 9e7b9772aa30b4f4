namespace Furrowdale.LocalServer;

public sealed class Fuse
{
    public long? End { get; set; }
}

/// <summary>Charges that take units from all the stocks around them. One with start costs has to be lit first.</summary>
static class StockDestroyers
{
    const string Type = "stock_destroyer";

    [Command("stock-destroyer/start")]
    static void Light(Player player, int userObjectId)
    {
        var charge = player.FinishedObject(userObjectId, Type);
        var (fuse, attributes) = (charge.State<Fuse>(), player.AttributesOf<StockDestroyerRecord>(charge));
        Refusal.Unless(fuse.End is null, "It is lit already.");
        player.Pay("object_use", attributes.StartCosts);
        fuse.End = player.Now + attributes.Time;
    }

    [Command("stock-destroyer/activate")]
    static void Blast(Player player, int userObjectId, int[] stockIds)
    {
        var charge = player.FinishedObject(userObjectId, Type);
        var attributes = player.AttributesOf<StockDestroyerRecord>(charge);
        Refusal.Unless(
            !attributes.StartCosts.Any() || charge.State<Fuse>().End <= player.Now,
            "Its fuse has not burnt down."
        );
        var (area, reach) = (player.FootprintOf(charge), (attributes.Size + 1) / 2);
        area.Inflate(reach, reach);

        // Another blast may have been quicker.
        var stocks = stockIds
            .Distinct()
            .Where(player.Objects.ContainsKey)
            .Select(id => player.Object(id, "stock"))
            .ToList();
        foreach (var stock in stocks)
        {
            Refusal.Unless(
                stock.LocationId == charge.LocationId && area.IntersectsWith(player.FootprintOf(stock)),
                $"Object {stock.Id} is out of reach."
            );
            player.GainUnits(stock, player.TakeUnits(stock, attributes.Count));
        }
        player.RemoveObject(charge);
    }

    // A fuse that has burnt down keeps a last second, since only the client can set the blast off.
    [Describe]
    static object? Record(Player player, VillageObject owned) =>
        player.TypeOf(owned).Type == Type && owned.State<Fuse>() is var fuse
            ? new
            {
                stock_destroyer = new { time_left = fuse.End is null ? null : player.TimeLeft(fuse.End) ?? (int?)1 },
            }
            : null;
}
