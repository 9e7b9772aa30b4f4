using System.IO.Compression;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Furrowdale.Journeys;

/// <summary>What a bad-input run spoils.</summary>
public enum BadInputKind
{
    Save,
    CachedFile,
    Bundle,
    Library,

    /// <summary>A message that the server sends unasked.</summary>
    Push,

    /// <summary>The answer to the login, which holds the whole village.</summary>
    Answer,

    /// <summary>An error that names no command.</summary>
    Error,
}

/// <summary>How a file or message is spoilt: its bytes, or the values of a record sent in place of its own.</summary>
public enum Spoilage
{
    Cut,
    Flipped,
    Repeated,
    Blanked,
    Inserted,
    Emptied,
    WrongTypes,
    HugeValues,
    EmptyValues,
}

/// <summary>What one mutation spoils: a kind, and for the served files the sort among them.</summary>
public sealed record SpoilTarget(BadInputKind Kind, string? Sort = null)
{
    public bool IsMessage => Kind is BadInputKind.Push or BadInputKind.Answer or BadInputKind.Error;

    public override string ToString() => Sort is null ? $"{Kind}" : $"{Kind} {Sort}";
}

/// <summary>
/// What became of one spoilt file or message: the ways the game told of it or mended it, or "read whole" where the
/// game's own reader takes the spoilt input in full; a failure where none of these came.
/// </summary>
/// <param name="Sort">The sort of file or message: picture, bundle, sound, save, text, record...</param>
/// <param name="What">The name of the file, or the start of the message.</param>
public sealed record SpoilOutcome(BadInputKind Kind, string Sort, string What, string Outcome, string? Failure = null)
{
    public const string ErrorScreen = "error screen";
    public const string Named = "named";
    public const string FetchedAgain = "fetched again";
    public const string ReadWhole = "read whole";
    public const string Unseen = "taken without a word";
    public const string NotRead = "not read by a launch any more";
    public const string Hang = "hang";
}

/// <summary>A copy of the built content, which may be spoilt without harm to other runs.</summary>
public sealed class ContentCopy : IDisposable
{
    public string Folder { get; } = Directory.CreateTempSubdirectory("furrowdale-content-").FullName;

