/*
 * Sends group calls that the server has to turn down and names the error text expected for each
 * one. Three of the four tests start from Clubs.Found, which builds a closed club with its ranks,
 * a waiting asker, an outsider and a rival club; the last test fills an open club of its own. The
 * calls are rows of Refused.Post or Refused.Socket handed to Refusals.Check, and a row's First
 * step makes calls that must succeed so that the refusal after it has its cause. Rows of one test
 * share the same clubs and players, and some rely on what the First step of an earlier row left
 * behind, so their order matters.
 */
namespace Furrowdale.LocalServer.Tests;

/// <summary>
/// What the club's windows never let a player send, sent anyway: by a member whose role lacks the right, by a player of
/// another club or of none, over a limit, with another club's ids, and again once done. The server must refuse each
/// by itself.
/// </summary>
public class GroupRefusalTests
{
    /// <summary>
    /// A closed club with a member of each role, a player who asked to join it, and the open club of another leader,
    /// which takes players from level 5.
    /// </summary>
    sealed record Clubs(
        TestClient Leader,
        TestClient CoLeader,
        TestClient Elder,
        TestClient Rookie,
        TestClient Asker,
        TestClient Stranger,
        TestClient Rival,
        int Id,
        int RivalId
    ) : IAsyncDisposable
    {
        /// <summary>
        /// Builds the clubs through the same calls a player would make, with Ok on the direct
        /// posts, so that a broken setup fails here and not as a puzzling refusal later. The steps
        /// depend on each other: a player must be invited before joining a closed club, and be a
        /// member before being given a role.
        /// </summary>
        public static async Task<Clubs> Found()
        {
            // This client comes first because the others are made by its Join, and it is disposed
            // last for the same reason.
            var leader = await TestClient.Start();
            var (co, elder, rookie) = (
                await leader.Join("co"),
                await leader.Join("elder"),
                await leader.Join("rookie")
            );
            // These three stay out of the leader's club: one will have a request pending, one has
            // no tie to any club, and one leads the other club.
            var (asker, stranger, rival) = (
                await leader.Join("asker"),
                await leader.Join("stranger"),
                await leader.Join("rival")
            );
            // The asker and the stranger get nothing here, since no test has them found a club or
            // make a gift that goes through. The leader is left out too: the leader's one gift row
            // empties their wood beforehand.
            foreach (var giver in new[] { co, elder, rookie, rival })
                await giver.Give("wood", 20);
            // The roles test needs the leader to buy emblem_sun successfully once, so that buying
            // it again can be refused as a repeat.
            await leader.Give("gems", 40);
            // The rival's club is open but starts at level 5. The stranger is therefore stopped by
            // the level alone, and the asker gets in once their level is changed to 5.
            var rivalId = await GroupTests.Found(rival, minLevel: 5);
            // The club has to be closed: joining it without an invitation is then refused, and it
            // can be asked. An open club turns requests away with "That group is open: join it."
            var id = await GroupTests.Found(leader, joinType: "closed");
            var members = new[] { co, elder, rookie };
            // One call invites all three, because user_ids takes a list of accounts parted by
            // commas.
            Ok(await leader.Post("group/send-invite", ("user_ids", string.Join(",", members.Select(m => m.Account)))));
            // The invite field says that the join rests on an invitation. Without it a closed club
            // answers "That group takes players by request."
            foreach (var member in members)
                Ok(await member.Post("group/join", ("group_id", $"{id}"), ("invite", "1")));
            // Roles are given after the joins, since edit-member refuses a player who is not in
            // the club. The rookie needs no call, as joining leaves them in the lowest role.
            Ok(await leader.Post("group/edit-member", ("user_id", $"{co.Account}"), ("role", "co-leader")));
            Ok(await leader.Post("group/edit-member", ("user_id", $"{elder.Account}"), ("role", "elder")));
            // This request is left unanswered. It makes a second request a repeat, and it is the
            // one the elder later accepts in the joining test.
            Ok(await asker.Post("group/send-request", ("group_id", $"{id}")));
            // The arguments are positional, and players as well as ids share a type, so two
            // swapped ones would still compile and give the tests the wrong roles.
            return new(leader, co, elder, rookie, asker, stranger, rival, id, rivalId);
        }

        public async ValueTask DisposeAsync()
        {
            // The other clients go before the leader's, in the reverse of how they came: the
            // leader's client was started first and the rest joined through it.
            foreach (var other in new[] { CoLeader, Elder, Rookie, Asker, Stranger, Rival })
                await other.DisposeAsync();
            await Leader.DisposeAsync();
        }
    }

