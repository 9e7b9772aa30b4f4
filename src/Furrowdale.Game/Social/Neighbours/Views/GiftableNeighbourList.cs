namespace Furrowdale.Social;

/// <summary>The list of the gift's receivers, whose title its owner writes.</summary>
public class GiftableNeighbourList : NeighbourList
{
    public override void DrawTitle() { }

    [Template("Prefabs/Controls/Lists/GiftableNeighbourList")]
    Node Build() => Build(LIST_HEIGHT);
}
