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
}
