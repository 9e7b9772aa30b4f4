/*
 * Exercises follows, followers, favourites, the blacklist, friend suggestions and public profiles
 * against a test server. The showcase village starts with neighbours seeded under known names, and
 * Seeded turns such a name into an account number. The tests see a change in the answer, in the
 * message pushed to the other player or in the save, and compare refusals by their exact text.
 * Later steps lean on relations that earlier ones made, so their order matters.
 */
namespace Furrowdale.LocalServer.Tests;

public class RelationTests
{
    static List<int> Players(JsonNode? relations) => FollowTests.Players(relations);

    /// <summary>
    /// The account number is read from the neighbour's own seed, so the tests can name neighbours
    /// and hold no fixed numbers.
    /// </summary>
    static int Seeded(TestClient game, string village) => game.Server.Library.Seed(village).Server.Account;

    /// <summary>
    /// The order of the list is kept, so a comparison with the result checks the order as well.
    /// </summary>
    static List<int> Ids(JsonNode? list) => [.. list!.AsArray().Select(id => (int)id!)];

    [Fact]
    public async Task The_showcase_village_knows_its_seeded_neighbours_each_with_a_village_of_their_own()
    {
        await using var game = await TestClient.Start("showcase");
        int Of(string name) => Seeded(game, $"neighbour_{name}");
        // These seven follow the player and are followed back, so they open both of the expected
        // lists below.
        var friends = new[] { "hazel", "bram", "clover", "dorian", "elsie", "finn", "greta" }.Select(Of).ToList();

        // The actual ids are sorted but the expected ones are not, so the names must stand in
        // rising order of account number. Of the followings only the nine lowest are compared, the
        // seven friends and two who do not follow back; the followers are compared whole.
        Assert.Equal([.. friends, Of("linnea"), Of("matthis")], Players(game.Auth["following"]).Order().ToList()[..9]);
        Assert.Equal(
            [.. friends, Of("ivo"), Of("juniper"), Of("kasimir")],
            Players(game.Auth["followers"]).Order().ToList()
        );
        // The helping friend and a friend are written out as friends on both sides.
        foreach (var id in new[] { FollowTests.HelpingFriend, Of("hazel") })
        foreach (var side in new[] { "following", "followers" })
            Assert.Equal(
                side == "followers"
                    ? $$"""{"gift_resource_id":0,"id":{{id}},"declined":0,"deleted":0}"""
                    : $$"""{"id":{{id}},"declined":0,"deleted":0}""",
                game.Auth[side]![$"{id}"]!.ToJsonString()
            );
        Assert.Equal([Of("hazel")], Ids(game.Auth["user"]!["favourites"]));
        // Juniper follows the player without being followed back, which is enough for the
        // blacklist, while a favourite must be someone the player follows.
        Assert.Equal([Of("juniper")], Ids(game.Auth["user"]!["blacklist"]));
        Assert.Equal(18, game.Server.ReadSave(Of("hazel")).User.Level);
        Assert.Equal("Hazelbrook", game.Server.ReadSave(Of("hazel")).User.VillageName);

        // Nora, Otto and Pia stand in neither of the two lists above. The answer is an object
        // keyed by account number, so the keys are parsed, and they are sorted because their order
        // is not under test here.
        var suggested = (await game.Post("users/suggest-friends"))["data"]!.AsObject();
        Assert.Equal([Of("nora"), Of("otto"), Of("pia")], suggested.Select(user => int.Parse(user.Key)).Order());
        Assert.Equal("Northmead", (string?)suggested[$"{Of("nora")}"]!["village_name"]);
    }

    [Theory]
    [InlineData("new")]
    [InlineData("showcase")]
    public async Task A_player_who_came_by_another_device_is_suggested_first_until_one_follows_the_other(string village)
    {
        await using var game = await TestClient.Start(village);
        await using var other = await game.Join("second-copy");
        // Takes the keys in the order in which the answer holds them, which is what lets index 0
        // below mean the first suggestion.
        static async Task<List<int>> Suggested(TestClient client) =>
            [.. (await client.Post("users/suggest-friends"))["data"]!.AsObject().Select(user => int.Parse(user.Key))];

        Assert.Equal(other.Account, (await Suggested(game))[0]);
        Assert.Equal(game.Account, (await Suggested(other))[0]);
        // One follow in one direction is enough to end the suggestion on both sides; the other
        // player does not follow back here.
        await game.Send("social/follow", new { user_id = other.Account });
        Assert.DoesNotContain(other.Account, await Suggested(game));
        Assert.DoesNotContain(game.Account, await Suggested(other));
    }

