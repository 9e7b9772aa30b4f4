/*
 * Checks how a device and a social sign-in lead to a player's account, and what the server writes
 * to accounts.json and client.log on the way. The tests post sign-ins, log in and switch accounts,
 * then read the answers or the files in the game's folder. A Restart shows what has lasted, as the
 * account found afterwards must come from the stored file. Some tests rewrite that file while the
 * server runs and then restart it, to have an earlier form read.
 */
namespace Furrowdale.LocalServer.Tests;

public class AccountTests
{
    /// <summary>
    /// The device id stands first so that SignIn[1..] can leave it out: the requests that are
    /// posted directly take all three, while LogIn is given the type and the token.
    /// </summary>
    static readonly (string, string)[] SignIn =
    [
        ("deviceId", "desk"),
        ("authType", "facebook"),
        ("authToken", "sesame"),
    ];

    [Fact]
    public async Task A_free_sign_in_is_linked_and_its_token_not_stored()
    {
        await using var game = await TestClient.Start();
        // No other account has this sign-in, so there is no choice to offer, and the check itself
        // makes the link: the plain login after it already lists the service.
        Assert.Null((await game.Post("check-alternative-world", SignIn))["data"]);
        var login = (await game.LogIn())["data"]!;
        Assert.Equal("facebook", (string?)login["linkedServices"]![0]!["name"]);
        Assert.Equal(0, (int)login["isFirstSession"]!);
        Assert.DoesNotContain("sesame", File.ReadAllText(Path.Combine(game.Folder, "accounts.json")));
    }

    // A device logs in by its id alone, so the file keeps only hashes of the ids, as it does of the sign-ins' tokens.
    [Fact]
    public async Task Device_ids_are_stored_as_hashes_and_an_older_file_is_moved_to_them_once()
    {
        await using var game = await TestClient.Start();
        var file = Path.Combine(game.Folder, "accounts.json");
        var played = $"{game.Auth["user"]!["id"]}";
        Assert.DoesNotContain("desk", File.ReadAllText(file));

        // Puts the file back into its older form, with the plain device id leading to the player's
        // number and no hashes at all.
        var links = JsonNode.Parse(File.ReadAllText(file))!.AsObject();
        links.Remove("device_hashes");
        links["devices"] = new JsonObject { ["desk"] = int.Parse(played) };
        File.WriteAllText(file, links.ToJsonString());
        await game.Restart();
        // The same player as before, so the device was recognised from the older entry and not
        // given a new account.
        Assert.Equal(played, $"{game.Auth["user"]!["id"]}");
        Assert.DoesNotContain("desk", File.ReadAllText(file));

        // Kept to compare after a second restart: with the move done, the file must stay the same
        // to the letter.
        var moved = File.ReadAllText(file);
        await game.Restart();
        Assert.Equal((played, moved), ($"{game.Auth["user"]!["id"]}", File.ReadAllText(file)));
    }

    [Fact]
    public async Task A_login_that_links_nothing_new_leaves_the_accounts_file_alone()
    {
        await using var game = await TestClient.Start();
        var file = Path.Combine(game.Folder, "accounts.json");
        // A write time far in the past serves as a marker. Writing the same text again would go
        // unseen by a comparison of the contents, but would change the time.
        File.SetLastWriteTimeUtc(file, new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        var before = File.ReadAllText(file);

        await game.LogIn();
        Assert.Equal(new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc), File.GetLastWriteTimeUtc(file));
        await game.LogIn(SignIn[1..]);
        Assert.NotEqual(before, File.ReadAllText(file));
        Assert.Contains("facebook:", File.ReadAllText(file));
    }

    [Fact]
    public async Task The_player_may_switch_only_to_the_account_of_the_sign_in()
    {
        await using var game = await TestClient.Start();
        // The first account carries the token that SignIn sends and the second a different one, so
        // the sign-in leads to the first alone.
        var other = $"{game.Server.Controls.AddAccount("facebook", "sesame", "showcase")}";
        var strangers = $"{game.Server.Controls.AddAccount("facebook", "other", "new")}";
        var choice = (await game.Post("check-alternative-world", SignIn))["data"]!;
        // In this answer the account found is at the top and the player's present one, 1, under
        // alternativeWorld. The login below has it the other way round, with the found account
        // under alternativeWorld.
        Assert.Equal((other, "1"), ((string?)choice["id"], (string?)choice["alternativeWorld"]!["id"]));
        Assert.Equal(other, (string?)(await game.LogIn(SignIn[1..]))["data"]!["alternativeWorld"]!["id"]);

        // Tried before the permitted switch, while the device is still on its first account; the
        // restart at the end shows that the permitted one was kept.
        Assert.NotNull((await game.Post("user/switch-world", [.. SignIn, ("switchToId", strangers)]))["error"]);
        Assert.NotNull((await game.Post("user/switch-world", [.. SignIn, ("switchToId", other)]))["data"]);
        await game.Restart();
        Assert.Equal(other, $"{game.Auth["user"]!["id"]}");
    }

