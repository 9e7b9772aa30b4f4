/*
 * Draws a neighbour as a row with a tick box whose state lives in the model. Init binds the
 * neighbour both as a user and as a list item, DrawItem copies the tick from the model, and a tap
 * on the row goes to the model first and then back to the box.
 */
namespace Furrowdale.Social;

/// <summary>A player who may be picked among others, as a gift's receivers are: a tap ticks or clears the box.</summary>
// TODO(social): stand on the neighbour book's UserListItem once it is there.
[ItemView<NeighbourModel>(TYPE)]
public class SelectableUserListItem : UserItemBase, IItemView<NeighbourModel>
{
    public const string TYPE = "neighbour-send-gift-item";
    public const float WIDTH = 360;
    public const float HEIGHT = 120;

    ISelectableUser model = null!;
    Checkbox selectButton = null!;

    public void Init(NeighbourModel neighbour)
    {
        model = neighbour;
        Init(neighbour.user!);
        // The cast picks the base overload; without it, this method would call itself without end.
        // It follows the user's Init, which itself calls Init(null, 0).
        Init((IRenderableItem)neighbour);
        useButtonCursor = false;
        selectButton.selected = false;
        // The box only displays the choice; the tap is taken by the button that covers the whole
        // row.
        selectButton.interactable = false;
    }

    public override void DrawItem()
    {
        base.DrawItem();
        selectButton.selected = model.selected;
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(button.onClick, OnSelect);
    }

    void OnSelect()
    {
        model.HandleSelect();
        // Read back from the model instead of flipped here, so a tap that the model does not
        // accept leaves the box as it was.
        selectButton.selected = model.selected;
    }

    [Template("Prefabs/Controls/Item/Neighbour/SelectableUserListItem")]
    Node Build()
    {
        var node = Kit.Panel(
                Kit.Profile(out ProfileImageLoader picture, 88),
                Kit.Column(
                        2,
                        Kit.Line(out title, TextStyles.Body, Place.Left).Sized(170, 40),
                        Kit.Nested(out UserLevelView level)
                    )
                    .Flexible(),
                Kit.Checkbox(out selectButton).NoHits()
            )
            .Sized(WIDTH, HEIGHT)
            .With(out button);
        (imageLoader, levelView) = (picture, level);
        return node;
    }
}
