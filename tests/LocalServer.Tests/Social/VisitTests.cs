namespace Furrowdale.LocalServer.Tests;

public class VisitTests
{
    static int Seeded(TestClient game, string name) => game.Server.Library.Seed($"neighbour_{name}").Server.Account;

    static int Home(TestClient game) => game.Id("locations", "home");

    static int ObjectOf(TestClient game, int account, string name, string location = "home") =>
        game
            .Server.ReadSave(account)
            .ObjectsNamed(name)
            .First(owned => owned.LocationId == game.Id("locations", location))
            .Id;

    [Fact]
    public async Task A_visit_gives_the_friends_location_as_it_stands_and_use_spends_the_pairs_energy_until_it_renews()
    {
        await using var game = await TestClient.Start("showcase");
        var hazel = Seeded(game, "hazel");
        var woods = game.Id("locations", "woods");

        var visit = (await game.Send("social/visit", new { user_id = hazel, location_id = woods }))["visit"]!;
        var objects = visit["objects"]!.AsObject();
        Assert.All(objects, owned => Assert.Equal(woods, (int)owned.Value!["location_id"]!));
        Assert.NotNull(visit["areas"]);
        // The place and nothing of the host's account: not the user record, with its favourites and blacklist.
        Assert.Null(visit["user"]);
        Assert.DoesNotContain("\"blacklist\"", visit.ToJsonString());
        Assert.DoesNotContain("\"favourites\"", visit.ToJsonString());
        Assert.Equal(
            game.Server.ReadSave(hazel).Objects.Values.Count(owned => owned.LocationId == woods),
            objects.Count
        );

        var bush = ObjectOf(game, hazel, "berry_bush", "woods");
        var hands = game.Save.Amount("helping_hands");
        var used = await game.Send("social/object-use", new { object_id = bush, count = 1 });
        Assert.Equal(-1, game.Applied(used, "helping_hands"));
        Assert.Equal(10, game.Applied(used, "coins", "social_use"));
        Assert.Equal(hands - 1, game.Save.Amount("helping_hands"));
        var following = used["following"]![$"{hazel}"]!;
        Assert.Equal(1, (int)following["visit_energy_used"]!);
        Assert.Equal(28800, (int)following["visit_time_left"]!);

        // The rest of the pair's five, on any of the location's objects; the sixth is refused.
        var tree = ObjectOf(game, hazel, "apple_tree", "woods");
        for (var use = 2; use <= 5; use++)
            Assert.Equal(
                use,
                (int)
                    (await game.Send("social/object-use", new { object_id = tree }))["following"]![$"{hazel}"]![
                        "visit_energy_used"
                    ]!
            );
        Assert.Equal(
            "Your visit energy for this friend is spent.",
            await game.Refused("social/object-use", new { object_id = tree })
        );
        // An object of another location, or of nobody, is not there to use.
        Assert.Equal(
            "There is no such object here.",
            await game.Refused("social/object-use", new { object_id = ObjectOf(game, hazel, "henhouse") })
        );

        // Another friend's energy is their own; the spent one renews with its period.
        game.Wait(28800);
        var renewed = await game.Send("social/object-use", new { object_id = tree });
        Assert.Equal(1, (int)renewed["following"]![$"{hazel}"]!["visit_energy_used"]!);
        Assert.Equal(28800, (int)renewed["following"]![$"{hazel}"]!["visit_time_left"]!);
    }

