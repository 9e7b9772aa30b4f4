/*
 * Plays a village through the server's commands to check how objects are bought, upgraded, moved,
 * stored, restored, sold and triggered. Each test starts a game of its own, through Start where it
 * needs a cleared corner, sends commands with parameters made by Ware, Move or in place, and reads
 * the result from the answer or from the save. Change and Give set up what a test does not play
 * through, and Wait moves the clock. The steps within a test build on each other, so moving one
 * changes what the later ones meet.
 */
namespace Furrowdale.LocalServer.Tests;

public class ObjectTests
{
    /// <summary>
    /// The default place lies in the corner that Start clears, so a test that puts up a second
    /// thing gives another x or y. The coordinates are doubles, which lets a test ask for a place
    /// as far off as 1e12.
    /// </summary>
    static object Ware(TestClient game, string name, double x = 66, double y = 120, int flipped = 0) =>
        new
        {
            ware_id = game.Id("wares", name),
            x,
            y,
            flipped,
        };

    /// <summary>
    /// Here the flip is sent as text, while Ware sends it as a number.
    /// </summary>
    static object Move(int id, int x, int y, string flipped = "0") =>
        new
        {
            user_object_id = id,
            x,
            y,
            flipped,
        };

    /// <summary>
    /// Single throws when the answer has no entry for the object, so a null from here means that
    /// the entry is there without a record, which is how a removal is told. For object 7,
    /// {"7":null} gives null and {} fails the test.
    /// </summary>
    static JsonNode? Record(JsonNode answer, int id) =>
        answer["objects"]!.AsObject().Single(entry => entry.Key == $"{id}").Value;

    /// <summary>A village with its western corner cleared to build on.</summary>
    static async Task<TestClient> Start(string village)
    {
        var game = await TestClient.Start(village);
        // The matches are copied to a list first, as removing objects while walking through them
        // would break the enumeration. The corner is judged by X and Y alone, whatever the
        // location.
        await game.Change(player =>
            player.Objects.Values.Where(owned => owned is { X: < 83, Y: > 113 }).ToList().ForEach(player.RemoveObject)
        );
        return game;
    }

    [Fact]
    public async Task A_building_is_bought_built_by_its_timer_and_upgraded_by_a_skip()
    {
        await using var game = await Start("showcase");
        var bought = await game.Send("object/build", Ware(game, "farm_shop", flipped: 1));
        var id = game.ObjectId("farm_shop");
        var (target, trigger) = (new { user_object_id = id }, new { id, type = "upgrade" });
        var record = Record(bought, id)!;
        // The values are compared as text, so the check holds whether the record writes them as
        // numbers or as strings.
        Assert.Equal(
            ("66", "120", "1", null),
            ($"{record["x"]}", $"{record["y"]}", $"{record["flipped"]}", record["type"])
        );
        Assert.Equal(-100, game.Applied(bought, "coins"));

        // The wood is paid at the start, but the experience comes with the end of the step: 0
        // here, 4 at the trigger below. While the step runs, a second upgrade, a move and a
        // removal are refused.
        var started = await game.Send("object/upgrade", target);
        Assert.Equal((-3, 0), (game.Applied(started, "wood"), game.Applied(started, "experience")));
        await game.Refused("object/upgrade", target);
        await game.Refused("object/move", Move(id, 67, 120));
        await game.Refused("object/remove", target);

        // The step takes 20 seconds. A trigger sent after 15 is answered without an error but
        // completes nothing: the index stays 0 and 5 seconds are left.
        game.Wait(15);
        var early = Record(await game.Send("trigger", trigger), id)!;
        Assert.Equal((0, 5), ((int)early["upgrade_index"]!, (int)early["upgrade_time_left"]!));

        game.Wait(5);
        // The time is now up, yet another command's answer says nothing of the shop. Its own
        // trigger is what brings the new index and the experience. The fence goes to x 80, clear
        // of the shop at 66.
        Assert.Null((await game.Send("object/build", Ware(game, "fence", x: 80)))["objects"]![$"{id}"]);
        var done = await game.Send("trigger", trigger);
        Assert.Equal((1, null), ((int)Record(done, id)!["upgrade_index"]!, Record(done, id)!["upgrade_time_left"]));
        Assert.Equal(4, game.Applied(done, "experience"));
        // No step is running any more, so there is nothing to skip.
        await game.Refused("object/skip-upgrade", target);

        // The upgrade waits for the first order filled.
        await game.Refused("object/upgrade", target);
        await game.Change(player => player.State<Accomplishments>().Quests.Add(game.Id("quests", "first_order")));
        await game.Send("object/upgrade", target);
        // A skip ends the step without any wait and takes gems for it, bringing the index from 1
        // to 2. A further upgrade is then refused.
        var skipped = await game.Send("object/skip-upgrade", target);
        Assert.Equal(2, (int)Record(skipped, id)!["upgrade_index"]!);
        Assert.True(game.Applied(skipped, "gems") < 0);
        await game.Refused("object/upgrade", target);
    }

