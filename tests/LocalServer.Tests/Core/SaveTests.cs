using System.Text.Json;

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
            game.Server.Controls.Change(game.Account, player => player.Pay("test", new(1, -coins), new(1, -1)))
        );
        Assert.Equal(coins, game.Save.Amount("coins"));
    }

    // The game runs without the answers' check, which asks for every part again: there the parts that the change
    // asked for are still held as the snapshot after it wrote them when the answer fails.
    [Theory, InlineData(true), InlineData(false)]
    public async Task A_change_whose_answer_cannot_be_written_is_not_stored(bool checksAnswers)
    {
        await using var game = await TestClient.Start();
        if (!checksAnswers)
            await game.Restart(options: options => options with { ChecksAnswers = false });
        var before = File.ReadAllText(game.SavePath);
        var deep = new JsonObject();
        // Deep enough that the user's record can be made, but not sent within the depth that the client reads.
        for (var level = 0; level < 61; level++)
            deep = new JsonObject { ["inner"] = deep };

        var error = Record.Exception(() => game.Server.Controls.Change(game.Account, player =>
            {
                player.User.VillageName = "Elmford";
                player.State<Settings>().Record = deep;
            }));
        Assert.Equal(before, File.ReadAllText(game.SavePath));
        Assert.StartsWith("The answer cannot be written.", error?.Message);
        // Nor is what the snapshot after the change wrote of it kept for the next command, which finds the save as the
        // file holds it.
        var named = "";
        await game.Change(player => named = player.User.VillageName);
        Assert.NotEqual("Elmford", named);
        await game.Restart();
        Assert.NotEqual("Elmford", (string?)game.Auth["user"]!["village_name"]);
    }

    // A village's objects are not read afresh for every command: a request works on the parts that the one before it
    // left, while the file holds them as they were written. A change that fails, or a file changed behind the
    // server's back, has them read again; a request that fails having changed nothing of them leaves them kept.
    [Fact]
    public async Task A_request_reads_again_only_the_parts_that_a_failure_or_the_file_changed()
    {
        await using var game = await TestClient.Start("showcase");
        var id = game.ObjectId("hand_cart");
        var seen = new List<VillageObjects>();
        Task Look() => game.Change(player => seen.Add(player.State<VillageObjects>()));
        void Refuse(Action<VillageObjects> change) =>
            Assert.Throws<Refusal>(() => game.Server.Controls.Change(game.Account, player =>
                {
                    change(player.State<VillageObjects>());
                    throw new Refusal("Refused.");
                }));
        await Look();
        await Look();
        Assert.Same(seen[0], seen[1]);

        Refuse(_ => { });
        await Look();
        Assert.Same(seen[1], seen[2]);
        var x = seen[2].All[id].X;
        Refuse(objects => objects.All[id].X += 1);
        await Look();
        Assert.NotSame(seen[2], seen[3]);
        Assert.Equal(x, seen[3].All[id].X);
        // Changed and put back, they are as they were written.
        Refuse(objects =>
        {
            objects.All[id].X += 0.5;
            objects.All[id].X -= 0.5;
        });
        await Look();
        Assert.Same(seen[3], seen[4]);
        Refuse(objects => objects.All.Remove(id));
        await Look();
        Assert.NotSame(seen[4], seen[5]);
        Assert.Contains(id, seen[5].All.Keys);

        var file = JsonNode.Parse(File.ReadAllText(game.SavePath))!;
        file["village_objects"]!["all"]!.AsObject().Remove($"{id}");
        File.WriteAllText(game.SavePath, file.ToJsonString());
        await Look();
        await Look();
        Assert.DoesNotContain(id, seen[6].All.Keys);
        Assert.Equal([false, true], [ReferenceEquals(seen[5], seen[6]), ReferenceEquals(seen[6], seen[7])]);

        // A request that never asks for them stores them as they were written and leaves them kept; the next one to
        // change them is stored with its change.
        await game.Change(player => player.User.VillageName = "Elmford");
        var moved = seen[7].All.Keys.First();
        await game.Change(player => player.State<VillageObjects>().All[moved].X += 1);
        await Look();
        Assert.Same(seen[7], seen[8]);
        var stored = JsonNode.Parse(File.ReadAllText(game.SavePath))!;
        Assert.Equal(seen[8].All[moved].X, (double)stored["village_objects"]!["all"]![$"{moved}"]!["x"]!);
        Assert.Equal("Elmford", (string?)stored["user"]!["village_name"]);
    }

    // A refused command's parts are compared with what the file holds as they are written: one that it left as no
    // file can hold is read again, and the caller is told of the refusal, not of the comparison.
    [Fact]
    public async Task A_refusal_that_left_a_part_that_cannot_be_written_is_told_as_the_refusal()
    {
        await using var game = await TestClient.Start("showcase");
        var id = game.ObjectId("hand_cart");
        var x = game.Save.Objects[id].X;
        var refusal = Record.Exception(() => game.Server.Controls.Change(game.Account, player =>
            {
                player.Objects[id].X = double.NaN;
                throw new Refusal("Refused.");
            }));
        Assert.Equal("Refused.", Assert.IsType<Refusal>(refusal).Message);
        var read = 0.0;
        await game.Change(player => read = player.Objects[id].X);
        Assert.Equal(x, read);
    }

    // Passed time that changed the things before a command was refused (a cart whose life ran out went) is not
    // stored, and what the refused command did to them is not taken for what the file holds: the next command takes
    // the cart away again and tells of it.
    [Fact]
    public async Task What_passed_time_did_before_a_refusal_is_told_by_the_next_command()
    {
        await using var game = await TestClient.Start("showcase");
        var cart = game.ObjectId("hand_cart");
        await game.Change(player => player.Objects[cart].LifeEnd = player.Now + 5);
        game.Wait(10);
        await game.Refused(
            "object/move",
            new
            {
                user_object_id = 999_999,
                x = 1,
                y = 1,
            }
        );
        Assert.Contains(cart, game.Save.Objects.Keys);

        var answer = await game.Send("user/set-settings", new { settings = new { sound = 1 } });
        var objects = answer["objects"]?.AsObject() ?? [];
        Assert.True(objects.ContainsKey($"{cart}"));
        Assert.Null(objects[$"{cart}"]);
        Assert.DoesNotContain(cart, game.Save.Objects.Keys);
    }

    // The login of the account that played last finds its things read while the server got ready, unless its file
    // changed meanwhile.
    [Fact]
    public async Task Things_read_ahead_of_a_request_are_taken_while_the_file_holds_them_so()
    {
        await using var game = await TestClient.Start("showcase");
        var seen = new List<VillageObjects>();
        Task Look() => game.Change(player => seen.Add(player.State<VillageObjects>()));
        // A refusal that changed the things leaves none of them kept.
        void Forget() => Assert.Throws<Refusal>(() => game.Server.Controls.Change(game.Account, player =>
                {
                    player.State<VillageObjects>().All.Values.First().X += 1;
                    throw new Refusal("Nothing is kept.");
                }));

        Forget();
        var ahead = game.Server.Realm.ReadAhead();
        await Look();
        Assert.Same(ahead, seen[0]);

        Forget();
        ahead = game.Server.Realm.ReadAhead();
        var id = game.ObjectId("hand_cart");
        var file = JsonNode.Parse(File.ReadAllText(game.SavePath))!;
        file["village_objects"]!["all"]!.AsObject().Remove($"{id}");
        File.WriteAllText(game.SavePath, file.ToJsonString());
        await Look();
        Assert.NotSame(ahead, seen[1]);
        Assert.DoesNotContain(id, seen[1].All.Keys);
    }

    // Earlier versions stored an untouched gift mark in every thing, count in every thing and wish in every villager,
    // in these very forms: a third of a large village's save. They mean what no part means, and go as the save is read.
    [Fact]
    public async Task The_untouched_parts_of_an_earlier_version_are_dropped_and_mean_nothing()
    {
        const string Mark = """{"from_user_id":0,"anonymous":false,"is_new":false}""";
        const string Count = """{"taken":0}""";
        const string Wish = """{"price":{"resource_id":0,"delta":0},"coins":{"resource_id":0,"delta":0}}""";
        const string Touched = """{"from_user_id":0,"anonymous":true,"is_new":false}""";
        await using var game = await TestClient.Start("showcase");
        await game.Restart();
        var answer = Answered(game);

        var file = JsonNode.Parse(File.ReadAllText(game.SavePath))!;
        var things = file["village_objects"]!["all"]!.AsObject().Select(thing => thing.Value!.AsObject()).ToList();
        foreach (var thing in things)
            (thing["gift_mark"], thing["stock"]) = (JsonNode.Parse(Mark), JsonNode.Parse(Count));
        things[0]["gift_mark"] = JsonNode.Parse(Touched);
        var villagers = file["population"]!["all"]!.AsObject().Select(villager => villager.Value!.AsObject()).ToList();
        Assert.NotEmpty(villagers);
        foreach (var villager in villagers)
            villager["character_wish"] = JsonNode.Parse(Wish);
        File.WriteAllText(game.SavePath, file.ToJsonString());

        await game.Restart();
        Assert.Equal(answer, Answered(game));
        var stored = File.ReadAllText(game.SavePath);
        Assert.Equal(
            [0, 0, 0, 1],
            new[] { Mark, Count, Wish, Touched }.Select(form => stored.Split(form).Length - 1).ToArray()
        );
        await game.Restart();
        Assert.Equal(answer, Answered(game));

        static string Answered(TestClient game)
        {
            var auth = game.Auth.DeepClone().AsObject();
            auth.Remove("token");
            return auth.ToJsonString();
        }
    }

    [Theory, InlineData("{\"id\":1,\"us"), InlineData("null"), InlineData("{\"id\":1,\"wallet\":7}")]
    public async Task An_unreadable_save_is_reported_and_kept(string damaged)
    {
        await using var game = await TestClient.Start();
        File.WriteAllText(game.SavePath, damaged);
        Assert.NotNull((await game.LogIn())["error"]);
        Assert.Contains("cannot be read", await game.Refused("user/set-village-name", new { name = "Elmford" }));
        Assert.Equal(damaged, File.ReadAllText(game.SavePath));
        // The terminal names the file and what is wrong with it in one line, not under the serializer's stack.
        var told = ServerOptions.Describe(Assert.IsType<DataFolderException>(game.Faults[0]));
        Assert.StartsWith($"{game.SavePath} cannot be read", told);
        Assert.DoesNotContain('\n', told);
        game.Faults.Clear();
    }

    // A damaged or hand-edited save may hold a record where its class finds none of the keys it knows: read as its
    // defaults, the village's objects came to none, and were served without their buildings while the villagers still
    // lived there, and would have gone with the next save. Such a record is a save that cannot be read, as a value of
    // the wrong kind is; "?" stands for the first record of a part.
    [Theory]
    [InlineData(
        "village_objects",
        """{"decoration_options":{"piggy_bank_account":-1.5e300,"land":"99999999999999999999"},"event_book":-1.5e300}"""
    )]
    [InlineData("village_objects", """{"all":null}""")]
    [InlineData("population", """{"wallet":9223372036854775807}""")]
    [InlineData("population.looks.?", """{"appearance":-2147483648}""")]
    [InlineData("wallet", """{"amount":{"1":5}}""")]
    [InlineData("wallet", "null")]
    public async Task A_record_read_as_less_than_it_holds_is_a_save_that_cannot_be_read(string place, string spoilt)
    {
        await using var game = await TestClient.Start("showcase");
        var file = JsonNode.Parse(File.ReadAllText(game.SavePath))!;
        var (parent, key) = (file, "");
        foreach (var step in place.Split('.'))
        {
            parent = key is "" ? parent : parent[key]!;
            key = step is "?" ? parent.AsObject().First().Key : step;
        }
        parent[key] = JsonNode.Parse(spoilt);
        var damaged = file.ToJsonString();
        File.WriteAllText(game.SavePath, damaged);

        await game.Restart(enter: false);
        Assert.Contains("cannot be read", await game.RefusedEntry());
        Assert.Equal(damaged, File.ReadAllText(game.SavePath));
        Assert.StartsWith(
            $"{game.SavePath} cannot be read",
            ServerOptions.Describe(Assert.IsType<DataFolderException>(Assert.Single(game.Faults)))
        );
        game.Faults.Clear();
    }

    // Read whole, a save must still read as an earlier version wrote it: a key that a record held then and no longer
    // declares is dropped as the save is read, not a save that cannot be read. An order set kept when its last
    // countdown ran out until the countdowns shared one way of telling a late command.
    [Fact]
    public async Task A_key_that_an_earlier_version_wrote_is_dropped_as_the_save_is_read()
    {
        await using var game = await TestClient.Start("showcase");
        var stage = game.ObjectId("fair_stage");
        var file = JsonNode.Parse(File.ReadAllText(game.SavePath))!;
        file["village_objects"]!["all"]![$"{stage}"]!["order_set"]!["ended"] = 1767000000;
        File.WriteAllText(game.SavePath, file.ToJsonString());

        await game.Restart();
        Assert.Empty(game.Faults);
        Assert.NotEmpty(game.Save.Objects[stage].State<OrderSet>().Orders);
        await game.Send("user/set-village-name", new { name = "Elmford" });
        var set = JsonNode.Parse(File.ReadAllText(game.SavePath))!["village_objects"]!["all"]![$"{stage}"]![
            "order_set"
        ];
        Assert.Null(set!["ended"]);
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

    // A request finds the save as the last one stored it without reading the file again, while the file holds it so.
    [Fact]
    public void A_request_reads_its_save_as_the_last_request_stored_it_or_as_the_file_has_it_since()
    {
        var path = Directory.CreateTempSubdirectory("furrowdale-").FullName;
        try
        {
            using var folder = new SaveFolder(path);
            var file = Path.Combine(path, "save-1.json");
            File.WriteAllText(file, """{"id":1,"last_instance_id":4,"wallet":{"amounts":{"1":5}}}""");
            string Request(Action<Save> change)
            {
                var save = folder.ReadSave("save-1", out var lease);
                using (lease)
                {
                    change(save);
                    var stored = folder.Write("save-1", save, lease);
                    Assert.Equal(JsonSerializer.Serialize(save, Json.Options), stored.GetRawText());
                }
                return File.ReadAllText(file);
            }

            var first = Request(save => save.LastInstanceId = 5);
            Assert.Contains("\"last_instance_id\":5", first);
            // One that changes nothing, then one after it, each from what the one before it left.
            Assert.Equal(first, Request(_ => { }));
            Assert.Equal(first, Request(_ => { }));
            // Changed by another hand to a file of the same length.
            File.WriteAllText(file, first.Replace("\"1\":5", "\"1\":7"));
            Assert.Contains("\"1\":7", Request(save => save.LastInstanceId = 6));
            Assert.Contains("\"1\":7", Request(_ => { }));
        }
        finally
        {
            Directory.Delete(path, recursive: true);
        }
    }

    [Fact]
    public async Task A_second_server_on_the_folder_is_refused()
    {
        await using var game = await TestClient.Start();
        var error = await Assert.ThrowsAsync<DataFolderException>(() => GameServer.Start(game.Server.Options));
        Assert.Contains("already running", error.Message);
    }
}
