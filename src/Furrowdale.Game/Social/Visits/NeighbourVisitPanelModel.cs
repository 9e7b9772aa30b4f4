namespace Furrowdale.Social;

/// <summary>What the visit panel hears from the visit and the social uses: its end, and the uses queued or done.</summary>
public class NeighbourVisitPanelModel : PanelModelBase
{
    public readonly Signal clearSignal = new();
    public readonly Signal<int> changeSocialEnergySignal = new();

    public void Clear() => clearSignal.Invoke();

    /// <summary>−1 for each use queued, 0 to draw the slots from the visit energy again.</summary>
    public void ChangeSocialEnergy(int amount) => changeSocialEnergySignal.Invoke(amount);
}
