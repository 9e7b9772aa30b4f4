namespace Furrowdale.LocalServer;

/// <summary>A merchant's visit: his town, its end, and how often each deal was taken.</summary>
public sealed class GuestVisit
{
    public int TownId { get; set; }
    public long End { get; set; }
    public Dictionary<int, int> Offers { get; set; } = [];
}
