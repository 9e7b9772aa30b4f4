/*
 * Plays timed and untimed quest sets of the "showcase" save through a test client. Each test
 * starts a game of its own, sends requests by route, and reads both the JSON answer and the save
 * behind it. Change edits the save directly where playing would take too long, and Wait moves the
 * clock. The order of requests matters: a set is started, its quests are collected, its bonus or
 * milestones are paid, and after the rest it is finished, with refusals checked in between.
 */
using System.Text.Json;

namespace Furrowdale.LocalServer.Tests;

public class QuestSetTests
{
    [Fact]
    public async Task A_cycle_is_started_only_when_recharged_pays_its_bonus_only_once_all_is_collected_and_is_closed_after_its_rest()
    {
        await using var game = await TestClient.Start("showcase");
        var hall = game.ObjectId("quest_hall");
        // The story's quest has to be running before the bonus is paid, since it is expected to be
        // completed by that payment.
        await game.Change(player => player.StartQuest("hall_bonus"));
        object Hall() => new { user_object_id = hall };
        QuestSet Set() => game.Save.Objects[hall].State<QuestSet>();

        await game.Refused("quest-set/get-bonus", Hall());
        await game.Refused("quest-set/finish", Hall());
        await game.Refused("quest-set/skip", Hall());
        var started = await game.Send("quest-set/start", Hall());
        var record = started["objects"]![$"{hall}"]!["quest_set"]!;
        Assert.Equal(("active", 900), ((string?)record["status"], (int?)record["time_left"]));
        // Held for the rest of the test, because finishing the cycle leaves the set without ids.
        var ids = Set().QuestIds;
        // The draw varies between three and four quests, so the steps below go by the ids and not
        // by a fixed count.
        Assert.InRange(ids.Count, 3, 4);
        Assert.All(ids, id => Assert.NotNull(started["quests"]![$"{id}"]));
        await game.Refused("quest-set/start", Hall());

        await game.Refused("quest-set/get-bonus", Hall());
        // This meets the conditions but collects nothing; the rewards taken one by one below are
        // what open the bonus.
        await game.Change(player => ids.ForEach(id => player.Quests[id].Conditions.ForEach(c => c.Complete())));
        foreach (var id in ids)
            await game.Send("quest-get-rewards", new { quest_id = id });
        var coins = game.Save.Amount("coins");
        await game.Send("quest-set/get-bonus", Hall());
        // A lower bound, so coins that come on top of the 250 in the same request do not fail the
        // test.
        Assert.True(game.Save.Amount("coins") >= coins + 250);
        Assert.True(Set() is { Status: "finished", BonusApplied: true, End: not null });
        // The story's quest of the hall's chest counts the bonus.
        Assert.Equal(QuestState.Completed, game.Save.QuestNamed("hall_bonus").State);
        // The set is finished but End is set, so its rest still runs: the bonus is spent and the
        // closing comes too early.
        await game.Refused("quest-set/get-bonus", Hall());
        await game.Refused("quest-set/finish", Hall());

        // The skip takes gems and ends the rest, which lets the finish below succeed without a
        // wait.
        Assert.True(game.Applied(await game.Send("quest-set/skip", Hall()), "gems") < 0);
        var finished = await game.Send("quest-set/finish", Hall());
        Assert.Null(finished["objects"]![$"{hall}"]!["quest_set"]!["quest_ids"]);
        Assert.All(ids, id => Assert.Equal(JsonValueKind.Null, Kind(finished["quests"]![$"{id}"])));
        Assert.True(Set() is { Status: "recharged", QuestIds: [], End: null });
        await game.Send("quest-set/start", Hall());
    }

    [Fact]
    public async Task A_cycle_that_runs_out_freezes_its_open_quests_while_a_completed_one_is_still_paid()
    {
        await using var game = await TestClient.Start("showcase");
        var hall = game.ObjectId("quest_hall");
        await game.Send("quest-set/start", new { user_object_id = hall });
        var quests = game.Save.Objects[hall].State<QuestSet>().QuestIds.Select(id => game.Save.Quests[id]).ToList();
        // First throws when nothing matches, so the draw must hold both an open quest and one that
        // is complete from the start.
        var open = quests.First(quest => quest.State == QuestState.Active);
        var done = quests.First(quest => quest.State == QuestState.Completed);

        // One second more than the 900 of a cycle.
        game.Wait(seconds: 901);
        await game.Send("trigger", new { id = hall, type = "object" });
        // No bonus was paid, so no rest begins: End is null here, whereas a cycle closed by its
        // bonus has one.
        Assert.True(
            game.Save.Objects[hall].State<QuestSet>() is { Status: "finished", End: null, BonusApplied: false }
        );
        Assert.True(game.Save.Quests[open.Id].Frozen);
        // What it asked for no longer counts.
        var progress = game.Save.Quests[open.Id].Conditions[0].Progress;
        var answer = await game.Give("wheat", 50);
        Assert.Equal(progress, game.Save.Quests[open.Id].Conditions[0].Progress);
        Assert.Null(answer["quests"]?[$"{open.Id}"]);
        await game.Refused("quest-set/get-bonus", new { user_object_id = hall });
        // Once the client has said that it saw the end, a skip of an open quest comes from no last second: refused.
        var gems = game.Save.Amount("gems");
        await game.Refused("quest-skip-condition", new { condition_id = open.Conditions[0].Id });
        Assert.Equal((gems, progress), (game.Save.Amount("gems"), game.Save.Quests[open.Id].Conditions[0].Progress));

        await game.Send("quest-get-rewards", new { quest_id = done.Id });
        Assert.Equal(QuestState.Archived, game.Save.Quests[done.Id].State);
    }

