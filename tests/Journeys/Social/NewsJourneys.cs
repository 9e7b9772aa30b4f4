/*
 * Drives the running game through its news: the first load and the hourly reload, the read marks,
 * the gift, the news window and what each post's button leads to. The tests that need loaded posts
 * wait until the handler's list is no longer null, because news arrive some time after the village
 * does. They then act either on the handler directly, inside game.Do, or through clicks in the
 * window, and check the outcome in the saved NewsMarks and InboxEntries or on the screen. Posts
 * are looked up by id, in the handler's list for data and among the window's items for what is
 * drawn.
 */
using Furrowdale.LocalServer;
using Newtonsoft.Json.Linq;

namespace Furrowdale.Journeys.Social;

// The game's news as the showcase village loads them, reads them and claims their gift.
public class NewsJourneys : Journey
{
    /// <summary>
    /// Looked up afresh at each use, so after a reload or relaunch it gives the handler of the game
    /// now running. Keeping it in a local across a reload would leave a test watching the old one.
    /// </summary>
    NewsHandler handler => game.User.Handler<NewsHandler>()!;

    /// <summary>
    /// Needs loaded news. An id that is not in the list gives null despite the mark, and the test
    /// then fails where the post is used.
    /// </summary>
    NewsPostData Post(string id) => handler.news!.Find(post => post.id == id)!;

    [Fact]
    public void The_news_load_with_the_village_reading_them_clears_the_mark_a_gift_is_claimed_once_and_an_hour_later_they_reload()
    {
        // Collects each value the signal sends, in order, so that the last one can be checked once
        // the posts are read.
        var unread = new List<bool>();
        // A developer's account, who sees the draft too.
        game.Start(Village.Showcase, GameDriver.AsDeveloper);
        game.Do(() => game.User.uiModel.panelModel.TopRightModel.onNewsChangeSignal.Add(unread.Add));
        game.WaitUntil(() => handler.news != null);
        // Compares the order as well as the ids, with the draft last.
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
        Assert.True(Post("winter_preview").isDraft);
        Assert.Contains("news_banner_gift", Post("welcome_gift").image);
        Assert.True(Post("welcome_gift").gift_costs);
        Assert.Null(Post("valley_almanac").image);
        Assert.Equal("link", Post("valley_almanac").show_button_config!.type);
        Assert.Equal(9001, Post("blossom_fair_over").show_button_config!.event_id);

        // Counted before the claim, so the check holds however many entries the village starts
        // with.
        var inbox = game.Save.State<InboxEntries>().All.Count;
        game.Do(() => handler.OnGiftButtonClick(Post("welcome_gift")));
        game.WaitUntil(() => game.Save.State<NewsMarks>().GiftsReceived.Contains("welcome_gift"));
        Assert.Equal(inbox + 1, game.Save.State<InboxEntries>().All.Count);

        // Marks the posts as read through the window's model alone, with no window opened. All
        // seven count here, as this account sees the draft as well.
        game.Do(new NewsWindowModel(handler, game.User).RequestMarkAsRead);
        game.WaitUntil(() => game.Save.State<NewsMarks>().Read.Count == 7);
        // Takes the last value sent, so at least one signal must have come by now; an empty list
        // would throw.
        Assert.False(unread[^1]);

        // An hour later the news load again, as the server now has them.
        var loaded = 0;
        // Added after the first load, so it counts only the reload. The wait below wants exactly
        // one: a second load in the same hour could carry the count past it.
        game.Do(() => handler.onNewsLoaded.Add(() => loaded++));
        game.Wait(hours: 1);
        game.WaitUntil(() => loaded == 1);
        Assert.All(handler.news!, post => Assert.True(post.read));
        Assert.True(Post("welcome_gift").gift_received);
    }

    [Fact]
    public void A_reload_lets_the_last_game_go_though_its_next_news_are_an_hour_away()
    {
        game.Start();
        game.WaitUntil(() => handler.news != null);
        var before = WeakHandler();
        game.Do(ApplicationBase.Reload);
        game.WaitUntilLoaded();
        game.Step(2);
        // The first pass may only queue objects that have finalizers; the second collects them
        // once those have run. A single pass could leave the old handler alive and fail the check
        // without a real leak.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(before.IsAlive);
        // The new game's news still come again an hour later.
        var loaded = 0;
        // The handler here is already the new game's, so the count shows that its own hourly load
        // is running.
        game.Do(() => handler.onNewsLoaded.Add(() => loaded++));
        game.Wait(hours: 1);
        game.WaitUntil(() => loaded == 1);
    }

