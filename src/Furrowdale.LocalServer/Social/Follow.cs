namespace Furrowdale.LocalServer;

/// <summary>One player's following of another, which both of them see: the one as a following, the other as a follower.</summary>
public sealed class Follow
{
    public required int Follower { get; init; }
    public required int Followed { get; init; }

    /// <summary>
    /// The followed player turned the follower away, or the follower stopped following. The record is kept either way,
    /// so that the other side is told; a relation declined or deleted counts as gone.
    /// </summary>
    public bool Declined { get; set; }

    public bool Deleted { get; set; }

    /// <summary>The follower counts the followed among their favourites.</summary>
    public bool Favourite { get; set; }

    /// <summary>The followed player has put the follower on their blacklist, which outlasts the following.</summary>
    public bool Blocked { get; set; }

    public bool IsGone => Declined || Deleted;
}
