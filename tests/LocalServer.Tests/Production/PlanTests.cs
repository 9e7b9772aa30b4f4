namespace Furrowdale.LocalServer.Tests;

public class PlanTests
{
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
        game.Wait(seconds: 61);
        await game.Refused("object/use", cowshed);
        game.Wait(seconds: 9000);
        await game.Refused("farm-plan-start", cowshed);
        await game.Refused("farm-plan-skip", cowshed);
        Assert.Equal(4, game.Applied(await game.Send("object/use", cowshed), "milk"));
        await game.Refused("object/use", cowshed);
    }

    [Fact]
    public async Task Two_millers_pay_and_grind_twice_and_the_full_mill_keeps_its_plan()
    {
        await using var game = await TestClient.Start("showcase");
        var millers = game
            .Save.Villagers.Values.Where(one => one.HomeId != null)
            .Take(2)
            .Select(one => one.Id)
            .ToArray();
        var (id, flour) = (game.ObjectId("mill"), game.Id("plans", "flour"));
        var mill = new { user_object_id = id, plan_id = flour };
        var started = await game.Send(
            "factory-plan-start",
            new
            {
                mill.user_object_id,
                mill.plan_id,
                bot_ids = millers,
            }
        );
        Assert.Equal(-6, game.Applied(started, "wheat"));

        var skipped = await game.Send("factory-plan-skip", mill);
        var record = skipped["objects"]![$"{id}"]!["factory"]!;
        Assert.Equal(
            (flour, 2, 0),
            ((int)record["plan_id"]!, (int)record["resource_amount"]!, (int)record["cycles_left"]!)
        );
        Assert.Null(record["time_left"]);
        Assert.Equal(2, game.Applied(await game.Send("object/use", mill), "flour"));
    }

    [Fact]
    public async Task A_reaped_plot_is_sent_without_a_crop_and_the_next_crop_is_sent_unfertilized()
    {
        await using var game = await TestClient.Start("showcase");
        var id = game.ObjectId("plot");
        var plot = new { user_object_id = id, count = 1 };
        var wheat = new { user_object_id = id, ware_id = game.Id("wares", "crop_wheat") };
        game.Wait(seconds: 1000);
        if (game.Save.Objects[id].State<Growth>().CropId != 0)
            await game.Send("object/use", plot);

        await game.Send("crop-plant", wheat);
        await game.Give("compost", 1);
        var fertilized = await game.Send(
            "fertilize",
            new { user_object_id = id, fertilizer_resource_id = game.Id("resources", "compost") }
        );
        Assert.Equal(1, (int)fertilized["objects"]![$"{id}"]!["crop"]!["fertilized"]!);
        game.Wait(seconds: 20);
        var reaped = (await game.Send("object/use", plot))["objects"]![$"{id}"]!.AsObject();
        Assert.False(reaped.ContainsKey("crop"));
        var sown = await game.Send("crop-plant", wheat);
        Assert.Equal(0, (int)sown["objects"]![$"{id}"]!["crop"]!["fertilized"]!);
    }

    [Fact]
    public async Task A_queue_stays_packed_and_gives_back_only_what_is_waiting()
    {
        await using var game = await TestClient.Start("showcase");
        var (id, yarn, rope) = (game.ObjectId("weaver"), game.Id("plans", "yarn"), game.Id("plans", "rope"));
        await game.Send("queue-factory/start", new { user_object_id = id, plan_id = yarn });
        await game.Send("queue-factory/enqueue", new { user_object_id = id, plan_id = rope });
        await game.Refused("queue-factory/enqueue", new { user_object_id = id, plan_id = rope });
        await game.Refused("queue-factory/cancel", new { user_object_id = id, slot = 0 });

        game.Wait(seconds: 70);
        await game.Refused("queue-factory/cancel", new { user_object_id = id, slot = 1 });
        await game.Refused("queue-factory/take-result", new { user_object_id = id, slot = 1 });
        var answer = await game.Send("queue-factory/take-result", new { user_object_id = $"{id}", slot = 0 });
        Assert.Equal(
            $$"""{"slots":[{{rope}},0],"active_slot":0,"time_left":35}""",
            answer["objects"]![$"{id}"]!["queue_factory"]!.ToJsonString()
        );
    }

    // The content names no level of a plan: the client works it out, and so do the plan's start and the orders.
    [Theory]
    [InlineData("cookie", 5)]
    [InlineData("cheese", 6)]
    public async Task A_plan_is_of_the_highest_level_of_its_product_and_its_ingredients(string plan, int level)
    {
        await using var game = await TestClient.Start("showcase");

        var record = game.Save.Library.Records<PlanRecord>().Get(game.Id("plans", plan));

        Assert.Equal(level, game.Save.LevelOf(record));
    }
}
