namespace Furrowdale.LocalServer;

/// <summary>The open sockets.</summary>
sealed class Connections
{
    readonly List<Connection> open = [];

    /// <summary>Held from a change of a save until its message is queued, so that messages leave in the order of the changes.</summary>
    public Lock Gate { get; } = new();

    Connection? newest;

    /// <summary>The socket opened last of those still open. Read without the gate, which a change may hold for long.</summary>
    public Connection? Newest => Volatile.Read(ref newest);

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
            Volatile.Write(ref newest, connection);
        }
    }

    public void Remove(Connection connection)
    {
        lock (Gate)
        {
            open.Remove(connection);
            Volatile.Write(ref newest, open.LastOrDefault());
        }
    }

    /// <summary>Makes a change and pushes what it yields to the account's client, if that is connected.</summary>
    public object? Push(int account, string name, Func<(object? Result, Answer Data)> change)
    {
        lock (Gate)
        {
            var (result, data) = change();
            open.Find(connection => connection.Account == account)?.Push(name, data);
            return result;
        }
    }

    /// <summary>Cuts the links, or closes them with a reason in their close frames where one is given.</summary>
    public void DropAll(Func<Connection, bool>? which = null, string? reason = null)
    {
        lock (Gate)
            foreach (var connection in open.Where(which ?? (_ => true)).ToList())
            {
                open.Remove(connection);
                Volatile.Write(ref newest, open.LastOrDefault());
                if (reason is null)
                    connection.Drop();
                else
                    connection.Close(reason);
            }
    }
}
