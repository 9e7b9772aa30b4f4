using Furrowdale.Social.Groups;
using Furrowdale.Tests.Data;
using Newtonsoft.Json.Linq;

namespace Furrowdale.Tests.Social;

/// <summary>The chat's answers to refusals, its unread count, and the purchase of a sticker pack.</summary>
public class GroupChatTests : LibraryTest
{
    const string Refused = """{ "error": { "message": "The group is full." } }""";
    const string Done = """{ "data": null }""";

    readonly UserData userData;
    readonly FakeApi api;

    public GroupChatTests()
    {
        raw.config.main_resources = TestLibrary.MainResources();
        raw.resources = [.. MainResourceRecords()];
        raw.characters = [TestLibrary.Character(1, CharacterType.TYPE_AVATAR)];
        raw.config.user_group = new()
        {
            permissions = new() { ["accept_member"] = [1, 1, 1, 0] },
            request_resource = [],
        };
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
        raw.sticker = [new() { id = 31, pack_id = 30 }, new() { id = 32, pack_id = 30 }];
        userData = ApplicationBase.userData = BuildWithAvatar();
        api = new FakeApi { body = Done };
    }

    GroupChatHandler chat => userData.groupHandler.chatHandler;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_join_request_refused_on_accepting_tells_its_row_why_and_stays(bool refused)
    {
        userData.player.groupId = 3;
        userData.player.groupRole = "leader";
        var request = new RequestMessageModel(new() { id = "request-9", user_id = 9 }, userData.groupHandler, userData);
        api.body = refused ? Refused : Done;
        var (accepted, reason) = (false, (string?)null);

        host.Run(() => request.AcceptRequest(() => accepted = true, why => reason = why));
        Until(() => accepted || reason != null);

        Assert.Equal(refused ? "The group is full." : null, reason);
        Assert.Equal(!refused, accepted);
        Assert.Equal(!refused, request.isRemoved);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Turning_an_invitation_down_keeps_it_when_the_server_refused(bool refused)
    {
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
        userData.player.groupId = groupId;
        var (accepted, reason) = (false, (string?)null);

        host.Run(() => invite.AcceptRequest(() => accepted = true, said => reason = said));
        Until(() => accepted || reason != null);

        Assert.False(accepted);
        Assert.Equal(why, reason);
        Assert.False(invite.isRemoved);
        Assert.Equal(invite, chat.GetInviteFrom(5));
        Assert.DoesNotContain(api.requests, request => request.link.Contains("group/join"));
    }

    [Fact]
    public void An_unread_resource_request_that_leaves_lowers_the_count()
    {
        userData.player.groupId = 3;
        userData.player.groupRole = "rookie";
        api.body = """
            { "data": { "notifications": [], "resource_requests": [
              { "id": "r1", "time": 100, "type": "request_resource", "user": { "id": 77, "name": "Hazel" },
                "data": { "resource_id": 4, "capacity": 5, "help_count": 5, "progress": 1, "generate": 1 } } ] } }
            """;
        var service = chat.serviceMessageCategoryModel;

        Assert.Equal(1, Finish(() => service.GetNotificationCount()));
        var request = Assert.IsType<ResourceRequestMessageModel>(
            Assert.Single(Finish(() => service.GetResourceRequestPromise()))
        );
        host.Run(request.Remove);
        Until(() => service.unreadMessageCount == 0);

        Assert.Equal(0, Finish(() => service.GetNotificationCount()));
        Assert.Empty(Finish(() => service.GetResourceRequestPromise()));
    }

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

    [Fact]
    public void A_gift_is_thanked_for_only_once_the_server_took_it()
    {
        userData.player.groupId = 3;
        userData.player.groupRole = "rookie";
        api.body = """
            { "data": { "notifications": [], "resource_requests": [
              { "id": "r1", "time": 100, "type": "request_resource", "user": { "id": 77, "name": "Hazel" },
                "data": { "resource_id": 4, "capacity": 5, "help_count": 5, "progress": 1, "generate": 1 } } ] } }
            """;
        var link = (FakeLink)userData.dataAccessLayer;
        var request = Assert.IsType<ResourceRequestMessageModel>(
            Assert.Single(Finish(() => chat.serviceMessageCategoryModel.GetResourceRequestPromise()))
        );
        List<string> told = [];
        userData.uiModel.notificationService.showTextNotificationSignal.Add((text, _, _, _) => told.Add(text));
        var thanks = Translator.Translate("ui_resource_request_donate_notification");

        host.Run(request.Donate);
        Assert.Equal("group/resource-donate", link.sent[^1].name);
        Assert.Empty(told);
        host.Run(() => link.sent[^1].HandleError(new("refused", null)));
        Assert.Empty(told);

        host.Run(request.Donate);
        host.Run(() => link.sent[^1].HandleResponse(new(JToken.Parse("{}"))));
        Assert.Equal([thanks], told);
    }

    [Fact]
    public void A_priced_pack_is_bought_at_its_price_by_its_own_command()
    {
        var link = (FakeLink)userData.dataAccessLayer;
        var pack = host.Run(() => chat.stickerHandler.GetPacks().Single());
        var buying = new StickerPackBuyAction(pack, chat.stickerHandler);

        Assert.Equal(15, buying.confirmAmount);
        Assert.True(buying.confirmationRequired);
        Assert.False(pack.isUnlocked);
        host.Run(buying.ConfirmAction);

        var sent = Assert.Single(link.sent);
        Assert.Equal("group/sticker-pack-unlock", sent.name);
        Assert.Equal("""{"id":30}""", WireJson.Write(sent.GetPayload()));

        host.Run(() => chat.UpdateStickers(new() { [31] = 1, [32] = 1 }));
        Assert.True(pack.isUnlocked);
    }
}
