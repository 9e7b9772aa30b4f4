/*
 * Gives a member a new role when applied and notes the old and new one; if the group or member is
 * gone, or the role is already held, nothing changes.
 */
namespace Furrowdale.LocalServer;

/// <summary>A member was given another role; a new leader makes the one before a co-leader.</summary>
public sealed record MemberRoleChanged(int GroupId, int UserId, string Role, int By, int[] Members, long Time, int Keep)
    : Operation
{
    public override IEnumerable<int> Concerns() => Members;

    public override string Push() => Groups.MemberEditedPush;

    public override void Apply(Shared store)
    {
        if (store.State<GroupsStore>().Find(GroupId) is not { } group || group.Member(UserId) is not { } member)
            return;
        var previous = member.Role;
        if (previous == Role)
            return;
        // Runs before the new role is set, or the new leader would be demoted as well. A leader
        // who promotes another thus ends as co-leader, with no note of their own.
        if (Role == Groups.Leader)
            foreach (var leader in group.Members.Where(other => other.Role == Groups.Leader))
                leader.Role = Groups.CoLeader;
        member.Role = Role;
        group.Note(
            new()
            {
                Id = Id,
                Type = "change_role",
                UserId = UserId,
                ByUser = By,
                PreviousRole = previous,
                NewRole = Role,
                Time = Time,
            },
            Keep
        );
    }
}
