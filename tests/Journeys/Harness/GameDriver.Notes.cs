using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using Furrowdale.LocalServer;

namespace Furrowdale.Journeys;

// What the driver notes of every launch, for the checks that come after: what was fetched and served, the server's
// faults, and the tokens that the client sent and took answers under.
public sealed partial class GameDriver
{
    public bool HasServer => server != null;

    internal readonly ConcurrentDictionary<string, bool> fetched = [];

    /// <summary>The content files that the server has handed out, by their paths from "static/" on, in order.</summary>
    internal readonly ConcurrentQueue<string> served = [];

    /// <summary>What the server reported as its faults.</summary>
    internal readonly ConcurrentQueue<string> serverFaults = [];

    /// <summary>The paths on the server, from "static/" on, of the content files that the game has fetched.</summary>
    public IReadOnlyCollection<string> Fetched => [.. fetched.Keys];

    void NoteFetched(HttpMethod method, string url)
    {
        if (method == HttpMethod.Get && url.IndexOf("/static/", StringComparison.Ordinal) is >= 0 and var at)
            fetched[url[(at + 1)..]] = true;
    }

    // How often the client has sent each token, and taken an answer under it, going by its log.
    internal readonly ConcurrentDictionary<string, int> sentTokens = [];
    internal readonly ConcurrentDictionary<string, int> answeredTokens = [];
    internal readonly HashSet<string> toldOf = [];
    internal (CommandLedger? Ledger, int Position) ledgerChecked;

    [GeneratedRegex("""\[socket\] >> \{"cmd":"([^"]*)","token":"([^"]+)""")]
    private static partial Regex SentLine { get; }

    [GeneratedRegex(@"\[socket\] << (\S*) (\S+) ")]
    private static partial Regex AnsweredLine { get; }

    void NoteTokens(LogEntry entry)
    {
        if (SentLine.Match(entry.PlainText) is { Success: true } sent)
            sentTokens.AddOrUpdate($"{sent.Groups[1]} {sent.Groups[2]}", 1, (_, count) => count + 1);
        else if (AnsweredLine.Match(entry.PlainText) is { Success: true } answered)
            answeredTokens.AddOrUpdate($"{answered.Groups[1]} {answered.Groups[2]}", 1, (_, count) => count + 1);
    }
}
