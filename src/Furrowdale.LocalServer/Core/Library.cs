using System.Collections.Concurrent;
using System.Globalization;
using System.Runtime.ExceptionServices;
using System.Security.Cryptography;

namespace Furrowdale.LocalServer;

/// <summary>The built content as the server sees it: the client's library with its "server" keys, and the villages.</summary>
public sealed class Library
{
    readonly ConcurrentDictionary<string, OrderedDictionary<string, Entry>> tables = [];
    readonly ConcurrentDictionary<string, Dictionary<int, Entry>> numbered = [];
    readonly Entry root;
    readonly ContentReader.ContentKinds records;

    /// <summary>The content, with every typed record read.</summary>
    /// <exception cref="InvalidDataException">A typed record cannot be read.</exception>
    public Library(string contentFolder)
        : this(contentFolder, readBefore: null) { }

    /// <summary>
    /// The content, with every typed record read unless a start before this one read them all from the same content
    /// with the same server, as the note in <paramref name="readBefore"/> tells: then each kind is read as it is first
    /// asked for, since it reads as it did. Content or a server that the note does not name is read whole, and noted.
    /// </summary>
    /// <param name="readBefore">The folder of the note; none to read every record.</param>
    /// <exception cref="InvalidDataException">A typed record cannot be read.</exception>
    // Read as a document, which it is kept as, and not through the serializer, whose first use is slow.
    internal Library(string contentFolder, string? readBefore)
    {
        var json = File.ReadAllBytes(Path.Combine(contentFolder, "server.json"));
        root = new(OnAThreadOfItsOwn(() => Parse(json)));
        records = ContentReader.Kinds(this);
        var note = readBefore is null ? null : Path.Combine(readBefore, RecordsReadNote);
        var read =
            $"{Convert.ToHexString(SHA256.HashData(json))} {typeof(Library).Assembly.ManifestModule.ModuleVersionId}";
        if (note != null && Noted(note) == read)
            return;
        records.ReadAll();
        if (note != null)
            Note(note, read);
    }

    /// <summary>The name of the note of the content whose records a start has read whole, and of the server that read them.</summary>
    public const string RecordsReadNote = "records.read";

