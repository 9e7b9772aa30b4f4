namespace Furrowdale.LocalServer;

/// <summary>
/// A player turned followers away, each of whom is told that their following was declined; what gifts they sent and
/// that wait go with it, as when they stop following.
/// </summary>
public sealed record FollowersDeclined(int Followed, int[] Followers) : Operation
{
    public override IEnumerable<int> Concerns() => [Followed, .. Followers];

    public override string Push() => Relations.FollowingDeclined;

    public override void Apply(Shared store)
    {
        foreach (var follower in Followers)
        {
            if (store.State<Follows>().Find(follower, Followed) is { } follow)
                (follow.Declined, follow.Favourite) = (true, false);
            Gifts.Withdraw(store, follower, Followed);
        }
    }
}
