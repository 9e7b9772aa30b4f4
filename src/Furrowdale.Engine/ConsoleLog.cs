using System.Text.RegularExpressions;

namespace Furrowdale.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>An entry of the log. Its text may hold the tags that labels read, such as colours and bold.</summary>
public readonly partial record struct LogEntry(LogLevel Level, string Text)
{
    /// <summary>The text as a terminal or a file shows it, without its tags, whatever colour or size they name.</summary>
    public string PlainText => Tags.Replace(Text, "").TrimEnd('\n');

    [GeneratedRegex("</?(b|i|u|color|size)(=[^<>]*)?>", RegexOptions.IgnoreCase)]
    private static partial Regex Tags { get; }
}

/// <summary>Where the game's own log goes. Errors that nobody caught go to <see cref="EngineLog"/> instead.</summary>
public static class ConsoleLog
{
    static ConsoleLog() => Statics.OnReset(() => Written = null);

    /// <summary>Raised on the thread that wrote the entry.</summary>
    public static event Action<LogEntry>? Written;

    public static TextWriter Output { get; set; } = Console.Out;

    public static void Write(LogLevel level, string text)
    {
        var entry = new LogEntry(level, text);
        Output.WriteLine(entry.PlainText);
        Written?.Invoke(entry);
    }
}
