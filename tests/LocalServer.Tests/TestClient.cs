using System.Net.WebSockets;
using System.Text;
using Microsoft.Extensions.Time.Testing;

namespace Furrowdale.LocalServer.Tests;

/// <summary>A server on a manual clock and a fresh data folder, and a bare client that speaks its wire.</summary>
public sealed class TestClient : IAsyncDisposable
{
    static readonly HttpClient Http = new();

    FakeTimeProvider clock = new(DateTimeOffset.FromUnixTimeSeconds(1_800_000_000));
    ClientWebSocket socket = new();

    // The client that started the server, for one that plays another device on it.
    readonly TestClient? host;
    GameServer server = null!;

    TestClient(TestClient? host = null, string device = "desk") => (this.host, Device) = (host, device);

    public string Folder => host?.Folder ?? (folder ??= Directory.CreateTempSubdirectory("furrowdale-").FullName);
    string? folder;
    public GameServer Server
    {
        get => host?.Server ?? server;
        private set => server = value;
    }
    public List<Exception> Faults => host?.Faults ?? faults;
    readonly List<Exception> faults = [];
    public string Token { get; set; } = "";

    /// <summary>The device id that this client logs in with.</summary>
    public string Device { get; }

    /// <summary>The answer to the last "auth".</summary>
    public JsonNode Auth { get; private set; } = null!;

    /// <summary>The account that this client plays.</summary>
    public int Account => int.Parse($"{Auth["user"]!["id"]}");
    public Player Save => Server.ReadSave(Account);
    public string SavePath => Path.Combine(Folder, $"save-{Account}.json");

    // Only so that a missing answer fails the test instead of hanging it.
    static CancellationToken Patience => new CancellationTokenSource(TimeSpan.FromSeconds(60)).Token;

    /// <param name="at">The server's time at the start, in Unix seconds, for what the content dates.</param>
    /// <param name="content">A folder of built content in place of the game's.</param>
    /// <param name="enter">Whether to log in, over HTTP and then on the socket; without, the server has served nothing.</param>
    /// <param name="readingTime">How long a socket may read nothing before it is closed, in place of the server's.</param>
    public static async Task<TestClient> Start(
        string village = "new",
        Func<FileStream, Stream>? saveStream = null,
        long? at = null,
        string? content = null,
        bool enter = true,
        TimeSpan? readingTime = null
    )
    {
        var client = new TestClient();
        if (at is { } start)
            client.clock = new(DateTimeOffset.FromUnixTimeSeconds(start));
        var options = new ServerOptions
        {
            DataFolder = client.Folder,
            ContentFolder = content ?? ContentFolder.Find(),
            Village = village,
            Time = client.clock,
            Seed = 1,
            OnFault = client.Faults.Add,
            ChecksAnswers = true,
            SaveStream = saveStream,
        };
        client.Server = await GameServer.Start(readingTime is { } time ? options with { ReadingTime = time } : options);
        if (enter)
            await client.Enter();
        return client;
    }

    /// <summary>Another device on the same server, which plays an account of its own.</summary>
    public async Task<TestClient> Join(string device)
    {
        var other = new TestClient(this, device);
        await other.Enter();
        return other;
    }

    /// <summary>Makes this player and the other friends: each follows the other, and each push of it is read.</summary>
    public async Task Befriend(TestClient other)
    {
        await Send("social/follow", new { user_id = other.Account });
        _ = await other.Read();
        await other.Send("social/follow", new { user_id = Account });
        _ = await Read();
    }

    public int Id(string table, string name) => Server.Library.Id(table, name);

    /// <summary>The instance id of the player's first object of that name.</summary>
    public int ObjectId(string name) => Save.ObjectsNamed(name).First().Id;

    public void Wait(int seconds) => (host?.clock ?? clock).Advance(TimeSpan.FromSeconds(seconds));

    /// <summary>The sum of an answer's applied costs for one resource, under one reason or all.</summary>
    public int Applied(JsonNode answer, string resource, string? reason = null) =>
        (answer["applied_costs"]?.AsObject() ?? [])
            .Where(costs => reason is null || costs.Key == reason)
            .SelectMany(costs => costs.Value!.AsArray())
            .Where(cost => (int)cost!["resource_id"]! == Id("resources", resource))
            .Sum(cost => (int)cost!["delta"]!);

    /// <summary>Stops the server, starts it again on the same data and logs in.</summary>
    /// <param name="options">Changes the options that the server starts again with.</param>
    public async Task Restart(bool enter = true, Func<ServerOptions, ServerOptions>? options = null)
    {
        await Server.DisposeAsync();
        Server = await GameServer.Start(options?.Invoke(Server.Options) ?? Server.Options);
        if (enter)
            await Enter();
    }

