using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.World;

public class SpawnJourney : Journey
{
    // Weeds come up while the game is closed, and the client finds them places as the village loads. Those it placed
    // stand in the location's list of objects, which a site's choice of stocks and the way to the nearest source read.
    [Fact]
    public void Weeds_that_came_up_while_the_game_was_closed_are_among_the_location_s_objects()
    {
        game.Start(Village.New);
        var before = game.Save.ObjectsNamed("weeds").Count();
        game.Relaunch(minutesLater: 24 * 60);
        game.WaitUntil(() => game.Save.ObjectsNamed("weeds").Count() > before, what: "the weeds to come up");
        game.Wait(seconds: 1);

        var listed = game.User.locationHandler.locationModel.GetLocationObjects().Select(model => model.instanceId);
        Assert.Empty(game.Save.ObjectsNamed("weeds").Select(owned => owned.Id).Except(listed));
    }
}