    /// <summary>
    /// An answer without an error, or with a JSON null there, gives null and passes. Otherwise the
    /// assertion fails with the error's own text, which shows in the test output why the call was
    /// refused.
    /// </summary>
    static void Ok(JsonNode answer) => Assert.Null(answer["error"]?.ToJsonString());

    // A call that a row makes again: the first time it goes through, and the player it concerns is told the news.
    static Func<Task> Once(TestClient by, string path, TestClient told, params (string Key, string Value)[] fields) =>
        async () =>
        {
            // Nothing is sent while the row is being built: the call sits in the returned lambda
            // and runs when that is invoked. A refusal here fails the test, since the repeat would
            // then be refused for some other reason than being a repeat.
            Ok(await by.Post(path, fields));
            // The told player is often not the sender. When the elder accepts the asker, for
            // example, it is the asker's client that is checked for the push.
            await Refusals.Pushed(told, Inbox.NewsPush);
        };

    /// <summary>
    /// Turns a number or an account into the text that a form field carries, so that rows can pass
    /// ids without formatting them.
    /// </summary>
    static (string, string) Field(string key, object value) => (key, $"{value}");

    /// <summary>
    /// The full set of fields that group/edit takes. The defaults are accepted when a leader sends
    /// them, as the full-club test shows, so a row that changes one argument is refused for that
    /// argument alone. The game client serves to look up ids by name and need not be the sender:
    /// the rookie's row uses the leader's. A group_id is added when one is given; without it the
    /// call concerns the sender's own club.
    /// </summary>
    static (string, string)[] Settings(
        TestClient game,
        string name = "Turnip Friends",
        string description = "We grow turnips.",
        string emblem = "emblem_wheat",
        string background = "emblem_back_shield",
        int minLevel = 1,
        int? groupId = null
    ) =>
        [
            ("name", name),
            ("description", description),
            ("join_type", "closed"),
            Field("min_level", minLevel),
            Field("emblem_id", game.Id("group_emblems", emblem)),
            Field("emblem_color_id", game.Id("group_emblem_colors", "meadow")),
            Field("emblem_background_id", game.Id("group_emblem_backgrounds", background)),
            ("is_hidden", ""),
            .. groupId is { } id ? new[] { Field("group_id", id) } : [],
        ];

    /// <summary>The settings of <see cref="Settings"/> with one field sent otherwise.</summary>
    static (string, string)[] Edited(TestClient game, (string Key, string Value) field) =>
        [.. Settings(game).Where(sent => sent.Item1 != field.Key), field];

    /// <summary>
    /// Said to a member whose role is too low, either for the call itself or for the member or role
    /// it names.
    /// </summary>
    const string NoRight = "Your role in the group does not allow that.";
    /// <summary>
    /// Said when group_id names a club the sender is not in. The rival kicking the rookie gets this
    /// with the leader's club named, but NotMember without it, because the call then falls on the
    /// rival's own club.
    /// </summary>
    const string NotYours = "That is not your group.";
    /// <summary>
    /// Said when the club is the sender's own but the player named is not in it, which is also how
    /// a second kick of the same player is refused.
    /// </summary>
    const string NotMember = "That player is not in your group.";
    /// <summary>
    /// Said to senders who belong to no club at all, such as the asker, before their role could
    /// matter.
    /// </summary>
    const string NoGroup = "You are in no group.";
    /// <summary>
    /// Covers a sticker with a price, one from a pack with a price, and an id that does not exist:
    /// the sender gets the same words for all three.
    /// </summary>
    const string NoSticker = "You have no such sticker.";

