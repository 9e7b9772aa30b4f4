namespace Furrowdale.Social;

// TODO(social): build this; so far it holds only what the HUD calls, and is inert.
public class NeighbourModel
{
    public bool isArtificialFriend => false;
    public int visitEnergyAmount => 0;

    public void HandleVisit(int locationId, Action? onLocationReady) { }

    public void ShowLocationLockedNotification() { }
}
