namespace Furrowdale.LocalServer;

/// <summary>An order set's round: how many orders, how long each phase lasts, and what the performance pays.</summary>
[Content("objects", Type = "order_set", Part = "server")]
sealed record OrderSetRules(int OrderCount, int ActiveTime, int WorkTime, int WaitTime, Cost[] Rewards);
