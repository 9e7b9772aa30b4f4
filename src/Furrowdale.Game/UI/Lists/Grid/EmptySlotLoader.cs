/*
 * Derives the number of slots from how many places are taken, and gets each view from the supplied
 * creator instead of from a model. The creator must be set before a view is requested, or the
 * request throws. Clicks on the slots all end in one signal, which does not say which slot was
 * hit.
 */
namespace Furrowdale.UI;

/// <summary>Shows a free slot for each of the five places that real entries leave.</summary>
public class EmptySlotLoader : ItemLoader.ScrollableItemLoader
{
    const int ROWS_COUNT = 1;
    const int COLS_COUNT = 5;

    public readonly Signal emptySlotClickSignal = new();

    Func<EmptySlotItem>? _slotCreator;

    /// <summary>The number of places that are taken.</summary>
    public int dataLength { get; set; }

    /// <summary>
    /// Three taken places leave 2 slots; seven leave 0, not -2.
    /// </summary>
    public override int totalItemCount => Math.Max(ROWS_COUNT * COLS_COUNT - dataLength, 0);

    public override void Init() => Init("default");

    public void SetSlotCreator(Func<EmptySlotItem> value) => _slotCreator = value;

    protected override BaseRenderableItem GetRenderableItem(IReadOnlyList<IRenderableItem> data, int index) =>
        _slotCreator?.Invoke() ?? throw new InvalidOperationException("EmptySlotLoader. Render item error");

    protected override void Discard(BaseRenderableItem item) => item.Node.Destroy();

    protected override void AddListeners(BaseRenderableItem item) => item.onClick.Add(OnSlotClick);

    protected override void RemoveListeners(BaseRenderableItem item) => item.onClick.Remove(OnSlotClick);

    void OnSlotClick(BaseRenderableItem item) => emptySlotClickSignal.Invoke();
}
