/*
 * Drives the group commands of a local server through test clients and checks both what a player
 * is answered and what the shared GroupsStore holds afterwards. A test starts one client, lets
 * more players join the same server where it needs them, and founds a club through the Found
 * helper, which builds its parameters with Club. Commands then go out mostly through Error, which
 * performs the command and gives back the refusal, or null when it went through. News pushed to a
 * player is taken with Read one message at a time, so a test must read earlier messages before it
 * can check a later one.
 */
namespace Furrowdale.LocalServer.Tests;

public class GroupTests
{
    /// <summary>
    /// Builds the parameters of group/create with values the server accepts, so a test can spoil
    /// one of them and know which one caused the refusal. Symbol ids are looked up by name; a null
    /// emblemId falls back to emblem_wheat, while a given number goes through unchecked. There is
    /// no is_hidden among the fields, so a test that needs a hidden club writes its parameters out
    /// itself.
    /// </summary>
    internal static object Club(
        TestClient game,
        string name = "Turnip Friends",
        string joinType = "open",
        int minLevel = 1,
        int? emblemId = null
    ) =>
        new
        {
            name,
            join_type = joinType,
            description = "We grow turnips.",
            min_level = minLevel,
            emblem_id = emblemId ?? game.Id("group_emblems", "emblem_wheat"),
            emblem_color_id = game.Id("group_emblem_colors", "meadow"),
            emblem_background_id = game.Id("group_emblem_backgrounds", "emblem_back_shield"),
        };

    /// <summary>Founds an open club of the player's own, with the coins it costs, and gives its id.</summary>
    internal static async Task<int> Found(TestClient game, string joinType = "open", int minLevel = 1)
    {
        // The coins must be there before the command: founding takes 500, as the first test
        // measures, so 1000 covers it. No gems are given, because the default symbol is not the
        // paid one.
        await game.Give("coins", 1000);
        var answer = await game.Send("group/create", Club(game, joinType: joinType, minLevel: minLevel));
        // An answer without a user or a group_id throws here, so a test does not go on with a club
        // that was not founded.
        return (int)answer["user"]!["group_id"]!;
    }

    /// <summary>
    /// Posts the command for real and digs the message out of the answer. The null-conditional
    /// steps turn an answer without an error into null, so Assert.Null around this call means that
    /// the command went through and its effects now stand.
    /// </summary>
    static async Task<string?> Error(TestClient client, string path, params (string, string)[] fields) =>
        (string?)(await client.Post(path, fields))["error"]?["message"];

    /// <summary>
    /// Asks the store rather than the last answer which club the player is in, so it shows what the
    /// server kept. A player in no club gives 0.
    /// </summary>
    static int GroupOf(TestClient client) => client.Save.Shared<GroupsStore>().Of(client.Account)?.Id ?? 0;

