namespace Furrowdale.LocalServer;

/// <summary>Who follows whom, in the store of what players share.</summary>
public sealed class Follows
{
    public List<Follow> All { get; init; } = [];

    public Follow? Find(int follower, int followed) =>
        All.Find(follow => follow.Follower == follower && follow.Followed == followed);

    /// <summary>The following as it stands, or null when there is none or it is gone.</summary>
    public Follow? Standing(int follower, int followed) =>
        Find(follower, followed) is { IsGone: false } follow ? follow : null;
}
