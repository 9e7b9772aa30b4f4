namespace Furrowdale.LocalServer.Tests;

public class OrderSetTests
{
    [Fact]
    public async Task A_round_takes_every_order_before_its_show_and_pays_only_once_the_show_is_over()
    {
        await using var game = await TestClient.Start("showcase");
        var stage = game.ObjectId("fair_stage");
        object Stage() => new { user_object_id = stage };
        OrderSet Round() => game.Save.Objects[stage].State<OrderSet>();

        await game.Refused("order-set-full-complete", Stage());
        await game.Refused("order-set-skip", Stage());
        await game.Refused("object/use", Stage());

        var orders = Round().Orders;
        await game.Refused("order-set-order-complete", new { user_object_id = stage, order_index = orders.Count });
        foreach (var (order, index) in orders.Select((order, index) => (order, index)))
        {
            await game.Change(player => player.Gain("test", order.Cost with { Delta = -order.Cost.Delta }));
            await game.Send("order-set-order-complete", new { user_object_id = stage, order_index = index });
        }
        await game.Refused("order-set-order-complete", new { user_object_id = stage, order_index = 0 });

        var answer = await game.Send("order-set-full-complete", Stage());
        Assert.Equal("work", (string?)answer["objects"]![$"{stage}"]!["order_set"]!["timer_type"]);
        await game.Refused("object/use", Stage());

        game.Wait(seconds: 41);
        var coins = game.Save.Amount("coins");
        await game.Send("object/use", Stage());
        Assert.Equal(coins + 160, game.Save.Amount("coins"));
        Assert.True(
            Round() is { Phase: "wait", Rewards.Count: > 0 } round && round.Orders.All(order => !order.Completed)
        );
        await game.Refused("object/use", Stage());

        game.Wait(seconds: 61);
        await game.Send("trigger", new { id = stage, type = "object" });
        Assert.Equal("active", Round().Phase);
    }
}
