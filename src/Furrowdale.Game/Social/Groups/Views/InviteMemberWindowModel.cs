/*
 * Collects the friends who can still be invited and passes the chosen ones on to the group
 * handler. GetInvitableFriends refills one shared list and returns that same list, not a copy, so
 * a later call or the closing of the window empties what an earlier caller still holds. Emptying
 * it also clears each wrapper, which lets go of its user and its item.
 */
namespace Furrowdale.Social.Groups;

/// <summary>The window that invites friends into the player's group.</summary>
public class InviteMemberWindowModel : WindowBaseModel
{
    public const string TYPE = "invite_member";

    readonly UserData userData;

    public InviteMemberWindowModel(UserData userData)
        : base(TYPE)
    {
        this.userData = userData;
        headerText = Translator.Translate("ui_invite_member_header");
    }

    public List<InviteUserWrapper> invitable { get; } = [];

    /// <summary>The friends neither in the player's group nor invited to it yet, each with whether their level is enough.</summary>
    public async Task<List<InviteUserWrapper>> GetInvitableFriends()
    {
        ClearData();
        var friends = userData.neighboursHandler.GetFriends();
        var groupId = userData.groupHandler.userGroupId;
        var group = await userData.groupHandler.GetUserGroup();
        foreach (var friend in friends)
        {
            if (friend.user is not UserModel user)
                continue;
            if (user.inviteGroupIds.Contains(groupId) || user.groupId == groupId)
                continue;
            // A friend below the minimum level is still listed, only marked: with a minimum of 10,
            // level 9 gives false and level 10 true. Without a group the minimum is 1.
            invitable.Add(new(user, userData.groupHandler, user.level >= (group?.minMemberLevel ?? 1)));
        }
        return invitable;
    }

    public Task<RawApiResponseData<object>?> Invite(List<UserModel> users) => userData.groupHandler.Invite(users);

    public void ClearData()
    {
        foreach (var wrapper in invitable)
            wrapper.Clear();
        invitable.Clear();
    }

    public override void OnWindowClose()
    {
        ClearData();
        base.OnWindowClose();
    }
}
