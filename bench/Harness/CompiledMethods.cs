using System.Diagnostics.Tracing;

namespace Furrowdale.Bench;

/// <summary>
/// The methods that the runtime's compiler compiled while a window named in <c>FURROWDALE_BENCH_COMPILED</c> opened,
/// each with its thread, for whoever cuts a first opening: what the precompiled code left out.
/// </summary>
static class CompiledMethods
{
    const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    const EventKeywords JitEvents = (EventKeywords)0x10;
    const int JittingStarted = 145;

    static readonly string[] watched = (Environment.GetEnvironmentVariable("FURROWDALE_BENCH_COMPILED") ?? "").Split(
        ',',
        StringSplitOptions.RemoveEmptyEntries
    );
    static readonly List<(DateTime At, long Thread, string Method)> compiled = [];
    static Listener? listener;

    /// <summary>Begins to listen, if some window is watched: beginning takes the runtime a moment.</summary>
    public static void Note()
    {
        if (watched.Length > 0)
            listener ??= new Listener();
    }

    /// <summary>Tells the methods compiled on this thread between the two moments, if the window is watched.</summary>
    public static string Between(string window, DateTime from, DateTime to)
    {
        if (!watched.Contains(window) || listener == null)
            return "";
        // The runtime hands its events on in batches, a little late.
        Thread.Sleep(TimeSpan.FromSeconds(1.5));
        lock (compiled)
            return string.Concat(
                compiled
                    .Where(method => method.At >= from && method.At <= to)
                    .Select(method => $"    compiled [{method.Thread}] {method.Method}\n")
            );
    }

    sealed class Listener : EventListener
    {
        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == RuntimeSource)
                EnableEvents(source, EventLevel.Verbose, JitEvents);
        }

        protected override void OnEventWritten(EventWrittenEventArgs written)
        {
            if (written.EventId != JittingStarted || written.Payload is not { Count: >= 6 } payload)
                return;
            lock (compiled)
                compiled.Add(
                    (
                        written.TimeStamp.ToUniversalTime(),
                        written.OSThreadId,
                        $"{payload[3]}::{payload[4]} {payload[5]}"
                    )
                );
        }
    }
}
