using System.Collections.Concurrent;
using System.Text;

namespace Furrowdale.LocalServer;

/// <summary>
/// Lets a test play the server's part. A name is a socket command's, an API path's, or a content file's path from
/// "static/" on.
/// </summary>
public sealed class ServerControls
{
    /// <summary>A push that the client applies without doing anything else.</summary>
    const string PlainPush = "piggy-bank-added";

    readonly ConcurrentDictionary<string, string> refusals = [];
    readonly ConcurrentDictionary<string, Func<string, byte[], byte[]>> spoilt = [];
    readonly ConcurrentDictionary<string, Task> delays = [];
    readonly ConcurrentDictionary<string, Task> holding = [];
    readonly GameServer server;
    readonly Lock chanceGate = new();
    Random refusalChance = new();
    double refusedShare;
    readonly HashSet<string> kindsMet = [];
    int admittedByChance;
    int refusedByChance;
    string? runTwice;
    int loseOnDrop;

    const string AnyCommand = "*";

    internal ServerControls(GameServer server) => this.server = server;

    /// <summary>Raised on a server thread as each socket command arrives, with its name and parameters.</summary>
    public event Action<string, JsonObject>? Received;

    /// <summary>
    /// Raised on a server thread once a socket command has run and its change is stored, as its answer is about to be
    /// sent, with the command's name.
    /// </summary>
    public event Action<string>? Answering;

    /// <summary>Raised on a server thread as a content file is asked for, with its path from "static/" on.</summary>
    public event Action<string>? Fetched;

    /// <summary>The requests that are being kept waiting, so that the client will not become idle.</summary>
    public List<string> Held => [.. holding.Where(hold => !hold.Value.IsCompleted).Select(hold => hold.Key)];

    /// <summary>How many sockets are open.</summary>
    public int OpenSockets => server.Connections.Count;

    /// <summary>
    /// How many answers and pushes the socket that the device's client reads has been sent (see
    /// <see cref="Connections.NewestOf"/>); null when there is none.
    /// </summary>
    public int? SentTo(string device) => SocketOf(device)?.SentCount;

    /// <summary>
    /// What the messages were that the socket of the device's client has been sent after the first so many (see
    /// <see cref="SentTo"/>), such as "the push \"inbox\"": what a client that has taken in only that many still waits for.
    /// </summary>
    public List<string> SentToSince(string device, int count) => SocketOf(device)?.SentSince(count) ?? [];

    /// <summary>The socket that the device's client reads (see <see cref="Connections.NewestOf"/>).</summary>
    Connection? SocketOf(string device) => server.Connections.NewestOf(deviceHashes.GetOrAdd(device, Caller.HashOf));

    // A test asks as it spins, waiting for its client: each device is hashed once.
    readonly ConcurrentDictionary<string, string> deviceHashes = [];

    /// <summary>The account that a device plays.</summary>
    /// <exception cref="InvalidOperationException">The device has never logged in.</exception>
    public int AccountOf(string device) => server.Accounts.AccountOf(device);

    internal object? Maintenance { get; private set; }

    /// <summary>Sends a push as it is given to an account's client; the save stays as it was.</summary>
    public void Push(int account, string name, object? data = null)
    {
        var push = new Push(account, name, new Answer(new JsonObject().With(data)));
        server.Connections.Settle<object?>(() => new(null, [push]));
    }

    /// <summary>
    /// Sends a text as it is to the socket that the device's client reads (see <see cref="SentTo"/>), though it be no
    /// message at all.
    /// </summary>
    public void PushText(string device, string text) =>
        SocketOf(device)?.SendText(Encoding.UTF8.GetBytes(text), "a text pushed as it is");

    /// <summary>Changes an account's save as a command would, and pushes the changes to its client.</summary>
    public void Change(int account, Action<Player> change, string push = PlainPush)
    {
        server.Connections.Settle(() => server.Realm.Change(account, Apply, push));

        object? Apply(Player player)
        {
            change(player);
            if (push == Inbox.NewsPush)
                Inbox.MarkTold(player);
            return null;
        }
    }

