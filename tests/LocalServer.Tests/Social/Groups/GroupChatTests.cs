namespace Furrowdale.LocalServer.Tests;

public class GroupChatTests
{
    /// <summary>A club of two: the founder and a rookie who joined it.</summary>
    static async Task<(TestClient Game, TestClient Other, int Club)> Pair()
    {
        var game = await TestClient.Start();
        var id = await GroupTests.Found(game);
        var other = await game.Join("phone");
        Assert.Null((await other.Post("group/join", ("group_id", $"{id}")))["error"]);
        await other.Read();
        await game.Read();
        return (game, other, id);
    }

    /// <summary>A club of two whose rookie has written in its chat, and both have read the push of it.</summary>
    static async Task<(TestClient Game, TestClient Other)> Chatting()
    {
        var (game, other, _) = await Pair();
        Assert.Null(await Error(other, "group/send-message", ("message", "hello"), ("type", "message")));
        await game.Read();
        await other.Read();
        return (game, other);
    }

    static async Task<string?> Error(TestClient client, string path, params (string, string)[] fields) =>
        (string?)(await client.Post(path, fields))["error"]?["message"];

    [Fact]
    public async Task A_message_reaches_every_member_its_writer_too_as_typed_and_the_history_keeps_it()
    {
        var (game, other, _) = await Pair();
        await using var closesGame = game;
        await using var closesOther = other;

        foreach (
            var (fields, message) in new[]
            {
                (new[] { ("message", ""), ("type", "message") }, "Write something first."),
                (new[] { ("message", new string('a', 201)), ("type", "message") }, "That message is too long."),
                (new[] { ("message", "hi"), ("type", "shout") }, "There is no such kind of message."),
                (new[] { ("message", "999999"), ("type", "sticker") }, "You have no such sticker."),
                (
                    new[] { ("message", $"{game.Id("sticker", "moods_starry")}"), ("type", "sticker") },
                    "You have no such sticker."
                ),
            }
        )
            Assert.Equal(message, await Error(game, "group/send-message", fields));

        Assert.Null(await Error(game, "group/send-message", ("message", "Hello <b>all</b>"), ("type", "message")));
        foreach (var member in new[] { game, other })
        {
            var push = await member.Read();
            Assert.Equal("group/message-sent", (string?)push["command"]);
            var sent = push["data"]!["group_messages"]!.AsObject().Single().Value!;
            Assert.Equal("Hello <b>all</b>", (string?)sent["data"]!["message"]);
            Assert.Equal("leader", (string?)sent["user"]!["group_role"]);
        }
        var free = game.Id("sticker", "farm_cow");
        Assert.Null(await Error(other, "group/send-message", ("message", $"{free}"), ("type", "sticker")));

        var history = (await other.Post("group/get-messages"))["data"]!["messages"]!.AsArray();
        Assert.Equal(["message", "sticker"], history.Select(message => (string?)message!["type"]));
    }

    [Fact]
    public async Task A_message_names_its_writer_as_their_save_stands_when_it_is_sent()
    {
        // The snapshots of one request read each other player's save once, and no later request may see that copy.
        var (game, other, _) = await Pair();
        await using var closesGame = game;
        await using var closesOther = other;
        for (var level = 4; level <= 6; level++)
        {
            var reached = level;
            await other.Change(player => player.User.Level = reached);
            Assert.Null(await Error(other, "group/send-message", ("message", $"now {reached}"), ("type", "message")));
            foreach (var member in new[] { game, other })
            {
                var sent = (await member.Read())["data"]!["group_messages"]!
                    .AsObject()
                    .Select(message => message.Value!)
                    .Single(message => (string?)message["data"]!["message"] == $"now {reached}");
                Assert.Equal(reached, (int)sent["user"]!["level"]!);
            }
            // What the writer's club mate is sent of the writer by its own next command, too.
            var members = (await game.Post("group/get-messages"))["data"]!["messages"]!.AsArray();
            Assert.All(members.Where(message => (int)message!["user"]!["id"]! == other.Account), message =>
                Assert.Equal(reached, (int)message!["user"]!["level"]!)
            );
        }
    }

