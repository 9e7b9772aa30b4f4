namespace Furrowdale.UI;

/// <summary>
/// A scrolling list that tells of every move of its pane and of every drag that the player starts, so that a button
/// beside it can point the way to a row, and glide there.
/// </summary>
public abstract class ScrollWatchingItemLoader<T, D> : ScrollableItemLoader<T, D>
    where T : BaseRenderableItem
    where D : class, IRenderableItem
{
    /// <summary>Seconds squared that a glide takes for each pixel of its way: far rows are reached a little slower.</summary>
    public const float GLIDE_TIME_PER_PIXEL = 0.0003f;

    public Signal onScrollUpdateSignal { get; } = new();
    public Signal onDragCompleteSignal { get; } = new();

    /// <summary>The seconds that a glide over a distance takes.</summary>
    public static float GetGlideDuration(Vector2 distance) => MathF.Sqrt(GLIDE_TIME_PER_PIXEL * Math.Abs(distance.Y));

    /// <summary>Where a row stands from the content's top, as the list places it.</summary>
    protected float GetRowY(D data) => base.GetItemY(IndexOf(data));

    /// <summary>The content's place: how far the list has been scrolled down.</summary>
    protected float contentY => content?.AnchoredPosition.Y ?? 0;

    /// <summary>
    /// Once the list is drawn, glides to the row and hands its item over once there; nothing for a row that is not in
    /// the list.
    /// </summary>
    protected void GlideTo(D? data, Action<T> onArrival)
    {
        if (data is null)
            return;
        renderReady.Then(() =>
        {
            if (IndexOf(data) is not (>= 0 and var index))
                return;
            ScrollToItemAt(index, GetGlideDuration, () =>
            {
                if (ItemOf(data) is { } item)
                    onArrival(item);
            });
        });
    }

    protected T? ItemOf(D data) => itemArray.Find(item => item.HasEqualData(data));

    /// <summary>A row is brought to the middle of the list, a little below its centre.</summary>
    protected override float GetItemY(int index) => base.GetItemY(index) + itemSize.Y / 2 + 20;

    protected override void InitOnce()
    {
        base.InitOnce();
        ListenForLife(scroll?.onValueChanged, OnScrollChange);
        ListenForLife(scroll?.onDragStart, onDragCompleteSignal.Invoke);
    }

    void OnScrollChange(Vector2 _) => onScrollUpdateSignal.Invoke();
}
