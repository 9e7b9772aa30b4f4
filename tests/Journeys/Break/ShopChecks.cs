using Furrowdale.LocalServer;

namespace Furrowdale.Journeys;

// What the break runs hold against the server of what the player is offered and pays: the special offers and their
// timers, the perks in force, and the counts that the wares' prices and limits go by.
public static class ShopChecks
{
    extension(GameDriver game)
    {
        /// <summary>The special offers both ways, the boosts that perks keep in force, and the wares' price counts.</summary>
        internal void CompareOffersAndPrices(Player save, List<string> found)
        {
            var offers = game.User.productsController.GetSpecialOffers().ToDictionary(offer => offer.id);
            foreach (var (id, offer) in save.RunningOffers)
            {
                if (save.TimeLeft(offer.End) is not { } left)
                    continue;
                if (!offers.Remove(id, out var shown))
                {
                    found.Add($"The client has no special offer {id}");
                    continue;
                }
                GameDriver.Report(
                    found,
                    $"special offer {id}",
                    [
                        new("purchases left", shown.count, offer.Count),
                        new("new", shown.isNew, offer.IsNew),
                        new("an end in", shown.GetTimer().secondsLeft, left, StateChecks.TimerSlack),
                    ]
                );
            }
            // One whose time has run out goes with its trigger's answer; until then it cannot be bought.
            found.AddRange(
                offers
                    .Values.Where(offer => offer.isEnableToBuy)
                    .Select(offer => $"The client offers special offer {offer.id}, which the server does not")
            );

            var boosts = game.User.modifiersHandler.modifiers.ToDictionary(boost => boost.instanceId);
            foreach (var active in save.State<ActiveModifiers>().All)
            {
                if (save.TimeLeft(active.End) is not { } left)
                    continue;
                if (!boosts.Remove(active.Id, out var shown))
                {
                    found.Add($"The client has no boost {active.Id} of perk {active.ResourceId}");
                    continue;
                }
                GameDriver.Report(
                    found,
                    $"boost {active.Id}",
                    [
                        new("the modifier", shown.libraryId, active.ModifierId),
                        new("the perk", shown.resource?.instanceId ?? 0, active.ResourceId),
                        new("an end in", shown.GetTimer().secondsLeft, left, StateChecks.TimerSlack),
                    ]
                );
            }
            found.AddRange(
                boosts
                    .Values.Where(boost => boost.GetTimer().running)
                    .Select(boost => $"The client keeps boost {boost.instanceId} in force, which the server does not")
            );

            // Only a ware with a limit, or with prices by tiers, goes by its count: a seed's count follows the plots' kinds
            // as they were when they were drawn. A recruit's ware is priced by its hiring plan, not by how many came.
            var wares = game
                .User.entityWaresHandler.GetWares(ignoreLocation: true)
                .ToDictionary(ware => ware.libraryId);
            foreach (var ware in save.Library.Records<WareRecord>().All.Where(GoesByCount))
                if (wares.GetValueOrDefault(ware.Id) is { } shown and not RecruitWareModel)
                    GameDriver.Report(
                        found,
                        $"ware {ware.Id}",
                        [new("a price count of", shown.GetBuildObjectCount(), save.CopiesOf(ware))]
                    );
        }

        internal static bool GoesByCount(WareRecord ware) =>
            ware.LevelLimits is var tiers && (tiers.Length > 1 || tiers.Any(tier => tier.Limit > 0));
    }
}
