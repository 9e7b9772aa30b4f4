namespace Furrowdale.Trading;

/// <summary>A possible find of a target site, with the better odds and amount it has as the target.</summary>
public class TargetExploringCostData(RawExploringRandomCost record, ResourceDataHelper resources)
    : RandomCostData(record, resources)
{
    public int target_delta { get; } = record.target_delta;
    public bool targetable { get; } = record.targetable;
    readonly float _targetProbability = record.target_probability;

    public override float GetProbability(bool isTarget) => isTarget ? _targetProbability : probability;

    public override int GetDelta(bool isTarget) => isTarget ? target_delta : delta;

    public int GetTargetDelta() => target_delta;

    public override RandomCostModel CreateModel(UserInterfaceModel? ui) => new TargetRandomCostModel(this, ui);

    /// <summary>The item that shows this find's chance in the reward lists, in the list's own mode.</summary>
    public RandomRewardItem GetRandomRewardItem(RandomCostModel costModel, bool isFractionProbability)
    {
        var item = (TargetExploringRewardItem)costModel.Render(TargetExploringRewardItem.ITEM_TYPE)!;
        item.Init(resourceData, costModel, isFractionProbability);
        return item;
    }
}
