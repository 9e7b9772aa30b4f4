namespace Furrowdale.LocalServer;

/// <summary>How long a visiting merchant stays at a trading post, and how long the next one takes to come.</summary>
[Content("objects", Type = "trading_map", Part = "server")]
sealed record TradingMapRules(int GuestStay, int GuestInterval);
