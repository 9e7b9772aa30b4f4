/*
 * Turns each index of a range into a grid cell, counted from startIndex, and adds up the size of
 * the whole as it goes. DrawLoader empties the list, draws all models and then fits the content
 * rectangle to the totals. RenderItems resets those totals and stores the range before its loop,
 * because RenderItem and the column and row calculations read the fields. Subclasses change what
 * is drawn by overriding the index, cell and position methods.
 */
namespace Furrowdale.UI;

/// <summary>Places a range of models on a grid, row by row from the top left corner.</summary>
public class SimpleItemLoader<T, D> : AbstractItemLoader<T, D>
    where T : BaseRenderableItem
    where D : class, IRenderableItem
{
    protected Insets padding;
    protected int startIndex;
    protected int endIndex;
    protected ItemLoaderConfigurator.Layout horizontalLayout;
    protected ItemLoaderConfigurator.Layout verticalLayout;

    /// <summary>Each view is drawn beneath those placed before it.</summary>
    protected bool addItemToBottom;

    // The shift that centres a short last row.
    float positionX;
    Tween? animationTween;

    public int columnCount { get; set; } = 5;
    /// <summary>
    /// No limit on drawing: RenderItems runs to the end of its range, and columnCount alone breaks
    /// the rows.
    /// </summary>
    public virtual int rowsCount { get; set; } = 2;
    public virtual float itemOffsetX { get; set; } = 10;
    public virtual float itemOffsetY { get; set; } = 20;
    public bool isCentered { get; set; }

    /// <summary>The rectangle that is fitted to the views.</summary>
    public UiNode? content { get; set; }

    public float containerWidth { get; protected set; }
    public virtual float containerHeight { get; protected set; }

    /// <summary>Seconds between the highlights of two views in <see cref="Animate"/>.</summary>
    public float animationDelayIndex { get; set; } = 0.06f;

    protected bool fitsWidth => horizontalLayout == ItemLoaderConfigurator.Layout.FitSize;
    protected bool fitsHeight => verticalLayout == ItemLoaderConfigurator.Layout.FitSize;

    public override void DrawLoader()
    {
        RemoveItems();
        RenderItems(0, totalItemCount);
        FitSizeByChildrenHandler();
    }

    public void ClearIndexes() => startIndex = endIndex = 0;

    public void UpdateItemPosition(int i, int startIndex, T item) =>
        item.Node.Position = new(
            GetItemXPosition(item, 0, CalculateColumn(i), i),
            GetItemYPosition(item, startIndex, i)
        );

    /// <summary>After a delay, highlights the views one after another.</summary>
    public virtual void Animate(float delay, int repeat)
    {
        StopHighlight();
        animationTween = Tween.After(delay, () => StartAnimate(repeat)).WithTarget(this);
    }

    public void StartAnimate(int repeat)
    {
        for (int i = 0; i < itemArray.Count; i++)
            itemArray[i].Animate(animationDelayIndex * (i + 1), repeat);
    }

    public void StopHighlight()
    {
        animationTween?.Kill();
        animationTween = null;
    }

    protected static UiNode CreateItemContainer() => Ui.Box("Item Container").Pin(Place.TopLeft);

    protected override void InitOnce()
    {
        addItemToBottom = true;
        // The container is swapped for a new child of itself, so a second run would nest another
        // one inside.
        itemContainer = itemContainer.AddChild(CreateItemContainer());
    }

    protected override void SetupHandler(ItemLoaderConfigurator configurator)
    {
        base.SetupHandler(configurator);
        (itemOffsetX, itemOffsetY) = (configurator.itemOffset.X, configurator.itemOffset.Y);
        (columnCount, rowsCount) = (configurator.cellsCount, configurator.cellsCount2);
        (horizontalLayout, verticalLayout) = (configurator.horizontalLayout, configurator.verticalLayout);
        content = configurator.content;
    }

    protected virtual void RenderItems(int startIndex, int endIndex)
    {
        containerWidth = containerHeight = positionX = 0;
        (this.startIndex, this.endIndex) = (startIndex, endIndex);
        for (int i = startIndex; i < GetMaxItemCount(); i++)
            RenderItem(i);
        AlignItemsContainer();
    }

    protected virtual T RenderItem(int i)
    {
        // The place on the grid is i and the model is index; they differ where GetDataIndex is
        // overridden to wrap.
        int index = GetDataIndex(i);
        var item = GetView(index);
        // Read before SetParent, after which it would be true for every view.
        bool isReused = item.Node.Parent == itemContainer;
        item.Node.SetParent(itemContainer);
        item.DrawItem();
        (item.renderIndex, item.dataIndex) = (i, index);
        item.RefreshUI();
        if (!isReused)
            item.UiNode.LayoutNow();

        var (indexX, indexY) = (CalculateColumn(i), CalculateRow(i));
        var (count, rest) = (endIndex - startIndex, endIndex - i);
        // Centres a short last row once, at its first view; positionX then holds for the rest of
        // that row. With 7 models in 5 columns, index 5 has a rest of 2, so views of 100 with gaps
        // of 10 shift by (5 - 2) * 110 / 2 = 165. A lone row is not shifted.
        if (isCentered && indexX == 0 && indexY > 0 && count > columnCount && rest < columnCount)
            positionX = (columnCount - rest) * (item.baseWidth + itemOffsetX) / 2;

        ForwardSignals(item);
        AddListeners(item);
        // Only the first row adds to the width and only the first column to the height, or the
        // same columns and rows would be counted again.
        if (indexY == 0)
            CalculateContainerWidth(item, indexX);
        if (indexX == 0)
            CalculateContainerHeight(item, indexY);
        itemArray.Add(item);
        // A view taken back with its window enters the stage with the window's others.
        if (isReused && !(takingBack && item.isEntering))
            item.CallOnAddedToStageHandler();
        item.Node.Position = new(GetItemXPosition(item, positionX, indexX, i), GetItemYPosition(item, startIndex, i));
        if (addItemToBottom)
            item.Node.MoveToFirst();
        AddedToLoader(item, index < _data.Count ? _data[index] : null);
        return item;
    }

    /// <summary>
    /// A model that makes no view, or one of another class than T, stops the draw here with an
    /// exception.
    /// </summary>
    protected T GetView(int index) =>
        GetRenderableItem(_data, index)
        ?? throw new InvalidOperationException($"{_data[index]} has no {typeof(T).Name} of item type {itemType}");

    protected virtual int GetMaxItemCount() => endIndex;

    protected virtual int GetDataIndex(int index) => index;

    /// <summary>
    /// Counts from startIndex: with 5 columns and a start of 10, index 17 is column 2 of row 1. A
    /// columnCount of 0 puts everything in one row.
    /// </summary>
    protected virtual int CalculateColumn(int itemIndex) =>
        columnCount > 0 ? (itemIndex - startIndex) % columnCount : itemIndex - startIndex;

    protected virtual int CalculateRow(int itemIndex) => columnCount > 0 ? (itemIndex - startIndex) / columnCount : 0;

    protected virtual float GetItemXPosition(T item, float positionX, int indexX, int i) =>
        padding.Left + (item.baseWidth + itemOffsetX) * indexX + positionX + item.pivot.X * item.baseWidth;

    /// <summary>
    /// Y falls as rows go down, and the pivot is measured from the bottom edge. With no padding,
    /// row 1 of views 50 high, with gaps of 20 and a pivot of 0.5, gives -70 - 25 = -95.
    /// </summary>
    protected virtual float GetItemYPosition(T item, int beginIndex, int index) =>
        -padding.Top - (item.baseHeight + itemOffsetY) * CalculateRow(index) - (1 - item.pivot.Y) * item.baseHeight;

    protected virtual void CalculateContainerWidth(T item, int indexX) =>
        containerWidth += item.baseWidth + (indexX > 0 ? itemOffsetX : padding.Total(Axis.Horizontal));

    protected void CalculateContainerHeight(T item, int indexY) =>
        containerHeight += item.baseHeight + (indexY > 0 ? itemOffsetY : padding.Total(Axis.Vertical));

    protected virtual void FitSizeByChildrenHandler()
    {
        if (fitsWidth)
            content?.Width = containerWidth;
        if (fitsHeight)
            content?.Height = containerHeight;
    }

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        // Keeps a highlight still waiting for its delay from starting on a list that has left the
        // stage.
        StopHighlight();
    }
}
