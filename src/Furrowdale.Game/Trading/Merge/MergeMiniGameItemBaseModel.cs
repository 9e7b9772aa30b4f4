namespace Furrowdale.Trading;

/// <summary>Whatever stands in a cell of the board: a chip or the deck.</summary>
public class MergeMiniGameItemBaseModel
{
    /// <summary>Dropped on another cell without merging: the destination, and the piece.</summary>
    public Signal<int, MergeMiniGameItemBaseModel> onCellChangeSignal { get; } = new();

    /// <summary>Dropped on an equal chip: the destination.</summary>
    public Signal<int> onMergeSignal { get; } = new();
    public Signal onItemSelectSignal { get; } = new();
    public Signal onDeselectSignal { get; } = new();

#pragma warning disable IDE1006 // as the game's design names it
    internal int _position;
#pragma warning restore IDE1006

    public int position => _position;

    /// <summary>An open order asks for it; decided when it was placed.</summary>
    public bool isReadyToComplete { get; set; }

    /// <summary>The piece's view on the board; none for a bare piece.</summary>
    public virtual MergeBaseItem? CreateItem() => null;

    public virtual void OnItemChangeCell(int destinationCell) { }

    public virtual void OnItemsMerge(int destinationCell) { }

    public virtual int resourceId => -1;

    public virtual void OnItemSelect() { }

    public void OnDeselect() => onDeselectSignal.Invoke();
}
