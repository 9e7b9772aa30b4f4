namespace Furrowdale.LocalServer;

/// <summary>One request's view of an account: a private copy of its save, at one moment. Features extend it.</summary>
public sealed class Player(Save save, Library library, long now, Random random)
{
    readonly Queue<GameEvent> events = [];

    public int Id => save.Id;
    public Library Library => library;
    public Random Random => random;

    /// <summary>Unix seconds. A timer is stored as the time at which it ends.</summary>
    public long Now
    {
        get
        {
            Records?.ReadClock(now);
            return now;
        }
    }

    internal Save Save => save;
    internal HashSet<(string Section, string? Id)> Echoes { get; } = [];
    internal Dictionary<string, List<Cost>> AppliedCosts { get; } = [];

    /// <summary>Reports a fault of the server that the request itself outlives, as the server reports its others.</summary>
    internal Action<Exception> OnFault { get; init; } = _ => { };

    /// <summary>The server was started to log every account in as a developer's, for as long as it runs.</summary>
    internal bool LaunchedAsDeveloper { get; init; }

    /// <summary>True while the answer to a login is rendered, which alone carries whole amounts.</summary>
    internal bool IsLoggingIn { get; set; }

    /// <summary>The records described before, while a snapshot is taken with them.</summary>
    internal RecordCache? Records { get; set; }

    /// <summary>A feature's part of the save.</summary>
    public T State<T>()
        where T : class, new()
    {
        Records?.Read(Stateful.Key<T>.Name);
        return save.State<T>();
    }

    /// <summary>What the request sees of the store of what players share.</summary>
    internal StoreView? Sharing { get; set; }

    /// <summary>Opens another account's save, read-only, for a visit; set while a request runs.</summary>
    internal Func<int, Player>? Visiting { get; set; }

    /// <summary>
    /// Opens another account's save for the snapshots to look at: the copy that the snapshots of earlier requests read
    /// while its file is as it was then; set while a request runs.
    /// </summary>
    internal Func<int, Player>? Seeing { get; set; }

    /// <summary>Tells whether an account has a save; set while a request runs.</summary>
    internal Func<int, bool>? Accounts { get; set; }

    /// <summary>The accounts that a device plays on this server; set while a request runs.</summary>
    internal Func<IReadOnlyList<int>>? Played { get; set; }

    /// <summary>The other players who play this server on a device, as a second copy on the same machine does.</summary>
    public IEnumerable<int> OtherDevicesPlayers => Played?.Invoke().Where(IsPlayer) ?? [];

    /// <summary>Whether another player of that id exists, who may be followed, visited or sent things.</summary>
    public bool IsPlayer(int account) => account != Id && Accounts?.Invoke(account) == true;

    /// <summary>
    /// A feature's part of what players share, as this request sees it: with its own operations applied. Change it
    /// only through <see cref="Share"/>.
    /// </summary>
    public T Shared<T>()
        where T : class, new()
    {
        Records?.Read(SharedPart<T>.Name);
        return (
            Sharing ?? throw new InvalidOperationException("This save is read without the store.")
        ).Store.State<T>();
    }

    /// <summary>
    /// Changes what players share, once the handler has checked that the caller may: the operation is applied to what
    /// this request sees at once, and stored with the save. The accounts that it concerns are pushed the change.
    /// </summary>
    public void Share(Operation operation)
    {
        if (Sharing is not { IsReadOnly: false } sharing)
            throw new InvalidOperationException("A visit or a look at a save changes nothing that players share.");
        var made = operation with { Id = $"{Id}.{NewId()}" };
        made.Apply(sharing.Store);
        sharing.Made.Add(made);
    }

    /// <summary>Another player's save as it is stored, to look at: nothing done to it is kept.</summary>
    public Player Visit(int account)
    {
        var visit = Visiting ?? throw new InvalidOperationException("A visit is made only during a request.");
        if (!IsDescribing)
            return visit(account);
        // The sections only read, and what they read of other players stays as it is for the whole request: no request
        // writes two saves, and the store changes once the request is over. So the snapshots before and after the
        // command look at one copy of each save, where a club's chat read every member's for each of its records.
        seen ??= [];
        if (!seen.TryGetValue(account, out var other))
        {
            // A login describes others as their files hold them, and so does the check of what the snapshots share.
            seen[account] = other = (IsLoggingIn ? null : Seeing)?.Invoke(account) ?? visit(account);
            other.IsSeen = true;
            // They all read the store as it stands, which changes only once the request is over: one copy of it will do.
            if (other.Sharing is { IsReadOnly: true } view)
                other.Sharing = seenStore ??= view;
        }
        return other;
    }

    // The other players' saves that the snapshots of this request have looked at, and the store that they read.
    Dictionary<int, Player>? seen;
    StoreView? seenStore;

    /// <summary>Lets the next snapshot read the other players' saves afresh, as a check of what the snapshots share.</summary>
    internal void ForgetSeen() => (seen, seenStore, Seeing) = (null, null, null);

    /// <summary>A copy of another player's save that the snapshots of a request share, which nothing changes.</summary>
    bool IsSeen { get; set; }

    // What a copy that the snapshots share gave as the record of a subject that is the same whatever its instance.
    Dictionary<Type, JsonObject>? described;

