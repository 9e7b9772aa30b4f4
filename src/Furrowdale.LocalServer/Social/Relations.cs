namespace Furrowdale.LocalServer;

/// <summary>
/// The relations between players: the player's followings and followers, each keyed by the other player's id, the
/// favourites and the blacklist, and the commands that change them. The artificial friends of the social
/// configuration are friends of every village, on both sides, and stay so.
/// </summary>
public static class Relations
{
    /// <summary>The push that tells a player of a new follower, with its "followers".</summary>
    public const string FollowerAdded = "follower-added";

    /// <summary>The push that tells a player of a follower who stopped following, with its "followers".</summary>
    public const string FollowerRemoved = "follower-removed";

    /// <summary>The push that tells a player that someone they follow turned them away, with its "following".</summary>
    public const string FollowingDeclined = "following-declined";

    extension(Player player)
    {
        /// <summary>The social part of the library's configuration.</summary>
        internal SocialConfig SocialConfig => player.Library.Part<SocialConfig>();

        public bool IsArtificialFriend(int id) => player.SocialConfig.ArtificialFriendIds.Contains(id);

        /// <summary>The player follows the other, and it stands.</summary>
        public bool Follows(int other) =>
            player.IsArtificialFriend(other) || player.Shared<Follows>().Standing(player.Id, other) is not null;

        /// <summary>The other follows the player, and it stands.</summary>
        public bool IsFollowedBy(int other) =>
            player.IsArtificialFriend(other) || player.Shared<Follows>().Standing(other, player.Id) is not null;

        /// <summary>Each follows the other: they may use each other's things, and gift each other.</summary>
        public bool IsFriendOf(int other) => player.Follows(other) && player.IsFollowedBy(other);

        /// <summary>The player has put the other on their blacklist.</summary>
        public bool Favours(int other) =>
            player.IsArtificialFriend(other)
                ? player.State<HelpingFriendFavourites>().Ids.Contains(other)
                : player.Shared<Follows>().Standing(player.Id, other)?.Favourite == true;

        public bool Blocks(int other) => player.Shared<Follows>().Find(other, player.Id)?.Blocked == true;

        /// <summary>How many players this one may follow at once: the configuration's limit and the VIP bonus.</summary>
        public int FollowingLimit =>
            player.SocialConfig.FollowingLimit + player.VipBonus(level => level.FollowingBonus);
    }

    [Command("social/follow")]
    static void Follow(Player player, int userId)
    {
        Refusal.Unless(player.IsPlayer(userId), "There is no such player to follow.");
        Refusal.Unless(!player.Follows(userId), "You follow that player already.");
        Refusal.Unless(
            player.Shared<Follows>().All.Count(follow => follow.Follower == player.Id && !follow.IsGone)
                < player.FollowingLimit,
            "You follow as many players as you may."
        );
        player.Share(new FollowBegun(player.Id, userId));
        player.Echo("following", userId);
    }

    [Command("social/unfollow")]
    static void Unfollow(Player player, int userId)
    {
        Refusal.Unless(!player.IsArtificialFriend(userId), "The village's helping friend stays.");
        Refusal.Unless(
            player.Shared<Follows>().Standing(player.Id, userId) is not null,
            "You do not follow that player."
        );
        player.Share(new FollowEnded(player.Id, userId));
        player.Echo("following", userId);
        if (player.Shared<Follows>().Find(userId, player.Id) is not null)
            player.Echo("followers", userId);
    }

    [Command("social/follower-decline")]
    static void Decline(Player player, int[] userIds)
    {
        Refusal.Unless(userIds.Length > 0, "Nobody is named to turn away.");
        foreach (var id in userIds)
        {
            Refusal.Unless(!player.IsArtificialFriend(id), "The village's helping friend stays.");
            Refusal.Unless(
                player.Shared<Follows>().Standing(id, player.Id) is not null,
                "That player does not follow you."
            );
        }
        var followers = userIds.Distinct().ToArray();
        player.Share(new FollowersDeclined(player.Id, followers));
        foreach (var id in followers)
            player.Echo("followers", id);
    }

