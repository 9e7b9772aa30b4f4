using Furrowdale.Social.Groups;

namespace Furrowdale.Tests.Social;

/// <summary>What the player's role allows, and what the group's posts take for done.</summary>
public class GroupHandlerTests()
    : GroupTest(new() { ["edit_group"] = [1, 1, 0, 0], ["invite_member"] = [1, 1] }, raw => raw.quests = [
            new()
            {
                id = 31,
                type = QuestType.GROUP_CONTEST_QUEST_GIVE,
                enabled = 1,
            },
            new()
            {
                id = 32,
                type = QuestType.GROUP_CONTEST_QUEST,
                enabled = 1,
            },
        ])
{
    [Theory]
    [InlineData("leader", "edit_group", true)]
    [InlineData("co-leader", "edit_group", true)]
    [InlineData("rookie", "edit_group", false)]
    [InlineData(null, "edit_group", false)]
    [InlineData("chief", "edit_group", false)]
    // An action that the table leaves out denies, as does a row too short for the role.
    [InlineData("leader", "accept_member", false)]
    [InlineData("elder", "invite_member", false)]
    [InlineData("co-leader", "invite_member", true)]
    public void A_permission_is_given_only_by_the_roles_entry_in_the_table(string? role, string action, bool allowed)
    {
        userData.player.groupRole = role;
        Assert.Equal(allowed, groups.GetPermission(action));
    }

    [Fact]
    public void A_member_is_never_removed_by_themselves_nor_from_another_group()
    {
        userData.player.groupId = 3;
        userData.player.groupRole = "leader";
        raw.config.user_group.permissions["edit_rookie"] = [1, 1, 1, 0];
        var rookie = new UserModel(
            new()
            {
                id = 2,
                group_id = 3,
                group_role = "rookie",
            }
        );
        var stranger = new UserModel(
            new()
            {
                id = 4,
                group_id = 9,
                group_role = "rookie",
            }
        );
        Assert.True(groups.GetPermissionKickMember(rookie));
        Assert.False(groups.GetPermissionKickMember(stranger));
        Assert.False(groups.GetPermissionKickMember(userData.player));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Joining_by_an_invitation_uses_it_up_only_when_the_server_took_the_join(bool refused)
    {
        host.Run(() =>
            groups.UpdateInvites(
                new()
                {
                    ["5"] = new RawGroupMessage { id = "5", type = "invite" },
                }
            )
        );
        var invite = groups.GetInviteFrom(5)!;
        api.body = refused ? Refused : Done;
        var (completed, rejected) = (false, (string?)null);

        host.Run(() => groups.Join(5, invite, () => completed = true, reason => rejected = reason));
        Until(() => completed || rejected != null);

        Assert.Contains("invite=1", api.requests.Single().form);
        Assert.Equal(!refused, completed);
        Assert.Equal(refused ? "The group is full." : null, rejected);
        Assert.Equal(refused ? invite : null, groups.GetInviteFrom(5));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_closed_group_is_marked_asked_only_when_the_server_took_the_request(bool refused)
    {
        var group = host.Run(() =>
            groups.GetGroup(
                new()
                {
                    id = 8,
                    join_type = "closed",
                    name = "Owls",
                }
            )
        );
        api.body = refused ? Refused : Done;
        var (completed, rejected) = (false, (string?)null);

        host.Run(() => groups.RequestJoin(group, () => completed = true, reason => rejected = reason));
        Until(() => completed || rejected != null);

        Assert.Equal(!refused, group.isJoinRequested);
        Assert.Equal(!refused, completed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Friends_are_marked_invited_only_when_the_server_took_the_invitation(bool refused)
    {
        userData.player.groupId = 3;
        var friend = new UserModel(new() { id = 2 });
        api.body = refused ? Refused : Done;
        var texts = Told();

        var answer = Finish(() => groups.Invite([friend]));

        Assert.Equal(refused, answer?.error != null);
        Assert.Equal(refused ? [] : [3], friend.inviteGroupIds);
        Assert.Equal(refused ? [Translator.Translate("ui_group_action_refused")] : [], texts);
        Assert.Null(Finish(() => groups.Invite([])));
        Assert.Single(api.requests);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_role_or_a_sending_away_that_the_server_refused_is_told_of_though_the_window_closes_at_once(
        bool refused,
        bool kick
    )
    {
        userData.player.groupId = 3;
        userData.player.groupRole = "co-leader";
        var elder = new UserModel(new() { id = 2 }) { groupId = 3, groupRole = "elder" };
        api.body = refused ? Refused : Done;
        var texts = Told();

        if (kick)
            host.Run(() => groups.RemoveMember(elder));
        else
        {
            var closed = false;
            host.Run(() => groups.TrySaveMemberRole(elder, "co-leader", () => closed = true));
            Assert.True(closed);
        }
        Until(() => refused ? texts.Count > 0 : api.requests.Count > 0);

        var (link, form) = api.requests.Single();
        Assert.Contains(kick ? "group/kick-member" : "group/edit-member", link);
        Assert.Contains(kick ? "user_id=2" : "role=co-leader", form);
        Assert.Equal(refused ? [Translator.Translate("ui_group_action_refused")] : [], texts);
    }

    [Fact]
    public void A_refused_resource_request_is_told_of_and_lets_the_next_one_go_while_one_under_way_waits()
    {
        var texts = Told();
        api.body = Refused;
        Assert.True(host.Run(() => groups.RequestResource(6)));
        Until(() => !groups.isResourceRequestProcessing);
        Assert.Equal([Translator.Translate("ui_group_action_refused")], texts);
        texts.Clear();

        api.body = Done;
        Assert.True(host.Run(() => groups.RequestResource(6)));
        Until(() => api.requests.Count == 2);
        Assert.False(host.Run(() => groups.RequestResource(6)));
        Assert.True(groups.isResourceRequestProcessing);
        Assert.Equal(2, api.requests.Count);
        Assert.Equal([Translator.Translate("ui_button_wait", useReplacements: false)], texts);
    }

    [Fact]
    public void The_questions_of_handing_the_lead_over_and_of_sending_a_member_away_offer_only_their_confirmation()
    {
        userData.player.groupId = 3;
        userData.player.groupRole = "leader";
        var shown = new List<GroupConfirmWindowModel>();
        userData.uiModel.windowObjectService.windowService.openWindowSignal.Add(model =>
            shown.Add((GroupConfirmWindowModel)model)
        );
        var rookie = new UserModel(
            new()
            {
                id = 2,
                group_id = 3,
                group_role = "rookie",
            }
        );
        host.Run(() =>
        {
            groups.TrySaveMemberRole(rookie, "leader", null);
            groups.TryRemoveMember(rookie, null);
        });
        Assert.Equal(2, shown.Count);
        Assert.All(shown, question => Assert.True(question.hasConfirmAction));
        Assert.All(shown, question => Assert.False(question.hasCancelAction));
    }

    [Fact]
    public void A_name_in_the_word_that_a_member_has_left_reads_as_typed()
    {
        Translator.translations = new() { ["ui_user_not_member_now"] = "[user_name] is no longer in the club." };
        var texts = Told();
        var gone = new UserModel(new() { id = 2, name = "<b>Ann</b>" });

        host.Run(() => groups.TrySaveMemberRole(gone, "leader", null));

        var told = Assert.Single(texts);
        Assert.Equal("<b>Ann</b> is no longer in the club.", RichText.Strip(told).Replace("\u2060", ""));
    }

    [Fact]
    public void The_list_of_every_club_is_read_once_for_the_run_but_asked_again_after_a_refusal()
    {
        api.body = Refused;
        Assert.Empty(Finish(groups.GetSearchAllPromise));
        api.body = """{ "data": { "8": { "id": 8, "name": "Owls", "join_type": "open" } } }""";
        Assert.Equal(["Owls"], Finish(groups.GetSearchAllPromise).Select(group => group.name));
        Assert.Equal(["Owls"], Finish(groups.GetSearchAllPromise).Select(group => group.name));
        Assert.Equal(2, api.requests.Count);
    }

    [Theory]
    [InlineData(31)]
    [InlineData(32)]
    public void A_contests_quest_is_kept_but_never_stands_on_the_quest_panel(int questId)
    {
        var quest = host.Run(() => Library.Instance.GetQuest(questId)!.CreateModel(new() { id = questId }, userData));
        Assert.IsType<ContestQuestModel>(quest);
        Assert.False(quest.canBeAddedToPanel);
    }

    [Fact]
    public void A_failed_read_of_the_players_club_is_asked_again_and_once_read_is_shared()
    {
        userData.player.groupId = 8;
        api.body = Refused;
        Assert.Throws<InvalidOperationException>(() => Finish(groups.GetUserGroup));
        api.body = """{ "data": { "id": 8, "name": "Owls", "join_type": "open" } }""";
        Assert.Equal("Owls", Finish(groups.GetUserGroup)?.name);
        Assert.Same(Finish(groups.GetUserGroup), groups.GetCachedGroup(8));
        Assert.Equal(2, api.requests.Count(request => request.link.EndsWith("group/get")));
    }

    [Fact]
    public void A_club_record_that_takes_the_player_in_promotes_or_leaves_them_out_tells_of_each_change_once()
    {
        var player = userData.player;
        var changes = new List<string>();
        player.changeGroupSignal.Add(() => changes.Add($"club {player.groupId}"));
        player.changeRoleSignal.Add(() => changes.Add($"role {player.groupRole}"));
        api.body = """{ "data": { "id": 8, "name": "Owls", "join_type": "open", "user_count": 2 } }""";
        // The club's read that joining begins is answered late, as a server is, in a frame that no count of frames fixes.
        api.delay = TimeSpan.FromMilliseconds(50);
        RawGroupData Record(string? role) =>
            new()
            {
                id = 8,
                user_count = role == null ? 1 : 2,
                users = role == null ? null : [new() { id = 1, group_role = GroupMemberRole.ROOKIE }],
                members = role == null ? [] : new() { ["1"] = new() { role = role } },
            };
        var club = host.Run(() => groups.GetGroup(Record(GroupMemberRole.ROOKIE)));
        Finish(() => club.updateMembersTask);
        // Waits for the read to be handled, so that the records below, read later, have the last word on the count.
        host.Settle();
        Assert.Equal(2, club.userCount);
        Finish(() => club.Update(Record(GroupMemberRole.ROOKIE)));
        Assert.Equal(["club 8", "role rookie"], changes);
        Finish(() => club.Update(Record(GroupMemberRole.ELDER)));
        Assert.Equal(["club 8", "role rookie", "role elder"], changes);

        // Left out, as a record read after the player was sent away while offline: the count is the record's.
        Finish(() => club.Update(Record(null)));
        host.Step(2);
        Assert.Equal((1, 0), (club.userCount, player.groupId));
        Finish(() => club.Update(Record(null)));
        Assert.Equal(["club 8", "role rookie", "role elder", "club 0", "role "], changes);
    }

    // A read of the club sent before a change that the game has applied since, and answered after it, is older than
    // what the game shows: a member who left, or the player's own leaving, stays as the change left it. The club's
    // own read asks again, and takes what the server answers then; a search keeps the club as the change left it.
    [Theory]
    [InlineData("group/get", false)]
    [InlineData("group/get", true)]
    [InlineData("group/search", false)]
    public void A_read_of_the_club_answered_after_a_change_applied_since_does_not_undo_it(
        string read,
        bool playerLeaves
    )
    {
        var player = userData.player;
        (player.groupId, player.groupRole) = (8, GroupMemberRole.ROOKIE);
        var changes = new List<string>();
        player.changeGroupSignal.Add(() => changes.Add($"club {player.groupId}"));
        // Both members, as the server had them before the change, for every read of the club.
        api.body = $$"""{ "data": {{BothMembers}} }""";
        api.bodyOf["group/search"] = $$"""{ "data": { "8": {{BothMembers}} } }""";
        var club = Finish(groups.GetUserGroup)!;
        var leader = club.members!.Single(member => member.id == 2);
        Assert.Equal(2, club.userCount);

        // A read sent now, as the club's window refreshes it, is answered only after the change.
        var held = new TaskCompletionSource();
        api.heldOf[read] = held.Task;
        Task reading =
            read == "group/search"
                ? host.Run(() => groups.Search(""))
                : host.Run(() => groups.GetGroupModel(8, forceServerRequest: true));
        int Asked(string path) => api.requests.Count(request => request.link.EndsWith(path));
        // Taken by the server before the change, and so answered as before it.
        Until(() => Asked(read) == (read == "group/get" ? 2 : 1));
        if (playerLeaves)
            host.Run(() => player.Update(new() { id = 1, group_id = 0 }, null));
        else
            Finish(() =>
                groups.UpdateUserGroup(
                    new()
                    {
                        id = 8,
                        user_count = 1,
                        members = new() { ["1"] = new() { role = GroupMemberRole.ROOKIE } },
                    }
                )
            );
        Until(() => club.userCount == 1);
        // The server has the change by now, and answers a read sent after it so.
        api.body = playerLeaves ? OneMember(2, GroupMemberRole.LEADER) : OneMember(1, GroupMemberRole.ROOKIE);
        held.SetResult();
        Finish(() => reading);
        host.Settle();

        var gone = playerLeaves ? player : leader;
        Assert.Equal((1, 0), (club.userCount, gone.groupId));
        Assert.DoesNotContain(gone, club.members!);
        Assert.Equal(playerLeaves ? ["club 0"] : [], changes);
        Assert.Equal(read == "group/get" ? 3 : 1, Asked("group/get"));
    }

    [Fact]
    public void The_first_read_of_the_club_answered_after_the_player_was_sent_away_leaves_them_out()
    {
        var player = userData.player;
        (player.groupId, player.groupRole) = (8, GroupMemberRole.ROOKIE);
        api.body = $$"""{ "data": {{BothMembers}} }""";
        var held = new TaskCompletionSource();
        api.heldOf["group/get"] = held.Task;
        var read = host.Run(groups.GetUserGroup);
        Until(() => api.requests.Count == 1);
        host.Run(() => player.Update(new() { id = 1, group_id = 0 }, null));
        api.body = OneMember(2, GroupMemberRole.LEADER);
        held.SetResult();
        Finish(() => read);
        host.Settle();
        Assert.Equal((0, 1), (player.groupId, groups.GetCachedGroup(8)!.userCount));
        Assert.Equal(2, api.requests.Count(request => request.link.EndsWith("group/get")));
    }

    // Another club, read and searched for at once: the one sent first may be answered last, with the club as it was
    // before a member left. Applied over the later answer, it put the member back into the count; an old read over a
    // later search is read again, as a search's record names the members but brings no more of them.
    [Theory]
    [InlineData("group/search")]
    [InlineData("group/get")]
    public void A_read_and_a_search_of_another_club_answered_out_of_order_show_it_as_the_later_one(string late)
    {
        // The server's answers, to a read and to a search, with the club as it was before 3 left, and after.
        string Read(bool both) => $$"""{ "data": {{Club(both, withUsers: true)}} }""";
        string Found(bool both) => $$"""{ "data": { "9": {{Club(both, withUsers: false)}} } }""";
        var held = new TaskCompletionSource();
        api.heldOf[late] = held.Task;
        api.bodyOf[late] = late == "group/search" ? Found(both: true) : Read(both: true);
        int Asked(string path) => api.requests.Count(request => request.link.EndsWith(path));
        Task first =
            late == "group/search"
                ? host.Run(() => groups.Search("Larks"))
                : host.Run(() => groups.GetGroupModel(9, forceServerRequest: true));
        Until(() => Asked(late) == 1);

        // 3 has left by the time the other is sent, and it is answered at once.
        api.bodyOf["group/search"] = Found(both: false);
        api.bodyOf["group/get"] = Read(both: false);
        if (late == "group/search")
            Finish(() => groups.GetGroupModel(9, forceServerRequest: true));
        else
            Finish(() => groups.Search("Larks"));
        var club = groups.GetCachedGroup(9)!;
        Assert.Equal(1, club.userCount);
        held.SetResult();
        Finish(() => first);
        host.Settle();

        Assert.Equal(1, club.userCount);
        Assert.Equal([2], club.members!.Select(member => member.id));
        Assert.Equal(late == "group/get" ? 2 : 1, Asked("group/get"));
    }

    // A club of two other players, 2 its leader and 3 a rookie, or of 2 alone once 3 has left; a search's record has
    // no users.
    static string Club(bool both, bool withUsers)
    {
        (int id, string role)[] members = both ? [(2, "leader"), (3, "rookie")] : [(2, "leader")];
        var users = string.Join(
            ", ",
            members.Select(member =>
                $$"""{ "id": {{member.id}}, "group_id": 9, "group_role": "{{member.role}}", "locations": [{}] }"""
            )
        );
        var roles = string.Join(", ", members.Select(member => $"\"{member.id}\": {{ \"role\": \"{member.role}\" }}"));
        return $$"""
            { "id": 9, "name": "Larks", "join_type": "open", "user_count": {{members.Length}},
              {{(withUsers ? $"\"users\": [{users}]," : "")}} "members": { {{roles}} } }
            """;
    }

    // A club of two, the player a rookie and another its leader; and of one, as the server has it once either left.
    const string BothMembers = """
        { "id": 8, "name": "Owls", "join_type": "open", "user_count": 2,
          "users": [{ "id": 1, "group_id": 8, "group_role": "rookie" },
                    { "id": 2, "group_id": 8, "group_role": "leader", "locations": [{}] }],
          "members": { "1": { "role": "rookie" }, "2": { "role": "leader" } } }
        """;

    static string OneMember(int id, string role) =>
        $$"""
            { "data": { "id": 8, "name": "Owls", "join_type": "open", "user_count": 1,
              "users": [{ "id": {{id}}, "group_id": 8, "group_role": "{{role}}", "locations": [{}] }],
              "members": { "{{id}}": { "role": "{{role}}" } } } }
            """;
}
