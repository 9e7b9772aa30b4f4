namespace Furrowdale.LocalServer;

/// <summary>A member's request for one resource, which the others fill a unit at a time until its end.</summary>
public sealed class ResourceRequest
{
    public required string Id { get; init; }
    public required Author By { get; init; }
    public int ResourceId { get; init; }
    public int Capacity { get; init; }
    public int HelpCount { get; init; }

    /// <summary>1: a member gives without paying; else each gift is a unit of the member's own.</summary>
    public int Generate { get; init; }
    public Cost? Reward { get; init; }
    public long Time { get; init; }
    public long End { get; init; }
    public int Progress { get; set; }
    public Dictionary<int, int> Donations { get; init; } = [];

    /// <summary>Closed before it filled, with what it had gathered sent to its asker: nobody gives to it any more.</summary>
    public bool HandedOver { get; set; }

    public bool Full => Progress >= Capacity;

    /// <summary>Whether it takes no more gifts: filled, or what it gathered has gone to its asker.</summary>
    public bool Closed => Full || HandedOver;
}
