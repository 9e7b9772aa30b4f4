namespace Furrowdale.LocalServer;

/// <summary>
/// Runs requests against the saves, one at a time and on a thread of its own. Each works on a copy of the save as
/// stored (the parts that the last one read are taken as it left them while the file holds them so), which is stored
/// before the answer leaves and only if the request succeeds: its answer is made first, and a change whose answer
/// cannot be written is not stored.
/// </summary>
sealed partial class Realm(ServerOptions options, Library library, SaveFolder folder) : IDisposable
{
    const string SavePrefix = "save-";

    // The thread takes requests one at a time; the lock still does once the thread has ended at a stop, when they run
    // on the threads that ask, and keeps the rehearsal's read apart from them.
    readonly Lock gate = new();
    readonly RequestThread thread = new();
    readonly Random random = options.Seed is { } seed ? new(seed) : new();

    public Library Library => library;

    // Made at first use, which the rehearsal's thread may share with the requests'.
    SharedStore Store
    {
        get
        {
            if (store is null)
                Interlocked.CompareExchange(ref store, new(folder, gate), null);
            return store;
        }
    }
    SharedStore? store;

    /// <summary>Whether an account has a client online, to be pushed what others change of what it shares.</summary>
    public Func<int, bool> IsOnline { get; set; } = _ => false;

    // What has been made to push and not yet handed out with an outcome, in the order of the changes. Work that is
    // no request of a client's, such as founding a village, leaves its pushes here for the next outcome to carry.
    readonly List<Push> unsent = [];

    // The accounts online for which a commit left something in the store, to take it once the caller's answer is gone.
    readonly Queue<int> deliveriesDue = [];

    /// <summary>Notes each request against a save, when a test keeps account of them.</summary>
    public CommandLedger? Ledger { get; set; }

    /// <summary>
    /// Of which requests the save from before the first one is kept, for a test: those of this name, or with "" any
    /// but a login that moved an amount; none while null.
    /// </summary>
    public string? KeepsBeforeFirst { get; set; }

    /// <summary>Whose requests <see cref="KeepsBeforeFirst"/> looks at.</summary>
    public int KeepsBeforeFirstOf { get; set; }

    (int Account, Save Save)? beforeFirst;

    readonly Dictionary<int, RecordCache> records = [];

    /// <summary>
    /// Whether each account's records are kept from one snapshot to the next; without, every snapshot describes the
    /// whole save afresh, for a test to compare what the records kept come to.
    /// </summary>
    internal bool KeepsRecords { get; set; } = true;

    /// <summary>The records kept for the account, if records are kept.</summary>
    RecordCache? RecordsOf(int account) =>
        !KeepsRecords ? null
        : records.TryGetValue(account, out var known) ? known
        : records[account] = new();

    readonly KeptParts partsKept = new();

    // What each account's last change left to push after its answer, in order.
    readonly Dictionary<int, List<FollowUp>> followUps = [];

    // The lists above are kept under the gate, on the request thread.

    /// <summary>
    /// Stores the save as it was before the first request that <see cref="KeepsBeforeFirst"/> names, though that and
    /// all after it were answered and noted as run: a server that lost its writes, for a test to catch. False if there
    /// is none to go back to.
    /// </summary>
    public bool LoseSinceFirst() =>
        thread.Run(() =>
        {
            lock (gate)
            {
                if (beforeFirst is not { } first)
                    return false;
                folder.Write(FileOf(first.Account), first.Save);
                (beforeFirst, KeepsBeforeFirst) = (null, null);
                return true;
            }
        });

    public void Found(int account, string village) =>
        thread.Run(() =>
        {
            lock (gate)
            {
                var player = Open(new() { Id = account });
                player.Announce(VillageFounded.Of(library, village));
                player.User.StartVillage = village;
                // What the village begins with among players reaches the store as a request's changes do.
                var made = player.Sharing!.Made;
                if (made.Count > 0)
                    player.Save.State<Outbox>().Operations.AddRange(made);
                folder.Write(FileOf(account), player.Save);
                Commit(account, made);
            }
        });

