/*
 * Plays the explorers' camp with villagers and the pets' trail with a dog, both through
 * exploring-start. A start takes the costs, binds the party and draws the finds into the save at
 * once, while the answers hide them until the trigger after the trip. The party is free at that
 * trigger, but the site takes no new one until object/use has collected the finds.
 */
namespace Furrowdale.LocalServer.Tests;

public class ExploringTests
{
    [Fact]
    public async Task Workers_pay_the_costs_each_and_draw_what_they_surely_find()
    {
        await using var game = await TestClient.Start("showcase");
        var camp = game.ObjectId("explorers_camp");
        var workers = game.Save.FreeWorkers(game.Save.User.LocationId).Take(5).Select(worker => worker.Id).ToArray();
        await game.Refused("exploring-start", new { user_object_id = camp, bot_ids = Array.Empty<int>() });
        // Five are too many for the camp; three of the same workers are accepted below.
        await game.Refused("exploring-start", new { user_object_id = camp, bot_ids = workers });

        var apples = game.Save.Amount("apple");
        var answer = await game.Send("exploring-start", new { user_object_id = camp, bot_ids = workers[..3] });
        // Three workers at two apples each.
        Assert.Equal(apples - 6, game.Save.Amount("apple"));
        var record = answer["objects"]![$"{camp}"]!["exploring"]!;
        Assert.Equal(3, record["characters"]!.AsArray().Count);
        Assert.Equal(180, (int)record["time_left"]!);
        Assert.Null(record["rewards"]);

        // Three workers: wood at 2.4 twice for sure, stone at 1.5 once, and the compass's mushrooms at 1.35 once, with
        // two more for its capacity bonus.
        var finds = game.Save.Objects[camp].State<Expedition>().Finds;
        // The fraction left over decides on one more draw, so two amounts are possible. Wood comes
        // in sixes: 2.4 gives 12, or 18 with the third draw. Stone comes in fours, and mushrooms
        // in threes with the bonus added once: 3 + 2 = 5 or 6 + 2 = 8.
        Assert.Contains(finds, find => find.ResourceId == game.Id("resources", "wood") && find.Delta is 12 or 18);
        Assert.Contains(finds, find => find.ResourceId == game.Id("resources", "stone") && find.Delta is 4 or 8);
        Assert.Contains(finds, find => find.ResourceId == game.Id("resources", "mushroom") && find.Delta is 5 or 8);

        game.Wait(seconds: 180);
        answer = await game.Send("trigger", new { id = camp, type = "object" });
        record = answer["objects"]![$"{camp}"]!["exploring"]!;
        Assert.Null(record["time_left"]);
        Assert.Null(record["characters"]);
        // The rewards shown now are as many as the finds read before the clock moved, so the
        // return draws nothing new.
        Assert.Equal(finds.Count, record["rewards"]!.AsArray().Count);
        Assert.Empty(game.Save.WorkersAt(game.Save.Objects[camp]));
        // The workers are back, but the finds still lie uncollected in the camp.
        await game.Refused("exploring-start", new { user_object_id = camp, bot_ids = workers[..1] });
        await game.Send("object/use", new { user_object_id = camp });
        Assert.Empty(game.Save.Objects[camp].State<Expedition>().Finds);
    }

    [Fact]
    public async Task The_pets_trail_takes_a_fed_pet_at_home_and_no_villager_and_the_camp_takes_no_pet()
    {
        await using var game = await TestClient.Start("showcase");
        var (trail, camp) = (game.ObjectId("pets_trail"), game.ObjectId("explorers_camp"));
        // Single also demands that the village has exactly one dog, and throws otherwise.
        var dog = game.Save.Villagers.Values.Single(one => one.CharacterId == game.Id("characters", "dog")).Id;
        var worker = game.Save.FreeWorkers(game.Save.User.LocationId).First().Id;
        Task<string> Refused(int site, int character) =>
            game.Refused("exploring-start", new { user_object_id = site, bot_ids = new[] { character } });

        // Each refusal is told by a part of its message, and each step after it removes one cause.
        // The dog is fed before it is tried at the camp, so that hunger cannot be the reason
        // there.
        Assert.Contains("is hungry", await Refused(trail, dog));
        await game.Send("pet-supply", new { character_id = dog });
        Assert.Contains("is no pet", await Refused(trail, worker));
        Assert.Contains("is no worker", await Refused(camp, dog));
        await game.Send("pet-follow", new { character_id = dog });
        Assert.Contains("follows", await Refused(trail, dog));
        // The dog has to stop following before the trail accepts it.
        await game.Send("pet-dismiss", new { character_id = dog });

        var answer = await game.Send("exploring-start", new { user_object_id = trail, bot_ids = new[] { dog } });
        // The trail answers under "pet_exploring", although the command is the camp's.
        var party = answer["objects"]![$"{trail}"]!["pet_exploring"]!["characters"]!.AsArray();
        Assert.Equal([dog], party.Select(id => (int)id!));
        Assert.Contains("working", await game.Refused("pet-follow", new { character_id = dog }));
    }
}
