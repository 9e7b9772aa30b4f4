using System.Diagnostics.CodeAnalysis;

namespace Furrowdale.UI;

/// <summary>The root of the loaders that leave the placing of their views to the layout of their content.</summary>
public abstract class AbstractItemLoader : ItemLoaderBase<BaseRenderableItem, IRenderableItem>
{
    public readonly Signal<IRenderableItem> refreshItemSignal = new();
    public readonly Signal<IHintTarget> selectItem = new();

    protected Routine? renderCoroutine;

    /// <summary>Holds the views.</summary>
    public UiNode? content { get; set; }

    /// <summary>The loader keeps a copy of what is written: the one it has, when that holds the same models.</summary>
    [AllowNull]
    public override IReadOnlyList<IRenderableItem> data
    {
        set => base.data = dataList = Holds(value ?? []) ? dataList : [.. value ?? []];
    }

    public List<IRenderableItem> dataList { get; private set; } = [];
    public BaseRenderableItem[] items => [.. itemArray];

    protected AbstractItemLoader() => _data = dataList;

    public override void Init(string itemType)
    {
        Init();
        this.itemType = itemType;
    }

    public override void DrawLoader() { }

    public override void RemoveItems()
    {
        PreventRender();
        base.RemoveItems();
    }

    bool Holds(IReadOnlyList<IRenderableItem> models)
    {
        if (models.Count != dataList.Count)
            return false;
        for (var i = 0; i < models.Count; i++)
            if (!ReferenceEquals(models[i], dataList[i]))
                return false;
        return true;
    }

    public void UseItemButtonCursor(bool value) => useItemButtonCursor = value;

    /// <summary>Calls off a render that waits for the next frame.</summary>
    public void PreventRender()
    {
        renderCoroutine?.Stop();
        renderCoroutine = null;
    }

    public void DispatchRefreshSignal(IRenderableItem model) => refreshItemSignal.Invoke(model);

    protected virtual void AddedToLoader(BaseRenderableItem item) { }
}
