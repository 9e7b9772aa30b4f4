namespace Furrowdale.LocalServer;

/// <summary>Joining a group: joining, asking to join and inviting, and taking back or accepting either.</summary>
public static partial class Groups
{
    /// <summary>Joins an open group, or any group by a real invitation of it to the caller.</summary>
    [Counts("user_group_join")]
    [Api("group/join", Push = JoinedPush)]
    static void Join(Player player, int groupId, int invite = 0)
    {
        Refusal.Unless(player.OwnGroup is null, "You are in a group already.");
        var group = player.Shared<GroupsStore>().Find(groupId);
        Refusal.Unless(group is not null, "There is no such group.");
        var invited = group.Invites.Any(known => known.UserId == player.Id);
        Refusal.Unless(invite != 1 || invited, "That group has not invited you.");
        Refusal.Unless(group.JoinType == Open || (invite == 1 && invited), "That group takes players by request.");
        CheckNewcomer(player, group, player.Id);
        var others = group.MemberIds.ToArray();
        player.Share(new MemberJoined(group.Id, player.Id, Rookie, player.Now, null, player.KeepNotices));
        player.Share(new NewMembersTold(others));
        player.Raise(new Deed("user_group_join"));
    }

    [Api("group/send-request")]
    static void SendRequest(Player player, int groupId)
    {
        Refusal.Unless(player.OwnGroup is null, "You are in a group already.");
        var group = player.Shared<GroupsStore>().Find(groupId);
        Refusal.Unless(group is not null, "There is no such group.");
        Refusal.Unless(group.JoinType == Closed, "That group is open: join it.");
        Refusal.Unless(!group.Requests.Any(request => request.UserId == player.Id), "You have asked already.");
        CheckNewcomer(player, group, player.Id);
        player.Share(new JoinRequested(group.Id, player.Id, player.Now));
    }

    [Api("group/accept-request", Push = NewMembersPush)]
    static void AcceptRequest(Player player, int userId, int? groupId = null)
    {
        var group = Mine(player, groupId);
        Require(player, "accept_member");
        Refusal.Unless(group.Requests.Any(request => request.UserId == userId), "That player has not asked to join.");
        Refusal.Unless(player.IsPlayer(userId), "There is no such player.");
        CheckNewcomer(player, group, userId);
        var others = group.MemberIds.ToArray();
        player.Share(new MemberJoined(group.Id, userId, Rookie, player.Now, player.Id, player.KeepNotices));
        player.Share(new NewMembersTold(others));
    }

    [Api("group/cancel-request")]
    static void CancelRequest(Player player, int userId, int? groupId = null)
    {
        var group = Mine(player, groupId);
        Require(player, "accept_member");
        Refusal.Unless(group.Requests.Any(request => request.UserId == userId), "That player has not asked to join.");
        player.Share(new JoinRequestDeclined(group.Id, userId));
    }

    /// <summary>
    /// Invites the players named. One whose invitation to the group stands is invited already: the call goes through
    /// for them as it stands, told and dated once, as a game that has been launched again since forgets whom it
    /// invited and names them again.
    /// </summary>
    [Api("group/send-invite")]
    static void SendInvite(Player player, string userIds, int? groupId = null)
    {
        var group = Mine(player, groupId);
        Require(player, "invite_member");
        Refusal.Unless(group.Members.Count < MaxUsers, "The group is full.");
        var named = new List<int>();
        foreach (var text in userIds.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            Refusal.Unless(int.TryParse(text, out var id) && player.IsPlayer(id), "There is no such player.");
            Refusal.Unless(group.Member(id) is null, "That player is in the group already.");
            if (!named.Contains(id))
                named.Add(id);
        }
        Refusal.Unless(named.Count > 0, "Nobody is named to invite.");
        var users = named.Where(id => !group.Invites.Any(invite => invite.UserId == id)).ToArray();
        if (users.Length > 0)
            player.Share(new InvitesSent(group.Id, player.Id, users, player.Now));
    }

    /// <summary>The invited player turns down an invitation of that group.</summary>
    [Api("group/cancel-invite")]
    static void CancelInvite(Player player, int groupId)
    {
        var group = player.Shared<GroupsStore>().Find(groupId);
        Refusal.Unless(
            group?.Invites.Any(invite => invite.UserId == player.Id) == true,
            "That group has not invited you."
        );
        player.Share(new InviteDeclined(group.Id, player.Id));
    }
}
