namespace Furrowdale.LocalServer;

public sealed record Offer(int Count, long End, bool IsNew);

/// <summary>The running offers by product, and every product that was ever offered.</summary>
public sealed class Offers
{
    public Dictionary<int, Offer> Running { get; init; } = [];
    public HashSet<int> Made { get; init; } = [];
}

/// <summary>
/// A product's "server: { offer_time, offer_count }" are the terms of its offer. It is made once: by the start village,
/// as soon as the player stands at "offer_level", or with the first purchase if "offer_after_purchase" is set.
/// </summary>
public static class SpecialOffers
{
    const string SectionName = "special_offers";

    extension(Player player)
    {
        public Dictionary<int, Offer> RunningOffers => player.State<Offers>().Running;

        public void MakeOffer(int productId, bool isNew = true)
        {
            var terms = player.Library.Records<ProductRecord>().Get(productId).Server;
            player.State<Offers>().Made.Add(productId);
            player.RunningOffers[productId] = new(terms?.OfferCount ?? 0, player.Now + (terms?.OfferTime ?? 0), isNew);
        }

        /// <summary>Counts one purchase off the offer, or refuses.</summary>
        internal void UseOffer(int productId)
        {
            // Bought in the offer's last second: it is sold, though there is no offer left to count it off.
            if (!player.RunningOffers.ContainsKey(productId) && player.IsLate(Timer(productId)))
                return;
            var offer = player.RunningOffers.GetValueOrDefault(productId) ?? throw new Refusal("This offer has ended.");
            if (offer.Count > 1)
                player.RunningOffers[productId] = offer with { Count = offer.Count - 1, IsNew = false };
            else
                player.RunningOffers.Remove(productId);
        }
    }

    [Section(SectionName)]
    static object Section(Player player) =>
        player.RunningOffers.ToDictionary(
            offer => offer.Key,
            offer => new
            {
                id = offer.Key,
                product_id = offer.Key,
                offer.Value.Count,
                time_left = player.TimeLeft(offer.Value.End),
                is_new = offer.Value.IsNew.Flag(),
            }
        );

    [Command("special-offer-view")]
    static void View(Player player, int productId)
    {
        if (player.RunningOffers.TryGetValue(productId, out var offer))
            player.RunningOffers[productId] = offer with { IsNew = false };
        player.Echo(SectionName, productId);
    }

    [Trigger("special_offer")]
    static void Trigger(Player player, int id) => player.Echo(SectionName, id);

    [Counts("offer_fail")]
    [On]
    static void Expire(Player player, TimePassed _)
    {
        foreach (
            var (id, _) in player
                .RunningOffers.Where(offer => player.RunsOut(Timer(offer.Key), offer.Value.End))
                .ToList()
        )
        {
            player.RunningOffers.Remove(id);
            player.Raise(new Deed("offer_fail"));
        }
    }

    [On]
    static void Found(Player player, VillageFounded founded)
    {
        foreach (var id in founded.Seed.Offers)
            player.MakeOffer(id, isNew: false);
    }

    [On]
    static void OfferAtLogin(Player player, LoggedIn _) => MakeLevelOffers(player);

    [On]
    static void OfferAtLevel(Player player, LevelReached _) => MakeLevelOffers(player);

    [On]
    static void OfferAfterPurchase(Player player, ProductBought _) =>
        MakeOffers(player, terms => terms.OfferAfterPurchase);

    static void MakeLevelOffers(Player player) => MakeOffers(player, terms => terms.OfferLevel <= player.User.Level);

    static void MakeOffers(Player player, Func<ProductRecord.Terms, bool> isDue)
    {
        foreach (var product in player.Library.Records<ProductRecord>().All)
            if (product.Server is { } terms && isDue(terms) && !player.State<Offers>().Made.Contains(product.Id))
                player.MakeOffer(product.Id);
    }

    static Countdown Timer(int productId) => new("special_offer", productId);
}
