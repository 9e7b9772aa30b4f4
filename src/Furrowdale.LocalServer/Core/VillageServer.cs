namespace Furrowdale.LocalServer;

/// <summary>
/// A start village's "server" part: what the server begins a save with that the client is never sent. A feature
/// declares the keys that it reads of it in a part of its own.
/// </summary>
public sealed partial record VillageServer
{
    /// <summary>The account of a player whom the content brings; 0 for a village that a player founds.</summary>
    public int Account { get; init; }
}
