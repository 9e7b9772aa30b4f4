/*
 * Sends the trading-map requests of a trading post to a server started on the showcase save, and
 * checks trips, town orders and the visiting merchant. Each test starts its own TestClient, so no
 * test sees what another has done. A test usually sends a request, moves the clock with Wait,
 * sends a trigger, and then reads the JSON answer, the saved TradingPost or both. Elapsed time is
 * looked at through a trigger or another request, so a Wait is followed by one before the result
 * is read. Two tests start the server on a changed copy of the content.
 */
namespace Furrowdale.LocalServer.Tests;

public class TradingMapTests
{
    [Fact]
    public async Task A_trip_counts_at_its_start_waits_arrived_until_the_collect_and_the_wages_fall_due()
    {
        await using var game = await TestClient.Start("showcase");
        var post = game.ObjectId("trading_post");
        var (meadow, quarry) = (game.Id("trading_points", "willow_meadow"), game.Id("trading_points", "old_quarry"));
        // Looked up anew at each call, so an assertion after a request reads the post as that
        // request left it.
        TradingPost State() => game.Save.Objects[post].State<TradingPost>();

        var answer = await game.Send("trading-map/point-explore", new { user_object_id = post, point_id = quarry });
        var record = answer["objects"]![$"{post}"]!["trading_map"]!;
        // This is the answer to the start itself, with the whole 300 s still to go, so the 5
        // already includes the trip that has just set out.
        Assert.Equal((300, 5), ((int)record["time_left"]!, (int)record["expedition_count"]!));
        Assert.Equal(2, State().Points.Single(point => point.Id == quarry).CyclesLeft);
        // One trip at a time.
        await game.Refused("trading-map/point-explore", new { user_object_id = post, point_id = meadow });

        // Exactly the 300 s of the trip: it has arrived when the time left reaches zero, with no
        // second more needed.
        game.Wait(seconds: 300);
        answer = await game.Send("trigger", new { id = post, type = "object" });
        record = answer["objects"]![$"{post}"]!["trading_map"]!;
        // Arrived but not collected is told by the two together: no time left, yet the destination
        // still set. It is the collect below that clears the destination.
        Assert.Null(record["time_left"]);
        Assert.Equal(quarry, (int)record["destination_id"]!);

        await game.Send("object/use", new { user_object_id = post });
        // With no destination left, the refusal that follows cannot come from a trip still open,
        // as the earlier one to the meadow did; what stands in the way is the count of five.
        Assert.Null(State().Destination);
        // The fifth trip of five: no sixth before the wages.
        await game.Refused("trading-map/point-explore", new { user_object_id = post, point_id = meadow });
        var coins = game.Save.Amount("coins");
        await game.Send("trading-map/recharge", new { user_object_id = post });
        Assert.Equal((coins - 60, 0), (game.Save.Amount("coins"), State().ExpeditionCount));
        // The count is back at 0, so no wages are due and a second payment is refused. The same
        // trip to the meadow then goes through, which shows that the point itself was not the
        // reason for the two refusals above.
        await game.Refused("trading-map/recharge", new { user_object_id = post });
        await game.Send("trading-map/point-explore", new { user_object_id = post, point_id = meadow });
    }

    /// <summary>
    /// Follows a delivery through its three requests: order-complete sends the trader off, skip
    /// ends his journey without a Wait, and object/use collects. The rewards come with the collect,
    /// so a test that stopped at the skip would find none.
    /// </summary>
    [Fact]
    public async Task A_delivered_order_pays_under_its_own_reasons_and_a_new_level_under_another()
    {
        await using var game = await TestClient.Start("showcase");
        var post = game.ObjectId("trading_post");
        var oakhollow = game.Id("trading_points", "oakhollow");
        await game.Send("trading-map/order-complete", new { user_object_id = post, town_id = oakhollow });
        var town = game.Save.Objects[post].State<TradingPost>().Towns.Single(town => town.Id == oakhollow);
        // The order stays the town's, without a timer, while the trader is on his way.
        Assert.True(town is { Order: not null, End: null });

        await game.Send("trading-map/skip", new { user_object_id = post });
        var answer = await game.Send("object/use", new { user_object_id = post });
        // The applied costs are keyed by reason. This delivery also lifts the town a level, so
        // both keys must be there, the order's own pay apart from the level's.
        var applied = answer["applied_costs"]!;
        Assert.NotNull(applied["order_rewards"]);
        Assert.NotNull(applied["town_level_up_rewards"]);
        town = game.Save.Objects[post].State<TradingPost>().Towns.Single(town => town.Id == oakhollow);
        // The order is given up at the collect and not at the delivery, and the End set in its
        // place is that of the rest before the next order.
        Assert.True(town is { Level: 3, LevelPoints: 60, Order: null, End: not null });
    }

