namespace Furrowdale.LocalServer;

/// <summary>A player asked a closed group to take them in; the members see it when they look.</summary>
public sealed record JoinRequested(int GroupId, int UserId, long Time) : Operation
{
    public override IEnumerable<int> Concerns() => [];

    public override string Push() => "";

    public override void Apply(Shared store)
    {
        if (
            store.State<GroupsStore>().Find(GroupId) is { Deleted: false } group
            && !group.Requests.Any(request => request.UserId == UserId)
        )
            group.Requests.Add(new() { UserId = UserId, Time = Time });
    }
}
