namespace Furrowdale.Resources;

/// <summary>Static data of an item that gives energy.</summary>
public sealed class EnergeticResourceData : AbstractResourceData
{
    public override string type => "energetic";
    public int energyAmount { get; private set; }

    public override void Init(RawBaseResourceData data)
    {
        base.Init(data);
        energyAmount = data.energy_amount;
    }
}
