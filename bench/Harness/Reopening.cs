using System.Globalization;
using Furrowdale.Engine;

namespace Furrowdale.Bench;

/// <summary>
/// The window budgets' options for telling a slow window from a noisy run. <c>--again N</c> opens every window N times
/// after its first, or only the windows named by <c>--window TYPE</c>, and tells each one's median and spread, of the
/// clock, of the main thread's processor and of the whole process's compiling. The budget's figure stays the slowest
/// second opening. <c>--kept</c> with them tells instead what each window leaves behind (<see cref="Leftovers"/>).
/// </summary>
static class Reopening
{
    const string TimesOption = "--again";
    const string WindowOption = "--window";
    const string KeptOption = "--kept";

    // A second, as a player looks at a window before closing it.
    const int FramesHeldOpen = 60;

    static readonly Random moments = new(1);

    /// <summary>How many times each window opens after its first.</summary>
    public static int Times { get; private set; } = 1;

    static readonly List<string> named = [];

    /// <summary>The windows that <c>--window</c> names; empty for all.</summary>
    public static IReadOnlyList<string> Named => named;

    /// <summary>Whether <c>--kept</c> asks what the openings leave behind rather than how long they take.</summary>
    public static bool Kept { get; private set; }

    /// <summary>The frames to play with a window open once it stands on the screen, before it is closed.</summary>
    public static int HeldOpen => Kept ? FramesHeldOpen : 0;

    /// <summary>
    /// The time of the next frame: a 60th of a second, or, when <c>--kept</c> asks, a little more or less, as a real
    /// clock has it, so that the frames of each opening fall at other moments of its growth.
    /// </summary>
    public static TimeSpan NextFrame() => TimeSpan.FromSeconds((Kept ? 0.7 + 0.6 * moments.NextDouble() : 1) / 60);

    /// <summary>Takes the options out of the command line, and gives what is left.</summary>
    /// <exception cref="ArgumentException">
    /// An option lacks its value, the count is not a whole number above 0, or windows are named without a count.
    /// </exception>
    public static string[] Take(string[] args)
    {
        var rest = new List<string>();
        for (var i = 0; i < args.Length; i++)
        {
            var option = args[i];
            if (option == KeptOption)
            {
                Kept = true;
                continue;
            }
            if (option is not (TimesOption or WindowOption))
            {
                rest.Add(option);
                continue;
            }
            if (++i == args.Length)
                throw new ArgumentException($"{option} wants a value after it.");
            if (option == WindowOption)
                named.Add(args[i]);
            else if (int.TryParse(args[i], CultureInfo.InvariantCulture, out var times) && times > 0)
                Times = times;
            else
                throw new ArgumentException($"{TimesOption} wants a whole number above 0, not '{args[i]}'.");
        }
        if (named.Count > 0 && Times == 1)
            throw new ArgumentException(
                $"{WindowOption} names the windows that {TimesOption} N opens again: give N too."
            );
        if (Kept && Times == 1)
            throw new ArgumentException($"{KeptOption} tells what {TimesOption} N openings leave: give N too.");
        return [.. rest];
    }

    /// <summary>The options again, for a process of the bench that measures alone.</summary>
    public static IEnumerable<string> Arguments =>
        (Times > 1 ? [TimesOption, Times.ToString(CultureInfo.InvariantCulture)] : Array.Empty<string>())
            .Concat(named.SelectMany(window => new[] { WindowOption, window }))
            .Concat(Kept ? [KeptOption] : []);

    /// <summary>
    /// Opens each window that the options ask for again, after its second opening, until it has opened
    /// <see cref="Times"/> times after its first, and tells each one's figures, slowest median first. The windows take
    /// turns, a round at a time, so that a busy moment of the machine falls on several windows rather than on one. A
    /// window that the village can no longer bring up (its rewards have lifted it to the last level, say) drops out, and
    /// the report says where and why.
    /// </summary>
    /// <param name="seconds">The second openings already timed, in the order in which the windows take turns.</param>
    /// <param name="open">
    /// Opens the window of that place in <paramref name="seconds"/> once more, and gives its time and what the main
    /// thread did.
    /// </param>
    /// <param name="recover">Brings the game back to rest after an opening that failed.</param>
    /// <param name="host">The game's host, whose log <c>--kept</c> clears before each count.</param>
    /// <returns>The lines to report, or nothing if no window is asked for.</returns>
    public static string Run(
        IReadOnlyList<(string Window, double Milliseconds, Work Work)> seconds,
        Func<int, (double Milliseconds, Work Work)> open,
        HeadlessHost host,
        Action? recover = null
    )
    {
        var asked = Enumerable
            .Range(0, seconds.Count)
            .Where(index => Times > 1 && (named.Count == 0 || named.Contains(seconds[index].Window)))
            .ToList();
        if (asked.Count == 0)
            return "";
        if (Kept)
            return Leftovers.Run(asked.ConvertAll(index => seconds[index].Window), asked, open, host, recover);
        var openings = asked.ToDictionary(
            index => index,
            index => new List<(double Milliseconds, Work Work)> { (seconds[index].Milliseconds, seconds[index].Work) }
        );
        var stopped = new Dictionary<int, string>();
        for (var round = 1; round < Times; round++)
            foreach (var index in asked.Where(index => !stopped.ContainsKey(index)))
                try
                {
                    openings[index].Add(open(index));
                }
                catch (Exception failure)
                {
                    stopped[index] = failure.Message.Split('\n')[0];
                    recover?.Invoke();
                }
        RuntimePauses.AwaitLast();
        var report = new StringWriter(CultureInfo.InvariantCulture);
        report.WriteLine($"  opened {Times} times after the first (median, fewest-most):");
        foreach (
            var (index, times) in openings.OrderByDescending(pair => Median(pair.Value.Select(o => o.Milliseconds)))
        )
        {
            var wall = times.ConvertAll(opening => opening.Milliseconds);
            var processor = times.ConvertAll(opening => opening.Work.CpuMilliseconds);
            var allThreads = times.ConvertAll(opening => opening.Work.ProcessCpuMilliseconds);
            var compiling = times.ConvertAll(opening => opening.Work.ProcessCompileMilliseconds);
            var paused = times.ConvertAll(opening =>
                opening.Work.CollectingPauseMilliseconds + opening.Work.OtherPauseMilliseconds
            );
            report.WriteLine(
                FormattableString.Invariant(
                    $"    {seconds[index].Window}: {Median(wall):0.#} ms, {wall.Min():0.#}-{wall.Max():0.#}; main thread's processor {Median(processor):0.#} ms, {processor.Min():0.#}-{processor.Max():0.#}, all threads' {Median(allThreads):0.#} ms, {allThreads.Min():0.#}-{allThreads.Max():0.#}; the process's compiling {Median(compiling):0.#} ms, {compiling.Min():0.#}-{compiling.Max():0.#}; the runtime's pauses {Median(paused):0.#} ms, {paused.Min():0.#}-{paused.Max():0.#}"
                ) + (stopped.TryGetValue(index, out var why) ? $"; only {times.Count} times: {why}" : "")
            );
        }
        return report.ToString();
    }

    static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        var middle = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }
}