    [Fact]
    public async Task Towns_are_listed_whole_and_a_lapsed_order_rests_the_town_before_the_next()
    {
        await using var game = await TestClient.Start("showcase");
        var post = game.ObjectId("trading_post");
        var rivermouth = game.Id("trading_points", "rivermouth");
        // One second past the order's 600 s. The 300 s of rest count from the lapse and not from
        // the trigger, so 600 + 300 - 601 = 299 s are left.
        game.Wait(seconds: 601);
        var answer = await game.Send("trading-map/town-trigger", new { user_object_id = post, town_id = rivermouth });
        var towns = answer["objects"]![$"{post}"]!["trading_map"]!["towns"]!.AsArray();
        // Oakhollow, Rivermouth and Highmarket; Fenwick is still to be found.
        Assert.Equal(3, towns.Count);
        var town = towns.Single(entry => (int)entry!["id"]! == rivermouth)!;
        Assert.Null(town["order"]);
        Assert.Equal(299, (int)town["time_left"]!);

        // The clock now stands at 901 s and the rest ended at 900 s. The next order runs 900 s
        // from there, which leaves 900 + 900 - 901 = 899 s.
        game.Wait(seconds: 300);
        answer = await game.Send("trading-map/town-trigger", new { user_object_id = post, town_id = rivermouth });
        town = answer["objects"]![$"{post}"]!["trading_map"]!["towns"]!
            .AsArray()
            .Single(entry => (int)entry!["id"]! == rivermouth)!;
        // The new order waits its own time, counted from the end of the rest.
        Assert.NotNull(town["order"]);
        Assert.Equal(899, (int)town["time_left"]!);
    }

    // A town's order and a merchant's visit run out in their own time, an upgrade of the post or not: their triggers
    // only ask what the time passed made of them, and the client sends them by itself.
    [Fact]
    public async Task A_town_and_a_merchant_that_run_out_while_the_post_is_upgraded_are_told_of()
    {
        await using var game = await TestClient.Start("showcase");
        var post = game.ObjectId("trading_post");
        var rivermouth = game.Id("trading_points", "rivermouth");
        // The 3,000 s must outlast both waits below; were the upgrade to end earlier, the triggers
        // would be tried on a finished post and the test would show nothing.
        await game.Change(player => player.Objects[post].ConstructionEnd = player.Now + 3000);
        // Taken before the clock moves, as the length of the visit from the start of the test; the
        // second wait is worked out from it.
        var visit = (int)(game.Save.Objects[post].State<TradingPost>().Guest!.End - game.Save.Now);

        game.Wait(seconds: 601);
        var answer = await game.Send("trading-map/town-trigger", new { user_object_id = post, town_id = rivermouth });
        var town = answer["objects"]![$"{post}"]!["trading_map"]!["towns"]!
            .AsArray()
            .Single(entry => (int)entry!["id"]! == rivermouth)!;
        Assert.Null(town["order"]);
        // Of the visit, 601 s have passed already. One of 900 s, say, needs 900 - 601 + 1 = 300 s
        // more, while one shorter than 601 s is over by now and gets a single second, as Wait must
        // not be given a negative number here.
        game.Wait(seconds: Math.Max(0, visit - 601) + 1);
        answer = await game.Send("trading-map/guest-trader-trigger", new { user_object_id = post });
        Assert.Null(answer["objects"]![$"{post}"]!["trading_map"]!["guest_trader"]);
        // The same post refuses a trip, and in the words for unfinished work, so it is the upgrade
        // that stands in the way and not the point asked for.
        Assert.Equal(
            "It is not finished yet.",
            await game.Refused("trading-map/point-explore", new { user_object_id = post, point_id = 1 })
        );
        // Still set at the end, which proves that both triggers were answered during the upgrade
        // and not after it.
        Assert.NotNull(game.Save.Objects[post].ConstructionEnd);
    }

