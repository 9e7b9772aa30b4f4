namespace Furrowdale.Social;

/// <summary>
/// A row of a neighbour, with the button that ends the relation as the relation allows it; hidden while a command
/// for the neighbour is under way.
/// </summary>
public class NeighbourListItem : UserListItem, IItemView<NeighbourModel>
{
    public const string TYPE = "neighbour-list-item";

    protected NeighbourModel neighbour = null!;
    protected HideButton? removeButton;

    public virtual void Init(NeighbourModel model)
    {
        neighbour = model;
        base.Init(model.user!);
        Listen(model.changeStateSignal, OnChangeState);
        DrawActiveState();
    }

    public virtual void DrawActiveState()
    {
        if (removeButton != null)
        {
            Listen(removeButton.onClick, OnRemoveButtonClick);
            removeButton.visible = false;
        }
        DrawProcessingState();
        removeButton?.visible = !neighbour.isProcessing && neighbour.canBeUnfollowed;
    }

    public override void DrawItem()
    {
        base.DrawItem();
        DrawLevelView();
    }

    public virtual void DrawProcessingState()
    {
        if (neighbour.isProcessing)
            DisableButtons();
        else
            EnableButtons();
    }

    /// <summary>The remove button comes back only where the relation can be ended: never for the helping friend.</summary>
    public virtual void EnableButtons() => removeButton?.visible = neighbour.canBeUnfollowed;

    public virtual void DisableButtons() => removeButton?.visible = false;

    protected virtual void OnChangeState()
    {
        DrawProcessingState();
        DrawItem();
    }

    protected virtual void OnRemoveButtonClick() => neighbour.HandleDecline();

    protected override string? GetDescription() => "";

    /// <summary>For templates: the round red cross that ends the relation.</summary>
    protected UiNode RemoveButton()
    {
        var node = Kit.RoundButton(out HideButton remove, Glyphs.CROSS, ButtonStyle.Red, 64).Named("Remove");
        removeButton = remove;
        return node;
    }

    /// <summary>For templates: the green button that follows the player.</summary>
    protected static UiNode FollowButton(out FollowButton button) =>
        Kit.Button(out button, ButtonStyle.Green, "ui_button_follow", ButtonSize.Small);

    /// <summary>Follows the player, unless the player follows as many as they may, which the handler tells.</summary>
    protected bool FollowUnlessLimitReached()
    {
        if (neighbour.IsFollowingLimitReached())
            return false;
        neighbour.HandleFollow();
        return true;
    }

    [Template("Prefabs/Controls/Item/Neighbour/NeighbourListItem")]
    Node Build() => Row(RemoveButton());
}
