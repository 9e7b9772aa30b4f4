/*
 * Checks that a player's settings come back unchanged at login, and that settings beyond the
 * bounds on depth and size neither get stored nor stop the village from opening. Settings go in by
 * command or by editing the save file, and a restart then fills Auth with what the login tells.
 */
namespace Furrowdale.LocalServer.Tests;

public class SettingsTests
{
    [Fact]
    public async Task Settings_are_kept_as_sent_and_told_at_the_next_login()
    {
        await using var game = await TestClient.Start();
        var settings = new JsonObject
        {
            ["graphicQuality"] = "low",
            ["fps"] = 30,
            ["sound"] = false,
        };
        await game.Send("user/set-settings", new { settings });
        await game.Restart();
        // Compared as JSON text, so key order and value types must survive too.
        Assert.Equal(settings.ToJsonString(), game.Auth["user"]!["settings"]!.ToJsonString());
    }

    // Sixty-odd levels could be stored, but not told back at a login, so the village could not be opened again.
    [Theory, InlineData(62, 0), InlineData(9, 0), InlineData(1, 20_000)]
    public async Task Settings_nested_too_deeply_or_too_large_are_refused_whole_and_the_village_still_opens(
        int depth,
        int length
    )
    {
        await using var game = await TestClient.Start();
        var before = game.Auth["user"]!["settings"]!.ToJsonString();
        JsonNode nested = new JsonObject { ["fps"] = 30, ["note"] = new string('x', length) };
        // Starts at 1 because the innermost object is the first level: depth 9 adds eight
        // wrappers, and depth 1 adds none, leaving only the long note to be refused.
        for (var level = 1; level < depth; level++)
            nested = new JsonObject { ["fps"] = 30, ["inner"] = nested };

        var saved = File.ReadAllText(game.SavePath);
        var request = new JsonObject
        {
            ["cmd"] = "user/set-settings",
            ["token"] = "settings",
            ["params"] = new JsonObject { ["settings"] = nested },
        };
        // The request and its params add two levels, so depth 62 makes 64, the serializer's
        // default limit; 100 leaves room to write it.
        await game.WriteText(request.ToJsonString(new() { MaxDepth = 100 }));
        var error = (await game.Read())["error"];
        Assert.Equal("bad_request", (string?)error?["type"]);
        Assert.StartsWith("The settings ", (string?)error?["message"]);
        // An unchanged file shows that no part of the refused settings was stored.
        Assert.Equal(saved, File.ReadAllText(game.SavePath));
        await game.Restart();
        Assert.Equal(before, game.Auth["user"]!["settings"]!.ToJsonString());
    }

    [Fact]
    public async Task Settings_stored_beyond_the_bounds_are_forgotten_at_the_login()
    {
        await using var game = await TestClient.Start();
        var deep = new JsonObject { ["fps"] = 30 };
        // Sixty wrappers make 61 levels; with the save and its settings around them that is 63,
        // still within the default parsing limit of 64.
        for (var level = 1; level < 61; level++)
            deep = new JsonObject { ["inner"] = deep };
        var save = JsonNode.Parse(File.ReadAllText(game.SavePath))!.AsObject();
        // Written straight into the file, since the command refuses settings this deep.
        save["settings"] = new JsonObject { ["record"] = deep };
        File.WriteAllText(game.SavePath, save.ToJsonString(new() { MaxDepth = 100 }));

        await game.Restart();
        Assert.Null(game.Auth["user"]!["settings"]);
        await game.Send("user/set-settings", new { settings = new { fps = 30 } });
    }
}
