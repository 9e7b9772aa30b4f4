namespace Furrowdale.LocalServer.Tests;

/// <summary>Steps that the tests of what the server stores play alike.</summary>
static class StoredPlays
{
    /// <summary>
    /// Builds the farm shop and takes it through its upgrade, then plants wheat on the plot (taking in what grew
    /// there first); gives the shop's id.
    /// </summary>
    public static async Task<int> BuildAShopAndPlantWheat(TestClient game, Func<TestClient, string, object, Task> send)
    {
        var ware = new
        {
            ware_id = game.Id("wares", "farm_shop"),
            x = 66,
            y = 120,
        };
        await send(game, "object/build", ware);
        var shop = game.ObjectId("farm_shop");
        await send(game, "object/upgrade", new { user_object_id = shop });
        game.Wait(5);
        await send(game, "trigger", new { id = shop, type = "upgrade" });
        game.Wait(1);
        await send(game, "trigger", new { id = shop, type = "upgrade" });
        var plot = game.ObjectId("plot");
        game.Wait(1000);
        if (game.Save.Objects[plot].State<Growth>().CropId != 0)
            await send(game, "object/use", new { user_object_id = plot, count = 1 });
        await send(game, "crop-plant", new { user_object_id = plot, ware_id = game.Id("wares", "crop_wheat") });
        return shop;
    }
}