    static string? Noted(string note)
    {
        try
        {
            return File.Exists(note) ? File.ReadAllText(note) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // Without a note the records are only read whole again at the next start.
    static void Note(string note, string read)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(note)!);
            var written = $"{note}.{Environment.ProcessId}";
            File.WriteAllText(written, read);
            File.Move(written, note, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>Whether the typed records of the kind have been read.</summary>
    internal bool HasRead(Type kind) => records.IsRead(kind);

    /// <summary>The typed records of a kind marked <see cref="ContentAttribute"/>.</summary>
    public ContentRecords<T> Records<T>()
        where T : class => (ContentRecords<T>)records.Of(typeof(T))!;

    /// <summary>The typed record of a part of the content marked <see cref="ContentPartAttribute"/>.</summary>
    public T Part<T>()
        where T : class =>
        (T?)records.Of(typeof(T))
        ?? throw new InvalidOperationException($"The content has no {typeof(T).Name}; ask for it if there is any.");

    /// <summary>The typed record of a part that the content may leave out, or null.</summary>
    public T? PartIfAny<T>()
        where T : class => (T?)records.Of(typeof(T));

    /// <summary>A value of the content by its path from the top, such as "server.orders".</summary>
    internal Entry At(string path) => path is "" ? root : path.Split('.').Aggregate(root, (within, key) => within[key]);

    // One pass over the text. A parsed document keeps the table of its values in an array rented from the pool, larger
    // than it needs, so the root is copied into arrays of its own size and the rented one goes back. (Reading it as a
    // single value gives such arrays too, but goes over the text twice: once to find its end, once to parse it.)
    static JsonElement Parse(byte[] json)
    {
        using var document = JsonDocument.Parse(json);
        return document.RootElement.Clone();
    }

    // The arrays that a parse grows through, and the one given back, go to the shared pool, which keeps them in slots
    // of the thread that gave them back: on a pool thread they stayed for the life of the program (some 15 MB for the
    // large village's content, beside the 10 MB that the value holds), with a thread of its own they go with it.
    static T OnAThreadOfItsOwn<T>(Func<T> work)
    {
        T? result = default;
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                result = work();
            }
            catch (Exception e)
            {
                failure = ExceptionDispatchInfo.Capture(e);
            }
        })
        {
            Name = "content reader",
        };
        thread.Start();
        thread.Join();
        failure?.Throw();
        return result!;
    }

    public Entry Config => root["library"]["config"];

    /// <summary>The content's "server" section: rules that the client is not told.</summary>
    public Entry Rules => root["server"];
    public int Coins => Part<MainResources>().Basic;
    public int Premium => Part<MainResources>().Premium;
    public int Experience => Part<MainResources>().Experience;
    public int Energy => Part<MainResources>().Energy;
    public int VipPoints => Part<MainResources>().Vip;
    public int SocialEnergy => Part<MainResources>().SocialEnergy;

    /// <summary>A start village as a typed record.</summary>
    public VillageRecord Seed(string name) => Part<StartVillages>().GetValueOrDefault(name) ?? throw NoVillage(name);

    /// <summary>That there is a start village of the name, which is read only once it is founded.</summary>
    /// <exception cref="Refusal">There is none.</exception>
    public void HasSeed(string name)
    {
        if (!At("villages")[name].Exists)
            throw NoVillage(name);
    }

    static Refusal NoVillage(string name) => new($"There is no village \"{name}\".");

    /// <summary>The records of a root key, or of "areas", in the library's order.</summary>
    public IReadOnlyList<Entry> All(string table) => Table(table).Values;

    public Entry Find(string table, object id) =>
        id is int whole ? Find(table, whole) : Table(table).GetValueOrDefault($"{id}");

    public Entry Find(string table, int id) => ById(table).GetValueOrDefault(id);

    /// <summary>The record, or a refusal: ids come from the client.</summary>
    public Entry Get(string table, object id) =>
        Find(table, id) is { Exists: true } entry ? entry : throw new Refusal($"There is no {id} in {table}.");

    public Entry Get(string table, int id) =>
        Find(table, id) is { Exists: true } entry ? entry : throw new Refusal($"There is no {id} in {table}.");

    /// <summary>The id of a name used in the content folder.</summary>
    public int Id(string table, string name) =>
        root["names"][table][name].As<int?>() ?? throw new KeyNotFoundException($"There is no \"{name}\" in {table}.");

    /// <summary>Whether the content folder gave a record of the table that name.</summary>
    internal bool HasName(string table, string name) => root["names"][table][name].Exists;

    /// <summary>The name that the content folder gave a record, if it has one.</summary>
    public string? NameOf(string table, int id) =>
        root["names"][table].Element is { ValueKind: JsonValueKind.Object } names
            ? names.EnumerateObject().FirstOrDefault(name => new Entry(name.Value).As<int?>() == id).Name
            : null;

    // The same records by the number that their key is written as, for look-ups that make no text.
    Dictionary<int, Entry> ById(string table) =>
        numbered.TryGetValue(table, out var known)
            ? known
            : numbered.GetOrAdd(
                table,
                static (table, library) =>
                    library
                        .Table(table)
                        .Where(record =>
                            int.TryParse(record.Key, NumberStyles.None, CultureInfo.InvariantCulture, out var id)
                            && $"{id}" == record.Key
                        )
                        .ToDictionary(
                            record => int.Parse(record.Key, CultureInfo.InvariantCulture),
                            record => record.Value.Typed()
                        ),
                this
            );

    OrderedDictionary<string, Entry> Table(string table) =>
        tables.TryGetValue(table, out var known)
            ? known
            : tables.GetOrAdd(
                table,
                static (table, library) =>
                    new(library.Records(table).Select(r => KeyValuePair.Create($"{r["id"].As<JsonElement>()}", r))),
                this
            );

    IEnumerable<Entry> Records(string table) =>
        table == "areas"
            ? All("locations").SelectMany(location => location.List("areas"))
            : root["library"].List(table);
}

/// <summary>Finds what the content builder wrote: beside the program, or in the repository that it was built in.</summary>
public static class ContentFolder
{
    public static string Find()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "content");
        if (File.Exists(Path.Combine(beside, "server.json")))
            return beside;
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (
                Path.Combine(folder.FullName, "artifacts", "content") is var path
                && File.Exists(Path.Combine(path, "server.json"))
            )
                return path;
        throw new DirectoryNotFoundException("The game's content is not built. Run \"dotnet build\".");
    }
}
