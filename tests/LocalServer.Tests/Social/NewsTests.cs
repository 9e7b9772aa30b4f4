/*
 * Checks the news feed against a started test server: language, drafts, gifts and what each
 * account has read. The steps form one chain, in which News fetches the list anew after changes
 * and Post picks a message by id, failing if it is missing. A second account on the same server
 * then shows that read marks belong to one account.
 */
namespace Furrowdale.LocalServer.Tests;

public class NewsTests
{
    static async Task<JsonArray> News(TestClient game, string language = "en") =>
        (await game.Get($"news?language={language}&is_mobile=1"))["data"]!.AsArray();

    static JsonNode Post(JsonArray news, string id) => news.First(post => (string?)post!["id"] == id)!;

    [Fact]
    public async Task The_news_come_in_the_players_language_read_and_claimed_for_each_account_and_drafts_only_for_developers()
    {
        await using var game = await TestClient.Start();
        var news = await News(game);
        Assert.DoesNotContain(news, post => (string?)post!["status"] == "draft");
        Assert.Equal("The harvest festival is coming", (string?)Post(news, "harvest_festival")["title"]);
        Assert.Equal("Das Erntefest kommt", (string?)Post(await News(game, "de"), "harvest_festival")["title"]);
        Assert.Equal(
            (game.Server.Library.Find("files", game.Id("files", "news_banner_gift"))["path"].As<string>(), 1, false),
            (
                (string?)Post(news, "welcome_gift")["image"]!["path"],
                (int)Post(news, "welcome_gift")["gift_costs"]!,
                (bool)Post(news, "welcome_gift")["gift_received"]!
            )
        );
        Assert.Null(Post(news, "valley_almanac")["image"]);
        Assert.Equal(
            game.Id("quests", "weeding"),
            (int)Post(news, "weeding_help")["show_button_config"]!["quests"]![0]!
        );

        // The unknown id "nothing" must not keep the real one beside it from being marked, as the
        // later check of harvest_festival shows.
        await game.Post("news/mark-as-read", ("ids", "harvest_festival,nothing"));
        // Despite its name this counts inbox entries, not coins. The two claims may add one entry
        // in all: the first adds it, the second is answered with an error.
        var coins = game.Save.State<InboxEntries>().All.Count;
        await game.Post("news/receive-gift", ("news_id", "welcome_gift"));
        Assert.NotNull((await game.Post("news/receive-gift", ("news_id", "welcome_gift")))["error"]);
        Assert.Equal(coins + 1, game.Save.State<InboxEntries>().All.Count);
        news = await News(game);
        Assert.True(
            (bool)Post(news, "harvest_festival")["read"]! && (bool)Post(news, "welcome_gift")["gift_received"]!
        );

        await using var other = await game.Join("phone");
        Assert.False((bool)Post(await News(other), "harvest_festival")["read"]!);
        game.Server.Controls.Change(other.Account, player => player.User.Developer = true);
        Assert.Contains(await News(other), post => (string?)post!["status"] == "draft");
    }
}
