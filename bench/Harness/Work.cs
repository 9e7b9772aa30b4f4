using System.Globalization;
using System.Runtime.InteropServices;

namespace Furrowdale.Bench;

/// <summary>
/// What the calling thread did between two points: bytes allocated, processor time, collections and frames. Unlike
/// the time on the clock it hardly moves with the load of the machine, so old and new builds compare by it.
/// </summary>
readonly record struct Work(long Bytes, double CpuMilliseconds, int Collections, int Frames)
{
    /// <summary>The frames that the bench has played on this thread.</summary>
    [ThreadStatic]
    public static int FramesPlayed;

    public static Work Now() =>
        new(GC.GetAllocatedBytesForCurrentThread(), ThreadCpu(), GC.CollectionCount(0), FramesPlayed);

    public static Work operator -(Work after, Work before) =>
        new(
            after.Bytes - before.Bytes,
            after.CpuMilliseconds - before.CpuMilliseconds,
            after.Collections - before.Collections,
            after.Frames - before.Frames
        );

    public override string ToString() =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{Bytes / 1024.0:0} kB, {CpuMilliseconds:0.#} ms of processor, {Collections} collections, {Frames} frames"
        );

    const int ThreadCpuClock = 3;

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int ClockGetTime(int clock, out TimeSpec time);

    // Only Linux is asked; elsewhere the processor time reads 0.
    static double ThreadCpu() =>
        OperatingSystem.IsLinux() && ClockGetTime(ThreadCpuClock, out var time) == 0
            ? time.Seconds * 1e3 + time.Nanoseconds / 1e6
            : 0;
}