    /// <summary>
    /// The ranks are rookie, elder, co-leader and leader, rising. The rows test the edge of each
    /// right: a member may not act on somebody above them, nor hand out their own rank or a higher
    /// one. An elder cannot make an elder, for instance, and a co-leader cannot make a co-leader.
    /// </summary>
    [Fact]
    public async Task Roles_are_checked_for_every_change_of_a_member_and_of_the_club()
    {
        await using var clubs = await Clubs.Found();
        // Taken apart by position, so this order must follow the record's parameters. The last two
        // are both plain ints, and swapping them would go unnoticed by the compiler.
        var (leader, co, elder, rookie, asker, stranger, rival, id, rivalId) = clubs;
        (string, string) User(TestClient member) => Field("user_id", member.Account);
        (string, string) Role(string role) => ("role", role);
        // The club must not own this symbol when the edit row asks for it and expects "Buy the
        // symbol first." The purchase happens further down, in the First step of the row that buys
        // it again, so that row has to stay below the edit row.
        var sun = leader.Id("group_emblems", "emblem_sun");

        // Rows without a First step rest on the clubs as founded and should leave them unchanged,
        // being refused. Where a field is malformed, as with the role "king" or an emblem id of
        // 99999, the sender is the leader, so that the missing right cannot be the cause of the
        // refusal.
        await Refusals.Check([
            // Roles
            Refused.Post(
                "a rookie demotes an elder",
                rookie,
                "group/edit-member",
                NoRight,
                User(elder),
                Role("rookie")
            ),
            Refused.Post(
                "an elder makes a rookie an elder",
                elder,
                "group/edit-member",
                NoRight,
                User(rookie),
                Role("elder")
            ),
            Refused.Post(
                "a co-leader makes a rookie the leader",
                co,
                "group/edit-member",
                NoRight,
                User(rookie),
                Role("leader")
            ),
            Refused.Post(
                "a co-leader demotes the leader",
                co,
                "group/edit-member",
                NoRight,
                User(leader),
                Role("rookie")
            ),
            Refused.Post(
                "a co-leader makes an elder a co-leader",
                co,
                "group/edit-member",
                NoRight,
                User(elder),
                Role("co-leader")
            ),
            Refused.Post(
                "a co-leader gives themselves the lead",
                co,
                "group/edit-member",
                "Your own role is given by another.",
                User(co),
                Role("leader")
            ),
            Refused.Post(
                "a leader names no role",
                leader,
                "group/edit-member",
                "There is no such role.",
                User(rookie),
                Role("king")
            ),
            Refused.Post(
                "a leader names another club's member",
                leader,
                "group/edit-member",
                NotMember,
                User(rival),
                Role("rookie")
            ),
            Refused.Post(
                "another club's leader names this club",
                rival,
                "group/edit-member",
                NotYours,
                User(rookie),
                Role("elder"),
                Field("group_id", id)
            ),
            Refused.Post(
                "a player of no club gives a role",
                asker,
                "group/edit-member",
                NoGroup,
                User(rookie),
                Role("elder")
            ),
            Refused.Post(
                "a leader gives a role again",
                leader,
                "group/edit-member",
                "The member has that role already.",
                User(co),
                Role("co-leader")
            ),
            // Sending away
            Refused.Post("a rookie sends an elder away", rookie, "group/kick-member", NoRight, User(elder)),
            Refused.Post("an elder sends a co-leader away", elder, "group/kick-member", NoRight, User(co)),
            Refused.Post("a co-leader sends the leader away", co, "group/kick-member", NoRight, User(leader)),
            Refused.Post(
                "an elder sends themselves away",
                elder,
                "group/kick-member",
                "Leave the group rather.",
                User(elder)
            ),
            Refused.Post(
                "a leader sends another club's member away",
                leader,
                "group/kick-member",
                NotMember,
                User(rival)
            ),
            Refused.Post(
                "another club's leader sends a member away",
                rival,
                "group/kick-member",
                NotMember,
                User(rookie)
            ),
            Refused.Post(
                "another club's leader names this club",
                rival,
                "group/kick-member",
                NotYours,
                User(rookie),
                Field("group_id", id)
            ),
            // Leaving
            Refused.Post(
                "the leader leaves the club to others",
                leader,
                "group/leave",
                "Hand the lead to another member first."
            ),
            Refused.Post("a player of no club leaves", asker, "group/leave", NoGroup),
            Refused.Post("a rookie leaves another club", rookie, "group/leave", NotYours, Field("group_id", rivalId)),
            // The club's settings and emblem
            Refused.Post("a rookie edits the club", rookie, "group/edit", NoRight, Settings(leader)),
            Refused.Post("an elder edits the club", elder, "group/edit", NoRight, Settings(leader)),
            Refused.Post(
                "a co-leader edits another club",
                co,
                "group/edit",
                NotYours,
                Settings(leader, groupId: rivalId)
            ),
            Refused.Post(
                "a leader takes a symbol the club has not bought",
                leader,
                "group/edit",
                "Buy the symbol first.",
                Settings(leader, emblem: "emblem_sun")
            ),
            Refused.Post(
                "a leader takes a background the club has not bought",
                leader,
                "group/edit",
                "Buy the background first.",
                Settings(leader, background: "emblem_back_crest")
            ),
            Refused.Post(
                "a leader names the club too long",
                leader,
                "group/edit",
                "That name will not do.",
                Settings(leader, name: new string('n', 25))
            ),
            Refused.Post(
                "a leader describes the club too long",
                leader,
                "group/edit",
                "That description will not do.",
                Settings(leader, description: new string('d', 121))
            ),
            Refused.Post(
                "a leader asks for too high a level",
                leader,
                "group/edit",
                "That level will not do.",
                Settings(leader, minLevel: 51)
            ),
            Refused.Post(
                "a leader names the club with a control character",
                leader,
                "group/edit",
                "Those words will not do.",
                Edited(leader, ("name", "Turnip\u0007Friends"))
            ),
            Refused.Post(
                "a leader makes the club neither open nor closed",
                leader,
                "group/edit",
                "A group is open or closed.",
                Edited(leader, ("join_type", "secret"))
            ),
            Refused.Post(
                "a leader takes a symbol that does not exist",
                leader,
                "group/edit",
                "There is no such symbol.",
                Edited(leader, ("emblem_id", "99999"))
            ),
            Refused.Post(
                "a leader takes a colour that does not exist",
                leader,
                "group/edit",
                "There is no such colour.",
                Edited(leader, ("emblem_color_id", "99999"))
            ),
            Refused.Post(
                "a leader takes a background that does not exist",
                leader,
                "group/edit",
                "There is no such background.",
                Edited(leader, ("emblem_background_id", "99999"))
            ),
            Refused.Socket("a rookie buys a symbol", rookie, "group/emblem-unlock", new { id = sun }, NoRight),
            Refused.Socket(
                "a player of no club buys a symbol",
                asker,
                "group/emblem-unlock",
                new { id = sun },
                NoGroup
            ),
            Refused.Socket(
                "a leader buys a free symbol",
                leader,
                "group/emblem-unlock",
                new { id = leader.Id("group_emblems", "emblem_wheat") },
                "There is no such paid part of an emblem."
            ),
            Refused.Socket(
                "a leader buys a symbol again",
                leader,
                "group/emblem-unlock",
                new { id = sun },
                "The group has that part already."
            ) with
            {
                First = async () => Ok(await Refusals.Answer(leader, "group/emblem-unlock", new { id = sun })),
            },
            Refused.Socket(
                "a member founds a club",
                rookie,
                "group/create",
                GroupTests.Club(leader, "Beet Band"),
                "You are in a group already."
            ),
            Refused.Post("no club looked at", stranger, "group/get", "There is no such group.", Field("group_id", 999)),
            Refused.Post(
                "a report of no club",
                stranger,
                "group/report",
                "There is no such group.",
                Field("group_id", 999),
                ("reason", "name")
            ),
            Refused.Post(
                "a report too long",
                stranger,
                "group/report",
                "That reason is too long.",
                Field("group_id", id),
                ("reason", new string('r', 501))
            ),
            Refused.Post(
                "a report without a reason",
                stranger,
                "group/report",
                "Give a reason.",
                Field("group_id", id),
                ("reason", " ")
            ),
            Refused.Post(
                "a report's message too long",
                stranger,
                "group/report",
                "That message is too long.",
                Field("group_id", id),
                ("reason", "name"),
                ("message", new string('m', 501))
            ),
        ]);
    }

