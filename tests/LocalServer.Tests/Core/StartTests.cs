/*
 * Exercises the server's start-up and the login rehearsal against real temporary folders. The
 * start tests call GameServer.Start directly, since they need the moment before it is ready or a
 * start that fails. The rehearsal tests go through TestClient and compare the save before and
 * after, or a thinned copy with the whole village.
 */
using System.Text.Json;

namespace Furrowdale.LocalServer.Tests;

public class StartTests
{
    [Fact]
    public async Task What_reaches_the_port_before_the_server_is_ready_is_answered()
    {
        var folder = Directory.CreateTempSubdirectory("furrowdale-");
        using var http = new HttpClient();
        var starting = GameServer.Start(new() { DataFolder = folder.FullName }, out var address);
        // Sent but not awaited: the address is handed out before the start completes, so the
        // request is under way while the server may still be starting.
        var early = http.GetAsync($"http://{address}/static/library/library_android.manifest");

        await using var server = await starting;
        using var answer = await early;

        Assert.Equal(address, server.Address);
        Assert.True(answer.IsSuccessStatusCode);
    }

    [Fact]
    public async Task A_server_that_cannot_read_its_content_lets_go_of_the_folder()
    {
        var folder = Directory.CreateTempSubdirectory("furrowdale-").FullName;
        var empty = Directory.CreateTempSubdirectory("furrowdale-content-").FullName;

        await Assert.ThrowsAsync<FileNotFoundException>(() =>
            GameServer.Start(new() { DataFolder = folder, ContentFolder = empty })
        );
        // The same folder must open again after the failed start; one still held would make this
        // second start throw and fail the test.
        await using var server = await GameServer.Start(new() { DataFolder = folder });
    }

    // The large village's is rehearsed on a copy that keeps one thing of each kind.
    [Theory, InlineData("showcase"), InlineData("large")]
    public async Task Rehearsing_a_login_changes_nothing_on_disk(string village)
    {
        await using var game = await TestClient.Start(village);
        var before = File.ReadAllText(game.SavePath);
        game.Wait(seconds: 86_400);

        game.Server.Realm.Rehearse();

        Assert.Equal(before, File.ReadAllText(game.SavePath));
        Assert.Empty(game.Faults);
    }

    [Fact]
    public async Task A_rehearsal_keeps_one_thing_of_each_kind_and_those_that_villagers_live_or_work_in()
    {
        await using var game = await TestClient.Start("large");
        // Parsed from the file's bytes, so thinning it leaves game.Save whole for the comparisons
        // below.
        var save = SaveFolder.Lazily(File.ReadAllBytes(game.SavePath))!;

        Realm.LeaveOneOfEachKind(save);

        var (left, whole) = (save.State<VillageObjects>().All, game.Save.Objects);
        Assert.Equal(
            whole.Values.Select(owned => owned.ObjectId).ToHashSet(),
            left.Values.Select(owned => owned.ObjectId).ToHashSet()
        );
        // OfType drops the nulls of villagers without a home or work.
        var used = game
            .Save.Villagers.Values.SelectMany(villager => (int?[])[villager.HomeId, villager.WorkObjectId])
            .OfType<int>();
        // The first argument is the superset: each used id must be among those left.
        Assert.Subset(left.Keys.ToHashSet(), used.ToHashSet());
        // Integer division: 403 things would allow at most 100 left.
        Assert.InRange(left.Count, 1, whole.Count / 4);
        Assert.All(left, kept =>
            Assert.Equal(
                JsonSerializer.Serialize(whole[kept.Key], Json.Options),
                JsonSerializer.Serialize(kept.Value, Json.Options)
            )
        );
    }
}
