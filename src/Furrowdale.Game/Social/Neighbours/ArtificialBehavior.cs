namespace Furrowdale.Social;

/// <summary>The game's own friend of every village: it stays one, and is never gifted, unfollowed or blocked.</summary>
public class ArtificialBehavior(NeighbourHandler handler, NeighbourModel model) : FriendBehavior(handler, model)
{
    public override bool canChangeBehavior => false;
    public override bool canBeUnfollowed => false;
    public override bool canBeGiftable => false;
}
