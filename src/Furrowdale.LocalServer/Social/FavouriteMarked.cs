namespace Furrowdale.LocalServer;

/// <summary>A player marked one whom they follow as a favourite, or took the mark away; nobody else sees it.</summary>
public sealed record FavouriteMarked(int Follower, int Followed, bool Favourite) : Operation
{
    public override IEnumerable<int> Concerns() => [Follower];

    public override string Push() => Relations.FollowerAdded;

    public override void Apply(Shared store)
    {
        if (store.State<Follows>().Find(Follower, Followed) is { } follow)
            follow.Favourite = Favourite;
    }
}
