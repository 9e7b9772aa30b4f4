namespace Furrowdale.Trading;

/// <summary>A target site at one level: its finds carry their odds and amounts for when they are the target.</summary>
public class TargetExploringAttributes : ExploringAttributes
{
    public int changeCostsPrice { get; private set; }

    public override void Apply(object attributes)
    {
        base.Apply(attributes);
        var data = (RawTargetExploringAttributes)attributes;
        changeCostsPrice =
            data.change_costs_price == null ? 0 : CostData.Create(data.change_costs_price).GetAbsoluteDelta();
    }

    public override List<RandomCostData> CreateRandomCosts(RawExploringAttributes data) =>
        [
            .. (data.rewards ?? [])
                .Where(reward => reward.delta >= 1)
                .Select(reward => (RandomCostData)new TargetExploringCostData(reward, lookups.resources)),
        ];
}
