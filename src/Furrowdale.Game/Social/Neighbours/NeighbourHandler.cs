namespace Furrowdale.Social;

// TODO(social): build this; so far it holds only what its callers need, and is inert.
public class NeighbourHandler
{
    public readonly Signal changeNeighboursSignal = new();

    public bool isNeighboursReady => false;

    public void InitNeighboursPanel() { }
}
