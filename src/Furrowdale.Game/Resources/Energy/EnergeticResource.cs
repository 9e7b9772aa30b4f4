namespace Furrowdale.Resources;

/// <summary>An item that gives energy when it is used.</summary>
public sealed class EnergeticResource(
    RawResourceParam record,
    EnergeticResourceData data,
    ResourcesHandler resourcesHandler
) : GameResource(record, data, resourcesHandler)
{
    CostModel? energyReward;

    public int energyAmount => energetic.energyAmount;

    EnergeticResourceData energetic => (EnergeticResourceData)staticModel;

    public CostModel CreateEnergyCostModel() => new(handler.energyResource, energetic.energyCostData);

    public CostModel GetEnergyRewardCostModel() => energyReward ??= CreateEnergyCostModel();

    /// <summary>Uses that many items; 0, or more than the player has, uses them all.</summary>
    public void HandleEnergize(int useAmount)
    {
        PlayUseSound();
        handler.UseEnergetic(this, useAmount > 0 ? Math.Min(useAmount, amount) : amount);
    }

    public override int SortInsideCategory(GameResource other) =>
        other is EnergeticResource item ? energyAmount - item.energyAmount : base.SortInsideCategory(other);
}

/// <summary>Turns energy items into energy.</summary>
public sealed class EnergizeCommand(EnergeticResource resource, int count)
    : BaseCommand(CommonCommandTypes.ENERGIZE, ("resource_id", resource.instanceId), ("count", count))
{
    protected override void ProcessErrorResponse() => resource.isProcessing = false;
}
