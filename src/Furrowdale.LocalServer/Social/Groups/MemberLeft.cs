namespace Furrowdale.LocalServer;

/// <summary>A member left, or was excluded by another; the last one to go dissolves the group.</summary>
public sealed record MemberLeft(int GroupId, int UserId, int? KickedBy, int[] Members, long Time, int Keep) : Operation
{
    /// <summary>The texts of the word that an excluded member finds in the inbox.</summary>
    public string? Caption { get; init; }

    public string? Message { get; init; }

    public override IEnumerable<int> Concerns() => [UserId, .. Members];

    public override string Push() => Groups.MemberLeftPush;

    public override void Apply(Shared store)
    {
        if (store.State<GroupsStore>().Find(GroupId) is not { } group || group.Member(UserId) is not { } member)
            return;
        group.Members.Remove(member);
        // What the one gone still asked for is no longer the group's to fill, and what it gathered goes with them; the
        // wait for their next request, here or in another group, goes with them too.
        foreach (var request in group.ResourceRequests.Where(request => request.By.UserId == UserId))
            GroupChat.HandOver(store, this, GroupId, request, Time);
        group.ResourceRequests.RemoveAll(request => request.By.UserId == UserId && request.End > Time);
        if (KickedBy is not null)
            store.Deliver(this, new ExclusionNoticed(GroupId, Caption, Message) { To = UserId });
        group.Note(
            new()
            {
                Id = Id,
                Type = KickedBy is null ? "leave" : "kick",
                UserId = UserId,
                ByUser = KickedBy,
                Time = Time,
            },
            Keep
        );
        if (group.Members.Count == 0)
        {
            foreach (var request in group.ResourceRequests)
                GroupChat.HandOver(store, this, GroupId, request, Time);
            group.Deleted = true;
            group.Requests.Clear();
            group.Invites.Clear();
        }
    }
}