    public async Task Enter()
    {
        Token = (string)(await LogIn())["data"]!["token"]!;
        await Connect();
        Auth = await Send("auth", new { token = Token });
    }

    /// <summary>
    /// What entering is refused with: the login over HTTP reads the user and the wallet, and the socket's the rest of
    /// the save, so a save or a store that cannot be read is told of at one or the other.
    /// </summary>
    public async Task<string?> RefusedEntry()
    {
        var login = await LogIn();
        if (login["data"]?["token"] is not { } token)
            return (string?)login["error"]?["message"];
        Token = (string)token!;
        await Connect();
        return await Refused("auth", new { token = Token });
    }

    public Task<JsonNode> LogIn(params (string, string)[] fields) => Post("login", [("deviceId", Device), .. fields]);

    public async Task Connect()
    {
        socket.Dispose();
        socket = new();
        await socket.ConnectAsync(new(Server.SocketLink), Patience);
    }

    public async Task<JsonNode> Post(string path, params (string Key, string Value)[] fields)
    {
        using var form = new FormUrlEncodedContent(fields.Select(field => KeyValuePair.Create(field.Key, field.Value)));
        using var response = await Http.PostAsync($"{Server.ApiLink}{path}?token={Token}", form, Patience);
        return JsonNode.Parse(await response.Content.ReadAsStringAsync())!;
    }

    /// <summary>An API request by GET: the path may carry its own query.</summary>
    public async Task<JsonNode> Get(string path)
    {
        var glue = path.Contains('?') ? '&' : '?';
        using var response = await Http.GetAsync($"{Server.ApiLink}{path}{glue}token={Token}", Patience);
        return JsonNode.Parse(await response.Content.ReadAsStringAsync())!;
    }

    /// <summary>Sends a command that must succeed, and returns its "data".</summary>
    public async Task<JsonNode> Send(string command, object? parameters = null)
    {
        await Write(command, parameters);
        var answer = await Read();
        Assert.Null(answer["error"]?.ToJsonString());
        return answer["data"]!;
    }

    /// <summary>
    /// Sends a command that must fail, with the error's type if one is given, and leave the save as it was; returns the
    /// error's message.
    /// </summary>
    public async Task<string> Refused(string command, object? parameters = null, string? type = null)
    {
        var before = File.ReadAllText(SavePath);
        await Write(command, parameters);
        var error = (await Read())["error"];
        Assert.NotNull(error);
        if (type != null)
            Assert.Equal(type, (string?)error["type"]);
        Assert.Equal(before, File.ReadAllText(SavePath));
        return (string)error["message"]!;
    }

    /// <summary>Changes the save from the server's side, and returns what is pushed.</summary>
    public async Task<JsonNode> Change(Action<Player> change)
    {
        Server.Controls.Change(Account, change);
        return (await Read())["data"]!;
    }

    public Task<JsonNode> Give(string resource, int amount) =>
        Change(player => player.Gain("test", new Cost(Id("resources", resource), amount)));

    public Task Write(string command, object? parameters = null) =>
        WriteText(
            Json.From(
                        new
                        {
                            cmd = command,
                            token = command,
                            @params = parameters ?? new { },
                        }
                    )!
                .ToJsonString()
        );

    public Task WriteText(string text) =>
        socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, Patience);

    /// <summary>The next message as it was sent, byte for byte.</summary>
    public async Task<string> ReadText()
    {
        using var stream = WebSocketStream.CreateReadableMessageStream(socket);
        using var reader = new StreamReader(stream, new UTF8Encoding(false));
        return await reader.ReadToEndAsync(Patience);
    }

    public async Task<JsonNode> Read()
    {
        using var stream = WebSocketStream.CreateReadableMessageStream(socket);
        return (await JsonNode.ParseAsync(stream, cancellationToken: Patience))!;
    }

    /// <summary>The reason in the server's close frame, once one has been read.</summary>
    public string? ClosedWith => socket.CloseStatusDescription;

    /// <summary>Reads whatever comes until the server's close frame, and returns the reason that it gives.</summary>
    public async Task<string?> ReadUntilClosed()
    {
        var buffer = new byte[64 * 1024];
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        while (true)
            if (await socket.ReceiveAsync(buffer, patience.Token) is { MessageType: WebSocketMessageType.Close } frame)
                return frame.CloseStatusDescription;
    }

    public async ValueTask DisposeAsync()
    {
        socket.Dispose();
        if (host is not null)
            return;
        await Server.DisposeAsync();
        Directory.Delete(Folder, recursive: true);
        Assert.Empty(Faults);
    }
}
