using Furrowdale.LocalServer;
using Newtonsoft.Json.Linq;

namespace Furrowdale.Journeys.Social;

// The game's news as the showcase village loads them, reads them and claims their gift.
// TODO(social): played through the news window once its view stands; its rows call the same handler.
public class NewsJourneys : Journey
{
    NewsHandler handler => game.User.Handler<NewsHandler>()!;

    NewsPostData Post(string id) => handler.news!.Find(post => post.id == id)!;

    [Fact]
    public void The_news_load_with_the_village_reading_them_clears_the_mark_a_gift_is_claimed_once_and_an_hour_later_they_reload()
    {
        var unread = new List<bool>();
        game.Start();
        game.Do(() => game.User.uiModel.panelModel.TopRightModel.onNewsChangeSignal.Add(unread.Add));
        game.WaitUntil(() => handler.news != null);
        Assert.Equal(
            [
                "harvest_festival",
                "welcome_gift",
                "social_wares",
                "weeding_help",
                "blossom_fair_over",
                "valley_almanac",
                "winter_preview",
            ],
            handler.news!.Select(post => post.id)
        );
        // The showcase's player is a developer, who sees the draft.
        Assert.True(Post("winter_preview").isDraft);
        Assert.Equal(("news_banner_gift", true), (Post("welcome_gift").image, Post("welcome_gift").gift_costs));
        Assert.Null(Post("valley_almanac").image);
        Assert.Equal("link", Post("valley_almanac").show_button_config!.type);
        Assert.Equal(9001, Post("blossom_fair_over").show_button_config!.event_id);

        var inbox = game.Save.State<InboxEntries>().All.Count;
        game.Do(() => handler.OnGiftButtonClick(Post("welcome_gift")));
        game.WaitUntil(() => game.Save.State<NewsMarks>().GiftsReceived.Contains("welcome_gift"));
        Assert.Equal(inbox + 1, game.Save.State<InboxEntries>().All.Count);

        game.Do(() => _ = handler.MarkAsRead(handler.news!));
        game.WaitUntil(() => game.Save.State<NewsMarks>().Read.Count == 7);
        Assert.False(unread[^1]);

        // An hour later the news load again, as the server now has them.
        var loaded = 0;
        game.Do(() => handler.onNewsLoaded.Add(() => loaded++));
        game.Wait(hours: 1);
        game.WaitUntil(() => loaded == 1);
        Assert.All(handler.news!, post => Assert.True(post.read));
        Assert.True(Post("welcome_gift").gift_received);
    }

    [Fact]
    public void An_unreadable_post_is_passed_over_and_the_rest_are_kept()
    {
        game.Start();
        game.WaitUntil(() => handler.news != null);
        game.ExpectErrors("Create news id");
        var records = JArray.Parse(
            """[{"id": "a", "read": true, "gift_costs": true}, {"id": "b", "image": 5}, {"id": "c", "gift_costs": "1 "}, 7]"""
        );
        game.Do(() => handler.CreateNews([.. records]));
        Assert.Equal(["a", "c"], handler.news!.Select(post => post.id));
        Assert.Equal((false, true), (handler.news![0].gift_costs, handler.news[1].gift_costs));
    }
}
