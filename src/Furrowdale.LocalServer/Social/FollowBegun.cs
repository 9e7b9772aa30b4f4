namespace Furrowdale.LocalServer;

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
