namespace Furrowdale.Social.Groups;

/// <summary>What a group's emblem costs still: the paid parts that the group lacks, and their prices summed.</summary>
public sealed class EmblemPaidData
{
    public List<CostData> costs { get; } = [];
    public EmblemSymbolData? symbol { get; set; }
    public EmblemBackgroundData? background { get; set; }
}
