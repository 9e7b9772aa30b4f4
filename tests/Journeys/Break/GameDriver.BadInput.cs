using System.Collections.Concurrent;
using System.Text;
using System.Text.Json.Nodes;
using static Furrowdale.Journeys.SpoilOutcome;

namespace Furrowdale.Journeys;

// Spoilt files and messages, and what the game must make of them.
public sealed partial class GameDriver
{
    public bool HasServer => server != null;

    readonly ConcurrentDictionary<string, bool> fetched = [];

    /// <summary>The content files that the server has handed out, by their paths from "static/" on, in order.</summary>
    readonly ConcurrentQueue<string> served = [];

    /// <summary>What the server reported as its faults.</summary>
    readonly ConcurrentQueue<string> serverFaults = [];

    /// <summary>The files of the cache that a launch into the village reads, as the first spoiling found them.</summary>
    string[]? cachedAtLaunch;

    /// <summary>The content files that a launch into the village asks for, as the first spoiling found them: what is
    /// asked for later, such as the particles of a level reached, a launch would not read.</summary>
    string[]? fetchedAtLaunch;

    /// <summary>The paths on the server, from "static/" on, of the content files that the game has fetched.</summary>
    public IReadOnlyCollection<string> Fetched => [.. fetched.Keys];

    void NoteFetched(HttpMethod method, string url)
    {
        if (method == HttpMethod.Get && url.IndexOf("/static/", StringComparison.Ordinal) is >= 0 and var at)
            fetched[url[(at + 1)..]] = true;
    }

