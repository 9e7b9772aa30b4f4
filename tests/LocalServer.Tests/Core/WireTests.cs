using System.Net;
using System.Net.WebSockets;

namespace Furrowdale.LocalServer.Tests;

public class WireTests
{
    const string Rename = "user/set-village-name";

    [Theory, InlineData("new"), InlineData("showcase"), InlineData("large")]
    public async Task Every_village_logs_in_with_what_the_client_needs(string village)
    {
        await using var game = await TestClient.Start(village);
        var auth = game.Auth;
        Assert.Equal(1_800_000_000, (int)auth["server"]!["time"]!);
        Assert.Equal(game.Server.Library.Seed(village).Level, (int)auth["user"]!["level"]!);
        Assert.Equal(1, (int)auth["locations"]![$"{auth["user"]!["location_id"]}"]!["unlocked"]!);
        Assert.Equal(1, (int)auth["areas"]!["1"]!["unlocked"]!);
        Assert.NotNull(auth["appearances"]![$"{game.Id("characters", "avatar")}"]);
        Assert.True((int)auth["resources"]!["1"]!["amount"]! > 0);
        Assert.NotEmpty(auth["objects"]!.AsObject());
        Assert.Null(auth["applied_costs"]);
    }

    [Fact]
    public async Task An_answer_carries_what_changed_and_what_was_touched()
    {
        await using var game = await TestClient.Start();
        var named = await game.Send(Rename, new { name = " Elmford " });
        Assert.Equal(["user"], named.AsObject().Select(section => section.Key));
        Assert.Equal("Elmford", (string?)named["user"]!["village_name"]);

        var bush = game.ObjectId("rose_bush");
        var echoed = await game.Send("trigger", new { id = $"{bush}", type = "object" });
        Assert.Equal(bush, (int)Assert.Single(echoed["objects"]!.AsObject()).Value!["id"]!);

        var removed = await game.Change(player => player.Objects.Remove(bush));
        Assert.Equal($$"""{"{{bush}}":null}""", removed["objects"]!.ToJsonString());
    }

    [Fact]
    public async Task A_record_follows_the_parts_of_the_save_that_it_reads_and_the_clock()
    {
        await using var game = await TestClient.Start("showcase");
        // Which pet follows is kept apart from the user, whose record shows it.
        var pet = game.Save.Villagers.Values.First(villager => game.Save.KindOf(villager)?.Type == "pet").Id;
        var follows = await game.Change(player => player.State<Follower>().PetId = pet);
        Assert.Equal(pet, (int)follows["user"]!["pet_id"]!);

        // Nothing about the building changes while it waits, but what it tells of its timer does.
        await game.Send(
            "object/build",
            new
            {
                ware_id = game.Id("wares", "farm_shop"),
                x = 66,
                y = 120,
            }
        );
        var shop = game.ObjectId("farm_shop");
        await game.Send("object/upgrade", new { user_object_id = shop });
        foreach (var (wait, left) in new[] { (5, 15), (10, 5) })
        {
            game.Wait(wait);
            var echoed = await game.Send("trigger", new { id = shop, type = "upgrade" });
            Assert.Equal(left, (int)echoed["objects"]![$"{shop}"]!["upgrade_time_left"]!);
        }
    }

    [Fact]
    public async Task A_kept_record_holds_only_while_what_it_read_of_the_clock_stays_as_it_is()
    {
        await using var game = await TestClient.Start("showcase");
        var save = game.Save.Save;
        var kept = new RecordCache();
        var barn = game.ObjectId("barn");
        var settler = game.Save.Villagers.Values.First(villager => villager.HiredUntil is null).Id;
        var start = 1_900_000_000L;
        var first = At(start);
        var later = new[] { start, start + 1, start + 20, start + 50, start + 15, start + 5 }.Select(At).ToList();
        // What has no timer running is kept whatever the time.
        Assert.All(later, records => Assert.Same(first.Settler, records.Settler));
        Assert.Equal(
            [10, 10, 9, 1, 1, 1, 5],
            new[] { first }
                .Concat(later)
                .Select(records => (int)Assert.IsType<WrittenRecord>(records.Barn).Node()["upgrade_time_left"]!)
        );
        // The step is described again each second while it runs, and then kept while it is over.
        Assert.Equal(
            [true, false, false, true, true, false],
            later.Select(
                (records, index) => ReferenceEquals(records.Barn, (index == 0 ? first : later[index - 1]).Barn)
            )
        );

        // A record kept is given as it is written, the same one while it is current.
        (object Settler, object Barn) At(long now)
        {
            var player = new Player(save, game.Server.Library, now, new());
            player.Objects[barn].ConstructionEnd = start + 10;
            kept.Begin(player);
            try
            {
                return (player.Recorded(player.Villagers[settler]), player.Recorded(player.Objects[barn]));
            }
            finally
            {
                kept.End(player);
            }
        }
    }

