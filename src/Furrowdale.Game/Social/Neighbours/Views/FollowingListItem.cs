namespace Furrowdale.Social;

/// <summary>A player whom the player follows, who has not followed back: the request can be taken back.</summary>
public class FollowingListItem : NeighbourListItem
{
    protected override string? GetDescription() => Translator.Translate("ui_pending_request_description");

    protected override void OnRemoveButtonClick() => neighbour.HandleUnfollow();

    [Template("Prefabs/Controls/Item/Neighbour/FollowingListItem")]
    Node Build() => Row(RemoveButton());
}
