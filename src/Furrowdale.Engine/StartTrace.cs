/*
 * Writes timestamped lines to standard error with running garbage collection and JIT totals, so
 * the cost of a stretch is the difference between two marks.
 */
using System.Diagnostics;

namespace Furrowdale.Engine;

public static class StartTrace
{
    /// <summary>
    /// Read once, when the type initializes; only the exact value "1" turns tracing on.
    /// </summary>
    static readonly bool on = Environment.GetEnvironmentVariable("FURROW_TRACE") == "1";
    /// <summary>
    /// StartTime is local time; without the conversion, subtracting it from UtcNow would be off by
    /// the time zone.
    /// </summary>
    static readonly DateTime started = Process.GetCurrentProcess().StartTime.ToUniversalTime();

    public static void Mark(string what)
    {
        // The jit(thread) figures cover the calling thread alone, so compare them only between
        // lines with the same thread id.
        if (on)
            Console.Error.WriteLine(
                $"  @{(DateTime.UtcNow - started).TotalMilliseconds:0} {what} [{Environment.CurrentManagedThreadId}] gc={GC.CollectionCount(0)}/{GC.CollectionCount(2)} pause={GC.GetTotalPauseDuration().TotalMilliseconds:0} jit(thread)={System.Runtime.JitInfo.GetCompiledMethodCount(true)}/{System.Runtime.JitInfo.GetCompilationTime(true).TotalMilliseconds:0}ms jit(all)={System.Runtime.JitInfo.GetCompiledMethodCount(false)}/{System.Runtime.JitInfo.GetCompilationTime(false).TotalMilliseconds:0}ms"
            );
    }
}
