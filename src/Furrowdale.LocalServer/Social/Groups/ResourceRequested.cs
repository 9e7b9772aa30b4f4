namespace Furrowdale.LocalServer;

/// <summary>A member asked the group for a resource.</summary>
public sealed record ResourceRequested(int GroupId, ResourceRequest Request, int[] Members) : Operation
{
    public override IEnumerable<int> Concerns() => Members;

    public override string Push() => GroupChat.RequestResourceSentPush;

    public override void Apply(Shared store)
    {
        if (store.State<GroupsStore>().Find(GroupId) is not { Deleted: false } group)
            return;
        if (group.ResourceRequests.Any(known => known.Id == Request.Id))
            return;
        // Only what still runs, and what has just run out, is worth keeping; what an old one gathered goes to its asker.
        foreach (var old in group.ResourceRequests.Where(known => known.End < Request.Time))
            GroupChat.HandOver(store, this, GroupId, old, Request.Time);
        group.ResourceRequests.RemoveAll(known => known.End < Request.Time);
        group.ResourceRequests.Add(Request);
    }
}
