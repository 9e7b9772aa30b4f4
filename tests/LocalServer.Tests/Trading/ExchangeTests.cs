/*
 * Plays two exchanges, one that charges a fee and one that takes only goods, from the start to the
 * collect. A start takes the goods at once and occupies the exchange; it ends by a skip for gems
 * or by Wait and a trigger, and object/use then hands over the result and frees it. Amounts are
 * read from the save before and after each step, since the answers show only the exchange's own
 * record.
 */
namespace Furrowdale.LocalServer.Tests;

public class ExchangeTests
{
    [Fact]
    public async Task A_start_needs_the_targets_worth_in_the_exchanges_own_goods_and_pays_the_fee()
    {
        await using var game = await TestClient.Start("showcase");
        var curios = game.ObjectId("curio_exchange");
        Exchange State() => game.Save.Objects[curios].State<Exchange>();
        // Goods are named and counted in positive units, and become resource ids with negative
        // deltas. A good may be listed twice, which one of the refusals below needs.
        object Start(int slot, params (string name, int units)[] goods) =>
            new
            {
                user_object_id = curios,
                slot_index = slot,
                exchanged_costs = goods.Select(good => new
                {
                    resource_id = game.Id("resources", good.name),
                    delta = -good.units,
                }),
            };

        // The brooch is worth 60: fourteen carrots at 4 fall short, bricks are not taken, the lantern is above the level.
        await game.Refused("artifact-exchange-start", Start(0, ("carrot", 14)));
        await game.Refused("artifact-exchange-start", Start(0, ("carrot", 10), ("bricks", 10)));
        // Sixteen carrots at 4 are worth 64, above the 60 needed, but they are split over two
        // entries of the same good.
        await game.Refused("artifact-exchange-start", Start(0, ("carrot", 8), ("carrot", 8)));
        await game.Refused("artifact-exchange-start", Start(2, ("milk", 13)));
        await game.Refused("artifact-exchange-start", Start(3, ("carrot", 15)));
        // A null Slot means that nothing is running; slot 0 is a real choice, so the two must not
        // be confused.
        Assert.Null(State().Slot);

        var (coins, carrots) = (game.Save.Amount("coins"), game.Save.Amount("carrot"));
        // Eleven carrots bring 44, and the two eggs have to cover the 16 still missing.
        var answer = await game.Send("artifact-exchange-start", Start(0, ("carrot", 11), ("egg", 2)));
        Assert.Equal((coins - 20, carrots - 11), (game.Save.Amount("coins"), game.Save.Amount("carrot")));
        var record = answer["objects"]![$"{curios}"]!["artifact_exchange"]!;
        Assert.Equal((300, 0), ((int)record["time_left"]!, (int)record["slot_id"]!));
        Assert.Null(record["resource_amount"]);
        // Fifteen carrots reach the 60 exactly, so what stands in the way is the exchange already
        // running.
        await game.Refused("artifact-exchange-start", Start(0, ("carrot", 15)));
        await game.Refused("object/use", new { user_object_id = curios });

        var gems = game.Save.Amount("gems");
        answer = await game.Send("artifact-exchange-skip", new { user_object_id = curios });
        // Only the fall in gems is checked, not the price of the skip.
        Assert.True(game.Save.Amount("gems") < gems);
        record = answer["objects"]![$"{curios}"]!["artifact_exchange"]!;
        Assert.Equal(1, (int)record["resource_amount"]!);
        Assert.Null(record["time_left"]);

        await game.Send("object/use", new { user_object_id = curios });
        // The total is compared and not a difference, so the test relies on a village that starts
        // without a brooch.
        Assert.Equal(1, game.Save.Amount("amber_brooch"));
        Assert.Null(State().Slot);
    }

    [Fact]
    public async Task A_festive_exchange_runs_out_its_time_and_charges_nothing_but_the_goods()
    {
        await using var game = await TestClient.Start("showcase");
        var booth = game.ObjectId("winter_exchange");
        var (coins, apples) = (game.Save.Amount("coins"), game.Save.Amount("apple"));
        await game.Send(
            "artifact-exchange-start",
            new
            {
                user_object_id = booth,
                slot_index = 0,
                exchanged_costs = new[] { new { resource_id = game.Id("resources", "apple"), delta = -16 } },
            }
        );
        // Coins are compared as well, to show that no fee was taken beside the sixteen apples.
        Assert.Equal((coins, apples - 16), (game.Save.Amount("coins"), game.Save.Amount("apple")));
        game.Wait(seconds: 600);
        var answer = await game.Send("trigger", new { id = booth, type = "object" });
        // One exchange here yields two pieces, told only once the time is over; the collect below
        // adds them to the store.
        Assert.Equal(2, (int)answer["objects"]![$"{booth}"]!["artifact_exchange"]!["resource_amount"]!);
        await game.Send("object/use", new { user_object_id = booth });
        Assert.Equal(2, game.Save.Amount("frost_bauble"));
    }
}
