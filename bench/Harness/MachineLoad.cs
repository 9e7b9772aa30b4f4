using System.Globalization;

namespace Furrowdale.Bench;

/// <summary>
/// How busy the machine was while something was measured: the load average at either end and the share of all its
/// processors' time that went to work, so that a slow run on a crowded machine can be told from a slow build.
/// </summary>
readonly record struct MachineLoad(double Average, long BusyTicks, long AllTicks)
{
    /// <summary>The one-minute load average and the processors' time so far, as Linux counts them; zeros elsewhere.</summary>
    public static MachineLoad Now()
    {
        if (!OperatingSystem.IsLinux())
            return default;
        var average = double.Parse(File.ReadAllText("/proc/loadavg").Split(' ')[0], CultureInfo.InvariantCulture);
        // The first line adds up every processor: user, nice, system, idle, waiting for the disk, and the rest.
        var ticks = File.ReadLines("/proc/stat")
            .First()
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Skip(1)
            .Select(long.Parse)
            .ToArray();
        var idle = ticks[3] + ticks[4];
        return new(average, ticks.Sum() - idle, ticks.Sum());
    }

    /// <summary>What the machine did from <paramref name="start"/> until now, in a line of the bench's report.</summary>
    public static string Since(MachineLoad start)
    {
        var end = Now();
        var all = end.AllTicks - start.AllTicks;
        var busy = all > 0 ? (double)(end.BusyTicks - start.BusyTicks) / all : 0;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"  the machine: load {start.Average:0.#} at the start, {end.Average:0.#} at the end; its {Environment.ProcessorCount} processors {busy * 100:0}% busy"
        );
    }
}
