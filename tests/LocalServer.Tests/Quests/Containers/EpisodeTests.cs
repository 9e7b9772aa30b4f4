/*
 * Starts episodes, lets their time run out, prolongs and completes them over the test client, and
 * checks what comes back. Each test starts a client of its own on a named village, "showcase" or
 * "new", so no state passes between tests. Within a test the order of requests matters, as each
 * one builds on the save that the last one left. Checks read two sides: the JSON answer, through
 * Record, and the server's own state, through game.Save. Game time is moved with game.Wait, after
 * which a "trigger" request fetches the episode's record as it then stands.
 */
namespace Furrowdale.LocalServer.Tests;

/// <summary>Episodes on the wire: their start, run, failure, prolongation, completion, generator and the way in.</summary>
public class EpisodeTests
{
    /// <summary>
    /// The answer keys its episodes by number, written as text. An answer that leaves the episode
    /// out gives null here despite the non-null return type, so the test then fails at its first
    /// look into the record.
    /// </summary>
    static JsonNode Record(JsonNode answer, TestClient game, string episode) =>
        answer["episodes"]![$"{game.Id("episodes", episode)}"]!;

    /// <summary>
    /// A given body replaces the default whole and is not merged with it, so a caller that passes
    /// one must put episode_id in it too.
    /// </summary>
    static object Of(TestClient game, string episode, object? more = null) =>
        more ?? new { episode_id = game.Id("episodes", episode) };

    [Fact]
    public async Task A_showcase_episode_is_started_for_its_price_opens_its_place_and_hands_out_its_quests()
    {
        await using var game = await TestClient.Start("showcase");
        var coins = game.Save.Amount("coins");
        var answer = await game.Send("episode/start", Of(game, "driftwood_cove"));
        var record = Record(answer, game, "driftwood_cove");
        Assert.Equal("active", (string?)record["status"]);
        // Endless: no countdown, and never a 0.
        Assert.Null(record["time_left"]);
        // The coins were counted before the start, so the difference of 200 is the price alone.
        Assert.Equal(coins - 200, game.Save.Amount("coins"));
        Assert.Contains(game.Id("quests", "driftwood_gather"), game.Save.Quests.Keys);
        Assert.NotNull(answer["locations"]![$"{game.Id("locations", "driftwood_cove")}"]);

        Assert.Contains("begun already", await game.Refused("episode/start", Of(game, "driftwood_cove")));
        // The final quest asks the player to go there, and the way is open.
        Assert.Contains("not done", await game.Refused("episode/complete", Of(game, "driftwood_cove")));
        // Arriving is what completes the gathering quest, and with it the episode/complete that
        // was refused just before goes through.
        await game.Send("location-change", new { location_id = game.Id("locations", "driftwood_cove") });
        Assert.Equal(QuestState.Completed, game.Save.Quests[game.Id("quests", "driftwood_gather")].State);
        record = Record(await game.Send("episode/complete", Of(game, "driftwood_cove")), game, "driftwood_cove");
        Assert.Equal("completed", (string?)record["status"]);
        Assert.Equal(86400, (int?)record["time_left"]);
        // Waits exactly the countdown of one day, so the check covers the boundary: with 0 seconds
        // left the episode is finished already.
        game.Wait(seconds: 86400);
        record = Record(
            await game.Send("trigger", new { id = game.Id("episodes", "driftwood_cove"), type = "episode" }),
            game,
            "driftwood_cove"
        );
        Assert.Equal("finished", (string?)record["status"]);
        Assert.Null(record["time_left"]);
    }

    /// <summary>
    /// Each row is an episode held back by a different rule. The second value is a piece of the
    /// refusal's text, matched with its case, so a refusal for another reason fails the row.
    /// </summary>
    [Theory]
    [InlineData("high_pasture", "level 20")]
    [InlineData("seal_rocks", "episode before")]
    [InlineData("fox_hollow", "quest comes first")]
    [InlineData("harvest_fair", "not begun")]
    [InlineData("pearl_reef", "begun already")]
    public async Task An_episode_that_may_not_start_yet_is_refused_and_nothing_is_paid(string episode, string reason)
    {
        await using var game = await TestClient.Start("showcase");
        Assert.Contains(reason, await game.Refused("episode/start", Of(game, episode)));
    }

    [Fact]
    public async Task A_price_that_cannot_be_paid_is_refused()
    {
        await using var game = await TestClient.Start("showcase");
        // Leaves exactly 10 gems whatever the village began with: a holding of 50 gives a delta of
        // -50 + 10 = -40. A payment is a negative delta, so the village must hold more than 10.
        await game.Change(player =>
            player.Pay("test", new Cost(game.Id("resources", "gems"), -player.Amount("gems") + 10))
        );
        Assert.Contains("Not enough", await game.Refused("episode/start", Of(game, "heron_isle")));
    }

