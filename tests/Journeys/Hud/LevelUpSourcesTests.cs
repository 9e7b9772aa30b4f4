using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Hud;

/// <summary>Every level that experience reaches brings its window, whatever brought the experience.</summary>
public class LevelUpSourcesTests : Journey
{
    // The player clicks on at once after completing, or waits a moment first.
    [Theory]
    [InlineData(0)]
    [InlineData(0.3)]
    public void An_order_s_experience_brings_the_level_up_over_the_open_board(double pause)
    {
        // The level's milestones are taken, so that only the level-up opens a window.
        game.Start(Village.Showcase, save => save.User.MilestoneIndex = 1);
        var board = (OrderboardModel)game.Placed("orderboard");
        var order = board.orderController.orders[0];
        var level = game.User.resourcesHandler.GetLevel();
        game.ReachExperience(game.User.resourcesHandler.GetLevelModel().GetNextLevelExperience() - 1);
        game.OpenOrders<OrderboardWindow>("orderboard");
        game.Supply(order.costs);
        game.Click(game.Button("Complete", within: game.OrderCard(0)));
        game.Wait(seconds: pause);
        game.Click(new Vector2(24, 24));
        game.Wait(seconds: 3);
        game.Screenshot($"hud/level-up-after-order-{pause}");
        var window = game.Window<LevelUpWindow>();
        Assert.Equal(level + 1, ((LevelUpWindowModel)window.model).level);
    }

    [Fact]
    public void Experience_for_four_levels_at_once_brings_a_window_for_each_without_another_command()
    {
        game.Start(Village.New);
        game.ReachExperience(200);
        game.Find<LevelUpWindow>(window => ((LevelUpWindowModel)window.model).level == 2);
        game.TakeLevelUp();
        game.Find<LevelUpWindow>(window => ((LevelUpWindowModel)window.model).level == 3);
        game.TakeLevelUp();
        game.Find<LevelUpWindow>(window => ((LevelUpWindowModel)window.model).level == 4);
        game.TakeLevelUp();
        game.Find<LevelUpWindow>(window => ((LevelUpWindowModel)window.model).level == 5);
        game.TakeLevelUp();
        Assert.Equal((5, 5), (game.User.resourcesHandler.GetLevel(), game.Save.User.Level));
    }

    // The work that brings a level spends energy: the energy counter's "-1 Energy" and the experience's "+1" go with
    // their counters, under the window's shade, and leave its header to be read.
    [Fact]
    public void The_counters_texts_of_the_work_that_brings_a_level_stay_under_its_window()
    {
        var oak = game.StartWithStocks(Village.New, ("tree_oak", 108, 106))[0];
        game.ReachExperience(game.User.resourcesHandler.GetLevelModel().GetNextLevelExperience() - 1);
        game.OpenStock(oak);
        game.Click(game.Entity(oak));
        game.Await("the level's window", () => game.All<LevelUpWindow>().FirstOrDefault());
        game.Wait(seconds: 1);
        game.Screenshot("hud/level-up-after-work");
        var told = game.All<TextNotification>();
        Assert.Contains(told, note => game.Texts(note).Contains("-1 Energy"));
        Assert.Contains(told, note => game.Texts(note).Contains("+1"));
        foreach (var note in told)
        {
            var seen = game.HowMuchItShows(note);
            Assert.True(seen < 250, $"{string.Join(" ", game.Texts(note))} shows over the window by {seen} of 765");
        }
    }

    // With no window open, the experience's "+1" is told at its counter, over the player's picture and the level's star.
    [Fact]
    public void The_counters_texts_stand_over_the_hud_s_panels_with_no_window_open()
    {
        var oak = game.StartWithStocks(Village.New, ("tree_oak", 108, 106))[0];
        game.OpenStock(oak);
        game.Click(game.Entity(oak));
        var told = game.Await("the experience's text", () =>
            game.All<TextNotification>().FirstOrDefault(note => game.Texts(note).Contains("+1"))
        );
        game.Screenshot("hud/counter-text-over-the-panel");
        // It fades from the moment it sets out: what matters is that the panel takes nothing of what is left of it.
        var (seen, strength) = (game.HowMuchItShows(told), told.canvasGroup.Opacity);
        Assert.True(
            seen >= 450 * strength,
            $"the experience's text shows by only {seen} of 765 over its counter, at a strength of {strength}"
        );
    }

    // A level's coins are told at their counter as the player leaves its window: when the experience reached two
    // levels, the next one's window is open by then, and the coins' "+50" goes under its shade with the counters.
    [Fact]
    public void A_level_s_coins_told_while_the_next_level_s_window_is_open_stay_under_its_shade()
    {
        game.Start(Village.New);
        game.ReachExperience(50);
        var window = game.Find<LevelUpWindow>(window => ((LevelUpWindowModel)window.model).level == 2);
        game.Click(game.Button("Collect", within: window));
        game.Click(game.Button("Great!", within: window));
        var told = game.Await("the coins' text", () =>
            game.All<TextNotification>().FirstOrDefault(note => game.Texts(note).Contains("+50"))
        );
        game.Find<LevelUpWindow>(window => ((LevelUpWindowModel)window.model).level == 3);
        var seen = game.HowMuchItShows(told);
        game.Screenshot("hud/level-coins-under-the-next-level", midAnimation: true);
        Assert.True(seen < 250, $"the coins' text shows over the next level's window by {seen} of 765");
    }
}
