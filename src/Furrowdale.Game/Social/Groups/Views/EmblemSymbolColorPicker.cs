/*
 * Builds one checkbox per colour and keeps a single one selected. A tap runs through OnPickColor,
 * which fires the id and then moves the selection.
 */
namespace Furrowdale.Social.Groups;

/// <summary>The row of the symbol's colours.</summary>
public class EmblemSymbolColorPicker : UIContainer
{
    public readonly Signal<int> pickSignal = new();
    public readonly List<ColorCheckboxItem> itemArray = [];

    public void DrawLoader(IEnumerable<EmblemColorData> colors)
    {
        RemoveItems();
        foreach (var color in colors)
        {
            var item = Templates.Create<ColorCheckboxItem>(Node);
            item.Init(color);
            // The picker's own item: what its signal holds goes with it.
            item.pickSignal.Add(OnPickColor);
            itemArray.Add(item);
        }
    }

    public void OnPickColor(int colorId)
    {
        pickSignal.Invoke(colorId);
        SetCurrentColor(colorId);
    }

    /// <summary>
    /// Moves the mark without firing pickSignal, so an owner can show the emblem's colour without
    /// causing a pick. An id that no item has leaves them all unselected.
    /// </summary>
    public void SetCurrentColor(int colorId)
    {
        foreach (var item in itemArray)
            item.selected = item.colorId == colorId;
    }

    void RemoveItems()
    {
        foreach (var item in itemArray)
        {
            item.Node.Destroy();
        }
        itemArray.Clear();
    }

    protected override void OnDestroyed()
    {
        RemoveItems();
        base.OnDestroyed();
    }
}
