/*
 * Stands between a list of models and the recycling list that shows them. Init makes this object
 * the list's source, and writing the data reloads the list, which asks here for the cell count,
 * the sizes and the filled cells. Each model names the template of its cell, and that path also
 * keys the measured sizes. The non-generic base owns the scroller, turns its visibility changes
 * into listener hooks, and centres short content after each reload.
 */
namespace Furrowdale.UI;

/// <summary>Feeds a list of models to a <see cref="RenderableTarvelScroller"/>. Their cells may differ in kind and size.</summary>
public class RenderableScrollerDelegate<T> : RenderableScrollerDelegate, IListSource
    where T : IRenderableEnhancedModel
{
    /// <summary>
    /// Filled on the first use of a path and not refreshed, so one measurement serves every later
    /// model with that template.
    /// </summary>
    readonly Dictionary<string, Vector2> templateSizes = [];

    /// <summary>Writing draws the list from its start.</summary>
    public virtual IReadOnlyList<T> data
    {
        get;
        set
        {
            // Null becomes an empty list, so the readers below need no check. The initial empty
            // list goes straight to the backing field and reloads nothing.
            field = value ?? [];
            scroll.Reload();
        }
    } = [];

    public override void Init()
    {
        base.Init();
        scroll.Source = this;
    }

    int IListSource.GetCellCount(RecyclingList list) => GetNumberOfCells(list);

    float IListSource.GetCellSize(RecyclingList list, int index) => GetCellViewSize(list, index);

    ListCell IListSource.GetCell(RecyclingList list, int index) => GetCellView(list, index);

    public virtual int GetNumberOfCells(RecyclingList scroller) => data.Count;

    /// <summary>The size of the model's template; override it for cells that grow with their content.</summary>
    public virtual float GetCellViewSize(RecyclingList list, int dataIndex)
    {
        var path = GetItemPrefab(data[dataIndex]);
        if (!templateSizes.TryGetValue(path, out var size))
        {
            var sample = (UiNode)Templates.Create(path, list.Content);
            // The size is read right after, so the layout has to be done by then.
            sample.LayoutNow();
            templateSizes[path] = size = sample.Size;
            sample.Destroy();
        }
        // Both axes are cached and one is returned: a template 200 wide and 80 high counts as 80
        // in a vertical list.
        return size.Along(list.Direction);
    }

    public virtual ListCell GetCellView(RecyclingList list, int dataIndex)
    {
        var path = GetItemPrefab(data[dataIndex]);
        var cell = list.Take(path, () =>
            Templates.Create(path, list.Content).Get<ListCell>()
            ?? throw new InvalidOperationException("Cell view is empty.")
        );
        // A cell that cannot show this type of model is still returned, but undrawn.
        if (cell is IDrawableCellView<T> drawable)
            DrawCellView(drawable, data[dataIndex]);
        return cell;
    }

    protected virtual void DrawCellView(IDrawableCellView<T> drawableCellView, T model)
    {
        // Init comes first because DrawItem reads its texts and icon from the model that Init
        // stores.
        drawableCellView.Init(model);
        drawableCellView.DrawItem();
    }

    protected virtual string GetItemPrefab(T model) => model.GetItemPrefab(itemType);
}

/// <summary>The side of <see cref="RenderableScrollerDelegate{T}"/> that does not depend on the models.</summary>
public abstract class RenderableScrollerDelegate : UiElement
{
    public RenderableTarvelScroller scroll { get; } = new();
    public string itemType { get; set; } = "";

    /// <summary>Cells that all fit stand still in the middle.</summary>
    public bool isCentered { get; set; }

    protected RenderableScrollerDelegate()
    {
        scroll.CellVisibilityChanged += ChangeViewVisibility;
        scroll.onDrawCompleted += CenterItems;
    }

    public virtual void Init() { }

    protected virtual void AddListeners(ListCell cellView) { }

    protected virtual void RemoveListeners(ListCell cellView) { }

    void ChangeViewVisibility(ListCell cellView)
    {
        if (cellView.InUse)
            AddListeners(cellView);
        else
            RemoveListeners(cellView);
    }

    void CenterItems()
    {
        if (!isCentered)
            return;
        bool fits = scroll.isContentFittedScroll;
        (scroll.Movement, scroll.isScrolled) = (fits ? ScrollMovement.Free : ScrollMovement.Elastic, !fits);
        // A view of 500 with content of 300 leaves a margin of 100, set as 100 in a horizontal
        // list and -100 in a vertical one.
        float margin = fits ? (scroll.ViewLength - scroll.ContentLength) / 2 : 0;
        scroll.containerPosition = scroll.Direction == Axis.Horizontal ? margin : -margin;
    }
}