    /// <summary>
    /// The record of a subject that carries nothing of its own (a <see cref="PublicUser"/>), as <see cref="Describe"/>
    /// gives it, in a node of its own: on a copy that the snapshots share, made once for the request.
    /// </summary>
    public JsonObject DescribeAgain(object subject)
    {
        if (!IsSeen)
            return Describe(subject);
        described ??= [];
        if (!described.TryGetValue(subject.GetType(), out var record))
            described[subject.GetType()] = record = Describe(subject);
        return (JsonObject)record.DeepClone();
    }

    /// <summary>True while the sections of a snapshot are rendered, which only read.</summary>
    internal bool IsDescribing { get; set; }

    /// <summary>Lets the save take what waits for it in the store, once: it leaves the store with this request.</summary>
    internal void TakeDeliveries()
    {
        if (Sharing is not { IsReadOnly: false } sharing)
            return;
        var waiting = sharing.Store.Deliveries.Where(delivery => delivery.To == Id).ToList();
        if (waiting.Count == 0)
            return;
        foreach (var delivery in waiting)
            delivery.Take(this);
        Share(new DeliveriesTaken(Id, [.. waiting.Select(delivery => delivery.Id)]));
    }

    /// <summary>The key under which the record cache knows a shared part.</summary>
    internal static class SharedPart<T>
    {
        public static readonly string Name = $"shared/{Stateful.Key<T>.Name}";
    }

    /// <summary>An id for a new object, character or anything else; never used twice.</summary>
    public int NewId() => ++save.LastInstanceId;

    /// <summary>The seconds left, or null for a timer that is over or not set: the client must never be sent 0.</summary>
    public int? TimeLeft(long? end)
    {
        Records?.ReadTimer(end, now, timeLeft: true);
        return end > now ? (int)Math.Min(end.Value - now, int.MaxValue) : null;
    }

    public bool IsOver(long? end)
    {
        Records?.ReadTimer(end, now, timeLeft: false);
        return end <= now;
    }

    /// <summary>How long after a timer's end a command sent in its last second may still arrive.</summary>
    public const int GraceSeconds = 3;

    /// <summary>The timer ended within the last few seconds: a command sent in its last second may come now.</summary>
    public bool JustOver(long? end) => end <= Now && Now - end <= GraceSeconds;

    /// <summary>
    /// The timer has ended, or ends within this second, or is not set: the client, which floors the seconds left,
    /// already shows it as over.
    /// </summary>
    public bool LooksOver(long? end) => !(end > Now + 1);

    /// <summary>A paid skip is finishing its countdown, which has then not run out by itself.</summary>
    internal bool IsSkipping { get; set; }

    /// <summary>Sends a record even if it did not change, which clears its busy mark on the client.</summary>
    public void Echo(string section, object? id = null) => Echoes.Add((section, id?.ToString()));

    /// <summary>Tells the listeners, once the running handler has returned.</summary>
    public void Raise(GameEvent happened) => events.Enqueue(happened);

    /// <summary>
    /// The record of a thing, joined from all <see cref="DescribeAttribute"/> methods that take it. While a snapshot
    /// is taken it may be one kept from before, which must not be changed.
    /// </summary>
    public JsonObject Describe(object subject) =>
        Records?.Describe(this, subject) switch
        {
            WrittenRecord written => written.Node(),
            JsonObject record => record,
            _ => Render(subject),
        };

    /// <summary>
    /// The record of a thing as a section's dictionary holds it: while a snapshot is taken, the one kept from before if
    /// it is current, as it is written (see <see cref="WrittenRecord"/>); otherwise as <see cref="Describe"/> gives it.
    /// </summary>
    internal object Recorded(object subject) => Records?.Describe(this, subject) ?? Render(subject);

    /// <summary>
    /// A section of things by their ids, each as <see cref="Recorded"/> gives it. While a snapshot is taken with the
    /// records kept, the table is one that the snapshot lends and takes back once it has read it.
    /// </summary>
    internal Dictionary<int, object?> RecordsById<T>(IEnumerable<T> things, Func<T, int> id)
        where T : notnull
    {
        var table = Records?.TableById() ?? [];
        foreach (var thing in things)
            table.Add(id(thing), Recorded(thing));
        return table;
    }

    internal JsonObject Render(object subject)
    {
        JsonObject? record = null;
        foreach (var describer in Handlers.DescribersOf(subject.GetType()))
        {
            // A describer that makes its part as a record of its own, for a thing of which there are thousands, has
            // it joined as it stands, rather than written and read again; the first such part is the record itself.
            var members = describer.Call(this, subject);
            if (members is JsonObject { Parent: null } made && record is null)
                record = made;
            else if (members is JsonObject part)
            {
                record ??= [];
                foreach (var (key, value) in part.ToList())
                {
                    part.Remove(key);
                    record[key] = value;
                }
            }
            else if (members is not null)
                (record ??= []).With(members);
        }
        return record ?? [];
    }

    /// <summary>Lets the listeners hear what is waiting and all that follows from it, and then this event.</summary>
    internal void Announce(GameEvent happened)
    {
        Deliver();
        Raise(happened);
        Deliver();
    }

    internal void Deliver()
    {
        while (events.TryDequeue(out var next))
            foreach (var listener in Handlers.ListenersOf(next.GetType()))
                listener.Call(this, next);
    }
}
