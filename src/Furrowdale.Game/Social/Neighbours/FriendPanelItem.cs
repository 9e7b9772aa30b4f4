namespace Furrowdale.Social;

/// <summary>A friend in the strip, artificial or not: the item keeps the friend's relation beside the friend.</summary>
public class FriendPanelItem : NeighbourPanelItem
{
    public FriendBehavior? behavior { get; private set; }
    public NeighbourModel? model { get; private set; }

    public override void Init(NeighbourModel model) => Init(model, model.behavior as FriendBehavior);

    public void Init(NeighbourModel model, FriendBehavior? behavior)
    {
        (this.model, this.behavior) = (model, behavior);
        base.Init(model);
    }

    [Template("Prefabs/Panels/FriendPanelItem")]
    private Node Build() => Layout();
}
