namespace Furrowdale.LocalServer;

public sealed record WareBought(int WareId) : PlayerAction;

/// <summary>The locks, limits and prices that all kinds of ware share.</summary>
public static class WareRules
{
    extension(Player player)
    {
        /// <summary>
        /// How many of what a ware sells the player has: the count that its price and limit go by. An object counts
        /// its copies kept in storage, and what has evolved from it where the evolution says so; a seed counts the
        /// plots that it grows on.
        /// </summary>
        internal int CopiesOf(WareRecord ware)
        {
            if (ware.Type == "resource")
                return player.State<BoughtWares>().Counts.GetValueOrDefault(ware.Id);
            if (ware.Type == "character")
                return player.Villagers.Values.Count(one => one.CharacterId == ware.Attributes.CharacterId);
            var objectId = ware.Attributes.ObjectId;
            return player.Library.Records<ObjectRecord>().Find(objectId)?.Type == Crops.Crop
                ? player.Objects.Values.Count(owned => Crops.CropOn(player, owned) == objectId)
                : player.Objects.Values.Count(owned => Placement.CountsAs(player, owned, objectId))
                    + player
                        .Library.Records<ResourceRecord>()
                        .All.Where(stored =>
                            stored.Type is "stored_object" or "stock_destroyer" && stored.ObjectId == objectId
                        )
                        .Sum(stored => player.Amount(stored.Id));
        }

        /// <summary>Pays for one more of a ware, and gives its rewards.</summary>
        internal void BuyWare(WareRecord ware)
        {
            var owned = player.CopiesOf(ware);
            Refusal.Unless(
                ware.Enabled
                    && (ware.EventId is not (> 0 and var eventId) || player.EventIsOn(eventId))
                    && (ware.EpisodeId is not (> 0 and var episodeId) || player.EpisodeIsOn(episodeId))
                    && (ware.SeasonId is not (> 0 and var seasonId) || player.SeasonIsOn(seasonId)),
                "That is not for sale."
            );
            Refusal.Unless(player.User.VipLevel >= ware.VipLevel, "This needs a higher VIP level.");
            player.RequireQuests(ware.RequiredQuestIds);
            player.RequireResearch(ware.ResearchId);

            var tiers = ware.LevelLimits.OrderBy(tier => tier.Level).ToList();
            // The client will not even list a ware without its limits, so nothing can be priced from it here.
            Refusal.Unless(tiers is not [], "That is not for sale.");
            player.RequireLevel(tiers[0].Level);
            tiers.RemoveAll(tier => tier.Level > player.User.Level);
            Refusal.Unless(tiers[^1].Limit is var limit && (limit == 0 || owned < limit), "No more are allowed.");

            // Each tier prices the copies up to its own limit.
            var price = tiers.FirstOrDefault(tier => tier.Limit > owned, tiers[^1]).Costs;
            player.Pay("ware", price);
            player.Gain("ware", price);
            player.Raise(new WareBought(ware.Id));
        }
    }
}