    public bool Exists(int account) => folder.Has(FileOf(account));

    /// <summary>The accounts that a device plays; set by the server.</summary>
    internal Func<IReadOnlyList<int>> Played { get; set; } = () => [];

    /// <summary>A copy of the save; changing it has no effect.</summary>
    public Player Read(int account) =>
        thread.Run(() =>
        {
            lock (gate)
                return Open(folder.ReadSave(FileOf(account)), readOnly: true);
        });

    /// <summary>
    /// Applies what the outboxes of saves written since the store hold and the store lacks: a kill between a save's
    /// write and the store's. Without a store, the save written last is the only one that a kill can have left so. Any
    /// other outbox reaches the store at its account's next request.
    /// </summary>
    public void Recover() =>
        thread.Run(() =>
        {
            lock (gate)
            {
                var names =
                    Store.Exists ? folder.Names(SavePrefix, folder.WrittenAt(SharedStore.FileName)).ToList()
                    : folder.Newest(SavePrefix) is { } newest ? [newest]
                    : [];
                foreach (var name in names)
                {
                    if (!int.TryParse(name[SavePrefix.Length..], out var account))
                        continue;
                    List<Operation> outbox;
                    try
                    {
                        outbox = folder.Member<Outbox>(name, Stateful.Key<Outbox>.Name)?.Operations ?? [];
                    }
                    catch (DataFolderException)
                    {
                        // Its login tells of it.
                        continue;
                    }
                    Store.Settle(account, outbox);
                }
            }
        });

    /// <summary>
    /// The file that holds what could not be read: the store, the save that a part was read from (another player's,
    /// for what a request reads of others), or else the account's save.
    /// </summary>
    static string FileHolding(int account, JsonException error) =>
        error switch
        {
            Shared.PartUnreadable => SharedStore.FileName,
            Save.PartUnreadable part => FileOf(part.Account),
            _ => FileOf(account),
        };

    /// <summary>
    /// What <paramref name="look"/> reads of a copy of the save, outside the lock. A feature's part of the save is read
    /// when it is first asked for, so one that cannot be read fails here, and is told as the file that holds it.
    /// </summary>
    public T Read<T>(int account, Func<Player, T> look)
    {
        var player = Read(account);
        try
        {
            return look(player);
        }
        catch (JsonException error)
        {
            throw folder.Unreadable(FileHolding(account, error), error);
        }
    }

    public Outcome<Answer> LogIn(int account, string? token = null) => Serve(account, () =>
        {
            // The game waits for this answer, and the records that make it live until it is written. Held from
            // its turn: behind another player's request it only waits, and that request's garbage is collected.
            using var _ = CollectionsHeld.Begin();
            return Transact(account, player => new Answer(Welcome(player)), "auth", token);
        });

    /// <summary>The account whose save was written last, if any.</summary>
    public int? LastPlayed() =>
        folder.Newest(SavePrefix) is { } file && int.TryParse(file[SavePrefix.Length..], out var account)
            ? account
            : null;

    static JsonObject Welcome(Player player)
    {
        player.TakeDeliveries();
        player.Announce(new TimePassed(AtLogin: true));
        player.Announce(new LoggedIn());
        player.Announce(new Answering());
        return new Snapshot(player, atLogin: true).Whole();
    }

    public Outcome<Answer> Command(int account, string name, JsonObject parameters, string? token = null)
    {
        var isTrigger = name == "trigger";
        var key = isTrigger ? $"{parameters["type"]}" : name;
        var handler = (isTrigger ? Handlers.Triggers : Handlers.Commands).GetValueOrDefault(key)
            ?? throw new Refusal($"Unknown {(isTrigger ? "timer" : "command")} \"{key}\".", Refusal.BadRequest);
        if (handler.Mark is CommandAttribute { AnswerIsIgnored: true })
            return Serve(account, () =>
                Transact(
                    account,
                    player => new Answer(new JsonObject().With(handler.Answer(player, parameters))),
                    name,
                    token
                )
            );

        return Serve(account, () => Transact(
                account,
                player =>
                {
                    var (result, changes) = Changed(account, player, player =>
                    {
                        var result = handler.Answer(player, parameters);
                        player.Raise(new CommandDone(name, parameters));
                        return result;
                    });
                    return new Answer(changes.With(result));
                },
                name,
                token
            ));
    }

