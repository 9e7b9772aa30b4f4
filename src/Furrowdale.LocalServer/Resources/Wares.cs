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
        public int CopiesOf(Entry ware)
        {
            if (ware.Type == "resource")
                return player.State<BoughtWares>().Counts.GetValueOrDefault(ware.Id);
            if (ware.Type == "character")
                return player.Villagers.Values.Count(one => one.CharacterId == ware["attributes"].Int("character_id"));
            var objectId = ware["attributes"].Int("object_id");
            return player.Library.Find("objects", objectId).Type == Crops.Crop
                ? player.Objects.Values.Count(owned => Crops.CropOn(player, owned) == objectId)
                : player.Objects.Values.Count(owned => Placement.CountsAs(player, owned, objectId))
                    + player
                        .Library.All("resources")
                        .Where(stored =>
                            stored.Type is "stored_object" or "stock_destroyer" && stored.Int("object_id") == objectId
                        )
                        .Sum(stored => player.Amount(stored.Id));
        }

        /// <summary>Pays for one more of a ware, and gives its rewards.</summary>
        public void BuyWare(Entry ware)
        {
            var owned = player.CopiesOf(ware);
            Refusal.Unless(
                ware.Flag("enabled")
                    && (ware.Int("event_id") is not (> 0 and var eventId) || player.EventIsOn(eventId))
                    && (ware.Int("episode_id") is not (> 0 and var episodeId) || player.EpisodeIsOn(episodeId))
                    && (ware.Int("season_id") is not (> 0 and var seasonId) || player.SeasonIsOn(seasonId)),
                "That is not for sale."
            );
            Refusal.Unless(player.User.VipLevel >= ware.Int("vip_level"), "This needs a higher VIP level.");
            player.RequireQuests(ware.Ints("required_quest_ids"));
            player.RequireResearch(ware.Int("research_id"));

            var tiers = ware.List("level_limits").OrderBy(tier => tier.Int("level")).ToList();
            // The client will not even list a ware without its limits, so nothing can be priced from it here.
            Refusal.Unless(tiers is not [], "That is not for sale.");
            player.RequireLevel(tiers[0].Int("level"));
            tiers.RemoveAll(tier => tier.Int("level") > player.User.Level);
            Refusal.Unless(
                tiers[^1].Int("limit") is var limit && (limit == 0 || owned < limit),
                "No more are allowed."
            );

            // Each tier prices the copies up to its own limit.
            var price = tiers.FirstOrDefault(tier => tier.Int("limit") > owned, tiers[^1]).Costs("costs");
            player.Pay("ware", price);
            player.Gain("ware", price);
            player.Raise(new WareBought(ware.Id));
        }
    }
}
