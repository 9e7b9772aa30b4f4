/*
 * Follows production from start to collection on farms, factories, crop plots and queue factories.
 * Each test opens its own showcase game, sends commands and moves the clock with Wait, then checks
 * the JSON answer, the goods applied or the text of a refusal. Crew size matters throughout: it
 * limits what may start and multiplies both ingredients and yield. A finished plan stays in its
 * building until it is collected, and a queue closes up when a slot is taken.
 */
namespace Furrowdale.LocalServer.Tests;

public class PlanTests
{
    /// <summary>
    /// Each row must be refused. The mill's flour is tried with no workers and with three, either
    /// side of the crew of two that is accepted further down.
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
        // Only villagers with a home are picked, and a count of 0 gives an empty array, which is
        // how the rows without workers are sent.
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
        // Once its cycles are over the plan still occupies the shed, so a new start and a skip are
        // both turned down until the milk is collected.
        await game.Refused("farm-plan-start", cowshed);
        await game.Refused("farm-plan-skip", cowshed);
        Assert.Equal(4, game.Applied(await game.Send("object/use", cowshed), "milk"));
        // The first collection emptied the shed, so a second finds nothing to give.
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
        // Two workers make two batches: 6 wheat paid is 3 for each, and the 2 flour collected at
        // the end is 1 for each.
        Assert.Equal(-6, game.Applied(started, "wheat"));

