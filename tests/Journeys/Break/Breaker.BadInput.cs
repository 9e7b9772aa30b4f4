using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using static Furrowdale.Journeys.SpoilOutcome;

namespace Furrowdale.Journeys;

// Spoilt files and messages, and what the game must make of them.
public sealed partial class Breaker
{
    /// <summary>The files of the cache that a launch into the village reads, as the first spoiling found them.</summary>
    string[]? cachedAtLaunch;

    /// <summary>The content files that a launch into the village asks for, as the first spoiling found them: what is
    /// asked for later, such as the particles of a level reached, a launch would not read.</summary>
    string[]? fetchedAtLaunch;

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
        // Which served file holds records is known once the file is chosen.
        if (
            how is { } spoilage
            && BadInput.OfRecords(spoilage)
            && !new SpoilTarget(kind).TakesRecords
            && kind != BadInputKind.Bundle
        )
            throw new ArgumentException($"A {kind} holds no records to spoil.", nameof(how));
        cachedAtLaunch ??= Directory.GetFiles(Path.Combine(game.DataFolder, "Cache"), "*", SearchOption.AllDirectories);
        fetchedAtLaunch ??= [.. game.Fetched];
        var spoiling = new Spoiling(this, kind, random, how);
        Spoilt target = kind switch
        {
            BadInputKind.Push => new SpoiltPush(spoiling),
            BadInputKind.Error => new SpoiltError(spoiling),
            BadInputKind.Answer => new SpoiltLogin(spoiling),
            BadInputKind.ApiAnswer => new SpoiltLogin(spoiling, "login"),
            BadInputKind.Reply => new SpoiltReply(spoiling),
            BadInputKind.Save => new SpoiltSave(spoiling),
            BadInputKind.CachedFile => new SpoiltCachedFile(spoiling, among),
            BadInputKind.Settings => new SpoiltSettings(spoiling),
            BadInputKind.Shared => new SpoiltShared(spoiling),
            BadInputKind.Others => new SpoiltOthers(spoiling),
            _ => new SpoiltServedFile(spoiling, content, among),
        };
        try
        {
            SpoilOutcome outcome;
            // Errors are what the game should make of these; the ones that count are judged apart.
            game.expectedErrors[""] = true;
            try
            {
                outcome = target.Spoil();
            }
            finally
            {
                game.expectedErrors.Remove("");
            }
            try
            {
                game.Launch();
                game.WaitUntilLoaded();
            }
            catch (Exception) when (spoiling.Places is [_, ..])
            {
                // With the file put back, what still goes wrong came of what the spoilt one left behind.
                Console.Error.WriteLine($"The launch after {kind}{spoiling.Where()} failed.");
                throw;
            }
            var where = spoiling.Where();
            // Each exception caught is its first line and its stack.
            return (
                outcome.Failure is { } failure ? outcome with { Failure = failure + where } : outcome,
                [
                    .. spoiling.Caught.Select(caught =>
                        caught.Split('\n', 2) is [var line, var stack] ? $"{line}{where}\n{stack}" : caught + where
                    ),
                ]
            );
        }
        finally
        {
            spoiling.StopListening();
        }
    }

    /// <summary>The village, or the error screen or the loading screen stopped, within a minute of a launch; the
    /// village a second more, for what it asks for once shown, such as the ground's tiles near the screen.</summary>
    bool Settles()
    {
        if (!game.TryWaitUntil(() => game.IsLoaded || ShowsAnAlert || ShowsAStop, seconds: 60))
            return false;
        if (game.IsLoaded)
            game.Wait(seconds: 1);
        return true;
    }

    /// <summary>The error screen, or else the words of the client's log at a warning or above and the server's faults
    /// since the marks that name the spoilt thing.</summary>
    (bool Shown, bool Named, string? Unnamed) Told(int logged, int faults, string what)
    {
        var words = game
            .Host.Log.Skip(logged)
            .Where(entry => entry.Level >= LogLevel.Warning)
            .Select(entry => entry.PlainText)
            .Concat(game.serverFaults.Skip(faults))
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

    bool ShowsAnAlert => GameDriver.Visible(null).Exists(node => node.Name == "Alerts" && node.ChildCount > 0);

    /// <summary>The loading screen has stopped, and offers to try again.</summary>
    bool ShowsAStop =>
        game.User?.uiModel.preloadScreenModel.visible == true
        && game.Sees(PreloaderTranslator.Translate("not_connected_button_retry"));

    // The village played: the showcase's player keeps another beside it.
    string SaveFile() => Path.Combine(game.DataFolder, "Server", $"save-{game.Save.Id}.json");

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
                Path.Combine(game.DataFolder, "Cache"),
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
