using System.Runtime.InteropServices;

namespace Furrowdale.Journeys;

/// <summary>
/// How a random run spent its actions: where on the screen each was made, what it sent, why the game was opened
/// again, and the longest stretches without a command and without a new kind of command, where a trap would show.
/// </summary>
public sealed class ActionTally
{
    sealed class Place
    {
        public int Actions;
        public double Seconds;
        public int Commands;
        public int NewKinds;
        public readonly Dictionary<string, int> Did = [];
    }

    /// <summary>A run of actions in a row, from its first to the one after its last, and where most of them were.</summary>
    public readonly record struct Stretch(int From, int To, string Where)
    {
        public int Length => To - From;

        public override string ToString() => $"{Length} actions ({From}-{To}, {Where})";
    }

    readonly Dictionary<string, Place> places = [];

    /// <summary>
    /// Each action in order: where it was made, how long it took, the commands it sent, and how many objects the map
    /// held after it (0 while the village was not shown).
    /// </summary>
    readonly List<(string Where, double Seconds, IReadOnlyCollection<string> Sent, int Objects)> made = [];

    /// <summary>
    /// The kinds of object on the map of the place first shown, that time and the last time that the player was there.
    /// </summary>
    HashSet<string>? kindsAtFirst;
    HashSet<string> kindsAtLast = [];
    int firstPlace;
    readonly Dictionary<string, int> launches = [];
    readonly HashSet<string> kinds = [];
    double launchSeconds;

    int actions;
    int sinceCommand;
    int sinceNewKind;
    readonly Dictionary<string, int> placesSinceCommand = [];
    readonly Dictionary<string, int> placesSinceNewKind = [];

    public int Actions => actions;

    /// <summary>How many commands the actions sent.</summary>
    public int Commands => made.Sum(action => action.Sent.Count);

    /// <summary>The longest stretch of actions that sent no command.</summary>
    public Stretch WithoutACommand { get; private set; }

    /// <summary>The longest stretch of actions that sent no kind of command the run had not sent before.</summary>
    public Stretch WithoutANewKind { get; private set; }

    /// <summary>
    /// The longest stretch of actions made in one place other than the bare map, such as one window: where the input
    /// cannot leave, it stays.
    /// </summary>
    public Stretch InOnePlace { get; private set; }

    /// <summary>
    /// The most tries to leave (an Escape, a press on a close button) in one stretch of actions made under open windows,
    /// with the stretch and the place most of it was made in. Each try closes a window or an alert, so a stretch goes
    /// on past one only where windows open again at once, or lie over each other; under windows that the input cannot
    /// leave it gathers one in every six actions or so.
    /// </summary>
    public (int Tries, Stretch Stretch) MostTriesToLeaveWindows { get; private set; }

    /// <summary>Whether an action tried to leave what is open: Escape, or a press on a window's close button.</summary>
    public static bool TriesToLeave(string did) =>
        did == "Escape"
        || did.StartsWith("press on ", StringComparison.Ordinal)
            && (
                did.EndsWith(" Close", StringComparison.Ordinal)
                || did.EndsWith(" CloseWindowButton", StringComparison.Ordinal)
            );

    int underWindows;
    int tries;
    readonly Dictionary<string, int> placesUnderWindows = [];

    string? lastPlace;
    int stay;

    /// <summary>Notes one action: where it was made, what it was, how long it took and the commands it sent.</summary>
    /// <param name="underAWindow">Whether a window or an alert was open as the action was made.</param>
    /// <param name="village">
    /// The place shown after the action, and the kind of each object on its map; null while none is shown.
    /// </param>
    public void Add(
        string where,
        bool underAWindow,
        string did,
        double seconds,
        IReadOnlyCollection<string> sent,
        (int Place, IReadOnlyCollection<string> Kinds)? village = null
    )
    {
        if (village is (var place, { Count: > 0 } shown) && (kindsAtFirst == null || place == firstPlace))
        {
            kindsAtLast = [.. shown];
            (kindsAtFirst, firstPlace) = (kindsAtFirst ?? kindsAtLast, place);
        }
        var at = CollectionsMarshal.GetValueRefOrAddDefault(places, where, out _) ??= new();
        at.Actions++;
        at.Seconds += seconds;
        at.Commands += sent.Count;
        CollectionsMarshal.GetValueRefOrAddDefault(at.Did, did, out _)++;
        made.Add((where, seconds, sent, village?.Kinds.Count ?? 0));
        var fresh = sent.Count(kinds.Add);
        at.NewKinds += fresh;
        actions++;
        stay = where == lastPlace ? stay + 1 : 1;
        lastPlace = where;
        if (!underAWindow)
            (underWindows, tries) = (0, 0);
        else
        {
            if (underWindows++ == 0)
                placesUnderWindows.Clear();
            CollectionsMarshal.GetValueRefOrAddDefault(placesUnderWindows, where, out _)++;
            if (TriesToLeave(did) && ++tries > MostTriesToLeaveWindows.Tries)
                MostTriesToLeaveWindows = (tries, new(actions - underWindows, actions, MostOf(placesUnderWindows)));
        }
        if (where != "map" && stay > InOnePlace.Length)
            InOnePlace = new(actions - stay, actions, $"in {where}");
        WithoutACommand = Longer(WithoutACommand, ref sinceCommand, placesSinceCommand, sent.Count > 0, where);
        WithoutANewKind = Longer(WithoutANewKind, ref sinceNewKind, placesSinceNewKind, fresh > 0, where);
    }

