namespace Furrowdale.LocalServer;

/// <summary>What the server alone knows of a generator: the price of a recharge.</summary>
[Content("objects", Type = "generator", Part = "server")]
sealed record GeneratorRules
{
    public Cost[] RechargeCosts { get; init; } = [];
}