    // The showcase's player keeps a new village on the first social account they link, and only there.
    [Fact]
    public async Task The_first_link_from_the_showcase_finds_its_other_village_once()
    {
        await using var game = await TestClient.Start("showcase");
        // Without this wait the time of the start and the present would be the same, and the check
        // of previousLoginTime could not tell them apart: the clock now stands at 1,800,000,600.
        game.Wait(600);
        var choice = (await game.Post("check-alternative-world", SignIn))["data"]!;
        var other = (string?)choice["id"];
        Assert.Equal(("1", 1), ((string?)choice["alternativeWorld"]!["id"], (int)choice["level"]!));
        // Never played, it was last seen when it was begun with the showcase, ten minutes ago.
        Assert.Equal(1_800_000_000, (long)choice["previousLoginTime"]!);
        Assert.NotEqual("1", other);
        Assert.Equal(other, (string?)(await game.LogIn(SignIn[1..]))["data"]!["alternativeWorld"]!["id"]);

        // Kept, the showcase takes the link, and neither sign-in finds another village again.
        Assert.NotNull((await game.Post("user/switch-world", [.. SignIn, ("switchToId", "1")]))["data"]);
        Assert.Null((await game.Post("check-alternative-world", SignIn))["data"]);
        Assert.Null(
            (
                await game.Post(
                    "check-alternative-world",
                    ("deviceId", "desk"),
                    ("authType", "apple"),
                    ("authToken", "x")
                )
            )["data"]
        );
        await game.Restart();
        Assert.Equal("1", $"{game.Auth["user"]!["id"]}");
    }

    // An accounts file of an earlier form kept the other village after the first link had found it.
    [Theory]
    [InlineData("1")]
    [InlineData(null)]
    public async Task A_second_sign_in_does_not_find_the_showcase_s_other_village_again(string? kept)
    {
        await using var game = await TestClient.Start("showcase");
        var other = (string?)(await game.Post("check-alternative-world", SignIn))["data"]!["id"];
        // With null no choice is made after the village is found; with "1" the showcase is kept
        // expressly. The outcome must be the same.
        if (kept is not null)
            Assert.NotNull((await game.Post("user/switch-world", [.. SignIn, ("switchToId", kept)]))["data"]);
        var file = Path.Combine(game.Folder, "accounts.json");
        var links = JsonNode.Parse(File.ReadAllText(file))!;
        // The first find has already used up the entry, whatever was chosen, so the one that the
        // restarted server reads is the one put back here.
        Assert.Empty(links["neighbours"]!.AsObject());
        links["neighbours"] = new JsonObject { ["1"] = int.Parse(other!) };
        File.WriteAllText(file, links.ToJsonString());

        await game.Restart();
        var apple = (
            await game.Post("check-alternative-world", ("deviceId", "desk"), ("authType", "apple"), ("authToken", "x"))
        )["data"];
        Assert.Null(apple);
        // Both cases expect player 1: a village that was found but not chosen does not move the
        // device.
        Assert.Equal(kept ?? "1", $"{game.Auth["user"]!["id"]}");
    }

    [Fact]
    public async Task Login_tells_of_maintenance_and_client_errors_are_logged()
    {
        await using var game = await TestClient.Start();
        game.Server.Controls.StartMaintenance();
        Assert.True((bool)(await game.LogIn())["data"]!["maintenance"]!);
        game.Server.Controls.StartUserMaintenance("moving", 90);
        Assert.Equal(90, (int)(await game.LogIn())["data"]!["userMaintenanceTimeLeft"]!);

        // A line that a killed server left half written is followed by a whole one.
        var path = Path.Combine(game.Folder, "client.log");
        // The text has no line end, as after a write cut short. Two lines below mean that the new
        // entry was not joined to this one.
        File.WriteAllText(path, "2025-06-02 09:00:00Z {\"message\":\"The ga");
        await game.Post("users/log-error", ("message", "The roof leaks"));
        var log = File.ReadAllLines(path);
        Assert.Equal(2, log.Length);
        Assert.Contains("The roof leaks", log[1]);
        Assert.DoesNotContain(game.Token, string.Join('\n', log));
    }
}
