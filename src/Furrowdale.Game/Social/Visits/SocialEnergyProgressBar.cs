namespace Furrowdale.Social;

/// <summary>A bar of social energy, whose end follows the energy's capacity as it changes.</summary>
public class SocialEnergyProgressBar : ResourceProgressBar
{
    protected override void Follow(GameResource energy)
    {
        base.Follow(energy);
        ListenForLife(energy.changeCapacitySignal, OnCapacityChange);
    }

    void OnCapacityChange()
    {
        maximum = resource.capacity;
        SetValue(resource.amount);
        DrawText(null);
    }
}
