namespace Furrowdale.LocalServer;

/// <summary>One player's following of another, which both of them see: the one as a following, the other as a follower.</summary>
public sealed class Follow
{
    public required int Follower { get; init; }
    public required int Followed { get; init; }

    // TODO(social): set by "social/follower-decline" and "social/unfollow", which keep the record so that the other
    // side is told; a relation declined or deleted counts as gone.
    public bool Declined { get; set; }
    public bool Deleted { get; set; }

    public bool IsGone => Declined || Deleted;
}

/// <summary>Who follows whom, in the store of what players share.</summary>
public sealed class Follows
{
    public List<Follow> All { get; init; } = [];

    public Follow? Find(int follower, int followed) =>
        All.Find(follow => follow.Follower == follower && follow.Followed == followed);
}

/// <summary>A player began to follow another, or followed again one whom they had stopped following.</summary>
public sealed record FollowBegun(int Follower, int Followed) : Operation
{
    public override IEnumerable<int> Concerns() => [Follower, Followed];

    public override string Push() => Relations.FollowerAdded;

    public override void Apply(Shared store)
    {
        var follows = store.State<Follows>();
        if (follows.Find(Follower, Followed) is { } known)
            (known.Declined, known.Deleted) = (false, false);
        else
            follows.All.Add(new() { Follower = Follower, Followed = Followed });
    }
}

/// <summary>
/// The relations between players: the player's followings and followers, each keyed by the other player's id, and the
/// command that begins a following.
/// </summary>
static class Relations
{
    /// <summary>The push that tells a player of a new follower, with its "followers".</summary>
    public const string FollowerAdded = "follower-added";

    [Command("social/follow")]
    static void Follow(Player player, int userId)
    {
        Refusal.Unless(player.IsPlayer(userId), "There is no such player to follow.");
        Refusal.Unless(
            player.Shared<Follows>().Find(player.Id, userId) is null or { IsGone: true },
            "You follow that player already."
        );
        // TODO(social): the following limit of the social configuration, with the VIP level's following bonus.
        player.Share(new FollowBegun(player.Id, userId));
    }

    [Section("following")]
    static Dictionary<int, object> Following(Player player) =>
        Of(player, follow => follow.Follower, follow => follow.Followed);

    [Section("followers")]
    static Dictionary<int, object> Followers(Player player) =>
        Of(player, follow => follow.Followed, follow => follow.Follower);

    /// <summary>The relations in which the player stands on one side, keyed by the player on the other.</summary>
    static Dictionary<int, object> Of(Player player, Func<Follow, int> side, Func<Follow, int> other) =>
        player
            .Shared<Follows>()
            .All.Where(follow => side(follow) == player.Id)
            .ToDictionary(other, follow => Record(other(follow), follow));

    static object Record(int other, Follow follow) =>
        new
        {
            id = other,
            declined = follow.Declined ? 1 : (int?)null,
            deleted = follow.Deleted ? 1 : (int?)null,
        };
}
