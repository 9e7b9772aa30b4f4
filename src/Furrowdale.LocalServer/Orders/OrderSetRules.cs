namespace Furrowdale.LocalServer;

/// <summary>An order set's round: how many orders, how long each phase lasts, and what the performance pays.</summary>
[Content("objects", Type = "order_set", Part = "server")]
sealed class OrderSetRules
{
    public required int OrderCount { get; init; }
    public required int ActiveTime { get; init; }
    public required int WorkTime { get; init; }
    public required int WaitTime { get; init; }
    public required Cost[] Rewards { get; init; }
}
