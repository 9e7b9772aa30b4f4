/*
 * Adds a follow button to the neighbour row and switches it together with the base row's buttons.
 * Unlike a search result, the row does not close itself after a follow; the button just takes its
 * state from isProcessing, staying locked while the request runs.
 */
namespace Furrowdale.Social;

/// <summary>A player whom the server suggests: follow them, or pass them over.</summary>
public class SuggestedFriendListItem : NeighbourListItem
{
    FollowButton followButton = null!;

    public override void Init(NeighbourModel model)
    {
        base.Init(model);
        Listen(followButton.onClick, OnFollowClick);
    }

    public override void EnableButtons()
    {
        base.EnableButtons();
        followButton.interactable = true;
    }

    public override void DisableButtons()
    {
        base.DisableButtons();
        followButton.interactable = false;
    }

    void OnFollowClick()
    {
        if (FollowUnlessLimitReached())
            followButton.interactable = !neighbour.isProcessing;
    }

    [Template("Prefabs/Controls/Item/Neighbour/SuggestedFriendListItem")]
    Node Build() => Row(FollowButton(out followButton), RemoveButton());
}
