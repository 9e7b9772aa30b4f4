namespace Furrowdale.LocalServer.Tests;

/// <summary>
/// A command that the server must refuse, sent as an outside client would send it: who sends it, over the socket or
/// over HTTP, and the words the refusal must give. <see cref="First"/> is what must be done just before it, for a
/// command sent again.
/// </summary>
public sealed record Refused(string Case, TestClient By, string Command, object Parameters, string Message)
{
    public bool Http { get; init; }

    public Func<Task>? First { get; init; }

    /// <summary>A socket command.</summary>
    public static Refused Socket(string @case, TestClient by, string command, object parameters, string message) =>
        new(@case, by, command, parameters, message);

    /// <summary>An HTTP call, with its form's fields.</summary>
    public static Refused Post(
        string @case,
        TestClient by,
        string path,
        string message,
        params (string Key, string Value)[] fields
    ) => new(@case, by, path, fields, message) { Http = true };

    public override string ToString() => Case;
}

/// <summary>
/// Runs tables of refusals against one server: each row must be refused with its own plain words, and leave every
/// save and the store of what players share as they were, byte for byte. Every row is run, and the test names all that
/// failed.
/// </summary>
public static class Refusals
{
    public static async Task Check(IEnumerable<Refused> rows)
    {
        var failures = new List<string>();
        foreach (var row in rows)
        {
            if (row.First is { } first)
                try
                {
                    await first();
                }
                catch (Exception failed)
                {
                    failures.Add($"{row.Case}: what comes first failed: {failed.Message}");
                    continue;
                }
            var folder = row.By.Folder;
            var faults = row.By.Faults.Count;
            var before = Files(folder);
            var error = (
                row.Http
                    ? await row.By.Post(row.Command, (((string, string)[])row.Parameters))
                    : await Answer(row.By, row.Command, row.Parameters)
            )["error"];
            var after = Files(folder);
            // Told here, with the row, and taken off the server's list, which would fail the test anyway.
            foreach (var fault in row.By.Faults.Skip(faults).ToList())
            {
                failures.Add($"{row.Case}: a fault of the server: {fault.Message}");
                row.By.Faults.Remove(fault);
            }
            if (error is null)
                failures.Add($"{row.Case}: answered as done");
            else if ((string?)error["type"] == "server_error")
                failures.Add($"{row.Case}: a fault of the server: {error["message"]}");
            else if ((string?)error["message"] != row.Message)
                failures.Add($"{row.Case}: refused with \"{error["message"]}\", not \"{row.Message}\"");
            var changed = before
                .Keys.Union(after.Keys)
                .Where(name =>
                    !before.TryGetValue(name, out var was) || !after.TryGetValue(name, out var now) || was != now
                );
            if (changed.Any())
                failures.Add($"{row.Case}: changed {string.Join(", ", changed.Order())}");
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>The saves and the store, by file name, each as its text.</summary>
    static Dictionary<string, string> Files(string folder) =>
        Directory
            .GetFiles(folder)
            .Select(Path.GetFileName)
            .OfType<string>()
            .Where(name => name == "shared.json" || name.StartsWith("save-", StringComparison.Ordinal))
            .ToDictionary(name => name, name => File.ReadAllText(Path.Combine(folder, name)));

    /// <summary>
    /// Reads what comes to a client until the push of that name, and gives it: what an earlier request left for a
    /// player online is taken just after its answer, and is on disk once its push has come.
    /// </summary>
    public static async Task<JsonNode> Pushed(TestClient client, string push)
    {
        while (true)
            if (await client.Read() is var message && (string?)message["command"] == push)
                return message;
    }

    /// <summary>Sends a socket command under a token of its own, and reads its answer past the pushes before it.</summary>
    public static async Task<JsonNode> Answer(TestClient client, string command, object parameters)
    {
        var token = $"{command}-{Guid.NewGuid():N}";
        await client.WriteText(
            Json.From(
                        new
                        {
                            cmd = command,
                            token,
                            @params = parameters,
                        }
                    )!
                .ToJsonString()
        );
        while (true)
            if (await client.Read() is var message && (string?)message["token"] == token)
                return message;
    }
}
