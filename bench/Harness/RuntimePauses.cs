using System.Diagnostics.Tracing;

namespace Furrowdale.Bench;

/// <summary>
/// The moments at which the runtime held every managed thread of this process: for a collection, and for its own
/// work, such as putting in place the code that its background compiler has optimised. An opening that took much
/// longer on the clock than its thread's processor time may have stood in them rather than waited for the machine.
/// </summary>
static class RuntimePauses
{
    // The runtime's own event source, its collection events (which tell of every pause, whatever it is for).
    const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    const EventKeywords CollectionEvents = (EventKeywords)0x1;
    const int SuspendBegins = 9;
    const int RestartEnds = 3;
    const int CollectionBegins = 1;
    const int RootsMarked = 202;

    // Of the kinds of roots that a collection's marking tells of, the older generations' cards: what old objects point
    // to among the young ones.
    const uint OlderGenerations = 3;

    static readonly bool collectionsWanted = Environment.GetEnvironmentVariable("FURROWDALE_BENCH_COLLECTIONS") == "1";
    static readonly List<(int Generation, double Paused, double OnCards)> collections = [];

    // The reasons that the runtime gives for a pause that is a collection's.
    const uint ForCollection = 1;
    const uint BeforeCollection = 6;

    static readonly List<(DateTime From, DateTime To, bool Collecting)> pauses = [];
    static Listener? listener;

    // How long the runtime may take to hand on its events: it reads them in batches.
    static readonly TimeSpan LateBy = TimeSpan.FromSeconds(1.5);

    /// <summary>
    /// Begins to note the pauses, if it has not: those before it are not known. Beginning takes the runtime some
    /// milliseconds, more on a busy machine, so a run that times openings begins before its first.
    /// </summary>
    public static void Note() => listener ??= new Listener();

    /// <summary>
    /// The milliseconds between the two moments in which the runtime held the threads, as far as its events have come
    /// in: they come a little late, on a thread of their own, so ask after the work rather than during it.
    /// </summary>
    /// <param name="collecting">Whether to count only the pauses of collections, or only the others.</param>
    public static double Within(DateTime from, DateTime to, bool collecting)
    {
        lock (pauses)
            return pauses
                .Where(pause => pause.Collecting == collecting && pause.To > from && pause.From < to)
                .Sum(pause => ((pause.To < to ? pause.To : to) - (pause.From > from ? pause.From : from)))
                .TotalMilliseconds;
    }

    /// <summary>
    /// With <c>FURROWDALE_BENCH_COLLECTIONS=1</c> in the environment, a line for each generation collected since
    /// <see cref="Note"/>: how many, their pauses, and how much of the longest went on the older generations' cards.
    /// </summary>
    public static string Collections()
    {
        if (!collectionsWanted)
            return "";
        AwaitLast();
        var report = new StringWriter(System.Globalization.CultureInfo.InvariantCulture);
        lock (collections)
            foreach (var generation in collections.GroupBy(collection => collection.Generation).OrderBy(g => g.Key))
            {
                var paused = generation.Select(collection => collection.Paused).Order().ToList();
                var longest = generation.OrderByDescending(collection => collection.Paused).Take(5);
                report.WriteLine(
                    FormattableString.Invariant(
                        $"  collections of generation {generation.Key}: {paused.Count}, paused {paused[0]:0.#}-{paused[^1]:0.#} ms (median {paused[paused.Count / 2]:0.#}, {paused.Sum():0} in all); the longest {string.Join(", ", longest.Select(collection => FormattableString.Invariant($"{collection.Paused:0.#} ms ({collection.OnCards:0.#} on the older generations' cards)")))}"
                    )
                );
            }
        return report.ToString();
    }

    /// <summary>Gives the events of the last pauses time to come in.</summary>
    public static void AwaitLast()
    {
        if (listener != null)
            Thread.Sleep(LateBy);
    }

    static TimeSpan Sum<T>(this IEnumerable<T> items, Func<T, TimeSpan> span) =>
        items.Aggregate(TimeSpan.Zero, (total, item) => total + span(item));

    sealed class Listener : EventListener
    {
        DateTime? suspended;
        bool collecting;

        // The collection under way: its generation, and the moment its marking last told of a kind of roots.
        int generation = -1;
        DateTime lastMarked;
        double onCards;

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == RuntimeSource)
                EnableEvents(source, EventLevel.Informational, CollectionEvents);
        }

        protected override void OnEventWritten(EventWrittenEventArgs written)
        {
            if (written.EventId == SuspendBegins)
            {
                suspended = written.TimeStamp.ToUniversalTime();
                collecting = written.Payload?[0] is uint reason and (ForCollection or BeforeCollection);
            }
            else if (written.EventId == CollectionBegins && collectionsWanted)
            {
                (generation, lastMarked, onCards) = (Convert.ToInt32(written.Payload?[1]), written.TimeStamp, 0);
            }
            else if (written.EventId == RootsMarked && generation >= 0)
            {
                if (Convert.ToUInt32(written.Payload?[2]) == OlderGenerations)
                    onCards += (written.TimeStamp - lastMarked).TotalMilliseconds;
                lastMarked = written.TimeStamp;
            }
            else if (written.EventId == RestartEnds && suspended is { } from)
            {
                var to = written.TimeStamp.ToUniversalTime();
                lock (pauses)
                    pauses.Add((from, to, collecting));
                if (generation >= 0)
                    lock (collections)
                        collections.Add((generation, (to - from).TotalMilliseconds, onCards));
                (suspended, generation) = (null, -1);
            }
        }
    }
}