    [Fact]
    public async Task A_founder_pays_the_price_and_the_paid_symbol_leads_the_new_club_and_finds_it_in_the_search()
    {
        await using var game = await TestClient.Start();
        await game.Give("coins", 1000);
        await game.Give("gems", 20);
        // Kept for the end of the test, where the same valid parameters must be refused because
        // the founder has a club by then.
        var club = Club(game);
        // Each case departs from the valid club in one field: a name of two letters, an unknown
        // join type, an emblem id that does not exist. The message therefore belongs to that field
        // alone.
        foreach (
            var (changed, message) in new (object Parameters, string Message)[]
            {
                (Club(game, name: "Tu"), "That name will not do."),
                (Club(game, joinType: "secret"), "A group is open or closed."),
                (Club(game, emblemId: 5), "There is no such symbol."),
            }
        )
            Assert.Equal(message, await game.Refused("group/create", changed));

        // Read after the refusals and just before the founding, so the difference checked below is
        // the price of that one command.
        var (coins, gems) = (game.Save.Amount("coins"), game.Save.Amount("gems"));
        // Written out in full because this club is hidden, which Club cannot ask for, and because
        // it takes emblem_sun, the symbol that costs gems.
        var answer = await game.Send(
            "group/create",
            new
            {
                name = "Turnip Friends",
                join_type = "closed",
                is_hidden = 1,
                description = "We grow turnips.",
                min_level = 3,
                emblem_id = game.Id("group_emblems", "emblem_sun"),
                emblem_color_id = game.Id("group_emblem_colors", "meadow"),
                emblem_background_id = game.Id("group_emblem_backgrounds", "emblem_back_shield"),
            }
        );
        // Two prices are taken at once: 500 coins for the club and 10 gems for the sun symbol. The
        // 1000 coins and 20 gems given above cover both.
        Assert.Equal((coins - 500, gems - 10), (game.Save.Amount("coins"), game.Save.Amount("gems")));
        var id = (int)answer["user"]!["group_id"]!;
        Assert.Equal("leader", (string?)answer["user"]!["group_role"]);
        var group = answer["group"]!;
        Assert.Equal((id, 1, 1), ((int)group["id"]!, (int)group["is_hidden"]!, (int)group["user_count"]!));
        // The list holds the paid symbol and nothing else, so the purchase is recorded with the
        // club.
        Assert.Equal(
            [game.Id("group_emblems", "emblem_sun")],
            group["unlocked_emblem"]!.AsArray().Select(x => (int)x!)
        );
        Assert.Equal("You are in a group already.", await game.Refused("group/create", club));

        // The search matches part of a name and ignores case: "turnip" finds "Turnip Friends". The
        // club turns up although it was founded with is_hidden set to 1. The entries are keyed by
        // group id as text, hence the comparison with a string.
        var found = (await game.Post("group/search", ("name", "turnip")))["data"]!.AsObject();
        Assert.Equal([$"{id}"], found.Select(entry => entry.Key));
        var read = (await game.Post("group/get", ("group_id", $"{id}")))["data"]!;
        Assert.Equal(game.Account, (int)read["users"]![0]!["id"]!);
    }

    [Fact]
    public async Task Joining_takes_a_room_a_level_and_an_open_door_or_a_real_invitation_and_tells_the_members()
    {
        await using var game = await TestClient.Start();
        var id = await Found(game, joinType: "closed");
        await using var other = await game.Join("phone");

        // A closed club takes no one at the door, nor by an invitation it never sent; and a refusal changes nothing.
        Assert.Equal(
            "That group takes players by request.",
            await Error(other, "group/join", ("group_id", $"{id}"), ("invite", "0"))
        );
        Assert.Equal(
            "That group has not invited you.",
            await Error(other, "group/join", ("group_id", $"{id}"), ("invite", "1"))
        );
        Assert.Equal(0, GroupOf(other));

        // Naming a club that is not the sender's own is refused, even though the sender may invite
        // to their own. The next call leaves group_id out, and the invitation then goes out for
        // the sender's club.
        Assert.Equal(
            "That is not your group.",
            await Error(game, "group/send-invite", ("group_id", "999"), ("user_ids", $"{other.Account}"))
        );
        Assert.Null(await Error(game, "group/send-invite", ("user_ids", $"{other.Account}")));
        // This message has to be taken now, or the Read after joining would give it instead of
        // group/joined.
        Assert.Equal("group/invite-sent", (string?)(await other.Read())["command"]);
        Assert.Null(await Error(other, "group/join", ("group_id", $"{id}"), ("invite", "1")));
        // One joining sends two different messages: the newcomer gets group/joined with their new
        // group_id, and the founder gets group/new-members.
        var joined = await other.Read();
        Assert.Equal("group/joined", (string?)joined["command"]);
        Assert.Equal(id, (int)joined["data"]!["user"]!["group_id"]!);
        Assert.Equal("group/new-members", (string?)(await game.Read())["command"]);
        Assert.Equal("rookie", other.Save.Shared<GroupsStore>().Find(id)!.Member(other.Account)!.Role);
        // The same fields that let the player in a moment ago are now refused for membership, not
        // for the state of the invitation.
        Assert.Equal(
            "You are in a group already.",
            await Error(other, "group/join", ("group_id", $"{id}"), ("invite", "1"))
        );
    }

