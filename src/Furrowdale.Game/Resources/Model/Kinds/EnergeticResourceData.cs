/*
 * Turns the raw energy_amount into a number and, on demand, into a cost in the configured energy
 * resource.
 */
namespace Furrowdale.Resources;

/// <summary>Static data of an item that gives energy.</summary>
public sealed class EnergeticResourceData : AbstractResourceData
{
    public override string type => "energetic";
    public int energyAmount { get; private set; }
    /// <summary>
    /// Built on first read and then kept, so a read before Init would fix the amount at 0.
    /// </summary>
    public CostData energyCostData => field ??= new(Library.Instance.config.energyResourceId, energyAmount);

    public override void Init(RawBaseResourceData data)
    {
        base.Init(data);
        energyAmount = data.energy_amount;
    }

    public override GameResource CreateUserModel(RawResourceParam record, ResourcesHandler handler) =>
        new EnergeticResource(record, this, handler);
}
