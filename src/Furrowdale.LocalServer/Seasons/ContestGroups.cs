namespace Furrowdale.LocalServer;

/// <summary>
/// The groups of each contest, in the store beside the saves: a player joins the first group that has room for
/// another of its "group_limit", or opens a new one.
/// </summary>
public sealed class ContestGroups
{
    public Dictionary<int, List<List<int>>> ByContest { get; init; } = [];

    public List<int> GroupOf(int contestId, int account) =>
        ByContest.GetValueOrDefault(contestId)?.Find(group => group.Contains(account)) ?? [];
}
