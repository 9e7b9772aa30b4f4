/*
 * Checks the rules for starting, collecting and queueing production plans, through commands sent
 * to a fresh showcase game in each test. Refused expects the server to turn a command down, and
 * Send expects it to go through. Time passes only where a test calls Wait, so the order of waits
 * and commands decides which state a plan is in.
 */
namespace Furrowdale.LocalServer.Tests;

public class PlanTests
{
    /// <summary>
    /// Each row must be refused. Milk, for instance, is the cowshed's plan, so the henhouse cannot
    /// start it; other rows vary the kind of command or the number of workers.
    /// </summary>
    [Theory]
    [InlineData("farm-plan-start", "henhouse", "milk", 0)]
    [InlineData("farm-plan-start", "mill", "flour", 0)]
    [InlineData("factory-plan-start", "mill", "flour", 0)]
    [InlineData("factory-plan-start", "mill", "flour", 3)]
    [InlineData("factory-plan-start", "mill", "oil", 1)]
    [InlineData("queue-factory/start", "weaver", "shirt", 0)]
    [InlineData("queue-factory/start", "sawmill", "planks", 3)]
    [InlineData("queue-factory/start", "bakery", "bread", 1)]
    [InlineData("queue-factory/enqueue", "sawmill", "planks", 0)]
    public async Task A_plan_needs_its_building_its_workers_and_its_ingredients(
        string command,
        string building,
        string plan,
        int workers
    )
    {
        await using var game = await TestClient.Start("showcase");
        var ids = game
            .Save.Villagers.Values.Where(one => one.HomeId != null)
            .Take(workers)
            .Select(one => one.Id)
            .ToArray();
        // The crew is sent under both bot_ids and worker_ids, so one body serves all the commands
        // in the table.
        await game.Refused(
            command,
            new
            {
                user_object_id = game.ObjectId(building),
                plan_id = game.Id("plans", plan),
                bot_ids = ids,
                worker_ids = ids,
            }
        );
    }

    [Fact]
    public async Task A_farm_is_collected_once_and_only_after_its_last_cycle()
    {
        await using var game = await TestClient.Start("showcase");
        var cowshed = new { user_object_id = game.ObjectId("cowshed"), plan_id = game.Id("plans", "milk") };
        await game.Send("farm-plan-start", cowshed);
        // After 61 seconds the plan is still under way, so there is nothing to collect yet.
        game.Wait(seconds: 61);
        await game.Refused("object/use", cowshed);
        game.Wait(seconds: 9000);
        // A finished plan holds the shed until it is collected: it can be neither restarted nor
        // skipped.
        await game.Refused("farm-plan-start", cowshed);
        await game.Refused("farm-plan-skip", cowshed);
        Assert.Equal(4, game.Applied(await game.Send("object/use", cowshed), "milk"));
        await game.Refused("object/use", cowshed);
    }

    [Fact]
    public async Task A_queue_stays_packed_and_gives_back_only_what_is_waiting()
    {
        await using var game = await TestClient.Start("showcase");
        var (id, yarn, rope) = (game.ObjectId("weaver"), game.Id("plans", "yarn"), game.Id("plans", "rope"));
        await game.Send("queue-factory/start", new { user_object_id = id, plan_id = yarn });
        await game.Send("queue-factory/enqueue", new { user_object_id = id, plan_id = rope });
        // The yarn and the first rope fill both slots, so a second rope has no place. Slot 0 is
        // already running and so cannot be cancelled.
        await game.Refused("queue-factory/enqueue", new { user_object_id = id, plan_id = rope });
        await game.Refused("queue-factory/cancel", new { user_object_id = id, slot = 0 });

        game.Wait(seconds: 70);
        // By now the yarn is done and the rope is running, so slot 1 can be neither cancelled nor
        // taken.
        await game.Refused("queue-factory/cancel", new { user_object_id = id, slot = 1 });
        await game.Refused("queue-factory/take-result", new { user_object_id = id, slot = 1 });
        var answer = await game.Send("queue-factory/take-result", new { user_object_id = $"{id}", slot = 0 });
        // Taking slot 0 moves the rope down into it, and 0 marks the emptied slot. With 70 seconds
        // gone and 35 left, the two plans last 105 seconds together.
        Assert.Equal(
            $$"""{"slots":[{{rope}},0],"active_slot":0,"time_left":35}""",
            answer["objects"]![$"{id}"]!["queue_factory"]!.ToJsonString()
        );
    }
}
