namespace Furrowdale.LocalServer;

/// <summary>A member who may answer requests turned one down.</summary>
public sealed record JoinRequestDeclined(int GroupId, int UserId) : Operation
{
    public override IEnumerable<int> Concerns() => [];

    public override string Push() => "";

    public override void Apply(Shared store) =>
        store.State<GroupsStore>().Find(GroupId)?.Requests.RemoveAll(request => request.UserId == UserId);
}