    [Fact]
    public async Task Places_prices_levels_limits_and_workers_are_checked()
    {
        await using var game = await Start("new");
        // On the well, in a locked area, across its border, in the pond, off the map.
        foreach (var (x, y) in new[] { (88.0, 100.0), (50, 100), (63, 100), (126, 80), (0, 0), (191, 191), (1e12, 70) })
            await game.Refused("object/build", Ware(game, "fence", x, y));
        await game.Refused("object/build", Ware(game, "picket_fence"));
        await game.Change(player => player.User.Level = 6);
        // The same barn at the same place is accepted below once 2000 coins are given, so it is
        // the price that stops it here.
        await game.Refused("object/build", Ware(game, "barn", y: 116));
        await game.Give("coins", 2000);
        await game.Refused("object/build", Ware(game, "rowing_boat"));
        await game.Send("object/build", Ware(game, "barn", y: 116));
        // The limit grows with the level: this second barn is refused at level 6 and accepted at
        // level 10, with the same place asked for both times.
        await game.Refused("object/build", Ware(game, "barn", x: 74, y: 116));

        await game.Change(player => player.User.Level = 10);
        Assert.Equal(-900, game.Applied(await game.Send("object/build", Ware(game, "barn", x: 74, y: 116)), "coins"));
        // An upgrade that names no worker is refused, and so is one that names an id no villager
        // has.
        await game.Give("stone", 4);
        foreach (var worker_ids in new int[][] { [], [99999] })
            await game.Refused("object/upgrade", new { user_object_id = game.ObjectId("barn"), worker_ids });
    }

    // The client counts the copies in storage as built, and prices and limits the ware by that count.
    [Fact]
    public async Task Copies_kept_in_storage_count_towards_a_ware_s_limit()
    {
        await using var game = await Start("showcase");
        // Placed and stored lamps are brought to five together. With 2 standing, 3 go into
        // storage; the next one built is the sixth and is accepted, and the seventh is refused.
        // The village must start with no more than five.
        var placed = game.Save.ObjectsNamed("lamp").Count();
        await game.Give("stored_lamp", 5 - placed);
        await game.Send("object/build", Ware(game, "lamp"));
        await game.Refused("object/build", Ware(game, "lamp", x: 70));
    }