    [Fact]
    public async Task A_phase_set_pays_each_reached_milestone_once_by_its_place_in_amount_and_uses_up_its_generations()
    {
        await using var game = await TestClient.Start("showcase");
        var shrine = game.ObjectId("harvest_shrine");
        object Shrine() => new { user_object_id = shrine };
        object Box(int index) => new { user_object_id = shrine, index };
        PhaseQuestSet Set() => game.Save.Objects[shrine].State<PhaseQuestSet>();
        Assert.Equal(2, Set().GenerationsLeft);

        // The counter is the number of generations expected to be left after the round: 1, then 0,
        // from the 2 at the start.
        for (var generation = 1; generation >= 0; generation--)
        {
            await game.Send("phase-quest-set/start", Shrine());
            await game.Refused("phase-quest-set/get-reward", Box(0));
            // ToList takes a copy, so a change to the set's ids during the requests cannot upset
            // the loop.
            foreach (var id in Set().QuestIds.ToList())
                await game.Send("quest-get-rewards", new { quest_id = id });
            Assert.True(Set() is { Status: "finished", End: not null });
            // 45 tokens reach the milestones of 20 and 40 but not that of 70, so the indexes 0 and
            // 1 can be paid.
            Assert.Equal(45, game.Save.Amount("harvest_token"));

            // Listed as 40, 20, 70, 100: index 0 is the milestone of 20, index 2 that of 70.
            await game.Refused("phase-quest-set/get-reward", Box(2));
            // Four milestones have the indexes 0 to 3, so 4 points at none.
            await game.Refused("phase-quest-set/get-reward", Box(4));
            var coins = game.Save.Amount("coins");
            await game.Send("phase-quest-set/get-reward", Box(0));
            Assert.Equal(coins + 60, game.Save.Amount("coins"));
            await game.Refused("phase-quest-set/get-reward", Box(0));

            await game.Send("phase-quest-set/skip", Shrine());
            // The rest is over, but the reached milestone of 40 is still uncollected and holds the
            // finish back until Box(1) is taken.
            await game.Refused("phase-quest-set/finish", Shrine());
            await game.Send("phase-quest-set/get-reward", Box(1));
            var finished = await game.Send("phase-quest-set/finish", Shrine());
            // The finish takes the leftover tokens away, so the next round counts from zero and
            // arrives at 45 again.
            Assert.Equal(0, game.Save.Amount("harvest_token"));
            Assert.Equal(-45, game.Applied(finished, "harvest_token", "phase_quest_set_reset"));
            Assert.True(Set() is { IssuedRewards: [], QuestIds: [] });
            Assert.Equal(generation, Set().GenerationsLeft);
        }
        Assert.Equal("end_generations", Set().Status);
        await game.Refused("phase-quest-set/start", Shrine());
    }

    [Fact]
    public async Task An_untimed_phase_set_runs_without_a_clock()
    {
        await using var game = await TestClient.Start("showcase");
        var well = game.ObjectId("star_well");
        var started = await game.Send("phase-quest-set/start", new { user_object_id = well });
        Assert.Null(started["objects"]![$"{well}"]!["phase_quest_set"]!["time_left"]);
        // More than a day passes, and the set must still be active because it has no end to run
        // into.
        game.Wait(seconds: 100000);
        await game.Change(_ => { });
        Assert.Equal("active", game.Save.Objects[well].State<PhaseQuestSet>().Status);
    }

    /// <summary>
    /// JsonNode gives a C# null both for a JSON null and for an absent key, so either one counts as
    /// Null here.
    /// </summary>
    static JsonValueKind Kind(JsonNode? node) => node?.GetValueKind() ?? JsonValueKind.Null;
}