    [Fact]
    public async Task Only_a_friends_things_are_used_only_while_visiting_and_going_home_ends_the_visit()
    {
        await using var game = await TestClient.Start("showcase");
        var (hazel, linnea, nora) = (Seeded(game, "hazel"), Seeded(game, "linnea"), Seeded(game, "nora"));
        var home = Home(game);
        var plot = ObjectOf(game, hazel, "plot");

        Assert.Equal("You are not visiting anyone.", await game.Refused("social/object-use", new { object_id = plot }));
        Assert.Equal(
            "You know no such player.",
            await game.Refused("social/visit", new { user_id = nora, location_id = home })
        );
        Assert.Equal(
            "There is no such player to visit.",
            await game.Refused("social/visit", new { user_id = game.Account, location_id = home })
        );
        Assert.Equal(
            "That player's village has no such location open.",
            await game.Refused("social/visit", new { user_id = hazel, location_id = game.Id("locations", "moor") })
        );

        // A following may be visited, and their things only looked at.
        await game.Send("social/visit", new { user_id = linnea, location_id = home });
        Assert.Equal(
            "Only a friend's things can be used.",
            await game.Refused("social/object-use", new { object_id = ObjectOf(game, linnea, "plot") })
        );

        // The helping friend is every village's friend.
        var willow = FollowTests.HelpingFriend;
        await game.Send("social/visit", new { user_id = willow, location_id = home });
        await game.Send("social/object-use", new { object_id = ObjectOf(game, willow, "plot") });

        await game.Send("location-change", new { location_id = home });
        Assert.Null(game.Save.State<Visiting>().Host);
        Assert.Equal(
            "You are not visiting anyone.",
            await game.Refused("social/object-use", new { object_id = ObjectOf(game, willow, "plot") })
        );
    }

    // The club's members' list offers a visit to every member: the server refused one whom the player neither followed
    // nor was followed by, and the game reported the refusal as an error.
    [Fact]
    public async Task A_club_mate_whom_the_player_does_not_know_otherwise_may_be_visited_and_their_things_only_looked_at()
    {
        await using var game = await TestClient.Start("showcase");
        await using var other = await game.Join("phone");
        await other.Change(player => player.User.Level = 5);
        var club = game.Save.Shared<GroupsStore>().Of(game.Account)!.Id;
        Assert.Null((await other.Post("group/send-request", ("group_id", $"{club}")))["error"]);
        Assert.Null((await game.Post("group/accept-request", ("user_id", $"{other.Account}")))["error"]);
        // Each is told: the newcomer that it joined, the club of its new member.
        (_, _) = (await other.Read(), await game.Read());
        var mate = other.Account;
        // Two villages of the showcase know each other from the start: here they do not. Each is told of the other's end.
        foreach (var (from, to) in new[] { (game, other), (other, game) })
            if (game.Save.Shared<Follows>().Standing(from.Account, to.Account) is not null)
            {
                await from.Send("social/unfollow", new { user_id = to.Account });
                _ = await to.Read();
            }
        Assert.Null(game.Save.Shared<Follows>().Standing(game.Account, mate));
        Assert.Null(game.Save.Shared<Follows>().Standing(mate, game.Account));

        await game.Send("social/visit", new { user_id = mate, location_id = Home(game) });
        Assert.Equal(mate, game.Save.State<Visiting>().Host);
        Assert.Equal(
            "Only a friend's things can be used.",
            await game.Refused("social/object-use", new { object_id = ObjectOf(game, mate, "plot") })
        );
    }

