namespace Furrowdale.Journeys.App;

public class LaunchTests : Journey
{
    [Fact]
    public void The_loading_screen_shows_its_phase_and_gives_way_to_the_village()
    {
        game.StartServer(Village.New);
        var release = game.Controls.Hold("auth");
        game.Launch();
        game.Label("Opening the gate");
        game.Wait(seconds: 1.2);
        Assert.Equal(30, game.Find<PreloaderView>().percentage);
        game.Screenshot("app/loading");

        release();
        game.WaitUntilLoaded();
        game.Gone<PreloaderView>();
        Assert.Equal("Robin", game.User.player.name);
    }
}
