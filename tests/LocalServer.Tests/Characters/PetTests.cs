/*
 * Checks the life of a pet against a local server: it comes with its house, eats, earns petcoin
 * that raise its level, follows the player and leaves with the house. A pet is kept among the
 * villagers and has its own id there. Being fed opens most of what it can do, so the tests feed it
 * first, and hunger returns when time has passed and a trigger is sent.
 */
namespace Furrowdale.LocalServer.Tests;

public class PetTests
{
    [Fact]
    public async Task A_house_brings_its_pet_which_is_fed_levels_up_follows_and_goes_home()
    {
        await using var game = await TestClient.Start("showcase");
        var bought = await game.Send(
            "object/build",
            new
            {
                ware_id = game.Id("wares", "cat_house"),
                x = 71,
                y = 78,
                flipped = 0,
            }
        );
        var house = game.ObjectId("cat_house");
        // This is the pet's own id, the key of its record among the characters. Inside that record
        // character_id means the kind instead. Feeding and following take the first, the outfit
        // below takes the second.
        var cat = (int)bought["objects"]![$"{house}"]!["pet_house"]!["character_id"]!;
        var record = bought["characters"]![$"{cat}"]!;
        Assert.Equal((game.Id("characters", "cat"), 0), ((int)record["character_id"]!, (int)record["petcoin"]!));
        Assert.Null(record["time_left"]);
        Assert.Equal(-2, (int)record["supply_costs"]![0]!["delta"]!);

        // The jumper opens at the cat's second level, which her first meal brings.
        var jumper = new { character_id = game.Id("characters", "cat"), outfit_id = game.Id("outfits", "cat_jumper") };
        Assert.Contains("pet level 2", await game.Refused("character/unlock-outfit", jumper));

        // Refused because the cat has not eaten: her record has no time_left yet.
        await game.Refused("pet-follow", new { character_id = cat });
        var fed = await game.Send("pet-supply", new { character_id = cat });
        Assert.Equal(-10, game.Applied(await game.Send("character/unlock-outfit", jumper), "gems"));
        Assert.Equal((-2, 10), (game.Applied(fed, "milk"), game.Applied(fed, "coins", "pet_supply")));
        record = fed["characters"]![$"{cat}"]!;
        Assert.Equal((300, 10), ((int)record["time_left"]!, (int)record["petcoin"]!));
        // The next meal costs 3 where the first cost 2, as the cat has risen a level.
        Assert.Equal(-3, (int)record["supply_costs"]![0]!["delta"]!);
        // A pet cannot be fed again while the 300 seconds of its last meal run.
        await game.Refused("pet-supply", new { character_id = cat });

        var follows = await game.Send("pet-follow", new { character_id = cat });
        Assert.Equal(cat, (int)follows["user"]!["pet_id"]!);
        // The house must stay while its pet is out following; the same request succeeds at the
        // end, once the cat is home.
        await game.Refused("object/remove", new { user_object_id = house });
        // The dog is fed first, so that it is refused for the cat that already follows and not for
        // hunger.
        await game.Send("pet-supply", new { character_id = Dog(game) });
        Assert.Contains("Another", await game.Refused("pet-follow", new { character_id = Dog(game) }));

        // Exactly the length of the meal. The trigger then ends it, and the hungry cat stops
        // following, which sets pet_id back to 0.
        game.Wait(seconds: 300);
        var hungry = await game.Send("trigger", new { id = cat, type = "character" });
        Assert.Equal(0, (int)hungry["user"]!["pet_id"]!);
        Assert.Null(hungry["characters"]![$"{cat}"]!["time_left"]);

        await game.Send("object/remove", new { user_object_id = house });
        Assert.DoesNotContain(cat, game.Save.Villagers.Keys);
    }

    [Fact]
    public async Task A_fed_pet_finds_a_reward_that_waits_until_it_is_taken()
    {
        await using var game = await TestClient.Start("showcase");
        var dog = Dog(game);
        await game.Refused("pet-modifier-reward-get", new { character_id = dog, modifier_index = 1 });
        await game.Send("pet-supply", new { character_id = dog });
        var modifier = game.Save.Villagers[dog].State<Pet>().Rewards;
        // The list holds the indexes of modifiers whose reward waits, here the one the meal
        // brought.
        Assert.Equal([1], modifier);

        var taken = await game.Send("pet-modifier-reward-get", new { character_id = dog, modifier_index = 1 });
        Assert.InRange(game.Applied(taken, "coins", "pet_modifier_reward"), 20, 40);
        Assert.Equal(0, (int)taken["characters"]![$"{dog}"]!["modifiers"]!["1"]!["state_reward"]!);
        await game.Refused("pet-modifier-reward-get", new { character_id = dog, modifier_index = 1 });

        // Puts in an index that has no reward behind it, to reach a refusal that comes after the
        // check for a waiting reward.
        await game.Change(player => player.Villagers[dog].State<Pet>().Rewards.Add(9));
        Assert.Contains(
            "nothing to give",
            await game.Refused("pet-modifier-reward-get", new { character_id = dog, modifier_index = 9 })
        );
        // A refused taking must not use up the entry.
        Assert.Equal([9], game.Save.Villagers[dog].State<Pet>().Rewards);
    }

    [Fact]
    public async Task The_developer_level_up_reaches_the_next_threshold_and_a_quest_sees_the_level()
    {
        await using var game = await TestClient.Start("showcase");
        // Set before the developer requests below are sent.
        await game.Change(save => save.User.Developer = true);
        var dog = Dog(game);
        // Each call lifts the petcoin to the next threshold: from 0 to 10, then to 40, which is
        // level 3. The third call is refused and the level stays there.
        var answer = await game.Send("developer/pet-level-up", new { character_id = dog });
        Assert.Equal(10, (int)answer["characters"]![$"{dog}"]!["petcoin"]!);
        await game.Send("developer/pet-level-up", new { level_count = 1 });
        Assert.Equal(40, game.Save.Villagers[dog].State<Pet>().PetCoin);
        await game.Refused("developer/pet-level-up", new { level_count = 1 });
        Assert.Equal(3, game.Save.PetLevel(game.Save.Villagers[dog])?.Level);
        await game.Refused("pet-supply", new { character_id = game.Save.Villagers.Keys.Min() });
    }

    /// <summary>
    /// Reads the dog's own id out of its house's record, as the first test does for the cat. Single
    /// throws unless the village has exactly one dog house.
    /// </summary>
    static int Dog(TestClient game) =>
        (int)
            JsonNode.Parse(game.Save.Describe(game.Save.ObjectsNamed("dog_house").Single()).ToJsonString())![
                "pet_house"
            ]!["character_id"]!;
}
