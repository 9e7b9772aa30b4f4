/*
 * Adds a player's report of a group to the shared GroupsStore, with no players concerned and an
 * empty push name.
 */
namespace Furrowdale.LocalServer;

/// <summary>A player reported a group.</summary>
public sealed record GroupReported(GroupReport Report) : Operation
{
    public override IEnumerable<int> Concerns() => [];

    public override string Push() => "";

    public override void Apply(Shared store)
    {
        var reports = store.State<GroupsStore>().Reports;
        // Group, reporter and time together identify a report, so applying it twice keeps one,
        // while a later report by the same player is added.
        if (
            !reports.Any(known => known.GroupId == Report.GroupId && known.By == Report.By && known.Time == Report.Time)
        )
            reports.Add(Report);
    }
}
