namespace Furrowdale.LocalServer;

/// <summary>A player's paid request ran out before it filled: what it gathered goes to them.</summary>
public sealed record RequestRanOut(int GroupId, string RequestId, long Time) : Operation
{
    public override IEnumerable<int> Concerns() => [];

    public override string Push() => "";

    public override void Apply(Shared store)
    {
        if (
            store.State<GroupsStore>().Find(GroupId)?.ResourceRequests.Find(request => request.Id == RequestId)
                is { } request
            && request.End <= Time
        )
            GroupChat.HandOver(store, this, GroupId, request, Time);
    }
}
