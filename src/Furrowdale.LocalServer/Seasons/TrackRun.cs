namespace Furrowdale.LocalServer;

public sealed class TrackRun
{
    /// <summary>The points that a player whom the content brings begins with, from its "server: tracks" record.</summary>
    public int Seeded { get; set; }

    /// <summary>Thresholds paid, counted over every round of a cyclical track.</summary>
    public int Paid { get; set; }

    /// <summary>The end has been told to the client by its trigger, or passed while the game was closed.</summary>
    public bool Ended { get; set; }
}
