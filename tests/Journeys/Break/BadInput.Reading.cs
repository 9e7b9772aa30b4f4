using System.IO.Compression;
using System.Text.Json;

namespace Furrowdale.Journeys;

// What the game's own readers make of a file or message: its sort, and whether they take it whole though spoilt.
public static partial class BadInput
{
    /// <summary>The sort of the content file at that path.</summary>
    public static string SortOf(string path) => SortOf(Path.GetFileName(path), File.ReadAllBytes(path));

    /// <summary>The sort of a content file, by its name and first bytes.</summary>
    public static string SortOf(string name, byte[] original) =>
        name switch
        {
            _ when name.StartsWith("save-", StringComparison.Ordinal) => "save",
            "library_android" => "library",
            "settings.json" or "device.json" => "settings",
            "shared.json" => "shared",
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
    /// (the client's without zero characters), a library's bundle holds a library that its reader takes, settings read
    /// as texts by name.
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
                // The library is the first file of its bundle, by whatever name, and read whole where its reader
                // takes all its records.
                case "library":
                    return LibraryOf(spoilt) is var library
                        && (library.AsSpan().SequenceEqual(LibraryOf(original)) || LibraryReader.Read(library) is { });
                case "bundle" or "texts":
                    return OpensAsBundle(spoilt) && Files(spoilt).SequenceEqual(Files(original), FileComparer);
                case "manifest":
                    return NamesAVersion(spoilt);
                // The server reads its saves strictly, the client its files as the wire's lenient reader does.
                case "save" or "shared":
                    using (JsonDocument.Parse(spoilt))
                        return true;
                // The game's own files, read as texts by name from the text of the file as the system decodes it.
                case "settings":
                    return JsonSerializer.Deserialize<Dictionary<string, string>>(AsText(spoilt)) is { };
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

    /// <summary>A file's text as the game reads it, where bytes that are no text stand for a sign of their own.</summary>
    static string AsText(byte[] file)
    {
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllBytes(path, file);
            return File.ReadAllText(path);
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>Whether the client takes the text whole as the API's answer to its login: one with its data.</summary>
    public static bool ReadsAsTheApisLogin(string text)
    {
        try
        {
            return WireJson.Read<RawApiResponseData<LoginData>>(text) is { data: not null };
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