    /// <summary>
    /// Follows the asker and the stranger through several states, so the later rows depend on the
    /// earlier ones. The elder accepts the asker's request, the leader sends the asker away, and
    /// the asker then asks again but joins the rival's club. The stranger stays clubless until the
    /// row in which they are invited and join.
    /// </summary>
    [Fact]
    public async Task Joining_asking_and_inviting_take_a_real_invitation_a_real_request_and_the_right_to_answer()
    {
        await using var clubs = await Clubs.Found();
        var (leader, co, elder, rookie, asker, stranger, rival, id, rivalId) = clubs;
        (string, string) User(TestClient player) => Field("user_id", player.Account);
        (string, string) Club(int club) => Field("group_id", club);
        // A club whose founder has left it alone, and so dissolved it.
        await using var founder = await leader.Join("founder");
        // The id is kept after the club is dissolved. Joining by it is answered "The group is no
        // more.", while an id that was never given out, 999, is answered "There is no such group."
        var gone = await GroupTests.Found(founder);
        // Leaving goes through because the founder is alone in the club. A leader with other
        // members is told to hand over the lead first. It also frees the founder, who would
        // otherwise be refused for being in a group already.
        Ok(await founder.Post("group/leave"));

        // The rows in which the stranger is refused for want of an invitation, for the level or
        // for asking an open club must come before the one in which they join. After that, joining
        // is answered "You are in a group already."
        await Refusals.Check([
            // Coming in
            Refused.Post(
                "a closed club joined without an invitation",
                stranger,
                "group/join",
                "That group takes players by request.",
                Club(id)
            ),
            Refused.Post(
                "an invitation that was never sent",
                stranger,
                "group/join",
                "That group has not invited you.",
                Club(id),
                ("invite", "1")
            ),
            Refused.Post("no club joined", stranger, "group/join", "There is no such group.", Club(999)),
            Refused.Post("no club asked", stranger, "group/send-request", "There is no such group.", Club(999)),
            Refused.Post("a club joined from another", rival, "group/join", "You are in a group already.", Club(id)),
            Refused.Post(
                "a club joined below its level",
                stranger,
                "group/join",
                "The group takes players from level 5.",
                Club(rivalId)
            ),
            Refused.Post(
                "an open club asked",
                stranger,
                "group/send-request",
                "That group is open: join it.",
                Club(rivalId)
            ),
            Refused.Post("a club asked again", asker, "group/send-request", "You have asked already.", Club(id)),
            Refused.Post(
                "a club asked from another",
                rival,
                "group/send-request",
                "You are in a group already.",
                Club(id)
            ),
            // Answering a request
            Refused.Post("a rookie lets the asker in", rookie, "group/accept-request", NoRight, User(asker)),
            Refused.Post("a rookie turns the asker down", rookie, "group/cancel-request", NoRight, User(asker)),
            Refused.Post(
                "a leader lets in one who never asked",
                leader,
                "group/accept-request",
                "That player has not asked to join.",
                User(stranger)
            ),
            Refused.Post(
                "a leader turns down one who never asked",
                leader,
                "group/cancel-request",
                "That player has not asked to join.",
                User(stranger)
            ),
            Refused.Post(
                "another club's leader lets the asker in here",
                rival,
                "group/accept-request",
                NotYours,
                User(asker),
                Club(id)
            ),
            Refused.Post(
                "another club's leader lets the asker in there",
                rival,
                "group/accept-request",
                "That player has not asked to join.",
                User(asker)
            ),
            Refused.Post(
                "an elder reads another club's requests",
                elder,
                "group/get-requests",
                NotYours,
                Club(rivalId)
            ),
            Refused.Post("a rookie reads the requests", rookie, "group/get-requests", NoRight),
            // Inviting
            Refused.Post(
                "a player of no club invites",
                stranger,
                "group/send-invite",
                NoGroup,
                ("user_ids", $"{asker.Account}")
            ),
            Refused.Post(
                "a rookie invites into another club",
                rookie,
                "group/send-invite",
                NotYours,
                ("user_ids", $"{stranger.Account}"),
                Club(rivalId)
            ),
            Refused.Post(
                "a member invited",
                co,
                "group/send-invite",
                "That player is in the group already.",
                ("user_ids", $"{elder.Account}")
            ),
            Refused.Post("nobody invited", co, "group/send-invite", "There is no such player.", ("user_ids", "99999")),
            Refused.Post(
                "an invitation turned down that was never sent",
                rival,
                "group/cancel-invite",
                "That group has not invited you.",
                Club(id)
            ),
            Refused.Post(
                "an invitation to nobody",
                co,
                "group/send-invite",
                "Nobody is named to invite.",
                ("user_ids", " , ")
            ),
            Refused.Post(
                "an invitation taken again",
                stranger,
                "group/join",
                "You are in a group already.",
                Club(id),
                ("invite", "1")
            ) with
            {
                First = async () =>
                {
                    // The co-leader's invitation is needed because the club is closed. An earlier
                    // row shows the same join being refused when nobody had invited the stranger.
                    Ok(await co.Post("group/send-invite", ("user_ids", $"{stranger.Account}")));
                    // This uses the invitation up and makes the stranger a member. The repeat is
                    // therefore refused for already being in a group, and the next row finds no
                    // invitation left to turn down.
                    Ok(await stranger.Post("group/join", Club(id), ("invite", "1")));
                },
            },
            Refused.Post(
                "an invitation turned down once it was taken",
                stranger,
                "group/cancel-invite",
                "That group has not invited you.",
                Club(id)
            ),
            Refused.Post(
                "a request let in again",
                elder,
                "group/accept-request",
                "That player has not asked to join.",
                User(asker)
            ) with
            {
                First = Once(elder, "group/accept-request", asker, User(asker)),
            },
            Refused.Post("a member sent away again", leader, "group/kick-member", NotMember, User(asker)) with
            {
                First = Once(leader, "group/kick-member", asker, User(asker)),
            },
            // One who asked and came into another club meanwhile has asked no more: coming in spends every request.
            Refused.Post(
                "one let in who came into another club",
                leader,
                "group/accept-request",
                "That player has not asked to join.",
                User(asker)
            ) with
            {
                First = async () =>
                {
                    // This succeeds because the row above had the asker sent away. A player who is
                    // still in a club may not ask another one.
                    Ok(await asker.Post("group/send-request", Club(id)));
                    // The rival's club takes players from level 5, so the level is set straight in
                    // the asker's save. Without it the join below could fail on the level.
                    leader.Server.Controls.Change(asker.Account, save => save.User.Level = 5);
                    // No invite field is needed, as this club is open. The leader then finds no
                    // request from the asker, though one was sent a moment ago and nobody answered
                    // it.
                    Ok(await asker.Post("group/join", Club(rivalId)));
                },
            },
            Refused.Post(
                "a club joined once it is dissolved",
                founder,
                "group/join",
                "The group is no more.",
                Club(gone)
            ),
        ]);
    }

