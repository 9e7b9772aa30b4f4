namespace Furrowdale.Social;

// TODO(social): build this; so far it holds only what its callers need, and is inert.
public class NeighbourHandler
{
    public readonly Signal changeNeighboursSignal = new();

    public bool isNeighboursReady => false;

    public void InitNeighboursPanel() { }

    // TODO(social): file the new followers among the lists, turning a following into a friend, and ask "users/get"
    // for those whose users are not cached.
    public void OnFollowerAdded(Dictionary<int, RawUserFollowerData>? followers) { }
}
