namespace Furrowdale.LocalServer;

/// <summary>
/// A player has entered a contest and is placed in a group of it, after the players whom the content brings into it
/// (<c>Seeded</c>), where they have no group yet.
/// </summary>
public sealed record ContestJoined(int ContestId, int Account, int Limit, int[] Seeded) : Operation
{
    public override IEnumerable<int> Concerns() => [Account];

    public override string Push() => "";

    public override void Apply(Shared store)
    {
        var groups = store.State<ContestGroups>().ByContest;
        if (!groups.TryGetValue(ContestId, out var ofContest))
            groups[ContestId] = ofContest = [];
        foreach (var account in Seeded.Append(Account))
        {
            if (ofContest.Any(group => group.Contains(account)))
                continue;
            if (ofContest.Find(group => group.Count < Math.Max(1, Limit)) is { } room)
                room.Add(account);
            else
                ofContest.Add([account]);
        }
    }
}
