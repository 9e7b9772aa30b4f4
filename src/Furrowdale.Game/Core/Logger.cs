using System.Collections.Concurrent;
using System.Text;

namespace Furrowdale.Core;

/// <summary>The client's local log, and named time spans. Safe to use from any thread.</summary>
public static class Logger
{
    public const int MAX_MESSAGE_LENGTH = 65535;

    /// <summary>How much of a server's answer the log keeps: enough to tell one answer from another.</summary>
    public const int EXCERPT_LENGTH = 300;

    private static readonly string[] ignore = ["[Assets]", "[MovieClipLayer]", "[timer]"];
    private static readonly ConcurrentDictionary<string, double> timers = [];
    private static readonly Dictionary<LogLevel, string> logTypeColors = new()
    {
        [LogLevel.Error] = "red",
        [LogLevel.Warning] = "#EDD816",
        [LogLevel.Info] = "#70D1FF",
    };

    static Logger() => Statics.OnReset(timers.Clear);

    public static void LogError(object message) => Write(LogLevel.Error, message);

    public static void LogWarn(object message) => Write(LogLevel.Warning, message);

    public static void LogInfo(object message) => Write(LogLevel.Info, message);

    public static void Log(object message) => LogInfo(message);

    /// <summary>Prints a text of any length as consecutive entries of at most <see cref="MAX_MESSAGE_LENGTH"/>
    /// characters, unfiltered and uncoloured.</summary>
    public static void LogLongMessageWithChunks(string text)
    {
        for (var start = 0; start < text.Length; start += MAX_MESSAGE_LENGTH)
            ConsoleLog.Write(LogLevel.Info, text.Substring(start, Math.Min(MAX_MESSAGE_LENGTH, text.Length - start)));
    }

    /// <summary>The start of a text that may be long, with its whole length when it is cut.</summary>
    public static string Excerpt(string text) =>
        text.Length <= EXCERPT_LENGTH ? text : $"{text.AsSpan(0, EXCERPT_LENGTH)}... ({text.Length:N0} characters)";

    /// <summary>
    /// What <see cref="Excerpt(string)"/> gives of the text that <paramref name="write"/> writes, made without holding
    /// more than the excerpt: a long message is walked to count its length, and not built.
    /// </summary>
    public static string Excerpt(Action<TextWriter> write)
    {
        using var excerpt = new ExcerptWriter();
        write(excerpt);
        return excerpt.ToString();
    }

    /// <summary>Opens a time span. The label must not be open already, so close it on every path.</summary>
    public static void Time(string label)
    {
        if (!timers.TryAdd(label, Clock.RealTime))
            throw new ArgumentException($"The time span '{label}' is already open.", nameof(label));
    }

    /// <summary>Closes a time span and gives its milliseconds; -1 when it is not open.</summary>
    public static long TimeEnd(string label) =>
        timers.TryRemove(label, out var start) ? (long)((Clock.RealTime - start) * 1000) : -1;

    private static void Write(LogLevel level, object message)
    {
        var text = message.ToString() ?? "";
        foreach (var prefix in ignore)
        {
            if (text.StartsWith(prefix, StringComparison.Ordinal))
                return;
        }

        var lineEnd = text.IndexOf('\n') is >= 0 and var index ? index : text.Length;
        var entry = $"<color={logTypeColors[level]}>{text.AsSpan(0, lineEnd)}</color>{text.AsSpan(lineEnd)}\n";
        ConsoleLog.Write(level, entry[..Math.Min(entry.Length, MAX_MESSAGE_LENGTH)]);
    }

    /// <summary>Keeps the first characters written to it, and counts the rest.</summary>
    private sealed class ExcerptWriter : TextWriter
    {
        private readonly StringBuilder start = new(EXCERPT_LENGTH);
        private long length;

        public override Encoding Encoding => Encoding.Unicode;

        public override void Write(char value) => Write(new ReadOnlySpan<char>(in value));

        public override void Write(char[] buffer, int index, int count) => Write(buffer.AsSpan(index, count));

        public override void Write(string? value) => Write(value.AsSpan());

        public override void Write(ReadOnlySpan<char> text)
        {
            if (start.Length < EXCERPT_LENGTH)
                start.Append(text[..Math.Min(text.Length, EXCERPT_LENGTH - start.Length)]);
            length += text.Length;
        }

        public override string ToString() =>
            length <= EXCERPT_LENGTH ? start.ToString() : $"{start}... ({length:N0} characters)";
    }
}