    // The triggers ask for no finished post, but for a post of the player's all the same; one sent before the town's
    // time or the merchant's visit has run out changes nothing of them.
    [Fact]
    public async Task The_towns_and_the_merchants_triggers_ask_for_a_post_of_the_player_s_and_move_nothing_early()
    {
        await using var game = await TestClient.Start("showcase");
        var (post, yard) = (game.ObjectId("trading_post"), game.ObjectId("caravan_yard"));
        var rivermouth = game.Id("trading_points", "rivermouth");
        // Two ways to miss: an object of the player's that is no trading post, and an id with no
        // object behind it. The first item of each pair is the message shown when the assertion
        // fails.
        foreach (var (what, id) in new[] { ("a caravan yard", yard), ("no object", 987654) })
        {
            // The two cases have different words, so the texts are compared in full. The town sent
            // along is a real one, which leaves the object as the thing refused.
            var refusal = id == yard ? $"Object {yard} cannot do that." : $"There is no object {id}.";
            Assert.True(
                refusal
                    == await game.Refused(
                        "trading-map/town-trigger",
                        new { user_object_id = id, town_id = rivermouth }
                    ),
                what
            );
            Assert.True(
                refusal == await game.Refused("trading-map/guest-trader-trigger", new { user_object_id = id }),
                what
            );
        }

        var before = game.Save.Objects[post].State<TradingPost>();
        // The two end times are taken out before the triggers are sent, so the comparison holds
        // even if the state read later is the same object, changed in place.
        var (town, guest) = (before.Towns.Single(known => known.Id == rivermouth).End, before.Guest!.End);
        await game.Send("trading-map/town-trigger", new { user_object_id = post, town_id = rivermouth });
        await game.Send("trading-map/guest-trader-trigger", new { user_object_id = post });
        var after = game.Save.Objects[post].State<TradingPost>();
        Assert.Equal(town, after.Towns.Single(known => known.Id == rivermouth).End);
        Assert.Equal(guest, after.Guest!.End);
    }

    // A round of an order and its rest is 1,200 s, and Rivermouth's two orders take turns: a lapse long ago by whole
    // pairs of rounds leaves the town where a lapse 100 s ago does, found at once.
    [Theory]
    [InlineData(100)]
    [InlineData(100 + 2_400 * 100_000_000L)]
    [InlineData(100 + 2_400 * 3_000_000_000_000_000L)]
    public async Task A_town_left_alone_for_ages_rests_and_orders_as_one_left_for_a_moment(long ago)
    {
        await using var game = await TestClient.Start("showcase");
        var post = game.ObjectId("trading_post");
        var rivermouth = game.Id("trading_points", "rivermouth");
        await game.Change(player =>
        {
            var town = player.Objects[post].State<TradingPost>().Towns.Single(town => town.Id == rivermouth);
            // The End set next means a lapsed order only while the town holds one; with no order
            // it would be the end of a rest, and the numbers below would not fit.
            Assert.NotNull(town.Order);
            // The largest case is 2,400 × 3,000,000,000,000,000 + 100, about 7.2 × 10^18, which
            // still fits in a long, and so does the End far below zero that it gives.
            town.End = player.Now - ago;
        });
        // Finds the town's entry in an answer by its id; Single fails the test if the town is
        // missing or listed twice.
        JsonNode Town(JsonNode answer) =>
            answer["objects"]![$"{post}"]!["trading_map"]!["towns"]!
                .AsArray()
                .Single(entry => (int)entry!["id"]! == rivermouth)!;

        // The limit of ten seconds is part of the test: walking through the rounds one by one
        // would take far longer in the largest case, and WaitAsync then throws.
        var town = Town(
            await game.Send("trading-map/town-trigger", new { user_object_id = post, town_id = rivermouth })
                .WaitAsync(TimeSpan.FromSeconds(10))
        );
        Assert.Null(town["order"]);
        // The order lapsed 100 s before now, whole pairs of rounds aside, and the rest is 300 s,
        // so 200 s remain in all three cases.
        Assert.Equal(200, (int)town["time_left"]!);

        game.Wait(seconds: 200);
        town = Town(await game.Send("trading-map/town-trigger", new { user_object_id = post, town_id = rivermouth }));
        // The second of the town's orders, as the first was the one that lapsed.
        Assert.Equal(
            [game.Id("resources", "wool"), game.Id("resources", "cabbage")],
            town["order"]!["costs"]!.AsArray().Select(cost => (int)cost!["resource_id"]!)
        );
        // The wait above ended exactly with the rest, so the new order has its full 900 s.
        Assert.Equal(900, (int)town["time_left"]!);
    }