    [Fact]
    public async Task A_decoration_is_moved_stored_restored_and_sold()
    {
        await using var game = await Start("showcase");
        var id = game.ObjectId("hand_cart");
        await game.Send("object/move", Move(id, 81, 88));
        await game.Send("object/move", Move(id, 89, 98));
        // The cart already stands at this place, so the turn alone is what gets refused.
        await game.Refused("object/move", Move(id, 89, 98, flipped: "1"));
        // The place asked for is in the cleared corner, so the refusal comes from the tree and not
        // from the ground.
        await game.Refused("object/move", Move(game.ObjectId("tree_oak"), 66, 120));
        await game.Refused("object/remove", new { user_object_id = game.ObjectId("tree_oak") });
        await game.Refused("object/store", new { user_object_id = game.ObjectId("barn") });
        await game.Refused("object/use", new { user_object_id = $"{id}", count = "1" });

        Assert.Null(Record(await game.Send("object/store", new { user_object_id = id }), id));
        // The coordinates are written as doubles because a copy made by "with" keeps the property
        // types, and the barn's position plus one has to fit.
        var restore = new
        {
            resource_id = game.Id("resources", "stored_hand_cart"),
            x = 66.0,
            y = 120.0,
        };
        // Over a building, it stays in the storage; the refusal changes no save.
        var barn = game.Save.ObjectsNamed("barn").First();
        Assert.Equal(
            "It cannot stand there.",
            await game.Refused("object/restore", restore with { x = barn.X + 1, y = barn.Y + 1 })
        );
        Assert.Equal(1, game.Save.Amount("stored_hand_cart"));
        await game.Send("object/restore", restore);
        // The one stored cart was used up by the restore before, so another is refused even at a
        // different place.
        await game.Refused("object/restore", restore with { x = 72.0 });
        // The id is looked up again by name, as the cart that came back need not have its old one.
        var sold = await game.Send("object/remove", new { user_object_id = game.ObjectId("hand_cart") });
        Assert.Equal(20, game.Applied(sold, "coins"));
        Assert.Empty(game.Save.ObjectsNamed("hand_cart"));
    }

    [Fact]
    public async Task A_stored_building_comes_back_with_the_upgrades_paid_for()
    {
        await using var game = await Start("showcase");
        await game.Send("object/build", Ware(game, "farm_shop"));
        var target = new { user_object_id = game.ObjectId("farm_shop") };
        // The second step is locked behind this quest, so without it the loop would stop at index
        // 1.
        await game.Change(player => player.State<Accomplishments>().Quests.Add(game.Id("quests", "first_order")));
        for (var step = 0; step < 2; step++)
        {
            await game.Send("object/upgrade", target);
            await game.Send("object/skip-upgrade", target);
        }
        await game.Send("object/store", target);
        // The restart comes between storing and restoring, so the upgrades must outlast the
        // running server to be found again.
        await game.Restart();

        var restore = new
        {
            resource_id = game.Id("resources", "stored_farm_shop"),
            x = 66.0,
            y = 120.0,
        };
        var restored = await game.Send("object/restore", restore);
        Assert.Equal(2, (int)Record(restored, game.ObjectId("farm_shop"))!["upgrade_index"]!);
    }

    [Fact]
    public async Task A_campfire_burns_out_and_a_ruin_cleared_while_the_game_was_closed_goes_at_its_trigger()
    {
        await using var game = await Start("showcase");
        var built = await game.Send("object/build", Ware(game, "campfire"));
        // The anonymous object serves twice: as the parameters of the ruin's commands and as the
        // holder of its id.
        var (id, ruin) = (game.ObjectId("campfire"), new { user_object_id = game.ObjectId("old_ruin") });
        Assert.Equal(600, (int)Record(built, id)!["life_time_left"]!);
        game.Wait(600);
        Assert.Null(Record(await game.Send("object/trigger-life-time", new { id }), id));

        var viewed = Record(await game.Send("object/dialog-view", ruin), ruin.user_object_id)!;
        Assert.True((bool)viewed["place_locker"]!["is_dialog_viewed"]!);
        await game.Send("object/upgrade", ruin);
        await game.Send("object/skip-upgrade", ruin);
        // The first step is skipped and the second left running, so that it runs out with no
        // trigger sent before the restart.
        await game.Send("object/upgrade", ruin);
        game.Wait(30);
        await game.Restart();
        // Its last second, so that the client triggers it and hears what the clearing gave, as in play.
        Assert.Equal(1, (int)Record(game.Auth, ruin.user_object_id)!["upgrade_time_left"]!);
        // The trigger completes the step with no further wait, although the login told of one
        // second left. Clearing the ruin takes it off the map.
        var cleared = await game.Send("trigger", new { id = ruin.user_object_id, type = "upgrade" });
        Assert.True(game.Applied(cleared, "experience") > 0);
        Assert.Empty(game.Save.ObjectsNamed("old_ruin"));
    }