    // A join request in the club's service tab offers a visit to the player who asked: the server refused one whom
    // the member neither followed nor was followed by, and the game reported the refusal as an error.
    [Fact]
    public async Task A_player_who_asked_to_join_may_be_visited_by_a_member_who_may_answer_while_the_request_stands()
    {
        await using var game = await TestClient.Start("showcase");
        await using var other = await game.Join("phone");
        await other.Change(player => player.User.Level = 5);
        // Logged in again, past the news of each level gained.
        await other.Enter();
        var pia = Seeded(game, "pia");
        var club = game.Save.Shared<GroupsStore>().Of(game.Account)!;
        Assert.Contains(club.Requests, request => request.UserId == pia);
        Assert.Null(game.Save.Shared<Follows>().Standing(game.Account, pia));
        Assert.Null(game.Save.Shared<Follows>().Standing(pia, game.Account));
        Assert.Null(other.Save.Shared<Follows>().Standing(other.Account, pia));
        Assert.Null(other.Save.Shared<Follows>().Standing(pia, other.Account));
        var visitPia = new { user_id = pia, location_id = Home(game) };

        // The leader, who answers requests, may look in on her; her village has only the locations it has.
        await game.Send("social/visit", visitPia);
        Assert.Equal(pia, game.Save.State<Visiting>().Host);
        Assert.Equal(
            "That player's village has no such location open.",
            await game.Refused("social/visit", new { user_id = pia, location_id = game.Id("locations", "moor") })
        );
        Assert.Equal(
            "Only a friend's things can be used.",
            await game.Refused("social/object-use", new { object_id = ObjectOf(game, pia, "plot") })
        );

        // Neither a player outside the club nor a rookie, whom the club's rights keep from its requests, may.
        Assert.Equal("You know no such player.", await other.Refused("social/visit", visitPia));
        Assert.Null((await other.Post("group/send-request", ("group_id", $"{club.Id}")))["error"]);
        Assert.Null((await game.Post("group/accept-request", ("user_id", $"{other.Account}")))["error"]);
        // Each logs in again, past the news of the join.
        await other.Enter();
        await game.Enter();
        Assert.Equal(Groups.Rookie, game.Save.Shared<GroupsStore>().Of(other.Account)!.Member(other.Account)!.Role);
        Assert.Equal("You know no such player.", await other.Refused("social/visit", visitPia));

        // Once her request is turned down she is a stranger again.
        Assert.Null((await game.Post("group/cancel-request", ("user_id", $"{pia}")))["error"]);
        Assert.Equal("You know no such player.", await game.Refused("social/visit", visitPia));
    }

    // Her request may go while the member is on her village: the visit stands, and each next step on it asks again.
    // Let in, she is a member, whose village may be visited and left a gift; turned down, she is a stranger again. Her
    // things are a friend's alone to use either way.
    [Theory]
    [InlineData("group/accept-request", true)]
    [InlineData("group/cancel-request", false)]
    public async Task A_requesters_village_allows_what_her_request_allows_as_it_stands_while_the_member_is_on_it(
        string answer,
        bool member
    )
    {
        await using var game = await TestClient.Start("showcase");
        var pia = Seeded(game, "pia");
        var visitPia = new { user_id = pia, location_id = Home(game) };
        var gift = new
        {
            ware_id = game.Id("wares", "social_weeds"),
            x = 100.0,
            y = 100.0,
        };
        const string NoGift = "Only a friend or a member of your club can be left a gift.";
        await game.Send("social/visit", visitPia);
        Assert.Equal(NoGift, await game.Refused("social/object-send", gift));

        // Her level comes up to the club's, which she is short of, for her to be let in.
        var club = game.Save.Shared<GroupsStore>().Of(game.Account)!;
        game.Server.Controls.Change(pia, player => player.User.Level = Math.Max(player.User.Level, club.MinLevel));
        Assert.Null((await game.Post(answer, ("user_id", $"{pia}")))["error"]);
        if (member)
            Assert.Equal(Groups.NewMembersPush, (string?)(await game.Read())["command"]);
        Assert.Equal(pia, game.Save.State<Visiting>().Host);
        Assert.Equal(
            "Only a friend's things can be used.",
            await game.Refused("social/object-use", new { object_id = ObjectOf(game, pia, "plot") })
        );
        if (member)
        {
            await game.Send("social/object-send", gift);
            await game.Send("social/visit", visitPia);
            Assert.Equal(pia, game.Save.State<Visiting>().Host);
        }
        else
        {
            Assert.Equal(NoGift, await game.Refused("social/object-send", gift));
            Assert.Equal("You know no such player.", await game.Refused("social/visit", visitPia));
        }
    }

    [Fact]
    public async Task Visits_open_at_their_level_and_a_login_starts_at_home()
    {
        await using var game = await TestClient.Start();
        var willow = FollowTests.HelpingFriend;
        var visit = new { user_id = willow, location_id = Home(game) };
        Assert.Equal("This needs level 5.", await game.Refused("social/visit", visit));

        await game.Change(player => player.User.Level = 5);
        await game.Send("social/visit", visit);
        Assert.Equal(willow, game.Save.State<Visiting>().Host);
        await game.Restart();
        Assert.Null(game.Save.State<Visiting>().Host);
    }

