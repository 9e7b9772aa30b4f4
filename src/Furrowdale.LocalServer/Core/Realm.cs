namespace Furrowdale.LocalServer;

/// <summary>
/// Runs requests against the saves, one at a time. Each works on a fresh copy, which is stored before the answer
/// leaves and only if the request succeeds.
/// </summary>
sealed class Realm(ServerOptions options, Library library, SaveFolder folder)
{
    readonly Lock gate = new();
    readonly Random random = options.Seed is { } seed ? new(seed) : new();

    public void Found(int account, string village)
    {
        lock (gate)
        {
            var player = Open(new() { Id = account });
            player.Announce(new VillageFounded(library.Village(village)));
            player.User.StartVillage = village;
            folder.Write(FileOf(account), player.Save);
        }
    }

    public bool Exists(int account) => folder.Has(FileOf(account));

    /// <summary>A copy of the save; changing it has no effect.</summary>
    public Player Read(int account)
    {
        lock (gate)
            return Open(folder.Read<Save>(FileOf(account)));
    }

    public JsonObject LogIn(int account) => Transact(account, player =>
        {
            player.Announce(new TimePassed());
            player.Announce(new LoggedIn());
            player.Announce(new Answering());
            return new Snapshot(player, atLogin: true).Whole();
        });

    public JsonObject Command(int account, string name, JsonObject parameters)
    {
        var isTrigger = name == "trigger";
        var key = isTrigger ? $"{parameters["type"]}" : name;
        var handler = (isTrigger ? Handlers.Triggers : Handlers.Commands).GetValueOrDefault(key)
            ?? throw new Refusal($"Unknown {(isTrigger ? "timer" : "command")} \"{key}\".", Refusal.BadRequest);
        if (handler.Mark is CommandAttribute { AnswerIsIgnored: true })
            return Transact(account, player => new JsonObject().With(handler.Answer(player, parameters)));

        var (result, changes) = Change(account, player =>
        {
            var result = handler.Answer(player, parameters);
            player.Raise(new CommandDone(name, parameters));
            return result;
        });
        return changes.With(result);
    }

    /// <summary>Does something to the save, and tells what the client must be sent because of it.</summary>
    public (object? Result, JsonObject Changes) Change(int account, Func<Player, object?> action) =>
        Transact(account, player =>
        {
            var before = new Snapshot(player);
            player.Announce(new TimePassed());
            var result = action(player);
            player.Announce(new Answering());
            return (result, new Snapshot(player).Since(before, player));
        });

    public T Transact<T>(int account, Func<Player, T> request)
    {
        lock (gate)
        {
            var player = Read(account);
            T result;
            try
            {
                result = request(player);
                player.Deliver();
            }
            catch (JsonException error)
            {
                throw folder.Unreadable(FileOf(account), error);
            }
            folder.Write(FileOf(account), player.Save);
            return result;
        }
    }

    Player Open(Save save) => new(save, library, options.Time.GetUtcNow().ToUnixTimeSeconds(), random);

    static string FileOf(int account) => $"save-{account}";
}
