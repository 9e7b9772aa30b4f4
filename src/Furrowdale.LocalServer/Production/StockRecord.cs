namespace Furrowdale.LocalServer;

/// <summary>What a unit of a stock gives, and what taking it costs.</summary>
[Content("objects", Type = "stock", Part = "attributes")]
sealed record StockRecord(int ResourceId)
{
    /// <summary>What taking a unit takes.</summary>
    public Cost[] Costs { get; init; } = [];
}
