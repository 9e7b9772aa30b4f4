namespace Furrowdale.Trading;

/// <summary>What the library says of a merge game: its chip sets, its main reward and its pictures.</summary>
public class MergeMiniGameAttributes : SingleStateAttributes
{
    public List<RawChipSet> chipSets { get; private set; } = [];
    public CostData? reward { get; private set; }
    public MergeMiniGameLayoutConfig layoutConfig { get; private set; } = new(null);

    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        var data = (RawMergeMiniGameAttributes)attributes;
        reward = data.rewards is [var first, ..] ? CostData.Create(first) : null;
        chipSets = data.chip_sets ?? [];
        layoutConfig = new(data.layout_config);
    }
}
