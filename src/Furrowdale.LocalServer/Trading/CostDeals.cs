namespace Furrowdale.LocalServer;

/// <summary>
/// The costs that the exploring sites deal from their <c>server</c> lists, and the premium price of dealing them anew.
/// </summary>
static class CostDeals
{
    /// <summary>A price in the library is one cost line; it is paid whatever its sign.</summary>
    internal static Cost[] Price(Entry attributes, string key) =>
        attributes[key].As<Cost?>() is { } cost ? [cost with { Delta = -Math.Abs(cost.Delta) }] : [];

    /// <summary>One of the site's deals under <paramref name="key"/>, another than its current one when there is another.</summary>
    internal static List<Cost> Deal(Player player, VillageObject site, string key, List<Cost> current)
    {
        var deals = player.TypeOf(site)["server"].List(key).Select(deal => deal.Costs("costs").ToList()).ToList();
        var others = deals.Where(deal => !deal.SequenceEqual(current)).ToList();
        var from = others is [] ? deals : others;
        return from is [] ? [] : from[player.Random.Next(from.Count)];
    }
}
