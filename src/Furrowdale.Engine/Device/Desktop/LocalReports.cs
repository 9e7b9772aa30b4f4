/*
 * Turns each event or exception into a line of JSON at the end of its kind's file. Both kinds go
 * through Append, whose single lock keeps threads from interleaving the size check, the move and
 * the write.
 */
using System.Text.Json;

namespace Furrowdale.Engine.Device;

/// <summary>Keeps analytics events and crash reports in the data folder, one JSON line each. Nothing is sent.</summary>
internal sealed class LocalReports(string directory) : IAnalytics, ICrashReports
{
    private const long MaxFileBytes = 4 * 1024 * 1024;

    private readonly Lock gate = new();

    public void Send(string name, IReadOnlyDictionary<string, object?>? parameters = null) =>
        Append(
            "analytics.jsonl",
            new
            {
                time = Clock.UtcNow,
                name,
                parameters,
            }
        );

    public void Report(Exception exception) =>
        Append("crashes.jsonl", new { time = Clock.UtcNow, error = exception.ToString() });

    private void Append(string name, object entry)
    {
        var file = new FileInfo(Path.Combine(directory, name));
        // Taken before the move, since MoveTo makes the FileInfo point at the ".old" file.
        var path = file.FullName;
        lock (gate)
        {
            AtomicFile.Try(path, () =>
            {
                Directory.CreateDirectory(directory);
                // Checked before the append, so a file of exactly 4,194,304 bytes still grows by
                // one entry. The move replaces the previous ".old".
                if (file is { Exists: true, Length: > MaxFileBytes })
                    file.MoveTo(path + ".old", overwrite: true);
                AtomicFile.AppendLine(path, JsonSerializer.Serialize(entry));
            });
        }
    }
}