    /// <summary>
    /// Does something to the save as a command would, and pushes to the account's client what changed, under the name
    /// given, before what the change tells others.
    /// </summary>
    /// <param name="name">What the ledger notes it under.</param>
    public Outcome<T> Change<T>(int account, Func<Player, T> action, string push, string name = "change")
        where T : class? => Serve(account, () =>
        {
            T result = default!;
            Pushed(account, push, () => Transact(
                    account,
                    player =>
                    {
                        (result, var changes) = Changed(account, player, action);
                        return new Answer(changes);
                    },
                    name
                ));
            return result;
        });

    /// <summary>
    /// Runs a request on the save of which its client is told nothing, such as an API call without a push: the pushes
    /// in its outcome are what it changed for others, and what it left due.
    /// </summary>
    public Outcome<T> Request<T>(int account, Func<Player, T> request, string name = "change")
        where T : class? => Serve(account, () => Transact(account, request, name));

    /// <summary>What a change of the save as a command would make it tells its client; for a follow-up.</summary>
    internal Answer Changes(int account, Func<Player, object?> action, string name) =>
        Transact(account, player => new Answer(Changed(account, player, action).Changes), name);

    public T Transact<T>(int account, Func<Player, T> request, string name = "change", string? token = null) =>
        thread.Run(() => Run(account, request, name, token));

    T Run<T>(int account, Func<Player, T> request, string name, string? token)
    {
        lock (gate)
        {
            NoteRequest();
            // What the request leaves of the save's parts as they were read is written before the document goes back.
            var player = Open(partsKept.Adopt(account, folder.ReadSave(FileOf(account), out var lease)));
            using var _ = lease;
            var ledger = Ledger;
            var keep =
                name != "auth"
                && beforeFirst is null
                && KeepsBeforeFirst is { } kept
                && (kept == "" || kept == name)
                && KeepsBeforeFirstOf == account;
            var onDisk = keep ? folder.Read<Save>(FileOf(account)) : null;
            var before = ledger is null && !keep ? null : new Dictionary<int, int>(player.State<Wallet>().Amounts);
            // Read from a copy of its own, as reading a part that a save lacks would give it one.
            var facts = ledger?.Facts;
            var factsBefore = facts?.Invoke(Open(folder.Read<Save>(FileOf(account)), readOnly: true));
            T result;
            var sharing = player.Sharing!;
            try
            {
                // An outbox that the store lacks, where the store's write failed, reaches it before anything else.
                Store.Settle(account, Outbox(player)?.Operations ?? []);
                result = request(player);
                player.Deliver();
            }
            catch (JsonException error)
            {
                throw folder.Unreadable(FileHolding(account, error), error);
            }
            catch (Exception) when (before is not null && NoteRefused(before))
            {
                throw;
            }
            catch (Exception)
            {
                // Nothing is stored, and the next request finds the file as it was read: it takes the parts that this
                // one left as they were, rather than read them again (a large village's things, 3.3 MB made).
                partsKept.KeepUnchanged(account, player.Save);
                folder.Unchanged(lease);
                throw;
            }
            // The save first, with the request's operations in its outbox; then the store, which takes those it lacks.
            var made = sharing.Made;
            if (made.Count > 0)
            {
                var outbox = player.Save.State<Outbox>().Operations;
                outbox.Clear();
                outbox.AddRange(made);
            }
            else if (Outbox(player) is not null)
                player.Save.Forget<Outbox>();
            var stored = folder.Write(FileOf(account), player.Save, lease);
            partsKept.Keep(account, player.Save, stored);
            Commit(account, made);
            if (
                onDisk is not null
                && before is not null
                && (KeepsBeforeFirst != "" || Moved(before, player.State<Wallet>().Amounts))
            )
                beforeFirst = (account, onDisk);
            if (ledger is not null && before is not null)
                ledger.Note(
                    account,
                    name,
                    token,
                    refused: false,
                    before,
                    player.State<Wallet>().Amounts,
                    factsBefore is null
                        ? null
                        : (factsBefore, facts!(Open(folder.Read<Save>(FileOf(account)), readOnly: true)))
                );
            return result;
        }

        // What is on disk after a failure, which must be what was there before it.
        bool NoteRefused(Dictionary<int, int> before)
        {
            Ledger?.Note(account, name, token, refused: true, before, Read(account).State<Wallet>().Amounts);
            return false;
        }
    }