    [Fact]
    public async Task Bad_requests_get_errors_and_the_link_lives_on()
    {
        await using var game = await TestClient.Start();
        var before = File.ReadAllText(game.SavePath);
        Assert.Contains("Unknown command", await game.Refused("no-such-command"));
        Assert.Contains("Unknown timer", await game.Refused("trigger", new { id = 1, type = "no-such-timer" }));
        Assert.Contains("wrong form", await game.Refused("trigger", new { id = "one", type = "object" }));
        Assert.Contains("missing", await game.Refused(Rename));
        Assert.Contains("too large", await game.Refused(Rename, new { name = new string('a', 300_000) }));
        await game.Refused(Rename, new { name = "  " });
        foreach (
            var (text, token) in ((string, string?)[])[("{\"token\":\"t\",]", "t"), ("[]", null), ("{\"cmd\":1}", null)]
        )
        {
            await game.WriteText(text);
            var answer = await game.Read();
            Assert.Equal((token, "bad_request"), ((string?)answer["token"], (string?)answer["error"]!["type"]));
        }
        Assert.Equal(before, File.ReadAllText(game.SavePath));
        await game.Send("user/save-progress");
    }

    // A text that is no valid Unicode (a lone half of a surrogate pair, which the message's escapes can spell) is the
    // client's fault: a plain error, nothing stored, and nothing reported as a fault of the server.
    [Theory]
    [InlineData("""{"cmd":"user/set-village-name","token":"t","params":{"name":"\ud800"}}""")]
    [InlineData("""{"cmd":"user/set-village-name","token":"t","params":{"name":"Elm\udc00ford"}}""")]
    [InlineData("""{"cmd":"user/set-village-name","token":"t","params":{"name":"Elmford","\udc00":1}}""")]
    [InlineData("""{"cmd":"inbox-resource-accept","token":"t","params":{"inbox_resource_ids":["\ud800"]}}""")]
    [InlineData("""{"cmd":"user/set-village-name\ud800","token":"t","params":{}}""")]
    public async Task A_text_that_is_not_valid_unicode_is_refused(string message)
    {
        await using var game = await TestClient.Start();
        var before = File.ReadAllText(game.SavePath);
        await game.WriteText(message);
        var answer = await game.Read();
        Assert.Equal(
            ("t", "bad_request", "The message holds a text that is not valid Unicode."),
            ((string?)answer["token"], (string?)answer["error"]?["type"], (string?)answer["error"]?["message"])
        );
        Assert.Equal(before, File.ReadAllText(game.SavePath));
        await game.Send("user/save-progress");
    }

    [Fact]
    public async Task Nothing_works_without_the_token()
    {
        await using var game = await TestClient.Start();
        Assert.NotNull((await game.Post("prolong"))["data"]);
        await game.Connect();
        await game.Refused("auth", new { token = "guess" });
        await game.Refused(Rename, new { name = "Elmford" });
        game.Token = "guess";
        Assert.Equal("unauthorized", (string?)(await game.Post("prolong"))["error"]!["type"]);
    }