    [Fact]
    public async Task A_friends_use_leaves_a_trace_in_the_hosts_followers_that_the_host_clears_once_replayed()
    {
        await using var game = await TestClient.Start();
        await using var other = await game.Join("phone");
        await other.Change(player => player.User.Level = 5);
        await other.Give("helping_hands", 5);
        await game.Befriend(other);

        var plot = game.ObjectId("plot");
        await other.Send("social/visit", new { user_id = game.Account, location_id = Home(game) });
        await other.Send("social/object-use", new { object_id = plot });
        await other.Send("social/object-use", new { object_id = plot });

        // The host hears of the visitor while playing, once, as the second use leaves the trace as it was, and sees it again at the next login until it is replayed.
        var save = other.Save;
        var avatar = save.Villagers.Values.First(villager => save.KindOf(villager)?.Type == "avatar");
        var look = save.State<Population>().Looks[avatar.CharacterId];
        var trace = Json.From(
            new
            {
                visit_character = new { appearance_id = look.AppearanceId, outfit_id = look.OutfitId ?? 0 },
                used_object_indexes = new[] { plot },
            }
        )!;
        var pushed = (await game.Read())["data"]!["followers"]![$"{other.Account}"]!;
        Assert.Equal(trace["visit_character"]!.ToJsonString(), pushed["visit_character"]!.ToJsonString());
        await game.Restart();
        var record = game.Auth["followers"]![$"{other.Account}"]!;
        Assert.Equal(trace["used_object_indexes"]!.ToJsonString(), record["used_object_indexes"]!.ToJsonString());
        Assert.Null(record["visit_pet"]);

        var cleared = await game.Send("social/visitor-clear", new { user_id = other.Account });
        var follower = cleared["followers"]![$"{other.Account}"]!;
        Assert.Equal(
            $$"""{"gift_resource_id":0,"id":{{other.Account}},"declined":0,"deleted":0}""",
            follower.ToJsonString()
        );
        // The visitor's spent energy stays until it renews.
        Assert.Equal(2, other.Save.VisitEnergyUsed(game.Account));
        Assert.Equal(
            "That player has never followed you.",
            await game.Refused("social/visitor-clear", new { user_id = Seeded(game, "nora") })
        );
    }

    [Fact]
    public async Task The_showcase_has_spent_a_friends_visit_energy_and_two_visitors_to_replay_one_with_a_pet_one_away()
    {
        await using var game = await TestClient.Start("showcase");
        var (bram, dorian, finn) = (Seeded(game, "bram"), Seeded(game, "dorian"), Seeded(game, "finn"));
        var spent = game.Auth["following"]![$"{bram}"]!;
        Assert.Equal((5, 14400), ((int)spent["visit_energy_used"]!, (int)spent["visit_time_left"]!));
        Assert.Equal(
            "Your visit energy for this friend is spent.",
            await VisitAndUse(game, bram, ObjectOf(game, bram, "plot"))
        );

        var withPet = game.Auth["followers"]![$"{dorian}"]!;
        Assert.NotNull(withPet["visit_pet"]);
        var save = game.Save;
        Assert.All(withPet["used_object_indexes"]!.AsArray(), id =>
            Assert.Equal(Home(game), save.Objects[(int)id!].LocationId)
        );
        var away = game.Auth["followers"]![$"{finn}"]!;
        Assert.Null(away["visit_pet"]);
        Assert.NotEmpty(away["used_object_indexes"]!.AsArray());
        Assert.All(away["used_object_indexes"]!.AsArray(), id =>
            Assert.NotEqual(Home(game), save.Objects[(int)id!].LocationId)
        );
        Assert.Null(game.Auth["followers"]![$"{Seeded(game, "bram")}"]!["visit_character"]);
    }

    static async Task<string> VisitAndUse(TestClient game, int host, int objectId)
    {
        await game.Send("social/visit", new { user_id = host, location_id = Home(game) });
        return await game.Refused("social/object-use", new { object_id = objectId });
    }
}
