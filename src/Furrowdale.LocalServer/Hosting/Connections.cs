namespace Furrowdale.LocalServer;

/// <summary>The open sockets.</summary>
sealed class Connections
{
    readonly List<Connection> open = [];

    /// <summary>Held from a change of a save until its message is queued, so that messages leave in the order of the changes.</summary>
    public Lock Gate { get; } = new();

    Connection? newest;
    Connection[] snapshot = [];

    /// <summary>The socket opened last of those still open. Read without the gate, which a change may hold for long.</summary>
    public Connection? Newest => Volatile.Read(ref newest);

    /// <summary>Whether a socket has logged the account in. Read without the gate.</summary>
    public bool IsOnline(int account) => Volatile.Read(ref snapshot).Any(connection => connection.Account == account);

    /// <summary>
    /// The newest socket of those still open that the device (by the hash of its id) logged in on or that nobody has
    /// logged in on yet: the one that a client on that device reads.
    /// </summary>
    public Connection? NewestOf(string device)
    {
        // Asked over and over as a test waits for its client to take in what was sent: without a closure to allocate.
        var sockets = Volatile.Read(ref snapshot);
        for (var i = sockets.Length - 1; i >= 0; i--)
            if (sockets[i].Device is null || sockets[i].Device == device)
                return sockets[i];
        return null;
    }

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

    /// <summary>Makes a change and pushes what it yields to the account's client, if that is connected.</summary>
    public object? Push(int account, string name, Func<(object? Result, Answer Data)> change)
    {
        lock (Gate)
        {
            var (result, data) = change();
            Send(account, name, data);
            Tell();
            return result;
        }
    }

    /// <summary>Sends a push to the account's client, if it is connected. The gate must be held.</summary>
    public void Send(int account, string name, Answer data) =>
        open.Find(connection => connection.Account == account)?.Push(name, data);

    /// <summary>What changes of shared parts told other accounts than their callers: pushed in order under the gate.</summary>
    public Func<(int Account, string Push, Answer Data)?> Told { get; set; } = () => null;

    /// <summary>Pushes what the changes so far told other accounts. The gate must be held.</summary>
    public void Tell()
    {
        while (Told() is { } next)
            Send(next.Account, next.Push, next.Data);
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
        Volatile.Write(ref newest, open.LastOrDefault());
        Volatile.Write(ref snapshot, [.. open]);
    }
}