    [Fact]
    public async Task Spawns_pair_with_their_places_by_order_and_a_failed_one_does_not_stop_the_rest()
    {
        await using var game = await Start("new");
        game.Wait(24 * 3600);
        await game.Restart();
        var waiting = game.Auth["locations"]!["1"]!["spawn_objects"]!.AsArray().Select(id => (int)id!).ToList();
        Assert.Equal(4, waiting.Count(id => id == game.Id("spawn_objects", "weeds")));

        // Place i is meant for the waiting spawn i. The first goes to (0, 0), where nothing can
        // stand; the others get (66, 121), (68, 121) and so on, in the cleared corner.
        var places = new
        {
            spawn_objects = waiting.Select((_, i) => new { x = i == 0 ? 0 : 64 + 2 * i, y = i == 0 ? 0 : 121 }),
        };
        var placed = (await game.Send("spawned-objects-place", places))["objects"]!.AsObject();
        // The answer is keyed by object id, so it is sorted by x, which grows with i, to get back
        // the order of the places. Skipping the first spawn leaves those expected to have been
        // placed.
        Assert.Equal(
            waiting.Skip(1).Select(id => game.Server.Library.Get("spawn_objects", id).Int("object_id")),
            placed
                .Select(entry => entry.Value!)
                .OrderBy(record => (double)record["x"]!)
                .Select(record => (int)record["object_id"]!)
        );
        await game.Refused("spawned-objects-place", places);
    }

    [Fact]
    public async Task A_given_object_waits_for_its_place_and_quest_work_holds_it_there()
    {
        await using var game = await Start("new");
        var given = await game.Change(player => player.GiveObject(game.Id("objects", "bench"), 1));
        var id = game.ObjectId("bench");
        Assert.Equal(1, (int)Record(given, id)!["is_not_placed"]!);
        // Committing the position drops the mark from the record, and can be done once: the next
        // commit is refused.
        Assert.Null(Record(await game.Send("object/commit-position", Move(id, 66, 120)), id)!["is_not_placed"]);
        await game.Refused("object/commit-position", Move(id, 70, 120));

        // The work is set straight into the save, ending 10 seconds from now. The same move is
        // refused while it lasts and accepted after its trigger.
        await game.Change(player => player.Objects[id].FakeWork = new(7, player.Now + 10));
        await game.Refused("object/move", Move(id, 70, 120));
        game.Wait(10);
        var ended = await game.Send("fake-work-trigger", new { user_object_id = id });
        Assert.Empty(Record(ended, id)!["fake_work"]!.AsObject());
        await game.Send("object/move", Move(id, 70, 120));
    }

    [Fact]
    public async Task An_object_put_down_where_it_stands_stays_though_something_now_overlaps_it()
    {
        await using var game = await TestClient.Start("showcase");
        var dwelling = game.Save.ObjectsNamed("cottage").First();
        var id = dwelling.Id;
        // Change writes the position without the check that a move command goes through, which is
        // how the overlap can come about.
        await game.Change(player =>
        {
            var other = player.Objects.Values.First(other => other.Id != id && other.LocationId == dwelling.LocationId);
            (other.X, other.Y) = (dwelling.X + 1, dwelling.Y + 1);
        });
        var (x, y) = ((int)dwelling.X, (int)dwelling.Y);

        // The place is unchanged, so the overlap does not count against it. One step further in y
        // is a new place and is checked like any other.
        await game.Send("object/move", Move(id, x, y));
        Assert.Equal("It cannot stand there.", await game.Refused("object/move", Move(id, x, y + 1)));
        Assert.Equal((x, y), ((int)game.Save.Objects[id].X, (int)game.Save.Objects[id].Y));
    }
}
