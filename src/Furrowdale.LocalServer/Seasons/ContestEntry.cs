namespace Furrowdale.LocalServer;

public sealed class ContestEntry
{
    /// <summary>The client has been told of the end ("local-rating/trigger"), or it ended while the game was closed.</summary>
    public bool Ended { get; set; }

    public bool Rewarded { get; set; }

    /// <summary>The score that a player whom the content brings begins with, from its "server: contests" record.</summary>
    public int Seeded { get; set; }
}
