/*
 * Checks following between two players of one server: the answer to the follower, the push to the
 * followed, and what each sees at login. A follow reaches the shared store by way of an outbox in
 * the follower's save, and the last test breaks off that path at two points to show that a restart
 * neither loses nor doubles it.
 */
namespace Furrowdale.LocalServer.Tests;

public class FollowTests
{
    static string StorePath(TestClient game) => Path.Combine(game.Folder, "shared.json");

    /// <summary>The players of a relation section but the helping friend, whom every village has.</summary>
    internal static List<int> Players(JsonNode? relations) =>
        [.. relations!.AsObject().Select(relation => int.Parse(relation.Key)).Where(id => id != HelpingFriend)];

    internal const int HelpingFriend = 700100;

    [Fact]
    public async Task A_follow_is_answered_to_the_follower_pushed_to_the_followed_and_shown_to_both_at_login()
    {
        await using var game = await TestClient.Start();
        await using var other = await game.Join("phone");
        Assert.Equal([], Players(game.Auth["following"]));

        var answer = await game.Send("social/follow", new { user_id = other.Account });
        Assert.Equal(other.Account, (int)answer["following"]![$"{other.Account}"]!["id"]!);
        // The answer holds the section that changed for the follower; the other side's change goes
        // to the followed as a push.
        Assert.Null(answer["followers"]);
        var push = await other.Read();
        Assert.Equal("follower-added", (string?)push["command"]);
        var followers = Json.From(
            new
            {
                followers = new Dictionary<string, object>
                {
                    [$"{game.Account}"] = new
                    {
                        gift_resource_id = 0,
                        id = game.Account,
                        declined = 0,
                        deleted = 0,
                    },
                },
            }
        );
        // The whole text is compared, so the push may hold no further field and the fields must
        // come in this order.
        Assert.Equal(followers!.ToJsonString(), push["data"]!.ToJsonString());

        // Each sees the other at its next login, where the follower's own outbox has let go of the operation.
        await other.Enter();
        Assert.Equal(game.Account, (int)other.Auth["followers"]![$"{game.Account}"]!["id"]!);
        Assert.Equal([], Players(other.Auth["following"]));
        await game.Enter();
        Assert.Equal([other.Account], Players(game.Auth["following"]));
        Assert.DoesNotContain("\"outbox\"", File.ReadAllText(game.SavePath));
        Assert.Single(game.Server.ReadSave(game.Account).Shared<Follows>().All);
    }

    [Fact]
    public async Task A_follow_of_nobody_of_oneself_or_of_one_followed_already_leaves_the_save_and_the_store_as_they_were()
    {
        await using var game = await TestClient.Start();
        await using var other = await game.Join("phone");
        await game.Send("social/follow", new { user_id = other.Account });
        _ = await other.Read();
        // Copied after the one good follow, so that a refusal which wrote anything new to the
        // store shows as a difference below.
        var store = File.ReadAllText(StorePath(game));

        foreach (
            var (id, message) in new[]
            {
                (other.Account, "You follow that player already."),
                (game.Account, "There is no such player to follow."),
                (999, "There is no such player to follow."),
            }
        )
            Assert.Equal(message, await game.Refused("social/follow", new { user_id = id }));
        Assert.Equal(store, File.ReadAllText(StorePath(game)));
    }

    [Fact]
    public async Task A_player_without_a_client_follows_through_the_controls_as_its_client_would()
    {
        await using var game = await TestClient.Start();
        var other = game.Server.Controls.AddAccount("facebook", "sesame", "new");
        // Act runs the command for an account that has no client and returns the answer directly,
        // while the followed still gets the push.
        var answer = game.Server.Controls.Act(other, "social/follow", new { user_id = game.Account });
        Assert.Equal(game.Account, (int)answer["following"]![$"{game.Account}"]!["id"]!);
        var push = await game.Read();
        Assert.Equal(
            ("follower-added", other),
            ((string?)push["command"], (int)push["data"]!["followers"]![$"{other}"]!["id"]!)
        );
        // Here a refusal is thrown to the caller, where a client would get it as an answer.
        Assert.Throws<Refusal>(() => game.Server.Controls.Act(other, "social/follow", new { user_id = game.Account }));
    }

    [Fact]
    public async Task A_follow_made_while_the_followed_is_away_reaches_them_at_their_next_login()
    {
        await using var game = await TestClient.Start();
        await using var other = await game.Join("phone");
        // Connected but not yet logged in again, the followed counts as away until Enter below.
        await other.Connect();
        await game.Send("social/follow", new { user_id = other.Account });
        await other.Enter();
        Assert.Equal(game.Account, (int)other.Auth["followers"]![$"{game.Account}"]!["id"]!);
    }

    [Fact]
    public async Task A_follow_killed_before_the_store_is_written_is_in_the_store_once_after_a_restart()
    {
        // Disarmed while the game starts and the second player joins, so that those writes go
        // through; arming it with 1 just before the follow aims it at that command.
        var killer = new StoreKiller { Armed = 0 };
        await using var game = await TestClient.Start(saveStream: killer.Wrap);
        await using var other = await game.Join("phone");
        killer.Armed = 1;
        await game.Send("social/follow", new { user_id = other.Account });
        StoreKiller.Killed(game);

        // The follower stays logged out, so what the followed sees at login was put in the store
        // without a new request from the follower.
        await game.Restart(enter: false);
        await other.Enter();
        Assert.Single(Players(other.Auth["followers"]));
        // And a kill as the outbox is let go of, at the follower's next request, leaves the store with the one follow.
        killer.Armed = 1;
        await game.Enter();
        StoreKiller.Killed(game);
        await game.Restart();
        Assert.Single(Players(game.Auth["following"]));
        // Players are keyed by id and could hide a double, so the store's own list is counted as
        // well.
        Assert.Single(game.Server.ReadSave(game.Account).Shared<Follows>().All);
    }
}
