using System.Collections.Concurrent;

namespace Furrowdale.LocalServer;

/// <summary>The open sockets.</summary>
sealed class Connections
{
    readonly List<Connection> open = [];

    /// <summary>Held from a change of a save until its messages are queued, so that messages leave in the order of the changes.</summary>
    public Lock Gate { get; } = new();

    Connection[] snapshot = [];

    /// <summary>Whether a socket has logged the account in. Read without the gate.</summary>
    public bool IsOnline(int account) => Volatile.Read(ref snapshot).Any(connection => connection.Account == account);

    /// <summary>
    /// The socket that a client on the device (by the hash of its id) reads: the newest that it logged in on, unless it
    /// has logged in over HTTP again since that socket opened. Then its client is setting out on a new socket, which
    /// nobody has logged in on yet, and that is the newest such socket opened since; another device's socket that still
    /// awaits its login is not this one's.
    /// </summary>
    public Connection? NewestOf(string device)
    {
        // Asked over and over as a test waits for its client: without a closure to allocate.
        var sockets = Volatile.Read(ref snapshot);
        var since = loggedInAt.TryGetValue(device, out var at) ? at : -1;
        Connection? unclaimed = null;
        for (var i = sockets.Length - 1; i >= 0; i--)
        {
            var socket = sockets[i];
            if (socket.Device == device)
                return socket.Order > since ? socket : unclaimed ?? socket;
            if (socket.Device is null && socket.Order > since)
                unclaimed ??= socket;
        }
        return unclaimed;
    }

    // When each device last logged in over HTTP, on the clock that also orders the sockets as they open.
    readonly ConcurrentDictionary<string, long> loggedInAt = [];
    long clock;

    /// <summary>The device (by the hash of its id) has logged in over HTTP: its client opens a socket next.</summary>
    public void NoteLogin(string device) => loggedInAt[device] = Interlocked.Increment(ref clock);

    public int Count
    {
        get
        {
            lock (Gate)
                return open.Count;
        }
    }

    public void Add(Connection connection)
    {
        lock (Gate)
        {
            connection.Order = Interlocked.Increment(ref clock);
            open.Add(connection);
            Publish();
        }
    }

    public void Remove(Connection connection)
    {
        lock (Gate)
        {
            open.Remove(connection);
            Publish();
        }
    }

    /// <summary>
    /// The one road by which what a request comes to leaves: runs it, hands its result to whoever asked (a socket's
    /// answer, an API's body, or a test's witness), then sends each push to its account's socket, if that is
    /// connected. All under the gate, so that messages leave in the order of the changes.
    /// </summary>
    /// <param name="request">What runs the request; null where it is not to run after all, as on a closing socket.</param>
    /// <param name="answer">Sends the result to whoever asked, before the pushes.</param>
    public T? Settle<T>(Func<Outcome<T>?> request, Action<T>? answer = null)
        where T : class?
    {
        lock (Gate)
        {
            if (request() is not { } outcome)
                return null;
            answer?.Invoke(outcome.Result);
            foreach (var push in outcome.Pushes)
                open.Find(connection => connection.Account == push.Account)?.Push(push.Name, push.Data);
            return outcome.Result;
        }
    }

    /// <summary>Cuts the links, or closes them with a reason in their close frames where one is given.</summary>
    public void DropAll(Func<Connection, bool>? which = null, string? reason = null)
    {
        lock (Gate)
            foreach (var connection in open.Where(which ?? (_ => true)).ToList())
            {
                open.Remove(connection);
                Publish();
                if (reason is null)
                    connection.Drop();
                else
                    connection.Close(reason);
            }
    }

    /// <summary>What is read without the gate: called under it after each change of the open sockets.</summary>
    void Publish()
    {
        Volatile.Write(ref snapshot, [.. open]);
    }
}