    /// <summary>
    /// Runs a socket command on an account's save as its client would send it, for a player who has no client of its
    /// own: the answer's data is returned rather than sent, and what the command changes for other accounts is pushed
    /// to them.
    /// </summary>
    public JsonObject Act(int account, string command, object? parameters = null) =>
        server
            .Connections.Settle(() =>
                server.Realm.Command(account, command, Json.From(parameters ?? new { })!.AsObject())
            )!
            .Data;

    /// <summary>Answers the next request of that name with an error.</summary>
    public void Refuse(string name, string message = "Refused for a test.") => refusals[name] = message;

    /// <summary>
    /// Runs the next socket command or API request of that name, or socket command of any name but the login where
    /// none is given, but sends what <paramref name="spoil"/> makes of its answer's text in place of it: a server at
    /// fault, for a test to catch.
    /// </summary>
    public void Spoil(string? name, Func<byte[], byte[]> spoil) => Spoil(name, (_, answer) => spoil(answer));

    /// <summary>Like the other, with the name of the command whose answer is spoilt.</summary>
    public void Spoil(string? name, Func<string, byte[], byte[]> spoil) => spoilt[name ?? AnyCommand] = spoil;

    /// <summary>Forgets a spoiling that no command has met yet.</summary>
    public void StopSpoiling(string? name = null) => spoilt.TryRemove(name ?? AnyCommand, out _);

    /// <summary>What the spoiling for that name, if any, makes of an answer: of a socket command's, or an API path's,
    /// which no spoiling of any command takes.</summary>
    internal byte[] Spoilt(string name, byte[] answer, bool ofACommand = true) =>
        spoilt.TryRemove(name, out var spoil) || ofACommand && name != "auth" && spoilt.TryRemove(AnyCommand, out spoil)
            ? spoil(name, answer)
            : answer;

    /// <summary>
    /// From now on refuses about that share of the socket commands; a share of 0 stops it. The first command of each
    /// kind (its name, and a trigger's timer type) is refused: what a player's presses send, and mark busy meanwhile,
    /// comes seldom among the timers' triggers, and a short run so refuses each kind that it reaches at least once. The
    /// rest are refused by a seeded chance while no more than the share of all have been. The kinds met and the counts
    /// are kept when the share changes.
    /// </summary>
    public void RefuseAtRandom(double share, int seed = 1)
    {
        lock (chanceGate)
            (refusedShare, refusalChance) = (share, new Random(seed));
    }

    /// <summary>How many socket commands <see cref="RefuseAtRandom"/> has refused, and of how many it judged.</summary>
    public (int Refused, int Of) RefusedAtRandom
    {
        get
        {
            lock (chanceGate)
                return (refusedByChance, admittedByChance);
        }
    }

    /// <summary>Keeps the next request of that name, and the commands behind it, until the server's clock has moved on.</summary>
    public void Delay(string name, TimeSpan time) => delays[name] = Task.Delay(time, server.Options.Time);

    /// <summary>
    /// Loses the next push of that name on its way to the account's client: the socket counts it as sent, and the
    /// client never has it, as a server at fault would. For a test of what waits for it.
    /// </summary>
    public void LoseThePush(int account, string name) => lostPushes[(account, name)] = true;

    internal bool TakeLost(int? account, string push) => account is { } to && lostPushes.TryRemove((to, push), out _);

    readonly ConcurrentDictionary<(int Account, string Push), bool> lostPushes = [];

    /// <summary>Like <see cref="Delay"/>, until the returned action is called.</summary>
    public Action Hold(string name)
    {
        var released = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        delays[name] = released.Task;
        return () => released.TrySetResult();
    }

    /// <summary>
    /// From now on notes every request that the server runs against a save, and what it paid or received; the same
    /// ledger, if one is kept already.
    /// </summary>
    public CommandLedger KeepLedger() => server.Realm.Ledger ??= new();