        var skipped = await game.Send("factory-plan-skip", mill);
        var record = skipped["objects"]![$"{id}"]!["factory"]!;
        // Skipping ends the cycles but collects nothing: the record keeps the plan and its 2
        // flour, with 0 cycles left and no countdown, until object/use takes them.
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
        // The save may hold a crop on this plot already. The wait lets it ripen, and it is reaped
        // only if there is one, so the planting below starts from an empty plot.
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
        // ContainsKey is needed here because the indexer would return null for a crop sent as null
        // as well, and the key has to be absent altogether.
        Assert.False(reaped.ContainsKey("crop"));
        var sown = await game.Send("crop-plant", wheat);
        // The same ware is planted on the same plot, so a 0 shows that the fertilizer went with
        // the reaped crop.
        Assert.Equal(0, (int)sown["objects"]![$"{id}"]!["crop"]!["fertilized"]!);
    }

    [Fact]
    public async Task A_queue_stays_packed_and_gives_back_only_what_is_waiting()
    {
        await using var game = await TestClient.Start("showcase");
        var (id, yarn, rope) = (game.ObjectId("weaver"), game.Id("plans", "yarn"), game.Id("plans", "rope"));
        await game.Send("queue-factory/start", new { user_object_id = id, plan_id = yarn });
        await game.Send("queue-factory/enqueue", new { user_object_id = id, plan_id = rope });
        // Yarn and rope take both slots, which leaves no room for another rope; and the yarn,
        // already running, cannot be cancelled.
        await game.Refused("queue-factory/enqueue", new { user_object_id = id, plan_id = rope });
        await game.Refused("queue-factory/cancel", new { user_object_id = id, slot = 0 });

        game.Wait(seconds: 70);
        // After 70 seconds the yarn is done and the rope has begun, so slot 1 is no longer waiting
        // and not yet ready.
        await game.Refused("queue-factory/cancel", new { user_object_id = id, slot = 1 });
        await game.Refused("queue-factory/take-result", new { user_object_id = id, slot = 1 });
        var answer = await game.Send("queue-factory/take-result", new { user_object_id = $"{id}", slot = 0 });
        // The rope has moved down to slot 0 and is still the active one with 35 seconds left; the
        // freed slot at the end reads 0.
        Assert.Equal(
            $$"""{"slots":[{{rope}},0],"active_slot":0,"time_left":35}""",
            answer["objects"]![$"{id}"]!["queue_factory"]!.ToJsonString()
        );
    }

    // Where the crew at work would leave before the whole queue is through, the client starts the plan anew, naming
    // them: it waits in the next free slot, made by those named, and the running slot goes on.
    [Fact]
    public async Task A_start_on_a_queue_at_work_queues_the_plan_for_the_workers_named()
    {
        await using var game = await TestClient.Start("showcase");
        var (id, planks, wood) = (game.ObjectId("sawmill"), game.Id("plans", "planks"), game.Id("resources", "wood"));
        var (tom, ann, busy, hired, brief) = (0, 0, 0, 0, 0);
        await game.Change(save =>
        {
            // Takes housed villagers who are not at work, since the refusals below must come from
            // the crew rules alone. The third is then put to work at the mill to serve as the busy
            // one.
            var housed = save.Villagers.Values.Where(one => one.HomeId != null && one.WorkObjectId == null).ToArray();
            (tom, ann, busy) = (housed[0].Id, housed[1].Id, housed[2].Id);
            housed[2].WorkObjectId = save.ObjectsNamed("mill").First().Id;
            var (long_, short_) = (Recruit(save, 55), Recruit(save, 20));
            (hired, brief) = (long_.Id, short_.Id);
            // Brings the wood to exactly 30 whatever the save held, so the amounts paid later can
            // be followed.
            save.Gain("test", new Cost(wood, 30 - save.Amount(wood)));
        });
        object Start(int[] workers, string plan = "planks") =>
            new
            {
                user_object_id = id,
                plan_id = game.Id("plans", plan),
                worker_ids = workers,
            };
        await game.Send("queue-factory/start", Start([tom]));
        game.Wait(seconds: 5);

        // Five seconds in, tom is at work on a 30-second cycle. Naming tom twice counts as one
        // worker, and ann with hired would make three in a building for two. The brief recruit has
        // 15 seconds left, less than a cycle, while hired has 50.
        foreach (
            var (workers, plan, refusal) in new (int[], string, string)[]
            {
                ([], "planks", "This needs 1 to 2 workers."),
                ([tom, ann, hired], "planks", "This needs 1 to 2 workers."),
                ([tom, tom], "planks", "This needs 2 workers."),
                ([ann, hired], "planks", "There is no room for more workers there."),
                ([busy], "planks", $"Character {busy} is working."),
                ([brief], "planks", $"Character {brief} is not hired for long enough."),
                ([99_999], "planks", "There is no character 99999."),
                ([tom], "yarn", "That plan is made elsewhere."),
            }
        )
            Assert.Equal(refusal, await game.Refused("queue-factory/start", Start(workers, plan)));

        // Hired for the plan's cycle, though not to the end of the queue.
        var answer = await game.Send("queue-factory/start", Start([hired]));
        // The plan waits in slot 1, and the running slot keeps its 25 seconds. One worker pays for
        // one batch, 3 wood.
        Assert.Equal(
            $$"""{"slots":[{{planks}},{{planks}},0],"active_slot":0,"time_left":25}""",
            answer["objects"]![$"{id}"]!["queue_factory"]!.ToJsonString()
        );
        Assert.Equal(-3, game.Applied(answer, "wood"));
        Assert.Equal(id, (int)answer["characters"]![$"{hired}"]!["work_object_id"]!);

        // Two who make it make two batches, of the ingredients too.
        await game.Change(save => save.Pay("test", [new(wood, 1 - save.Amount(wood))]));
        // Two batches need 6 wood and only 1 is left. The 5 given next make exactly 6, so the
        // start below also shows that the refused one took nothing.
        Assert.Equal($"Not enough of resource {wood}.", await game.Refused("queue-factory/start", Start([tom, hired])));
        await game.Give("wood", 5);
        Assert.Equal(-6, game.Applied(await game.Send("queue-factory/start", Start([tom, hired])), "wood"));
        // The running plan and the two added ones fill all three slots.
        Assert.Equal("No slot is free.", await game.Refused("queue-factory/start", Start([tom])));

        // The running slot went on: the three are done 25, 55 and 85 seconds on, and the crew has gone.
        game.Wait(seconds: 85);
        var taken = await game.Send("queue-factory/take-result", new { user_object_id = $"{id}", slot = 2 });
        // Slot 2 was queued for two workers, so it yields 4 planks, 2 a batch. It runs from second
        // 60 to 90, after the hired one's 55 seconds are up, so the yield follows the crew named
        // when it was queued.
        Assert.Equal(4, game.Applied(taken, "planks"));
        Assert.Empty(game.Save.WorkersAt(game.Save.Objects[id]));

        Villager Recruit(Player save, int seconds)
        {
            var recruit = save.AddVillager(save.Library.Id("characters", "journeyman"), 1);
            // HiredUntil is a moment on the game's clock, not a duration, so it is counted from
            // the save's current time.
            recruit.HiredUntil = save.Now + seconds;
            return recruit;
        }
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
