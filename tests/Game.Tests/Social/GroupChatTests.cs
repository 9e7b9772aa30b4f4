using Furrowdale.Social.Groups;
using Newtonsoft.Json.Linq;

namespace Furrowdale.Tests.Social;

/// <summary>The chat's answers to refusals, its unread count, and the purchase of a sticker pack.</summary>
public class GroupChatTests() : GroupTest(new() { ["accept_member"] = [1, 1, 1, 0] }, raw =>
    {
        // Pack 30 is sold whole. Its price is a cost of -15 of resource 4, which the purchase test
        // reads back as a confirmAmount of 15.
        raw.sticker_pack =
        [
            new()
            {
                id = 30,
                index = 1,
                alias = "fair",
                enabled = 1,
                costs = [new() { resource_id = 4, delta = -15 }],
            },
        ];
        // Spreads the list made above into the new one, since assigning pack 40 alone would drop
        // pack 30. Pack 40 has no costs of its own because its stickers are priced singly.
        raw.sticker_pack =
        [
            .. raw.sticker_pack,
            new()
            {
                id = 40,
                index = 2,
                alias = "farm",
                enabled = 1,
            },
        ];
        // Stickers 31 and 32 carry no price and come with pack 30. 41, 42 and 43 cost 5 each, 15
        // together, and their index rises with their id, so the test that buys all three can match
        // answers and results by position.
        raw.sticker =
        [
            new() { id = 31, pack_id = 30 },
            new() { id = 32, pack_id = 30 },
            .. new[] { 41, 42, 43 }.Select(id => new RawStickerData
            {
                id = id,
                pack_id = 40,
                index = id,
                costs = [new() { resource_id = 4, delta = -5 }],
            }),
        ];
    })
{
    // Accepting asks for the player first: gone, or in a club by now, the request is refused before any post (and
    // in the second case leaves); a full club or a level too low keeps it; a refusal of the server too. Each is told.
    [Theory]
    [InlineData("{}", 0, 1, Done, "User 9 not found.", "ui_group_action_refused", false)]
    [InlineData(
        """{ "9": { "id": 9, "level": 5, "group_id": 7 } }""",
        0,
        1,
        Done,
        "User already has a group.",
        "ui_user_already_has_group",
        true
    )]
    [InlineData(
        """{ "9": { "id": 9, "level": 5 } }""",
        20,
        1,
        Done,
        "Member limit reached.",
        "ui_group_join_request_abort_by_member_limit",
        false
    )]
    [InlineData(
        """{ "9": { "id": 9, "level": 5 } }""",
        4,
        6,
        Done,
        "Level is too low.",
        "ui_group_join_request_abort_by_level_message",
        false
    )]
    [InlineData(
        """{ "9": { "id": 9, "level": 5 } }""",
        4,
        1,
        Refused,
        "The group is full.",
        "ui_group_action_refused",
        false
    )]
    [InlineData("""{ "9": { "id": 9, "level": 5 } }""", 4, 5, Done, null, null, true)]
    public void Accepting_a_join_request_checks_the_player_and_the_club_and_tells_its_row_why_not(
        string users,
        int members,
        int minLevel,
        string accepted,
        string? why,
        string? told,
        bool gone
    )
    {
        // The leader's entry for accept_member in the constructor's table is 1, so a missing right
        // cannot be the cause of any refusal below.
        userData.player.groupId = 3;
        userData.player.groupRole = "leader";
        api.bodyOf["users/get"] = $$"""{ "data": {{users}} }""";
        // The last two rows of level 5 mark the edge: with min_level 6 the player is too low, with
        // 5 they get in, so the limit itself is allowed. Likewise 20 members meet the member limit
        // and 4 do not.
        api.bodyOf["group/get"] =
            $$"""{ "data": { "id": 3, "name": "Oaks", "join_type": "open", "min_level": {{minLevel}}, "user_count": {{members}}, "members": {} } }""";
        api.bodyOf["group/accept-request"] = accepted;
        var request = new RequestMessageModel(new() { id = "request-9", user_id = 9 }, groups, userData);
        var texts = Told();
        var (done, reason) = (false, (string?)null);

        host.Run(() => request.AcceptRequest(() => done = true, said => reason = said));
        // Waits for either callback, as a refused row calls only the second and an accepted one
        // only the first.
        Until(() => done || reason != null);

        Assert.Equal(why, reason);
        Assert.Equal(why == null, done);
        Assert.Equal(gone, request.isRemoved);
        Assert.Equal(told == null ? [] : [Translator.Translate(told)], texts);
        // "The group is full." is the reason in the server's refusal, so that row and the accepted
        // one are the two that reach the post. A new row refused by the server with other words
        // has to be added to this pattern.
        Assert.Equal(
            why is null or "The group is full.",
            api.requests.Any(sent => sent.link.Contains("group/accept-request"))
        );
    }

    // The invitation may leave the list only after the server's answer. Dropping it as soon as the
    // post is sent would pass the accepted case and fail the refused one, where the player still
    // has to find it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Turning_an_invitation_down_keeps_it_when_the_server_refused(bool refused)
    {
        // The invitation's id is the id of the inviting club, which is how GetInviteFrom(5) finds
        // it below.
        host.Run(() =>
            chat.UpdateInvites(
                new()
                {
                    ["5"] = new RawGroupMessage { id = "5", type = "invite" },
                }
            )
        );
        var invite = chat.GetInviteFrom(5)!;
        api.body = refused ? Refused : Done;
        var (done, reason) = (false, (string?)null);

        host.Run(() => invite.RejectRequest(() => done = true, why => reason = why));
        Until(() => done || reason != null);

        Assert.Contains("group/cancel-invite", api.requests.Single().link);
        // On a refusal the very invitation taken before must come back. It was the sole one, so
        // hasInvites has to follow the same answer.
        Assert.Equal(refused ? invite : null, chat.GetInviteFrom(5));
        Assert.Equal(refused, chat.hasInvites);
    }

    // Whatever the join is refused for (already in a group, the level, no hall), the invitation waits for another try.
    [Theory]
    [InlineData(3, 0, "User already has a group.")]
    [InlineData(0, 10, "Level is too low.")]
    [InlineData(0, 0, "Missed user group object.")]
    public void An_invitation_refused_on_accepting_stays_and_tells_its_row_why(int groupId, int minLevel, string why)
    {
        api.body =
            $$"""{ "data": { "id": 5, "name": "Oaks", "join_type": "open", "min_level": {{minLevel}}, "members": {} } }""";
        host.Run(() =>
            chat.UpdateInvites(
                new()
                {
                    ["5"] = new RawGroupMessage { id = "5", type = "invite" },
                }
            )
        );
        var invite = chat.GetInviteFrom(5)!;
        // The fixture has no hall in any row, yet the first two are refused for the club and for
        // the level. So those two are checked before the hall, and the third row, with no club and
        // a min_level of 0, is the one that gets as far as the hall.
        userData.player.groupId = groupId;
        var (accepted, reason) = (false, (string?)null);

        host.Run(() => invite.AcceptRequest(() => accepted = true, said => reason = said));
        Until(() => accepted || reason != null);

        Assert.False(accepted);
        Assert.Equal(why, reason);
        Assert.False(invite.isRemoved);
        Assert.Equal(invite, chat.GetInviteFrom(5));
        // Looks for the join alone instead of expecting no requests, because the club's record may
        // be read to learn its min_level.
        Assert.DoesNotContain(api.requests, request => request.link.Contains("group/join"));
    }

    // A notice names its member and the one who acted by the texts' own words; a type the game does not know is
    // logged and shows as it came.
    [Theory]
    [InlineData("join", null, "Ann joined.")]
    [InlineData("leave", null, "Ann left.")]
    [InlineData("kick", "Bo", "Bo sent Ann away.")]
    [InlineData("change_role", "Bo", "Bo made Ann Elder (was Rookie).")]
    [InlineData("party", null, "party")]
    public void A_notice_names_its_member_and_who_acted(string type, string? by, string text)
    {
        // The kick and change_role texts put the acting player before the member, so swapped names
        // would show. "party" has no text here, which leaves the bare type to be shown.
        Translator.translations = new()
        {
            ["ui_group_notification_join"] = "[member_name] joined.",
            ["ui_group_notification_leave"] = "[member_name] left.",
            ["ui_group_notification_kick"] = "[subject_name] sent [member_name] away.",
            ["ui_group_notification_change_role"] = "[subject_name] made [member_name] [to_role] (was [from_role]).",
            ["ui_group_role_elder"] = "Elder",
            ["ui_group_role_rookie"] = "Rookie",
        };
        List<string> errors = [];
        // Subscribed before the notice is made, so an error logged while it is built is caught as
        // well as one logged by GetMessage.
        ConsoleLog.Written += entry =>
        {
            if (entry.Level == LogLevel.Error)
                errors.Add(entry.PlainText);
        };
        // Both roles are filled in for each type, though only the change_role text has places for
        // them. The role's name is looked up from its value: "elder" gives ui_group_role_elder.
        RawGroupMessage record = new()
        {
            id = "n1",
            type = type,
            user = new() { id = 2, name = "Ann" },
            data = new()
            {
                by_user = by == null ? null : new() { id = 3, name = by },
                previous_group_role = "rookie",
                new_group_role = "elder",
            },
        };

        var notice = new GroupNotificationMessageModel(record, 1, new UserModel(record.user));

        Assert.Equal(text, notice.GetMessage());
        // Compares the whole list, so a known type must log nothing and the unknown one must log
        // exactly once.
        Assert.Equal(type == "party" ? ["Notification type party is not defined."] : [], errors);
    }

    // A message carries its author as the server knows them now, but with the role they wrote under: a member since
    // made elder stays one in the club's lists and rights, under the name they took since, and the message keeps its role.
    [Fact]
    public void A_message_renames_its_author_and_keeps_the_role_it_was_written_under_to_itself()
    {
        // Shares id 77 with the author in the message's record below, so making the message has to
        // find this user in the cache and not create a second one.
        var member = userData.userCache.CreateUser(
            new()
            {
                id = 77,
                name = "Hazel",
                group_role = "elder",
            },
            false
        );

        var message = host.Run(() =>
            chat.chatCategoryModel.CreateMessage(
                new()
                {
                    id = "m1",
                    type = "text",
                    user = new()
                    {
                        id = 77,
                        name = "Wren",
                        group_role = "rookie",
                    },
                }
            )
        );

        // From the message's record the shared user takes the name "Wren" but not the role
        // "rookie". If the role were copied too, reading an old message would demote an elder.
        Assert.Equal((member, "Wren", "elder"), (message.user, member.name, member.groupRole));
        Assert.Equal("rookie", message.originUserRole);
    }

    [Fact]
    public void An_unread_resource_request_that_leaves_lowers_the_count()
    {
        InAClubWithHazelsRequest();
        var service = chat.serviceMessageCategoryModel;

        Assert.Equal(1, Finish(() => service.GetNotificationCount()));
        var request = Assert.IsType<ResourceRequestMessageModel>(
            Assert.Single(Finish(() => service.GetResourceRequestPromise()))
        );
        // The count is not expected to fall within the call itself, so the test waits for it
        // before asking again. The last line then shows that a repeated read does not bring the
        // removed request back.
        host.Run(request.Remove);
        Until(() => service.unreadMessageCount == 0);

        Assert.Equal(0, Finish(() => service.GetNotificationCount()));
        Assert.Empty(Finish(() => service.GetResourceRequestPromise()));
    }

    // The four calls below run in the order in which Assert.Collection expects their errors. It
    // also fixes the number at three, so the message's own notification must log nothing.
    [Fact]
    public void A_tab_asked_for_a_pooled_view_and_a_notice_asked_to_tell_something_log_it_while_a_message_tells_the_player()
    {
        List<string> errors = [];
        ConsoleLog.Written += entry =>
        {
            if (entry.Level == LogLevel.Error)
                errors.Add(entry.PlainText);
        };
        List<(string, Color)> told = [];
        userData.uiModel.notificationService.showTextNotificationSignal.Add(
            (text, color, _, _) => told.Add((text, color))
        );
        var words = new ChatMessageModel(new() { id = "m1", type = "message" }, null, 1, userData);
        var notice = new GroupNotificationMessageModel(new() { id = "n1", type = NotificationType.JOIN }, 1, null);

        Assert.Null(chat.chatCategoryModel.GetViewType("item"));
        Assert.Null(chat.serviceMessageCategoryModel.GetViewType("item"));
        host.Run(() => words.ShowTextNotification("Copied", Palette.Gold));
        host.Run(() => notice.ShowTextNotification("Copied", Palette.Gold));

        Assert.Equal([("Copied", Palette.Gold)], told);
        Assert.Collection(
            errors,
            error => Assert.Contains("chat tab", error),
            error => Assert.Contains("service tab", error),
            error => Assert.Contains("GroupNotificationMessageModel shows no text notification", error)
        );
    }

    // The reason handed to the row is the server's own wording, while the player is shown the
    // general translated refusal. The success callback is null, which a refused join must get
    // through without calling it.
    [Fact]
    public void An_invitation_whose_club_cannot_be_read_stays_and_its_join_is_told_of_as_not_gone_through()
    {
        api.bodyOf["group/get"] = Refused;
        var invite = new InviteMessageModel(new() { id = "5", type = "invite" }, groups, userData);
        var texts = Told();
        string? reason = null;

        host.Run(() => invite.AcceptRequest(null, said => reason = said));
        Until(() => reason != null);

        Assert.Equal("The group is full.", reason);
        Assert.False(invite.isRemoved);
        Assert.Equal([Translator.Translate("ui_group_action_refused")], texts);
    }

    [Fact]
    public void A_gift_is_thanked_for_only_once_the_server_took_it_and_a_refused_one_is_told()
    {
        InAClubWithHazelsRequest();
        // Gifts go out through this link and not the web API. Nothing answers until the test calls
        // HandleError or HandleResponse, which lets it look at the moment between sending and
        // answer.
        var link = (FakeLink)userData.dataAccessLayer;
        var request = Assert.IsType<ResourceRequestMessageModel>(
            Assert.Single(Finish(() => chat.serviceMessageCategoryModel.GetResourceRequestPromise()))
        );
        List<string> told = [];
        userData.uiModel.notificationService.showTextNotificationSignal.Add((text, _, _, _) => told.Add(text));
        var thanks = Translator.Translate("ui_resource_request_donate_notification");

        host.Run(request.Donate);
        Assert.Equal("group/resource-donate", link.sent[^1].name);
        // Nothing may be told yet: thanks given on sending would be wrong if the refusal followed.
        Assert.Empty(told);
        host.Run(() => link.sent[^1].HandleError(new("refused", null)));
        var refused = Translator.Translate("ui_group_action_refused");
        Assert.Equal([refused], told);

        // Gives again from the same request, showing that a refusal does not block another try.
        // The final list holds one text for each answer, in order.
        host.Run(request.Donate);
        host.Run(() => link.sent[^1].HandleResponse(new(JToken.Parse("{}"))));
        Assert.Equal([refused, thanks], told);
    }

    [Fact]
    public void A_priced_pack_is_bought_at_its_price_by_its_own_command()
    {
        var link = (FakeLink)userData.dataAccessLayer;
        var pack = host.Run(() => chat.stickerHandler.GetPacks().Single(pack => pack.id == 30));
        var buying = new StickerPackBuyAction(pack, chat.stickerHandler);

        Assert.Equal(15, buying.confirmAmount);
        Assert.True(buying.confirmationRequired);
        Assert.False(pack.isUnlocked);
        host.Run(buying.ConfirmAction);

        var sent = Assert.Single(link.sent);
        Assert.Equal("group/sticker-pack-unlock", sent.name);
        // The payload names the pack and nothing else; the price shown for confirmation is not
        // sent.
        Assert.Equal("""{"id":30}""", WireJson.Write(sent.GetPayload()));

        // The command is left unanswered here. The pack counts as unlocked once the player has
        // both of its stickers, 31 and 32, whose counts arrive through UpdateStickers.
        host.Run(() => chat.UpdateStickers(new() { [31] = 1, [32] = 1 }));
        Assert.True(pack.isUnlocked);
    }

    [Fact]
    public void Stickers_bought_together_are_had_and_paid_for_even_when_one_of_them_is_not_bought()
    {
        var link = (FakeLink)userData.dataAccessLayer;
        var stickers = host.Run(() => chat.stickerHandler.GetPacks().Single(pack => pack.id == 40).stickers);
        host.Run(() =>
            userData.resourcesHandler.UpdateResourceCosts(new() { ["test"] = [new() { resource_id = 4, delta = 100 }] })
        );
        var texts = Told();
        // The 15 is the total for three stickers at 5 each.
        var buying = new StickerBuyMultiplyAction(stickers, 15, chat.stickerHandler);

        host.Run(buying.ConfirmAction);
        // Distinct folds the commands into one name, since each sticker is bought by a command of
        // its own. The answers below pick them out from the end of the list.
        Assert.Equal(["group/sticker-unlock"], link.sent.Select(sent => sent.name).Distinct());
        // The stickers are disabled while their commands are under way, and must all be enabled
        // again at the end, the refused one included.
        Assert.All(stickers, sticker => Assert.False(sticker.enabled));
        // An answer that grants one sticker and carries its cost, so what is had and what is paid
        // change together.
        static string Bought(int id) =>
            $$"""{ "stickers": { "{{id}}": 1 }, "applied_costs": { "sticker_unlock": [{ "resource_id": 4, "delta": -5 }] } }""";
        // The commands were sent in sticker order, so ^3 is for 41, ^2 for 42 and ^1 for 43. The
        // refusal is put in the middle to show that it does not stop the answer after it from
        // being applied.
        host.Run(() => link.sent[^3].HandleResponse(new(JToken.Parse(Bought(41)))));
        host.Run(() => link.sent[^2].HandleError(new("refused", null)));
        host.Run(() => link.sent[^1].HandleResponse(new(JToken.Parse(Bought(43)))));
        Until(() => texts.Count > 0);

        Assert.Equal(
            [true, false, true],
            stickers.Select(sticker => chat.stickerHandler.IsUnlockedSticker(sticker.id))
        );
        // 100 less 5 for sticker 41 and 5 for 43 leaves 90; the refused 42 costs nothing.
        Assert.Equal(90, userData.resourcesHandler.premiumResource.amount);
        Assert.All(stickers, sticker => Assert.True(sticker.enabled));
        // One text for the whole purchase, not one for each sticker.
        Assert.Equal([Translator.Translate("ui_stickers_not_all_bought")], texts);
    }

    // The player a rookie of club 3, whose service tab holds Hazel's request for five of resource 4, one given so far.
    void InAClubWithHazelsRequest()
    {
        userData.player.groupId = 3;
        userData.player.groupRole = "rookie";
        // The notifications are left empty so that Hazel's request is the only entry in the tab.
        // The unread count of 1 and the Assert.Single calls of the tests depend on that.
        api.body = """
            { "data": { "notifications": [], "resource_requests": [
              { "id": "r1", "time": 100, "type": "request_resource", "user": { "id": 77, "name": "Hazel" },
                "data": { "resource_id": 4, "capacity": 5, "help_count": 5, "progress": 1, "generate": 1 } } ] } }
            """;
    }
}