    /// <summary>
    /// Runs the next socket command of that name, or of any name but the login, twice under its one token, and
    /// answers with the second: a server at fault, for a test to catch.
    /// </summary>
    public void RunNextTwice(string? name = null) => runTwice = name ?? AnyCommand;

    internal bool TakeRunTwice(string name) =>
        runTwice is { } which
        && (which == name || which == AnyCommand)
        && Interlocked.CompareExchange(ref runTwice, null, which) == which;

    /// <summary>
    /// As the link is next cut, stores the account's save as it was before its first request from now on of that name
    /// (a socket command's, an API path's, or "change" for <see cref="Change"/>), or with none before its first but a
    /// login that moved an amount, though it and all after it were answered: a server that lost its writes, for a test
    /// to catch.
    /// </summary>
    public void LoseAWriteOnTheNextDrop(int account, string? request = null)
    {
        (server.Realm.KeepsBeforeFirst, server.Realm.KeepsBeforeFirstOf) = (request ?? "", account);
        Volatile.Write(ref loseOnDrop, 1);
    }

    /// <summary>Cuts every socket without a goodbye.</summary>
    public void Drop()
    {
        if (Volatile.Read(ref loseOnDrop) == 1 && server.Realm.LoseSinceFirst())
            Volatile.Write(ref loseOnDrop, 0);
        server.Connections.DropAll();
    }

    public void StartMaintenance() => Maintenance = new { maintenance = true };

    public void StartUserMaintenance(string reasonAlias, int? secondsLeft = null) =>
        Maintenance = new
        {
            userMaintenance = true,
            userMaintenanceReason = reasonAlias,
            userMaintenanceTimeLeft = secondsLeft,
        };

    public void EndMaintenance() => Maintenance = null;

    /// <summary>Founds another account that belongs to a social sign-in, as if it had been played elsewhere.</summary>
    public int AddAccount(string authType, string authToken, string village) =>
        server.Accounts.AddLinked(new("", authType, authToken), village);

    /// <summary>
    /// The names of the socket commands that a device sent, in order, on the sockets that it had logged in on: a second
    /// game on the server counts its own, where <see cref="Received"/> tells of every device's.
    /// </summary>
    public IReadOnlyList<string> ReceivedFrom(string device) =>
        received.TryGetValue(deviceHashes.GetOrAdd(device, Caller.HashOf), out var names) ? [.. names] : [];

    readonly ConcurrentDictionary<string, ConcurrentQueue<string>> received = [];

    internal void Note(string name, JsonObject parameters, string? device)
    {
        if (device != null)
            received.GetOrAdd(device, _ => []).Enqueue(name);
        Received?.Invoke(name, parameters.DeepClone().AsObject());
    }

    internal void NoteAnswer(string name) => Answering?.Invoke(name);

    internal void NoteFetched(string name) => Fetched?.Invoke(name);

    internal async Task Admit(string name, CancellationToken ended)
    {
        if (delays.TryRemove(name, out var delay))
        {
            holding[name] = delay;
            try
            {
                await delay.WaitAsync(ended);
            }
            finally
            {
                holding.TryRemove(name, out _);
            }
        }
        if (refusals.TryRemove(name, out var message))
            throw new Refusal(message);
    }

    /// <summary>Whether a socket command is to be refused by chance; the login is not.</summary>
    internal void AdmitByChance(string name, JsonObject parameters)
    {
        lock (chanceGate)
        {
            if (name == "auth" || refusedShare <= 0)
                return;
            admittedByChance++;
            var kind = parameters["type"] is JsonValue type ? $"{name} {type}" : name;
            if (
                !kindsMet.Add(kind)
                && (refusalChance.NextDouble() >= refusedShare || refusedByChance >= refusedShare * admittedByChance)
            )
                return;
            refusedByChance++;
            throw new Refusal("Refused by chance for a test.");
        }
    }
}
