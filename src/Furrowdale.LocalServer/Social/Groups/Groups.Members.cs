/*
 * Checks what a player asks of a group (a new role, a kick, leaving, new settings, a report) and
 * hands each request that passes to player.Share as an operation. The handlers change no group
 * themselves: MemberRoleChanged and MemberLeft, for instance, do so in Apply, where they look the
 * group up again. Mine finds the caller's own group, so a groupId sent along can only confirm it;
 * Report alone takes the id of any group that stands. Refusals all come before Share, so a refused
 * request shares nothing.
 */
namespace Furrowdale.LocalServer;

/// <summary>The members: their roles, kicking and leaving, and the editing and reporting of the group.</summary>
public static partial class Groups
{
    [Api("group/edit-member", Push = MemberEditedPush)]
    static void EditMember(Player player, int userId, string role, int? groupId = null)
    {
        var group = Mine(player, groupId);
        var member = group.Member(userId);
        Refusal.Unless(member is not null, "That player is not in your group.");
        Refusal.Unless(userId != player.Id, "Your own role is given by another.");
        // Must come before EditAction, which takes any name it does not know for a rookie's.
        Refusal.Unless(Roles.Contains(role), "There is no such role.");
        // The caller needs the permission for the role held and for the one to be given: making an
        // elder a co-leader takes edit_elder and edit_coleader.
        Require(player, EditAction(member.Role));
        Require(player, EditAction(role));
        Refusal.Unless(member.Role != role, "The member has that role already.");
        player.Share(
            new MemberRoleChanged(
                group.Id,
                userId,
                role,
                player.Id,
                [.. group.MemberIds],
                player.Now,
                player.KeepNotices
            )
        );
    }

    [Api("group/kick-member", Push = MemberLeftPush)]
    static void Kick(Player player, int userId, int? groupId = null)
    {
        var group = Mine(player, groupId);
        var member = group.Member(userId);
        Refusal.Unless(member is not null, "That player is not in your group.");
        Refusal.Unless(userId != player.Id, "Leave the group rather.");
        Require(player, EditAction(member.Role));
        // The inbox texts travel within the operation, because Apply is given the store and not
        // the player's configuration.
        var alias = player.GroupConfig.KickMemberInboxAlias;
        player.Share(
            new MemberLeft(group.Id, userId, player.Id, [.. group.MemberIds], player.Now, player.KeepNotices)
            {
                Caption = alias.Caption,
                Message = alias.Message,
            }
        );
    }

    [Api("group/leave", Push = MemberLeftPush)]
    static void Leave(Player player, int? groupId = null)
    {
        var group = Mine(player, groupId);
        // A sole leader may not leave others behind: one leader with two rookies is refused, while
        // a group of one passes and is dissolved by MemberLeft. Mine found the group through the
        // caller's membership, so Member is not null here.
        Refusal.Unless(
            group.Member(player.Id)!.Role != Leader
                || group.Members.Count == 1
                || group.Members.Count(member => member.Role == Leader) > 1,
            "Hand the lead to another member first."
        );
        // The null in place of a kicker makes this a "leave" in the group's notes and sends no
        // exclusion notice.
        player.Share(new MemberLeft(group.Id, player.Id, null, [.. group.MemberIds], player.Now, player.KeepNotices));
    }

    [Api("group/edit", Push = EditedPush)]
    static void Edit(
        Player player,
        string name,
        string description,
        string joinType,
        int minLevel,
        int emblemId,
        int emblemColorId,
        int emblemBackgroundId,
        string isHidden = "",
        int? groupId = null
    )
    {
        var group = Mine(player, groupId);
        Require(player, "edit_group");
        // The client sends the flag of an open group as an empty field.
        int? hidden = int.TryParse(isHidden, out var flag) ? flag : null;
        // Compared trimmed, as Settings trims the name too; a change of case alone still counts as
        // a new name.
        Refusal.Unless(
            player.GroupConfig.CanChangeName || name.Trim() == group.Name,
            "The group's name stays as it was."
        );
        // Refuses unknown emblem ids, so it has to run before the Get calls below.
        var settings = Settings(
            player,
            name,
            description,
            joinType,
            hidden,
            minLevel,
            emblemId,
            emblemColorId,
            emblemBackgroundId
        );
        // Editing takes no payment: a paid symbol must already be among those the group unlocked.
        Refusal.Unless(
            !player.Library.Records<GroupEmblemRecord>().Get(emblemId).IsPaid
                || group.UnlockedEmblems.Contains(emblemId),
            "Buy the symbol first."
        );
        Refusal.Unless(
            !player.Library.Records<GroupEmblemBackgroundRecord>().Get(emblemBackgroundId).IsPaid
                || group.UnlockedBackgrounds.Contains(emblemBackgroundId),
            "Buy the background first."
        );
        player.Share(new GroupEdited(group.Id, settings, [.. group.MemberIds]));
    }

    [Api("group/report")]
    static void Report(Player player, int groupId, string reason, string message = "")
    {
        // Find also returns dissolved groups, hence the test of Deleted.
        Refusal.Unless(player.Shared<GroupsStore>().Find(groupId) is { Deleted: false }, "There is no such group.");
        // The window sends the reason as its list shows it, in the player's own language, so it is kept as it
        // came rather than looked up among the configuration's aliases.
        Refusal.Unless(reason.Trim().Length > 0, "Give a reason.");
        // Counts the text as sent, outer spaces included: 500 characters pass, 501 do not.
        Refusal.Unless(reason.Length <= ReportLength, "That reason is too long.");
        Refusal.Unless(message.Length <= ReportLength, "That message is too long.");
        player.Share(
            new GroupReported(
                new()
                {
                    GroupId = groupId,
                    By = player.Id,
                    Reason = reason,
                    Message = message,
                    Time = player.Now,
                }
            )
        );
    }
}
