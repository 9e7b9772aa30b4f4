using System.Collections.Concurrent;
using System.Text;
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

// Spoilt files and messages, and what the game must make of them.
public sealed partial class GameDriver
{
    public bool HasServer => server != null;

    readonly ConcurrentDictionary<string, bool> fetched = [];

    /// <summary>The paths on the server, from "static/" on, of the content files that the game has fetched.</summary>
    public IReadOnlyCollection<string> Fetched => [.. fetched.Keys];

    void NoteFetched(HttpMethod method, string url)
    {
        if (method == HttpMethod.Get && url.IndexOf("/static/", StringComparison.Ordinal) is >= 0 and var at)
            fetched[url[(at + 1)..]] = true;
    }

    /// <summary>Spoils one thing, plays on, and tells what went wrong beyond what the game reports itself.</summary>
    public List<string> Spoil(BadInputKind kind, Random random, ContentCopy content)
    {
        var caught = new List<string>();
        var logged = false;
        // Errors are what the game should make of these; the ones that count are noted apart.
        expectedErrors[""] = true;
        try
        {
            if (kind == BadInputKind.Message)
                SpoilAMessage();
            else
                SpoilAFile();
        }
        finally
        {
            expectedErrors.Remove("");
        }
        Launch();
        WaitUntilLoaded();
        return caught;

        void SpoilAMessage()
        {
            var text = random.Next(2) == 0 ? Mutate(Encoding.UTF8.GetBytes(SomeMessage(random)), random) : null;
            Listen();
            if (text != null)
                Controls.PushText(Encoding.UTF8.GetString(text));
            else
                Controls.Push(PushNames[random.Next(PushNames.Length)], RandomRecord(random, depth: 0));
            Wait(seconds: 2);
            Quit();
        }

        void SpoilAFile()
        {
            Quit();
            var file = kind switch
            {
                BadInputKind.Save => SaveFile(),
                BadInputKind.CachedFile => Pick(
                    Directory.GetFiles(Path.Combine(DataFolder, "Cache"), "*", SearchOption.AllDirectories)
                ),
                BadInputKind.Library => content.Served.First(path => Path.GetFileName(path) == "library_android"),
                // One that the game has asked for, and will ask for again once its copy is gone.
                _ => Pick(content.ServedOf(Fetched)),
            };
            var original = File.ReadAllBytes(file);
            File.WriteAllBytes(file, Mutate(original, random));
            if (kind is BadInputKind.Bundle or BadInputKind.Library)
                ForgetCached(Path.GetFileName(file));
            try
            {
                if (kind == BadInputKind.Save)
                {
                    StopServer();
                    try
                    {
                        StartServer();
                    }
                    catch (LocalServer.DataFolderException)
                    {
                        // The program shows this to the player, and keeps the file as it is.
                        return;
                    }
                }
                Launch(Listen);
                if (!TryWaitUntil(() => IsLoaded || ShowsAnAlert || logged, seconds: 60))
                    caught.Add($"{kind} {Path.GetFileName(file)}: neither the village, an error nor a word in the log");
            }
            finally
            {
                Quit();
                File.WriteAllBytes(file, original);
                if (kind is BadInputKind.Bundle or BadInputKind.Library)
                    ForgetCached(Path.GetFileName(file));
                if (kind == BadInputKind.Save)
                {
                    StopServer();
                    StartServer();
                }
            }
        }

        void Listen()
        {
            EngineLog.ErrorReported += Caught;
            ConsoleLog.Written += entry => logged |= entry.Level == LogLevel.Error;
        }

        T Pick<T>(T[] items) => items[random.Next(items.Length)];

        void Caught(string message, Exception? exception)
        {
            if (exception != null)
                caught.Add($"{kind}: {exception.GetType().Name}: {exception.Message}\n{exception.StackTrace}");
        }
    }

    static readonly string[] PushNames =
    [
        .. typeof(PushAttribute)
            .Assembly.GetTypes()
            .Select(type =>
                type.GetCustomAttributes(typeof(PushAttribute), false).OfType<PushAttribute>().FirstOrDefault()?.name
            )
            .OfType<string>(),
        "piggy-bank-added",
        "level-up",
    ];

    static readonly string[] SectionNames =
    [
        "user",
        "resources",
        "applied_costs",
        "objects",
        "timers",
        "quests",
        "characters",
        "plans",
        "orders",
        "id",
        "amount",
        "delta",
        "resource_id",
        "time_left",
        "level",
        "experience",
        "reason",
    ];

    bool ShowsAnAlert => Visible(null).Exists(node => node.Name == "Alerts" && node.ChildCount > 0);

    string SaveFile() => Directory.GetFiles(Path.Combine(DataFolder, "Server"), "save-*.json").Single();

    /// <summary>A message as the server would send it, to be spoilt.</summary>
    string SomeMessage(Random random) =>
        new JsonObject
        {
            ["command"] = PushNames[random.Next(PushNames.Length)],
            ["data"] = RandomRecord(random, depth: 0),
        }.ToJsonString();

    static JsonNode? RandomRecord(Random random, int depth)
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
            return new JsonArray([.. Enumerable.Range(0, random.Next(4)).Select(_ => RandomRecord(random, depth + 1))]);
        var record = new JsonObject();
        for (var i = random.Next(5); i > 0; i--)
            record[SectionNames[random.Next(SectionNames.Length)]] = RandomRecord(random, depth + 1);
        return record;
    }

    /// <summary>Flips, cuts, repeats or blanks bytes.</summary>
    static byte[] Mutate(byte[] original, Random random)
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

    /// <summary>Drops the client's copies of a served file, so that the next launch fetches it.</summary>
    void ForgetCached(string name)
    {
        foreach (
            var path in Directory.GetFileSystemEntries(
                Path.Combine(DataFolder, "Cache"),
                name,
                SearchOption.AllDirectories
            )
        )
            if (Directory.Exists(path))
                Directory.Delete(path, recursive: true);
            else if (File.Exists(path))
                File.Delete(path);
    }
}
