/*
 * Drives one wheat harvest in a new village and follows the amount from the save, which holds it
 * as soon as the pickups lie there, through those pickups to the client's own counter.
 */
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys.Resources;

public class HarvestTests : Journey
{
    [Fact]
    public void A_harvest_is_counted_pickup_by_pickup()
    {
        game.Start(Village.New);
        var wheat = game.Resource("wheat");
        game.DragFromMenu<GeneratorMenuItem>(game.Plots[0]);
        game.Wait(seconds: 0.5);
        game.Screenshot("resources/harvest");
        var (harvested, pickups) = (game.Save.Amount("wheat"), game.Pickups.Where(p => p.resource == wheat).ToList());
        // The counter still reads 0 while the pickups add up to the saved amount.
        Assert.Equal((0, harvested), (wheat.amount, pickups.Sum(pickup => pickup.delta)));

        // Experience rises to its bar at once; the crop waits until it is tapped or has lain long enough.
        game.Click(CameraController.WorldToScreenPoint(pickups[0].Node.WorldPosition));
        // Summed over the collected pickups, since one click may take up several.
        Assert.Equal(pickups.Where(pickup => pickup.isCollected).Sum(pickup => pickup.delta), wheat.amount);
        Assert.True(wheat.amount > 0);

        game.WaitForLoot();
        game.Wait(seconds: 1);
        Assert.Equal(harvested, wheat.amount);
        Assert.Equal(game.Save.Amount("experience"), game.Resource("experience").amount);
    }
}
