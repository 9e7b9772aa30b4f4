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
        Assert.True(FrameLoop.DrawEvery > 1, "The loading screen alone was drawn at every frame.");
        game.Screenshot("app/loading");

        release();
        game.WaitUntilLoaded();
        game.Gone<PreloaderView>();
        Assert.Equal(1, FrameLoop.DrawEvery);
        Assert.Equal("Robin", game.User.player.name);
    }

    [Fact]
    public void The_loading_screen_stays_until_the_objects_of_the_village_have_their_pictures()
    {
        game.StartServer(Village.Showcase);
        var release = game.HoldPictures("town_hall");
        game.Launch();
        game.WaitUntil(() => game.Controls.Held is [_, ..]);
        var townHall = game.Placed("town_hall");
        game.Wait(seconds: 5);
        Assert.False(townHall.GetRenderer().isRendered);
        Assert.False(game.IsLoaded, "The village showed before the town hall had its picture.");
        game.Find<PreloaderView>();

        release();
        game.WaitUntilLoaded();
        Assert.True(townHall.GetRenderer().isRendered);
        game.Screenshot("app/village-after-loading");
    }
}
