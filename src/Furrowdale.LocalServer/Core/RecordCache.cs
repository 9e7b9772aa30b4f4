using System.Buffers;
using System.Buffers.Text;
using System.Globalization;

namespace Furrowdale.LocalServer;

/// <summary>
/// The records of one account's objects, villagers, areas and the like, kept from one snapshot to the next with what
/// each was worked out from: the thing itself as it is stored, the parts of the save that its describers asked for,
/// and the times at which what they read of the clock would change. A record whose sources are all as they were is taken as it stands, so that a
/// snapshot describes again only what a request could have changed.
/// </summary>
/// <remarks>
/// A describer only reads, and what it gives follows from what it reads; the thing and the parts are compared as they
/// would be saved, byte for byte, so nothing that a request changes can slip past. The records of things are kept as
/// they are written (<see cref="WrittenRecord"/>): kept as trees of nodes, the large village's 5,000 and all that finds
/// them held 10.9 MB of the heap from the first command on, against 4.9 MB with the records written.
/// </remarks>
sealed class RecordCache
{
    /// <summary>The version of a part that the save does not hold.</summary>
    const int Absent = 0;

    readonly Dictionary<string, Part> parts = [];
    readonly Dictionary<Type, Dictionary<byte[], Entry>> records = [];
    readonly Dictionary<(string Section, string Key), Written> written = [];
    readonly Dictionary<int, (Entry Entry, int Holder)> objects = [];
    readonly Dictionary<int, (int Start, int Length)> placed = [];
    readonly Dictionary<long, string> keys = [];
    int placedIn = Absent;

    static readonly string ObjectsPart = Stateful.Key<VillageObjects>.Name;
    readonly ArrayBufferWriter<byte> buffer = new();
    readonly Utf8JsonWriter writer;
    readonly ArrayBufferWriter<byte> recordBuffer = new();
    readonly Utf8JsonWriter recordWriter;
    int lastVersion;
    int snapshot;

    // What the record being described has read so far, and the clock times, from and until, over which what it read of
    // the clock stays as it was; null between records.
    List<string>? reads;
    long validFrom,
        validUntil;

    public RecordCache() => (writer, recordWriter) = (new(buffer), new(recordBuffer, WrittenRecord.Writing));

    /// <summary>Lets the player's describers use the records kept, until <see cref="End"/>.</summary>
    public void Begin(Player player)
    {
        snapshot++;
        // The store's parts are versioned as the save's are, so that a record that read one goes stale with it.
        var shared = player.Sharing?.Store.Parts ?? new Dictionary<string, object>();
        var present = new HashSet<string>(player.Save.Parts.Count + shared.Count);
        // Of a request's own save only: what is pushed to others is never written.
        (livePartsOf, partsChanged) = player.Sharing is { IsReadOnly: false }
            ? (player.Save, Stateful.PartsChanged)
            : (null, 0);
        liveParts.Clear();
        if (livePartsOf is not null)
            foreach (var (key, part) in player.Save.Parts)
                if (part is not (JsonElement or Stateful.Held))
                    liveParts.Add((key, part));
        foreach (
            var (key, part) in player.Save.Parts.Concat(
                shared.Select(part => KeyValuePair.Create($"shared/{part.Key}", part.Value))
            )
        )
        {
            present.Add(key);
            var bytes = Serialized(part);
            if (parts.TryGetValue(key, out var known) && bytes.SequenceEqual(known.Span))
                continue;
            // Written into the room it had where that will do: a part keeps its length through most changes, such as
            // an object moved or an amount spent, and most others change it by a few bytes, where the large village's
            // things are written in some 730 kB, new to the heap's large objects each time.
            var room = known.Room?.Length >= bytes.Length ? known.Room : new byte[bytes.Length + bytes.Length / 8];
            bytes.CopyTo(room);
            parts[key] = new(room, bytes.Length, ++lastVersion);
        }
        foreach (var key in parts.Keys.Where(key => !present.Contains(key)).ToList())
            parts[key] = new([], 0, Absent);
        player.Records = this;
    }

