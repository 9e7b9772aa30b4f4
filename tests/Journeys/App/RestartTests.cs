/*
 * Covers two ways out of a running game: a restart pushed by the server, which ends in a lost
 * connection and a refresh, and the player's own wish to quit.
 */
namespace Furrowdale.Journeys.App;

public class RestartTests : Journey
{
    [Fact]
    public void An_announced_restart_counts_down_once_and_ends_in_a_refresh()
    {
        game.Start();
        game.Controls.Push(game.Account, "restart", new { delay = 300 });
        var window = game.Window<RestartWindow>();
        // The last digit is left open, as the countdown is already running.
        game.Label("00:04:5", within: window);
        game.Screenshot("app/restart");

        // The second message shortens the countdown in the window already open; no second
        // notification may appear.
        game.Controls.Push(game.Account, "maintenance");
        game.Label("00:00:5", within: window);
        game.Click(window.closeButton!);
        game.Gone<RestartWindow>();
        game.Label("00:00:5", within: Assert.Single(game.All<RestartNotificationView>()));

        game.ExpectErrors("[network] disconnected");
        game.Wait(minutes: 1);
        game.Gone<RestartNotificationView>();
        game.Click(game.Button("Refresh"));
        game.WaitUntilLoaded();
        // One login belongs to the start and one to the refresh.
        Assert.Equal(2, game.Commands.Count(name => name == "auth"));
    }

    [Fact]
    public void The_question_whether_to_leave_can_be_closed_or_confirmed()
    {
        game.Start();
        game.Back();
        game.Screenshot("app/escape");
        game.Click(game.Named("Close", within: game.Find<EscapeWindow>()));
        game.Gone<EscapeWindow>();
        Assert.False(game.Host.QuitRequested);

        game.Back();
        game.Click(game.Button("Quit"));
        Assert.True(game.Host.QuitRequested);
    }
}