    // Made apart, so that nothing of this method holds the handler.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    WeakReference WeakHandler() => new(handler);

    /// <summary>
    /// Searches the drawn items again on each call, which matters once the window has been closed
    /// and reopened.
    /// </summary>
    NewsItem Item(string id) =>
        game.Find<NewsItem>(item => item.baseModel is NewsPostData { id: var shown } && shown == id);

    [Theory]
    [InlineData("en-GB")]
    [InlineData("de-DE")]
    public void The_news_window_reads_its_posts_folds_a_long_one_claims_a_gift_and_says_why_an_ended_event_shows_nothing(
        string language
    )
    {
        // Set before the start, so that the game comes up in this language.
        game.Device.Language = language;
        game.Start();
        game.WaitUntil(() => handler.news != null);

        // Unread news unfold the corner, and its button carries the mark.
        game.Click(game.Named("News"));
        var window = game.Window<NewsWindow>();
        Assert.True(game.Sees(language == "de-DE" ? "Das Erntefest kommt" : "The harvest festival is coming", window));
        game.WaitUntil(() => game.Save.State<NewsMarks>().Read.Count == 6, what: "the posts read (all but the draft)");
        game.Wait(seconds: 1);
        // Keeps the first two letters for the file name: "en-GB" gives "en".
        game.Screenshot($"social/news-window-{language[..2]}");

        // The long post shows its start and unfolds at a press on its text.
        var festival = Item("harvest_festival");
        Assert.False(festival.expanded);
        // Relies on the body being the third text of the item; a label added before it would shift
        // the index.
        Assert.Contains("...", game.Texts(festival)[2]);
        // Its link is never split between two lines: its words are held together.
        static string Link(string english) => GameDriver.InLanguage(english).Replace(' ', '\u00a0');
        // The label is sought with no-break spaces, as it is drawn; "Read on" with a plain space
        // would not match it.
        game.Click(game.Label(Link("Read on"), within: festival));
        game.WaitUntil(() => festival.expanded);
        Assert.Contains(Link("Fold up"), string.Join(" ", game.Texts(festival)));
        game.Screenshot($"social/news-window-unfolded-{language[..2]}");

        // The gift goes to the inbox and the window closes; opened again, the post offers it no more.
        var inbox = game.Save.State<InboxEntries>().All.Count;
        var claim = game.Button("Claim the gift", within: Item("welcome_gift"));
        game.ScrollTo(claim);
        // The post's text is whole, commas and all.
        Assert.True(
            game.Sees(
                language == "de-DE"
                    ? "Danke, dass du das Tal pflegst. Hol dir einen Korb mit Waren vom Rat."
                    : "Thank you for tending the valley. Claim a basket of goods from the council.",
                Item("welcome_gift")
            )
        );
        game.Screenshot($"social/news-window-gift-{language[..2]}");
        game.Click(claim);
        game.Gone<NewsWindow>();
        game.WaitUntil(() => game.Save.State<InboxEntries>().All.Count == inbox + 1);
        game.Click(game.Button("Accept"));
        game.Do(handler.OpenNewsWindow);
        game.Window<NewsWindow>();
        Assert.False(game.Sees(GameDriver.InLanguage("Claim the gift"), Item("welcome_gift")));

        // The link post's button opens its page; the ended event's says it is over.
        var readMore = game.Button("Read more", within: Item("valley_almanac"));
        game.ScrollTo(readMore);
        game.Screenshot($"social/news-window-link-{language[..2]}");
        // A link leaves the news window open, so the next button is pressed in the same window,
        // while "Show me" closes it.
        game.Click(readMore);
        Assert.Contains("https://furrowdale.example/almanac", game.Host.OpenedUrls);
        game.Click(game.Button("Show me", within: Item("blossom_fair_over")));
        game.Gone<NewsWindow>();
        game.Label("That event is over.");
        game.Screenshot($"social/news-event-over-{language[..2]}");
    }

