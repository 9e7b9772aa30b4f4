/*
 * Plays a contest and a milestone track from one day after their start to past their end. Start
 * works out the server's clock from the content, and Places reads a contest's ranking over HTTP,
 * while the other steps go through the socket or change the player directly. In both tests points
 * come from resources gained, and Wait then carries the clock beyond the end, where the trigger
 * must tell that time is up.
 */
using System.Text.Json.Nodes;

namespace Furrowdale.LocalServer.Tests;

/// <summary>Contests and milestone tracks on the wire: entering, the group's places, the end, the prize and the track's thresholds.</summary>
public class ContestTests
{
    /// <summary>
    /// Gives the moment a number of whole days after an entry's start. It opens the content itself,
    /// since the result is needed to start the server. The days are counted as long, which keeps
    /// the sum out of int's range limit.
    /// </summary>
    static long Start(string table, string name, int days)
    {
        var library = new Library(ContentFolder.Find());
        return library.Get(table, library.Id(table, name)).Int("start_time") + days * 86_400L;
    }

    /// <summary>
    /// Only for contests the player has entered: a refusal has no data, and this would throw on it.
    /// The refused cases below therefore post for themselves.
    /// </summary>
    static async Task<JsonArray> Places(TestClient game, int contest) =>
        (await game.Post("ratings/local-rating", ("local_rating_id", $"{contest}")))["data"]!.AsArray();

    [Fact]
    public async Task A_contest_ranks_the_players_own_group_with_public_profiles_ends_and_pays_its_place_once()
    {
        await using var game = await TestClient.Start("showcase", at: Start("local_rating", "pumpkin_contest", 1));
        var contest = game.Id("local_rating", "pumpkin_contest");
        // The record is already in the login's answer, so no command is needed to enter.
        var record = game.Auth["local_ratings"]![$"{contest}"]!;
        Assert.Equal(0, (int)record["rewarded"]!);
        Assert.True((int)record["time_left"]! > 0);

        // The seeded neighbours bring their scores; the newcomer's pumpkins count from the goal quest.
        await game.Change(player => player.Gain("test", new Cost(player.Library.Id("resources", "pumpkin"), 60)));
        // Sixty pumpkins make 60 points, just ahead of the 55 of the best neighbour, so the player
        // stands first. Ranks must run from 1 without gaps, in the order of the list.
        var places = await Places(game, contest);
        Assert.Equal(Enumerable.Range(1, places.Count), places.Select(line => (int)line!["rank"]!));
        Assert.Equal(game.Account, (int)places[0]!["id"]!);
        Assert.Equal(60, (long)places[0]!["score"]!);
        Assert.Equal(55, (long)places[1]!["score"]!);
        Assert.Equal("Willow", (string?)places[1]!["user"]!["name"]);
        // Whatever remains after the allowed names are taken away is a field that other players
        // should not see. A missing field would pass.
        Assert.All(places, line =>
            Assert.Empty(
                line!["user"]!
                    .AsObject()
                    .Select(field => field.Key)
                    .Except(["id", "name", "level", "avatar_icon_id", "village_name"])
            )
        );

        // A second player joins the same group.
        await using var other = await game.Join("phone");
        Assert.Contains(await Places(other, contest), line => (int)line!["id"]! == game.Account);

        // A contest that the caller has not entered, or none, is refused.
        foreach (var asked in new[] { game.Id("local_rating", "lantern_contest"), 0 })
            Assert.Null((await game.Post("ratings/local-rating", ("local_rating_id", $"{asked}")))["data"]);
        Assert.Contains("still on", await game.Refused("local-rating/get-reward", new { id = contest }));

        // This is day 21 after the start. The ended contest keeps its record but has no time left.
        game.Wait(seconds: 20 * 86_400);
        var ended = await game.Send("local-rating/trigger", new { id = contest, type = "local_rating" });
        Assert.Null(ended["local_ratings"]![$"{contest}"]!["time_left"]);
        // Read just before the prize is taken, so that the difference of 30 is the prize for first
        // place alone.
        var gems = game.Save.Amount("gems");
        var paid = await game.Send("local-rating/get-reward", new { id = contest });
        Assert.Equal(1, (int)paid["local_ratings"]![$"{contest}"]!["rewarded"]!);
        Assert.Equal(gems + 30, game.Save.Amount("gems"));
        Assert.Contains("taken", await game.Refused("local-rating/get-reward", new { id = contest }));
    }

    [Fact]
    public async Task A_track_pays_each_threshold_in_the_answer_that_crosses_it_and_a_cyclical_one_goes_round()
    {
        await using var game = await TestClient.Start("showcase", at: Start("event_milestone", "lantern_track", 1));
        var track = game.Id("event_milestone", "lantern_track");
        // Behind its three qualification quests, the track is there but its goal quest is not handed out.
        Assert.Equal(0, (int)game.Auth["event_milestones"]![$"{track}"]!["points"]!);
        foreach (var step in new[] { "lantern_lights_1", "lantern_lights_2", "lantern_lights_3" })
        {
            // The steps follow one another: each is active only once the one before is done, so
            // they must be completed in this order, with a change for each.
            Assert.Equal("active", game.Save.Quests[game.Id("quests", step)].State);
            await game.Change(player => player.QuestNamed(step).Conditions.ForEach(condition => condition.Complete()));
        }
        // An empty change, made before looking for the goal quest, which must have been handed out
        // once all three steps are complete.
        await game.Change(_ => { });
        Assert.True(game.Save.Quests.ContainsKey(game.Id("quests", "lantern_track_goal")));

        var wheat = game.Id("resources", "wheat");
        // Each wheat is a point, and 55 of them cross two thresholds at once. The rewards must
        // come in this same answer.
        var answer = await game.Change(player => player.Gain("test", new Cost(wheat, 55)));
        Assert.Equal(2, (int)answer["event_milestones"]![$"{track}"]!["milestone_index"]!);
        Assert.NotNull(answer["applied_costs"]!["event_milestone_rewards"]);
        // Past the last threshold (80) the walk begins again: 135 points are one round and 55.
        answer = await game.Change(player => player.Gain("test", new Cost(wheat, 80)));
        // The points keep their total of 55 + 80 = 135, while the index starts over: 135 - 80 =
        // 55, which is again past two thresholds.
        Assert.Equal(135, (int)answer["event_milestones"]![$"{track}"]!["points"]!);
        Assert.Equal(2, (int)answer["event_milestones"]![$"{track}"]!["milestone_index"]!);

        // With the day already passed, this is day 9 after the start, when the track is over and
        // its record comes back empty.
        game.Wait(seconds: 8 * 86_400);
        var ended = await game.Send("trigger", new { id = track, type = "event_milestone" });
        Assert.Null(ended["event_milestones"]![$"{track}"]);
    }
}
