namespace Furrowdale.LocalServer;

/// <summary>
/// What one player's visits to another leave, which both of them see: the visitor, how much of the pair's visit energy
/// is spent until it renews; the host, the trace of the last visit, which their village replays.
/// </summary>
public sealed class VisitTrace
{
    public required int Visitor { get; init; }
    public required int Host { get; init; }

    /// <summary>The visit energy spent on the host in the running period.</summary>
    public int EnergyUsed { get; set; }

    /// <summary>When the spent energy renews; the period begins with its first use.</summary>
    public long? RenewsAt { get; set; }

    /// <summary>The look the visitor came in, or null once the host's village has replayed the visit.</summary>
    public VisitLook? Character { get; set; }

    public VisitLook? Pet { get; set; }

    /// <summary>The host's objects that the visitor used, by instance id, in the order first used.</summary>
    public List<int> UsedObjects { get; set; } = [];
}
