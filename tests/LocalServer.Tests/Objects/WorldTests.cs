/*
 * Covers the ways to new land: an area built up in stages by villagers, a sign or gate that is
 * unlocked for a price, and a change of location. The tests send the requests in the order a
 * player would and check refusals before, between and after them. Most use the "showcase" save;
 * the last starts without a name to get a beginner's game.
 */
namespace Furrowdale.LocalServer.Tests;

public class WorldTests
{
    [Fact]
    public async Task An_area_opens_stage_by_stage_also_while_the_game_is_closed()
    {
        await using var game = await TestClient.Start("showcase");
        var id = game.Id("areas", "birch_wood");
        var wood = new { area_id = id };
        // Each stage is worked by a villager who is free at the time.
        object Stage() =>
            new { area_id = id, worker_ids = new[] { game.Save.FreeWorkers(game.Save.User.LocationId).First().Id } };
        await game.Refused("area-build", new { area_id = game.Id("areas", "stony_field") });
        await game.Refused("area-build", new { area_id = game.Id("areas", "old_orchard") });
        // No stage is running yet, so there is nothing to skip.
        await game.Refused("area-build-skip", wood);

        var started = await game.Send("area-build", Stage());
        Assert.Equal(
            (-50, 60),
            (game.Applied(started, "coins"), (int)started["areas"]![$"{id}"]!["buildup_time_left"]!)
        );
        await game.Refused("area-build", wood);
        var skipped = await game.Send("area-build-skip", wood);
        Assert.True(game.Applied(skipped, "gems") < 0);
        // The skip completes the first stage, moving the index from 0 to 1, and the next stage
        // waits for a request of its own.
        Assert.Equal(1, (int)skipped["areas"]![$"{id}"]!["buildup_index"]!);
        Assert.Null(skipped["areas"]![$"{id}"]!["buildup_time_left"]);

        await game.Send("area-build", Stage());
        // The second stage is over within 30 seconds, though the first was given 60.
        game.Wait(seconds: 30);
        await game.Restart();
        // The stage that ran out while the game was closed waits for the client's trigger, whose answer opens the
        // area, so that the client can tell the player as it does in play; that answer has no time left to trigger on.
        var due = game.Auth["areas"]![$"{id}"]!;
        // A missing "unlocked" counts as 0. A time left of 0 means the stage is due but not yet
        // settled, unlike the null seen after the trigger.
        Assert.Equal(
            (0, 1, 0),
            ((int?)due["unlocked"] ?? 0, (int)due["buildup_index"]!, (int)due["buildup_time_left"]!)
        );
        var opened = (await game.Send("trigger", new { id, type = "area" }))["areas"]![$"{id}"]!;
        Assert.Equal((1, null), ((int)opened["unlocked"]!, (int?)opened["buildup_time_left"]));
        Assert.Contains(game.Save.ObjectsNamed("tree_birch"), birch => birch.Y < 64);
        Assert.Empty(game.Save.ObjectsNamed("windfall"));
        await game.Refused("area-build", wood);
    }

    [Fact]
    public async Task A_sign_is_used_up_and_a_gate_stays_as_the_way_to_its_location()
    {
        await using var game = await TestClient.Start("showcase");
        var (sign, gate) = (game.ObjectId("pond_sign"), game.ObjectId("moor_gate"));
        // The id is sent as text and serves again below as the key into the answer's locations.
        var moor = new { location_id = $"{game.Id("locations", "moor")}" };
        // The moor is closed until its gate is unlocked; the same request succeeds at the end.
        await game.Refused("location-change", moor);

        Assert.Equal(-300, game.Applied(await game.Send("area-unlock", new { user_object_id = sign }), "coins"));
        var opened = await game.Send("area-unlock", new { user_object_id = gate });
        Assert.Equal(1, (int)opened["locations"]![moor.location_id]!["unlocked"]!);
        Assert.Equal((false, true), (game.Save.Objects.ContainsKey(sign), game.Save.Objects.ContainsKey(gate)));
        // The gate still stands, so this refusal comes from its having been unlocked and not from
        // a missing object.
        await game.Refused("area-unlock", new { user_object_id = gate });

        await game.Send("location-change", moor);
        Assert.Equal(game.Id("locations", "moor"), game.Save.User.LocationId);
    }

    // The lilies of the woods are of a kind that belongs to home, where it is built; where they already stand, they
    // may still be moved about.
    [Fact]
    public async Task What_stands_on_another_location_moves_about_there()
    {
        await using var game = await TestClient.Start("showcase");
        var woods = game.Id("locations", "woods");
        await game.Send("location-change", new { location_id = $"{woods}" });
        var save = game.Save;
        var lilies = save.ObjectsNamed("wild_lilies").First(owned => owned.LocationId == woods);
        // Guards the premise: if the lilies' type belonged to the woods, the move would show
        // nothing about foreign objects.
        Assert.NotEqual(woods, save.TypeOf(lilies).LocationId);

        // Read before the move, so the expected place is worked out from the old one: the same x,
        // and y less 1.
        var (x, y) = ((int)lilies.X, (int)lilies.Y);
        await game.Send(
            "object/move",
            new
            {
                user_object_id = lilies.Id,
                x,
                y = y - 1,
            }
        );
        Assert.Equal((x, y - 1), ((int)game.Save.Objects[lilies.Id].X, (int)game.Save.Objects[lilies.Id].Y));
    }

    [Fact]
    public async Task A_beginner_is_too_low_for_any_more_land()
    {
        await using var game = await TestClient.Start();
        // More than the 50 and 300 coins that this wood and this sign cost in the tests above, so
        // a lack of coins does not explain the refusals.
        await game.Give("coins", 1000);
        await game.Refused("area-build", new { area_id = game.Id("areas", "birch_wood") });
        await game.Refused("area-unlock", new { user_object_id = game.ObjectId("pond_sign") });
    }
}
