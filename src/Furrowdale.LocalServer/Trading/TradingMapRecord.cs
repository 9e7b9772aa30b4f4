namespace Furrowdale.LocalServer;

/// <summary>A trading post's attributes: the trader's wages, due every so many trips, and what collecting costs.</summary>
/// <param name="SalaryStep">The trips after which the wages are due.</param>
[Content("objects", Type = "trading_map", Part = "attributes")]
sealed record TradingMapRecord(int SalaryStep, Cost[] SalaryCosts)
{
    public Cost[] UsageCosts { get; init; } = [];
}
