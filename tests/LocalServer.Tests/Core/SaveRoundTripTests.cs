using System.Text.Json;

namespace Furrowdale.LocalServer.Tests;

/// <summary>A save read and written again is the file it was, whichever way a request reads it.</summary>
public class SaveRoundTripTests
{
    // Saves that a player's earlier copy of the game wrote must keep every field through a newer one's reading.
    [Theory]
    [InlineData("showcase")]
    [InlineData("large")]
    [InlineData("new")]
    public async Task Every_part_of_a_played_save_comes_back_from_a_reading_as_it_was_written(string village)
    {
        await using var game = await TestClient.Start(village);
        if (village == "new")
        {
            // Weeds cleared and crops growing, with timers that a relaunch must find again.
            foreach (var weeds in game.Save.ObjectsNamed("weeds").Take(2).Select(weeds => weeds.Id).ToList())
                await game.Send("object/use", new { user_object_id = weeds, count = 1 });
            foreach (
                var plot in game.Save.ObjectsNamed("plot").Where(plot => plot.State<Growth>().CropId == 0).ToList()
            )
                await game.Send(
                    "crop-plant",
                    new { user_object_id = plot.Id, ware_id = game.Id("wares", "crop_wheat") }
                );
            game.Wait(seconds: 10);
        }
        else if (village == "showcase")
        {
            // A round of the fair with two of its orders handed in.
            var stage = game.ObjectId("fair_stage");
            foreach (
                var (order, index) in game.Save.Objects[stage].State<OrderSet>().Orders.Take(2).Select((o, i) => (o, i))
            )
            {
                await game.Change(player => player.Gain("test", order.Cost with { Delta = -order.Cost.Delta }));
                await game.Send("order-set-order-complete", new { user_object_id = stage, order_index = index });
            }
        }
        var written = File.ReadAllBytes(game.SavePath);

        var copy = Directory.CreateTempSubdirectory("furrowdale-").FullName;
        try
        {
            File.WriteAllBytes(Path.Combine(copy, "save-1.json"), written);
            using var folder = new SaveFolder(copy);
            Assert.Equal(written, JsonSerializer.SerializeToUtf8Bytes(folder.Read<Save>("save-1"), Json.Options));
            var leased = folder.ReadSave("save-1", out var lease);
            using (lease)
                Assert.Equal(written, JsonSerializer.SerializeToUtf8Bytes(leased, Json.Options));
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }
}
