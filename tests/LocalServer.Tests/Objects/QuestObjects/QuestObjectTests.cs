/*
 * Takes quest maps and quest unlockers through their states with the client's commands, from the
 * first phase or stage to the reward. A map's phase starts with a chain of quests, is completed
 * once the chain is done, and is finished after its reward; a phase that runs out of time fails
 * and can be reactivated or started over. Archive stands in for playing a quest, and Wait runs
 * down the phase's clock. The tests read the answers for what the client is told and the save for
 * the state kept, and their steps must stay in order.
 */
namespace Furrowdale.LocalServer.Tests;

/// <summary>The rules of the quest maps and the quest unlockers.</summary>
public class QuestObjectTests
{
    /// <summary>
    /// The game is returned undisposed together with the map's id. A caller takes the tuple apart
    /// and then has to put the game under "await using" itself.
    /// </summary>
    static async Task<(TestClient Game, int Map)> Showcase()
    {
        var game = await TestClient.Start("showcase");
        return (game, game.ObjectId("village_map"));
    }

    /// <summary>
    /// Sets the quest's state directly, starting it first if the save does not have it. Its
    /// conditions are not met and its rewards are not claimed, so this serves where a test needs a
    /// quest to be over and not what its end brings.
    /// </summary>
    static Task Archive(TestClient game, string quest) =>
        game.Change(player =>
        {
            var id = player.Library.Id("quests", quest);
            if (!player.Quests.ContainsKey(id))
                player.StartQuest(id);
            player.Quests[id].State = QuestState.Archived;
        });

