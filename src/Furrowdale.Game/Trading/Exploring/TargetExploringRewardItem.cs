namespace Furrowdale.Trading;

/// <summary>
/// A target site's chance in the reward lists. It neither flies to the certain finds nor floats its gain: the window
/// flies the picked target's icon itself.
/// </summary>
[ItemView<RandomCostModel>(ITEM_TYPE)]
public class TargetExploringRewardItem : RandomRewardItem
{
    public new const string ITEM_TYPE = "target-exploring-reward-item";

    protected override void ItemAnimation(int delta) { }

    [Template("Prefabs/Items/TargetExploringRewardItem")]
    Node Build() => OddsDial();
}
