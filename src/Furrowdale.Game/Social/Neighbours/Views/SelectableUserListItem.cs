namespace Furrowdale.Social;

/// <summary>A player to pick among several, with a box that shows the pick.</summary>
public class SelectableUserListItem : UserListItem, IItemView<NeighbourModel>
{
    public const string TYPE = "neighbour-send-gift-item";

    ISelectableUser model = null!;
    Checkbox selectButton = null!;

    public void Init(NeighbourModel neighbour) => Init((ISelectableUser)neighbour);

    public void Init(ISelectableUser selectable)
    {
        model = selectable;
        base.Init(selectable.user!);
        selectButton.selected = false;
    }

    public override void DrawItem()
    {
        SetTitleText(GetTitle());
        SetDescriptionText(GetDescription());
        selectButton.selected = model.selected;
        SetIconUrl(GetIconUrl());
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(button.onClick, OnSelect);
    }

    void OnSelect()
    {
        model.HandleSelect();
        selectButton.selected = model.selected;
    }

    /// <summary>The row draws no level, so its picture carries no empty star.</summary>
    [Template("Prefabs/Controls/Item/Neighbour/SelectableUserListItem")]
    Node Build() => Row(Kit.Checkbox(out selectButton)).Do(_ => levelView!.UiNode.Active = false);
}
