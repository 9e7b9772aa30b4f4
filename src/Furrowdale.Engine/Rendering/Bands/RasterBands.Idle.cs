using System.Diagnostics;

namespace Furrowdale.Engine.Rendering;

// On a machine whose processors are all taken by other programs, drawing threads add little processor time to a frame:
// what the system gives this program is shared among its threads that want to run, so the frame's own thread keeps an
// eighth of it while seven drawing threads are awake, and the frame then waits for whichever of them the system set
// aside last. So a drawing wakes only as many drawing threads as would find a processor, idle or one that this program
// itself kept busy, and a few beside.
public static partial class RasterBands
{
    /// <summary>
    /// Whether a drawing wakes only as many drawing threads as would lately have found a processor, and no fewer than
    /// two; off, every drawing thread is woken. The window program sets it. What is drawn comes out the same either
    /// way: the bands stay as they are, and fewer threads take them.
    /// </summary>
    public static bool FollowsIdleProcessors { get; set; }

    /// <summary>
    /// How many drawing threads would lately have found a processor, idle or this program's own, or null where the
    /// machine does not tell: a drawing wakes every drawing thread then. Tests set it; it is read on the calling thread.
    /// </summary>
    public static Func<int?> IdleProcessors { get; set; } = IdleProcessorCount.Read;

    // Even on a machine with no processor to spare, the system gives the game's threads turns of their own beside
    // the other programs': with two drawing threads, frames under load came a tenth sooner than with none or seven.
    const int FewestHelpers = 2;

    /// <summary>The drawing threads to wake for a drawing.</summary>
    static int HelpersToWake()
    {
        var most = threadCount - 1;
        return FollowsIdleProcessors && IdleProcessors() is { } spare
            ? Math.Clamp(spare, Math.Min(FewestHelpers, most), most)
            : most;
    }

    static void ForgetIdleProcessors() => (FollowsIdleProcessors, IdleProcessors) = (false, IdleProcessorCount.Read);

    /// <summary>
    /// How many drawing threads would find a processor, by the processor time that the whole machine left idle and
    /// that this program took between the last two readings, at most four times a second; on Linux, from the
    /// kernel's counters.
    /// </summary>
    public static class IdleProcessorCount
    {
        static readonly long every = Stopwatch.Frequency / 4;
        static readonly byte[] line = new byte[256];
        static FileStream? counters;
        static bool unreadable = !OperatingSystem.IsLinux();
        static long lastRead;
        static (long Idle, long All) last;
        static TimeSpan lastOwn;
        static int? count;

        public static int? Read()
        {
            var now = Stopwatch.GetTimestamp();
            if (unreadable || (lastRead != 0 && now - lastRead < every))
                return count;
            var wall = Stopwatch.GetElapsedTime(lastRead, now);
            var first = lastRead == 0;
            lastRead = now;
            if (ReadCounters() is not { } times)
            {
                unreadable = true;
                return count = null;
            }
            var own = Environment.CpuUsage.TotalTime;
            var (idle, all, ownTime) = (times.Idle - last.Idle, times.All - last.All, own - lastOwn);
            (last, lastOwn) = (times, own);
            if (!first && all > 0)
                count = Spare(Environment.ProcessorCount * (double)idle / all, ownTime / wall);
            return count;
        }

        /// <summary>
        /// The drawing threads that would find a processor: as many as were idle, and those that this program kept
        /// busy, but for the one of the frame's own thread.
        /// </summary>
        public static int Spare(double idle, double own) => Math.Max(0, (int)(idle + own) - 1);

        static (long Idle, long All)? ReadCounters()
        {
            try
            {
                counters ??= new FileStream("/proc/stat", FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 0);
                counters.Position = 0;
                var length = counters.Read(line);
                return Parse(line.AsSpan(0, length));
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }

        /// <summary>
        /// The idle and the whole processor time of the first line of the kernel's counters ("cpu", then user, nice,
        /// system, idle, waiting for input and output, interrupts, soft interrupts and stolen time, in ticks); null
        /// where it is not such a line.
        /// </summary>
        public static (long Idle, long All)? Parse(ReadOnlySpan<byte> text)
        {
            if (!text.StartsWith("cpu "u8))
                return null;
            Span<long> times = stackalloc long[8];
            var at = 3;
            for (var field = 0; field < times.Length; field++)
            {
                while (at < text.Length && text[at] == (byte)' ')
                    at++;
                var start = at;
                long value = 0;
                for (; at < text.Length && text[at] is >= (byte)'0' and <= (byte)'9'; at++)
                    value = value * 10 + (text[at] - '0');
                if (at == start)
                    return field > 4 ? Sum(times, field) : null;
                times[field] = value;
            }
            return Sum(times, times.Length);

            static (long Idle, long All) Sum(Span<long> times, int fields)
            {
                long all = 0;
                for (var field = 0; field < fields; field++)
                    all += times[field];
                return (times[3] + times[4], all);
            }
        }
    }
}
