/*
 * Draws an empty place and passes its press on through onClick; the view tells it from a friend by
 * its NeighbourPanelSlot model.
 */
namespace Furrowdale.Social;

/// <summary>A free place in the strip.</summary>
[ItemView<NeighbourPanelSlot>(NeighbourPanelItem.TYPE)]
public class NeighbourPanelSlotItem : BaseRenderableItem<NeighbourPanelSlot>
{
    public override void DrawItem() { }

    protected override void AfterAddedToStage() => Listen(button.onClick, OnClick);

    void OnClick() => onClick.Invoke(this);

    /// <summary>
    /// The outer size equals a neighbour's item, so filled and empty places line up.
    /// </summary>
    [Template("Prefabs/Panels/EmptySlotItem/Neighbour")]
    private Node Build() =>
        Ui.Box(Kit.EmptySlot(NeighbourPanelItem.SIZE - 20, NeighbourPanelItem.SIZE - 10).With(button = new()))
            .Sized(NeighbourPanelItem.SIZE + 20, NeighbourPanelItem.HEIGHT);
}