    [Theory]
    [InlineData("library/library_android.manifest", HttpStatusCode.OK)]
    [InlineData("../server.json", HttpStatusCode.NotFound)]
    [InlineData("..%2fserver.json", HttpStatusCode.NotFound)]
    public async Task Only_the_static_folder_is_served(string path, HttpStatusCode status)
    {
        await using var game = await TestClient.Start();
        using var http = new HttpClient();
        var link = new Uri(
            game.Server.StaticLink + path,
            new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true }
        );
        Assert.Equal(status, (await http.GetAsync(link, TestContext.Current.CancellationToken)).StatusCode);
    }

    [Fact]
    public async Task Tests_can_refuse_delay_push_and_drop()
    {
        await using var game = await TestClient.Start();
        var controls = game.Server.Controls;
        controls.Refuse(Rename, "Not today.");
        Assert.Equal("Not today.", await game.Refused(Rename, new { name = "Elmford" }));

        var bothArrived = new TaskCompletionSource();
        controls.Received += (name, parameters) => _ = name == "user/save-progress" && bothArrived.TrySetResult();
        controls.Delay(Rename, TimeSpan.FromSeconds(5));
        await game.Write(Rename, new { name = "Elmford" });
        await game.Write("user/save-progress");
        await bothArrived.Task;
        controls.Push(game.Account, "restart", new { delay = 9 });
        Assert.Equal("""{"command":"restart","data":{"delay":9}}""", (await game.Read()).ToJsonString());
        game.Wait(seconds: 5);
        Assert.Equal(Rename, (string?)(await game.Read())["token"]);
        Assert.Equal("user/save-progress", (string?)(await game.Read())["token"]);

        controls.Drop();
        await Assert.ThrowsAsync<WebSocketException>(game.Read);
    }

    // A client that reads nothing of its answers would have the server keep them all. It is sent no more than the
    // link holds meanwhile, and closed once it has read nothing for the reading time.
    [Fact]
    public async Task A_socket_whose_client_reads_nothing_is_closed_with_the_reason()
    {
        await using var game = await TestClient.Start("large", readingTime: TimeSpan.FromSeconds(1));
        var answered = 0;
        game.Server.Controls.Answering += _ => Interlocked.Increment(ref answered);
        const int Logins = 40;
        for (var login = 0; login < Logins; login++)
            await game.Write("auth", new { token = game.Token });

        // Reading before the socket closes would take the answers off the server's hands, and it would have no reason
        // to close.
        while (game.Server.Controls.OpenSockets > 0)
            await Task.Delay(20, TestContext.Current.CancellationToken);
        Assert.InRange(answered, 1, Logins - 1);
        Assert.Equal("The client read nothing of what was sent to it for 1 s.", await game.ReadUntilClosed());
    }

    // One socket's back-pressure is its own: a client that reads nothing of what it is pushed holds up neither the
    // gate under which every change is pushed nor another client's answers.
    [Fact]
    public async Task A_client_that_reads_nothing_holds_up_no_other()
    {
        await using var game = await TestClient.Start();
        await using var other = await game.Join("slow");
        var data = new { text = new string('x', 1 << 20) };
        var pushing = System.Diagnostics.Stopwatch.StartNew();
        for (var push = 0; push < 40; push++)
            game.Server.Controls.Push(other.Account, "piggy-bank-added", data);
        for (var command = 0; command < 5; command++)
            await game.Send("user/save-progress");
        Assert.InRange(pushing.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(5));
        Assert.Equal(2, game.Server.Controls.OpenSockets);
    }

    // A client that reads all along is never closed for not reading, however many requests it sends at once: the
    // socket stops taking them while their answers wait. A fresh server's first burst of logins got no answer and was
    // closed, as more than the answers' cap piled up before any of them went out.
    [Fact]
    public async Task A_burst_of_requests_to_a_fresh_server_is_answered_in_full()
    {
        await using var game = await TestClient.Start(enter: false);
        game.Token = (string)(await game.LogIn())["data"]!["token"]!;
        await game.Connect();
        const int Logins = 1500;
        var reading = Task.Run(async () =>
        {
            var answered = 0;
            while (answered < Logins)
            {
                JsonNode answer;
                try
                {
                    answer = await game.Read();
                }
                catch (NotSupportedException)
                {
                    Assert.Fail($"Closed after {answered} answers: {game.ClosedWith}");
                    throw;
                }
                Assert.Null(answer["error"]?.ToJsonString());
                if ((string?)answer["token"] == "auth")
                    answered++;
            }
            return answered;
        });
        for (var login = 0; login < Logins; login++)
            await game.Write("auth", new { token = game.Token });
        Assert.Equal(Logins, await reading);
        Assert.Equal(1, game.Server.Controls.OpenSockets);
    }

    [Fact]
    public async Task A_socket_whose_village_is_opened_elsewhere_is_closed_with_the_reason()
    {
        await using var game = await TestClient.Start();
        using var other = new ClientWebSocket();
        await other.ConnectAsync(new(game.Server.SocketLink), CancellationToken.None);
        var auth = new JsonObject
        {
            ["cmd"] = "auth",
            ["token"] = "auth",
            ["params"] = new JsonObject { ["token"] = game.Token },
        };
        await other.SendAsync(
            System.Text.Encoding.UTF8.GetBytes(auth.ToJsonString()),
            WebSocketMessageType.Text,
            true,
            default
        );

        Assert.Equal("The village was opened on another connection.", await game.ReadUntilClosed());
    }

    // A journey waits for its client until the client has taken in all that the server sent to its device. A second
    // player's socket that still waited for its login was taken for the first player's, which then seemed to lack what
    // it had been sent, and waited for as long as the second player stood still.
    [Fact]
    public async Task What_a_device_was_sent_is_counted_on_the_socket_its_client_reads()
    {
        await using var game = await TestClient.Start();
        var sent = game.Server.Controls.SentTo("desk");
        Assert.Equal(1, sent);

        _ = await game.Post("login", ("deviceId", "phone"));
        using var phone = await Opened(2);
        Assert.Equal(sent, game.Server.Controls.SentTo("desk"));
        Assert.Equal(0, game.Server.Controls.SentTo("phone"));

        // Logged in again, the client sets out on a new socket while its old one is still open.
        _ = await game.LogIn();
        using var relaunched = await Opened(3);
        Assert.Equal(0, game.Server.Controls.SentTo("desk"));

        async Task<ClientWebSocket> Opened(int sockets)
        {
            var socket = new ClientWebSocket();
            await socket.ConnectAsync(new(game.Server.SocketLink), TestContext.Current.CancellationToken);
            while (game.Server.Controls.OpenSockets < sockets)
                await Task.Delay(10, TestContext.Current.CancellationToken);
            return socket;
        }
    }
}
