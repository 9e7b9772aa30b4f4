namespace Furrowdale.LocalServer;

/// <summary>A start village's caravan on its way: the open stop it goes to, its goods (a slot each), the seconds left.</summary>
public sealed record CaravanTripSeed(int Point)
{
    public Cost[] Goods { get; init; } = [];

    /// <summary>At least a second.</summary>
    public int TimeLeft { get; init; }
}
