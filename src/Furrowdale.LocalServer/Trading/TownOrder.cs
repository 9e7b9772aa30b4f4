namespace Furrowdale.LocalServer;

/// <summary>A town's open order: the goods it asks for and what it pays.</summary>
public sealed class TownOrder
{
    public List<Cost> Costs { get; set; } = [];
    public List<Cost> Rewards { get; set; } = [];
}
