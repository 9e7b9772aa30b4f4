namespace Furrowdale.LocalServer;

/// <summary>An iterated site: its trips left, its cycle or repair, its finds and the costs dealt for it.</summary>
public sealed class WornExpedition : ICycle
{
    public int TripsLeft { get; set; }
    public long? End { get; set; }
    public bool Repairing { get; set; }
    public List<Cost> Finds { get; set; } = [];
    public List<Cost> StartCosts { get; set; } = [];
    public List<Cost> RepairCosts { get; set; } = [];
}