    public ContentCopy()
    {
        var source = LocalServer.ContentFolder.Find();
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(Folder, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    string Static => Path.Combine(Folder, "static");

    /// <summary>The bundles, manifests and pictures that the server hands out.</summary>
    public string[] Served => Directory.GetFiles(Static, "*", SearchOption.AllDirectories);

    /// <summary>The served files among those links; all of them if none is.</summary>
    public string[] ServedOf(IReadOnlyCollection<string> links)
    {
        var found = Served
            .Where(file => links.Contains($"static/{Path.GetRelativePath(Static, file).Replace('\\', '/')}"))
            .ToArray();
        return found is [] ? Served : found;
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}

/// <summary>How input is spoilt, and whether the game's own readers can still take it whole.</summary>
public static class BadInput
{
    /// <summary>Record spoilages, which only a message can carry.</summary>
    public static bool OfRecords(Spoilage how) => how >= Spoilage.WrongTypes;

    /// <summary>
    /// The mutations of a run: each target and each spoilage at least once, in that order, then the rest by chance up
    /// to <paramref name="count"/> in all. Records are spoilt only in messages.
    /// </summary>
    public static List<(SpoilTarget Target, Spoilage How)> Plan(
        IReadOnlyList<SpoilTarget> targets,
        int count,
        Random random
    )
    {
        var plan = new List<(SpoilTarget, Spoilage)>();
        var left = Enum.GetValues<Spoilage>().ToList();
        var messages = targets.Where(target => target.IsMessage).ToArray();
        foreach (var target in targets)
            plan.Add((target, Take(target)));
        while (left is [var how, ..])
            plan.Add((OfRecords(how) ? messages[random.Next(messages.Length)] : Pick(targets), Take(null, how)));
        while (plan.Count < count)
        {
            var target = Pick(targets);
            plan.Add((target, Any(target)));
        }
        return plan;

        Spoilage Take(SpoilTarget? target, Spoilage? wanted = null)
        {
            var how = wanted ?? left.FirstOrDefault(how => target!.IsMessage || !OfRecords(how), Any(target!));
            left.Remove(how);
            return how;
        }

        Spoilage Any(SpoilTarget target)
        {
            var all = Enum.GetValues<Spoilage>().Where(how => target.IsMessage || !OfRecords(how)).ToArray();
            return all[random.Next(all.Length)];
        }

        T Pick<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];
    }

    /// <summary>Cuts, flips, repeats, blanks, inserts or empties bytes; by chance where no way is given.</summary>
    public static byte[] Mutate(byte[] original, Random random, Spoilage? how = null)
    {
        var bytes = new List<byte>(original);
        var at = bytes.Count == 0 ? 0 : random.Next(bytes.Count);
        switch (
            how
            ?? random.Next(5) switch
            {
                0 => Spoilage.Flipped,
                1 => Spoilage.Cut,
                2 => Spoilage.Repeated,
                3 => Spoilage.Blanked,
                _ => Spoilage.Inserted,
            }
        )
        {
            case Spoilage.Flipped:
                for (var i = random.Next(1, 9); i > 0 && bytes.Count > 0; i--)
                    bytes[random.Next(bytes.Count)] ^= (byte)(1 << random.Next(8));
                break;
            case Spoilage.Cut:
                bytes.RemoveRange(at, bytes.Count - at);
                break;
            case Spoilage.Repeated:
                bytes.InsertRange(at, bytes.Skip(at).Take(random.Next(1, 64)).ToList());
                break;
            case Spoilage.Blanked:
                for (var i = at; i < Math.Min(bytes.Count, at + random.Next(1, 256)); i++)
                    bytes[i] = 0;
                break;
            case Spoilage.Emptied:
                bytes.Clear();
                break;
            default:
                bytes.InsertRange(at, Enumerable.Range(0, random.Next(1, 16)).Select(_ => (byte)random.Next(256)));
                break;
        }
        return [.. bytes];
    }

    /// <summary>
    /// A record of the names given, nested up to four deep, whose values are of every sort; or, for a record
    /// spoilage, of the wrong types (texts, truths and fractions where counts are read), huge, or empty.
    /// </summary>
    public static JsonNode? RandomRecord(Random random, int depth, string[] names, Spoilage? how = null)
    {
        if (depth > 3 || random.Next(3) == 0)
            return how switch
            {
                Spoilage.WrongTypes => random.Next(4) switch
                {
                    0 => $"{random.Next(100)}",
                    1 => random.Next(2) == 0,
                    2 => random.Next(100) + 0.5,
                    _ => "x",
                },
                Spoilage.HugeValues => random.Next(4) switch
                {
                    0 => long.MaxValue,
                    1 => -1.5e300,
                    2 => int.MinValue,
                    _ => new string('9', 400),
                },
                Spoilage.EmptyValues => random.Next(4) switch
                {
                    0 => null,
                    1 => "",
                    2 => new JsonObject(),
                    _ => new JsonArray(),
                },
                _ => random.Next(7) switch
                {
                    0 => null,
                    1 => random.Next(-5, 1_000_000),
                    2 => long.MaxValue,
                    3 => -1.5e300,
                    4 => $"{random.Next(100)}",
                    5 => random.Next(2) == 0,
                    _ => "",
                },
            };
        if (random.Next(4) == 0)
            return new JsonArray([
                .. Enumerable.Range(0, random.Next(4)).Select(_ => RandomRecord(random, depth + 1, names, how)),
            ]);
        var record = new JsonObject();
        for (var i = random.Next(5); i > 0; i--)
            record[names[random.Next(names.Length)]] = RandomRecord(random, depth + 1, names, how);
        return record;
    }

    /// <summary>The sort of the content file at that path.</summary>
    public static string SortOf(string path) => SortOf(Path.GetFileName(path), File.ReadAllBytes(path));

    /// <summary>The sort of a content file, by its name and first bytes.</summary>
    public static string SortOf(string name, byte[] original) =>
        name switch
        {
            _ when name.StartsWith("save-", StringComparison.Ordinal) => "save",
            "library_android" => "library",
            _ when name.EndsWith(".manifest", StringComparison.Ordinal) => "manifest",
            _ when name.EndsWith(".png", StringComparison.Ordinal) => "picture",
            _ when name.EndsWith(".wav", StringComparison.Ordinal) => "sound",
            _ when name.EndsWith(".json", StringComparison.Ordinal) => "JSON",
            _ when original is [(byte)'P', (byte)'K', ..] => name.EndsWith(".bundle", StringComparison.Ordinal)
                ? "bundle"
                : "texts",
            _ => "other",
        };

    /// <summary>
    /// Whether the game's readers take the spoilt file in full: a picture decodes to its end, a sound reads as far as
    /// its data says, a bundle holds the same files under the same names, a manifest names a version, JSON parses
    /// (the client's without zero characters), a library's bundle holds the same library.
    /// </summary>
    public static bool ReadsWhole(string sort, string name, byte[] spoilt, byte[] original)
    {
        try
        {
            switch (sort)
            {
                case "picture":
                    return spoilt is not [] && AssetDecoder.Decode<Texture>(name, spoilt) is { };
                case "sound":
                    return AudioClip.Decode(name, spoilt).FrameCount == AudioClip.Decode(name, original).FrameCount;
                // The library is the first file of its bundle, by whatever name.
                case "library":
                    return LibraryOf(spoilt).AsSpan().SequenceEqual(LibraryOf(original));
                case "bundle" or "texts":
                    return OpensAsBundle(spoilt) && Files(spoilt).SequenceEqual(Files(original), FileComparer);
                case "manifest":
                    return NamesAVersion(spoilt);
                // The server reads its saves strictly, the client its files as the wire's lenient reader does.
                case "save":
                    using (JsonDocument.Parse(spoilt))
                        return true;
                case "JSON":
                    return !spoilt.Contains((byte)0)
                        && Newtonsoft.Json.Linq.JObject.Parse(System.Text.Encoding.UTF8.GetString(spoilt)) is { };
                default:
                    return false;
            }
        }
        catch (Exception error)
            when (error is InvalidDataException or JsonException or Newtonsoft.Json.JsonException or IOException)
        {
            return false;
        }
    }

    /// <summary>
    /// Whether the client takes the text whole as a message: an answer or an error to a command, or a push whose command
    /// it knows. A push of a command it has none for reads, but is dropped, and so is an error that names no command
    /// once the village is shown: that the game must tell of.
    /// </summary>
    public static bool ReadsAsAMessage(string text)
    {
        try
        {
            return WireJson.Read<Message>(text) switch
            {
                null => false,
                { token: { Length: > 0 } } => true,
                { error: { } } => false,
                var push => new PushNotificationFactory().CreateCommand(push) is { },
            };
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>The text as a push, if the client reads it as one.</summary>
    public static Message? AsAPush(string text)
    {
        try
        {
            return WireJson.Read<Message>(text) is { token: null or "", error: null } push ? push : null;
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>The sixth line of a manifest holds the version of its bundle, after a colon, in hexadecimal.</summary>
    static bool NamesAVersion(byte[] manifest) =>
        System.Text.Encoding.UTF8.GetString(manifest).Split('\n').ElementAtOrDefault(5)?.Split(':')
            is [_, var value, ..]
        && UInt128.TryParse(value, System.Globalization.NumberStyles.HexNumber, null, out var version)
        && version != 0;

    /// <summary>Opens as the game opens a bundle, which checks each file against its checksum.</summary>
    static bool OpensAsBundle(byte[] content)
    {
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllBytes(path, content);
            _ = new Bundle(path);
            return true;
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>What the game reads of a library's bundle: the bytes of its first file.</summary>
    static byte[] LibraryOf(byte[] content)
    {
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllBytes(path, content);
            var bundle = new Bundle(path);
            return bundle
                .Get<DataAsset>(bundle.Names.FirstOrDefault() ?? throw new InvalidDataException("No library"))
                ?.Bytes
                ?? throw new InvalidDataException("No library");
        }
        finally
        {
            File.Delete(path);
        }
    }

    static List<(string Name, byte[] Content)> Files(byte[] zip)
    {
        using var archive = new ZipArchive(new MemoryStream(zip), ZipArchiveMode.Read);
        return
        [
            ("", System.Text.Encoding.UTF8.GetBytes(archive.Comment)),
            .. archive.Entries.Select(entry =>
            {
                using var stream = entry.Open();
                using var copy = new MemoryStream();
                stream.CopyTo(copy);
                return (entry.FullName, copy.ToArray());
            }),
        ];
    }

    static readonly EqualityComparer<(string Name, byte[] Content)> FileComparer = EqualityComparer<(
        string Name,
        byte[] Content
    )>.Create(
        (a, b) => a.Name == b.Name && a.Content.AsSpan().SequenceEqual(b.Content),
        file => file.Name.GetHashCode()
    );
}
