/*
 * Checks who may be sent to work on an object, by sending upgrade commands to a running test
 * server. The save is first given two building sites and two villagers who must not qualify.
 * Refused choices come first, then one accepted worker is followed from his engagement to his
 * release.
 */
namespace Furrowdale.LocalServer.Tests;

public class WorkerTests
{
    [Fact]
    public async Task Only_a_free_worker_with_a_home_or_a_long_enough_hire_is_engaged()
    {
        await using var game = await TestClient.Start("showcase");
        var (barn, shed, homeless, recruit) = (0, 0, 0, 0);
        await game.Change(save =>
        {
            barn = save.AddObject(game.Id("objects", "barn"), 1, 104, 110).Id;
            shed = save.AddObject(game.Id("objects", "barn"), 1, 112, 110).Id;
            homeless = save.AddVillager(game.Id("characters", "weaver"), 1).Id;
            // The hire ends 30 after the save's present time, which the test counts on being too
            // short for the barn's upgrade.
            var hired = save.AddVillager(game.Id("characters", "journeyman"), 1);
            (recruit, hired.HiredUntil) = (hired.Id, save.Now + 30);
        });
        var tom = Named("woodcutter");

        foreach (
            var ids in (int[][])
                [
                    [],
                    [homeless],
                    [recruit],
                    [Named("avatar")],
                    [Named("granny")],
                    [tom, Named("mayor")],
                ]
        )
            await game.Refused("object/upgrade", new { user_object_id = barn, worker_ids = ids });

        var started = await game.Send("object/upgrade", new { user_object_id = barn, worker_ids = new[] { tom } });
        Assert.Equal(barn, (int)started["characters"]![$"{tom}"]!["work_object_id"]!);
        // Tom is still at the barn, so a second site cannot have him.
        await game.Refused("object/upgrade", new { user_object_id = shed, worker_ids = new[] { tom } });

        // Ending the upgrade early must free the worker but leave him his home.
        var done = (await game.Send("object/skip-upgrade", new { user_object_id = barn }))["characters"]![$"{tom}"]!;
        Assert.Null(done["work_object_id"]);
        Assert.NotNull(done["home_id"]);

        int Named(string name) =>
            game.Save.Villagers.Values.First(one => one.CharacterId == game.Id("characters", name)).Id;
    }
}
