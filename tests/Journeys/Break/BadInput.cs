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

    /// <summary>The answer to the API's login, which each launch asks for first, and which holds the token.</summary>
    ApiAnswer,

    /// <summary>An error that names no command.</summary>
    Error,

    /// <summary>The answer to a command that the player's input sent, once the village is shown.</summary>
    Reply,

    /// <summary>The game's settings or its device's id, in its data folder.</summary>
    Settings,

    /// <summary>The server's store of what players share, beside the saves.</summary>
    Shared,

    /// <summary>
    /// What the server says of other players, spoilt in the store and in their saves as no command lets it be: a name
    /// or text with markup or of a megabyte, an unknown or a missing player, a club without members.
    /// </summary>
    Others,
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
    public bool IsMessage =>
        Kind
            is BadInputKind.Push
                or BadInputKind.Answer
                or BadInputKind.ApiAnswer
                or BadInputKind.Error
                or BadInputKind.Reply;

    /// <summary>Whether its records can be spoilt, not only its bytes: a message's, or a file's that holds them.</summary>
    public bool TakesRecords => IsMessage || BadInput.HoldsRecords(Kind, Sort);

    /// <summary>Whether it is spoilt by the ways of spoiling bytes and records; what is said of other players has ways of its own.</summary>
    public bool TakesWays => Kind != BadInputKind.Others;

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

    /// <summary>A reply was to be spoilt, and the random input sent no command to answer.</summary>
    public const string NoCommand = "no command sent";

    /// <summary>What the server said of another player was shown, a name or a text as it was written.</summary>
    public const string ShownAsWritten = "shown as written";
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

/// <summary>How input is spoilt; whether the game's own readers can still take it whole is in BadInput.Reading.</summary>
public static partial class BadInput
{
    /// <summary>Record spoilages, which only a message or a file of records can carry.</summary>
    public static bool OfRecords(Spoilage how) => how >= Spoilage.WrongTypes;

    /// <summary>
    /// The mutations of a run: each target and each spoilage at least once, in that order, then the rest by chance up
    /// to <paramref name="count"/> in all. Records are spoilt only in messages and the files that hold them.
    /// </summary>
    public static List<(SpoilTarget Target, Spoilage How)> Plan(
        IReadOnlyList<SpoilTarget> targets,
        int count,
        Random random
    )
    {
        var plan = new List<(SpoilTarget, Spoilage)>();
        var left = Enum.GetValues<Spoilage>().ToList();
        var holders = targets.Where(target => target.TakesRecords).ToArray();
        var spoilt = targets.Where(target => target.TakesWays).ToArray();
        // A target with ways of its own takes none of the ways that each must come to once.
        foreach (var target in targets)
            plan.Add((target, target.TakesWays ? Take(target) : Any(target)));
        while (left is [var how, ..])
            plan.Add((OfRecords(how) ? holders[random.Next(holders.Length)] : Pick(spoilt), Take(null, how)));
        while (plan.Count < count)
        {
            var target = Pick(targets);
            plan.Add((target, Any(target)));
        }
        return plan;

        Spoilage Take(SpoilTarget? target, Spoilage? wanted = null)
        {
            var how = wanted ?? left.FirstOrDefault(how => target!.TakesRecords || !OfRecords(how), Any(target!));
            left.Remove(how);
            return how;
        }

        Spoilage Any(SpoilTarget target)
        {
            var all = Enum.GetValues<Spoilage>().Where(how => target.TakesRecords || !OfRecords(how)).ToArray();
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
}
