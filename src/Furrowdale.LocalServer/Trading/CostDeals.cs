namespace Furrowdale.LocalServer;

/// <summary>
/// The costs that the exploring sites deal from their <c>server</c> lists (<see cref="CostDealRules"/>), and the premium price of dealing them anew.
/// </summary>
static class CostDeals
{
    /// <summary>A price in the library is one cost line; it is paid whatever its sign.</summary>
    internal static Cost[] Price(Cost? price) => price is { } cost ? [cost with { Delta = -Math.Abs(cost.Delta) }] : [];

    /// <summary>One of the site's deals of that kind, another than its current one when there is another.</summary>
    internal static List<Cost> Deal(
        Player player,
        VillageObject site,
        Func<CostDealRules, CostDealRules.Deal[]> kind,
        List<Cost> current
    )
    {
        var deals = kind(player.RulesOf<CostDealRules>(site)).Select(deal => deal.Costs.ToList()).ToList();
        var others = deals.Where(deal => !deal.SequenceEqual(current)).ToList();
        var from = others is [] ? deals : others;
        return from is [] ? [] : from[player.Random.Next(from.Count)];
    }
}