    [Command("social/blacklist-add")]
    static void Block(Player player, int userId)
    {
        var follow = player.Shared<Follows>().Standing(userId, player.Id);
        Refusal.Unless(follow is not null, "Only a follower can be put on the blacklist.");
        Refusal.Unless(!follow.Blocked, "That follower is on the blacklist already.");
        Refusal.Unless(
            player.Shared<Follows>().All.Count(other => other.Followed == player.Id && other.Blocked)
                < player.SocialConfig.BlacklistLimit,
            "The blacklist is full."
        );
        player.Share(new FollowerBlocked(player.Id, userId, Blocked: true));
        player.Echo("user");
    }

    [Command("social/blacklist-remove")]
    static void Unblock(Player player, int userId)
    {
        Refusal.Unless(player.Blocks(userId), "That player is not on the blacklist.");
        player.Share(new FollowerBlocked(player.Id, userId, Blocked: false));
        player.Echo("user");
    }

    // The helping friend, whom every village follows without a following in the store, is a favourite in the
    // player's own save: the friends' strip offers its heart as it offers every friend's.
    [Command("social/favourite-add")]
    static void Favour(Player player, int userId)
    {
        var helping = player.IsArtificialFriend(userId);
        var follow = player.Shared<Follows>().Standing(player.Id, userId);
        Refusal.Unless(helping || follow is not null, "Only a player you follow can be a favourite.");
        Refusal.Unless(!player.Favours(userId), "That player is a favourite already.");
        Refusal.Unless(
            Favourites(player).Count < player.SocialConfig.FavouritesLimit,
            "You have as many favourites as you may."
        );
        if (helping)
            player.State<HelpingFriendFavourites>().Ids.Add(userId);
        else
            player.Share(new FavouriteMarked(player.Id, userId, Favourite: true));
        player.Echo("user");
    }

    [Command("social/favourite-remove")]
    static void Unfavour(Player player, int userId)
    {
        Refusal.Unless(player.Favours(userId), "That player is not a favourite.");
        if (player.IsArtificialFriend(userId))
            player.State<HelpingFriendFavourites>().Ids.Remove(userId);
        else
            player.Share(new FavouriteMarked(player.Id, userId, Favourite: false));
        player.Echo("user");
    }

    /// <summary>The players whom the player counts among their favourites, the helping friend among them.</summary>
    static List<int> Favourites(Player player) =>
        [
            .. player
                .Shared<Follows>()
                .All.Where(follow => follow.Follower == player.Id && follow.Favourite && !follow.IsGone)
                .Select(follow => follow.Followed)
                .Concat(player.State<HelpingFriendFavourites>().Ids.Where(player.IsArtificialFriend))
                .Distinct()
                .Order(),
        ];

    [Section("following")]
    static Dictionary<int, object> Following(Player player) =>
        Of(player, follow => follow.Follower, follow => follow.Followed, asFollower: false);

    [Section("followers")]
    static Dictionary<int, object> Followers(Player player) =>
        Of(player, follow => follow.Followed, follow => follow.Follower, asFollower: true);

    /// <summary>The player's own favourites and blacklist, as the "user" record carries them.</summary>
    [Describe]
    static object Marks(Player player, User user)
    {
        var follows = player.Shared<Follows>().All;
        return new
        {
            favourites = Favourites(player),
            blacklist = follows
                .Where(follow => follow.Followed == player.Id && follow.Blocked)
                .Select(follow => follow.Follower)
                .Order()
                .ToList(),
        };
    }

    /// <summary>The relations in which the player stands on one side, keyed by the player on the other.</summary>
    static Dictionary<int, object> Of(Player player, Func<Follow, int> side, Func<Follow, int> other, bool asFollower)
    {
        var relations = player
            .Shared<Follows>()
            .All.Where(follow => side(follow) == player.Id && !player.IsArtificialFriend(other(follow)))
            .ToDictionary(other, follow => player.Recorded(new Relation(player.Id, other(follow), follow, asFollower)));
        foreach (var friend in player.SocialConfig.ArtificialFriendIds)
            if (friend != player.Id)
                relations[friend] = player.Recorded(new Relation(player.Id, friend, null, asFollower));
        return relations;
    }

    /// <summary>Both flags written out, as the client takes a friend only where both records say 0.</summary>
    [Describe]
    static object Record(Player player, Relation relation) =>
        new
        {
            id = relation.Other,
            declined = (relation.Follow?.Declined == true).Flag(),
            deleted = (relation.Follow?.Deleted == true).Flag(),
        };
}
