namespace Furrowdale.LocalServer;

/// <summary>How orders are made up: the goods that they may ask for, how much, and what a unit of value pays.</summary>
/// <param name="BaseValue">The value of an order at level 0, to which each level adds <paramref name="ValuePerLevel"/>.</param>
/// <param name="MaxAmount">The most of one good that an order asks for.</param>
/// <param name="GatheredResourceIds">Goods that are gathered rather than made, asked for from their level on.</param>
/// <param name="SupplyResourceIds">What goods may be made of without being asked for themselves.</param>
[ContentPart("server.orders")]
sealed record OrderRules(
    int BaseValue,
    int ValuePerLevel,
    int MaxAmount,
    double PayRate,
    double ExperienceRate,
    int[] GatheredResourceIds,
    int[] SupplyResourceIds
);