    /// <summary>
    /// Sets up three wood requests, by the rookie and the co-leader in one club and by the rival in
    /// the other. It then checks who may see them, write in the chat and give. The gift rows build
    /// on each other, because they fill the rookie's request step by step.
    /// </summary>
    [Fact]
    public async Task Chat_requests_and_gifts_to_them_stand_on_the_writers_own_club_and_the_requests_limits()
    {
        await using var clubs = await Clubs.Found();
        var (leader, co, elder, rookie, asker, stranger, rival, id, rivalId) = clubs;
        // Kept as text, since it serves as a form field and as part of an expected error; it is
        // parsed back to a number where a cost is built.
        var wood = $"{leader.Id("resources", "wood")}";
        Ok(await rookie.Post("group/request-resource", ("resource_id", wood)));
        Ok(await rival.Post("group/request-resource", ("resource_id", wood)));
        // Must be read before the co-leader asks: Single throws unless the club holds exactly one
        // request, and at this point that is the rookie's.
        var mine = leader.Save.Shared<GroupsStore>().Find(id)!.ResourceRequests.Single();
        Ok(await co.Post("group/request-resource", ("resource_id", wood)));
        // The club now holds two requests, so the co-leader's is found by leaving out the one
        // already known.
        var cos = leader.Save.Shared<GroupsStore>().Find(id)!.ResourceRequests.Single(other => other.Id != mine.Id).Id;
        // The rival is alone in their club, so its single request is theirs.
        var theirs = leader.Save.Shared<GroupsStore>().Find(rivalId)!.ResourceRequests.Single().Id;
        (string, string)[] Sticker(string name) => [("message", $"{leader.Id("sticker", name)}"), ("type", "sticker")];
        // Gives to the rookie's request, one unit a call, and fails the test at the first gift
        // refused. Rows use it to bring the request to the exact point at which the next gift must
        // be turned down.
        async Task Give(TestClient giver, int times)
        {
            for (var i = 0; i < times; i++)
                Ok(await Refusals.Answer(giver, "group/resource-donate", new { id = mine.Id }));
        }

        // Nobody reads a club's chat or its requests from outside it.
        Ok(await rookie.Post("group/send-message", ("message", "for members"), ("type", "message")));
        // Two kinds of outsider: the rival has another club and the asker has none. Their answers
        // are not passed through Ok, so an error and a list without the club's entries both count.
        foreach (var outside in new[] { rival, asker })
        {
            // Searches the whole answer as text, so the message would be found wherever it stood.
            // It was posted just before; otherwise its absence would prove nothing.
            Assert.DoesNotContain("for members", (await outside.Post("group/get-messages")).ToJsonString());
            Assert.DoesNotContain(mine.Id, (await outside.Post("group/get-resource-requests")).ToJsonString());
        }

        // The rookie's request has to stay open until the row on filled requests, because the row
        // before it expects "You have given all you may." and not "That request is over."
        await Refusals.Check([
            Refused.Post(
                "a message of no kind",
                rookie,
                "group/send-message",
                "There is no such kind of message.",
                ("message", "hi"),
                ("type", "poll")
            ),
            Refused.Post(
                "an empty message",
                rookie,
                "group/send-message",
                "Write something first.",
                ("message", ""),
                ("type", "message")
            ),
            Refused.Post(
                "a player of no club writes",
                asker,
                "group/send-message",
                NoGroup,
                ("message", "hi"),
                ("type", "message")
            ),
            Refused.Post(
                "a message too long",
                rookie,
                "group/send-message",
                "That message is too long.",
                ("message", new string('a', 201)),
                ("type", "message")
            ),
            Refused.Post(
                "a player of no club asks for wood",
                asker,
                "group/request-resource",
                NoGroup,
                ("resource_id", wood)
            ),
            Refused.Post(
                "a request for what cannot be asked for",
                co,
                "group/request-resource",
                "That resource cannot be asked for.",
                ("resource_id", $"{leader.Id("resources", "coins")}")
            ),
            Refused.Post(
                "a request asked again",
                rookie,
                "group/request-resource",
                "Your last request still runs.",
                ("resource_id", wood)
            ),
            Refused.Socket(
                "the asker gives to their own request",
                rookie,
                "group/resource-donate",
                new { id = mine.Id },
                "Others fill your request."
            ),
            Refused.Socket("a player of no club gives", asker, "group/resource-donate", new { id = mine.Id }, NoGroup),
            Refused.Socket(
                "a member gives to another club's request",
                co,
                "group/resource-donate",
                new { id = theirs },
                "That request is over."
            ),
            Refused.Socket(
                "another club's leader gives to this club's request",
                rival,
                "group/resource-donate",
                new { id = mine.Id },
                "That request is over."
            ),
            Refused.Socket(
                "a gift to no request",
                co,
                "group/resource-donate",
                new { id = "r0-0" },
                "That request is over."
            ),
            Refused.Socket(
                "a gift past the help count",
                co,
                "group/resource-donate",
                new { id = mine.Id },
                "You have given all you may."
            ) with
            {
                First = () => Give(co, mine.HelpCount),
            },
            Refused.Socket(
                "a gift to a filled request",
                elder,
                "group/resource-donate",
                new { id = mine.Id },
                "That request is over."
            ) with
            {
                First = async () =>
                {
                    // The co-leader has already given HelpCount units in the row above, so the
                    // elder gives the rest. With a capacity of 10 and a help count of 5, say, that
                    // is 5 and 5. It works as long as the rest does not exceed what one member may
                    // give.
                    await Give(elder, mine.Capacity - mine.HelpCount);
                    // Its asker takes the units, and the other giver the thanks.
                    await Refusals.Pushed(rookie, Inbox.NewsPush);
                    await Refusals.Pushed(co, Inbox.NewsPush);
                },
            },
            // The sticker panel offers a sticker that costs, alone or with its pack, only once it is bought.
            Refused.Post("a sticker never bought", rookie, "group/send-message", NoSticker, Sticker("moods_starry")),
            Refused.Post(
                "a sticker of a pack never bought",
                rookie,
                "group/send-message",
                NoSticker,
                Sticker("fair_horse")
            ),
            Refused.Post(
                "a sticker that does not exist",
                rookie,
                "group/send-message",
                NoSticker,
                ("message", "99999"),
                ("type", "sticker")
            ),
            // The gift button of a paid request stays grey without the resource.
            Refused.Socket(
                "a gift of what the giver has none of",
                leader,
                "group/resource-donate",
                new { id = cos },
                $"Not enough of resource {wood}."
            ) with
            {
                First = () =>
                {
                    // A negative cost takes away what the save holds: with 15 wood the cost is -15
                    // and nothing is left. The gift then goes to the co-leader's request, as the
                    // rookie's is filled by now and would be refused as over.
                    leader.Server.Controls.Change(leader.Account, save =>
                        save.Pay("test", [new Cost(int.Parse(wood), -save.Amount(int.Parse(wood)))])
                    );
                    // The change to the save is made synchronously, but First has to return a
                    // task.
                    return Task.CompletedTask;
                },
            },
        ]);
    }

