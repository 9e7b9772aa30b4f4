/*
 * Drives a running local server through account requests and checks both its answers and the state
 * it holds afterwards. Each test starts its own TestClient and disposes of it at the end, so no
 * state passes between tests. Requests sent with Post have their answer read from "data" or
 * "error", while pushed messages are taken with Read. Restart and LogIn come after a change to
 * show whether it outlasts the session that made it.
 */
namespace Furrowdale.LocalServer.Tests;

public class AccountWishTests
{
    [Fact]
    public async Task A_gift_code_is_known_or_404_and_its_gift_is_pushed_to_the_inbox_once()
    {
        await using var game = await TestClient.Start();
        Assert.Equal(404, (int)(await Status(game, "SUNFLOWER")));

        // The answer reports only the status and no applied_costs; the gift itself arrives as a
        // separate pushed message, read next.
        var answer = await game.Post("user/apply_gift_code", ("code", "HARVESTGIFT"));
        Assert.Equal("applied", (string)answer["data"]!["status"]!);
        Assert.Null(answer["data"]!["applied_costs"]);
        var pushed = await game.Read();
        Assert.Equal("inbox-resource-sent", (string)pushed["command"]!);
        Assert.Single(pushed["data"]!["inbox_resources"]!.AsObject());

        // The same code in lower case counts as the same gift, so it gives an error and the inbox
        // still holds one entry.
        var again = await game.Post("user/apply_gift_code", ("code", "harvestgift"));
        Assert.NotNull(again["error"]);
        Assert.Single(game.Save.State<InboxEntries>().All);
    }

    [Fact]
    public async Task A_pending_deletion_and_a_good_rating_are_kept_and_told_at_login()
    {
        await using var game = await TestClient.Start();
        var requested = await game.Post("user/deletion-request");
        Assert.Equal(1, (int)requested["data"]!["deletion_requested"]!);
        // Only app_rated tells the ratings apart here: "close" leaves it at 0, "good" turns it to
        // 1, and the unknown word "splendid" gives an error.
        Assert.Equal(
            0,
            (int)(await game.Post("user/rate-app", ("rate", "close"), ("level", "3")))["data"]!["app_rated"]!
        );
        Assert.Equal(1, (int)(await game.Post("user/rate-app", ("rate", "good")))["data"]!["app_rated"]!);
        Assert.NotNull((await game.Post("user/rate-app", ("rate", "splendid")))["error"]);

        var login = await game.LogIn();
        Assert.Equal(1, (int)login["data"]!["deletionRequested"]!);
        // The rating is read after the refused "splendid" and a restart, so a 1 shows that neither
        // of them cleared it.
        await game.Restart();
        Assert.Equal(1, (int)game.Auth["user"]!["rate_app"]!);

        Assert.Equal(0, (int)(await game.Post("user/deletion-cancel"))["data"]!["deletion_requested"]!);
        Assert.Equal(0, (int)(await game.LogIn())["data"]!["deletionRequested"]!);
    }

    [Fact]
    public async Task Only_a_developer_grants_resets_and_starts_over()
    {
        // The showcase village, whose pets and VIP levels can rise, but not on a player's account, which it is.
        await using (var player = await TestClient.Start("showcase"))
        {
            Assert.Equal(0, (int)(await player.LogIn())["data"]!["developerMode"]!);
            await player.Refused("developer/get-resources", new { level_count = 0, resource_count = 10 });
            foreach (var command in (string[])["reset-progress", "developer/vip-level-up", "developer/pet-level-up"])
                await player.Refused(command);
        }

        await using var game = await TestClient.Start("showcase");
        await game.Change(save => save.User.Developer = true);
        // Taken before the grant, because it serves twice: the grant must give level + 1, and
        // reset-progress must return to this level.
        var level = game.Save.User.Level;
        var granted = await game.Send("developer/get-resources", new { level_count = 1, resource_count = 100 });
        Assert.Equal(
            (100, 100, 100),
            (
                game.Applied(granted, "coins", "developer"),
                game.Applied(granted, "wood", "developer"),
                game.Applied(granted, "gems", "developer")
            )
        );
        Assert.Equal(level + 1, game.Save.User.Level);

        await game.Send("developer/stock-cleaner");
        // The stock cleaner empties wood but leaves coins, which fall to 0 only with
        // reset-resources below.
        Assert.Equal((0, true), (game.Save.Amount("wood"), game.Save.Amount("coins") > 50000));
        await game.Send("developer/reset-resources");
        Assert.Equal(0, game.Save.Amount("coins"));

        await game.Send("reset-progress");
        // Coins stood at 0 just before, so 50000 can only come from starting over. The login that
        // follows shows the developer flag outlasts the reset.
        Assert.Equal((level, 50000), (game.Save.User.Level, game.Save.Amount("coins")));
        Assert.Equal(1, (int)(await game.LogIn())["data"]!["developerMode"]!);
    }

    // The game's --developer: a developer for as long as that server runs, and a player again once it is started
    // without, whose menu can undo the village at one press. The account kept it, and kept the menu ever after.
    [Fact]
    public async Task A_server_for_developers_makes_every_account_one_while_it_runs_and_no_longer()
    {
        await using var game = await TestClient.Start("new");
        await game.Restart(options: options => options with { Developer = true });
        Assert.Equal(1, (int)(await game.LogIn())["data"]!["developerMode"]!);
        await game.Send("developer/get-resources", new { level_count = 0, resource_count = 10 });

        await game.Restart(options: options => options with { Developer = false });
        // The flag on the user must be false again as well as the login's answer, otherwise the
        // account would have kept what the server option gave it.
        Assert.False(game.Save.User.Developer);
        Assert.Equal(0, (int)(await game.LogIn())["data"]!["developerMode"]!);
        await game.Refused("developer/get-resources", new { level_count = 0, resource_count = 10 });
    }

    /// <summary>
    /// Returns the bare HTTP status, which the JSON answers used elsewhere don't show. The token
    /// travels in the query and the code in the form body.
    /// </summary>
    static async Task<int> Status(TestClient game, string code)
    {
        using var form = new FormUrlEncodedContent([KeyValuePair.Create("code", code)]);
        using var http = new HttpClient();
        var response = await http.PostAsync($"{game.Server.ApiLink}user/apply_gift_code?token={game.Token}", form);
        return (int)response.StatusCode;
    }
}
