namespace Furrowdale.LocalServer;

/// <summary>An exploring site's cycle: its workers are out until the end, then its finds wait to be collected.</summary>
public sealed class Expedition : ICycle
{
    public long? End { get; set; }
    public List<Cost> Finds { get; set; } = [];
}