    // A town whose orders are gone from the content still holds the one it had: it lapses, and the town then waits out
    // one order's time after another, 300 s of rest and 900 s a wait, found at once however long ago.
    [Theory]
    [InlineData(1)]
    [InlineData(3_000_000_000_000_000L)]
    public async Task A_town_with_no_orders_left_catches_up_on_its_lapsed_order_at_once(long waits)
    {
        // The content is changed in a folder of the test's own, as the built one is read by the
        // other tests too.
        var content = Directory.CreateTempSubdirectory("furrowdale-content-").FullName;
        var built = JsonNode.Parse(File.ReadAllText(Path.Combine(ContentFolder.Find(), "server.json")))!;
        // The id is needed before the server starts, so it is looked up in the built content and
        // not through the game. The copy keeps the same ids.
        var rivermouth = new Library(ContentFolder.Find()).Id("trading_points", "rivermouth");
        // Object types without trading points are passed over by the empty fallback. The town is
        // emptied wherever it is listed, and the change reaches the server through the file
        // written below.
        foreach (var type in built["library"]!["objects"]!.AsArray())
        foreach (var point in type!["trading_points"]?.AsArray() ?? [])
            if ((int)point!["id"]! == rivermouth)
                point["server"]!["orders"] = new JsonArray();
        File.WriteAllText(Path.Combine(content, "server.json"), built.ToJsonString());
        // The static folder is linked and not copied, so server.json is the one thing that differs
        // from the built content.
        Directory.CreateSymbolicLink(Path.Combine(content, "static"), Path.Combine(ContentFolder.Find(), "static"));

        await using var game = await TestClient.Start("showcase", content: content);
        var post = game.ObjectId("trading_post");
        await game.Change(player =>
        {
            var town = player.Objects[post].State<TradingPost>().Towns.Single(town => town.Id == rivermouth);
            // An order must be there to lapse; one that the save already holds is kept.
            town.Order ??= new();
            // The 400 s are the 300 s of rest and 100 s of a wait. With waits = 1 the order lapsed
            // 1,300 s ago, the rest ended 1,000 s ago and one wait ended 100 s ago, so the next
            // has 900 - 100 = 800 s to go. More whole waits leave the same 800 s.
            town.End = player.Now - 400 - 900 * waits;
        });

        var answer = await game.Send("trading-map/town-trigger", new { user_object_id = post, town_id = rivermouth })
            .WaitAsync(TimeSpan.FromSeconds(10));
        var town = answer["objects"]![$"{post}"]!["trading_map"]!["towns"]!
            .AsArray()
            .Single(entry => (int)entry!["id"]! == rivermouth)!;
        Assert.Null(town["order"]);
        Assert.Equal(800, (int)town["time_left"]!);
    }

    [Fact]
    public async Task A_town_that_limits_its_orders_limits_the_first_one_of_a_new_post_too()
    {
        await using var game = await TestClient.Start("showcase");
        var rivermouth = game.Id("trading_points", "rivermouth");
        // Filled in by the change below, since the new post has no id until it is added. The
        // showcase's own post is left out of this test, as its orders are already under way.
        var post = 0;
        await game.Change(save =>
        {
            var added = save.AddObject(game.Id("objects", "trading_post"), save.User.LocationId, 104, 110);
            added.UpgradeIndex = save.BuiltIndex(added);
            post = added.Id;
        });
        MapTown Town(int id) => game.Save.Objects[post].State<TradingPost>().Towns.Single(town => town.Id == id);
        var first = Town(rivermouth);
        Assert.NotNull(first.Order);
        // The first order of a new post starts with the same 900 s as a later one. Without an End
        // it would never lapse, and the trigger below would still find it.
        Assert.Equal(900, game.Save.TimeLeft(first.End));

        game.Wait(seconds: 900);
        var answer = await game.Send("trading-map/town-trigger", new { user_object_id = post, town_id = rivermouth });
        var town = answer["objects"]![$"{post}"]!["trading_map"]!["towns"]!
            .AsArray()
            .Single(entry => (int)entry!["id"]! == rivermouth)!;
        Assert.Null(town["order"]);
    }

    [Fact]
    public async Task A_merchant_offers_every_deal_of_his_town_up_to_its_limit_and_is_gone_for_an_answer_before_the_next()
    {
        await using var game = await TestClient.Start("showcase");
        var post = game.ObjectId("trading_post");
        await game.Send("trading-map/offer-accept", new { user_object_id = post, offer_id = 103 });
        await game.Refused("trading-map/offer-accept", new { user_object_id = post, offer_id = 103 });
        // The merchant's deals are 101 to 103, as the counts below show, so 201 is refused as none
        // of his, while the second 103 is refused for its limit of one.
        await game.Refused("trading-map/offer-accept", new { user_object_id = post, offer_id = 201 });
        // A deal not yet taken is listed with 0 and not left out, and the two refusals have added
        // nothing to the counts.
        Assert.Equal(
            new Dictionary<int, int>
            {
                [101] = 0,
                [102] = 0,
                [103] = 1,
            },
            game.Save.Objects[post].State<TradingPost>().Guest!.Offers
        );

        game.Wait(seconds: 900);
        var answer = await game.Send("trading-map/guest-trader-trigger", new { user_object_id = post });
        Assert.Null(answer["objects"]![$"{post}"]!["trading_map"]!["guest_trader"]);
        // The trigger before this wait took the merchant away and brought nobody. The one after it
        // brings the next, whose visit has its whole 900 s ahead.
        game.Wait(seconds: 1200);
        answer = await game.Send("trading-map/guest-trader-trigger", new { user_object_id = post });
        var guest = answer["objects"]![$"{post}"]!["trading_map"]!["guest_trader"]!;
        Assert.Equal(900, (int)guest["time_left"]!);
    }