    [Fact]
    public async Task Users_get_gives_only_the_asked_public_fields_and_leaves_out_unknown_ids_nobody_and_the_caller()
    {
        await using var game = await TestClient.Start("showcase");
        var hazel = Seeded(game, "neighbour_hazel");
        // Of these seven ids only hazel's yields a record, and just one though it is named twice.
        // 0 is nobody, 999 is unknown, 123456789012 lies beyond the largest int, 2147483647, and x
        // is no number; none of them may make the whole request fail.
        var answer = await game.Post(
            "users/get",
            ("ids", $"{hazel},0,{game.Account},999,123456789012,x,{hazel}"),
            ("fields", "id,name,level,village_name,locations,favourites,blacklist,settings")
        );
        var users = answer["data"]!.AsObject();
        Assert.Equal([$"{hazel}"], users.Select(user => user.Key));
        var record = users[$"{hazel}"]!;
        // The favourites, blacklist and settings were asked for too and must be missing. The
        // comparison also fixes the order of the fields to the one in the request.
        Assert.Equal(
            ["id", "name", "level", "village_name", "locations"],
            record.AsObject().Select(field => field.Key)
        );
        Assert.Equal(("Hazel", 18), ((string?)record["name"], (int)record["level"]!));
        Assert.Equal(2, record["locations"]!.AsArray().Count);
    }

    [Fact]
    public async Task Unfollowing_declining_and_the_marks_change_both_sides_and_push_the_other()
    {
        await using var game = await TestClient.Start();
        await using var other = await game.Join("phone");
        await game.Befriend(other);

        // No command takes this favourite back. It falls away when the following is declined
        // further down, which is why removing it is refused there.
        var favoured = await game.Send("social/favourite-add", new { user_id = other.Account });
        Assert.Equal([other.Account], Ids(favoured["user"]!["favourites"]));
        Assert.Equal(
            "That player is a favourite already.",
            await game.Refused("social/favourite-add", new { user_id = other.Account })
        );
        var blocked = await game.Send("social/blacklist-add", new { user_id = other.Account });
        Assert.Equal([other.Account], Ids(blocked["user"]!["blacklist"]));
        var unblocked = await game.Send("social/blacklist-remove", new { user_id = other.Account });
        Assert.Equal([], Ids(unblocked["user"]!["blacklist"]));

        // The follower stops following: the followed is told, and its answer carries both of its records of the other.
        var unfollowed = await other.Send("social/unfollow", new { user_id = game.Account });
        // Only the direction that ended is marked. The follower record keeps 0 because game still
        // follows the other, and an ended relation stays in the answer with its mark instead of
        // vanishing.
        Assert.Equal(1, (int)unfollowed["following"]![$"{game.Account}"]!["deleted"]!);
        Assert.Equal(0, (int)unfollowed["followers"]![$"{game.Account}"]!["deleted"]!);
        // This push has to be taken up before the decline below, so that the next Read meets the
        // message about the decline.
        var removed = await game.Read();
        Assert.Equal("follower-removed", (string?)removed["command"]);
        Assert.Equal(1, (int)removed["data"]!["followers"]![$"{other.Account}"]!["deleted"]!);

        // The other declines the follower it still has, who is told.
        var declined = await other.Send("social/follower-decline", new { user_ids = new[] { game.Account } });
        Assert.Equal(1, (int)declined["followers"]![$"{game.Account}"]!["declined"]!);
        var told = await game.Read();
        Assert.Equal("following-declined", (string?)told["command"]);
        Assert.Equal(1, (int)told["data"]!["following"]![$"{other.Account}"]!["declined"]!);
        // A declined following is no favourite, and may begin again.
        Assert.Equal(
            "That player is not a favourite.",
            await game.Refused("social/favourite-remove", new { user_id = other.Account })
        );
        // A declined relation is no bar: following anew sets its mark back to 0.
        var again = await game.Send("social/follow", new { user_id = other.Account });
        Assert.Equal(0, (int)again["following"]![$"{other.Account}"]!["declined"]!);
    }