    [Fact]
    public async Task An_invitation_named_again_while_it_stands_goes_through_and_stays_the_one_the_player_was_told_of()
    {
        await using var game = await TestClient.Start();
        var id = await Found(game, joinType: "closed");
        await using var other = await game.Join("phone");
        await using var third = await game.Join("tablet");
        await using var rival = await game.Join("laptop");
        var rivalId = await Found(rival);
        Assert.Null(await Error(game, "group/send-invite", ("user_ids", $"{other.Account}")));
        Assert.Equal("group/invite-sent", (string?)(await other.Read())["command"]);
        var sent = game.Save.Shared<GroupsStore>().Find(id)!.Invites.Single().Time;
        // Moves the clock on, so that an invitation dated anew would differ from the time noted
        // above. Without the wait the later comparison could not tell a kept invitation from a
        // replaced one.
        game.Wait(60);

        // A client that has forgotten whom it invited names them again, alone or beside somebody new.
        Assert.Null(await Error(game, "group/send-invite", ("user_ids", $"{other.Account}")));
        // The list names the first player twice and a new one once. It must leave two invitations,
        // the standing one first and the new one after it, so neither the repeat nor the duplicate
        // adds an entry.
        Assert.Null(
            await Error(game, "group/send-invite", ("user_ids", $"{other.Account},{third.Account},{other.Account}"))
        );
        Assert.Equal("group/invite-sent", (string?)(await third.Read())["command"]);
        var invites = game.Save.Shared<GroupsStore>().Find(id)!.Invites;
        Assert.Equal([other.Account, third.Account], invites.Select(invite => invite.UserId));
        Assert.Equal(sent, invites[0].Time);

        // Nothing more came to the player invited first: the next news is another club's invitation.
        Assert.Null(await Error(rival, "group/send-invite", ("user_ids", $"{other.Account}")));
        var told = await other.Read();
        Assert.Equal("group/invite-sent", (string?)told["command"]);
        // The command name alone proves little, since a stray repeat from the first club would
        // carry it too. A repeat would have been sent before the rival invited anybody and could
        // not hold the rival's id.
        Assert.NotNull(told["data"]!["group_invites"]![$"{rivalId}"]);

        // Beside a standing invitation, a member or a stranger to the game is still refused, and nobody is invited.
        Assert.Null(await Error(third, "group/join", ("group_id", $"{id}"), ("invite", "1")));
        Assert.Equal(
            "That player is in the group already.",
            await Error(game, "group/send-invite", ("user_ids", $"{other.Account},{third.Account}"))
        );
        Assert.Equal(
            "There is no such player.",
            await Error(game, "group/send-invite", ("user_ids", $"{other.Account},99999"))
        );
        // The third player's invitation went when they joined, so one is left. Both refused lists
        // began with a valid name, which shows that a list with one bad entry is refused whole.
        Assert.Equal(
            [other.Account],
            game.Save.Shared<GroupsStore>().Find(id)!.Invites.Select(invite => invite.UserId)
        );
    }

    [Fact]
    public async Task An_invitation_turned_down_is_sent_and_told_anew_and_one_kept_through_another_club_stands_as_it_was()
    {
        await using var game = await TestClient.Start();
        var id = await Found(game, joinType: "closed");
        await using var other = await game.Join("phone");
        await using var rival = await game.Join("laptop");
        var rivalId = await Found(rival);
        Assert.Null(await Error(game, "group/send-invite", ("user_ids", $"{other.Account}")));
        Assert.Equal("group/invite-sent", (string?)(await other.Read())["command"]);

        // Turned down, it no longer stands: named again, it is a new invitation, dated now, and the player hears of it.
        Assert.Null(await Error(other, "group/cancel-invite", ("group_id", $"{id}")));
        Assert.Empty(game.Save.Shared<GroupsStore>().Find(id)!.Invites);
        // Without this wait the new invitation could carry the same time as the one turned down,
        // and its date would prove nothing.
        game.Wait(60);
        Assert.Null(await Error(game, "group/send-invite", ("user_ids", $"{other.Account}")));
        var told = await other.Read();
        Assert.Equal("group/invite-sent", (string?)told["command"]);
        var invite = game.Save.Shared<GroupsStore>().Find(id)!.Invites.Single();
        Assert.Equal(invite.Time, (long)told["data"]!["group_invites"]![$"{id}"]!["time"]!);
        // Holds as long as the clock stands still between sending and this check; the test moves
        // it by Wait.
        Assert.Equal(game.Save.Now, invite.Time);

        // Joining another club leaves it standing; named again meanwhile it goes through untold, and after leaving
        // that club the player still holds it as it was.
        Assert.Null(await Error(other, "group/join", ("group_id", $"{rivalId}")));
        Assert.Equal("group/joined", (string?)(await other.Read())["command"]);
        game.Wait(60);
        Assert.Null(await Error(game, "group/send-invite", ("user_ids", $"{other.Account}")));
        Assert.Null(await Error(other, "group/leave", ("group_id", $"{rivalId}")));
        // This also proves that the repeated invitation was not told: had it been,
        // group/invite-sent would be waiting ahead of this message.
        Assert.Equal("group/member-left", (string?)(await other.Read())["command"]);
        var kept = game.Save.Shared<GroupsStore>().Find(id)!.Invites.Single();
        // The clock has moved another 60 since the invitation was dated, so an equal time means
        // that the entry was left alone. By names the player who sent it.
        Assert.Equal((other.Account, game.Account, invite.Time), (kept.UserId, kept.By, kept.Time));
        Assert.Null(await Error(other, "group/join", ("group_id", $"{id}"), ("invite", "1")));
        Assert.Equal(id, GroupOf(other));
    }

