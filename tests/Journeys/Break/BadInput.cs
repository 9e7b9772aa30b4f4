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
    Message,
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
    /// <summary>Flips, cuts, repeats or blanks bytes.</summary>
    public static byte[] Mutate(byte[] original, Random random)
    {
        var bytes = new List<byte>(original);
        var at = bytes.Count == 0 ? 0 : random.Next(bytes.Count);
        switch (random.Next(5))
        {
            case 0:
                for (var i = random.Next(1, 9); i > 0 && bytes.Count > 0; i--)
                    bytes[random.Next(bytes.Count)] ^= (byte)(1 << random.Next(8));
                break;
            case 1:
                bytes.RemoveRange(at, bytes.Count - at);
                break;
            case 2:
                bytes.InsertRange(at, bytes.Skip(at).Take(random.Next(1, 64)).ToList());
                break;
            case 3:
                for (var i = at; i < Math.Min(bytes.Count, at + random.Next(1, 256)); i++)
                    bytes[i] = 0;
                break;
            default:
                bytes.InsertRange(at, Enumerable.Range(0, random.Next(1, 16)).Select(_ => (byte)random.Next(256)));
                break;
        }
        return [.. bytes];
    }

    public static JsonNode? RandomRecord(Random random, int depth, string[] names)
    {
        if (depth > 3 || random.Next(3) == 0)
            return random.Next(7) switch
            {
                0 => null,
                1 => random.Next(-5, 1_000_000),
                2 => long.MaxValue,
                3 => -1.5e300,
                4 => $"{random.Next(100)}",
                5 => random.Next(2) == 0,
                _ => "",
            };
        if (random.Next(4) == 0)
            return new JsonArray([
                .. Enumerable.Range(0, random.Next(4)).Select(_ => RandomRecord(random, depth + 1, names)),
            ]);
        var record = new JsonObject();
        for (var i = random.Next(5); i > 0; i--)
            record[names[random.Next(names.Length)]] = RandomRecord(random, depth + 1, names);
        return record;
    }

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
    /// (the client's without zero characters).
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
                case "bundle" or "library" or "texts":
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
    /// Whether the client takes the text whole as a message: an answer or an error, or a push whose command it knows.
    /// A push of a command it has none for reads, but is dropped, and that the game must tell of.
    /// </summary>
    public static bool ReadsAsAMessage(string text)
    {
        try
        {
            return WireJson.Read<Message>(text) switch
            {
                null => false,
                { token: { Length: > 0 } } or { error: { } } => true,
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
