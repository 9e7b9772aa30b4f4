/*
 * Plays two kinds of expedition: a mine that wears out with its digs and must be repaired, and a
 * lodge that searches for a chosen resource. Both send workers by id, come back by a trigger after
 * Wait or by a skip, and give up their finds at object/use. The server deals the costs, so the
 * tests read them from the save and compare with what was dealt instead of writing amounts down.
 */
namespace Furrowdale.LocalServer.Tests;

public class ExpeditionTests
{
    [Fact]
    public async Task A_mine_counts_its_digs_at_the_collect_breaks_and_is_propped_up_only_by_exactly_its_crew()
    {
        await using var game = await TestClient.Start("showcase");
        var mine = game.ObjectId("old_mine");
        WornExpedition State() => game.Save.Objects[mine].State<WornExpedition>();
        // Three ids are taken once, before anyone leaves: two make the crew, and the third serves
        // to send one too many to the repair.
        var workers = game.Save.FreeWorkers(game.Save.User.LocationId).Take(3).Select(worker => worker.Id).ToArray();
        Assert.Equal(1, State().TripsLeft);
        Assert.NotEmpty(State().StartCosts);
        // Two is the right crew, as the repair further down shows, but a mine with a trip left is
        // not yet broken.
        await game.Refused("iterated-exploring-repair", new { user_object_id = mine, bot_ids = workers[..2] });

        // The dealt costs, once a worker.
        var costs = State().StartCosts;
        var coins = game.Save.Amount("coins");
        // Costs are negative deltas, so the sign is turned to get a price. It is 0 if no coins
        // were dealt, and the check below still holds.
        var coinCost = costs.Where(cost => cost.ResourceId == game.Id("resources", "coins")).Sum(cost => -cost.Delta);
        var answer = await game.Send("iterated-exploring-start", new { user_object_id = mine, bot_ids = workers[..2] });
        // Each of the two workers pays the dealt costs in full: a coin cost of 10 would take 20.
        Assert.Equal(coins - 2 * coinCost, game.Save.Amount("coins"));
        var record = answer["objects"]![$"{mine}"]!["iterated_exploring"]!;
        Assert.Equal(1, (int)record["iteration_left"]!);
        Assert.Equal(costs.Count, record["start_costs"]!.AsArray().Count);
        Assert.NotEmpty(record["repair_costs"]!.AsArray());

        game.Wait(seconds: 240);
        await game.Send("trigger", new { id = mine, type = "object" });
        // Neither the start nor the return uses up the trip; the count falls from 1 to 0 only at
        // the collect.
        Assert.Equal(1, State().TripsLeft);
        answer = await game.Send("object/use", new { user_object_id = mine });
        Assert.Equal(0, (int)answer["objects"]![$"{mine}"]!["iterated_exploring"]!["iteration_left"]!);
        await game.Refused("iterated-exploring-start", new { user_object_id = mine, bot_ids = workers[..1] });
        // Start costs cannot be dealt anew for a mine without trips, while its repair costs can.
        await game.Refused("iterated-exploring-generate-costs", new { user_object_id = mine });

        // The repair costs dealt anew for the price, and never the same again.
        var repair = State().RepairCosts;
        var gems = game.Save.Amount("gems");
        await game.Send("iterated-exploring-generate-repair-costs", new { user_object_id = mine });
        Assert.Equal(gems - 3, game.Save.Amount("gems"));
        Assert.NotEqual(repair, State().RepairCosts);

        await game.Refused("iterated-exploring-repair", new { user_object_id = mine, bot_ids = workers[..1] });
        // One worker is too few and three are too many; the same call with two goes through.
        await game.Refused("iterated-exploring-repair", new { user_object_id = mine, bot_ids = workers });
        await game.Send("iterated-exploring-repair", new { user_object_id = mine, bot_ids = workers[..2] });
        game.Wait(seconds: 120);
        answer = await game.Send("trigger", new { id = mine, type = "object" });
        record = answer["objects"]![$"{mine}"]!["iterated_exploring"]!;
        // The finished repair gives three trips, brings no finds and frees its crew at the
        // trigger, without an object/use.
        Assert.Equal(3, (int)record["iteration_left"]!);
        Assert.Empty(record["rewards"]!.AsArray());
        Assert.Empty(game.Save.WorkersAt(game.Save.Objects[mine]));
    }

    [Fact]
    public async Task A_lodge_starts_only_for_one_of_its_targets_and_its_target_finds_come_at_their_own_odds()
    {
        await using var game = await TestClient.Start("showcase");
        var lodge = 0;
        await game.Change(save =>
        {
            // The lodge is placed by the test, and its id is known only once AddObject has made
            // it, so it is carried out of the callback for the calls below.
            var added = save.AddObject(game.Id("objects", "seekers_lodge"), save.User.LocationId, 104, 110);
            added.UpgradeIndex = save.BuiltIndex(added);
            lodge = added.Id;
        });
        TargetExpedition State() => game.Save.Objects[lodge].State<TargetExpedition>();
        var workers = game.Save.FreeWorkers(game.Save.User.LocationId).Take(2).Select(worker => worker.Id).ToArray();
        var (berries, feather) = (game.Id("resources", "berries"), game.Id("resources", "feather"));
        await game.Refused(
            "target-exploring-start",
            new
            {
                user_object_id = lodge,
                bot_ids = workers,
                target_resource_id = 0,
            }
        );
        // A feather is a real resource, unlike the 0 above, but none of this lodge's targets.
        await game.Refused(
            "target-exploring-start",
            new
            {
                user_object_id = lodge,
                bot_ids = workers,
                target_resource_id = feather,
            }
        );

        var dealt = State().StartCosts;
        await game.Send("target-exploring-generate-costs", new { user_object_id = lodge });
        Assert.NotEqual(dealt, State().StartCosts);

        // Berries as the target: 1.0 a worker, twice for sure with two workers, 8 each.
        var answer = await game.Send(
            "target-exploring-start",
            new
            {
                user_object_id = lodge,
                bot_ids = workers,
                target_resource_id = berries,
            }
        );
        Assert.Equal(berries, (int)answer["objects"]![$"{lodge}"]!["target_exploring"]!["target_resource_id"]!);
        // Two workers at 1.0 give 2 draws with no fraction left to chance, so 2 * 8 = 16 is exact.
        // Both draws must be summed in a single entry for this to match.
        Assert.Contains(new Cost(berries, 16), State().Finds);
        // The skip stands in for Wait and a trigger; the finds are still there to collect and are
        // emptied only by object/use.
        await game.Send("target-exploring-skip", new { user_object_id = lodge });
        await game.Send("object/use", new { user_object_id = lodge });
        Assert.Empty(State().Finds);
    }
}