    // The client floors the seconds left, so his window shows the merchant until a second after he has gone: a deal
    // taken then arrives late, and is answered as done, with nothing paid and nothing given, and the answer has him
    // gone. Once the client has seen him go, or the last few seconds are over, it is refused.
    [Fact]
    public async Task A_deal_taken_in_the_merchants_last_second_is_done_with_nothing_paid()
    {
        await using var game = await TestClient.Start("showcase");
        var post = game.ObjectId("trading_post");
        var deal = new { user_object_id = post, offer_id = 101 };
        var end = game.Save.Objects[post].State<TradingPost>().Guest!.End;
        var (coins, apples) = (game.Save.Amount("coins"), game.Save.Amount("apple"));

        // One second past his end, which is inside the grace that Player.GraceSeconds sets.
        game.Wait(seconds: (int)(end - game.Save.Now) + 1);
        var answer = await game.Send("trading-map/offer-accept", deal);
        Assert.Null(answer["objects"]![$"{post}"]!["trading_map"]!["guest_trader"]);
        Assert.Equal((coins, apples), (game.Save.Amount("coins"), game.Save.Amount("apple")));
        await game.Send("trading-map/guest-trader-trigger", new { user_object_id = post });
        await game.Refused("trading-map/offer-accept", deal);

        // A second game, because the trigger sent in the first already closes the deal there. Here
        // no trigger is sent and the grace alone runs out. The end time of the first game is used
        // again, so both must start with the same visit.
        await using var later = await TestClient.Start("showcase");
        later.Wait(seconds: (int)(end - later.Save.Now) + Player.GraceSeconds + 1);
        await later.Refused("trading-map/offer-accept", deal);
    }

    [Fact]
    public async Task A_point_that_stands_closed_on_the_map_takes_no_trip_and_a_closed_town_no_delivery()
    {
        // The willow meadow and Oakhollow are kept on the map but closed ("enabled" neither 0 nor 1).
        var content = Directory.CreateTempSubdirectory("furrowdale-content-").FullName;
        var built = JsonNode.Parse(File.ReadAllText(Path.Combine(ContentFolder.Find(), "server.json")))!;
        var library = new Library(ContentFolder.Find());
        // The order matters: the ids are taken out again by index below, the meadow first and
        // Oakhollow second.
        int[] closed = [library.Id("trading_points", "willow_meadow"), library.Id("trading_points", "oakhollow")];
        foreach (var type in built["library"]!["objects"]!.AsArray())
        foreach (var point in type!["trading_points"]?.AsArray() ?? [])
            if (closed.Contains((int)point!["id"]!))
                point["enabled"] = 2;
        File.WriteAllText(Path.Combine(content, "server.json"), built.ToJsonString());
        Directory.CreateSymbolicLink(Path.Combine(content, "static"), Path.Combine(ContentFolder.Find(), "static"));

        await using var game = await TestClient.Start("showcase", content: content);
        var post = game.ObjectId("trading_post");
        var (meadow, oakhollow) = (closed[0], closed[1]);
        // Sent for its answer, which carries the whole map; the merchant himself plays no part
        // here.
        var answer = await game.Send("trading-map/guest-trader-trigger", new { user_object_id = post });
        var map = answer["objects"]![$"{post}"]!["trading_map"]!;
        // Both are listed, as the client knows them, but neither can be gone to.
        Assert.Contains(map["points"]!.AsArray(), entry => (int)entry!["id"]! == meadow);
        Assert.Contains(map["towns"]!.AsArray(), entry => (int)entry!["id"]! == oakhollow);
        await game.Refused("trading-map/point-explore", new { user_object_id = post, point_id = meadow });
        await game.Refused("trading-map/order-complete", new { user_object_id = post, town_id = oakhollow });
        var quarry = game.Id("trading_points", "old_quarry");
        // The quarry takes a trip from the same post at the same moment, so the refusals above
        // come from the closed places and not from a trip under way or wages due.
        await game.Send("trading-map/point-explore", new { user_object_id = post, point_id = quarry });
    }
}
