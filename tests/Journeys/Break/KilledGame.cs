using System.Diagnostics;
using System.Text.Json;

namespace Furrowdale.Journeys;

/// <summary>
/// The game and its server in a process of their own, on a data folder that outlives it: started, played at random
/// until one chosen write of a file is half done, and killed there. The next process starts on what is on disk.
/// </summary>
public static partial class KilledGame
{
    public const string Flag = "--until-killed";

    static readonly TimeSpan Patience = TimeSpan.FromMinutes(15);

    /// <summary>What one process is told to do.</summary>
    /// <param name="Target">Which files the write to stop may be of.</param>
    /// <param name="WritesFirst">How many writes of that side go through before it; -1 for none.</param>
    /// <param name="Cut">Where the write stops, as a share of the file's old size; past 1, once all is written.</param>
    /// <param name="Now">The clock at the start, in milliseconds: where the last process stopped.</param>
    /// <param name="Told">What the last process showed as it was killed, to be found in the save.</param>
    /// <param name="Answered">How many commands are answered, once the village is shown, before writes are counted.</param>
    public sealed record Life(
        string Folder,
        int Seed,
        int Index,
        Target Target,
        int WritesFirst,
        double Cut,
        long Now,
        Told? Told,
        int Actions,
        int Answered = 0
    );

    /// <summary>The files of which a write is stopped.</summary>
    public enum Target
    {
        /// <summary>The server's saves and its list of accounts.</summary>
        Server,

        /// <summary>The game's downloads.</summary>
        Cache,

        /// <summary>The game's settings and the device id, which lie in the data folder itself.</summary>
        Preferences,

        /// <summary>
        /// The server's store of what players share, as it is written after a save that holds the operations: between
        /// the two writes of a shared change, on the side of the player who sends it or of the one who takes it.
        /// </summary>
        Shared,
    }

    /// <summary>What the client showed, and the account that it played.</summary>
    public sealed record Told(int Account, Holdings Holdings);

    /// <summary>What one process came to.</summary>
    public sealed class Ending
    {
        /// <summary>The file in whose write it was killed; null if it closed by itself.</summary>
        public string? Stopped { get; set; }
        public List<string> Failures { get; } = [];

        /// <summary>What each finished write left, by the file's place in the data folder.</summary>
        public Dictionary<string, string> Wrote { get; } = [];

        /// <summary>Writes that were still putting their file in place: the file may be the old one or the new.</summary>
        public Dictionary<string, string> Unsure { get; } = [];
        public long Now { get; set; }
        public Told? Told { get; set; }

        /// <summary>The change between two players that the kill stopped, of those that the run makes.</summary>
        public string? Change { get; set; }
    }

    /// <summary>Starts the process, reads what it tells, and kills it once its write has stopped.</summary>
    public static Ending Live(Life life)
    {
        var ending = new Ending();
        var closed = false;
        var trail = new Queue<string>();
        using var process = TestProgram.Start(Flag, JsonSerializer.Serialize(life), trail);
        var reading = Task.Run(() =>
        {
            while (process.StandardOutput.ReadLine() is { } line)
            {
                var (verb, rest) = line.IndexOf(' ') is var space and > 0
                    ? (line[..space], line[(space + 1)..])
                    : (line, "");
                switch (verb)
                {
                    case "wrote" or "unsure":
                        (verb == "wrote" ? ending.Wrote : ending.Unsure)[rest[65..]] = rest[..64];
                        break;
                    case "failure":
                        ending.Failures.Add(rest);
                        break;
                    case "time":
                        ending.Now = long.Parse(rest);
                        break;
                    case "change":
                        ending.Change = rest;
                        break;
                    case "told":
                        ending.Told = JsonSerializer.Deserialize<Told>(rest);
                        break;
                    case "stopped":
                        ending.Stopped = rest;
                        // SIGKILL: nothing of the process runs any more, no finally block, no flush, no disposal.
                        process.Kill();
                        return;
                    case "closed":
                        closed = true;
                        break;
                }
            }
        });
        if (!reading.Wait(Patience))
        {
            process.Kill();
            ending.Failures.Add(
                $"The game neither stopped in a write nor closed within {Patience.TotalMinutes} minutes."
            );
        }
        process.WaitForExit();
        if (ending.Stopped == null && !closed)
            lock (trail)
                ending.Failures.Add(
                    $"The game ended by itself, with exit code {process.ExitCode}: {string.Join(" / ", trail)}"
                );
        return ending;
    }

    /// <summary>
    /// Where the data folder is not what the finished writes left: each file must be what its last finished write made
    /// of it, and the file that the kill cut short what it was before, or absent if it was new. Takes in what the
    /// process wrote.
    /// </summary>
    public static List<string> Torn(string folder, Dictionary<string, string> files, Ending ending)
    {
        foreach (var (file, hash) in ending.Wrote)
            files[file] = hash;
        var found = new List<string>();
        foreach (var (file, hash) in files.ToList())
        {
            var now = DoomedWrites.HashOf(Path.Combine(folder, file));
            if (now == hash)
                continue;
            if (ending.Unsure.TryGetValue(file, out var unsure) && now == unsure)
                files[file] = unsure;
            else
                found.Add(now == null ? $"{file} is gone" : $"{file} is not what its last write left");
        }
        foreach (var (file, hash) in ending.Unsure)
            if (files.TryAdd(file, hash) && DoomedWrites.HashOf(Path.Combine(folder, file)) is { } now && now != hash)
                found.Add($"{file} is not what its last write left");
        if (ending.Stopped is { } stopped && !files.ContainsKey(stopped) && File.Exists(Path.Combine(folder, stopped)))
            found.Add($"{stopped}, new, was left half written");
        return found;
    }
}
