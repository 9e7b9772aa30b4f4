/*
 * Checks research at the study hall, where a project runs in stages that are started, timed and
 * collected one at a time. A stage needs a worker and coins to start, frees its worker when its
 * time is up, and advances the project only when object/use collects it. Finishing the last stage
 * opens a production plan, and finishing the last project of a group pays an extra reward. Start
 * and Workers build the request bodies for the tests.
 */
namespace Furrowdale.LocalServer.Tests;

public class ResearchTests
{
    /// <summary>
    /// Cider pressing takes exactly one worker, so both 0 and 2 are refused with the same words.
    /// Smithing is refused for not being open, whatever its crew.
    /// </summary>
    [Theory]
    [InlineData("smithing", 2, "not open")]
    [InlineData("cider_pressing", 0, "needs 1 workers")]
    [InlineData("cider_pressing", 2, "needs 1 workers")]
    public async Task A_stage_needs_the_unlock_resource_and_exactly_its_workers(
        string research,
        int workers,
        string why
    )
    {
        await using var game = await TestClient.Start("showcase");
        var error = await game.Refused("research/start", Start(game, research, Workers(game, workers)));
        Assert.Contains(why, error);
    }

    [Fact]
    public async Task Stages_are_collected_one_by_one_and_the_last_unlocks_the_plan()
    {
        await using var game = await TestClient.Start("showcase");
        var (hall, cider) = (
            new { user_object_id = game.ObjectId("study_hall") },
            game.Id("research", "cider_pressing")
        );
        var juice = new { user_object_id = game.ObjectId("mill"), plan_id = game.Id("plans", "apple_juice") };

        var started = await game.Send("research/start", Start(game, "cider_pressing", Workers(game, 1)));
        Assert.Equal(-40, game.Applied(started, "coins", "research_start"));
        // One stage holds the hall: no other research can start there, and there is nothing to
        // collect while it runs.
        await game.Refused("research/start", Start(game, "preserving", Workers(game, 1)));
        await game.Refused("object/use", hall);

        var skipped = await game.Send("research/skip", hall);
        Assert.True(game.Applied(skipped, "gems", "research_skip") < 0);
        // A skip pays gems to end the countdown, but the stage still has to be collected.
        Assert.Null(skipped["objects"]![$"{hall.user_object_id}"]!["research_center"]!["time_left"]);
        var collected = await game.Send("object/use", hall);
        Assert.Equal(5, game.Applied(collected, "experience"));
        // The index moves from 0 to 1, so it names the next stage to run; the hall's own record is
        // empty again.
        Assert.Equal(
            """{"stage_index":1,"status":"in_progress"}""",
            collected["researches"]![$"{cider}"]!.ToJsonString()
        );
        Assert.Equal("{}", collected["objects"]![$"{hall.user_object_id}"]!["research_center"]!.ToJsonString());
        await game.Refused("object/use", hall);
        // One stage of two is not enough: the mill still refuses the juice. The same request goes
        // through at the end, once the research is completed.
        await game.Refused(
            "factory-plan-start",
            new
            {
                juice.user_object_id,
                juice.plan_id,
                bot_ids = Workers(game, 1),
            }
        );

        await game.Send("research/start", Start(game, "cider_pressing", Workers(game, 1)));
        game.Wait(seconds: 60);
        var done = await game.Send("object/use", hall);
        // Index 2 equals the number of stages, and the completed research cannot be started again.
        Assert.Equal("""{"stage_index":2,"status":"completed"}""", done["researches"]![$"{cider}"]!.ToJsonString());
        await game.Refused("research/start", Start(game, "cider_pressing", Workers(game, 1)));
        await game.Send(
            "factory-plan-start",
            new
            {
                juice.user_object_id,
                juice.plan_id,
                bot_ids = Workers(game, 1),
            }
        );
    }

    [Fact]
    public async Task A_stage_runs_while_the_game_is_closed_and_the_hall_cannot_move_meanwhile()
    {
        await using var game = await TestClient.Start("showcase");
        var hall = game.ObjectId("study_hall");
        await game.Send("research/start", Start(game, "cider_pressing", Workers(game, 1)));
        await game.Refused(
            "object/move",
            new
            {
                user_object_id = hall,
                x = 100,
                y = 84,
                flipped = "0",
            }
        );
        game.Wait(seconds: 31);
        await game.Restart();
        Assert.Null(game.Auth["objects"]![$"{hall}"]!["research_center"]!["time_left"]);
        // The worker is released when the time runs out, before anyone collects the stage.
        Assert.Empty(game.Save.WorkersAt(game.Save.Objects[hall]));
    }

    [Fact]
    public async Task The_last_research_of_a_group_brings_the_group_s_rewards()
    {
        await using var game = await TestClient.Start("showcase");
        var hall = new { user_object_id = game.ObjectId("study_hall") };
        // Marks the other research of the group as done, in the book and in the accomplishments,
        // so that cider pressing is the last one open.
        await game.Change(save =>
            save.State<ResearchBook>().All[game.Id("research", "preserving")] = new()
            {
                StageIndex = 3,
                Completed = true,
            }
        );
        await game.Change(save => save.State<Accomplishments>().Researches.Add(game.Id("research", "preserving")));
        foreach (var stage in (int[])[1, 2])
        {
            await game.Send("research/start", Start(game, "cider_pressing", Workers(game, 1)));
            game.Wait(seconds: 60);
            var collected = await game.Send("object/use", hall);
            // The group pays its 30 experience only with the second and final stage; the first
            // brings 0 under that reason.
            Assert.Equal(stage == 2 ? 30 : 0, game.Applied(collected, "experience", "research_group"));
        }
    }

    static object Start(TestClient game, string research, int[] workers) =>
        new
        {
            user_object_id = game.ObjectId("study_hall"),
            research_id = game.Id("research", research),
            worker_ids = workers,
        };

    /// <summary>
    /// Takes the first housed villagers whether or not they are at work, so a call made during a
    /// stage can name the one already on it.
    /// </summary>
    static int[] Workers(TestClient game, int count) =>
        [.. game.Save.Villagers.Values.Where(one => one.HomeId != null).Take(count).Select(one => one.Id)];
}
