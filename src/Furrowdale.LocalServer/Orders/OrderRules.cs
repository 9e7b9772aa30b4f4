namespace Furrowdale.LocalServer;

/// <summary>How orders are made up: the goods that they may ask for, how much, and what a unit of value pays.</summary>
[ContentRules("orders")]
sealed class OrderRules
{
    /// <summary>The value of an order at level 0, and what each level adds.</summary>
    public required int BaseValue { get; init; }
    public required int ValuePerLevel { get; init; }

    /// <summary>The most of one good that an order asks for.</summary>
    public required int MaxAmount { get; init; }
    public required double PayRate { get; init; }
    public required double ExperienceRate { get; init; }

    /// <summary>Goods that are gathered rather than made, asked for from their level on.</summary>
    public required int[] GatheredResourceIds { get; init; }

    /// <summary>What goods may be made of without being asked for themselves.</summary>
    public required int[] SupplyResourceIds { get; init; }
}
