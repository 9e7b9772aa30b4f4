namespace Furrowdale.LocalServer;

/// <summary>A player put a follower on their blacklist or took them off it; the follower is not told.</summary>
public sealed record FollowerBlocked(int Followed, int Follower, bool Blocked) : Operation
{
    public override IEnumerable<int> Concerns() => [Followed];

    public override string Push() => Relations.FollowerRemoved;

    public override void Apply(Shared store)
    {
        if (store.State<Follows>().Find(Follower, Followed) is { } follow)
            follow.Blocked = Blocked;
    }
}
