namespace Furrowdale.Journeys;

/// <summary>What the two-player run's end counts as a client unlike the server, and what it must not.</summary>
public class TwoPlayerCheckTests : Journey
{
    List<string> Unlike(PlayerView view) => new BreakRuns.Together(game, new Random(1), []).Unlike(game.Save.Id, view);

    // The run plays months: a club's chat of more than a week ago is served no more, and a client that reads it
    // afresh lacks none of what the server still keeps; one that lacks a text still kept is told.
    [Fact]
    public void A_chat_past_its_time_to_live_is_not_missed_and_a_text_still_kept_is()
    {
        game.Start();
        game.Relaunch(minutesLater: 8 * 24 * 60);
        game.CloseWindows();
        Assert.Empty(Unlike(game.View()));

        game.OpenChat();
        game.SendText("Still growing");
        game.ChatShows("Still growing");
        game.CloseChat();
        var view = game.View();
        Assert.Contains("Still growing", view.Chat.Values);
        Assert.Empty(Unlike(view));
        var line = Assert.Single(Unlike(view with { Chat = [] }));
        Assert.Contains("the chat lacks the server's message", line);
    }

    // A visit that the village has yet to replay waits on the follower's record with the things helped at: a client
    // that lost the trace, or holds other things than the server's, is told.
    [Fact]
    public void A_visit_not_yet_replayed_must_show_the_servers_trace()
    {
        game.Start();
        var view = game.View();
        var visitor = view.Visitors.First(pair => pair.Value.Count > 0).Key;
        Assert.Empty(Unlike(view));

        var lost = view.Visitors.Where(pair => pair.Key != visitor).ToDictionary();
        Assert.Contains("shows nothing", Assert.Single(Unlike(view with { Visitors = lost })));
        Assert.Contains(
            "the things 1",
            Assert.Single(Unlike(view with { Visitors = new(view.Visitors) { [visitor] = [1] } }))
        );
    }
}
