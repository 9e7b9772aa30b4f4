namespace Furrowdale.LocalServer;

/// <summary>Something that happened during a request. Features hear of it through <see cref="OnAttribute"/>.</summary>
public abstract record GameEvent;

/// <summary>Something that the player did or achieved: the stream that quest conditions are counted from.</summary>
public abstract record PlayerAction : GameEvent;

/// <summary>A new save is being filled from its start village, <see cref="Seed"/>.</summary>
public sealed record VillageFounded(VillageRecord Seed) : GameEvent
{
    public static VillageFounded Of(Library library, string name) => new(library.Seed(name));
}

/// <summary>The client is about to be sent the whole save.</summary>
public sealed record LoggedIn : GameEvent;

/// <summary>Raised before every command and login: the moment to finish what has run out.</summary>
/// <param name="AtLogin">
/// Before a login, whose answer may leave a countdown that ran out while the game was closed for the client to
/// trigger, so that it tells the player what came of it as it does in play.
/// </param>
public sealed record TimePassed(bool AtLogin = false) : GameEvent;

/// <summary>Raised after every command and login, when all its other events have been heard.</summary>
public sealed record Answering : GameEvent;

/// <summary>A command was carried out; enough for conditions that only count that.</summary>
public sealed record CommandDone(string Name, JsonObject Params) : PlayerAction;
