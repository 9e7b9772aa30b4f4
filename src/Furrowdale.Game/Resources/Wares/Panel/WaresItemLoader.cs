namespace Furrowdale.Resources;

/// <summary>The strip of a build panel. It keeps one item selected, and never scrolls and drags at the same time.</summary>
public class WaresItemLoader : ScrollableItemLoader<BaseWareItem, WareModel>
{
    const int HIGHLIGHT_REPEATS = 5;
    const int ARROW_JUMPS = 6;

    public readonly Signal<List<int>, IRenderableItem> changeLocationSignal = new();

    List<int>? _highlightWareIds;
    ArrowPointer? arrow;
    BaseWareItem? pointedItem;

    public BaseWareItem? selectedItem { get; private set; }

    /// <summary>Whether nothing stands above the strip, such as category tabs, so that an arrow may point down from there.</summary>
    public bool clearAbove { get; set; }

    public override void Init(string itemType)
    {
        base.Init(itemType);
        EnableScrolling();
    }

    public override void DrawLoader()
    {
        foreach (var ware in data)
            ware.ClearCostsCache();
        AllowToDragItemsByData();
        EnableScrolling();
        base.DrawLoader();
    }

    public void EnableScrolling() =>
        (scroll!.horizontal, scroll.vertical) = (axis == Axis.Horizontal, axis == Axis.Vertical);

    public void DisableScrolling() => scroll!.horizontal = scroll.vertical = false;

    public void SetHighlightWareIds(List<int>? ids) => _highlightWareIds = ids;

    public void AllowToDragItemsByData() => AllowToDrag(true);

    protected override void AfterRenderItems()
    {
        base.AfterRenderItems();
        if (_highlightWareIds is not { } ids)
            return;

        _highlightWareIds = null;
        // A card beyond the strip's edge is brought into view first: an arrow pointing at it there would point past
        // the panel, at whatever the HUD has beside it.
        var index = data.Select((ware, at) => ids.Contains(ware.libraryId) ? at : -1).FirstOrDefault(at => at >= 0, -1);
        if (index >= 0 && !IsInView(itemArray.Find(item => item.wareModel == data[index])))
            ScrollToItemAt(index, () => Highlight(ids));
        else
            Highlight(ids);
    }

    void Highlight(List<int> ids)
    {
        var shown = itemArray.Where(item => ids.Contains(item.wareModel.libraryId)).ToList();
        foreach (var item in shown)
            item.HighlightWithDelay(0, HIGHLIGHT_REPEATS);
        // The arrow says which card is meant among many; it goes once the strip moves or a card is taken. It points
        // from the card's side where it can: above the card it would stand among any category tabs and seem to mean
        // one of them.
        if (shown.Find(IsInView) is { } first)
            (arrow, pointedItem) = (
                PanelArrowPointer.ShowArrowPointerAt(first, numJumps: ARROW_JUMPS, side: FreeSideOf(first)),
                first
            );
    }

    /// <summary>Whether a card is drawn whole inside the strip's viewport.</summary>
    bool IsInView(BaseWareItem? item)
    {
        if (item is null || scroll is null)
            return false;
        var (card, view) = (item.UiNode.WorldRect, scroll.viewport.WorldRect);
        return card.X >= view.X - 1 && card.XMax <= view.XMax + 1 && card.Y >= view.Y - 1 && card.YMax <= view.YMax + 1;
    }

    /// <summary>
    /// The side of a card that the arrow can stand on without hiding the card next to it: the right, unless a card
    /// stands there and none on the left; with cards on both sides, above it where the strip is clear above.
    /// </summary>
    Place FreeSideOf(BaseWareItem item)
    {
        var card = item.UiNode.WorldRect;
        bool Taken(float from) =>
            itemArray.Any(other =>
                other != item && other.visible && other.UiNode.WorldRect.Overlaps(card with { X = from })
            );
        return (Taken(card.XMax), Taken(card.X - card.Width)) switch
        {
            (true, false) => Place.Left,
            (true, true) when clearAbove => Place.Top,
            _ => Place.Right,
        };
    }

    protected override void AddListeners(BaseWareItem item)
    {
        Listen(item.onTriggerStart, OnTriggerStart);
        Listen(item.onTriggerEnd, OnTriggerEnd);
        Listen(item.onClick, SelectItem);
        Listen(item.onLongTapWrapper, SelectItemLongPress);
        Listen(item.onDragEnd, DropSelection);
        Listen(item.deselectItemSignal, DeselectItem);
        Listen(item.changeLocationSignal, changeLocationSignal.Invoke);
    }

    protected override void RemoveListeners(BaseWareItem item)
    {
        if (item == selectedItem)
            DropSelection();
    }

    protected override void DragStartHandler()
    {
        base.DragStartHandler();
        RemoveArrow();
        AllowToDrag(false);
        // A seed being carried is lifted without being the selection.
        itemArray.ForEach(item => item.OnItemDeselect());
        DropSelection();
    }

    protected override void DragEndHandler(DraggedDirection draggedDirection)
    {
        base.DragEndHandler(draggedDirection);
        AllowToDrag(true);
        itemArray.ForEach(item => item.Enable());
    }

    /// <summary>Takes the arrow away if it still points at one of these cards.</summary>
    void RemoveArrow()
    {
        if (arrow is { visible: true, IsDestroyed: false } && pointedItem is { } item && arrow.Node.IsInside(item.Node))
            PanelArrowPointer.RemoveArrow();
        (arrow, pointedItem) = (null, null);
    }

    void AllowToDrag(bool allow)
    {
        foreach (var ware in data)
            ware.isAllowToDrag = allow;
    }

    void OnTriggerStart(IRenderableItem ware)
    {
        RemoveArrow();
        DisableScrolling();
    }

    void OnTriggerEnd(IRenderableItem ware) => EnableScrolling();

    void SelectItem(BaseRenderableItem item)
    {
        if (item == selectedItem)
            DropSelection();
        else
            SelectItemLongPress((BaseWareItem)item);
    }

    void SelectItemLongPress(BaseWareItem item)
    {
        DropSelection();
        (selectedItem = item).OnItemSelect();
        item.ShowHint();
    }

    /// <summary>The selected item's hint has closed. If a press on the item closed it, the click that follows ends the selection.</summary>
    void DeselectItem()
    {
        if (selectedItem is not { } item)
            return;

        var hit = UiSystem.HitTest(Pointer.Position);
        item.OnItemDeselect();
        if (hit != item.Node && hit?.IsInside(item.Node) != true)
            selectedItem = null;
    }

    void DropSelection()
    {
        selectedItem?.OnItemDeselect();
        selectedItem = null;
        HintController.Instance.RemoveHint(removeTarget: true);
    }
}