    [Fact]
    public async Task A_request_is_answered_only_by_a_member_who_may_and_a_newcomer_below_the_level_stays_out()
    {
        await using var game = await TestClient.Start();
        // The bar starts at level 1 so that both newcomers may ask; it is raised later, while one
        // request is still waiting.
        var id = await Found(game, joinType: "closed", minLevel: 1);
        await using var other = await game.Join("phone");
        await using var third = await game.Join("tablet");
        Assert.Equal(
            "That player has not asked to join.",
            await Error(game, "group/accept-request", ("user_id", $"{other.Account}"))
        );

        Assert.Null(await Error(other, "group/send-request", ("group_id", $"{id}")));
        Assert.Equal("You have asked already.", await Error(other, "group/send-request", ("group_id", $"{id}")));
        Assert.Null(await Error(third, "group/send-request", ("group_id", $"{id}")));
        Assert.Null(await Error(game, "group/accept-request", ("user_id", $"{other.Account}")));
        Assert.Equal("group/joined", (string?)(await other.Read())["command"]);
        // Its joining counts for its quests at once, as it is online.
        Assert.Equal("inbox-resource-sent", (string?)(await other.Read())["command"]);

        // A rookie may not let anyone in; the leader raises the bar, and the third player is too young for it now.
        Assert.Equal(
            "Your role in the group does not allow that.",
            await Error(other, "group/accept-request", ("user_id", $"{third.Account}"))
        );
        // Despite its name this is the one club, not the whole store. Its single request is the
        // third player's: the accepted one is gone, and the rookie's refused attempt left the
        // other standing.
        var store = other.Save.Shared<GroupsStore>().Find(id)!;
        Assert.Single(store.Requests);
        // Name, description, join type and symbols repeat what the club was founded with, so
        // min_level, going from 1 to 40, is the change that matters to the next refusal.
        Assert.Null(
            await Error(
                game,
                "group/edit",
                ("name", "Turnip Friends"),
                ("description", "We grow turnips."),
                ("join_type", "closed"),
                ("min_level", "40"),
                ("emblem_id", $"{game.Id("group_emblems", "emblem_wheat")}"),
                ("emblem_color_id", $"{game.Id("group_emblem_colors", "meadow")}"),
                ("emblem_background_id", $"{game.Id("group_emblem_backgrounds", "emblem_back_shield")}"),
                ("is_hidden", "")
            )
        );
        Assert.Equal("group/edited", (string?)(await other.Read())["command"]);
        // The level is checked when the request is accepted, against the bar as it stands then.
        // The third player asked while it was 1, and that does not carry them past 40.
        Assert.Equal(
            "The group takes players from level 40.",
            await Error(game, "group/accept-request", ("user_id", $"{third.Account}"))
        );
        Assert.Equal(0, GroupOf(third));
        // The refused acceptance did not use up the request, so the leader can still turn it down,
        // and that clears it from the club.
        Assert.Null(await Error(game, "group/cancel-request", ("user_id", $"{third.Account}")));
        Assert.Empty(game.Save.Shared<GroupsStore>().Find(id)!.Requests);
    }