    [Fact]
    public void An_unreadable_post_is_passed_over_and_the_rest_are_kept()
    {
        game.Start();
        game.WaitUntil(() => handler.news != null);
        // Announced before the records are read, since the unreadable ones are reported as errors.
        game.ExpectErrors("Create news id");
        // Of the five records only "a" and "c" survive: "b" has a number for its image, 7 is no
        // object and the last has no id. In "c" the empty image object becomes null, the null read
        // mark becomes false and "1 " counts as true for gift_costs, whereas the plain true in "a"
        // comes out false.
        var records = JArray.Parse(
            """[{"id": "a", "read": true, "gift_costs": true}, {"id": "b", "image": 5}, {"id": "c", "gift_costs": "1 ", "image": {}, "read": null}, 7, {"title": "no id"}]"""
        );
        game.Do(() => handler.CreateNews([.. records]));
        Assert.Equal(["a", "c"], handler.news!.Select(post => post.id));
        Assert.Equal((false, true), (handler.news![0].gift_costs, handler.news[1].gift_costs));
        Assert.Equal((true, false, null), (handler.news[0].read, handler.news[1].read, handler.news[1].image));
    }

    [Fact]
    public void A_window_opened_before_the_news_come_waits_says_when_there_are_none_and_shows_the_posts_of_a_later_load()
    {
        game.StartServer();
        // Put in place between the server's start and the launch, so that the very first news
        // reply is the empty list.
        game.Controls.Spoil("news", _ => """{"data": []}"""u8.ToArray());
        // Holds the reply back until release is called; otherwise it could arrive before the
        // loading state is checked.
        var release = game.Controls.Hold("news");
        game.Launch();
        game.WaitUntilLoaded();
        game.Do(handler.OpenNewsWindow);
        var window = game.Window<NewsWindow>();
        Assert.True(game.Find<NewsItemLoader>().isLoading);
        game.Screenshot("social/news-window-loading-en", midAnimation: true);

        release();
        game.Label("No news today.", within: window);
        // An empty list ends the loading just as a filled one does.
        Assert.False(game.Find<NewsItemLoader>().isLoading);
        game.Screenshot("social/news-window-empty-en");

        // An hour later the posts come, and nothing says any more that there are none.
        game.Wait(hours: 1);
        game.WaitUntil(() => game.All<NewsItem>().Count > 0, what: "the posts");
        Assert.False(game.Sees("No news today.", window));
    }

    [Fact]
    public void A_post_s_button_shows_the_wares_it_tells_of_or_says_that_its_task_is_not_open()
    {
        game.Start();
        game.WaitUntil(() => handler.news != null);
        game.Do(handler.OpenNewsWindow);
        game.Click(game.Button("Show me", within: Item("social_wares")));
        game.Gone<NewsWindow>();
        game.Find<WareSocialPanelView>();
        game.Screenshot("social/news-show-wares-en");
        game.Back();

        game.Do(handler.OpenNewsWindow);
        game.Click(game.Button("Show me", within: Item("weeding_help")));
        game.Gone<NewsWindow>();
        game.Label("That task is not open for you now.");
    }

    [Fact]
    public void A_post_of_a_season_opens_its_pass_only_while_that_season_runs()
    {
        // The clock is set before the start, so the season is already running when the village
        // loads.
        Seasons.SeasonClock.InTheHarvestSeason(game, days: 3);
        game.Start();
        game.WaitUntil(() => handler.news != null);
        var season = game.User.seasonsHandler.activeSeason!;
        // The second half depends on this: a player below the season's level could be kept from
        // the pass even while the season runs.
        Assert.True(season.isLevelReached);
        // Builds posts that differ only in the season they name, so the season alone decides
        // between the message and the pass.
        NewsPostData Of(int seasonId) =>
            new()
            {
                id = "season",
                show_button_config = new()
                {
                    type = "show",
                    season_id = seasonId,
                    news_season_inactive = "ui_news_season_inactive",
                    news_season_level_not_reached = "ui_news_season_level",
                },
            };

        // One past the running season's instanceId names a season that is not active: with 4
        // running, the post would name 5.
        game.Do(() => handler.OnShowNews(Of(season.instanceId + 1)));
        game.Label("That season is over.");
        Assert.Empty(game.All<SeasonPassWindow>());
        // The message is dismissed first, so that the pass opens with nothing left over from the
        // refused post.
        game.Click(game.Button("OK"));
        game.Gone<InfoWindow>();
        game.Do(() => handler.OnShowNews(Of(season.instanceId)));
        game.Window<SeasonPassWindow>();
    }
}
