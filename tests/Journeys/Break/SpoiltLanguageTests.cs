using System.Text.Json.Nodes;

namespace Furrowdale.Journeys;

/// <summary>
/// A language that is no language code, or one that the game has no texts for: from the server, which the game would
/// keep and send at every login, from the device, or stored by an earlier launch. Each would stop every start at the
/// texts' download.
/// </summary>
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
        PlaysTwiceInEnglish();
    }

    [Theory]
    [InlineData("fr-FR", null)]
    [InlineData("en-GB", "17")]
    public void A_language_the_game_has_no_texts_for_gives_way_and_the_village_loads(string device, string? stored)
    {
        game.Device.Language = device;
        game.StartServer(Village.Showcase);
        if (stored != null)
            File.WriteAllText(Path.Combine(game.DataFolder, "settings.json"), $$"""{"language":"{{stored}}"}""");
        PlaysTwiceInEnglish();
    }

    void PlaysTwiceInEnglish()
    {
        game.Launch();
        game.WaitUntilLoaded();
        Assert.Equal("en", game.User.language);

        game.Quit();
        game.Launch();
        game.WaitUntilLoaded();
        Assert.Equal("en", game.User.language);
    }
}