    [Fact]
    public async Task A_phase_begins_with_a_chosen_chain_gives_its_quests_one_by_one_and_pays_its_chain_reward_once()
    {
        var (game, map) = await Showcase();
        await using var _ = game;
        object Map() => new { user_object_id = map };
        // Reads the save anew at each call, so an assertion sees the state after the latest
        // command.
        QuestMap State() => game.Save.Objects[map].State<QuestMap>();
        // The status is "active" even before a phase has begun, so it takes the null phase to tell
        // that nothing is running.
        Assert.True(State() is { Phase: null, Chain: 0, Status: "active", End: null });

        // Only the first phase may begin, with one of its chains: its own phases are not drawn.
        await game.Refused(
            "quest-map/start-phase",
            new
            {
                user_object_id = map,
                phase_index = 2,
                start_quest_id = 1,
            }
        );
        // Chain 0 asks the server to draw one, which this phase does not allow.
        await game.Refused(
            "quest-map/start-phase",
            new
            {
                user_object_id = map,
                phase_index = 1,
                start_quest_id = 0,
            }
        );
        // The phase is the right one here, but it has no chain 7.
        await game.Refused(
            "quest-map/start-phase",
            new
            {
                user_object_id = map,
                phase_index = 1,
                start_quest_id = 7,
            }
        );
        var started = await game.Send(
            "quest-map/start-phase",
            new
            {
                user_object_id = map,
                phase_index = 1,
                start_quest_id = 1,
            }
        );
        // The start's answer already carries the map's new record and the chain's first quest. No
        // time has passed, so the whole 1800 seconds are left.
        var record = started["objects"]![$"{map}"]!["quest_map"]!;
        Assert.Equal(
            (1, 1, "active", 0, 1800),
            (
                (int)record["current_phase"]!,
                (int)record["current_chain"]!,
                (string?)record["status"],
                (int)record["prolong_count"]!,
                (int)record["time_left"]!
            )
        );
        Assert.NotNull(started["quests"]![$"{game.Id("quests", "map_east_road_1")}"]);
        // The chain's quests are still open, so the phase cannot be completed yet.
        await game.Refused("quest-map/complete", Map());

        // Each quest rewarded brings the next; the last done, the chain's reward waits and is paid once.
        await game.Change(player => player.QuestNamed("map_east_road_1").Conditions.ForEach(c => c.Complete()));
        // The first quest goes through the real claim, since it is the claim that brings the
        // second. The third must not be there yet, which shows that they come one at a time.
        var claimed = await game.Send("quest-get-rewards", new { quest_id = game.Id("quests", "map_east_road_1") });
        Assert.NotNull(claimed["quests"]![$"{game.Id("quests", "map_east_road_2")}"]);
        Assert.False(game.Save.Quests.ContainsKey(game.Id("quests", "map_east_road_3")));
        await Archive(game, "map_east_road_2");
        await Archive(game, "map_east_road_3");
        await game.Send("quest-map/complete", Map());
        // Completing stops the clock, which leaves the end null, and notes chain 1 among the past
        // ones of phase 1, kept under the phase's number as text.
        Assert.True(State() is { Status: "completed", End: null });
        Assert.Contains(1, State().PastPhases["1"]);
        Assert.Equal(3, game.Applied(await game.Send("quest-map/get-chain-rewards", Map()), "gems"));
        // Claiming the reward moves the status from "completed" to "finished", and a second claim
        // is refused.
        Assert.Equal("finished", State().Status);
        await game.Refused("quest-map/get-chain-rewards", Map());

        // The crossing's ferry has no reward: its phase is finished by its completion.
        await game.Refused(
            "quest-map/start-phase",
            new
            {
                user_object_id = map,
                phase_index = 3,
                start_quest_id = 0,
            }
        );
        await game.Send(
            "quest-map/start-phase",
            new
            {
                user_object_id = map,
                phase_index = 2,
                start_quest_id = 3,
            }
        );
        await Archive(game, "map_ferry_1");
        await Archive(game, "map_ferry_2");
        await game.Send("quest-map/complete", Map());
        Assert.Equal("finished", State().Status);
        // The market day is drawn: a chain asked for is refused, none is drawn from the two.
        await game.Refused(
            "quest-map/start-phase",
            new
            {
                user_object_id = map,
                phase_index = 3,
                start_quest_id = 1,
            }
        );
        // Chain 0 is right for a drawn phase, and the state then holds the number of the chain
        // drawn, 1 or 2.
        await game.Send(
            "quest-map/start-phase",
            new
            {
                user_object_id = map,
                phase_index = 3,
                start_quest_id = 0,
            }
        );
        Assert.True(State() is { Phase: 3, Chain: 1 or 2, Status: "active", End: null });

        // The map does not go round: after its last phase none begins, not even its first.
        await Archive(game, State().Chain == 1 ? "map_market_grain_1" : "map_market_wool_1");
        await game.Send("quest-map/complete", Map());
        await game.Send("quest-map/get-chain-rewards", Map());
        Assert.Equal("finished", State().Status);
        // Both ways of asking are tried: the first phase with a chosen chain, and the last one
        // again with a draw.
        foreach (var (phase, chain) in new[] { (1, 1), (3, 0) })
            await game.Refused(
                "quest-map/start-phase",
                new
                {
                    user_object_id = map,
                    phase_index = phase,
                    start_quest_id = chain,
                }
            );
    }

