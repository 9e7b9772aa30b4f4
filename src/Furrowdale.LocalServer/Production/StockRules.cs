namespace Furrowdale.LocalServer;

/// <summary>What the server alone knows of a stock: the units that it holds.</summary>
[Content("objects", Type = "stock", Part = "server")]
sealed record StockRules(int Amount);
