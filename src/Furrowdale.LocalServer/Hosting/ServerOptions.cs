namespace Furrowdale.LocalServer;

/// <summary>How the local server is started.</summary>
public sealed record ServerOptions
{
    /// <summary>Where the saves are kept.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The village that a new save begins with: "new", "showcase" or "large".</summary>
    public string Village { get; init; } = "new";
    public string ContentFolder { get; init; } = LocalServer.ContentFolder.Find();
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Changes a new save before its first login; for tests.</summary>
    public Action<Player>? Arrange { get; init; }

    /// <summary>Makes random rewards repeatable.</summary>
    public int? Seed { get; init; }

    /// <summary>Logs every account in as a developer's while the server runs; the saves do not keep it.</summary>
    public bool Developer { get; init; }

    /// <summary>Wraps each file that a save is written to; for tests that stop a write part-way, as a crash would.</summary>
    public Func<FileStream, Stream>? SaveStream { get; init; }

    /// <summary>
    /// Works each answer out a second time without the records kept from earlier requests, and fails the request where
    /// the two differ; for tests.
    /// </summary>
    public bool ChecksAnswers { get; init; }

    /// <summary>
    /// How long a socket's client may read nothing of what waits for it before the socket is closed; shorter in a test
    /// of it.
    /// </summary>
    internal TimeSpan ReadingTime { get; init; } = TimeSpan.FromSeconds(15);

    /// <summary>Hears of faults of the server itself, but not of refused requests; by default the terminal does.</summary>
    public Action<Exception> OnFault { get; init; } = fault => Console.Error.WriteLine(Describe(fault));

    /// <summary>
    /// A fault as the terminal shows it: with its stack, but for a data folder that cannot be used, whose message is
    /// meant for the player and names the file; a stack of the serializer's insides would bury it.
    /// </summary>
    public static string Describe(Exception fault) => fault is DataFolderException ? fault.Message : fault.ToString();
}
