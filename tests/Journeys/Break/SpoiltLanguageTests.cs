using System.Text.Json.Nodes;

namespace Furrowdale.Journeys;

/// <summary>A language from the server that is no language code, or one that the game has no texts for, which the game
/// would keep and send at every login.</summary>
public class SpoiltLanguageTests : Journey
{
    [Theory]
    [InlineData("e53P\u00ff\u00ffn")]
    [InlineData("../../en")]
    // Shaped as codes, but the game has no texts under them: the server's file names are in small letters.
    [InlineData("En")]
    [InlineData("fr")]
    public void A_login_answer_that_names_no_language_is_not_kept_and_the_next_launch_plays(string language)
    {
        game.StartServer(Village.Showcase);
        game.Controls.Spoil("login", answer =>
        {
            var message = JsonNode.Parse(answer)!;
            message["data"]!["language"] = language;
            return System.Text.Encoding.UTF8.GetBytes(message.ToJsonString());
        });
        game.Launch();
        game.WaitUntilLoaded();
        Assert.Equal("en", game.User.language);

        game.Quit();
        game.Launch();
        game.WaitUntilLoaded();
        Assert.Equal("en", game.User.language);
    }
}

/// <summary>A language that is shaped as a code but that the game has no texts for: a device's, or a stored one.</summary>
public class UnofferedLanguageTests : Journey
{
    [Theory]
    [InlineData("fr-FR", null)]
    [InlineData("en-GB", "17")]
    public void A_language_the_game_has_no_texts_for_gives_way_and_the_village_loads(string device, string? stored)
    {
        game.Device.Language = device;
        game.StartServer(Village.Showcase);
        if (stored != null)
            File.WriteAllText(Path.Combine(game.DataFolder, "settings.json"), $$"""{"language":"{{stored}}"}""");
        game.Launch();
        game.WaitUntilLoaded();
        Assert.Equal("en", game.User.language);

        game.Quit();
        game.Launch();
        game.WaitUntilLoaded();
        Assert.Equal("en", game.User.language);
    }
}
