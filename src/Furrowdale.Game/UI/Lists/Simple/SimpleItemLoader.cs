using System.Collections;

namespace Furrowdale.UI;

/// <summary>Makes a view of every model, at once or one in each frame. For short lists.</summary>
public class SimpleItemLoader : AbstractItemLoader
{
    protected int startIndex;
    protected int endIndex;

    Routine? drawCoroutine;

    // While a draw takes back views as they stood: how many, from the first place on.
    int standing;

    public int rowsCount { get; set; } = 2;
    public int columnCount { get; set; } = 5;
    public bool isCentered { get; set; }
    public virtual float itemOffsetX { get; set; }
    public float itemOffsetY { get; set; }

    /// <summary>The path of a template for all views. Without one, each model renders its own.</summary>
    public string? itemPrefab { get; set; }

    public float containerWidth { get; protected set; }
    public float containerHeight { get; protected set; }
    public bool isDrawing { get; private set; }

    public override void Init(string itemType) =>
        base.Init(itemType ?? throw new InvalidOperationException("SimpleItemLoader. Item type must be not null"));

    public override void DrawLoader() => RenderItems(0, 0);

    /// <summary>Draws one view in each frame, and calls back after the last.</summary>
    public void DrawLoaderWithCoroutine(Action callback)
    {
        StopDrawing();
        RemoveItems();
        drawCoroutine = Ticker.Instance.StartRoutine(DrawOneByOne(callback));
    }

    public void RenderOnNextFrame()
    {
        PreventRender();
        renderCoroutine = Ticker.CallOnNextFrame(Render);
    }

    public override void Clear()
    {
        StopDrawing();
        base.Clear();
    }

    public void SetItemFilter(IReadOnlyList<object>? filters) =>
        itemArray.ForEach(item => item.SetIconFilters(filters));

    public virtual int GetMaxItemCount() => endIndex;

    public virtual void OnMouseWheel(float delta) { }

    public virtual void CalculateContainerWidth() =>
        containerWidth = itemArray.Sum(item => item.baseWidth) + itemOffsetX * Math.Max(itemArray.Count - 1, 0);

    public virtual void CalculateContainerHeight() =>
        containerHeight =
            itemArray[0].baseHeight * (float)Math.Ceiling((double)itemArray.Count / columnCount)
            + itemOffsetY * rowsCount;

    /// <summary>Draws anew. The range is for subclasses: this class always draws every model.</summary>
    protected virtual void RenderItems(int startIndex, int endIndex)
    {
        ParkItems();
        // Shown the models that its views showed as its window closed, the list takes them back as they stand.
        takingBack = StandAsBefore(0);
        standing = takingBack ? parkedCount : 0;
        // The views that no model will show where they stand are kept before the draw, so that a model of their kind
        // that comes to another place takes one of them rather than a new view.
        ReleaseParked(_data);
        try
        {
            Render();
        }
        finally
        {
            (takingBack, standing) = (false, 0);
            ReleaseParked();
        }
    }

    protected virtual void Render()
    {
        for (int i = 0; i < _data.Count; i++)
            RenderItem(i);
    }

    /// <summary>A view that fails to draw is logged and thrown on; those drawn before it stay.</summary>
    protected void RenderItem(int index)
    {
        try
        {
            if (content is null || CreateView(index) is not { } item)
                return;
            item.dataIndex = index;
            var isKept = item.Node.Parent == content;
            item.Node.SetParent(content);
            // Kept views stay among the content's children: each goes after those drawn before it, as those taken
            // back as they stood do already. One from the pool may stand anywhere among them, hidden.
            if (isKept && index >= standing)
                item.Node.MoveToLast();
            item.DrawItem();
            item.RefreshUI();
            ForwardSignals(item);
            AddListeners(item);
            itemArray.Add(item);
            // A view taken back with its window enters the stage with the window's others.
            if (isKept && !(takingBack && item.isEntering))
                item.CallOnAddedToStageHandler();
            AddedToLoader(item);
            AlignItemsContainer();
        }
        catch (Exception error)
        {
            Logger.LogError(error);
            throw;
        }
    }

    protected virtual string? GetItemPrefab(IRenderableItem model) => itemPrefab;

    protected void OnPressItem(IHintTarget hintTarget) => selectItem.Invoke(hintTarget);

    protected override void ForwardSignals(BaseRenderableItem item)
    {
        base.ForwardSignals(item);
        item.refreshItemSignal.Add(forwardRefreshItem);
        item.pressedItemSignal.Add(forwardPress);
    }

    protected override void StopForwarding(BaseRenderableItem item)
    {
        base.StopForwarding(item);
        item.refreshItemSignal.Remove(forwardRefreshItem);
        item.pressedItemSignal.Remove(forwardPress);
    }

    Action<IRenderableItem> forwardRefreshItem => field ??= DispatchRefreshSignal;
    Action<IHintTarget> forwardPress => field ??= OnPressItem;

    // A view made from the template is made anew each time.
    protected override bool KeepsView(BaseRenderableItem item) => base.KeepsView(item) && itemPrefab is null;

    protected override bool parksOnLeaving => keepsViews && itemPrefab is null;

    protected override void AfterRemovedFromStage()
    {
        StopDrawing();
        base.AfterRemovedFromStage();
    }

    // As the kept views stand in for each other, the view at an index shows whatever model of its kind comes there.
    protected override bool ShowsInPlace(BaseRenderableItem view, IRenderableItem model) =>
        model.GetViewType(itemType) == view.GetType();

    protected override void OnDestroyed()
    {
        StopDrawing();
        PreventRender();
        base.OnDestroyed();
    }

    BaseRenderableItem? CreateView(int index)
    {
        if (GetItemPrefab(_data[index]) is not { } path)
            return GetRenderableItem(_data, index);
        var item = Templates.Create<BaseRenderableItem>(path, content);
        item.Init(_data[index]);
        return item;
    }

    IEnumerator DrawOneByOne(Action callback)
    {
        isDrawing = true;
        for (int i = 0; i < _data.Count; i++)
        {
            RenderItem(i);
            yield return null;
        }
        isDrawing = false;
        callback();
    }

    void StopDrawing()
    {
        drawCoroutine?.Stop();
        (drawCoroutine, isDrawing) = (null, false);
    }
}
