/*
 * Removes the player's invitations from the group when applied; an unknown group is passed over,
 * and Concerns names nobody.
 */
namespace Furrowdale.LocalServer;

/// <summary>The invited player turned an invitation down.</summary>
public sealed record InviteDeclined(int GroupId, int UserId) : Operation
{
    public override IEnumerable<int> Concerns() => [];

    public override string Push() => "";

    public override void Apply(Shared store) =>
        store.State<GroupsStore>().Find(GroupId)?.Invites.RemoveAll(invite => invite.UserId == UserId);
}