    // A command's snapshots read a club mate's save as those of a command before did only while its file holds what
    // it held then, whoever wrote it: the club mate's own command, or another copy of the game behind the server's
    // back, between two commands of the player's. The answers' check describes the club afresh, and fails the command
    // where a copy was kept too long.
    [Fact]
    public async Task A_club_mates_save_changed_by_their_command_or_behind_the_servers_back_is_read_again()
    {
        var (game, other) = await Chatting();
        await using var closesGame = game;
        await using var closesOther = other;
        await game.Send("user/set-settings", new { settings = new { sound = 1 } });
        await other.Change(player => player.User.Level += 1);
        await game.Send("user/set-settings", new { settings = new { sound = 2 } });

        var file = JsonNode.Parse(File.ReadAllText(other.SavePath))!;
        var level = (int)file["user"]!["level"]! + 3;
        file["user"]!["level"] = level;
        File.WriteAllText(other.SavePath, file.ToJsonString());
        await game.Send("user/set-settings", new { settings = new { sound = 3 } });
        await game.Send("user/set-settings", new { settings = new { sound = 4 } });
        var written = (await game.Post("group/get-messages"))["data"]!["messages"]!.AsArray();
        Assert.All(written.Where(message => (int)message!["user"]!["id"]! == other.Account), message =>
            Assert.Equal(level, (int)message!["user"]!["level"]!)
        );
    }

    // A club mate's save that the disk will not give up, here one grown past what can be read at once, is told as that
    // file, as one that is no save is: the command is refused, and the file left as it is.
    [Fact]
    public async Task A_club_mates_save_that_cannot_be_read_from_the_disk_is_told_as_that_file()
    {
        var (game, other) = await Chatting();
        await using var closesGame = game;
        await using var closesOther = other;
        await game.Send("user/set-settings", new { settings = new { sound = 1 } });
        const long TooLong = 3L << 30;
        using (var file = File.Open(other.SavePath, FileMode.Open))
            file.SetLength(TooLong);

        var refused = await game.Refused("user/set-settings", new { settings = new { sound = 2 } });
        Assert.StartsWith($"{other.SavePath} cannot be read, and was left as it is.", refused);
        Assert.StartsWith(
            $"{other.SavePath} cannot be read",
            ServerOptions.Describe(Assert.IsType<DataFolderException>(Assert.Single(game.Faults)))
        );
        Assert.Equal(TooLong, new FileInfo(other.SavePath).Length);
        game.Faults.Clear();
        File.WriteAllText(other.SavePath, "{}");
    }

    // A push to another player that names a third, whose save cannot be read, is left out as one to a player whose own
    // save cannot be read is: the command that caused it, stored already, stands, and the other player's next request
    // tells of the file. Here a club's founder is invited into another club while a mate of theirs, who wrote in their
    // club's chat, has a save that is no save, which the inviter's own answer does not read.
    [Fact]
    public async Task A_push_naming_a_save_that_cannot_be_read_leaves_the_command_that_caused_it_standing()
    {
        var (founder, mate) = await Chatting();
        await using var closesFounder = founder;
        await using var closesMate = mate;
        await using var game = await founder.Join("tablet");
        var club = await GroupTests.Found(game);
        var kept = File.ReadAllText(mate.SavePath);
        const string Damaged = "{\"id\":1,\"us";
        File.WriteAllText(mate.SavePath, Damaged);

        Assert.Null(await Error(game, "group/send-invite", ("user_ids", $"{founder.Account}")));
        Assert.Contains(game.Save.Shared<GroupsStore>().Find(club)!.Invites, invite =>
            invite.UserId == founder.Account
        );
        Assert.Empty(game.Faults);
        Assert.StartsWith(
            $"{mate.SavePath} cannot be read, and was left as it is.",
            await founder.Refused("user/set-settings", new { settings = new { sound = 2 } })
        );
        Assert.Equal(Damaged, File.ReadAllText(mate.SavePath));
        game.Faults.Clear();
        File.WriteAllText(mate.SavePath, kept);
    }

