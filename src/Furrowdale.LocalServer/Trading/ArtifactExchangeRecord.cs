namespace Furrowdale.LocalServer;

/// <summary>An artifact exchange's attributes: what it makes, what it takes for that, and how long it works.</summary>
/// <param name="Slots">Its targets: a resource and how many of it.</param>
/// <param name="ExchangeResources">The ingredients that it takes, at most <paramref name="ExchangeLimit"/> of them.</param>
/// <param name="Coef">What the ingredients must be worth, as a share of the target's worth.</param>
[Content("objects", Type = "artifact_exchange", Part = "attributes")]
sealed record ArtifactExchangeRecord(
    ArtifactExchangeRecord.Target[] Slots,
    int[] ExchangeResources,
    int ExchangeLimit,
    double Coef,
    int Time
)
{
    public Cost[] ExchangeCosts { get; init; } = [];
    public Cost[] UsageCosts { get; init; } = [];

    public sealed record Target(int ResourceId, int Amount);
}
