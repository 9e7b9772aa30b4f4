using System.Collections.Concurrent;
using System.Diagnostics;

namespace Furrowdale.Core;

/// <summary>The client's local log, and named time spans. Safe to use from any thread.</summary>
public static class Logger
{
    private static readonly ConcurrentDictionary<string, long> timers = [];

    public static void LogError(object message) => Console.WriteLine(message);

    public static void LogWarn(object message) => Console.WriteLine(message);

    public static void LogInfo(object message) => Console.WriteLine(message);

    public static void Log(object message) => LogInfo(message);

    public static void Time(string label) => timers[label] = Stopwatch.GetTimestamp();

    public static long TimeEnd(string label) =>
        timers.TryRemove(label, out var start) ? (long)Stopwatch.GetElapsedTime(start).TotalMilliseconds : -1;
}