    [Fact]
    public async Task A_phase_is_prolonged_for_premium_only_fails_by_its_time_is_reactivated_and_played_again()
    {
        var (game, map) = await Showcase();
        await using var _ = game;
        object Map() => new { user_object_id = map };
        QuestMap State() => game.Save.Objects[map].State<QuestMap>();
        // Before a phase has begun there is no time to prolong.
        await game.Refused("quest-map/prolong", Map());
        await game.Send(
            "quest-map/start-phase",
            new
            {
                user_object_id = map,
                phase_index = 1,
                start_quest_id = 1,
            }
        );
        // The price rises from 5 gems to 10, and a third time is refused.
        Assert.Equal(-5, game.Applied(await game.Send("quest-map/prolong", Map()), "gems"));
        Assert.Equal(-10, game.Applied(await game.Send("quest-map/prolong", Map()), "gems"));
        await game.Refused("quest-map/prolong", Map());
        // The clock has not moved since the start, so the time left is the phase's 1800 seconds
        // plus the 600 and 900 bought, 3300 in all.
        Assert.Equal(1800 + 600 + 900, State().End - game.Save.Now);

        // The time runs out before the chain is done.
        await game.Refused("quest-map/reactivate", Map());
        // One second past the 3300. The failure is looked for after the next command, a trigger
        // for the map.
        game.Wait(seconds: 3301);
        await game.Send("trigger", new { id = map, type = "object" });
        Assert.True(State() is { Status: "failed", End: null });
        await game.Refused("quest-map/prolong", Map());
        // Reactivating works on a failed phase alone, having been refused above while it ran. It
        // gives 900 new seconds and leaves the count of prolongings at 2.
        Assert.Equal(-8, game.Applied(await game.Send("quest-map/reactivate", Map()), "gems"));
        Assert.True(State() is { Status: "active", Reactivated: true, ProlongCount: 2 });
        Assert.Equal(900, State().End - game.Save.Now);

        // Failed again, the same chain starts over from its first quest.
        await Archive(game, "map_east_road_1");
        game.Wait(seconds: 901);
        await game.Send("trigger", new { id = map, type = "object" });
        Assert.Equal("failed", State().Status);
        // Chain 0 is accepted here, though it is refused when phase 1 is first started: after a
        // failure the phase takes up chain 1, which it had before. The prolongings and the
        // reactivation are cleared for the new try.
        var again = await game.Send(
            "quest-map/start-phase",
            new
            {
                user_object_id = map,
                phase_index = 1,
                start_quest_id = 0,
            }
        );
        Assert.True(State() is { Chain: 1, Status: "active", ProlongCount: 0, Reactivated: false });
        Assert.Equal(QuestState.Active, game.Save.QuestNamed("map_east_road_1").State);
        Assert.NotNull(again["quests"]![$"{game.Id("quests", "map_east_road_1")}"]);

        // "fail" is never sent by the game, and fails a running phase at once.
        await game.Send("quest-map/fail", Map());
        Assert.True(State() is { Status: "failed", End: null });
        // The phase has already failed, so there is no running one left to fail.
        await game.Refused("quest-map/fail", Map());
    }

    // A chain whose last quest was rewarded in the last moment is done, however late it is completed.
    [Fact]
    public async Task A_chain_done_before_the_time_ran_out_is_not_failed()
    {
        var (game, map) = await Showcase();
        await using var _ = game;
        await game.Send(
            "quest-map/start-phase",
            new
            {
                user_object_id = map,
                phase_index = 1,
                start_quest_id = 2,
            }
        );
        // These two are the whole of chain 2, and both are over before the clock is moved.
        await Archive(game, "map_west_road_1");
        await Archive(game, "map_west_road_2");
        // One second past the phase's 1800. With open quests the trigger below would fail the
        // phase; with the chain done it stays active and can still be completed.
        game.Wait(seconds: 1801);
        await game.Send("trigger", new { id = map, type = "object" });
        Assert.Equal("active", game.Save.Objects[map].State<QuestMap>().Status);
        await game.Send("quest-map/complete", new { user_object_id = map });
        Assert.Equal("completed", game.Save.Objects[map].State<QuestMap>().Status);
    }

    // The errand post goes round: after its last phase the first begins again, and its chain from its first quest.
    [Fact]
    public async Task A_cyclical_map_comes_round_to_its_first_phase_again()
    {
        await using var game = await TestClient.Start("showcase");
        var post = game.ObjectId("errand_post");
        // The morning's round is chosen, the evening's drawn.
        object Post(int phase) =>
            new
            {
                user_object_id = post,
                phase_index = phase,
                start_quest_id = phase == 1 ? 1 : 0,
            };
        QuestMap State() => game.Save.Objects[post].State<QuestMap>();
        await game.Send("quest-map/start-phase", Post(1));
        foreach (var quest in (string[])["errand_morning_1", "errand_morning_2"])
            await Archive(game, quest);
        await game.Send("quest-map/complete", new { user_object_id = post });
        await game.Send("quest-map/get-chain-rewards", new { user_object_id = post });
        // The first phase does not repeat at once: the second has to be played before it comes
        // round.
        await game.Refused("quest-map/start-phase", Post(1));
        await game.Send("quest-map/start-phase", Post(2));
        await Archive(game, "errand_evening_1");
        await game.Send("quest-map/complete", new { user_object_id = post });
        await game.Send("quest-map/get-chain-rewards", new { user_object_id = post });
        await game.Send("quest-map/start-phase", Post(1));
        Assert.True(State() is { Phase: 1, Chain: 1, Status: "active" });
        // The first quest was archived in the earlier round and is active again. The second has
        // been taken out of the save, so that it must be earned anew after the first.
        Assert.Equal(QuestState.Active, game.Save.QuestNamed("errand_morning_1").State);
        Assert.False(game.Save.Quests.ContainsKey(game.Id("quests", "errand_morning_2")));
    }

