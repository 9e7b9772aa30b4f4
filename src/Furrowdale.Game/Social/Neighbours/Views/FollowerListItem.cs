/*
 * Shows a follower with three answers: follow, blacklist and remove. The base Init draws the
 * processing state, which lands in EnableButtons or DisableButtons here, so the template must have
 * filled followButton before Init runs. The follow and blacklist clicks are connected once the row
 * is on the stage, and each is handed to the neighbour model.
 */
namespace Furrowdale.Social;

/// <summary>A follower: follow them back to be friends, turn them away, or put them on the blacklist.</summary>
public class FollowerListItem : NeighbourListItem
{
    FollowButton followButton = null!;
    BlacklistButton? blacklistButton;

    public override void Init(NeighbourModel model)
    {
        base.Init(model);
        if (removeButton != null)
            Listen(removeButton.onClick, OnRemoveButtonClick);
    }

    public override void EnableButtons()
    {
        base.EnableButtons();
        followButton.enable = true;
        blacklistButton?.enable = true;
    }

    public override void DisableButtons()
    {
        base.DisableButtons();
        followButton.enable = false;
        blacklistButton?.enable = false;
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(followButton.onClick, OnFollowClick);
        DrawProcessingState();
        followButton.visible = true;
        if (blacklistButton != null)
            Listen(blacklistButton.onClick, OnBlacklistClick);
    }

    /// <summary>Accepted, the follower leaves this list at once; the friend comes with the answer.</summary>
    void OnFollowClick()
    {
        // At the following limit nothing is sent and the row stays. Otherwise HandleFollow has
        // already run by the time the row is taken out.
        if (FollowUnlessLimitReached())
            neighbour.RemoveFromList();
    }

    void OnBlacklistClick() => neighbour.HandleBlock();

    [Template("Prefabs/Controls/Item/Neighbour/FollowerListItem")]
    Node Build() =>
        Row(
            FollowButton(out followButton),
            Kit.IconButton(out BlacklistButton blacklist, "ui_icon_blacklist", ButtonStyle.Wood, 64)
                .Named("Blacklist")
                .Do(_ => blacklistButton = blacklist),
            RemoveButton()
        );
}
