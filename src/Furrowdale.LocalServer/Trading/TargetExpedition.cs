namespace Furrowdale.LocalServer;

/// <summary>A target site: its chosen find, its cycle, its finds and the start costs dealt for it.</summary>
public sealed class TargetExpedition : ICycle
{
    public int Target { get; set; }
    public long? End { get; set; }
    public List<Cost> Finds { get; set; } = [];
    public List<Cost> StartCosts { get; set; } = [];
}
