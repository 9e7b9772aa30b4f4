namespace Furrowdale.LocalServer;

/// <summary>The price of moving a character into a dwelling of another location: "resettle_cost" of the config.</summary>
[ContentPart("library.config.resettle_cost")]
sealed record ResettleCost(int ResourceId, int Delta)
{
    public Cost Cost => new(ResourceId, Delta);
}
