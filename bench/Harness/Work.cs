using System.Globalization;
using System.Runtime;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Furrowdale.Bench;

/// <summary>
/// What the calling thread did between two points: bytes allocated, processor time, collections and frames. Unlike
/// the time on the clock it hardly moves with the load of the machine, so old and new builds compare by it. Beside
/// them, the time that the runtime's compiler took, on this thread and in the whole process, to tell compiling from
/// drawing; and the moments between which it was done, for the runtime's pauses in them (<see cref="RuntimePauses"/>).
/// </summary>
/// <param name="CompileMilliseconds">
/// The runtime's own count of the time that its compiler took on this thread: the clock's time inside it, so on a
/// busy machine it holds waits too, and can even exceed the processor time.
/// </param>
/// <param name="OldestCollections">Of the collections, those of the oldest generation.</param>
/// <param name="CompiledMethods">The methods that the runtime's compiler compiled on this thread.</param>
/// <param name="GlyphSets">
/// The sets of glyphs (a font at a size and scale each) that the drawing library's cache holds more: those that the
/// drawing made, while the cache is not full and lets none go.
/// </param>
/// <param name="ProcessCompileMilliseconds">
/// The same time on every thread of the process, this one's included: beside this thread's own first calls, the
/// background compiler's recompiling of code that runs often, and the first calls of the drawing threads and the local
/// server's.
/// </param>
readonly record struct Work(
    long Bytes,
    double CpuMilliseconds,
    double ProcessCpuMilliseconds,
    int Collections,
    int OldestCollections,
    int Frames,
    double CompileMilliseconds,
    long CompiledMethods,
    double ProcessCompileMilliseconds,
    int GlyphSets,
    DateTime From,
    DateTime To
)
{
    /// <summary>The frames that the bench has played on this thread.</summary>
    [ThreadStatic]
    public static int FramesPlayed;

    public static Work Now()
    {
        RuntimePauses.Note();
        var now = DateTime.UtcNow;
        return new(
            GC.GetAllocatedBytesForCurrentThread(),
            Cpu(ThreadCpuClock),
            Cpu(ProcessCpuClock),
            GC.CollectionCount(0),
            GC.CollectionCount(GC.MaxGeneration),
            FramesPlayed,
            JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds,
            JitInfo.GetCompiledMethodCount(currentThread: true),
            JitInfo.GetCompilationTime().TotalMilliseconds,
            SKGraphics.GetFontCacheCountUsed(),
            now,
            now
        );
    }

    public static Work operator -(Work after, Work before) =>
        new(
            after.Bytes - before.Bytes,
            after.CpuMilliseconds - before.CpuMilliseconds,
            after.ProcessCpuMilliseconds - before.ProcessCpuMilliseconds,
            after.Collections - before.Collections,
            after.OldestCollections - before.OldestCollections,
            after.Frames - before.Frames,
            after.CompileMilliseconds - before.CompileMilliseconds,
            after.CompiledMethods - before.CompiledMethods,
            after.ProcessCompileMilliseconds - before.ProcessCompileMilliseconds,
            after.GlyphSets - before.GlyphSets,
            before.To,
            after.To
        );

    /// <summary>The milliseconds in which the runtime held every thread for a collection.</summary>
    public double CollectingPauseMilliseconds => RuntimePauses.Within(From, To, collecting: true);

    /// <summary>The same for its own other work, such as putting in place code that it has compiled again.</summary>
    public double OtherPauseMilliseconds => RuntimePauses.Within(From, To, collecting: false);

    public override string ToString() =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{Bytes / 1024.0:0} kB, {CpuMilliseconds:0.#} ms of processor (all threads {ProcessCpuMilliseconds:0.#}), compiling {CompileMilliseconds:0.#} ms "
                + $"({CompiledMethods} methods; all threads {ProcessCompileMilliseconds:0.#}), {Collections} collections{(OldestCollections > 0 ? $" ({OldestCollections} of the oldest generation)" : "")}, "
                + $"{Frames} frames, {GlyphSets} glyph sets, the runtime's pauses {CollectingPauseMilliseconds:0.#} ms collecting and "
                + $"{OtherPauseMilliseconds:0.#} ms else"
        );

    const int ProcessCpuClock = 2;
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
    static double Cpu(int clock) =>
        OperatingSystem.IsLinux() && ClockGetTime(clock, out var time) == 0
            ? time.Seconds * 1e3 + time.Nanoseconds / 1e6
            : 0;
}
