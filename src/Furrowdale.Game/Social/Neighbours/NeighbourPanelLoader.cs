namespace Furrowdale.Social;

/// <summary>The strip's places, which can point at one neighbour, scrolled into sight first.</summary>
public class NeighbourPanelLoader : UI.ItemLoader.ScrollableItemLoader
{
    /// <summary>The strip never shows fewer places.</summary>
    public const int COLS_COUNT = 6;

    public readonly Signal onDragStart = new();

    /// <summary>A neighbour in sight is pointed at where it stands; the first and last in sight count as out of it.</summary>
    public void ShowHelper(NeighbourModel model)
    {
        PanelArrowPointer.RemoveArrow();
        var index = data.ToList().IndexOf(model);
        if (index < 0 || axisSystem is null)
            return;
        var (first, last) = axisSystem.GetViewportIndexRange();
        if (first < index && index < last)
            PointAt(model);
        else
            ScrollToItemAt(index, () => PointAt(model));
    }

    void PointAt(NeighbourModel model)
    {
        if (itemArray.Find(item => item.baseModel == model) is { } item)
            PanelArrowPointer.ShowArrowPointerAt(item, offsetY: 0, numJumps: 6, offsetX: 0);
    }

    protected override void DragStartHandler()
    {
        base.DragStartHandler();
        onDragStart.Invoke();
        PanelArrowPointer.RemoveArrow();
    }
}
