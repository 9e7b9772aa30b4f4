using System.Collections.Concurrent;

namespace Furrowdale.Journeys;

// What the driver notes of every launch, for the checks that come after: what was fetched and served, and the
// server's faults.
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
}