    [Fact]
    public async Task Founding_a_club_and_being_let_into_one_count_as_joining_as_walking_in_does()
    {
        // Reads the count from the player's own save, from the first condition of the quest. The
        // quest must be started before the joining it is to count, which is why both players start
        // it ahead of time.
        static int Joined(TestClient client) => client.Save.QuestNamed("club_join").Conditions[0].Progress;
        await using var game = await TestClient.Start();
        await game.Change(save => save.StartQuest("club_join"));
        var id = await Found(game, joinType: "closed");
        Assert.Equal(1, Joined(game));
        await using var other = await game.Join("phone");
        await other.Change(save => save.StartQuest("club_join"));

        Assert.Null(await Error(other, "group/send-request", ("group_id", $"{id}")));
        Assert.Null(await Error(game, "group/accept-request", ("user_id", $"{other.Account}")));
        Assert.Equal("group/joined", (string?)(await other.Read())["command"]);
        // The newcomer's save takes the count at once, as it is online, and is told what it brought.
        var counted = await other.Read();
        Assert.Equal("inbox-resource-sent", (string?)counted["command"]);
        Assert.Equal(1, Joined(other));
    }

    [Fact]
    public async Task Roles_follow_the_permission_table_the_lead_passes_on_an_excluded_member_is_told_and_the_last_one_out_dissolves_the_club()
    {
        await using var game = await TestClient.Start();
        var id = await Found(game);
        await using var other = await game.Join("phone");
        // The club is open, so invite is 0 and no invitation is needed.
        await other.Post("group/join", ("group_id", $"{id}"), ("invite", "0"));
        // Takes the news of the joining from both players' queues, so that the reads further down
        // begin with group/member-edited.
        _ = await other.Read();
        _ = await game.Read();

        Assert.Equal(
            "Your role in the group does not allow that.",
            await Error(other, "group/edit-member", ("user_id", $"{game.Account}"), ("role", "rookie"))
        );
        Assert.Equal(
            "There is no such role.",
            await Error(game, "group/edit-member", ("user_id", $"{other.Account}"), ("role", "king"))
        );
        // A leader may not leave while others remain, but near the end of this test the last
        // member may. The command names no club and acts on the sender's own.
        Assert.Equal("Hand the lead to another member first.", await Error(game, "group/leave"));
        Assert.Null(await Error(game, "group/edit-member", ("user_id", $"{other.Account}"), ("role", "leader")));
        Assert.Equal("group/member-edited", (string?)(await game.Read())["command"]);
        Assert.Equal("group/member-edited", (string?)(await other.Read())["command"]);
        var group = other.Save.Shared<GroupsStore>().Find(id)!;
        // Handing over the lead changes two members in one command: the rookie becomes leader and
        // the former leader steps down to co-leader, so the club keeps a single leader.
        Assert.Equal(("leader", "co-leader"), (group.Member(other.Account)!.Role, group.Member(game.Account)!.Role));

        // The new leader sends the co-leader away: the club's word waits in the inbox at the next command.
        Assert.Null(await Error(other, "group/kick-member", ("user_id", $"{game.Account}")));
        Assert.Equal("group/member-left", (string?)(await game.Read())["command"]);
        Assert.Equal("group/member-left", (string?)(await other.Read())["command"]);
        Assert.Equal(0, GroupOf(game));
        await game.Enter();
        var inbox = game.Auth["inbox_resources"]!.AsObject();
        // Picks the entry by its group_id, as the inbox may hold others without one. Single also
        // fails if the club's word came twice.
        var word = inbox.Single(entry => entry.Value!["group_id"] is not null).Value!;
        // The entry names the club and carries an empty list of resources: it is a message, not a
        // gift.
        Assert.Equal((id, 0), ((int)word["group_id"]!, word["resources"]!.AsArray().Count));

        Assert.Null(await Error(other, "group/leave"));
        // A dissolved club can still be read by its id, marked with is_deleted, while the search
        // no longer lists it.
        var read = (await game.Post("group/get", ("group_id", $"{id}")))["data"]!;
        Assert.Equal(1, (int)read["is_deleted"]!);
        Assert.DoesNotContain(
            $"{id}",
            (await game.Post("group/search", ("name", "")))["data"]!.AsObject().Select(group => group.Key)
        );
    }

