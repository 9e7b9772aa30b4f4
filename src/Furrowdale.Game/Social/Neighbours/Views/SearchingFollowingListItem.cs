/*
 * Reuses the found-player row for someone already followed: Init hides the follow button once the
 * base set-up is done, and the description stays visible whether or not the player is blocked,
 * because it now carries a fixed text.
 */
namespace Furrowdale.Social;

/// <summary>A found player whom the player already follows.</summary>
public class SearchingFollowingListItem : SearchingNeighbourListItem
{
    public override void Init(NeighbourModel model)
    {
        base.Init(model);
        followButton.visible = false;
    }

    public override void SetDescriptionVisible() => description?.visible = true;

    protected override string? GetDescription() => Translator.Translate("ui_pending_request_description");

    [Template("Prefabs/Controls/Item/Neighbour/SearchingFollowingListItem")]
    Node Build() => Row(FollowButton(out followButton));
}