    /// <summary>Notes a launch that the run made, with why, and how long the launch and its load took.</summary>
    public void Launched(string cause, double seconds)
    {
        CollectionsMarshal.GetValueRefOrAddDefault(launches, cause, out _)++;
        launchSeconds += seconds;
    }

    Stretch Longer(Stretch longest, ref int since, Dictionary<string, int> where, bool ended, string place)
    {
        if (ended)
        {
            since = 0;
            where.Clear();
            return longest;
        }
        since++;
        CollectionsMarshal.GetValueRefOrAddDefault(where, place, out _)++;
        return since > longest.Length ? new(actions - since, actions, MostOf(where)) : longest;
    }

    static string Tenth((string Where, double Seconds, IReadOnlyCollection<string> Sent, int Objects)[] tenth) =>
        $"{tenth.Sum(action => action.Sent.Count)} ("
        + Most(tenth.SelectMany(action => action.Sent), tenth.Sum(action => action.Sent.Count))
        + $") in {tenth.Sum(action => action.Seconds):0} s ("
        + Most(tenth.Select(action => action.Where), tenth.Length)
        + $"), {tenth.LastOrDefault(action => action.Objects > 0).Objects} objects at its end";

    static string Most(IEnumerable<string> names, int of) =>
        string.Join(
            ", ",
            names
                .CountBy(name => name)
                .OrderByDescending(name => name.Value)
                .Take(3)
                .Select(name => $"{name.Key} {100 * name.Value / Math.Max(1, of)}%")
        );

    static string MostOf(Dictionary<string, int> where) =>
        where.Count == 0 ? "nowhere" : $"mostly {where.MaxBy(place => place.Value).Key}";

    /// <summary>
    /// The tally as lines: the longest stretches, the places by actions with what was done most there, and the
    /// launches since the first by cause.
    /// </summary>
    public string Report()
    {
        var lines = new List<string>
        {
            $"{actions} actions; the longest stretch without a command {WithoutACommand}, without a new kind of "
                + $"command {WithoutANewKind}, in one place but the map {InOnePlace}; the most tries to leave open "
                + $"windows {MostTriesToLeaveWindows.Tries}, {MostTriesToLeaveWindows.Stretch}",
            "each tenth of the run, its commands (the most sent), its seconds (where most of its actions were made), "
                + "the objects on the map at its end: "
                + string.Join("; ", made.Chunk(Math.Max(1, (made.Count + 9) / 10)).Select(Tenth)),
            "kinds of object gone by the end from the map of the place first shown: "
                + string.Join(", ", (kindsAtFirst ?? []).Except(kindsAtLast).Order(StringComparer.Ordinal)),
            "| where | actions | seconds | commands | new kinds | what was done there |",
            "|---|---|---|---|---|---|",
        };
        foreach (var (where, place) in places.OrderByDescending(place => place.Value.Actions))
            lines.Add(
                $"| {where} | {place.Actions} | {place.Seconds:0.0} | {place.Commands} | {place.NewKinds} | "
                    + string.Join(
                        ", ",
                        place.Did.OrderByDescending(did => did.Value).Take(8).Select(d => $"{d.Key} {d.Value}")
                    )
                    + (place.Did.Count > 8 ? $", {place.Did.Count - 8} more" : "")
                    + " |"
            );
        lines.Add(
            $"{launches.Values.Sum()} launches, {launchSeconds:0} s: "
                + string.Join(", ", launches.OrderByDescending(cause => cause.Value).Select(c => $"{c.Key} {c.Value}"))
        );
        return string.Join('\n', lines);
    }
}