    /// <summary>
    /// Fills an open club to its limit, then tries the ways in: joining, being invited, being
    /// invited again, taking an earlier invitation, and asking. It needs a club of its own, since
    /// the shared one is closed and its members would each need an invitation.
    /// </summary>
    [Fact]
    public async Task A_full_club_takes_nobody_more_however_they_come()
    {
        await using var leader = await TestClient.Start();
        var id = await GroupTests.Found(leader);
        // Invited while there was room: the invitation stands, and the club fills before it is named again or taken.
        await using var invited = await leader.Join("invited");
        Ok(await leader.Post("group/send-invite", Field("user_ids", invited.Account)));
        // Declared outside the try so that the finally block can dispose the clients made so far,
        // even when filling the club fails halfway.
        var members = new List<TestClient>();
        try
        {
            // The count is read from the server's store on every turn. It starts at 1 with the
            // leader, so 19 players join, member-0 to member-18. The twentieth place can still be
            // taken, and the one after it is refused. The invited player holds no place.
            while (leader.Save.Shared<GroupsStore>().Find(id)!.Members.Count < 20)
            {
                // Added to the list before joining the club, so that this client is disposed even
                // if the join below is refused.
                members.Add(await leader.Join($"member-{members.Count}"));
                Ok(await members[^1].Post("group/join", Field("group_id", id)));
            }
            // A newcomer who has neither joined nor been invited, so that the full club is the one
            // thing in their way.
            await using var late = await leader.Join("late");
            const string Full = "The group is full.";

            // The asking row stands last because its First step closes the club. While the club is
            // open, a request is refused for that reason and never shows the limit; once it is
            // closed, a plain join would be open to refusal for want of an invitation.
            await Refusals.Check([
                Refused.Post("a full club joined", late, "group/join", Full, Field("group_id", id)),
                Refused.Post(
                    "a full club's invitation",
                    members[0],
                    "group/send-invite",
                    Full,
                    Field("user_ids", late.Account)
                ),
                Refused.Post(
                    "a full club's invitation named again",
                    members[0],
                    "group/send-invite",
                    Full,
                    Field("user_ids", invited.Account)
                ),
                Refused.Post(
                    "a full club's invitation taken",
                    invited,
                    "group/join",
                    Full,
                    Field("group_id", id),
                    ("invite", "1")
                ),
                Refused.Post("a full club asked", late, "group/send-request", Full, Field("group_id", id)) with
                {
                    First = async () => Ok(await leader.Post("group/edit", Settings(leader))),
                },
            ]);
        }
        finally
        {
            // Runs on success and on failure, and before the invited player and the leader are
            // disposed, since those two belong to the outer scope.
            foreach (var member in members)
                await member.DisposeAsync();
        }
    }
}
