using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Furrowdale.LocalServer.Tests;

public class SaveTests
{
    [Fact]
    public async Task A_restart_keeps_the_save_and_data_it_does_not_know()
    {
        await using var game = await TestClient.Start();
        File.WriteAllText(game.SavePath, """{"from_the_future":[7],""" + File.ReadAllText(game.SavePath)[1..]);
        await game.Send("user/set-village-name", new { name = "Elmford" });
        await game.Restart();
        Assert.Equal("Elmford", (string?)game.Auth["user"]!["village_name"]);
        Assert.Contains("\"from_the_future\":[7]", File.ReadAllText(game.SavePath));
    }

    // The client asks for a save every few minutes, and every request waits for the one before it.
    [Fact]
    public async Task A_request_that_changes_nothing_writes_nothing()
    {
        var writes = 0;
        await using var game = await TestClient.Start("showcase", file =>
        {
            writes++;
            return file;
        });
        var (before, written) = (writes, File.GetLastWriteTimeUtc(game.SavePath));
        await game.Send("user/save-progress");
        game.Wait(seconds: 300);
        await game.Send("user/save-progress");
        Assert.Equal((before, written), (writes, File.GetLastWriteTimeUtc(game.SavePath)));
        await game.Send("user/set-village-name", new { name = "Elmford" });
        Assert.Equal(before + 1, writes);
    }

    [Fact]
    public async Task A_change_that_fails_halfway_leaves_nothing()
    {
        await using var game = await TestClient.Start();
        var coins = game.Save.Amount("coins");
        Assert.Throws<Refusal>(() =>
            game.Server.Controls.Change(player => player.Pay("test", new(1, -coins), new(1, -1)))
        );
        Assert.Equal(coins, game.Save.Amount("coins"));
    }

    [Theory, InlineData("{\"id\":1,\"us"), InlineData("null"), InlineData("{\"id\":1,\"wallet\":7}")]
    public async Task An_unreadable_save_is_reported_and_kept(string damaged)
    {
        await using var game = await TestClient.Start();
        File.WriteAllText(game.SavePath, damaged);
        Assert.NotNull((await game.LogIn())["error"]);
        Assert.Contains("cannot be read", await game.Refused("user/set-village-name", new { name = "Elmford" }));
        Assert.Equal(damaged, File.ReadAllText(game.SavePath));
        game.Faults.Clear();
    }

    // A request reads its save in a way of its own, which must come to what the serializer makes of the file.
    [Theory]
    [InlineData("""{"id":1,"last_instance_id":4,"wallet":{"amounts":{"1":5}},"from_the_future":[7,"é"]}""")]
    [InlineData("""{"id":"1","wallet":{}}""")]
    [InlineData("""{"id":1,"wallet":{},"wallet":{"amounts":{}}}""")]
    [InlineData("""{"i\u0064":1,"last_instance_id":2}""")]
    [InlineData("""{"last_instance_id":2}""")]
    [InlineData("""{"id":1.5}""")]
    [InlineData("""{"id":1,"wallet":null}""")]
    [InlineData("""[{"id":1}]""")]
    [InlineData("\uFEFF{\"id\":1}")]
    [InlineData("""{"id":1,""")]
    [InlineData("")]
    public void A_save_is_read_for_a_request_as_the_serializer_reads_it(string text)
    {
        var path = Directory.CreateTempSubdirectory("furrowdale-").FullName;
        try
        {
            using var folder = new SaveFolder(path);
            File.WriteAllText(Path.Combine(path, "save-1.json"), text);
            IDisposable? lease = null;
            var leased = Written(() => folder.ReadSave("save-1", out lease));
            lease?.Dispose();
            Assert.Equal(Written(() => folder.Read<Save>("save-1")), leased);
        }
        finally
        {
            Directory.Delete(path, recursive: true);
        }

        static string Written(Func<Save> read)
        {
            try
            {
                return JsonSerializer.Serialize(read(), Json.Options);
            }
            catch (DataFolderException error)
            {
                return error.Message;
            }
        }
    }

    // Saves written before the writers were generated must read the same, and be written back byte for byte.
    [Fact]
    public async Task The_generated_readers_and_writers_treat_a_save_as_reflection_does()
    {
        await using var game = await TestClient.Start("showcase");
        game.Wait(seconds: 600);
        var player = game.Save;
        // A login's answer asks every feature for its part of the save, and so reads each into its own type.
        _ = new Snapshot(player, atLogin: true).Whole();
        var reflection = new JsonSerializerOptions(Json.Options)
        {
            TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
        };

        var written = JsonSerializer.Serialize(player.Save, reflection);
        Assert.Equal(written, JsonSerializer.Serialize(player.Save, Json.Options));
        var typed = player
            .Save.Parts.Concat(player.State<VillageObjects>().All.Values.SelectMany(owned => owned.Parts))
            .Where(part => part.Value is not JsonElement)
            .DistinctBy(part => part.Value.GetType())
            .ToList();
        Assert.True(typed.Count > 30, $"Only {typed.Count} kinds of part were read into their types.");
        foreach (var (key, part) in typed)
        {
            var text = JsonSerializer.Serialize(part, reflection);
            var read = JsonSerializer.Deserialize(text, part.GetType(), Json.Options);
            Assert.True(text == JsonSerializer.Serialize(read, reflection), $"\"{key}\" reads differently.");
        }
        var whole = JsonSerializer.Deserialize<Save>(written, Json.Options);
        Assert.Equal(written, JsonSerializer.Serialize(whole, reflection));
    }

    [Fact]
    public async Task A_second_server_on_the_folder_is_refused()
    {
        await using var game = await TestClient.Start();
        var error = await Assert.ThrowsAsync<DataFolderException>(() => GameServer.Start(game.Server.Options));
        Assert.Contains("already running", error.Message);
    }
}