    // The parts of the save that the last snapshot began with as objects, rather than as they were read, and the save;
    // and how many parts of things had been read in or given then.
    readonly List<(string Key, object Part)> liveParts = [];
    Save? livePartsOf;
    int partsChanged;

    /// <summary>
    /// Lets the save be written with its parts as the last snapshot wrote them as it began, rather than write them
    /// once more: for the snapshot after a request's change, once nothing but the answer is left to do. A part asked
    /// for after it is written afresh, and none is held where the snapshot read in or gave a thing's part, which would
    /// have changed how its part is written. With <paramref name="check"/>, each is written afresh as well, and must
    /// come out the same.
    /// </summary>
    /// <exception cref="InvalidOperationException">Checked, a part was changed while the snapshot was taken.</exception>
    public void HoldWritten(Player player, bool check)
    {
        var held = ReferenceEquals(livePartsOf, player.Save) && Stateful.PartsChanged == partsChanged;
        foreach (var (key, part) in held ? liveParts : [])
        {
            if (!ReferenceEquals(player.Save.Parts.GetValueOrDefault(key), part))
                continue;
            var form = parts[key].Memory;
            if (check && !Serialized(part).SequenceEqual(form.Span))
                throw new InvalidOperationException($"The part \"{key}\" changed while the snapshot was taken.");
            player.Save.Keep(key, part, form);
        }
        livePartsOf = null;
        liveParts.Clear();
    }

    /// <summary>Forgets the records that neither this snapshot nor the one before it used.</summary>
    public void End(Player player)
    {
        player.Records = null;
        foreach (var kind in records.Values)
        foreach (var (key, entry) in kind)
            if (entry.Snapshot < snapshot - 1)
                kind.Remove(key);
        foreach (var (key, entry) in written)
            if (entry.Snapshot < snapshot - 1)
                written.Remove(key);
        foreach (var (id, last) in objects)
            if (last.Entry.Snapshot < snapshot - 1)
                objects.Remove(id);
    }

    /// <summary>
    /// A record of a section that is not a thing's, such as a resource's: the node made before if the record, or what
    /// it is made from, would be written as it was then, byte for byte, so that it is not compared again; otherwise a
    /// new one.
    /// </summary>
    public JsonNode? Record(string section, string key, object? value, Func<JsonNode>? make = null)
    {
        if (value is null)
            return make?.Invoke();
        var stored = Serialized(value);
        if (written.TryGetValue((section, key), out var known) && stored.SequenceEqual(known.Stored))
        {
            known.Snapshot = snapshot;
            return known.Record;
        }
        var record = make is null ? Json.From(value) : make();
        written[(section, key)] = new(stored.ToArray(), record) { Snapshot = snapshot };
        return record;
    }

    // The tables of records that the snapshots were done with, two of each section at most (those of the snapshots
    // before and after a change), and the table of things by their ids that a section is lent while a snapshot is
    // taken: the large village's 5,000 things made 150 kB of each kind of table for each snapshot, on the heap of large
    // objects.
    readonly Dictionary<string, Stack<OrderedDictionary<string, object?>>> tables = [];
    Dictionary<int, object?>? spareById,
        lentById;

    /// <summary>A table for a snapshot's records of a section, one that a snapshot before was done with if there is one.</summary>
    public OrderedDictionary<string, object?> Table(string section, int count)
    {
        if (!tables.TryGetValue(section, out var spare) || !spare.TryPop(out var table))
            return new(count);
        table.EnsureCapacity(count);
        return table;
    }

    /// <summary>Takes back a table of a section's records from a snapshot that is done with it.</summary>
    public void GiveBack(string section, OrderedDictionary<string, object?> table)
    {
        if (!tables.TryGetValue(section, out var spare))
            tables[section] = spare = new(2);
        if (spare.Count >= 2)
            return;
        table.Clear();
        spare.Push(table);
    }

