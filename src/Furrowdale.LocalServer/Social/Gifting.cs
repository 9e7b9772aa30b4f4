namespace Furrowdale.LocalServer;

/// <summary>
/// Resource gifts between friends and the wishlists that friends see. A gift is free to send; the receiver takes its
/// amount at their own request, so no request writes a save but the caller's. How much a gift brings and how long a pair
/// waits between gifts are the server's rules ("server: social: gift_amount", "gift_amounts" by resource,
/// "gift_cooldown").
/// </summary>
public static class Gifting
{
    public const string GiftSentPush = "gift-sent";
    public const string GiftAcceptedPush = "gift-accepted";
    public const string GiftDeclinedPush = "gift-declined";

    /// <summary>The most receivers that one send may name.</summary>
    public const int ReceiversLimit = 50;

    extension(Player player)
    {
        /// <summary>The resource can be sent as a gift and wished for.</summary>
        public bool IsGiftable(int resourceId) =>
            player.Library.Records<ResourceRecord>().Find(resourceId)?.Giftable == true;

        /// <summary>How much of the resource one gift brings.</summary>
        public int GiftAmount(int resourceId)
        {
            var rules = player.Library.Part<SocialRules>();
            foreach (var (name, amount) in rules.GiftAmounts)
                if (player.Library.Id("resources", name) == resourceId && amount > 0)
                    return amount;
            return Math.Max(1, rules.GiftAmount);
        }

        /// <summary>The seconds left of the cooldown on gifting the other, or null when it is over.</summary>
        public int? GiftTimeLeft(int to) => player.TimeLeft(player.Shared<Gifts>().Cooldown(player.Id, to)?.Until);
    }

    [Counts("social_send_gift")]
    [Command("social/gift-send")]
    static void Send(Player player, int[] userIds, int resourceId)
    {
        var receivers = userIds.Distinct().ToArray();
        Refusal.Unless(receivers.Length > 0, "Nobody is named to receive the gift.");
        Refusal.Unless(receivers.Length <= ReceiversLimit, $"A gift goes to at most {ReceiversLimit} friends at once.");
        Refusal.Unless(player.IsGiftable(resourceId), "That cannot be given as a gift.");
        foreach (var id in receivers)
        {
            Refusal.Unless(id != player.Id && player.IsPlayer(id), "There is no such player to gift.");
            Refusal.Unless(!player.IsArtificialFriend(id), "The village's helping friend takes no gifts.");
            Refusal.Unless(player.IsFriendOf(id), "Only a friend can be sent a gift.");
            Refusal.Unless(
                player.Shared<Follows>().Find(player.Id, id)?.Blocked != true,
                "That player takes no gifts from you."
            );
            Refusal.Unless(player.GiftTimeLeft(id) is null, "You have gifted that friend lately.");
        }
        var until = player.Now + player.Library.Part<SocialRules>().GiftCooldown;
        var amount = player.GiftAmount(resourceId);
        foreach (var id in receivers)
        {
            player.Share(new GiftSent(player.Id, id, resourceId, amount, until));
            player.Echo("following", id);
        }
        player.Raise(new Deed("social_send_gift", receivers.Length) { ResourceId = resourceId });
    }

    [Command("social/gift-accept")]
    static void Accept(Player player, int[] userIds)
    {
        var senders = userIds.Distinct().ToArray();
        Refusal.Unless(senders.Length > 0, "Nobody is named whose gift to take.");
        var gifts = senders.Select(id => player.Shared<Gifts>().Find(id, player.Id)).ToList();
        Refusal.Unless(gifts.All(gift => gift is not null), "There is no gift from that player.");
        foreach (var gift in gifts)
        {
            player.Gain("gift", new Cost(gift!.ResourceId, gift.Amount));
            player.Echo("resources", gift.ResourceId);
            player.Share(new GiftTaken(gift.From, player.Id, Accepted: true));
            player.Echo("followers", gift.From);
        }
    }

    [Command("social/gift-decline")]
    static void Decline(Player player, int userId)
    {
        Refusal.Unless(
            player.Shared<Gifts>().Find(userId, player.Id) is not null,
            "There is no gift from that player."
        );
        player.Share(new GiftTaken(userId, player.Id, Accepted: false));
        player.Echo("followers", userId);
    }

    [Command("social/wishlist-set")]
    static void SetWishlist(Player player, int[] resourceIds)
    {
        Refusal.Unless(resourceIds.Length <= player.SocialConfig.WishlistSize, "The wishlist holds no more wishes.");
        Refusal.Unless(resourceIds.Distinct().Count() == resourceIds.Length, "Each resource is wished for once.");
        Refusal.Unless(resourceIds.All(player.IsGiftable), "That cannot be wished for.");
        player.State<Wishlist>().ResourceIds = [.. resourceIds];
        player.Echo("user");
    }

    /// <summary>
    /// A following's record tells how long the cooldown on gifting them runs, while it does; a follower's, the gift
    /// that they sent and that waits, written out as 0 when none does, as the client keeps what a record leaves out.
    /// </summary>
    [Describe]
    static object? Record(Player player, Relation relation) =>
        relation.AsFollower
            ? new { gift_resource_id = player.Shared<Gifts>().Find(relation.Other, player.Id)?.ResourceId ?? 0 }
        : player.GiftTimeLeft(relation.Other) is { } left ? new { gift_time_left = left }
        : null;

    [Describe]
    static object Wishes(Player player, User user) => new { wishlist = player.State<Wishlist>().ResourceIds };

    [Describe]
    static object PublicWishes(Player player, PublicUser _) => new { wishlist = player.State<Wishlist>().ResourceIds };

    /// <summary>A player whom the content brings wishes what its "server: wishlist" says.</summary>
    [On]
    static void SeedWishlist(Player player, VillageFounded founded)
    {
        var wished = founded.Seed.Server.Wishlist;
        if (wished.Length > 0)
            player.State<Wishlist>().ResourceIds = [.. wished.Select(name => player.Library.Id("resources", name))];
    }

    /// <summary>The showcase's friends who sent the player a gift that waits: "server: neighbours: gifts".</summary>
    [On]
    static void SeedGifts(Player player, VillageFounded founded)
    {
        foreach (var (friend, resource) in founded.Seed.Server.Neighbours?.Gifts ?? [])
        {
            var resourceId = player.Library.Id("resources", resource);
            var from = Neighbourhood.AccountOf(player.Library, friend);
            player.Share(new GiftSent(from, player.Id, resourceId, player.GiftAmount(resourceId), player.Now));
        }
    }
}