    // The friends' strip offers every friend's heart, the helping friend's too, whom no following in the store stands
    // for: the monkey run pressed it and was refused.
    [Fact]
    public async Task The_helping_friend_can_be_a_favourite_and_stop_being_one_and_counts_towards_the_limit()
    {
        // The showcase player begins with hazel as a favourite. The helping friend makes two and
        // bram three, so clover, a friend like them, is refused for the limit alone.
        await using var game = await TestClient.Start("showcase");
        int Of(string name) => Seeded(game, $"neighbour_{name}");
        var helping = FollowTests.HelpingFriend;

        var favoured = await game.Send("social/favourite-add", new { user_id = helping });
        // The helping friend is listed before hazel although it was added after her.
        Assert.Equal([helping, Of("hazel")], Ids(favoured["user"]!["favourites"]));
        Assert.Equal(
            "That player is a favourite already.",
            await game.Refused("social/favourite-add", new { user_id = helping })
        );
        await game.Send("social/favourite-add", new { user_id = Of("bram") });
        Assert.Equal(
            "You have as many favourites as you may.",
            await game.Refused("social/favourite-add", new { user_id = Of("clover") })
        );
        // The helping friend's mark is kept in a state of its own, which holds neither hazel nor
        // bram.
        Assert.Equal([helping], game.Server.ReadSave(game.Account).State<HelpingFriendFavourites>().Ids);
        var unfavoured = await game.Send("social/favourite-remove", new { user_id = helping });
        Assert.DoesNotContain(helping, Ids(unfavoured["user"]!["favourites"]));
        Assert.Equal(
            "That player is not a favourite.",
            await game.Refused("social/favourite-remove", new { user_id = helping })
        );
    }

    [Fact]
    public async Task Relations_are_refused_without_the_right_or_beyond_their_limits()
    {
        await using var game = await TestClient.Start("showcase");
        int Of(string name) => Seeded(game, $"neighbour_{name}");
        // The table runs on the seeded relations, before the test changes any. In the decline of
        // ivo and linnea only ivo is a follower, and the one wrong name refuses the request; ivo
        // has to remain a follower, since the blacklist step below needs him.
        foreach (
            var (command, parameters, message) in new (string, object, string)[]
            {
                ("social/unfollow", new { user_id = FollowTests.HelpingFriend }, "The village's helping friend stays."),
                ("social/unfollow", new { user_id = Of("ivo") }, "You do not follow that player."),
                (
                    "social/follower-decline",
                    new { user_ids = new[] { Of("ivo"), Of("linnea") } },
                    "That player does not follow you."
                ),
                ("social/follower-decline", new { user_ids = Array.Empty<int>() }, "Nobody is named to turn away."),
                (
                    "social/blacklist-add",
                    new { user_id = Of("linnea") },
                    "Only a follower can be put on the blacklist."
                ),
                ("social/blacklist-add", new { user_id = Of("juniper") }, "That follower is on the blacklist already."),
                ("social/blacklist-remove", new { user_id = Of("ivo") }, "That player is not on the blacklist."),
                ("social/favourite-add", new { user_id = Of("ivo") }, "Only a player you follow can be a favourite."),
                ("social/follow", new { user_id = Of("hazel") }, "You follow that player already."),
            }
        )
            Assert.Equal(message, await game.Refused(command, parameters));

        // Three favourites at most, three blocked followers and twelve followings, with five more for a VIP.
        await game.Send("social/favourite-add", new { user_id = Of("bram") });
        // Hazel is a seeded favourite, so bram and clover bring the count to three. Elsie is
        // followed too, which leaves the limit as the only reason to refuse her.
        await game.Send("social/favourite-add", new { user_id = Of("clover") });
        Assert.Equal(
            "You have as many favourites as you may.",
            await game.Refused("social/favourite-add", new { user_id = Of("elsie") })
        );
        // Juniper is on the blacklist from the start, so ivo and kasimir fill its three places.
        // Hazel follows the player and would otherwise be accepted.
        await game.Send("social/blacklist-add", new { user_id = Of("ivo") });
        await game.Send("social/blacklist-add", new { user_id = Of("kasimir") });
        Assert.Equal(
            "The blacklist is full.",
            await game.Refused("social/blacklist-add", new { user_id = Of("hazel") })
        );
        // Nine seeded followings and these three make twelve, so the helping friend is not
        // counted. All three are on the blacklist by now, which does not stop the player from
        // following them.
        foreach (var name in new[] { "ivo", "juniper", "kasimir" })
            await game.Send("social/follow", new { user_id = Of(name) });
        Assert.Equal(
            "You follow as many players as you may.",
            await game.Refused("social/follow", new { user_id = Of("nora") })
        );
        // A VIP level raises the limit from 12 to 17, so nora, just refused as the thirteenth, can
        // now be followed.
        await game.Change(player => player.User.VipLevel = 1);
        await game.Send("social/follow", new { user_id = Of("nora") });
    }
}
