namespace Furrowdale.Social;

/// <summary>A player on the blacklist, whom the cross takes off it.</summary>
public class BlacklistItem : NeighbourListItem
{
    public new const string TYPE = "neighbour-blacklist-item";

    protected override void OnRemoveButtonClick() => neighbour.HandleUnblock();

    [Template("Prefabs/Controls/Item/Neighbour/BlacklistItem")]
    Node Build() => Row(RemoveButton());
}
