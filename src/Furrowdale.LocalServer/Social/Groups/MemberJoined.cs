namespace Furrowdale.LocalServer;

/// <summary>A player came into a group: by themselves, by an invitation, or let in by a member who may accept.</summary>
public sealed record MemberJoined(int GroupId, int UserId, string Role, long Time, int? By, int Keep) : Operation
{
    public override IEnumerable<int> Concerns() => [UserId];

    public override string Push() => Groups.JoinedPush;

    public override void Apply(Shared store)
    {
        var groups = store.State<GroupsStore>();
        if (groups.Find(GroupId) is not { Deleted: false } group || group.Member(UserId) is not null)
            return;
        group.Members.Add(
            new()
            {
                UserId = UserId,
                Role = Role,
                JoinTime = Time,
            }
        );
        group.Note(
            new()
            {
                Id = Id,
                Type = "join",
                UserId = UserId,
                ByUser = By,
                Time = Time,
            },
            Keep
        );
        Groups.Settle(groups, UserId, GroupId);
        // One let in by a member has joined as much as one who walked in: their own save counts it.
        if (By is not null)
            store.Deliver(this, new JoinCounted { To = UserId });
    }
}