    // The snapshots share one copy of each save that they visit, which nothing changes; a handler's own visit is a copy
    // of its own, as it may change it, and neither the answer nor the other save may show what it did to it.
    [Fact]
    public async Task A_handlers_own_visit_is_a_copy_of_its_own_that_the_snapshots_do_not_read()
    {
        var (game, other) = await Chatting();
        await using var closesGame = game;
        await using var closesOther = other;
        var level = other.Save.User.Level;

        var described = 0;
        var changed = await game.Change(player =>
        {
            var visit = player.Visit(other.Account);
            visit.User.Level = level + 5;
            // Described as it now stands, not as the snapshot before the change described that player.
            described = (int)visit.DescribeAgain(new PublicUser())["level"]!;
        });
        Assert.Equal(level + 5, described);
        Assert.Empty(changed.AsObject());
        Assert.Equal(level, other.Save.User.Level);
        var written = (await game.Post("group/get-messages"))["data"]!["messages"]!.AsArray();
        Assert.All(written.Where(message => (int)message!["user"]!["id"]! == other.Account), message =>
            Assert.Equal(level, (int)message!["user"]!["level"]!)
        );
    }

    [Fact]
    public async Task A_priced_sticker_is_bought_alone_and_a_priced_pack_whole_at_its_price()
    {
        await using var game = await TestClient.Start();
        await game.Give("gems", 40);
        var gems = game.Save.Amount("gems");
        var starry = game.Id("sticker", "moods_starry");
        var fair = game.Id("sticker_pack", "fair");

        Assert.Equal(
            "That sticker is free.",
            await game.Refused("group/sticker-unlock", new { id = game.Id("sticker", "farm_cow") })
        );
        Assert.Equal(
            "That sticker comes with its pack.",
            await game.Refused("group/sticker-unlock", new { id = game.Id("sticker", "fair_cow") })
        );
        var bought = await game.Send("group/sticker-unlock", new { id = starry });
        Assert.Equal(1, (int)bought["stickers"]![$"{starry}"]!);
        Assert.Equal(gems - 5, game.Save.Amount("gems"));

        var pack = await game.Send("group/sticker-pack-unlock", new { id = fair });
        Assert.Equal(7, pack["stickers"]!.AsObject().Count);
        Assert.Equal(gems - 20, game.Save.Amount("gems"));
        Assert.Equal("You have that pack already.", await game.Refused("group/sticker-pack-unlock", new { id = fair }));
        Assert.Equal(
            "That pack is free.",
            await game.Refused("group/sticker-pack-unlock", new { id = game.Id("sticker_pack", "farm") })
        );
        Assert.Equal(gems - 20, game.Save.Amount("gems"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_member_who_leaves_or_is_sent_away_takes_an_open_request_along(bool kicked)
    {
        var (game, other, _) = await Pair();
        await using var closesGame = game;
        await using var closesOther = other;
        Assert.Null(await Error(other, "group/request-resource", ("resource_id", $"{game.Id("resources", "wheat")}")));
        await other.Read();
        await game.Read();
        var id = game.Save.Shared<GroupsStore>().Of(game.Account)!.ResourceRequests.Single().Id;

        Assert.Null(
            kicked
                ? await Error(game, "group/kick-member", ("user_id", $"{other.Account}"))
                : await Error(other, "group/leave")
        );
        Assert.Equal("group/member-left", (string?)(await game.Read())["command"]);

        var open = (await game.Post("group/get-resource-requests"))["data"]!["resource_requests"]!.AsArray();
        Assert.Empty(open);
        Assert.Equal("That request is over.", await game.Refused("group/resource-donate", new { id }));
    }

    // The wait for the next request is the asker's, as their game counts it down: a filled request holds them back
    // while it runs, and leaving the club, for it or another, ends the wait no sooner; a login tells what is left.
    [Fact]
    public async Task A_request_holds_its_asker_back_until_its_end_filled_or_not_in_any_club_and_the_login_tells_how_long()
    {
        var (game, other, club) = await Pair();
        await using var closesGame = game;
        await using var closesOther = other;
        var wheat = $"{game.Id("resources", "wheat")}";
        Assert.Null(await Error(other, "group/request-resource", ("resource_id", wheat)));
        var request = game.Save.Shared<GroupsStore>().Of(game.Account)!.ResourceRequests.Single();
        for (var i = 0; i < request.Capacity; i++)
            await game.Send("group/resource-donate", new { id = request.Id });
        Assert.Equal(
            "Your last request still runs.",
            await Error(other, "group/request-resource", ("resource_id", wheat))
        );

        Assert.Null(await Error(other, "group/leave"));
        Assert.Null(await Error(other, "group/join", ("group_id", $"{club}")));
        Assert.Equal(
            "Your last request still runs.",
            await Error(other, "group/request-resource", ("resource_id", wheat))
        );
        Assert.Null(await Error(other, "group/leave"));
        other.Wait(60);
        await other.Enter();
        var waiting = other.Auth["group_request_resources"]!.AsObject().Single().Value!;
        Assert.Equal(request.End - game.Save.Now, (long)waiting["time_left"]!);
        var elsewhere = await GroupTests.Found(other);
        Assert.NotEqual(club, elsewhere);
        Assert.Equal(
            "Your last request still runs.",
            await Error(other, "group/request-resource", ("resource_id", wheat))
        );

        other.Wait((int)(request.End - game.Save.Now));
        Assert.Null(await Error(other, "group/request-resource", ("resource_id", wheat)));
    }

    [Fact]
    public async Task A_request_is_filled_by_gifts_free_or_paid_and_sends_the_asker_its_units_and_each_giver_thanks()
    {
        var (game, other, _) = await Pair();
        await using var closesGame = game;
        await using var closesOther = other;
        var wheat = game.Id("resources", "wheat");
        var wood = game.Id("resources", "wood");

        Assert.Equal(
            "That resource cannot be asked for.",
            await Error(other, "group/request-resource", ("resource_id", "999"))
        );
        Assert.Null(await Error(other, "group/request-resource", ("resource_id", $"{wheat}")));
        Assert.Equal("group/request-resource-sent", (string?)(await other.Read())["command"]);
        Assert.Equal("group/request-resource-sent", (string?)(await game.Read())["command"]);
        Assert.Equal(
            "Your last request still runs.",
            await Error(other, "group/request-resource", ("resource_id", $"{wood}"))
        );

        var request = game.Save.Shared<GroupsStore>().Of(game.Account)!.ResourceRequests.Single();
        Assert.Equal(
            "Others fill your request.",
            await other.Refused("group/resource-donate", new { id = request.Id })
        );
        // A free request costs the giver nothing; each gift is a unit, and the last fills it.
        var wheatBefore = game.Save.Amount("wheat");
        for (var i = 0; i < request.Capacity; i++)
            await game.Send("group/resource-donate", new { id = request.Id });
        Assert.Equal(wheatBefore, game.Save.Amount("wheat"));

        // Each lands at once, by push, with no command of its player's: the giver who filled it has its thanks
        // after the answer, and the asker, after hearing of each gift, its units and their word in the chat.
        static JsonArray Entries(JsonNode push) =>
            [.. push["data"]!["inbox_resources"]!.AsObject().Select(entry => entry.Value!["type"]!.DeepClone())];
        var told = await game.Read();
        Assert.Equal("inbox-resource-sent", (string?)told["command"]);
        Assert.Equal(["group_chat_inbox"], Entries(told).Select(type => (string?)type));
        var thanks = game.Save.State<InboxEntries>().All.Single(entry => entry.Type == "group_chat_inbox");
        Assert.Equal([new Cost(game.Id("resources", "experience"), 2)], thanks.Resources);
        Assert.Equal("That request is over.", await game.Refused("group/resource-donate", new { id = request.Id }));
        Assert.True(game.Save.Shared<GroupsStore>().Of(game.Account)!.ResourceRequests.Single().Full);
        // Every member hears of each gift.
        for (var i = 0; i < request.Capacity; i++)
            Assert.Equal("group/message-updated", (string?)(await other.Read())["command"]);
        var brought = await other.Read();
        Assert.Equal("inbox-resource-sent", (string?)brought["command"]);
        Assert.Equal(
            ["group_chat_inbox", "group_request_resource"],
            Entries(brought).Select(type => (string?)type).Order()
        );
        var inbox = other.Save.State<InboxEntries>().All;
        Assert.Equal(
            [new Cost(wheat, request.Capacity)],
            inbox.Single(entry => entry.Type == "group_request_resource").Resources
        );
        Assert.Contains(inbox, entry => entry.Type == "group_chat_inbox" && entry.Resources.Length == 0);
    }

    // Once the chat holds all it keeps and its oldest is the writer's own, what they write next must still stand,
    // however many in one second.
    [Fact]
    public async Task A_full_chat_keeps_each_message_its_writer_sends_in_one_second()
    {
        await using var game = await TestClient.Start();
        await GroupTests.Found(game);
        var most = game.Server.Library.Config["user_group"].Int("message_max_count");
        for (var i = 0; i < most; i++)
            Assert.Null(await Error(game, "group/send-message", ("message", $"m{i}"), ("type", "message")));
        game.Wait(1);
        foreach (var text in new[] { "x1", "x2" })
            Assert.Null(await Error(game, "group/send-message", ("message", text), ("type", "message")));

        var history = (await game.Post("group/get-messages"))["data"]!["messages"]!.AsArray();
        Assert.Equal(
            [.. Enumerable.Range(2, most - 2).Select(i => $"m{i}"), "x1", "x2"],
            history.Select(message => (string?)message!["data"]!["message"])
        );
        Assert.Equal(history.Count, history.Select(message => (string?)message!["id"]).Distinct().Count());
    }

    /// <summary>The units of a resource that a player holds, and those that wait for them in the inbox.</summary>
    static int Held(TestClient client, string resource)
    {
        var save = client.Save;
        var id = client.Id("resources", resource);
        return save.Amount(resource)
            + save.State<InboxEntries>()
                .All.Where(entry => !entry.IsAccepted)
                .SelectMany(entry => entry.Resources)
                .Where(cost => cost.ResourceId == id)
                .Sum(cost => cost.Delta);
    }

    // A paid request that closes before it fills hands what it gathered to its asker, once: the units that left the
    // giver are the asker's to take, whether the asker left, was sent away, let it run out or dissolved the club.
    [Theory]
    [InlineData("leaves")]
    [InlineData("sent away")]
    [InlineData("runs out")]
    [InlineData("runs out and another asks")]
    [InlineData("dissolves the club")]
    public async Task What_was_given_to_a_request_that_closes_unfilled_reaches_its_asker_and_the_units_add_up(
        string ending
    )
    {
        var (game, other, club) = await Pair();
        await using var closesGame = game;
        await using var closesOther = other;
        // The club's last member is its leader, who founded it.
        var (asker, giver) = ending == "dissolves the club" ? (game, other) : (other, game);
        var wood = game.Id("resources", "wood");
        await giver.Give("wood", 5);
        Assert.Null(await Error(asker, "group/request-resource", ("resource_id", $"{wood}")));
        var request = game.Save.Shared<GroupsStore>().Of(asker.Account)!.ResourceRequests.Single();
        var before = Held(asker, "wood") + Held(giver, "wood");
        Assert.Null((await Refusals.Answer(giver, "group/resource-donate", new { id = request.Id }))["error"]);
        Assert.Equal(before, Held(asker, "wood") + Held(giver, "wood") + 1);

        switch (ending)
        {
            case "leaves":
                Assert.Null(await Error(asker, "group/leave"));
                break;
            case "sent away":
                Assert.Null(await Error(giver, "group/kick-member", ("user_id", $"{asker.Account}")));
                break;
            case "runs out":
                game.Wait(game.Server.Library.Config["user_group"].Int("request_resource_time"));
                await asker.Enter();
                break;
            case "runs out and another asks":
                // A new request clears the old ones that ran out: what they gathered reaches their askers then.
                game.Wait(game.Server.Library.Config["user_group"].Int("request_resource_time") + 1);
                Assert.Null(await Error(giver, "group/request-resource", ("resource_id", $"{wood}")));
                await Refusals.Pushed(asker, Inbox.NewsPush);
                break;
            default:
                Assert.Null(await Error(giver, "group/leave"));
                Assert.Null(await Error(asker, "group/leave"));
                Assert.True(game.Save.Shared<GroupsStore>().Find(club)!.Deleted);
                break;
        }

        var gathered = asker.Save.State<InboxEntries>().All.Where(entry => entry.Type == "group_request_resource");
        Assert.Equal([new Cost(wood, 1)], gathered.Single().Resources);
        Assert.Equal(before, Held(asker, "wood") + Held(giver, "wood"));
        var entry = gathered.Single().Id;
        Assert.Null(
            (await Refusals.Answer(asker, "inbox-resource-accept", new { inbox_resource_ids = new[] { entry } }))[
                "error"
            ]
        );
        // Once: nothing more comes at the next login.
        await asker.Enter();
        Assert.Equal(before, Held(asker, "wood") + Held(giver, "wood"));
    }

    [Fact]
    public async Task Messages_notices_and_requests_name_each_member_by_the_record_that_users_get_sends()
    {
        await using var game = await TestClient.Start("showcase");
        var users = new List<JsonNode>();
        foreach (
            var (path, list) in new[]
            {
                ("group/get-messages", "messages"),
                ("group/get-notifications", "notifications"),
                ("group/get-resource-requests", "resource_requests"),
                ("group/get-requests", "requests"),
            }
        )
        foreach (var row in (await game.Post(path))["data"]![list]!.AsArray())
        {
            users.Add(row!["user"]!);
            if (row["data"]?["by_user"] is { } by)
                users.Add(by);
        }
        var others = users.Select(user => (int)user["id"]!).Where(id => id != game.Account).Distinct();
        var seen = (await game.Post("users/get", ("ids", string.Join(",", others)), ("fields", "name,avatar_icon_id")))[
            "data"
        ]!;
        Assert.All(users, user =>
        {
            var id = (int)user["id"]!;
            var known = id == game.Account ? game.Auth["user"]! : seen[$"{id}"]!;
            Assert.False(string.IsNullOrEmpty((string?)user["name"]));
            Assert.Equal((string?)known["name"], (string?)user["name"]);
            // The player's own record says 0 for no portrait of their own, as a public record leaves it out.
            Assert.Equal(
                known["avatar_icon_id"]?.GetValue<int>() is > 0 and var icon ? icon : null,
                user["avatar_icon_id"]?.GetValue<int>()
            );
        });
        // The other players of the club, and those who ask to join it, wear portraits of their own; a writer keeps the
        // role they wrote with.
        Assert.All(users.Where(user => (int)user["id"]! != game.Account), user =>
            Assert.NotNull(user["avatar_icon_id"])
        );
        var bram = game.Server.Library.Seed("neighbour_bram").Server.Account;
        Assert.Contains(users, user => (int)user["id"]! == bram && (string?)user["group_role"] == "elder");
    }

    [Fact]
    public async Task The_push_of_a_join_names_the_newcomer_by_their_own_record()
    {
        await using var game = await TestClient.Start();
        var id = await GroupTests.Found(game);
        await using var other = await game.Join("phone");
        Assert.Null((await other.Post("group/join", ("group_id", $"{id}")))["error"]);
        var push = await game.Read();
        Assert.Equal("group/new-members", (string?)push["command"]);
        var joined = push["data"]!["group_notifications"]!.AsObject().Select(notice => notice.Value!).Single();
        Assert.Equal("join", (string?)joined["type"]);
        var name = (string?)other.Auth["user"]!["name"];
        Assert.False(string.IsNullOrEmpty(name));
        Assert.Equal((other.Account, name), ((int)joined["user"]!["id"]!, (string?)joined["user"]!["name"]));
    }
}