    /// <summary>A table for a section to give its records of things by their ids in, while a snapshot is taken.</summary>
    public Dictionary<int, object?> TableById()
    {
        var table = spareById ?? [];
        spareById = null;
        return lentById = table;
    }

    /// <summary>Takes back the table of things by their ids once the snapshot has read it, if it is the one lent.</summary>
    public void GiveBack(Dictionary<int, object?> table)
    {
        if (!ReferenceEquals(table, lentById))
            return;
        table.Clear();
        (spareById, lentById) = (table, null);
    }

    /// <summary>
    /// The key that a record of a dictionary is told under, written as the serializer writes it: one string for an id
    /// from one snapshot to the next, where each snapshot wrote every id of the village again.
    /// </summary>
    public string KeyOf(object key) => key is string text ? text : KeyOf(key is int small ? small : (long)key);

    /// <inheritdoc cref="KeyOf(object)"/>
    public string KeyOf(long number)
    {
        if (!keys.TryGetValue(number, out var written))
            keys[number] = written = number.ToString(CultureInfo.InvariantCulture);
        return written;
    }

    /// <summary>
    /// The record kept for the subject as it is now, or one described afresh, as it is written (or as its node, where
    /// it cannot be written on its own); null inside another record.
    /// </summary>
    public object? Describe(Player player, object subject)
    {
        if (reads is not null)
            return null;
        // A village has many objects, and most requests change none of them. While the part that holds them is as it
        // was written when an object's record was found, the object held under that id is as it was too, and need not
        // be written out again to be looked up.
        var (held, holder) =
            subject is VillageObject owned
            && player.Save.Parts.GetValueOrDefault(ObjectsPart) is VillageObjects village
            && village.All.TryGetValue(owned.Id, out var same)
            && ReferenceEquals(same, owned)
                ? (owned.Id, VersionOf(ObjectsPart))
                : ((int?)null, Absent);
        if (
            held is { } id
            && holder != Absent
            && objects.TryGetValue(id, out var last)
            && last.Holder == holder
            && IsCurrent(last.Entry, player)
        )
        {
            last.Entry.Snapshot = snapshot;
            return last.Entry.Record;
        }
        // Otherwise its stored form is cut from the part's, where it stands as it would be written on its own.
        var found = Find(
            player,
            subject,
            held is { } at && holder != Absent && Placed(holder).TryGetValue(at, out var place)
                ? parts[ObjectsPart].Span.Slice(place.Start, place.Length)
                : Serialized(subject)
        );
        if (held is { } kept)
            objects[kept] = (found, holder);
        return found.Record;
    }

