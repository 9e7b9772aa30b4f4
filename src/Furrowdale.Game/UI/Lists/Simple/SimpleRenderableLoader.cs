/*
 * Writing the models puts every shown view into a pool, then takes one view per model, from the
 * pool first and newly rendered once it is empty. Pooled views stay hidden children of the node.
 * The item type goes into each render, so Init comes before the first write of models.
 */
namespace Furrowdale.UI;

/// <summary>Draws its models as soon as they are written, as children of its own node, and reuses the views.</summary>
public class SimpleRenderableLoader<I, B> : UiElement
    where I : IRenderableItem
    where B : BaseRenderableItem
{
    public delegate void AfterItemAddedToStage(B item);
    public delegate void AfterItemRemovedFromStage(B item);
    public delegate void AfterRenderItemsDelegate();

    public AfterItemAddedToStage? afterItemAddedToStage;
    public AfterItemRemovedFromStage? afterItemRemovedFromStage;
    public AfterRenderItemsDelegate? afterRenderItems;

    protected string itemType = "";

    readonly List<B> _activeItems = [];
    readonly Stack<B> cachedPrefabs = [];

    public IReadOnlyList<I> data
    {
        get;
        set
        {
            // Stored first, as the render reads the property; writing the same list again redraws
            // it too.
            field = value;
            RenderItems();
        }
    } = [];

    public int dataCount => data.Count;

    public virtual void Init(string itemType) => this.itemType = itemType;

    public List<B> GetItems() => _activeItems;

    public void Redraw() => _activeItems.ForEach(item => item.DrawItem());

    /// <summary>The views let go of their models but stay shown.</summary>
    public void ClearItems() => _activeItems.ForEach(item => item.Clear());

    public void RenderItems()
    {
        _activeItems.ForEach(PutAway);
        _activeItems.Clear();
        foreach (var model in data)
        {
            var item = TakeView(model);
            // The pool hands views back last in, first out: after three are put away, model 0 gets
            // the third. Setting the sibling index restores the models' order and keeps hidden
            // views behind.
            item.Node.SiblingIndex = item.renderIndex = _activeItems.Count;
            item.Node.Scale = Vector2.One;
            _activeItems.Add(item);
            item.DrawItem();
            afterItemAddedToStage?.Invoke(item);
        }
        afterRenderItems?.Invoke();
    }

    protected override void OnDeactivated() => ClearItems();

    B TakeView(I model)
    {
        if (cachedPrefabs.TryPop(out var item))
        {
            item.visible = true;
            model.ReRender(itemType, item);
            return item;
        }
        item = (B)model.Render(itemType)!;
        item.Node.SetParent(Node);
        return item;
    }

    void PutAway(B item)
    {
        // Let go of the model before pooling, so that a hidden view holds none.
        item.Clear();
        item.visible = false;
        cachedPrefabs.Push(item);
        afterItemRemovedFromStage?.Invoke(item);
    }
}