    /// <summary>
    /// Spoils one thing and plays on: the game must show its error screen, name the file or message in its log at a
    /// warning or above, or fetch a spoilt copy again, unless its readers take the spoilt input whole. Exceptions that
    /// nobody caught are noted too.
    /// </summary>
    /// <param name="among">Only the files whose paths it takes are picked from.</param>
    /// <param name="how">How to spoil it; by chance where none is given.</param>
    public (SpoilOutcome Outcome, List<string> Caught) Spoil(
        BadInputKind kind,
        Random random,
        ContentCopy content,
        Func<string, bool>? among = null,
        Spoilage? how = null
    )
    {
        if (
            how is { } spoilage
            && BadInput.OfRecords(spoilage)
            && kind is not (BadInputKind.Push or BadInputKind.Answer or BadInputKind.Error)
        )
            throw new ArgumentException($"Only a message carries a spoilt record, not {kind}.", nameof(how));
        var caught = new List<string>();
        cachedAtLaunch ??= Directory.GetFiles(Path.Combine(DataFolder, "Cache"), "*", SearchOption.AllDirectories);
        fetchedAtLaunch ??= [.. Fetched];
        SpoilOutcome outcome;
        // Errors are what the game should make of these; the ones that count are judged apart.
        expectedErrors[""] = true;
        try
        {
            outcome = kind switch
            {
                BadInputKind.Push => SpoilAPush(),
                BadInputKind.Error => SpoilAnError(),
                BadInputKind.Answer => SpoilTheLogin(),
                _ => SpoilAFile(),
            };
        }
        finally
        {
            expectedErrors.Remove("");
        }
        Launch();
        WaitUntilLoaded();
        return (outcome, caught);

        bool AsRecord() => how is { } spoilage ? BadInput.OfRecords(spoilage) : random.Next(2) != 0;

        JsonNode? Record(string[] names) => BadInput.RandomRecord(random, depth: 0, names, how);

        SpoilOutcome SpoilAPush()
        {
            var text = AsRecord() ? null : BadInput.Mutate(Encoding.UTF8.GetBytes(SomeMessage(random)), random, how);
            Listen();
            var (logged, faults) = (Host.Log.Count, serverFaults.Count);
            string name;
            if (text != null)
            {
                name = Encoding.UTF8.GetString(text);
                Controls.PushText(name);
            }
            else
            {
                name = PushNames[random.Next(PushNames.Length)];
                Controls.Push(name, Record(SectionNames));
            }
            Wait(seconds: 2);
            // A record is named by its command, and so is a push that the game has no command for; a short text by
            // any word of the game about it, a longer by its start.
            var unknown = text == null ? null : UnknownPush(name);
            var what = text == null ? name : unknown ?? (name.Length < 8 ? "" : name[..Math.Min(name.Length, 40)]);
            var outcome = Judge(
                kind,
                text == null ? "record" : "text",
                what,
                Told(logged, faults, what),
                fetchedAgain: false,
                readsWhole: text == null || BadInput.ReadsAsAMessage(name)
            );
            Quit();
            return outcome;
        }

        // An error that names no command, its fields spoilt or its text: the game must name it by its start.
        SpoilOutcome SpoilAnError()
        {
            var asRecord = AsRecord();
            var error = new JsonObject
            {
                ["error"] = asRecord
                    ? Record(["type", "message", "code"])
                    : new JsonObject { ["type"] = "internal", ["message"] = "The server is at fault." },
            }.ToJsonString();
            var text = asRecord
                ? error
                : Encoding.UTF8.GetString(BadInput.Mutate(Encoding.UTF8.GetBytes(error), random, how));
            Listen();
            var (logged, faults) = (Host.Log.Count, serverFaults.Count);
            Controls.PushText(text);
            Wait(seconds: 2);
            // One spoilt so far that it reads as a push is named as a push is.
            var what = UnknownPush(text) ?? (text.Length < 8 ? "" : text[..Math.Min(text.Length, 40)]);
            var outcome = Judge(
                kind,
                asRecord ? "record" : "text",
                what,
                Told(logged, faults, what),
                fetchedAgain: false,
                readsWhole: BadInput.ReadsAsAMessage(text)
            );
            Quit();
            return outcome;
        }

        // The login's answer, which the next launch waits on: some of its sections spoilt, or its text.
        SpoilOutcome SpoilTheLogin()
        {
            Quit();
            var asRecord = AsRecord();
            string? sent = null;
            Controls.Spoil("auth", answer =>
            {
                var spoilt = asRecord ? WithSpoiltSections(answer) : BadInput.Mutate(answer, random, how);
                sent = Encoding.UTF8.GetString(spoilt);
                return spoilt;
            });
            var (logged, faults) = (0, serverFaults.Count);
            try
            {
                Launch(Listen);
                if (!TryWaitUntil(() => IsLoaded || ShowsAnAlert || ShowsAStop, seconds: 60))
                    return new(
                        kind,
                        asRecord ? "record" : "text",
                        "auth",
                        Hang,
                        $"{kind} auth: neither the village nor an error screen"
                    );
                if (IsLoaded)
                    Wait(seconds: 1);
                var text = sent ?? "";
                // A spoilt answer is named by its start, which holds its token; an unread one by the command it
                // answers.
                var what = text.Length < 8 ? "" : text[..Math.Min(text.Length, 40)];
                var told = Told(logged, faults, what);
                return Judge(
                    kind,
                    asRecord ? "record" : "text",
                    $"auth {what}",
                    (told.Shown, told.Named || Told(logged, faults, "auth").Named, told.Unnamed),
                    fetchedAgain: false,
                    readsWhole: asRecord || BadInput.ReadsAsAMessage(text)
                );
            }
            finally
            {
                Quit();
            }

            byte[] WithSpoiltSections(byte[] answer)
            {
                var message = JsonNode.Parse(answer)!.AsObject();
                if (message["data"] is JsonObject data)
                    for (var i = random.Next(1, 4); i > 0; i--)
                        data[SectionNames[random.Next(SectionNames.Length)]] = Record(SectionNames);
                return Encoding.UTF8.GetBytes(message.ToJsonString());
            }
        }

        SpoilOutcome SpoilAFile()
        {
            Quit();
            var file = kind switch
            {
                BadInputKind.Save => SaveFile(),
                BadInputKind.CachedFile => Pick(cachedAtLaunch.Where(File.Exists).ToArray()),
                BadInputKind.Library => content.Served.First(path => Path.GetFileName(path) == "library_android"),
                // One that the game has asked for, and will ask for again once its copy is gone.
                _ => Pick(content.ServedOf(fetchedAtLaunch)),
            };
            // A bundle is kept as its name's folder, with a file for each version.
            var name =
                kind == BadInputKind.CachedFile && file.Contains($"{Path.DirectorySeparatorChar}Bundles")
                    ? Path.GetFileName(Path.GetDirectoryName(file)!)
                    : Path.GetFileName(file);
            var original = File.ReadAllBytes(file);
            var spoilt = BadInput.Mutate(original, random, how);
            var sort = BadInput.SortOf(name, original);
            File.WriteAllBytes(file, spoilt);
            if (kind is BadInputKind.Bundle or BadInputKind.Library)
                ForgetCached(name);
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
                        return new(kind, sort, name, ErrorScreen);
                    }
                }
                var (logged, faults, fetches) = (0, serverFaults.Count, served.Count);
                Launch(Listen);
                if (!TryWaitUntil(() => IsLoaded || ShowsAnAlert || ShowsAStop, seconds: 60))
                    return new(kind, sort, name, Hang, $"{kind} {name}: neither the village nor an error screen");
                // What the village asks for once it shows, such as the ground's tiles near the screen, comes in too.
                if (IsLoaded)
                    Wait(seconds: 1);
                var outcome = Judge(
                    kind,
                    sort,
                    name,
                    // A manifest is told of as the bundle that it is for.
                    Told(logged, faults, sort == "manifest" ? Path.GetFileNameWithoutExtension(name) : name),
                    fetchedAgain: kind == BadInputKind.CachedFile
                        && served.Skip(fetches).Any(path => path.EndsWith($"/{name}", StringComparison.Ordinal)),
                    readsWhole: BadInput.ReadsWhole(sort, name, spoilt, original)
                );
                return outcome.Outcome == Unseen && !ReadByALaunch(file, name, fetches)
                    ? outcome with
                    {
                        Outcome = NotRead,
                        Failure = null,
                    }
                    : outcome;
            }
            finally
            {
                Quit();
                File.WriteAllBytes(file, original);
                if (kind is BadInputKind.Bundle or BadInputKind.Library)
                    ForgetCached(name);
                if (kind == BadInputKind.Save)
                {
                    StopServer();
                    StartServer();
                }
            }
        }

        // The files were found as the first spoiling looked, and the village may have moved on since, as a special
        // offer that has run out takes its pictures with it. A launch that reads a file asks for it once its stored
        // copy is gone: a file of the server's is gone from the cache already, a cached one goes now.
        bool ReadByALaunch(string file, string name, int fetches)
        {
            if (kind == BadInputKind.CachedFile)
            {
                Quit();
                File.Delete(file);
                fetches = served.Count;
                Launch();
                WaitUntilLoaded();
                Wait(seconds: 1);
            }
            return served.Skip(fetches).Any(path => path.EndsWith($"/{name}", StringComparison.Ordinal));
        }

        void Listen() => EngineLog.ErrorReported += Caught;

        string Pick(string[] items)
        {
            string[] from = among is null ? items : [.. items.Where(among)];
            return from[random.Next(from.Length)];
        }

        void Caught(string message, Exception? exception)
        {
            if (exception != null)
                caught.Add($"{kind}: {exception.GetType().Name}: {exception.Message}\n{exception.StackTrace}");
        }
    }

    /// <summary>The error screen, or else the words of the client's log at a warning or above and the server's faults
    /// since the marks that name the spoilt thing.</summary>
    (bool Shown, bool Named, string? Unnamed) Told(int logged, int faults, string what)
    {
        var words = Host
            .Log.Skip(logged)
            .Where(entry => entry.Level >= LogLevel.Warning)
            .Select(entry => entry.PlainText)
            .Concat(serverFaults.Skip(faults))
            .ToList();
        return (ShowsAnAlert || ShowsAStop, words.Exists(line => line.Contains(what)), words.FirstOrDefault());
    }

    static SpoilOutcome Judge(
        BadInputKind kind,
        string sort,
        string what,
        (bool Shown, bool Named, string? Unnamed) told,
        bool fetchedAgain,
        bool readsWhole
    )
    {
        var ways = new[] { (told.Shown, ErrorScreen), (told.Named, SpoilOutcome.Named), (fetchedAgain, FetchedAgain) }
            .Where(way => way.Item1)
            .Select(way => way.Item2)
            .ToList();
        if (ways is not [])
            return new(kind, sort, what, string.Join(" + ", ways));
        if (readsWhole)
            return new(kind, sort, what, ReadWhole);
        var said = told.Unnamed is { } line ? $"; the log said only \"{Logger.Excerpt(line)}\"" : "";
        return new(
            kind,
            sort,
            what,
            Unseen,
            $"{kind} {sort} {what}: neither an error screen, a word naming it, nor fetched again{said}"
        );
    }

    /// <summary>
    /// The command of a push that reads as a message but that the game makes nothing of, or "" where it names none;
    /// null for any other text.
    /// </summary>
    static string? UnknownPush(string text) =>
        BadInput.AsAPush(text) is { } push && !BadInput.ReadsAsAMessage(text) ? push.command ?? "" : null;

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

    /// <summary>The loading screen has stopped, and offers to try again.</summary>
    bool ShowsAStop =>
        User?.uiModel.preloadScreenModel.visible == true
        && Sees(PreloaderTranslator.Translate("not_connected_button_retry"));

    // The village played: the showcase's player keeps another beside it.
    string SaveFile() => Path.Combine(DataFolder, "Server", $"save-{Save.Id}.json");

    /// <summary>A message as the server would send it, to be spoilt.</summary>
    string SomeMessage(Random random) =>
        new JsonObject
        {
            ["command"] = PushNames[random.Next(PushNames.Length)],
            ["data"] = BadInput.RandomRecord(random, depth: 0, SectionNames),
        }.ToJsonString();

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