    /// <summary>Another account's save for a visit: read as it is stored, and never written.</summary>
    Player Visit(int caller, int account)
    {
        Refusal.Unless(account != caller && Exists(account), "There is no such player to visit.");
        return Open(folder.ReadSave(FileOf(account)), readOnly: true);
    }

    // The other players' saves that the snapshots of the last requests looked at, each with the file it was read from
    // and the request that last looked; one that so many requests in a row did not look at is let go.
    readonly Dictionary<int, (byte[] File, Save Save, int Request)> seenSaves = [];
    int requests;
    const int SeenFor = 8;

    /// <summary>
    /// Another account's save for the snapshots to look at: the copy that the snapshots of a request before read, while
    /// the file holds what it held then, byte for byte, whoever wrote it. The sections only read, and what they read of
    /// a copy is what they would read of the file: a club's chat and notices read every member's save, and read them
    /// all from their files again for each command (some 640 kB made in the large village's showcase).
    /// </summary>
    Player See(int caller, int account)
    {
        Refusal.Unless(account != caller && Exists(account), "There is no such player to visit.");
        var name = FileOf(account);
        if (!seenSaves.TryGetValue(account, out var known) || !folder.Holds(name, known.File))
        {
            var bytes = folder.Bytes(name);
            known = (bytes, SaveFolder.Lazily(bytes) ?? folder.Read<Save>(name), requests);
        }
        seenSaves[account] = known with { Request = requests };
        return Open(known.Save, readOnly: true);
    }

    /// <summary>Begins a request, and lets go of the saves that the requests before it have not looked at for long.</summary>
    void NoteRequest()
    {
        requests++;
        foreach (var (account, seen) in seenSaves)
            if (seen.Request < requests - SeenFor)
                seenSaves.Remove(account);
    }

    /// <summary>
    /// Every record kept must be the one that describing afresh gives: a stale one would have been left out of an
    /// answer, or put in one that the client already had, and an answer is the difference of two such snapshots.
    /// </summary>
    static void Check(Snapshot kept, Player player)
    {
        // Other players' saves read afresh too: a copy that the snapshots shared must be what the files hold now.
        player.ForgetSeen();
        if (kept.FirstDifference(new Snapshot(player)) is { } difference)
            throw new InvalidOperationException($"The records kept differ from those described afresh: {difference}.");
    }

    static bool Moved(Dictionary<int, int> before, IReadOnlyDictionary<int, int> after) =>
        before.Keys.Union(after.Keys).Any(id => before.GetValueOrDefault(id) != after.GetValueOrDefault(id));

    Player Open(Save save, Random? draws = null, bool readOnly = false)
    {
        var player = new Player(save, library, options.Time.GetUtcNow().ToUnixTimeSeconds(), draws ?? random)
        {
            Sharing = new StoreView(Store, readOnly),
            LaunchedAsDeveloper = options.Developer,
            OnFault = options.OnFault,
        };
        player.Visiting = readOnly ? null : account => Visit(player.Id, account);
        player.Seeing = readOnly || !KeepsRecords ? null : account => See(player.Id, account);
        player.Accounts = readOnly ? null : Exists;
        player.Played = readOnly ? null : Played;
        return player;
    }

    static string FileOf(int account) => $"{SavePrefix}{account}";

    /// <summary>Lets the requests under way finish.</summary>
    public void Dispose() => thread.Dispose();
}
