namespace Furrowdale.UI;

/// <summary>
/// A scrolling list that tells of every move of its pane and of every drag that the player starts, so that a button
/// beside it can point the way to a row, and glide there.
/// </summary>
public abstract class ScrollWatchingItemLoader<T, D> : ScrollableItemLoader<T, D>
    where T : BaseRenderableItem
    where D : class, IRenderableItem
{
    public Signal onScrollUpdateSignal { get; } = new();
    public Signal onDragCompleteSignal { get; } = new();

    /// <summary>The row lies below what the list shows.</summary>
    public bool IsBelowView(D data)
    {
        GetVisibleIndexRange(out _, out var end);
        return IndexOf(data) > end;
    }

    /// <summary>Glides to the row, and hands its item over once there; nothing for a row that is not in the list.</summary>
    protected void GlideTo(D? data, Action<T> onArrival)
    {
        if (data is null || IndexOf(data) is not (>= 0 and var index))
            return;
        ScrollToItemAt(index, () =>
        {
            if (ItemOf(data) is { } item)
                onArrival(item);
        });
    }

    protected T? ItemOf(D data) => itemArray.Find(item => item.HasEqualData(data));

    protected override void InitOnce()
    {
        base.InitOnce();
        scroll?.onValueChanged.Add(OnScrollChange);
        scroll?.onDragStart.Add(onDragCompleteSignal.Invoke);
    }

    void OnScrollChange(Vector2 _) => onScrollUpdateSignal.Invoke();
}
