/*
 * Ties the follow button of a search result to the state of its player. The button is locked while
 * the neighbour is being processed, both on each drawing and as soon as the row reaches the stage.
 * A click closes the row only when FollowUnlessLimitReached returns true; otherwise the row stays
 * open.
 */
namespace Furrowdale.Social;

/// <summary>The player that a search by id found, with a follow button; following closes the row.</summary>
public class SearchingNeighbourListItem : NeighbourListItem
{
    public new const string TYPE = "user-searching-list-item";

    protected FollowButton followButton = null!;

    public override void Init(NeighbourModel model)
    {
        base.Init(model);
        SetDescriptionVisible();
    }

    public override void DrawItem()
    {
        base.DrawItem();
        DrawProcessingState();
    }

    public override void DrawProcessingState() => followButton.interactable = !neighbour.isProcessing;

    /// <summary>
    /// Init calls this virtual method, so a subclass that overrides it decides the first visibility
    /// too.
    /// </summary>
    public virtual void SetDescriptionVisible() => description?.visible = neighbour.blocked;

    protected override string? GetDescription() => neighbour.blocked ? Translator.Translate("ui_user_blocked") : "";

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(followButton.onClick, OnFollowClick);
        DrawProcessingState();
    }

    void OnFollowClick()
    {
        if (FollowUnlessLimitReached())
            DispatchNeedCloseSignal();
    }

    [Template("Prefabs/Controls/Item/Neighbour/SearchingNeighbourListItem")]
    Node Build() => Row(FollowButton(out followButton));
}
