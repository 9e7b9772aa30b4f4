namespace Furrowdale.LocalServer;

/// <summary>The trading map's trip, its points and towns, and the merchant who visits.</summary>
public sealed class TradingPost
{
    public long? End { get; set; }
    public int ExpeditionCount { get; set; }
    public int? Destination { get; set; }
    public List<Cost> Finds { get; set; } = [];
    public List<MapPoint> Points { get; set; } = [];
    public List<MapTown> Towns { get; set; } = [];
    public GuestVisit? Guest { get; set; }

    /// <summary>When the next merchant comes; none while one is there.</summary>
    public long? NextGuest { get; set; }

    /// <summary>The towns whose merchants have come, in turn.</summary>
    public int GuestTurn { get; set; }
}