    /// <summary>Where each object stands in the stored form of that version of the part that holds them all.</summary>
    Dictionary<int, (int Start, int Length)> Placed(int holder)
    {
        if (placedIn == holder)
            return placed;
        placedIn = holder;
        placed.Clear();
        // {"all":{"7":{...},...}}
        var reader = new Utf8JsonReader(parts[ObjectsPart].Span);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            return placed;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var isAll = reader.ValueTextEquals("all"u8);
            reader.Read();
            if (!isAll || reader.TokenType != JsonTokenType.StartObject)
            {
                reader.Skip();
                continue;
            }
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var isId =
                    Utf8Parser.TryParse(reader.ValueSpan, out int id, out var used) && used == reader.ValueSpan.Length;
                reader.Read();
                var start = (int)reader.TokenStartIndex;
                reader.Skip();
                if (isId)
                    placed[id] = (start, (int)reader.BytesConsumed - start);
            }
        }
        return placed;
    }

    Entry Find(Player player, object subject, ReadOnlySpan<byte> stored)
    {
        var kind = records.TryGetValue(subject.GetType(), out var known)
            ? known
            : records[subject.GetType()] = new(Bytes.Comparer);
        if (
            kind.GetAlternateLookup<ReadOnlySpan<byte>>().TryGetValue(stored, out var entry) && IsCurrent(entry, player)
        )
        {
            entry.Snapshot = snapshot;
            return entry;
        }
        var key = stored.ToArray();
        (reads, validFrom, validUntil) = ([], long.MinValue, long.MaxValue);
        try
        {
            var record = player.Render(subject);
            return kind[key] = new(
                WrittenRecord.Of(record, recordBuffer, recordWriter) ?? (object)record,
                [.. reads.Select(part => (part, VersionOf(part)))],
                (validFrom, validUntil),
                snapshot
            );
        }
        finally
        {
            reads = null;
        }
    }

    int VersionOf(string part) => parts.TryGetValue(part, out var now) ? now.Version : Absent;

    public void Read(string part)
    {
        if (reads is not null && !reads.Contains(part))
            reads.Add(part);
    }

    /// <summary>The record read the time itself, and holds for this second only.</summary>
    public void ReadClock(long now) => Narrow(now, now + 1);

    /// <summary>
    /// The record asked whether a timer is over, and how long it has left if it is not. That stays as it is while the
    /// timer has not ended, once it has, and while no timer is set, but the time left changes every second.
    /// </summary>
    public void ReadTimer(long? end, long now, bool timeLeft)
    {
        if (end is not { } ends)
            return;
        if (ends <= now)
            Narrow(ends, long.MaxValue);
        else if (timeLeft)
            Narrow(now, now + 1);
        else
            Narrow(long.MinValue, ends);
    }

    void Narrow(long from, long until)
    {
        if (reads is not null)
            (validFrom, validUntil) = (Math.Max(validFrom, from), Math.Min(validUntil, until));
    }

    bool IsCurrent(Entry entry, Player player)
    {
        // Outside a record, reading the clock does not count.
        if (!entry.Holds(player.Now))
            return false;
        foreach (var (part, version) in entry.Parts)
            if (VersionOf(part) != version)
                return false;
        return true;
    }

    ReadOnlySpan<byte> Serialized(object value)
    {
        buffer.ResetWrittenCount();
        writer.Reset();
        JsonSerializer.Serialize(writer, value, value.GetType(), Json.Options);
        writer.Flush();
        return buffer.WrittenSpan;
    }

    /// <summary>A part of the save as it was written, in the first <paramref name="Length"/> bytes of its room.</summary>
    readonly record struct Part(byte[] Room, int Length, int Version)
    {
        public ReadOnlySpan<byte> Span => Room.AsSpan(0, Length);
        public ReadOnlyMemory<byte> Memory => Room.AsMemory(0, Length);
    }

    sealed class Entry(object record, (string Part, int Version)[] parts, (long From, long Until) valid, int snapshot)
    {
        /// <summary>A <see cref="WrittenRecord"/>, or the record's node where it could not be written on its own.</summary>
        public object Record => record;
        public (string Part, int Version)[] Parts => parts;

        /// <summary>Whether the record was worked out from what the clock says at that time too.</summary>
        public bool Holds(long now) => valid.From <= now && now < valid.Until;

        public int Snapshot { get; set; } = snapshot;
    }

    sealed class Written(byte[] stored, JsonNode? record)
    {
        public byte[] Stored => stored;
        public JsonNode? Record => record;
        public int Snapshot { get; set; }
    }

    /// <summary>Compares stored forms by their bytes.</summary>
    sealed class Bytes : IEqualityComparer<byte[]>, IAlternateEqualityComparer<ReadOnlySpan<byte>, byte[]>
    {
        public static readonly Bytes Comparer = new();

        public bool Equals(byte[]? x, byte[]? y) => x.AsSpan().SequenceEqual(y);

        public int GetHashCode(byte[] bytes) => GetHashCode(bytes.AsSpan());

        public bool Equals(ReadOnlySpan<byte> alternate, byte[] other) => alternate.SequenceEqual(other);

        public int GetHashCode(ReadOnlySpan<byte> alternate)
        {
            var hash = new HashCode();
            hash.AddBytes(alternate);
            return hash.ToHashCode();
        }

        public byte[] Create(ReadOnlySpan<byte> alternate) => alternate.ToArray();
    }
}
