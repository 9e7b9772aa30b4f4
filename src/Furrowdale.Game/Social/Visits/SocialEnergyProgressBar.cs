namespace Furrowdale.Social;

/// <summary>A bar of social energy, whose end follows the energy's capacity as it changes.</summary>
public class SocialEnergyProgressBar : ResourceProgressBar
{
    public override void Init(GameResource energy)
    {
        base.Init(energy);
        energy.changeCapacitySignal.Add(OnCapacityChange);
    }

    void OnCapacityChange()
    {
        maximum = resource.capacity;
        SetValue(resource.amount);
        DrawText(null);
    }

    protected override void Unsubscribe()
    {
        base.Unsubscribe();
        resource?.changeCapacitySignal.Remove(OnCapacityChange);
    }
}
