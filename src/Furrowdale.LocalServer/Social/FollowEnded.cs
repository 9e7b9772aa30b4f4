namespace Furrowdale.LocalServer;

/// <summary>
/// A player stopped following another, who is told that they lost a follower. The gifts that the follower sent and
/// that still wait go with the following: a gift waits on its sender's follower record, which the other no longer
/// has, so it would wait unseen.
/// </summary>
public sealed record FollowEnded(int Follower, int Followed) : Operation
{
    public override IEnumerable<int> Concerns() => [Follower, Followed];

    public override string Push() => Relations.FollowerRemoved;

    public override void Apply(Shared store)
    {
        if (store.State<Follows>().Find(Follower, Followed) is { } follow)
            (follow.Deleted, follow.Favourite) = (true, false);
        Gifts.Withdraw(store, Follower, Followed);
    }
}