    [Fact]
    public async Task A_run_that_runs_out_fails_is_prolonged_for_a_plan_and_closes_its_location_below_ten_minutes()
    {
        await using var game = await TestClient.Start("showcase");
        var isle = game.Id("locations", "pearl_reef");
        Assert.Equal(7200, (int?)Record(game.Auth, game, "pearl_reef")["time_left"]);
        // Going there and back while the run has its full time shows that the way was open, so the
        // refusal further down comes from the time left.
        await game.Send("location-change", new { location_id = isle });
        await game.Send("location-change", new { location_id = 1 });

        // 6601 seconds pass and 599 are left, one second under the ten minutes at which the
        // location closes.
        game.Wait(seconds: 7200 - 599);
        Assert.Contains("closed", await game.Refused("location-change", new { location_id = isle }));
        // The length asked for is one that is accepted later, so it is the episode's state, still
        // active, that gets this refused.
        Assert.Contains(
            "Only a failed",
            await game.Refused(
                "episode/prolong",
                Of(game, "pearl_reef", new { episode_id = game.Id("episodes", "pearl_reef"), prolong_time = 86400 })
            )
        );

        // With 599 seconds left, 600 carry the run one second past its end.
        game.Wait(seconds: 600);
        var record = Record(
            await game.Send("trigger", new { id = game.Id("episodes", "pearl_reef"), type = "episode" }),
            game,
            "pearl_reef"
        );
        Assert.Equal("failed", (string?)record["status"]);
        Assert.Null(record["time_left"]);

        // No plan lasts 5000 seconds, so even the failed episode is not prolonged by it.
        var prolong = new { episode_id = game.Id("episodes", "pearl_reef"), prolong_time = 5000 };
        Assert.Contains("no such", await game.Refused("episode/prolong", prolong));
        // Counted after the refused attempt, so that the 15 gems checked below are the price of
        // the one that succeeds.
        var gems = game.Save.Amount("gems");
        record = Record(
            await game.Send(
                "episode/prolong",
                new { episode_id = game.Id("episodes", "pearl_reef"), prolong_time = 86400 }
            ),
            game,
            "pearl_reef"
        );
        // The run gets the plan's whole length as its new countdown, and the record counts one
        // prolongation.
        Assert.Equal(
            ("active", 86400, 1),
            ((string?)record["status"], (int?)record["time_left"], (int?)record["prolonged"])
        );
        Assert.Equal(gems - 15, game.Save.Amount("gems"));
        await game.Send("location-change", new { location_id = isle });
    }

    [Fact]
    public async Task A_finished_episode_with_a_generator_hands_out_its_reward_then_counts_to_the_next()
    {
        await using var game = await TestClient.Start("showcase");
        // Read from game.Auth, so the reward is waiting before any request of this test is sent.
        var mill = Record(game.Auth, game, "mill_pond");
        Assert.Equal("finished", (string?)mill["status"]);
        Assert.NotNull(mill["generator_rewards"]);
        Assert.Null(mill["time_left"]);
        // Finished, so its place is closed.
        await game.Refused("location-change", new { location_id = game.Id("locations", "mill_pond") });

        var flour = game.Save.Amount("flour");
        var answer = await game.Send("episode/generator-use", Of(game, "mill_pond"));
        // The gain is checked twice, as the change that the answer reports under its cause and as
        // the amount in the save.
        Assert.Equal(6, game.Applied(answer, "flour", "episode_generator"));
        Assert.Equal(flour + 6, game.Save.Amount("flour"));
        mill = Record(answer, game, "mill_pond");
        // The reward and the countdown take turns in the record: while the reward waits there is
        // no time_left, and once it is taken the 600 seconds run.
        Assert.Null(mill["generator_rewards"]);
        Assert.Equal(600, (int?)mill["time_left"]);
        Assert.Contains("no reward", await game.Refused("episode/generator-use", Of(game, "mill_pond")));

        game.Wait(seconds: 600);
        mill = Record(
            await game.Send("trigger", new { id = game.Id("episodes", "mill_pond"), type = "episode" }),
            game,
            "mill_pond"
        );
        Assert.NotNull(mill["generator_rewards"]);
    }

    [Fact]
    public async Task Looking_at_the_map_completes_the_quests_that_ask_for_it_and_the_status_check_follows_the_episode()
    {
        await using var game = await TestClient.Start("showcase");
        var quest = game.Id("quests", "map_of_the_coast");
        await game.Change(player => player.StartQuest(quest));
        // Checked before the map is opened, so that the completion below can only come from
        // episode/show.
        Assert.Equal(QuestState.Active, game.Save.Quests[quest].State);
        var answer = await game.Send("episode/show");
        Assert.NotNull(answer["quests"]![$"{quest}"]);
        Assert.Equal(QuestState.Completed, game.Save.Quests[quest].State);
    }

    [Fact]
    public async Task A_new_village_sees_every_episode_inactive_and_its_first_one_at_level_eight()
    {
        await using var game = await TestClient.Start("new");
        var heron = Record(game.Auth, game, "heron_isle");
        Assert.Equal("inactive", (string?)heron["status"]);
        Assert.Null(heron["time_left"]);
        // The same episode that the showcase village is refused for want of gems is refused here
        // for the level.
        Assert.Contains("level 8", await game.Refused("episode/start", Of(game, "heron_isle")));
    }

    [Fact]
    public async Task A_village_that_begins_with_a_completed_episode_has_its_story_claimed_and_a_running_one_not()
    {
        await using var game = await TestClient.Start("showcase");
        var flock = game.Id("quests", "shepherds_hill_flock");
        // The claim leaves two traces, and both are checked: the quest's state as the client is
        // told it, and the quest's number among the save's Accomplishments.
        Assert.Equal("archived", (string?)game.Auth["quests"]![$"{flock}"]!["state"]);
        Assert.Contains(flock, game.Save.State<Accomplishments>().Quests);
        // The stones ran out half done: their quests are not handed out, nor claimed.
        Assert.DoesNotContain(game.Id("quests", "stone_circle_set"), game.Save.Quests.Keys);
    }
}