    [Fact]
    public async Task An_unlocker_keeps_only_its_own_looks_and_gives_its_villager_after_its_last_stage_only()
    {
        await using var game = await TestClient.Start("showcase");
        // The area opens by its time, in a push, which brings the first stage with the ruin.
        var opened = await game.Change(player => player.UnlockArea(player.Library.Id("areas", "birch_wood")));
        Assert.NotNull(opened["quests"]?[$"{game.Id("quests", "ruin_clear")}"]);
        var ruin = game.ObjectId("cottage_ruin");
        object Ruin() => new { user_object_id = ruin };
        // The state asked for exists but is not one of the ruin's own, so it is refused; the one
        // below is accepted and kept.
        await game.Refused(
            "quest-unlocker-save-state",
            new { user_object_id = ruin, state_id = game.Id("states", "map_table") }
        );
        await game.Send(
            "quest-unlocker-save-state",
            new { user_object_id = ruin, state_id = game.Id("states", "cottage_ruin_1") }
        );
        Assert.Equal(game.Id("states", "cottage_ruin_1"), game.Save.Objects[ruin].State<QuestUnlocker>().StateId);

        // The first stage is still open, so the villager is not given yet.
        await game.Refused("quest-unlocker-get-reward", Ruin());
        await game.Change(player => player.QuestNamed("ruin_clear").Conditions.ForEach(c => c.Complete()));
        // Claiming the first stage's reward brings the second in the same answer. The last two
        // stages are archived directly, as the reward asks just for their being over.
        var claimed = await game.Send("quest-get-rewards", new { quest_id = game.Id("quests", "ruin_clear") });
        Assert.NotNull(claimed["quests"]![$"{game.Id("quests", "ruin_walls")}"]);
        await Archive(game, "ruin_walls");
        await Archive(game, "ruin_roof");
        var reward = await game.Send("quest-unlocker-get-reward", Ruin());
        var thatcher = game.Id("characters", "thatcher");
        // The answer must hold one villager and no more, and it is the thatcher.
        var joined = reward["characters"]!.AsObject().Select(pair => pair.Value!).ToList();
        Assert.Single(joined);
        Assert.Equal(thatcher, (int)joined[0]["character_id"]!);
        Assert.Equal("completed", game.Save.Objects[ruin].State<QuestUnlocker>().Status);
        await game.Refused("quest-unlocker-get-reward", Ruin());
    }

    [Fact]
    public async Task An_event_unlockers_crate_comes_to_the_inbox_in_the_answer()
    {
        await using var game = await TestClient.Start("showcase");
        var arch = game.ObjectId("lantern_stand");
        // Archive starts the stages that the save does not have yet, so the event's quests need
        // not be opened or played first.
        foreach (var stage in (string[])["lanterns_carve", "lanterns_light", "lanterns_dance"])
            await Archive(game, stage);
        var reward = await game.Send("quest-unlocker-get-reward", new { user_object_id = arch });
        Assert.Single(reward["inbox_resources"]!.AsObject());
        // One entry waits to be accepted. None is left untold, as this answer already told the
        // client of the crate and a later one need not repeat it.
        Assert.Single(game.Save.State<InboxEntries>().All, entry => !entry.IsAccepted);
        Assert.Empty(game.Save.State<InboxEntries>().Untold);
    }
}
