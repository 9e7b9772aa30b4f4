namespace Furrowdale.Trading;

/// <summary>A find's chance that follows whether it is the chosen target; boosts of chance do not apply to it.</summary>
public class TargetRandomCostModel(TargetExploringCostData data, UserInterfaceModel? ui) : RandomCostModel(data, ui)
{
    TargetExploringCostData targetData => (TargetExploringCostData)staticModel;

    public bool targetMultiplier { get; set; }
    public bool isTargetable => targetData.targetable;

    public override float GetProbability() => targetData.GetProbability(targetMultiplier);

    public override int GetDelta() => targetData.GetDelta(targetMultiplier);

    public override float GetMultipliedProbability() => GetProbability() * probabilityMultiplier;

    public int GetTargetDelta() => targetData.GetTargetDelta();
}
