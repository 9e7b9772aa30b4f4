/*
 * Follows the order set of the fair stage through its phases: "active" while orders are filled,
 * "work" during the show, "wait" after the collect, then "active" with the next round. Filling the
 * last order does not start the show; a separate request does, and using the object collects the
 * pay. The first test walks the whole circle, and the other two send requests just after a
 * countdown has ended, where a short delay is forgiven and a longer one refused.
 */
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
        // The count is one past the last index, so it names no order.
        await game.Refused("order-set-order-complete", new { user_object_id = stage, order_index = orders.Count });
        foreach (var (order, index) in orders.Select((order, index) => (order, index)))
        {
            // An order's cost has a negative Delta; the turned sign hands over exactly the goods
            // it takes.
            await game.Change(player => player.Gain("test", order.Cost with { Delta = -order.Cost.Delta }));
            await game.Send("order-set-order-complete", new { user_object_id = stage, order_index = index });
        }
        await game.Refused("order-set-order-complete", new { user_object_id = stage, order_index = 0 });

        var answer = await game.Send("order-set-full-complete", Stage());
        Assert.Equal("work", (string?)answer["objects"]![$"{stage}"]!["order_set"]!["timer_type"]);
        // The show is still running, so its pay cannot be collected yet.
        await game.Refused("object/use", Stage());

        game.Wait(seconds: 41);
        var coins = game.Save.Amount("coins");
        await game.Send("object/use", Stage());
        Assert.Equal(coins + 160, game.Save.Amount("coins"));
        // The collect already puts in unfilled orders for the next round, although the set is
        // still resting.
        Assert.True(
            Round() is { Phase: "wait", Rewards.Count: > 0 } round && round.Orders.All(order => !order.Completed)
        );
        await game.Refused("object/use", Stage());

        // The rest is over after 61 seconds, and the trigger's answer leaves the set open for
        // orders again.
        game.Wait(seconds: 61);
        await game.Send("trigger", new { id = stage, type = "object" });
        Assert.Equal("active", Round().Phase);
    }

    [Fact]
    public async Task A_skip_sent_in_the_last_second_of_a_countdown_is_free_and_harmless_however_late_it_comes()
    {
        await using var game = await TestClient.Start("showcase");
        var stage = game.ObjectId("fair_stage");
        object Stage() => new { user_object_id = stage };
        OrderSet Round() => game.Save.Objects[stage].State<OrderSet>();
        await game.Change(player =>
        {
            var set = player.Objects[stage].State<OrderSet>();
            // Marks the orders as filled without goods or requests, as this test is about the
            // countdowns alone.
            set.Orders = [.. set.Orders.Select(order => order with { Completed = true })];
        });
        await game.Send("order-set-full-complete", Stage());

        // The performance ran out a second ago: the skip changes nothing and costs nothing.
        game.Wait(seconds: 41);
        var skipped = await game.Send("order-set-skip", Stage());
        Assert.Equal(0, game.Applied(skipped, "gems"));
        // The show is over but not collected: End is gone, while the phase and the rewards stay
        // for the collect below.
        Assert.True(Round() is { Phase: "work", End: null, Rewards.Count: > 0 });

        // The cooldown that the collect starts is skipped at its price, though the performance ended just before.
        await game.Send("object/use", Stage());
        Assert.True(game.Applied(await game.Send("order-set-skip", Stage()), "gems") < 0);
        Assert.Equal("active", Round().Phase);

        // A cooldown that ended a moment ago has already opened the next round, whose orders the late skip leaves be.
        await game.Change(player =>
        {
            // Sets a rest that ends in 5 seconds; the wait of 7 puts the skip 2 seconds behind it.
            var set = player.Objects[stage].State<OrderSet>();
            (set.Phase, set.End) = ("wait", player.Now + 5);
        });
        game.Wait(seconds: 7);
        // The change itself does nothing, but after it the save holds the new round, whose end and
        // orders are noted for comparison.
        await game.Change(_ => { });
        var (end, orders) = (Round().End, Round().Orders);
        Assert.Equal(0, game.Applied(await game.Send("order-set-skip", Stage()), "gems"));
        Assert.True(
            Round() is { Phase: "active" } round
                && round.End == end
                && round.Orders.Select(order => order.Cost).SequenceEqual(orders.Select(order => order.Cost))
        );

        // Now about 4 seconds past the end of the rest, the skip is too late to be forgiven and is
        // refused.
        game.Wait(seconds: 2);
        await game.Refused("order-set-skip", Stage());
    }

    [Fact]
    public async Task An_order_that_comes_as_its_round_runs_out_is_not_filled_and_costs_nothing()
    {
        await using var game = await TestClient.Start("showcase");
        var stage = game.ObjectId("fair_stage");
        object Fill() => new { user_object_id = stage, order_index = 0 };
        var order = game.Save.Objects[stage].State<OrderSet>().Orders[0];
        // The goods are at hand, so the order can fail for no reason but the round's end, set 5
        // seconds ahead.
        await game.Change(player =>
        {
            player.Gain("test", order.Cost with { Delta = -order.Cost.Delta });
            player.Objects[stage].State<OrderSet>().End = player.Now + 5;
        });

        game.Wait(seconds: 6);
        var answer = await game.Send("order-set-order-complete", Fill());
        // One second late, the request is answered but takes nothing; an answer without any
        // applied costs counts as empty too.
        Assert.Empty(answer["applied_costs"]?.AsObject() ?? []);
        Assert.True(game.Save.Objects[stage].State<OrderSet>() is { Phase: "wait" } set && !set.Orders[0].Completed);

        // This brings the delay to 6 + 3 - 5 = 4 seconds, and the same request is now refused with
        // a message.
        game.Wait(seconds: 3);
        Assert.Equal("The orders are closed.", await game.Refused("order-set-order-complete", Fill()));
    }
}
