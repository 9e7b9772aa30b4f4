/*
 * Adds an invitation for each listed player when applied, unless the group is unknown or dissolved
 * by then; Concerns names them all.
 */
namespace Furrowdale.LocalServer;

/// <summary>A member who may invite asked players into the group; each of them is told.</summary>
public sealed record InvitesSent(int GroupId, int By, int[] Users, long Time) : Operation
{
    public override IEnumerable<int> Concerns() => Users;

    public override string Push() => Groups.InviteSentPush;

    public override void Apply(Shared store)
    {
        if (store.State<GroupsStore>().Find(GroupId) is not { Deleted: false } group)
            return;
        // An invitation that stands keeps its inviter and time, and an id listed twice is added
        // once.
        foreach (var user in Users)
            if (!group.Invites.Any(invite => invite.UserId == user))
                group.Invites.Add(
                    new()
                    {
                        UserId = user,
                        By = By,
                        Time = Time,
                    }
                );
    }
}
