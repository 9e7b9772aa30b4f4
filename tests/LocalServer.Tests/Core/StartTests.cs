namespace Furrowdale.LocalServer.Tests;

public class StartTests
{
    [Fact]
    public async Task What_reaches_the_port_before_the_server_is_ready_is_answered()
    {
        var folder = Directory.CreateTempSubdirectory("furrowdale-");
        using var http = new HttpClient();
        var starting = GameServer.Start(new() { DataFolder = folder.FullName }, out var address);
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
}