    [Fact]
    public async Task The_showcase_leads_a_closed_club_of_six_with_every_role_and_is_invited_by_an_open_one()
    {
        await using var game = await TestClient.Start("showcase");
        var user = game.Auth["user"]!;
        Assert.Equal("leader", (string?)user["group_role"]);
        var mine = game.Auth["group"]!;
        Assert.Equal((6, "closed"), ((int)mine["user_count"]!, (string?)mine["join_type"]));
        // Six members share four roles, so the roles are reduced to distinct ones and sorted by
        // name before they are compared.
        Assert.Equal(
            ["co-leader", "elder", "leader", "rookie"],
            mine["members"]!.AsObject().Select(member => (string)member.Value!["role"]!).Distinct().Order()
        );
        // Single checks that exactly one invitation waits. Its key is the id of the inviting club,
        // which finds the same club in the search below.
        var invite = game.Auth["group_invites"]!.AsObject().Single();
        var all = (await game.Post("group/search", ("name", "")))["data"]!.AsObject();
        Assert.Equal("Sunny Meadow Club", (string?)all[invite.Key]!["name"]);
        // The showcase's own six, and the open club that the new village of its neighbour brings.
        Assert.Equal(7, all.Count);
        Assert.Contains(all, group => (string?)group.Value!["name"] == "Violet Bank Growers");
        Assert.Contains(all, group => (int)group.Value!["is_hidden"]! == 1);
        Assert.Contains(all, group => (int)group.Value!["user_count"]! == 20);
        Assert.Contains(all, group => (int)group.Value!["min_level"]! == 30);
        Assert.Equal(2, game.Save.Shared<GroupsStore>().Of(game.Account)!.Requests.Count);

        // A newcomer finds the full club closed to it, and the seasoned club too high for it.
        await using var other = await game.Join("phone");
        // Single makes sure that one club has 20 members and one asks for level 30, so each
        // refusal below is tied to a known club. Twenty is a full club, as the first refusal
        // shows.
        var full = all.Single(group => (int)group.Value!["user_count"]! == 20).Key;
        var high = all.Single(group => (int)group.Value!["min_level"]! == 30).Key;
        Assert.Equal("The group is full.", await Error(other, "group/join", ("group_id", full), ("invite", "0")));
        Assert.Equal(
            "The group takes players from level 30.",
            await Error(other, "group/join", ("group_id", high), ("invite", "0"))
        );
    }

    [Fact]
    public async Task A_report_names_its_reason_as_the_player_read_it_in_any_language_and_is_kept_with_its_words()
    {
        await using var game = await TestClient.Start("showcase");
        // The reported club is the one that invited the player, so a report does not depend on
        // being a member.
        var group = game.Auth["group_invites"]!.AsObject().Single().Key;
        // The window sends the reason as its list shows it, in the player's language.
        foreach (var reason in new[] { "An unkind name", "Unkind words in the chat" })
        {
            var answer = await game.Post(
                "group/report",
                ("group_id", group),
                ("reason", reason),
                ("message", "<b>rude</b>")
            );
            Assert.Null(answer["error"]);
            // Sets the two reports apart in time, so that they do not fall on the same moment.
            game.Wait(1);
        }
        // Both reports from one player about one club are kept, in the order they were sent, with
        // the reason word for word and the message with its tags unchanged.
        var reports = game.Save.Shared<GroupsStore>().Reports;
        Assert.Equal(["An unkind name", "Unkind words in the chat"], reports.Select(report => report.Reason));
        Assert.All(reports, report => Assert.Equal("<b>rude</b>", report.Message));
        Assert.Equal("Give a reason.", await Error(game, "group/report", ("group_id", group), ("reason", "")));
        // A reason of 501 characters is over the limit. The club is a real one here, so the
        // refusal concerns the reason.
        Assert.Equal(
            "That reason is too long.",
            await Error(game, "group/report", ("group_id", group), ("reason", new string('x', 501)))
        );
        // The other way round: the reason is acceptable and the club id is unknown, so the club is
        // what gets refused.
        Assert.Equal(
            "There is no such group.",
            await Error(game, "group/report", ("group_id", "999999"), ("reason", "Spam"))
        );
    }
}
