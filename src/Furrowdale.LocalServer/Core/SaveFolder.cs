using System.Buffers;
using System.Text;

namespace Furrowdale.LocalServer;

/// <summary>The data folder is in use, or holds a file that cannot be read. The message is meant for the player.</summary>
public sealed class DataFolderException(string message, Exception cause) : Exception(message, cause);

/// <summary>The folder of the saves, held by one server at a time.</summary>
sealed class SaveFolder : IDisposable
{
    readonly string folder;
    readonly FileStream claim;
    readonly Func<FileStream, Stream>? wrap;

    public SaveFolder(string path, Func<FileStream, Stream>? wrap = null)
    {
        this.wrap = wrap;
        folder = Directory.CreateDirectory(path).FullName;
        try
        {
            claim = File.Open(Path.Combine(folder, "lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException error)
        {
            throw new DataFolderException($"Furrowdale is already running with the data in {folder}.", error);
        }
    }

    public bool Has(string name) => File.Exists(PathOf(name));

    /// <summary>The name of the file that was written last of those whose names begin so, if there is any.</summary>
    public string? Newest(string prefix) =>
        new DirectoryInfo(folder).EnumerateFiles($"{prefix}*.json").MaxBy(file => file.LastWriteTimeUtc) is { } file
            ? Path.GetFileNameWithoutExtension(file.Name)
            : null;

    /// <summary>The names of the files whose names begin so, written at that time or since, or all of them.</summary>
    public IEnumerable<string> Names(string prefix, DateTime? since = null) =>
        new DirectoryInfo(folder)
            .EnumerateFiles($"{prefix}*.json")
            .Where(file => since is not { } time || file.LastWriteTimeUtc >= time)
            .Select(file => Path.GetFileNameWithoutExtension(file.Name));

    public DateTime WrittenAt(string name) => File.GetLastWriteTimeUtc(PathOf(name));

    /// <summary>
    /// One member of the object that the file holds, or null where it has none. A file that does not hold its key's
    /// text at all is not parsed, as the saves that a start looks through mostly lack it.
    /// </summary>
    public T? Member<T>(string name, string key)
        where T : class
    {
        try
        {
            var bytes = File.ReadAllBytes(PathOf(name));
            if (bytes.AsSpan().IndexOf(Encoding.UTF8.GetBytes($"\"{key}\"")) < 0)
                return null;
            using var document = JsonDocument.Parse(bytes);
            return
                document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty(key, out var member)
                ? member.Deserialize<T>(Json.Options)
                : null;
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            throw Unreadable(name, error);
        }
    }

    /// <summary>The file as it stands.</summary>
    public byte[] Bytes(string name)
    {
        try
        {
            return File.ReadAllBytes(PathOf(name));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw Unreadable(name, error);
        }
    }

    /// <summary>
    /// Whether the file holds these bytes, read into a pooled buffer rather than an array of its own; false if it
    /// cannot be read.
    /// </summary>
    public bool Holds(string name, ReadOnlySpan<byte> bytes)
    {
        try
        {
            using var file = File.OpenHandle(PathOf(name));
            if (RandomAccess.GetLength(file) != bytes.Length)
                return false;
            var buffer = ArrayPool<byte>.Shared.Rent(bytes.Length);
            try
            {
                var length = 0;
                while (
                    length < bytes.Length
                    && RandomAccess.Read(file, buffer.AsSpan(length, bytes.Length - length), length) is > 0 and var read
                )
                    length += read;
                return length == bytes.Length && buffer.AsSpan(0, length).SequenceEqual(bytes);
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(buffer);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public T Read<T>(string name)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllBytes(PathOf(name)), Json.Options)
                ?? throw new JsonException("The file is empty.");
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            throw Unreadable(name, error);
        }
    }

    /// <summary>
    /// Reads a save for one request. Its parts stay in the document read from the file, which goes back to the pool
    /// with its buffer once <paramref name="lease"/> is disposed, when the request is over and no part is read any more;
    /// they are not copied out one by one. A file of any shape but the usual is read as <see cref="Read{T}"/> reads it.
    /// </summary>
    public Save ReadSave(string name, out IDisposable? lease)
    {
        lease = null;
        byte[] buffer;
        int length;
        try
        {
            using var file = File.OpenHandle(PathOf(name));
            var size = RandomAccess.GetLength(file);
            if (size is 0 or > int.MaxValue / 2)
                return Read<Save>(name);
            buffer = ArrayPool<byte>.Shared.Rent((int)size);
            length = 0;
            while (
                length < size
                && RandomAccess.Read(file, buffer.AsSpan(length, (int)size - length), length) is > 0 and var read
            )
                length += read;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw Unreadable(name, error);
        }
        if (stored is { } known && known.Name == name && known.Bytes.Span.SequenceEqual(buffer.AsSpan(0, length)))
        {
            // The file holds what the last request stored: its document is read already.
            ArrayPool<byte>.Shared.Return(buffer);
            stored = null;
            known.IsKept = false;
            lease = known;
            return Usual(known.Document.RootElement)!;
        }
        var document = Parsed(buffer.AsMemory(0, length));
        if (document is not null && Usual(document.RootElement) is { } save)
        {
            lease = new Lease(name, document, buffer, length, pooled: true);
            return save;
        }
        document?.Dispose();
        ArrayPool<byte>.Shared.Return(buffer);
        return Read<Save>(name);
    }

    /// <summary>
    /// Reads a save to look at: its parts stay in the document read from the file until they are asked for, as those
    /// of <see cref="ReadSave(string, out IDisposable?)"/> do, rather than each copied out of it.
    /// </summary>
    public Save ReadSave(string name) => Lazily(Bytes(name)) ?? Read<Save>(name);

    /// <summary>A save from the bytes of its file, its parts left in the document until asked for; null if it is not of the usual shape.</summary>
    public static Save? Lazily(byte[] bytes) => Lazily(bytes, out _);

    /// <inheritdoc cref="Lazily(byte[])"/>
    public static Save? Lazily(byte[] bytes, out JsonDocument? read)
    {
        read = Parsed(bytes);
        if (read is not null && Usual(read.RootElement) is { } save)
            return save;
        read?.Dispose();
        read = null;
        return null;
    }

    static JsonDocument? Parsed(ReadOnlyMemory<byte> bytes)
    {
        try
        {
            return JsonDocument.Parse(bytes);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The save, if it is an object of distinct keys with whole numbers for its id and last instance id.</summary>
    static Save? Usual(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
            return null;
        var (names, parts) = (new HashSet<string>(), new List<(string, JsonElement)>());
        int? id = null;
        var last = 0;
        foreach (var property in root.EnumerateObject())
        {
            var (key, value) = (property.Name, property.Value);
            if (!names.Add(key) || value.ValueKind == JsonValueKind.Null)
                return null;
            if (key is "id" or "last_instance_id")
            {
                if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var number))
                    return null;
                if (key == "id")
                    id = number;
                else
                    last = number;
            }
            else
                parts.Add((key, value));
        }
        if (id is not { } known)
            return null;
        var save = new Save { Id = known, LastInstanceId = last };
        foreach (var (key, part) in parts)
            save.Keep(key, part);
        return save;
    }

    /// <summary>A save's file as it was read or stored, with the document read from it.</summary>
    sealed class Lease(string name, JsonDocument document, byte[] buffer, int length, bool pooled) : IDisposable
    {
        public string Name => name;
        public JsonDocument Document => document;

        /// <summary>The file as it was read.</summary>
        public ReadOnlyMemory<byte> Bytes => buffer.AsMemory(0, length);

        /// <summary>Kept for the next request, which disposes it instead.</summary>
        public bool IsKept { get; set; }

        public void Dispose()
        {
            if (IsKept)
                return;
            document.Dispose();
            if (pooled)
                ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    // The save that the last request stored, and the document read from it, for the next request to find in place of
    // reading the file again while the file holds it byte for byte: a large village's takes some 3 ms to read, and
    // every request during the loading read it twice, once from the file and once as it was written.
    Lease? stored;

    /// <summary>
    /// Keeps a save just read from its file outside a request, with its document, for the next request that finds the
    /// file as it was read. The document must not be read afterwards.
    /// </summary>
    public void Offer(string name, byte[] bytes, JsonDocument document)
    {
        // What a request stored since is newer.
        if (stored?.Name == name)
        {
            document.Dispose();
            return;
        }
        Forget();
        stored = new Lease(name, document, bytes, bytes.Length, pooled: false);
    }

    /// <summary>
    /// Keeps a save's file as <see cref="ReadSave(string, out IDisposable?)"/> read it, with its document, for the next
    /// request that finds the file so: the request that read it failed, and wrote nothing. Another account's save kept
    /// for its next request stays kept instead.
    /// </summary>
    public void Unchanged(IDisposable? lease)
    {
        if (lease is not Lease read || stored is { } other && other.Name != read.Name)
            return;
        if (!ReferenceEquals(stored, read))
            Forget();
        read.IsKept = true;
        stored = read;
    }

    void Forget()
    {
        stored?.Dispose();
        stored = null;
    }

    public DataFolderException Unreadable(string name, Exception cause) =>
        new($"{PathOf(name)} cannot be read, and was left as it is. {cause.Message}", cause);

    /// <summary>After a crash the file holds either the old value or the new one.</summary>
    public void Write<T>(string name, T value) =>
        Replace(name, stream => JsonSerializer.Serialize(stream, value, Json.Options));

    /// <summary>
    /// Writes a save read with <see cref="ReadSave"/>, unless it comes out as the file that it was read from: a request
    /// that changed nothing, such as the client's periodic save, then waits for no disk. The save is written out once,
    /// and what it came to is given as the document read from it, which stays valid until the next save is written.
    /// </summary>
    public JsonElement Write(string name, Save save, IDisposable? lease)
    {
        written.SetLength(0);
        JsonSerializer.Serialize(written, save, Json.Options);
        var bytes = written.GetBuffer().AsMemory(0, (int)written.Length);
        if (lease is Lease read && bytes.Span.SequenceEqual(read.Bytes.Span))
        {
            // The file and its document stay as they were read.
            if (!ReferenceEquals(stored, read))
                Forget();
            read.IsKept = true;
            stored = read;
            return read.Document.RootElement;
        }
        Replace(name, stream => stream.Write(bytes.Span));
        Forget();
        var copy = ArrayPool<byte>.Shared.Rent(bytes.Length);
        bytes.Span.CopyTo(copy);
        stored = new Lease(name, JsonDocument.Parse(copy.AsMemory(0, bytes.Length)), copy, bytes.Length, pooled: true);
        return stored.Document.RootElement;
    }

    // The last save written, kept for the next: a large village's is most of a megabyte.
    readonly MemoryStream written = new();

    void Replace(string name, Action<Stream> write)
    {
        var temporary = PathOf(name) + ".new";
        using (var file = File.Create(temporary))
        {
            var stream = wrap?.Invoke(file) ?? file;
            write(stream);
            stream.Flush();
            file.Flush(flushToDisk: true);
        }
        File.Move(temporary, PathOf(name), overwrite: true);
    }

    public void Dispose()
    {
        Forget();
        claim.Dispose();
    }

    string PathOf(string name) => Path.Combine(folder, name + ".json");
}
